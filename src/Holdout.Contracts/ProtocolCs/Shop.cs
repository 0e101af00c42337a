using Holdout.Contracts.AvatarInfo;
using ProtoBuf;

namespace Holdout.Contracts.ProtocolCs;

/// <summary>Command 92.</summary>
[ProtoContract(Name = "query_shop_info_req")]
public sealed class QueryShopInfoReq : Extensible
{
    /// <summary>Goods whose states to push; [0] = all.</summary>
    [ProtoMember(1, Name = "id", IsPacked = true)]
    public uint[]? Ids { get; set; }
}

[ProtoContract(Name = "query_shop_info_ack")]
public sealed class QueryShopInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 70.</summary>
[ProtoContract(Name = "purchase_good_req")]
public sealed class PurchaseGoodReq : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    [ProtoMember(2, Name = "price_index")]
    public uint PriceIndex { get; set; }

    /// <summary>1, or 10 for a ten-draw.</summary>
    [ProtoMember(3, Name = "times")]
    public uint Times { get; set; }
}

[ProtoContract(Name = "purchase_good_ack")]
public sealed class PurchaseGoodAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }

    [ProtoMember(2, Name = "info")]
    public List<CommodityInfo> Infoes { get; set; } = [];
}

/// <summary>Command 94.</summary>
[ProtoContract(Name = "query_secret_market_info_req")]
public sealed class QuerySecretMarketInfoReq : Extensible { }

[ProtoContract(Name = "query_secret_market_info_ack")]
public sealed class QuerySecretMarketInfoAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}

/// <summary>Command 118.</summary>
[ProtoContract(Name = "refresh_secret_market_req")]
public sealed class RefreshSecretMarketReq : Extensible { }

[ProtoContract(Name = "refresh_secret_market_ack")]
public sealed class RefreshSecretMarketAck : Extensible, IReply
{
    /// <summary>A <see cref="ProtocolCs.RetCode"/> value; 0 on success.</summary>
    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}
