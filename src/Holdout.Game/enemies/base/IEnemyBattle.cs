using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// What an enemy asks of the battle around it beyond the hero's hit handling and the director's own
/// operations: the run's rewards, its wave group, pickups, and the hero's kill skills and gauge. Every
/// member has a do-nothing answer, so an enemy fights headless until the battle installs the real one in
/// <see cref="EnemyBattle.Current"/>.
/// </summary>
public interface IEnemyBattle
{
    // ---- director and wave group ----

    void AddRogueRewardCommodity(List<CommodityInfo> rewards, uint extraCoin, uint extraMoney) { }

    /// <summary>Tells the enemy's wave group of a death credited to <paramref name="credit"/>.</summary>
    void OnEnemyDeath(Enemy enemy, FightUnit? credit) { }

    /// <summary>A woken enemy of a campaign group that wakes together wakes the whole group.</summary>
    void TriggerGroup(Enemy enemy, FightUnit? unit) { }

    /// <summary>Makes the pickup of template <paramref name="path"/> at the point, with sub id 0 and count 0, active.</summary>
    void CreateDrop(string path, Vector3 position) { }

    /// <summary>One short pulse, when the player's settings allow it.</summary>
    void Vibrate() { }

    // ---- the hero's skills and gauge ----

    /// <summary>The hero's heal on killing a normal zombie (its first skill of the two that have one).</summary>
    void HealByKillingNormalZombie(Player killer) { }

    /// <summary>The headshot skills of a critical kill: extra roguelike coins and money, and the heal.</summary>
    (uint Coin, uint Money) HeadShotRewards(Player killer) => (0, 0);

    /// <summary>Percent added to both refill draws by the hero's drop skill.</summary>
    float MonsterDropBonus(Player hero) => 0f;

    /// <summary>Share by which the hero lowers the last drop weight (0: none).</summary>
    float EnemyDropPercentage(Player hero) => 0f;

    void RogueAddBulletMax(Weapon gun, int amount) { }

    void AddPowerByHit(Player hero, uint monsterType, Weapon weapon) { }

    void AddPowerByKill(Player hero, uint monsterType) { }
}

public static class EnemyBattle
{
    public static IEnemyBattle Current { get; set; } = new Absent();

    private sealed class Absent : IEnemyBattle;
}
