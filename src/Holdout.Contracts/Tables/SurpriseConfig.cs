using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "SurpriseConfig")]
public sealed class SurpriseConfig
{
    /// <summary>Surprise id; the good with ShopConfig id 300000 + this id sells its hint in the handbook.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Text id of the name.</summary>
    [ProtoMember(2, Name = "Name")]
    public uint Name { get; set; }

    /// <summary>Text id of the clue.</summary>
    [ProtoMember(3, Name = "Clue")]
    public uint Clue { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(4, Name = "Desc")]
    public uint Desc { get; set; }

    /// <summary>SurpriseMissionConfig ids that make up the surprise, in order.</summary>
    [ProtoMember(5, Name = "SubMissions", IsPacked = true)]
    public List<uint> SubMissions { get; set; } = new();

    public bool ShouldSerializeSubMissions() => SubMissions.Count > 0;

    /// <summary>1 = chain surprise (its missions are shown one after another as a chain); other values = one mission shown by itself.</summary>
    [ProtoMember(6, Name = "Chain")]
    public int Chain { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "SurpriseConfig_ARRAY")]
public sealed class SurpriseConfigARRAY : IConfigArray<SurpriseConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<SurpriseConfig> Items { get; set; } = new();
}
