namespace Holdout.Game;

/// <summary>
/// The enemies' answers to the hero, its guns and their skills: target marks, spawn state, freeze, stun and
/// helmets. Installed by the first enemy made, unless a stand-in was installed first.
/// </summary>
public sealed class EnemyAnswers : IEnemyReach
{
    public static readonly EnemyAnswers Shared = new();

    /// <summary>Replaces only the do-nothing default, which is declared inside <see cref="EnemyReach"/>.</summary>
    public static void Install()
    {
        if (EnemyReach.Current.GetType().DeclaringType == typeof(EnemyReach))
            EnemyReach.Current = Shared;
    }

    public void BeTarget(Enemy enemy, bool targeted) => enemy.BeTarget(targeted);

    public bool IsInitEnd(Enemy enemy) => enemy.InitEnd;

    public void ShowTargetedHalo(Enemy enemy, bool show) => enemy.ShowTargetedHalo(show);

    public void ShowCriticalHalo(Enemy enemy, bool show) => enemy.ShowCriticalHalo(show);

    public void Ice(Enemy enemy, FightUnit source, float seconds) =>
        (enemy as Zombie)?.Ice(source, seconds);

    public void Mabi(Enemy enemy, FightUnit source, float seconds) =>
        (enemy as Zombie)?.Mabi(source, seconds);

    public bool DestroyZombieHelmet(Enemy enemy) =>
        enemy is Zombie zombie && zombie.DestroyZombieHelmet();
}
