using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "WeaponLevelConfig")]
public sealed class WeaponLevelConfig
{
    /// <summary>Gun id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Gun level.</summary>
    [ProtoMember(2, Name = "Level")]
    public uint Level { get; set; }

    /// <summary>Damage of one bullet.</summary>
    [ProtoMember(3, Name = "Damage")]
    public float Damage { get; set; }

    /// <summary>Fire range; 0 keeps the range the gun already has.</summary>
    [ProtoMember(4, Name = "FireRange")]
    public uint FireRange { get; set; }

    /// <summary>Magazine size.</summary>
    [ProtoMember(5, Name = "BulletNum")]
    public uint BulletNum { get; set; }

    /// <summary>When the bullets left in magazine and stock fall to this number (plus skill bonuses) after a shot, an ammunition crate is placed in the level.</summary>
    [ProtoMember(6, Name = "RefreshBulletNum")]
    public uint RefreshBulletNum { get; set; }

    /// <summary>Reload time in seconds.</summary>
    [ProtoMember(7, Name = "ReloadTime")]
    public float ReloadTime { get; set; }

    /// <summary>Seconds between shots.</summary>
    [ProtoMember(8, Name = "ShootGap")]
    public float ShootGap { get; set; }

    /// <summary>Critical range as a percentage of FireRange (critical range = CriticalRange / 100 × FireRange).</summary>
    [ProtoMember(9, Name = "CriticalRange")]
    public uint CriticalRange { get; set; }

    /// <summary>Critical chance in percent, the lower of the two; the gun damage formula chooses by the critical range.</summary>
    [ProtoMember(10, Name = "LowCriticalChance")]
    public uint LowCriticalChance { get; set; }

    /// <summary>Critical chance in percent, the higher of the two; shown as the gun's accuracy.</summary>
    [ProtoMember(11, Name = "HighCriticalChance")]
    public uint HighCriticalChance { get; set; }

    /// <summary>Critical damage multiplier; the hero's static bonus is added to it.</summary>
    [ProtoMember(12, Name = "CriticalDamage")]
    public float CriticalDamage { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(13, Name = "CaissonBoxChance")]
    public uint CaissonBoxChance { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(14, Name = "MaterialType", IsPacked = true)]
    public List<uint> MaterialTypes { get; set; } = new();

    public bool ShouldSerializeMaterialTypes() => MaterialTypes.Count > 0;

    /// <summary>Cost of upgrading to this level: entry 0 is the gold entry, entry 1 the id of the material item.</summary>
    [ProtoMember(15, Name = "MaterialID", IsPacked = true)]
    public List<uint> MaterialIDs { get; set; } = new();

    public bool ShouldSerializeMaterialIDs() => MaterialIDs.Count > 0;

    /// <summary>Entry 0: gold cost; entry 1: count of the material item.</summary>
    [ProtoMember(16, Name = "MaterialNum", IsPacked = true)]
    public List<uint> MaterialNums { get; set; } = new();

    public bool ShouldSerializeMaterialNums() => MaterialNums.Count > 0;

    /// <summary>Permanent critical damage bonus that owning the gun at this level gives to the hero; the profile sums it over all owned guns, rounding to 3 decimals after each addition; the upgrade screen shows the gain × 1000.</summary>
    [ProtoMember(17, Name = "StaticCriticalDamage")]
    public float StaticCriticalDamage { get; set; }

    /// <summary>Weapon skill id (WeaponSkillLevelConfig id) of each skill slot, slot by index; 0: empty slot.</summary>
    [ProtoMember(18, Name = "WeaponSkill", IsPacked = true)]
    public List<uint> WeaponSkills { get; set; } = new();

    public bool ShouldSerializeWeaponSkills() => WeaponSkills.Count > 0;

    /// <summary>Not read.</summary>
    [ProtoMember(19, Name = "DPS")]
    public float Dps { get; set; }

    /// <summary>Crossbow: explosion range; sniper rifle: number of enemies one bullet strikes.</summary>
    [ProtoMember(20, Name = "ParamA")]
    public float ParamA { get; set; }

    /// <summary>Crossbow: explosion duration.</summary>
    [ProtoMember(21, Name = "ParamB")]
    public float ParamB { get; set; }

    /// <summary>Crossbow: factor applied to the bomb's damage.</summary>
    [ProtoMember(22, Name = "ParamC")]
    public float ParamC { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(23, Name = "ParamArray", IsPacked = true)]
    public List<float> ParamArrays { get; set; } = new();

    public bool ShouldSerializeParamArrays() => ParamArrays.Count > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "WeaponLevelConfig_ARRAY")]
public sealed class WeaponLevelConfigARRAY : IConfigArray<WeaponLevelConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<WeaponLevelConfig> Items { get; set; } = new();
}
