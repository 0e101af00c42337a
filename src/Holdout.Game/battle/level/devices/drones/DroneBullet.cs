using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A drone's projectile: it flies straight at its aim point and lands its hit after distance ÷ speed.</summary>
public abstract class DroneBullet : Behaviour
{
    [NotAuthored]
    public Drone? host;

    [NotAuthored]
    public bool moving;

    [NotAuthored]
    public Vector3 direction;

    [NotAuthored]
    public float speed;

    [NotAuthored]
    public float duration;

    public void Init(Drone uav, float speed)
    {
        host = uav;
        this.speed = speed;
    }

    public virtual void Move(Vector3 sourcePos, Vector3 targetPos, float angleY, float angleX)
    {
        var d = targetPos - sourcePos;
        direction = d == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(d);
        duration = speed > 0f ? d.Length() / speed : 0f;
        if (angleY != 0f)
            direction = Vector3.Transform(
                direction,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, angleY * MathF.PI / 180f)
            );
        if (angleX != 0f)
            direction = Vector3.Transform(
                direction,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, angleX * MathF.PI / 180f)
            );
        Transform.Forward = direction;
        moving = true;
        Delay(duration, Hit);
    }

    protected override void OnFixedUpdate()
    {
        if (moving)
            Transform.Position += direction * speed * GameTime.FixedDeltaTime;
    }

    public void Hit()
    {
        moving = false;
        Land();
        if (host is not null)
            host.RecycleBullet(Owner);
        else
            Pools.Despawn(Owner);
    }

    protected abstract void Land();
}

/// <summary>The gun drone's bullet: it hits the drone's target when it arrives.</summary>
public sealed class UAVBullet : DroneBullet
{
    protected override void Land() => (host as UAV)?.HitEnemy();
}

/// <summary>The missile drone's missile: a blast at its end point that hits every enemy within the drone's range.</summary>
public sealed class UAVCannonBullet : DroneBullet
{
    protected override void Land()
    {
        if (host is not UAVCannon cannon)
            return;
        var at = Transform.Position;
        LevelManager.Instance?.EnemyLessDistanceToDo(at, cannon.Range, cannon.HitEnemy);
        if (ItemEffects.Show(VFX.BombExplosion, at) is { } blast)
            blast.Transform.LocalScale = new Vector3(0.8f);
    }
}
