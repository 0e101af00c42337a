using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Holdout.Server.Tables;

namespace Holdout.Server.Rules;

/// <summary>An amount to take: gold, diamonds, or <see cref="Count"/> of item <see cref="Id"/>.</summary>
internal readonly record struct Cost(CommodityType Kind, uint Id, uint Count)
{
    public static Cost Gold(uint count) => new(CommodityType.Gold, 0, count);

    public static Cost Diamonds(uint count) => new(CommodityType.Diamond, 0, count);

    public static Cost Prop(uint id, uint count) => new(CommodityType.Prop, id, count);
}

/// <summary>Every cost check and every payment: all of a cost is held, or nothing is taken (111).</summary>
internal static class Wallet
{
    public static ulong Held(MoneyInfo money, Cost cost) =>
        cost.Kind switch
        {
            CommodityType.Gold => money.Gold,
            CommodityType.Diamond => money.Diamond,
            CommodityType.Prop => money.Props.Find(p => p.Id == cost.Id)?.Count ?? 0,
            _ => 0,
        };

    public static bool CanPay(MoneyInfo money, IEnumerable<Cost> costs) =>
        costs
            .Where(c => c.Count > 0)
            .GroupBy(c => (c.Kind, c.Id))
            .All(g => Held(money, g.First()) >= g.Aggregate(0UL, (sum, c) => sum + c.Count));

    /// <summary>Takes every cost, or refuses with 111 having taken nothing.</summary>
    public static void Pay(MoneyInfo money, params Cost[] costs)
    {
        Refused.Unless(CanPay(money, costs), RetCode.RetErrAvatarMaterialNotEnough);
        foreach (var cost in costs.Where(c => c.Count > 0))
            Take(money, cost);
    }

    private static void Take(MoneyInfo money, Cost cost)
    {
        switch (cost.Kind)
        {
            case CommodityType.Gold:
                money.Gold -= cost.Count;
                break;
            case CommodityType.Diamond:
                money.Diamond -= cost.Count;
                break;
            case CommodityType.Prop:
                var held = money.Props.Find(p => p.Id == cost.Id)!;
                held.Count -= cost.Count;
                if (held.Count == 0)
                    money.Props.Remove(held);
                break;
        }
    }

    /// <summary>Adds without wrapping: a count saturates at the largest unsigned value.</summary>
    public static uint Add(uint held, uint count) =>
        (uint)Math.Min(uint.MaxValue, (ulong)held + count);

    public static void AddProp(MoneyInfo money, uint id, uint count)
    {
        var held = money.Props.Find(p => p.Id == id);
        if (held is null)
            money.Props.Add(new PropInfo { Id = id, Count = count });
        else
            held.Count = Add(held.Count, count);
    }

    /// <summary>
    /// What one purchase option costs: gold, diamonds, or its item (3 weapon coins, 5 caps, 6-8 the
    /// good's key, 9 e-caps, 10 weapon tickets). Ads and free options cost nothing (null).
    /// </summary>
    public static Cost? PriceCost(GameTables tables, uint goodId, PriceType type, uint price) =>
        type switch
        {
            PriceType.PriceGold => Cost.Gold(price),
            PriceType.PriceDiamond => Cost.Diamonds(price),
            PriceType.PriceWeaponCoin => Cost.Prop(Items.WeaponCoins, price),
            PriceType.PriceCap => Cost.Prop(Items.Caps, price),
            PriceType.PriceKey1 or PriceType.PriceKey2 or PriceType.PriceKey3 => Cost.Prop(
                KeyOf(tables, goodId, type),
                price
            ),
            PriceType.PriceEcap => Cost.Prop(Items.ECaps, price),
            PriceType.PriceWeaponTicket => Cost.Prop(Items.WeaponTickets, price),
            _ => null,
        };

    private static uint KeyOf(GameTables tables, uint goodId, PriceType type) =>
        tables.KeyFor(goodId) is > 0 and var key
            ? key
            : Items.FirstKey + (uint)(type - PriceType.PriceKey1);
}
