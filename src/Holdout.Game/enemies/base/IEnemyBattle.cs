using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// What an enemy asks of the battle around it that the director does not offer yet: the run's rewards and its
/// wave group. Every member has a do-nothing answer, so an enemy fights headless until the battle installs the
/// real one in <see cref="EnemyBattle.Current"/>.
/// </summary>
public interface IEnemyBattle
{
    // ---- director and wave group ----

    void AddRogueRewardCommodity(List<CommodityInfo> rewards, uint extraCoin, uint extraMoney) { }

    /// <summary>Tells the enemy's wave group of a death credited to <paramref name="credit"/>.</summary>
    void OnEnemyDeath(Enemy enemy, FightUnit? credit) { }

    /// <summary>A woken enemy of a campaign group that wakes together wakes the whole group.</summary>
    void TriggerGroup(Enemy enemy, FightUnit? unit) { }
}

public static class EnemyBattle
{
    public static IEnemyBattle Current { get; set; } = new Absent();

    private sealed class Absent : IEnemyBattle;
}
