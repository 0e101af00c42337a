using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "WeaponSkillLevelConfig")]
public sealed class WeaponSkillLevelConfig
{
    /// <summary>Weapon skill id (as listed in WeaponLevelConfig.WeaponSkills).</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Skill level.</summary>
    [ProtoMember(2, Name = "Level")]
    public uint Level { get; set; }

    /// <summary>Highest level of the skill; at or above it the upgrade is not offered.</summary>
    [ProtoMember(3, Name = "MaxLevel")]
    public uint MaxLevel { get; set; }

    /// <summary>Skill kind (WeaponSkillConfig.Id).</summary>
    [ProtoMember(4, Name = "Skill_ID")]
    public uint SkillID { get; set; }

    /// <summary>The skill's parameters at this level: ';'-separated floats.</summary>
    [ProtoMember(5, Name = "Value")]
    public string Value { get; set; } = "";

    public bool ShouldSerializeValue() => Value.Length > 0;

    /// <summary>Not read.</summary>
    [ProtoMember(6, Name = "MaterialType", IsPacked = true)]
    public List<uint> MaterialTypes { get; set; } = new();

    public bool ShouldSerializeMaterialTypes() => MaterialTypes.Count > 0;

    /// <summary>Cost of upgrading to this level: item ids.</summary>
    [ProtoMember(7, Name = "MaterialID", IsPacked = true)]
    public List<uint> MaterialIDs { get; set; } = new();

    public bool ShouldSerializeMaterialIDs() => MaterialIDs.Count > 0;

    /// <summary>Cost of upgrading to this level: counts.</summary>
    [ProtoMember(8, Name = "MaterialNum", IsPacked = true)]
    public List<uint> MaterialNums { get; set; } = new();

    public bool ShouldSerializeMaterialNums() => MaterialNums.Count > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "WeaponSkillLevelConfig_ARRAY")]
public sealed class WeaponSkillLevelConfigARRAY : IConfigArray<WeaponSkillLevelConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<WeaponSkillLevelConfig> Items { get; set; } = new();
}
