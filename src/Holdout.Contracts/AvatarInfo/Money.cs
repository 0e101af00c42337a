using ProtoBuf;

namespace Holdout.Contracts.AvatarInfo;

/// <summary>One owned item and its count.</summary>
[ProtoContract(Name = "prop_info")]
public sealed class PropInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "count")]
    public uint Count { get; set; }
}

/// <summary>The currencies and the item bag.</summary>
[ProtoContract(Name = "money_info")]
public sealed class MoneyInfo : Extensible
{
    [ProtoMember(1, Name = "gold")]
    public uint Gold { get; set; }

    [ProtoMember(2, Name = "diamond")]
    public uint Diamond { get; set; }

    [ProtoMember(3, Name = "energy")]
    public uint Energy { get; set; }

    [ProtoMember(4, Name = "prop")]
    public List<PropInfo> Props { get; set; } = [];
}

/// <summary>The universal reward and cost item: a <c>ProtocolCs.CommodityType</c>, an id, a level and a count.</summary>
[ProtoContract(Name = "commodity_info")]
public sealed class CommodityInfo : Extensible
{
    [ProtoMember(1, Name = "type")]
    public uint Type { get; set; }

    [ProtoMember(2, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(3, Name = "level")]
    public uint Level { get; set; }

    [ProtoMember(4, Name = "count")]
    public uint Count { get; set; }
}
