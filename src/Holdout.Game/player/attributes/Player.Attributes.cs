namespace Holdout.Game;

// The combat attributes that the attribute modifiers rebuild from their bases, and the bases themselves.
// Arrays are indexed by monster type (3) or by gun class minus 1 (6); their entries start at 0 and take
// their bases when the four typed kinds are first recomputed.
public partial class Player : FightUnit, IMsgSender
{
    public AttributeApply.AttributeEffectManager? AttributeEffectManager { get; set; }

    /// <summary>Maximum HP before modifiers; base of the HP kind.</summary>
    public float OriginalMaxHP { get; set; }

    public float Speed { get; set; } = 12.2f;

    /// <summary>Set by the gun's animation class; base of the Speed kind.</summary>
    public float OriginalSpeed { get; set; } = 12.2f;

    /// <summary>Reload seconds added to every gun.</summary>
    public float ReloadTime { get; set; }

    public Weapon? CurWeapon { get; set; }

    public Weapon? FirstWeapon { get; set; }

    public Weapon? SecondWeapon { get; set; }

    /// <summary>Added to the current gun's critical damage.</summary>
    public float StaticCriticalDamage { get; set; } = 1f;

    public float DefaultDamage;
    public float DefaultDamageCoefficien = 1f;
    public uint DefaultHighCriticalChance;
    public float DefaultHighCriticalChanceCoefficien = 1f;
    public uint DefaultLowCriticalChance;
    public float DefaultLowCriticalChanceCoefficien = 1f;
    public float[] ToMomsterDamage = new float[EnemySetting.MonsterTypeCount];
    public float[] ToMomsterDamageCoefficiens = new float[EnemySetting.MonsterTypeCount];
    public float[] WeaponDamageByType = new float[Constant.WeaponTypeCount];
    public float[] WeaponDamageCoefficientsByType = new float[Constant.WeaponTypeCount];
    public float AllWeaponDamage;
    public float AllWeaponDamageCoefficient = 1f;
    public uint InspirationChance;
    public float ReduceDamage;
    public float ReduceDamageCoefficien = 1f;
    public float InDirectReduceDamageCoefficien = 1f;
    public float[] ReduceDamageFromMonsterTypeCoefficients = new float[
        EnemySetting.MonsterTypeCount
    ];
    public float ReturnDamage;

    /// <summary>Share of a received hit sent back; 0 sends nothing back.</summary>
    public float ReturnDamageCoefficien;
    public float DropHealCoefficient = 1f;
    public float ReloadTimeCoefficient = 1f;
    public float[] ReloadTimeByTypeCoefficient = new float[Constant.WeaponTypeCount];
}
