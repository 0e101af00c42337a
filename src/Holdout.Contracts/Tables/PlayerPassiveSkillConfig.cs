using ProtoBuf;

namespace Run.Res;

/// <summary>A row of the table set that no table file carries; kept so that the schema stays whole.</summary>
[ProtoContract(Name = "PlayerPassiveSkillConfig")]
public sealed class PlayerPassiveSkillConfig
{
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "UnlockLevel")]
    public uint UnlockLevel { get; set; }

    [ProtoMember(3, Name = "Type")]
    public uint Type { get; set; }

    [ProtoMember(4, Name = "Desc")]
    public uint Desc { get; set; }

    [ProtoMember(5, Name = "Icon")]
    public string Icon { get; set; } = "";

    public bool ShouldSerializeIcon() => Icon.Length > 0;

    [ProtoMember(6, Name = "AbilityType")]
    public uint AbilityType { get; set; }

    [ProtoMember(7, Name = "AbilityValue", IsPacked = true)]
    public List<uint> AbilityValues { get; set; } = new();

    public bool ShouldSerializeAbilityValues() => AbilityValues.Count > 0;

    [ProtoMember(8, Name = "Param1")]
    public float Param1 { get; set; }

    [ProtoMember(9, Name = "Param2")]
    public float Param2 { get; set; }

    [ProtoMember(10, Name = "Param3")]
    public float Param3 { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "PlayerPassiveSkillConfig_ARRAY")]
public sealed class PlayerPassiveSkillConfigARRAY : IConfigArray<PlayerPassiveSkillConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<PlayerPassiveSkillConfig> Items { get; set; } = new();
}
