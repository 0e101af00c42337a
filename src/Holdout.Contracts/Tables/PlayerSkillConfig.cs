using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "PlayerSkillConfig")]
public sealed class PlayerSkillConfig
{
    /// <summary>Skill id, the key.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Skill kind, a PlayerSkillType value; kind 4 names a gun type in its first parameter, which the roguelike preparation uses to pick the hero's gun.</summary>
    [ProtoMember(2, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>The skill's parameters, meaning per kind.</summary>
    [ProtoMember(3, Name = "SkillParam", IsPacked = true)]
    public List<uint> SkillParams { get; set; } = new();

    public bool ShouldSerializeSkillParams() => SkillParams.Count > 0;

    /// <summary>Text id of the skill name.</summary>
    [ProtoMember(4, Name = "Name")]
    public uint Name { get; set; }

    /// <summary>Text id of the skill description.</summary>
    [ProtoMember(5, Name = "Desc")]
    public uint Desc { get; set; }

    /// <summary>Item name of the skill icon in the "OutGameCommon" package.</summary>
    [ProtoMember(6, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "PlayerSkillConfig_ARRAY")]
public sealed class PlayerSkillConfigARRAY : IConfigArray<PlayerSkillConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<PlayerSkillConfig> Items { get; set; } = new();
}
