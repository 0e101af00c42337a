/*
 * Carries shop state: purchases per good, the black market offer, gift packs and a code with a
 * count. The classes are plain protobuf messages without logic and do not refer to one another.
 * Time units differ between them: ShopInfo.LastPurchaseTime is in milliseconds, while
 * SecretMarketInfo.EndTimestamp and GiftInfo.ExpiredTimestamp are in seconds, so one side must be
 * scaled by 1000 before they are compared.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Holdout.Contracts.AvatarInfo;

/// <summary>The purchase state of one shop good.</summary>
[ProtoContract(Name = "shop_info")]
public sealed class ShopInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    /// <summary>Purchases LEFT in the current period; 0 = none left.</summary>
    [ProtoMember(2, Name = "purchase_times")]
    public uint PurchaseTimes { get; set; }

    /// <summary>
    /// Signed, unlike the uint PurchaseTimes, which holds what is left rather than a total. C#
    /// widens an expression mixing the two to long, so storing the result back needs a cast.
    /// </summary>
    [ProtoMember(3, Name = "total_purchase_times")]
    public int TotalPurchaseTimes { get; set; }

    /// <summary>Milliseconds.</summary>
    [ProtoMember(4, Name = "last_purchase_time")]
    public long LastPurchaseTime { get; set; }

    [ProtoMember(5, Name = "last_update_time")]
    public long LastUpdateTime { get; set; }
}

/// <summary>The black market offer; <see cref="Id"/> 0 = none.</summary>
[ProtoContract(Name = "secret_market_info")]
public sealed class SecretMarketInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    /// <summary>
    /// Null until assigned or received, because it has no initializer; readers have to handle null
    /// as well as an empty array.
    /// </summary>
    [ProtoMember(2, Name = "good_id", IsPacked = true)]
    public uint[]? GoodIds { get; set; }

    /// <summary>Seconds.</summary>
    [ProtoMember(3, Name = "end_timestamp")]
    public long EndTimestamp { get; set; }

    [ProtoMember(4, Name = "refresh_times")]
    public uint RefreshTimes { get; set; }

    [ProtoMember(5, Name = "prev_daily_moment_type_id")]
    public uint PrevDailyMomentTypeId { get; set; }

    /// <summary>
    /// A 32-bit value beside the 64-bit EndTimestamp. Arithmetic between them is done in long, and
    /// assigning a long time here needs a cast that drops the upper bits if it exceeds 4294967295.
    /// </summary>
    [ProtoMember(6, Name = "last_update_timestamp")]
    public uint LastUpdateTimestamp { get; set; }
}

/// <summary>One gift-pack offer.</summary>
[ProtoContract(Name = "gift_info")]
public sealed class GiftInfo : Extensible
{
    [ProtoMember(1, Name = "id")]
    public uint Id { get; set; }

    /// <summary>Seconds; 0 = no end.</summary>
    [ProtoMember(2, Name = "expired_timestamp")]
    public long ExpiredTimestamp { get; set; }
}

/// <summary>A code with a count; no contract carries it.</summary>
[ProtoContract(Name = "token_info")]
public sealed class TokenInfo : Extensible
{
    /// <summary>
    /// The DefaultValue attribute only tells the serializer which value to leave off the wire; it
    /// does not set the property. The initializer does that and must agree with it, since an
    /// omitted field keeps whatever the initializer assigned.
    /// </summary>
    [ProtoMember(1, Name = "code")]
    [DefaultValue("")]
    public string Code { get; set; } = "";

    [ProtoMember(2, Name = "count")]
    public uint Count { get; set; }
}
