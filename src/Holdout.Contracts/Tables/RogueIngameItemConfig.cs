using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "RogueIngameItemConfig")]
public sealed class RogueIngameItemConfig
{
    /// <summary>Pool id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>In-battle pickup ids; 0 = no drop.</summary>
    [ProtoMember(2, Name = "ItemID", IsPacked = true)]
    public List<uint> ItemIDs { get; set; } = new();

    public bool ShouldSerializeItemIDs() => ItemIDs.Count > 0;

    /// <summary>Weight of each entry, parallel; one entry is drawn by weight per enemy death (the hero's drop bonus lowers the weight of the last entry).</summary>
    [ProtoMember(3, Name = "ItemProbability", IsPacked = true)]
    public List<uint> ItemProbabilities { get; set; } = new();

    public bool ShouldSerializeItemProbabilities() => ItemProbabilities.Count > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "RogueIngameItemConfig_ARRAY")]
public sealed class RogueIngameItemConfigARRAY : IConfigArray<RogueIngameItemConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<RogueIngameItemConfig> Items { get; set; } = new();
}
