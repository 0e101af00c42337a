using System.Numerics;
using Holdout.Engine;
using N = Holdout.Game.EnemyNames;

namespace Holdout.Game;

// The jump: a run that gathers speed the way the boss was heading, a landing with a shock wave that hurts the
// hero close by, then a pause before it follows again.
public sealed partial class Zo_Boss_Rocket
{
    /// <summary>Seconds from the run's start to the landing and to the jump's end.</summary>
    private const float LandDelay = 1.6f;
    private const float EndDelay = 3.5f;

    /// <summary>The distance does not matter: the run carries the boss toward the hero from anywhere.</summary>
    protected override bool CanAttack() =>
        targetFight.Alive()
        && !targetFight!.IsDeath
        && !rocketSkill
        && !clawing
        && jumpSkillInterval >= jumpSkillCd;

    protected override void AttackStart()
    {
        jumpSkillInterval = 0f;
        jumpSkill = true;
        move = true;
        moveSpeed = 0f;
        acceleration = jumpAcceleration;
        maxSpeed = jumpMaxSpeed;
        PlaySound("sfx_tank_rush");
        animator?.SetBool(N.AttackStr, true);
        AttackTimer(LandDelay, MsgType.ZombieAttackReal, targetFight);
        AttackTimer(EndDelay, MsgType.ZombieAttackEnd, targetFight);
    }

    protected override void AttackAddAction(State state) =>
        state.addAction(N.FollowStr, FollowWith);

    // Strictly inside the reach: a hero exactly at it is spared.
    private void ZombieAttackReal(List<object> paramList)
    {
        if (!Mine(paramList) || !jumpSkill)
            return;
        move = false;
        moveSpeed = acceleration = maxSpeed = 0f;
        Effect(VFX.FartWomanBossJumpOnGround, Transform.Position, onGroundScale);
        PlaySound("sfx_tank_throw_break");
        var target = TargetOf(paramList);
        if (
            target.Alive()
            && Vector3.Distance(Transform.Position, target!.Transform.Position) < jumpHitRange
        )
            HitTarget(target, jumpDamage, AttackType.Default);
    }

    protected override void AttackOver()
    {
        jumpSkillInterval = 0f;
        jumpSkill = false;
        animator?.SetBool(N.AttackStr, false);
    }
}
