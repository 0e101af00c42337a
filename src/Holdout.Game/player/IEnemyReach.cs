using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// What the hero, its guns and their skills ask of an enemy beyond its hit handling: the target marks, the
/// end of its spawn, and the zombie reactions. The enemies install the real answers; until then a spawned
/// enemy counts as ready and the reactions do nothing.
/// </summary>
public interface IEnemyReach
{
    /// <summary>The enemy is (or no longer is) the hero's aim target.</summary>
    void BeTarget(Enemy enemy, bool targeted) { }

    /// <summary>The enemy's spawn has finished.</summary>
    bool IsInitEnd(Enemy enemy) => true;

    void ShowTargetedHalo(Enemy enemy, bool show) { }

    void ShowCriticalHalo(Enemy enemy, bool show) { }

    /// <summary>Freezes a zombie for <paramref name="seconds"/>.</summary>
    void Ice(Enemy enemy, FightUnit source, float seconds) { }

    /// <summary>Stuns a zombie for <paramref name="seconds"/>.</summary>
    void Mabi(Enemy enemy, FightUnit source, float seconds) { }

    /// <summary>Knocks off the zombie's helmet; true when it had one.</summary>
    bool DestroyZombieHelmet(Enemy enemy) => false;
}

public static class EnemyReach
{
    public static IEnemyReach Current { get; set; } = new Absent();

    private sealed class Absent : IEnemyReach;
}
