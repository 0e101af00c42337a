/*
 * Runs a healing timer on top of the ordinary zombie update. InitMonsterConfig reads range, heal
 * amount and interval from the monster's row and sizes the aura to match; EnemyUpdate adds up time
 * and, once an interval has passed, asks LevelManager to heal the enemies within range of her
 * position. Following switches the Hold animation on, and death switches it off and hides the
 * aura.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Carries a healing aura: every few seconds each enemy inside it, herself included, is healed. She never claws.</summary>
public sealed class ZombieNurse : Zombie
{
    public SceneObject? healPs;

    [NotAuthored]
    public float healRange;

    /// <summary>Seconds between two heals.</summary>
    [NotAuthored]
    public float healInterval;

    [NotAuthored]
    public HealInfo healInfo = new();

    [NotAuthored]
    public float healTime;

    /// <summary>The aura effect's radius at scale 1.</summary>
    private const float AuraUnitRadius = 13.5f;

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        var row = MonsterConfig;
        healRange = row?.Param0 ?? 0f;
        // Built once here and shared by all her heals, so changing it alters every later one.
        healInfo = new HealInfo(row?.Param1 ?? 0f);
        healInterval = row?.Param2 ?? 0f;
        cutOne = cutTwo = true;
        idleAudioStr = "sfx_Zo_Nurse_idle";
        followAudioStr = "sfx_zombie_female_alert";
        hitBackAudioStr = "sfx_zombie_female_damage";
        headShootDeathAudioStr = "sfx_zombie_female_headshoot";
        cutAudioStr = "sfx_zombie_broken";
        // Keeps the visible ring equal to the healing range: a healRange of 27 gives 27 / 13.5 =
        // 2.
        if (healPs is not null)
            healPs.Transform.LocalScale = new Vector3(healRange / AuraUnitRadius);
    }

    protected override void FollowStart()
    {
        base.FollowStart();
        animator?.SetBool("Hold", true);
    }

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        healTime += deltaTime;
        // An interval of 0, as with a missing row, means she never heals.
        if (healInterval > 0f && healTime >= healInterval)
        {
            // One heal at most per update; time beyond the interval stays in the count, so 5.2 s
            // against 5 leaves 0.2 s.
            healTime -= healInterval;
            LevelManager.Instance?.EnemyLessDistanceToDo(
                Transform.Position,
                healRange,
                e => e.Heal(healInfo, true)
            );
        }
        return true;
    }

    protected override bool CanClaw() => false;

    protected override void DeathStart()
    {
        animator?.SetBool("Hold", false);
        Hide(healPs);
        base.DeathStart();
    }
}
