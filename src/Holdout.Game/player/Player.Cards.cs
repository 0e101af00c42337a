namespace Holdout.Game;

// Attributes that roguelike cards write directly, and restore when they are dropped.
public partial class Player
{
    /// <summary>False: shots spend no ammunition.</summary>
    public bool ConsumeBullet = true;

    /// <summary>A timed mode in which every critical chance is 100.</summary>
    public bool RageMode;

    /// <summary>After a gun switch, the next shots get the critical bonus <see cref="PreciseValue"/>.</summary>
    public int PreciseBulletCount;
    public int PreciseValue;

    /// <summary>Bonus per hit on the same target, and its cap.</summary>
    public float InMyEyeStep;
    public float InMyEyeLimit;

    /// <summary>Enemy-HP-share thresholds and the damage values that go with them.</summary>
    public float ToMonsterDamageByHpPresentageOne = 1f;
    public float ToMonsterDamageByHpCoefficientOne;
    public float ToMonsterDamageByHpPresentageTwo = 1f;
    public float ToMonsterDamageByHpCoefficientTwo;

    /// <summary>Chance per gun class that a bullet striking a wall comes back to the reserve.</summary>
    public float[] ReturnBulletCoefficient = new float[Constant.WeaponTypeCount];

    /// <summary>Chance (a fraction) that a super item use is not counted.</summary>
    public float NotUseSpuerItemPercentage;

    public float EnemyDropPercentage;
    public float UltimateSkillPowerCoefficient = 1f;
    public float PowerByKillCoefficient = 1f;
    public float TrapPowerCoefficient = 1f;
}
