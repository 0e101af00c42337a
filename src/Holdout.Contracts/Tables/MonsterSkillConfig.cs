using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "MonsterSkillConfig")]
public sealed class MonsterSkillConfig
{
    /// <summary>Special attack id (as named by MonsterConfig.Param0).</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Monster level.</summary>
    [ProtoMember(2, Name = "Level")]
    public uint Level { get; set; }

    /// <summary>Not read.</summary>
    [ProtoMember(3, Name = "Name")]
    public string Name { get; set; } = "";

    public bool ShouldSerializeName() => Name.Length > 0;

    /// <summary>Cool-down of the attack in seconds.</summary>
    [ProtoMember(4, Name = "CD")]
    public float Cd { get; set; }

    /// <summary>Parameters of the attack, meaning per enemy kind (ranges, speeds, durations, damage, radii).</summary>
    [ProtoMember(5, Name = "SubParamA")]
    public float SubParamA { get; set; }

    /// <summary>As above.</summary>
    [ProtoMember(6, Name = "SubParamB")]
    public float SubParamB { get; set; }

    /// <summary>As above.</summary>
    [ProtoMember(7, Name = "SubParamC")]
    public float SubParamC { get; set; }

    /// <summary>As above.</summary>
    [ProtoMember(8, Name = "SubParamD")]
    public float SubParamD { get; set; }

    /// <summary>As above.</summary>
    [ProtoMember(9, Name = "SubParamE")]
    public float SubParamE { get; set; }

    /// <summary>As above.</summary>
    [ProtoMember(10, Name = "SubParamF")]
    public float SubParamF { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "MonsterSkillConfig_ARRAY")]
public sealed class MonsterSkillConfigARRAY : IConfigArray<MonsterSkillConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<MonsterSkillConfig> Items { get; set; } = new();
}
