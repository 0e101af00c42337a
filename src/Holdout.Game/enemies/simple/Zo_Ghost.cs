/*
 * Runs a damage timer on top of the ordinary zombie update. InitMonsterConfig reads range, damage
 * and interval from the monster's row and sizes the aura to the range; EnemyUpdate then adds up
 * time and checks the hero's distance whenever an interval has passed. The Hold animation starts
 * with following and ends at death, but the timer does not depend on it.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Carries a harmful aura: every few seconds the hero inside it is hurt, even while it waits. It never claws.</summary>
public sealed class Zo_Ghost : Zombie
{
    public SceneObject? healPs;

    [NotAuthored]
    public float hitRange;

    /// <summary>Seconds between two hits.</summary>
    [NotAuthored]
    public float hitInterval;

    [NotAuthored]
    public float damage;

    [NotAuthored]
    public float healTime;

    /// <summary>The aura effect's radius at scale 1.</summary>
    private const float AuraUnitRadius = 6f;

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        var row = MonsterConfig;
        hitRange = row?.Param0 ?? 0f;
        damage = row?.Param1 ?? 0f;
        hitInterval = row?.Param2 ?? 0f;
        idleAudioStr = "sfx_Zo_Ghost_idle";
        followAudioStr = "sfx_Zo_Ghost_alert";
        hitBackAudioStr = "sfx_Zo_Ghost_damage";
        headShootDeathAudioStr = "sfx_Zo_Ghost_dead";
        // The visible aura must match the damage range: a hitRange of 9 gives 9 / 6 = 1.5.
        if (healPs is not null)
            healPs.Transform.LocalScale = new Vector3(hitRange / AuraUnitRadius);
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
        // A missing row leaves the interval at 0, which turns the aura off instead of hitting on
        // every update.
        if (hitInterval > 0f && healTime >= hitInterval)
        {
            // Subtracting keeps the overshoot, so 2.1 s against an interval of 2 carries 0.1 s
            // over. The interval is spent even when the hero is out of range.
            healTime -= hitInterval;
            if (
                CurPlayer is { } hero
                && Vector3.Distance(hero.Transform.Position, Transform.Position) < hitRange
            )
                HitTarget(hero, damage, AttackType.Default);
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
