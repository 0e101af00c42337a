/*
 * Gives one zombie two skills with separate cool-downs, both counted in EnemyUpdate while it
 * follows. When the gas is due, EnemyUpdate posts fartStr and Fart, hooked to that event in
 * FollowAddaction, lays a damage zone. The leap is an attack state: CanAttack admits it,
 * AttackStart launches it, and the messages handled by ZombieAttackReal and ZombieAttackEnd bring
 * the landing and the return to following. jumpSkill is true from AttackStart to AttackOver; it
 * blocks claws and decides which damage Attack deals.
 */
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>
/// Leaves a cloud of gas behind on its own cool-down while it follows, and as its attack leaps forward and
/// slams the ground, hurting the hero close by.
/// </summary>
public sealed class FartWomanZombie : Zombie
{
    [NotAuthored]
    public float fartSkillCd,
        fartSkillInterval,
        fartDuration,
        fartHitInterval,
        fartDamage,
        fartRadius;
    public const string fartStr = "fartStr";

    [NotAuthored]
    public float jumpSkillCd,
        jumpSkillInterval,
        jumpDamage,
        jumpHitRange,
        jumpAcceleration,
        jumpMaxSpeed;

    [NotAuthored]
    public bool jumpSkill;

    [NotAuthored]
    public float onGroundScale;

    /// <summary>
    /// Gas zones made so far, kept so that Fart can use a switched-off one again before it makes
    /// another.
    /// </summary>
    [NotAuthored]
    public List<HitEmpty> emptyLs = new();
    public const string clawAudioStr = "sfx_blobber_spew";

    public override void Init(uint monsterId, uint level)
    {
        VFXManager.Inst.AddCommonEffect(VFX.FartWomanBossJumpOnGround);
        VFXManager.Inst.AddCommonEffect(VFX.FartWomanBossFart);
        base.Init(monsterId, level);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackReal, ZombieAttackReal);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackEnd, ZombieAttackEnd);
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        cutOne = cutTwo = true;
        idleAudioStr = "sfx_blobber_idle";
        headShootDeathAudioStr = "sfx_blobber_killed";
        // Param0 picks the row for the gas and Param1 the row for the leap. They are read
        // independently, so a missing row leaves the other skill's values untouched.
        if (SkillRow(MonsterConfig?.Param0 ?? 0f) is { } cloud)
        {
            fartSkillCd = cloud.Cd;
            fartDuration = cloud.SubParamA;
            fartHitInterval = cloud.SubParamB;
            fartDamage = cloud.SubParamC;
            fartRadius = cloud.SubParamD;
        }
        if (SkillRow(MonsterConfig?.Param1 ?? 0f) is { } leap)
        {
            jumpSkillCd = leap.Cd;
            // The leap starts one second short of ready: with a Cd of 6 the interval begins at 5.
            // The gas gets no such head start, so its first cloud takes the full fartSkillCd of
            // following.
            jumpSkillInterval = leap.Cd - 1f;
            jumpDamage = leap.SubParamA;
            jumpHitRange = leap.SubParamB;
            jumpAcceleration = leap.SubParamC;
            jumpMaxSpeed = leap.SubParamD;
            onGroundScale = leap.SubParamE;
        }
    }

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (follow)
        {
            jumpSkillInterval += GameTime.FixedDeltaTime;
            fartSkillInterval += GameTime.FixedDeltaTime;
            // Fart is what zeroes the interval, so if the event goes unhandled the post is
            // repeated on the next update.
            if (fartSkillInterval >= fartSkillCd)
                Post(fartStr);
        }
        return true;
    }

    /// <summary>
    /// Hooks the gas to the follow state, as EnemyUpdate posts fartStr just while follow is true.
    /// The cast settles which delegate type the lambda becomes.
    /// </summary>
    protected override void FollowAddaction(State state) =>
        state.addAction(fartStr, (State.EvtAction)(_ => Fart()));

    private void Fart()
    {
        fartSkillInterval = 0f;
        PlaySound("sfx_fartman_fart");
        // The effect shows at BuffPos when there is one, while the damage zone below is placed at
        // the zombie's own position.
        Effect(VFX.FartWomanBossFart, (BuffPos ?? Transform).Position);
        // A zone that still exists but is switched off is free to use; active ones are left where
        // they lie. With two active and one inactive, the third is moved here and restarted; with
        // none inactive, a new one joins the list.
        var zone = emptyLs.Find(z => z.Alive() && !z.Owner.ActiveSelf);
        if (zone is null)
        {
            zone = HitEmpty.Make(
                Transform.Position,
                fartDuration,
                this,
                fartHitInterval,
                fartDamage,
                fartRadius
            );
            emptyLs.Add(zone);
            return;
        }
        zone.Transform.Position = Transform.Position;
        // Takes no radius, unlike Make, so a later change to fartRadius is not passed on to a zone
        // that is used again.
        zone.Init(fartDuration, this, fartHitInterval, fartDamage);
    }

    /// <summary>
    /// Tests neither distance nor facing here: a living target, no claw under way and a full
    /// cool-down are enough.
    /// </summary>
    protected override bool CanAttack() =>
        targetFight.Alive()
        && !targetFight!.IsDeath
        && !clawing
        && jumpSkillInterval >= jumpSkillCd;

    protected override void AttackStart()
    {
        jumpSkillInterval = 0f;
        jumpSkill = true;
        StartLeap(jumpAcceleration, jumpMaxSpeed, "sfx_blobber_punch");
    }

    protected override void AttackAddAction(State state) =>
        state.addAction(N.FollowStr, FollowWith);

    private void ZombieAttackReal(List<object> paramList)
    {
        // A landing that arrives after AttackOver has cleared jumpSkill is ignored, so a leap that
        // was broken off does not strike.
        if (Mine(paramList) && jumpSkill)
            LandLeap(paramList, jumpDamage, jumpHitRange, onGroundScale, "sfx_blobber_down");
    }

    private void ZombieAttackEnd(List<object> paramList)
    {
        if (Mine(paramList) && jumpSkill)
            Post(N.FollowStr, TargetOf(paramList));
    }

    protected override void AttackOver()
    {
        // Zeroed a second time, so time counted during the leap does not shorten the next
        // cool-down.
        jumpSkillInterval = 0f;
        jumpSkill = false;
        animator?.SetBool(N.AttackStr, false);
    }

    /// <summary>
    /// Serves both kinds of hit: jumpDamage while jumpSkill is set, Power otherwise. The flag must
    /// therefore stay set until the leap's hits are done.
    /// </summary>
    public override bool Attack(FightUnit target) =>
        target.OnHit(new AttackInfo(this, jumpSkill ? jumpDamage : Power, AttackType.Default));

    protected override bool CanBeatBack() => false;

    protected override bool CanClaw() => !jumpSkill && base.CanClaw();

    protected override void Claw() => WeaponClaw(clawAudioStr);

    protected override void DeathStart()
    {
        cutOne = cutTwo = false;
        base.DeathStart();
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackReal);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackEnd);
        base.OnDestroyed();
    }
}
