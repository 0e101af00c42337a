namespace Holdout.Game.AttributeApply;

/// <summary>The attribute kinds; 11 and 15 are kept per monster type, 12 and 20 per gun class.</summary>
public enum AttributeEffectType
{
    HP = 1,
    Speed = 2,
    Damage = 3,
    HighCriticalChance = 4,
    LowCriticalChance = 5,
    CriticalDamage = 6,
    FirstBulletNum = 7,
    FireRange = 8,
    BeatBackRate = 9,
    ReloadTime = 10,
    ToMonsterDamageByType = 11,
    WeaponDamageByType = 12,
    AllWeaponDamageRely = 13,
    ReduceDamage = 14,
    ReduceDamageFromMonsterType = 15,
    InspirationChance = 16,
    ReturnDamage = 17,
    DropHealCoefficient = 18,
    Armor = 19,
    ReloadTimeByWeaponType = 20,
    InDirectReduceDamage = 21,
    SecondBulletNum = 22,
}

/// <summary>Which list a number goes to; other values store nothing.</summary>
public enum CalcType
{
    Add = 1,
    Mul = 2,
}

/// <summary><see cref="Change"/> replaces the source's previous number instead of adding beside it.</summary>
public enum ApplyType
{
    Superposition = 0,
    Change = 1,
}
