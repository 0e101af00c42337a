using System.Globalization;
using Run.Res;

namespace Holdout.Game;

/// <summary>The goods of every shop by id, and each placement's goods in table order.</summary>
public sealed class ShopConfigModel()
    : IdConfigModel<ShopConfigARRAY, ShopConfig, uint>(static r => r.Id)
{
    public const uint ECAP_START_ID = 200001;
    public const uint ECAP_END_ID = 299999;

    private readonly Dictionary<uint, List<ShopConfig>> itemLocationConfigDic = new();

    protected override void Clear() => itemLocationConfigDic.Clear();

    protected override void OnRow(ShopConfig row)
    {
        if (row.ItemLocation == 0)
            return;
        if (!itemLocationConfigDic.TryGetValue(row.ItemLocation, out var list))
            itemLocationConfigDic[row.ItemLocation] = list = new List<ShopConfig>();
        list.Add(row);
    }

    public List<ShopConfig>? GetCurrentLocationAllConfig(uint itemLocation) =>
        itemLocationConfigDic.GetValueOrDefault(itemLocation);

    /// <summary>The placement's first good on sale whose window holds now (local time as yyyyMMddHHmmss).</summary>
    public ShopConfig? GetCurrentLocationConfig(uint itemLocation)
    {
        var now = LocalNowNumber();
        return GetCurrentLocationAllConfig(itemLocation)
            ?.FirstOrDefault(r => r.IsOpen == 1 && r.OpenTime <= now && now <= r.EndTime);
    }

    /// <summary>The first weapon box on sale without a window, or null.</summary>
    public ShopConfig? GetWeaponBoxConfig() => NthWithoutWindow(3100, 3198, 0);

    public ShopConfig? GetWeaponExchangeConfig(int index) => NthWithoutWindow(3200, 3298, index);

    public ShopConfig? GetExchangeConfig(int index) => NthWithoutWindow(5000, 5998, index);

    // The index-th good of the id range, ascending, that is on sale with no window; null when fewer are. A
    // withdrawn or windowed good at the end of the range is never answered in their place.
    private ShopConfig? NthWithoutWindow(uint first, uint last, int index)
    {
        var seen = 0;
        for (var id = first; id <= last; id++)
            if (Find(id) is { IsOpen: 1, OpenTime: 0, EndTime: 0 } row && seen++ == index)
                return row;
        return null;
    }

    private static long LocalNowNumber() =>
        long.Parse(
            TimeUtils.GetCurDateTime().ToString(TimeUtils.DateFormat, CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture
        );
}
