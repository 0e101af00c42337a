namespace Holdout.Game;

/// <summary>
/// Routes an enemy's death and wake-up to the wave group that revealed it, and passes everything else on to
/// the answers installed before it.
/// </summary>
public sealed class WaveGroupAnswers(IEnemyBattle inner) : IEnemyBattle
{
    /// <summary>Puts the routing in front of the current answers, once.</summary>
    public static void Install()
    {
        if (EnemyBattle.Current is not WaveGroupAnswers)
            EnemyBattle.Current = new WaveGroupAnswers(EnemyBattle.Current);
    }

    public void AddRogueRewardCommodity(
        List<Holdout.Contracts.AvatarInfo.CommodityInfo> rewards,
        uint extraCoin,
        uint extraMoney
    ) => inner.AddRogueRewardCommodity(rewards, extraCoin, extraMoney);

    // Enemies always report one death each.
    public void OnEnemyDeath(Enemy enemy, FightUnit? credit)
    {
        enemy.group?.OnEnemyDeath(credit, 1, enemy.team?.IsKeyEnemy ?? false);
        inner.OnEnemyDeath(enemy, credit);
    }

    public void TriggerGroup(Enemy enemy, FightUnit? unit)
    {
        if (enemy.group is PveEnemyGroup { oneTriggerOther: true } group)
            group.TriggerGroup(unit, null);
        inner.TriggerGroup(enemy, unit);
    }
}
