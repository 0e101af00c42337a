/*
 * Uses the attack state for a meal that heals in ticks. CanAttack opens it once the cool-down is
 * full and HP is missing, and AttackStart runs HealSelf as a task that reports to MealOver,
 * whether it finishes or is stopped. MealOver then sends the zombie back to following, and
 * AttackOver resets the flags, the hit count and the hand. Claws and meals exclude each other
 * through skill and clawing.
 */
using System.Collections;
using System.Numerics;
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>
/// When hurt and rested it stops to eat, healing a share of its HP over the meal; enough hits during the meal
/// interrupt it.
/// </summary>
public sealed class SlobberZombie : Zombie
{
    /// <summary>The thing in its hand, brought to its mouth while it eats.</summary>
    public SceneObject? weapon;

    [NotAuthored]
    public float skillCd,
        skillInterval;

    [NotAuthored]
    public bool skill;

    /// <summary>Hits during a meal that interrupt it.</summary>
    [NotAuthored]
    public uint interruptNum,
        skillHitNum;

    /// <summary>
    /// Id of the running meal task; 0 means there is none to stop.
    /// </summary>
    [NotAuthored]
    public int skillTaskId;

    /// <summary>Percent of the max HP a whole meal heals, its length and the seconds between its heals.</summary>
    [NotAuthored]
    public float skillHealValue,
        skillContinueTime,
        healInterval;
    public const string clawAudioStr = "sfx_slobber_punch";
    public const string healAudioStr = "sfx_slobber_eating_01";

    [NotAuthored]
    public SceneObject? healPs;

    [NotAuthored]
    public HealInfo healInfo = new();
    public const string InterruptStr = "Interrupt";
    public const string WeaponStr = "Weapon";

    /// <summary>Seconds after an interruption before it follows again.</summary>
    private const float InterruptedSeconds = 0.7f;

    private static readonly Vector3 MouthPosition = new(0f, 0.1f, 0.1f);
    private static readonly Vector3 MouthAngles = new(60f, -30f, -90f);

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        cutOne = cutTwo = true;
        idleAudioStr = "sfx_slobber_idle";
        headShootDeathAudioStr = "sfx_slobber_die";
        if (SkillRow(MonsterConfig?.Param0 ?? 0f) is not { } row)
            return;
        skillCd = row.Cd;
        interruptNum = (uint)row.SubParamA;
        skillHealValue = row.SubParamB;
        skillContinueTime = row.SubParamC;
        healInterval = row.SubParamD;
    }

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        // Time spent clawing or eating does not count towards the cool-down.
        if (follow && !clawing)
            skillInterval += deltaTime;
        return true;
    }

    /// <summary>
    /// At full HP the meal waits, however long the cool-down has been over.
    /// </summary>
    protected override bool CanAttack() => !clawing && skillInterval >= skillCd && HP != MaxHp;

    protected override void AttackStart()
    {
        skillInterval = 0f;
        skill = true;
        move = false;
        PlaySound(healAudioStr);
        healPs = Effect(VFX.ZombieHeal, Transform.Position, 3f);
        animator?.SetBool(N.AttackStr, true);
        if (weapon is not null)
        {
            weapon.Transform.LocalPosition = MouthPosition;
            weapon.Transform.LocalRotation = Mathx.Euler(MouthAngles);
        }
        TaskManager.CreateInstance();
        skillTaskId = TaskManager.Instance!.CreateTask(
            HealSelf(skillContinueTime, healInterval),
            MealOver,
            true
        );
    }

    // Heals at 0, I, 2I… while time remains: 3 s at 1 s heals thrice, 2.5 s at 1 s also thrice.
    private IEnumerator HealSelf(float continueTime, float interval)
    {
        // Splits the meal's heal evenly over its ticks: 30 percent of 1000 HP over 3 s at 1 s
        // gives 30 / 100 / 3 * 1000 = 100 HP a tick.
        var heals = interval > 0f ? continueTime / interval : 1f;
        healInfo.HealValue = skillHealValue / 100f / heals * MaxHp;
        var wait = new WaitSeconds(interval);
        for (var left = continueTime; left > 0f; left -= interval)
        {
            Heal(healInfo, false);
            // With no interval the single tick has healed the whole share. Going on would loop
            // forever, as left would never shrink.
            if (interval <= 0f)
                yield break;
            yield return wait;
        }
    }

    private void MealOver(bool stopped, FrameTask task)
    {
        // Cleared first, so that the StopMeal in AttackOver does not stop a task that has already
        // ended.
        skillTaskId = 0;
        Hide(healPs);
        StopSound(healAudioStr);
        // A dead zombie still loses the effect and the sound, but must not be told to follow.
        if (IsDeath)
            return;
        if (!stopped)
        {
            Post(N.FollowStr, targetFight);
            return;
        }
        animator?.ResetTrigger(InterruptStr);
        animator?.SetTrigger(InterruptStr);
        // An interrupted meal delays the return to following, which leaves time for the interrupt
        // animation.
        SendEnemyFSMMsg(InterruptedSeconds, N.FollowStr, targetFight);
    }

    protected override void OnHitAction(FSMEvent fsmEvent)
    {
        // The test of skill comes first, so hits outside a meal are not counted. With interruptNum
        // at 3 the third hit stops the meal; further hits before the state ends find no task and
        // change nothing.
        if (skill && ++skillHitNum >= interruptNum)
            StopMeal();
        base.OnHitAction(fsmEvent);
    }

    private void StopMeal()
    {
        if (skillTaskId != 0)
            TaskManager.Instance?.StopTask(skillTaskId);
    }

    protected override void AttackAddAction(State state) =>
        state.addAction(N.FollowStr, FollowWith);

    protected override void AttackOver()
    {
        // Restarts the cool-down from the end of the meal, not only from its start.
        skillInterval = 0f;
        skill = false;
        skillHitNum = 0;
        if (weapon is not null)
        {
            weapon.Transform.LocalPosition = Vector3.Zero;
            weapon.Transform.LocalRotation = Quaternion.Identity;
        }
        animator?.SetBool(N.AttackStr, false);
        // Ends a meal still running when the attack is over for another reason, such as death;
        // after a finished meal the id is 0 and this does nothing.
        StopMeal();
    }

    protected override bool CanBeatBack() => false;

    protected override bool CanClaw() => !skill && base.CanClaw();

    protected override void Claw()
    {
        StartClawTimer();
        PlaySound(clawAudioStr);
        animator?.SetTrigger(WeaponStr);
    }

    protected override void DeathStart()
    {
        // Takes back the marks set in InitMonsterConfig before the base death code runs.
        cutOne = cutTwo = false;
        base.DeathStart();
    }

    protected override void OnDestroyed()
    {
        // The heal task must not go on working on a destroyed zombie.
        StopMeal();
        base.OnDestroyed();
    }
}
