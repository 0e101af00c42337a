namespace Holdout.Game;

/// <summary>The buff kinds: the <c>Id</c> of a buff table row. All kinds run the same code.</summary>
public enum BuffType
{
    FireBuff = 3001,
    PoisonBuff = 3002,
    BurnBuff = 3003,
    MolotovCocktailBuff = 3004,
    FireZombieToPlayerFireBuff = 3005,
    ElectricBuff = 3006,
    WeaponSkill_FireBuff = 3007,
    WeaponSkill_ElectricBuff = 3008,
    WeaponSkill_FireBuff_AOE = 3009,
    WeaponSkill_PoisonBuff_AOE = 3010,
}

/// <summary>A row's <c>Type</c>.</summary>
public enum BuffCategory
{
    Buff = 1,
    Debuff = 2,
}
