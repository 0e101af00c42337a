using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

// The volley: the boss stands, spends its first seconds turning toward the hero, and its launcher fires each
// rocket at its own delay; the end message comes at the last delay.
public sealed partial class Zo_Boss_Rocket
{
    /// <summary>Seconds of the volley spent turning toward the hero.</summary>
    private const float AimSeconds = 1.6f;

    /// <summary>Share of the way toward the hero the facing turns each frame of the aiming.</summary>
    private const float AimTurn = 0.5f;

    /// <summary>Only out of claw reach: the claw range is a squared distance.</summary>
    public bool CanRocket()
    {
        if (!targetFight.Alive() || targetFight!.IsDeath || jumpSkill || clawing)
            return false;
        return rocketSkillInterval >= rocketSkillCd && TargetDistanceSquared() >= clawRange;
    }

    private State RocketState()
    {
        var state = new State();
        state.onStart += StartVolley;
        state.addAction(N.FollowStr, FollowWith);
        state.onOver += () =>
        {
            rocketSkillInterval = 0f;
            rocketSkill = false;
            animator?.SetBool(RocketStr, false);
        };
        return state;
    }

    private void StartVolley()
    {
        rocketSkill = rocketAlert = true;
        rocketSkillInterval = 0f;
        move = false;
        animator?.SetBool(RocketStr, true);
        var end = 0f;
        foreach (var delay in (ReadOnlySpan<float>)[rocketOne, rocketTwo, rocketThree, rocketFour])
        {
            if (delay == 0f)
                continue;
            AttackTimer(delay, MsgType.BossRocketRealLaunch, targetFight);
            end = delay;
        }
        AttackTimer(end, MsgType.ZombieAttackEnd, targetFight);
    }

    private void BossRocketRealLaunch(List<object> paramList)
    {
        if (!Mine(paramList) || !rocketSkill)
            return;
        PlaySound("sfx_tank_throw");
        if (rocketPre is null)
            return;
        var from = rocketPos ?? Transform;
        var copy = SceneObject.Instantiate(rocketPre.Owner, from.Position, from.Rotation);
        copy.SetActive(true);
        var rocket = copy.GetComponent<EnemyMissile>()!;
        rocket.Init(this, rocketDamage);
        if (rocket is BossRocket boss)
        {
            boss.boomDamage = rocketDamage;
            boss.boomRadius = rocketRange;
        }
        rocket.Move(copy.Transform.Forward * rocketSpeed);
    }
}
