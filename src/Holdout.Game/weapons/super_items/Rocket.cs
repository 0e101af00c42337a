using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>One rocket of a strike: it falls at 60 units/s and explodes where it meets the ground.</summary>
public sealed class Rocket : Behaviour, IMsgSender
{
    public Vector3 velocity = new(0f, -60f, 0f);

    [NotAuthored]
    public Rigidbody? body;

    [NotAuthored]
    public bool isLastOne;

    [NotAuthored]
    public RocketLauncher? launcher;

    [NotAuthored]
    public float range;

    protected override void OnCreate()
    {
        body = GetComponent<Rigidbody>();
        if (body is not null)
            body.Velocity = Vector3.Zero;
    }

    public void Launch(RocketLauncher launcher, float range, bool isLastOne)
    {
        this.launcher = launcher;
        this.range = range;
        this.isLastOne = isLastOne;
        if (body is not null)
            body.Velocity = velocity;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (launcher is null || !other.CompareTag(Constant.GroundTag))
            return;
        if (body is not null)
            body.Velocity = Vector3.Zero;
        var at = Transform.Position;
        ItemEffects.Blast(this, at, 0.5f);
        LevelManager.Instance?.EnemyLessDistanceToDo(at, range, HitEnemy);
        // Landed: a second touch of the ground before the rocket is back in the pool does nothing.
        var owner = launcher;
        launcher = null;
        if (isLastOne)
            owner.LaunchEnd();
        Pools.Despawn(Owner);
    }

    /// <summary>A hit of the blast, worth the launcher's damage of this moment.</summary>
    public void HitEnemy(Enemy enemy) => launcher?.ItemAttack(enemy);
}
