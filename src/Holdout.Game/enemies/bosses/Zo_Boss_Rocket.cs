using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>
/// A tank of a boss: out of claw reach it stands and fires a volley of up to four rockets from its launcher,
/// and on its own cool-down at any distance it runs at the hero and lands with a shock wave. It claws with
/// one swing and is never knocked back. The volley lives in <c>Zo_Boss_Rocket.Volley.cs</c>, the jump in
/// <c>Zo_Boss_Rocket.Jump.cs</c>.
/// </summary>
public sealed partial class Zo_Boss_Rocket : Zombie
{
    public EnemyMissile? rocketPre;

    /// <summary>The launcher's muzzle: its position and facing start every rocket.</summary>
    public Transform? rocketPos;

    /// <summary>Seconds of following between volleys.</summary>
    [NotAuthored]
    public float rocketSkillCd,
        rocketSkillInterval;

    [NotAuthored]
    public bool rocketSkill,
        rocketAlert;

    [NotAuthored]
    public float rocketDamage,
        rocketSpeed,
        rocketRange;

    /// <summary>Launch delays in seconds from the volley's start; 0 leaves that rocket out.</summary>
    [NotAuthored]
    public float rocketOne,
        rocketTwo,
        rocketThree,
        rocketFour;

    /// <summary>Seconds of following between jumps.</summary>
    [NotAuthored]
    public float jumpSkillCd,
        jumpSkillInterval;

    [NotAuthored]
    public float jumpDamage,
        jumpHitRange,
        jumpAcceleration,
        jumpMaxSpeed;

    [NotAuthored]
    public bool jumpSkill;

    /// <summary>Uniform scale of the landing's shock wave.</summary>
    [NotAuthored]
    public float onGroundScale;

    public const string RocketStr = "Rocket";
    public const string ClawStr = "Claw";

    public override void Init(uint monsterId, uint level)
    {
        VFXManager.Inst.AddCommonEffect(VFX.FartWomanBossJumpOnGround);
        VFXManager.Inst.AddCommonEffect(VFX.FartWomanBossFart);
        base.Init(monsterId, level);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackReal, ZombieAttackReal);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackEnd, ZombieAttackEnd);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.BossRocketRealLaunch, BossRocketRealLaunch);
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        cutOne = cutTwo = true;
        idleAudioStr = "sfx_tank_idle";
        headShootDeathAudioStr = "sfx_tank_killed";
        if (SkillRow(MonsterConfig?.Param0 ?? 0f) is { } volley)
        {
            rocketSkillCd = volley.Cd;
            rocketDamage = volley.SubParamA;
            rocketSpeed = volley.SubParamB;
            (rocketOne, rocketTwo, rocketThree, rocketFour) = (
                volley.SubParamC,
                volley.SubParamD,
                volley.SubParamE,
                volley.SubParamF
            );
        }
        if (SkillRow(MonsterConfig?.Param1 ?? 0f) is { } jump)
        {
            jumpSkillCd = jump.Cd;
            jumpSkillInterval = jump.Cd - 1f;
            jumpDamage = jump.SubParamA;
            jumpHitRange = jump.SubParamB;
            jumpAcceleration = jump.SubParamC;
            jumpMaxSpeed = jump.SubParamD;
            onGroundScale = jump.SubParamE;
            rocketRange = jump.SubParamF;
        }
    }

    protected override void AddFSM()
    {
        base.AddFSM();
        fsm.addState(RocketStr, RocketState(), N.BattleStr);
    }

    protected override void FollowAddaction(State state)
    {
        base.FollowAddaction(state);
        state.addAction(RocketStr, _ => StopRunAnd(RocketStr));
    }

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (follow)
        {
            jumpSkillInterval += deltaTime;
            rocketSkillInterval += deltaTime;
            if (CanRocket())
                Post(RocketStr);
        }
        if (rocketAlert)
        {
            rocketSkillInterval += deltaTime;
            if (rocketSkillInterval > AimSeconds)
                rocketAlert = false;
            TurnToTarget(AimTurn);
        }
        return true;
    }

    protected override bool CanClaw() => !rocketSkill && !jumpSkill && base.CanClaw();

    protected override void Claw()
    {
        StartClawTimer();
        PlaySound("sfx_tank_attack");
        animator?.SetTrigger(ClawStr);
    }

    protected override bool CanBeatBack() => false;

    /// <summary>The body's hit: the jump's damage while it runs.</summary>
    public override bool Attack(FightUnit target) =>
        target.OnHit(new AttackInfo(this, jumpSkill ? jumpDamage : Power, AttackType.Default));

    // Both skills' end messages hand the boss back to "Follow", whatever it is doing by then.
    private void ZombieAttackEnd(List<object> paramList)
    {
        if (Mine(paramList))
            Post(N.FollowStr, TargetOf(paramList));
    }

    protected override void DeathStart()
    {
        cutOne = cutTwo = false;
        base.DeathStart();
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackReal);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackEnd);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.BossRocketRealLaunch);
        base.OnDestroyed();
    }
}
