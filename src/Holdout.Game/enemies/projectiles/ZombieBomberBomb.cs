using System.Collections;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The timed bomb: thrown in a lob, blinking as it flies; it lies still where it first meets the ground,
/// shows a warning ring the size of its blast, and goes off after its fuse, hurting the hero inside the
/// ring. Touching the hero does nothing.
/// </summary>
public sealed class ZombieBomberBomb : EnemyMissile
{
    /// <summary>Seconds from landing to the blast.</summary>
    public float onGroundDuration { get; set; }
    public float boomDamage { get; set; }

    /// <summary>Blast radius in units.</summary>
    public float boomRadius { get; set; }

    [NotAuthored]
    public int countdownTaskId;
    public SelfRotate? selfRotate;

    [NotAuthored]
    public SceneObject? alertObj;

    [NotAuthored]
    public bool onGround;

    /// <summary>The blinking light.</summary>
    public SceneObject? lightObj;

    /// <summary>The bomb's visible body.</summary>
    public SceneObject? renderer;

    /// <summary>Seconds of one blink.</summary>
    private const float BlinkSeconds = 0.2f;

    /// <summary>The warning ring's scale for each unit of blast radius.</summary>
    private const float AlertScalePerUnit = 1f / 7f;

    private readonly WaitSeconds waitTime = new(BlinkSeconds);

    public override void Move(Vector3 targetPos, float time)
    {
        Lob.Launch(this, targetPos, time);
        if (renderer is not null)
            renderer.SetActive(true);
        onGround = false;
        StartRoutine(LightFlash());
    }

    private IEnumerator LightFlash()
    {
        while (Owner.ActiveInHierarchy && lightObj is not null)
        {
            lightObj.SetActive(!lightObj.ActiveSelf);
            yield return waitTime;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Host.Alive() || Host!.IsDeath)
            return;
        if (other.CompareTag(Constant.GroundTag) && !onGround)
        {
            onGround = true;
            OnGround();
        }
    }

    protected override void OnGround()
    {
        lifeTime = 0f;
        maxLifeTime = onGroundDuration + 1f;
        if (boxCollider is not null)
            boxCollider.IsTrigger = false;
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.UseGravity = false;
            body.IsKinematic = true;
        }
        if (selfRotate is not null)
            selfRotate.Enabled = false;
        alertObj = BattleFront.Current.ShowEffect(
            (int)VFX.BossMissileAlert,
            Transform.Position + Vector3.UnitY,
            Quaternion.Identity,
            true,
            true
        );
        if (alertObj is not null)
            alertObj.Transform.LocalScale = new Vector3(boomRadius * AlertScalePerUnit);
        TaskManager.CreateInstance();
        countdownTaskId = TaskManager.Instance!.CreateTask(onGroundDuration, CallBack, true);
        AudioManager.Instance?.PlayAmbienceSound(
            "sfx_Bomber_weapon_countdown",
            Owner,
            true,
            1f,
            0f,
            0f,
            1f
        );
    }

    /// <summary>End of the fuse: the blast when it ran out; the body goes either way.</summary>
    public void CallBack(bool stopped, FrameTask task)
    {
        if (!stopped)
            Explode();
        if (renderer is not null)
            renderer.SetActive(false);
        countdownTaskId = 0;
    }

    // Only the current hero can be hurt, and only strictly inside the radius.
    private void Explode()
    {
        AudioManager.Instance?.PlayAmbienceSound("wp_explosion", Owner, true, 1f, 0f, 0f, 1f);
        StopAllRoutines();
        if (alertObj.Alive())
            alertObj!.SetActive(false);
        BattleFront.Current.ShowEffect(
            (int)VFX.BombExplosion,
            Transform.Position + new Vector3(0f, 0.2f, 0f),
            Quaternion.Identity,
            true,
            true
        );
        if (PlayerManager.Instance?.GetCurPlayer() is not { } hero)
            return;
        if (Vector3.Distance(hero.Transform.Position, Transform.Position) < boomRadius)
            hero.OnHit(new AttackInfo(Host, boomDamage, AttackType.InDirect));
    }

    protected override void OnDestroyed()
    {
        if (countdownTaskId != 0)
            TaskManager.Instance?.StopTask(countdownTaskId);
    }
}
