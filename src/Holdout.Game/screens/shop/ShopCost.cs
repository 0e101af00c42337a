using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// What every selling screen works out before it shows a price: which of a good's cost entries applies now, whether
/// a free or ad entry has cooled down, the text of a price, and the common buy flow of a purchase button.
/// </summary>
public static class ShopCost
{
    private const uint TextTitle = 3,
        TextConfirm = 4;

    private const uint FirstKeyItem = 19;

    private static PlayerData Data => ProfileManager.Instance.MyPlayerData;

    private static ConfigManager Tables => ConfigManager.Instance;

    /// <summary>The server clock in milliseconds.</summary>
    public static long Now => SystemManager.Instance?.CurServerTime ?? 0;

    public static bool IsKey(uint cost) =>
        cost is (uint)PriceType.PriceKey1 or (uint)PriceType.PriceKey2 or (uint)PriceType.PriceKey3;

    public static bool IsCooling(uint cost) =>
        cost is (uint)PriceType.PriceFree or (uint)PriceType.PriceAdvertisement;

    /// <summary>How many of the good's own key item (the one that names the good) are held; 0 when it has none.</summary>
    public static uint KeysHeld(uint shopId) =>
        Tables.PropConfigModel.GetKeyConfig(shopId) is { } key ? Data.GetPropNum(key.Id) : 0;

    /// <summary>The key items 19, 20 and 21 that cost types 6, 7 and 8 are paid with.</summary>
    public static uint KeyItemOf(uint cost) => FirstKeyItem + cost - (uint)PriceType.PriceKey1;

    /// <summary>How many of the key item that <paramref name="cost"/> is paid with are held.</summary>
    public static uint KeyItemsHeld(uint cost) => Data.GetPropNum(KeyItemOf(cost));

    /// <summary>Milliseconds until entry <paramref name="index"/> cools down; 0 or less once it has.</summary>
    public static long CoolDownLeft(ShopConfig row, int index)
    {
        var last = Data.GetShopInfo(row.Id)?.LastPurchaseTime ?? 0;
        // The price is whole seconds; the product stays an unsigned 32-bit number.
        var span = index < row.Prices.Count ? unchecked(row.Prices[index] * 1000u) : 0u;
        return last + span - Now;
    }

    public static bool IsCooled(ShopConfig row, int index) => CoolDownLeft(row, index) <= 0;

    /// <summary>
    /// The entry a single purchase pays with: a cooled-down free or ad entry, or a usable key, wins in list order;
    /// otherwise the last plain-currency entry; a list of only unavailable free, ad and key entries answers its last.
    /// </summary>
    public static (uint Cost, int Index) GetPriceType(uint shopId) => Choose(shopId, ten: false);

    /// <summary>The same for ten at once: free entries are skipped and a key needs ten held.</summary>
    public static (uint Cost, int Index) GetTenPriceType(uint shopId) => Choose(shopId, ten: true);

    private static (uint, int) Choose(uint shopId, bool ten)
    {
        if (Tables.ShopConfigModel.GetConfig(shopId) is not { CostTypes.Count: > 0 } row)
            return (0, 0);
        var answer = (row.CostTypes[^1], row.CostTypes.Count - 1);
        for (var i = 0; i < row.CostTypes.Count; i++)
        {
            var cost = row.CostTypes[i];
            switch (cost)
            {
                case (uint)PriceType.PriceFree:
                    if (!ten && IsCooled(row, i))
                        return (cost, i);
                    break;
                case var key when IsKey(key):
                    if (KeysHeld(shopId) >= (ten ? 10u : 1u))
                        return (cost, i);
                    break;
                case (uint)PriceType.PriceAdvertisement:
                    if (IsCooled(row, i))
                        return (cost, i);
                    break;
                default:
                    answer = (cost, i);
                    break;
            }
        }
        return answer;
    }

    /// <summary>
    /// A key price reads "held/price", counting the key item the cost type is paid with (the one the server takes);
    /// any other the price alone.
    /// </summary>
    public static string PriceText(ShopConfig row, int index)
    {
        var price = index < row.Prices.Count ? row.Prices[index] : 0;
        var cost = index < row.CostTypes.Count ? row.CostTypes[index] : 0;
        return IsKey(cost) ? $"{KeyItemsHeld(cost):D}/{price:D}" : price.ToString();
    }

    /// <summary>The purchases left on the good's counter; 0 when the profile holds no counter for it.</summary>
    public static uint PurchasesLeft(uint shopId) => Data.GetShopInfo(shopId)?.PurchaseTimes ?? 0;

    /// <summary>The remaining time of a cool-down as hours (not wrapped), minutes and seconds.</summary>
    public static string CoolDownText(long milliseconds)
    {
        var seconds = Math.Max(0, milliseconds / 1000);
        return $"{seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}";
    }

    /// <summary>A currency or item price is confirmed in the common popup first; the answer sends the purchase.</summary>
    public static void Confirm(uint shopId, uint index, uint times) =>
        UIManager.Instance?.ShowPopWindow(
            TextUtils.GetTextByID(TextTitle),
            TextUtils.GetTextByID(TextConfirm),
            () => NetworkManager.Instance.PurchaseGood(shopId, index, times),
            () => { }
        );

    /// <summary>What a good grants, as the reward cell shows it.</summary>
    public static CommodityInfo Commodity(ShopConfig row, uint level = 1) =>
        new()
        {
            Type = row.GoodType,
            Id = row.GoodID,
            Level = level,
            Count = row.GoodNum,
        };
}
