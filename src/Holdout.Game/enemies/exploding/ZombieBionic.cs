using System.Numerics;
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>
/// A bomb suit: close to the hero it lights up, runs on for its fuse with a ring on the ground the size of
/// its blast, then explodes, hurting the hero inside the ring, and dies by it.
/// </summary>
public class ZombieBionic : Zombie
{
    /// <summary>Ground distance at which the alert starts.</summary>
    [NotAuthored]
    public float attackRange;

    [NotAuthored]
    public float boomRange;

    [NotAuthored]
    public float boomDamage;

    [NotAuthored]
    public float boomAlertMoveSpeed;

    /// <summary>Seconds from the alert to the blast.</summary>
    [NotAuthored]
    public float alertTime;
    public ParticleSystem? firePs;

    [NotAuthored]
    public SceneObject? alertPs;

    [NotAuthored]
    public SceneObject? alertPs1;

    /// <summary>Ground scale of the ring: its radius at scale 1 is 5.</summary>
    [NotAuthored]
    public float tempScale;
    public const string alertAudioStr = "sfx_bombsuit_burning";
    protected virtual string boomAudioStr => "Hand_grenades";
    public const string BoomStr = "Boom";

    /// <summary>Turning factor while the fuse burns.</summary>
    private const float AlertRotateStep = 0.3f;

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        ReadBlast();
        SetSounds();
        if (GetType() == typeof(ZombieBionic))
            MsgDispatcher.SendLogicMsg(this, MsgType.InitZombieBionic, selfParams);
    }

    protected virtual void SetSounds()
    {
        idleAudioStr = "sfx_bombsuit_idle";
        followAudioStr = "sfx_bombsuit_alert";
        headShootDeathAudioStr = "sfx_bombsuit_headshoot";
        cutAudioStr = "sfx_bombsuit_broken";
    }

    protected virtual void ReadBlast()
    {
        if (SkillRow(MonsterConfig?.Param0 ?? 0f) is not { } row)
            return;
        attackRange = row.SubParamA;
        boomRange = row.SubParamB;
        tempScale = row.SubParamB / 5f + 0.1f;
        boomDamage = row.SubParamC;
        boomAlertMoveSpeed = row.SubParamD;
        alertTime = row.SubParamE;
    }

    // A hero on another floor never sets it off, however close.
    protected override bool CanAttack()
    {
        if (!targetFight.Alive() || targetFight!.IsDeath)
            return false;
        var offset = targetFight.Transform.Position - Transform.Position;
        if (MathF.Abs(offset.Y) > Constant.FloorHeight)
            return false;
        return offset.Flat().LengthSquared() < attackRange * attackRange;
    }

    protected override void AttackStart()
    {
        rotateStep = AlertRotateStep;
        move = true;
        maxSpeed = moveSpeed = boomAlertMoveSpeed;
        AlertAnimation();
        SendEnemyFSMMsg(alertTime, BoomStr, null);
        firePs?.Stop(true);
        alertPs = Effect(VFX.ZombieISAlert, BuffAt);
        alertPs1 = Effect(VFX.BionicBoomAlert, Transform.Position + new Vector3(0f, 0.2f, 0f));
        if (alertPs1 is not null)
            alertPs1.Transform.LocalScale = new Vector3(tempScale, 1f, tempScale);
        PlaySound(alertAudioStr);
    }

    protected virtual void AlertAnimation() => animator?.SetBool(N.AttackStr, true);

    private Vector3 BuffAt => (BuffPos ?? Transform).Position;

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (alertPs.Alive())
            alertPs!.Transform.Position = BuffAt;
        // The ring is laid a little above the feet and then follows them; its model lifts its own marks.
        if (alertPs1.Alive())
            alertPs1!.Transform.Position = Transform.Position;
        return true;
    }

    protected override void AttackAddAction(State state) =>
        state.addAction(BoomStr, (State.EvtAction)(_ => Explode()));

    protected virtual void Explode()
    {
        alertPs = null;
        Effect(VFX.ZombieIS, BuffAt);
        PlaySound(boomAudioStr);
        if (TargetDistanceSquared() < boomRange * boomRange)
            HitTarget(targetFight, boomDamage, AttackType.InDirect);
        MsgDispatcher.SendLogicMsg(this, MsgType.ZombieBionicBoom, new List<object> { true, this });
        TakeOnesOwnLife();
    }

    protected override void DeathStart()
    {
        firePs?.Stop(true);
        Hide(alertPs);
        Hide(alertPs1);
        alertPs = alertPs1 = null;
        base.DeathStart();
        MsgDispatcher.SendLogicMsg(
            this,
            MsgType.ZombieBionicBoom,
            new List<object> { false, this }
        );
    }
}
