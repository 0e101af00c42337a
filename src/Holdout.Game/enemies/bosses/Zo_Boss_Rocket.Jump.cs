using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

// The jump: a run that gathers speed the way the boss was heading, a landing with a shock wave that hurts the
// hero close by, then a pause before it follows again.
public sealed partial class Zo_Boss_Rocket
{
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
        StartLeap(jumpAcceleration, jumpMaxSpeed, "sfx_tank_rush");
    }

    protected override void AttackAddAction(State state) =>
        state.addAction(N.FollowStr, FollowWith);

    private void ZombieAttackReal(List<object> paramList)
    {
        if (Mine(paramList) && jumpSkill)
            LandLeap(paramList, jumpDamage, jumpHitRange, onGroundScale, "sfx_tank_throw_break");
    }

    protected override void AttackOver()
    {
        jumpSkillInterval = 0f;
        jumpSkill = false;
        animator?.SetBool(N.AttackStr, false);
    }
}
