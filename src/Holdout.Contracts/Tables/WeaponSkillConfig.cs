using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "WeaponSkillConfig")]
public sealed class WeaponSkillConfig
{
    /// <summary>Skill kind, the key; the battle code creates the skill's behaviour from it.</summary>
    [ProtoMember(1, Name = "ID")]
    public int Id { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(2, Name = "NameID")]
    public uint NameID { get; set; }

    /// <summary>Text id of the description; the text is a format whose placeholders {0} to {4} take the level's values.</summary>
    [ProtoMember(3, Name = "DescID")]
    public uint DescID { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "WeaponSkillConfig_ARRAY")]
public sealed class WeaponSkillConfigARRAY : IConfigArray<WeaponSkillConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<WeaponSkillConfig> Items { get; set; } = new();
}
