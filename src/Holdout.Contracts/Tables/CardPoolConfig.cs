using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "CardPoolConfig")]
public sealed class CardPoolConfig
{
    /// <summary>Pool id.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>BasicCardConfig ids the offer draws from (cards the run may no longer take are left out first).</summary>
    [ProtoMember(2, Name = "CardIds", IsPacked = true)]
    public List<uint> CardIds { get; set; } = new();

    public bool ShouldSerializeCardIds() => CardIds.Count > 0;

    /// <summary>Not read by the client.</summary>
    [ProtoMember(3, Name = "Weights", IsPacked = true)]
    public List<uint> Weights { get; set; } = new();

    public bool ShouldSerializeWeights() => Weights.Count > 0;
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "CardPoolConfig_ARRAY")]
public sealed class CardPoolConfigARRAY : IConfigArray<CardPoolConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<CardPoolConfig> Items { get; set; } = new();
}
