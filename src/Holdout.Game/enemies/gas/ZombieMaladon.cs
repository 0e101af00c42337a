/*
 * Runs a zombie that stands still, releases a damaging cloud and then follows again. EnemyUpdate
 * counts skillInterval while it follows; when CanAttack finds it full, AttackStart stops the
 * zombie and sets two timers from the same moment. The first leads to ZombieAttackReal, which
 * makes the cloud, the second to ZombieAttackEnd, which posts the return to following. skill is
 * set in AttackStart and cleared when that follow event is handled, and both handlers ignore a
 * message that finds it false.
 */
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>Stops and lets out a cloud of gas that hurts whoever stands in it.</summary>
public sealed class ZombieMaladon : Zombie
{
    [NotAuthored]
    public float skillCd,
        skillInterval;

    [NotAuthored]
    public bool skill;

    [NotAuthored]
    public float fartDuration,
        fartRadius,
        fartInterval,
        fartDamage;

    /// <summary>Seconds from the attack's start to the cloud and to the end.</summary>
    private const float CloudDelay = 1f;
    private const float EndDelay = 2.5f;

    public override void Init(uint monsterId, uint level)
    {
        base.Init(monsterId, level);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackReal, ZombieAttackReal);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ZombieAttackEnd, ZombieAttackEnd);
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        cutOne = cutTwo = true;
        if (SkillRow(MonsterConfig?.Param0 ?? 0f) is not { } row)
            return;
        skillCd = row.Cd;
        // Starts two seconds short of ready: with a Cd of 10 the interval begins at 8.
        skillInterval = row.Cd - 2f;
        fartDuration = row.SubParamA;
        fartInterval = row.SubParamB;
        fartDamage = row.SubParamC;
        fartRadius = row.SubParamD;
    }

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        if (follow)
            skillInterval += GameTime.FixedDeltaTime;
        return true;
    }

    /// <summary>
    /// Looks at no target, distance or facing: a full cool-down outside a claw is enough.
    /// </summary>
    protected override bool CanAttack() => !clawing && skillInterval >= skillCd;

    protected override void AttackStart()
    {
        skillInterval = 0f;
        skill = true;
        move = false;
        animator?.SetBool(N.AttackStr, true);
        AttackTimer(CloudDelay, MsgType.ZombieAttackReal, targetFight);
        AttackTimer(EndDelay, MsgType.ZombieAttackEnd, targetFight);
    }

    protected override void AttackAddAction(State state) =>
        state.addAction(
            N.FollowStr,
            e =>
            {
                // Cleared before the handover to following, because CanClaw and CanBeatBack both
                // refuse while it is true.
                skill = false;
                return FollowWith(e);
            }
        );

    private void ZombieAttackReal(List<object> paramList)
    {
        if (!Mine(paramList) || !skill)
            return;
        PlaySound("sfx_fartman_fart");
        Effect(VFX.Fart_Start, Transform.Position);
        Effect(VFX.Fart_Idle, Transform.Position);
        // The zone does the damage; the two effects above are just its look. It is made anew for
        // each attack and lasts fartDuration from here, so it can outlast the 1.5 seconds left of
        // the stand.
        HitEmpty.Make(Transform.Position, fartDuration, this, fartInterval, fartDamage, fartRadius);
    }

    private void ZombieAttackEnd(List<object> paramList)
    {
        if (Mine(paramList) && skill)
            Post(N.FollowStr, TargetOf(paramList));
    }

    protected override bool CanClaw() => !skill && base.CanClaw();

    protected override bool CanBeatBack() => !skill && base.CanBeatBack();

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackReal);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.ZombieAttackEnd);
        base.OnDestroyed();
    }
}
