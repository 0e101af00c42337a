using ProtoBuf;

namespace Run.Res;

[ProtoContract(Name = "ShopConfig")]
public sealed class ShopConfig
{
    /// <summary>Good id; ids 3100-3198 are weapon boxes, 3200-3298 weapon exchanges, 5000-5998 exchanges, 200001-299999 e-cap goods, 300000 + a surprise id the handbook purchase of that surprise.</summary>
    [ProtoMember(1, Name = "ID")]
    public uint Id { get; set; }

    /// <summary>Kind of good as the purchase reply reads it: 2 = chapter good: a successful purchase shows its first reward alone in the single-reward window titled "chapter"; 8 = a refusal for lack of resources shows text 30 instead of text 5; 10 = dice good: a reward that is not a single gold or diamond amount shows no window and the reply sends MsgType.GetDice; other values show rewards the usual way.</summary>
    [ProtoMember(2, Name = "Type")]
    public uint Type { get; set; }

    /// <summary>Gift-pack kind, a GiftType value (NewPlayer 1, Trigger 2, Weapon648 3, Weekly 4, Role 5, WeekMid 6); 0 = not a gift pack; when a profile update of shop counters touches a good with a non-zero kind, the profile sends MsgType.GiftInfoUpdate.</summary>
    [ProtoMember(3, Name = "GiftType")]
    public uint GiftType { get; set; }

    /// <summary>Shop placement, a ShopLocation value (SuperSupplyBox 4, WeaponExchange 6, WeaponCoinOne 7, WeaponCoinTwo 8, WeaponCoinBox 9, WeaponGift 11, NewPlayerGift 12, WeeklyGift 13, DiscountShopDaily 100, DiscountShopWeekly 101, DiscountShopMonthly 102, ActivityLemon 103, ActivityLemonTickt 104); 0 = placed nowhere.</summary>
    [ProtoMember(4, Name = "ItemLocation")]
    public uint ItemLocation { get; set; }

    /// <summary>Payment options, each a ProtocolCs.PriceType; option i costs Prices[i]; a purchase names the index of the option used.</summary>
    [ProtoMember(5, Name = "CostType", IsPacked = true)]
    public List<uint> CostTypes { get; set; } = new();

    public bool ShouldSerializeCostTypes() => CostTypes.Count > 0;

    /// <summary>Price of each payment option, parallel to CostTypes.</summary>
    [ProtoMember(7, Name = "Price", IsPacked = true)]
    public List<uint> Prices { get; set; } = new();

    public bool ShouldSerializePrices() => Prices.Count > 0;

    /// <summary>Discount label shown on the good; empty = no discount badge.</summary>
    [ProtoMember(8, Name = "Discount")]
    public string Discount { get; set; } = "";

    public bool ShouldSerializeDiscount() => Discount.Length > 0;

    /// <summary>Price of a ten-draw of a box good; a ten-draw paid with keys shows ten times the option's price instead.</summary>
    [ProtoMember(9, Name = "TenDrawPrice")]
    public uint TenDrawPrice { get; set; }

    /// <summary>Kind of the granted good, a ProtocolCs.CommodityType; 5 (box) opens the box-opening window when the box row has an Anim.</summary>
    [ProtoMember(10, Name = "GoodType")]
    public uint GoodType { get; set; }

    /// <summary>Id of the granted good (a BoxConfig id when GoodType is 5, a PropConfig id for items, a hero or weapon id).</summary>
    [ProtoMember(11, Name = "GoodID")]
    public uint GoodID { get; set; }

    /// <summary>Count granted per purchase.</summary>
    [ProtoMember(12, Name = "GoodNum")]
    public uint GoodNum { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(13, Name = "FirstFree")]
    public uint FirstFree { get; set; }

    /// <summary>Goods (ShopConfig ids) given as extra rewards after enough purchases; the box shop shows the GoodNum of the first; empty or a first entry of 0 = no extra reward.</summary>
    [ProtoMember(14, Name = "ExtraRewardID", IsPacked = true)]
    public List<uint> ExtraRewardIDs { get; set; } = new();

    public bool ShouldSerializeExtraRewardIDs() => ExtraRewardIDs.Count > 0;

    /// <summary>Total purchase counts at which the extra rewards are reached, parallel to ExtraRewardIDs.</summary>
    [ProtoMember(15, Name = "ExtraTimes", IsPacked = true)]
    public List<uint> ExtraTimes { get; set; } = new();

    public bool ShouldSerializeExtraTimes() => ExtraTimes.Count > 0;

    /// <summary>Non-zero = purchases are limited (LimitTimes); a limited gift pack is offered only while the profile's purchase counter of the good (ShopInfo) is non-zero.</summary>
    [ProtoMember(16, Name = "LimitType")]
    public uint LimitType { get; set; }

    /// <summary>Purchases allowed within the limit.</summary>
    [ProtoMember(17, Name = "LimitTimes")]
    public uint LimitTimes { get; set; }

    /// <summary>Not read by the client.</summary>
    [ProtoMember(18, Name = "NextId")]
    public uint NextId { get; set; }

    /// <summary>Rarity shown on weapon-coin goods, 1-based.</summary>
    [ProtoMember(19, Name = "Rare")]
    public uint Rare { get; set; }

    /// <summary>1 = on sale; the shop rules offer only rows with 1.</summary>
    [ProtoMember(20, Name = "IsOpen")]
    public uint IsOpen { get; set; }

    /// <summary>Display order of gift packs and e-cap goods, ascending (e-cap ties by ascending Id).</summary>
    [ProtoMember(21, Name = "Order")]
    public uint Order { get; set; }

    /// <summary>Start of the sale window as the number yyyyMMddHHmmss in local time; the weapon boxes, weapon exchanges and exchanges (id ranges above) are offered only with OpenTime and EndTime both 0; for the roguelike season-limited good this field holds the best level required instead.</summary>
    [ProtoMember(22, Name = "OpenTime")]
    public long OpenTime { get; set; }

    /// <summary>End of the sale window, same form; the current good of a placement is its first row (table order) with IsOpen 1 and OpenTime ≤ now ≤ EndTime, now being the server clock turned into local time and written as the same number, so a row without a window is never a placement's current good; for the season-limited good this field holds the best wave required.</summary>
    [ProtoMember(23, Name = "EndTime")]
    public long EndTime { get; set; }
}

/// <summary>The table file: every row of the table, in table order.</summary>
[ProtoContract(Name = "ShopConfig_ARRAY")]
public sealed class ShopConfigARRAY : IConfigArray<ShopConfig>
{
    [ProtoMember(1, Name = "items")]
    public List<ShopConfig> Items { get; set; } = new();
}
