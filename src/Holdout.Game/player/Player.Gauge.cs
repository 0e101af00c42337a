/*
 * Turns hits and kills into ultimate gauge points by enemy type and hands them to AddPower, which
 * drops them outside roguelike mode and stops at MaxPower. An enemy type without a case gains
 * nothing.
 */
namespace Holdout.Game;

// The roguelike ultimate gauge's gains from hits and kills.
public partial class Player
{
    public float hitNormalEnemyIncreasePower = 5f;
    public float hitEliteEnemyIncreasePower = 10f;
    public float hitBossIncreasePower = 10f;

    /// <summary>Share gained by hits with a gun of the Rifle class (the shotguns and the marksman guns).</summary>
    public float hitZombieIncreasePowerRifleRate = 0.5f;
    public float killNormalEnemyIncreasePower = 15f;
    public float killEliteEnemyIncreasePower = 25f;
    public float killBossIncreasePower = 70f;

    public void AddPowerByHit(uint type, uint weaponType)
    {
        var gain = (EnemyType)type switch
        {
            EnemyType.Normal => hitNormalEnemyIncreasePower,
            EnemyType.Special => hitEliteEnemyIncreasePower,
            EnemyType.Boss => hitBossIncreasePower,
            _ => 0f,
        };
        if (gain == 0f)
            return;
        // With the default values, a hit on a Special enemy gives 10 points, or 10 * 0.5 = 5 with
        // a Rifle class gun.
        AddPower(
            gain
                * (
                    (WeaponType)weaponType == WeaponType.Rifle
                        ? hitZombieIncreasePowerRifleRate
                        : 1f
                )
        );
    }

    public void AddPowerByKill(uint type)
    {
        var gain = (EnemyType)type switch
        {
            EnemyType.Normal => killNormalEnemyIncreasePower,
            EnemyType.Special => killEliteEnemyIncreasePower,
            EnemyType.Boss => killBossIncreasePower,
            _ => 0f,
        };
        // PowerByKillCoefficient scales kills but not hits; at its default of 1 a boss kill gives
        // 70 of the 1000 points.
        if (gain != 0f)
            AddPower(gain * PowerByKillCoefficient);
    }
}
