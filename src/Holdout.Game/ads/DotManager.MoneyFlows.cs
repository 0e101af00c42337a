/*
 * Works out which diamond (type 3) and gold (type 4) flows a purchase or weapon upgrade caused and
 * passes them to MoneyFlow, which hands them to each sink. Amounts come from the rewards and the
 * game tables, balances from the live profile, so both methods must run after the profile holds
 * the new state.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Profile;

namespace Holdout.Game.Ads;

public sealed partial class DotManager
{
    /// <summary>The currency flows of a finished purchase, by good; balances are read after the reply's pushes.</summary>
    public void TrackMoneyFlowFromPurchase(
        uint shopID,
        List<CommodityInfo> rewards,
        uint price_index
    )
    {
        if (dots.Count == 0)
            return;
        var row = GameTables.Current.Shop(shopID);
        // An unknown shop row gives a price of 0, and a Spent flow then still goes out with a
        // change of 0.
        var price = (int)(row?.FirstPrice ?? 0);
        var gold = rewards.Find(r => r.Type == (uint)CommodityType.Gold);
        void Spent(string reason) => MoneyFlow(3, 0, price, Diamonds, reason);
        void Gained(string reason)
        {
            if (gold is not null)
                MoneyFlow(4, 1, (int)gold.Count, Gold, reason);
        }
        switch (shopID)
        {
            case 100:
                if (gold is not null)
                    MoneyFlow(3, 1, (int)gold.Count, Diamonds, "金库");
                break;
            case 200:
                Gained("精良补给箱");
                break;
            case 201:
                Spent("优质补给箱");
                Gained("优质补给箱");
                break;
            case 202:
                if (price_index == 0)
                    Spent("特级补给箱");
                Gained("特级补给箱");
                break;
            case >= 4000 and <= 4999:
                // Only a diamond price counts as spent here: a row costing 60 diamonds and
                // granting 500 gold reports 60 spent and 500 gained, while another cost type
                // reports just the gold.
                if (row is { FirstCostType: (int)PriceType.PriceDiamond })
                    Spent("黑市");
                Gained("黑市");
                break;
            case >= 5000 and <= 5999:
                Spent("补给兑换");
                Gained("补给兑换");
                break;
            case 2:
                Spent("避难所购买背包");
                break;
            case 6000:
                MoneyFlow(3, 1, (int)(row?.GoodNum ?? 0), Diamonds, "精品补给额外奖励");
                break;
        }
    }

    /// <summary>The gold a weapon upgrade spent, from the weapon's new level row.</summary>
    public void TrackMoneyFlowFromWeaponUpgrade(uint weaponID)
    {
        if (dots.Count == 0 || !ProfileManager.Exists)
            return;
        if (ProfileManager.Instance.MyPlayerData.GetWeaponInfo(weaponID) is not { } weapon)
            return;
        // The cost is looked up by the level already reached, so this must follow the upgrade; a
        // null cost sends no event.
        if (GameTables.Current.WeaponLevelGold(weaponID, weapon.Level) is { } cost)
            MoneyFlow(4, 0, (int)cost, Gold, "武器改造");
    }

    /// <summary>
    /// Looked up again on each read, so the balances are current; without a profile both come out
    /// as 0.
    /// </summary>
    private static MoneyInfo? Money =>
        ProfileManager.Exists ? ProfileManager.Instance.MyPlayerData.MoneyInfo : null;

    private static int Diamonds => (int)(Money?.Diamond ?? 0);

    private static int Gold => (int)(Money?.Gold ?? 0);
}
