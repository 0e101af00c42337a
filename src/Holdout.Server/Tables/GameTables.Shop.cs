/*
 * Loads the shop goods and boxes, derives the black-market list from the goods, and finds the key
 * item that belongs to a good through Props, which the constructor fills earlier.
 */
using Run.Res;

namespace Holdout.Server.Tables;

public sealed partial class GameTables
{
    public IReadOnlyDictionary<uint, ShopConfig> Goods { get; private set; } = null!;

    public IReadOnlyDictionary<uint, BoxConfig> Boxes { get; private set; } = null!;

    /// <summary>Black-market goods, in table order.</summary>
    public IReadOnlyList<uint> MarketGoods { get; private set; } = null!;

    private void LoadShop()
    {
        var goods = Read<ShopConfigARRAY, ShopConfig>("ShopConfig");
        Goods = ById(goods, r => r.Id);
        Boxes = ById(Read<BoxConfigARRAY, BoxConfig>("BoxConfig"), r => r.Id);
        // Filters the raw rows, not the dictionary, to keep file order. Both bounds are inclusive,
        // and an id that occurs twice is listed once, at its first place.
        MarketGoods = goods
            .Where(g => g.Id is >= Rules.Market.FirstGood and <= Rules.Market.LastGood)
            .Select(g => g.Id)
            .Distinct()
            .ToList();
    }

    /// <summary>The key item (type 4) whose effect list names the good; 0 when none does.</summary>
    public uint KeyFor(uint goodId) =>
        Props.Values.FirstOrDefault(p => p.Type == 4 && p.EffectValues.Contains(goodId))?.Id ?? 0;
}
