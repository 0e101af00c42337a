using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Holdout.Server.Tables;
using Run.Res;

namespace Holdout.Server.Rules;

internal static partial class Shop
{
    /// <summary>Chapter rewards are goods 7000 + chapter; hero goods 10000 + hero.</summary>
    private const uint ChapterGoods = 7000;
    private const uint HeroGoods = 10000;
    private const uint HintGoods = 300000;

    /// <summary>Placement of the activity prize, paid with exchange tokens.</summary>
    private const uint ActivityPrize = 103;

    /// <summary>Item type of hero fragments, which no good may sell.</summary>
    private const uint FragmentType = 3;

    /// <summary>
    /// Checks the good (open, window, option, count, limit, cool-down, earned), takes its price,
    /// grants it (boxes opened, with their guarantees) and replies with what was received.
    /// </summary>
    private static IReply Purchase(RequestContext context, PurchaseGoodReq request)
    {
        Resets.Apply(context);
        var tables = context.Tables;
        Refused.Unless(
            tables.Goods.TryGetValue(request.Id, out var good) && good.IsOpen == 1,
            RetCode.RetErrAvatarTargetNotExist
        );
        Refused.Unless(
            context.Days.InWindow(
                context.NowMilliseconds,
                Window(good!.OpenTime),
                Window(good.EndTime)
            ),
            RetCode.RetErrAvatarShopNotWithinTheValidaityPeriod
        );
        var times = request.Times == 0 ? 1u : request.Times;
        var index = (int)Math.Min(request.PriceIndex, int.MaxValue);
        Refused.Unless(
            times is 1 or 10 && index < good.CostTypes.Count && index < good.Prices.Count,
            RetCode.RetErrAvatarTargetNotExist
        );
        var type = (PriceType)good.CostTypes[index];
        // Free and ad options open one at a time; ten at once would be ten for the price of none.
        Refused.Unless(times == 1 || !Cooled(good, type), RetCode.RetErrAvatarTargetNotExist);
        Market.CheckOffered(context, good);
        CheckEarnedRecord(context, good);
        var state = StateOf(context, good);
        CheckEarned(context, good);
        Gifts.CheckOffer(context, good);
        CheckSeason(context, good);
        CheckLimit(context, good, state, type, times, good.Prices[index]);
        var price = Price(good, type, good.Prices[index], times);
        // The activity prize costs exchange tokens, which no cost type names.
        var cost =
            good.ItemLocation == ActivityPrize
                ? Cost.Prop(Items.ExchangeTokens, price)
                : Wallet.PriceCost(tables, good.Id, type, price);
        if (cost is { } due)
            Wallet.Pay(context.Player.Profile.MoneyInfo!, due);

        var cycle = CycleOf(tables, good);
        var openings = cycle > 0 ? OpeningsOf(context, good, state, cycle) : null;
        var opened = openings?.Opened ?? state.TotalPurchaseTimes;
        var received = Grants.Give(context, Contents(context, good, opened, times));
        Refused.Unless(good.Type != 2 || received.Count > 0, RetCode.RetErrConfigNotExist);
        if (good.LimitTimes > 0)
            state.PurchaseTimes -= times;
        state.TotalPurchaseTimes = (int)
            Math.Min(int.MaxValue, (long)state.TotalPurchaseTimes + times);
        if (openings is not null)
        {
            openings.Opened += times;
            state.TotalPurchaseTimes = (int)(openings.Opened % cycle);
        }
        // Only free and ad options restart the cool-down; paid ones would restart it too early.
        if (Cooled(good, type))
            state.LastPurchaseTime = context.NowMilliseconds;
        context.Commodity();
        context.Shop([state, .. ClaimExtra(context, good)]);
        Gifts.AfterPurchase(context, good, state);
        return new PurchaseGoodAck { Infoes = received };
    }

    /// <summary>Free and ad options cost nothing: their price is a cool-down in seconds.</summary>
    private static bool Cooled(ShopConfig good, PriceType type) =>
        type is (PriceType.PriceFree or PriceType.PriceAdvertisement)
        && good.ItemLocation != ActivityPrize;

    /// <summary>Window ends that are no dates (a level and wave for the season's limited good) bound nothing.</summary>
    private static long Window(long value) => DayClock.TableDate(value) is null ? 0 : value;

    private static void CheckLimit(
        RequestContext context,
        ShopConfig good,
        ShopInfo state,
        PriceType type,
        uint times,
        uint price
    )
    {
        Refused.Unless(
            good.LimitTimes == 0 || state.PurchaseTimes >= times,
            RetCode.RetErrAvatarShopReachPurchaseLimit
        );
        if (!Cooled(good, type))
            return;
        var ready =
            state.LastPurchaseTime == 0
            || context.NowMilliseconds - state.LastPurchaseTime >= price * 1000L;
        Refused.Unless(ready, RetCode.RetErrAvatarShopCdTime);
    }

    /// <summary>Ten draws cost the good's ten-draw price, except keys (ten keys); otherwise price x times.</summary>
    private static uint Price(ShopConfig good, PriceType type, uint price, uint times)
    {
        if (Cooled(good, type))
            return 0;
        var isKey = type is PriceType.PriceKey1 or PriceType.PriceKey2 or PriceType.PriceKey3;
        if (times == 10 && !isKey && good.TenDrawPrice > 0)
            return good.TenDrawPrice;
        return (uint)Math.Min(uint.MaxValue, (ulong)price * times);
    }

    /// <summary>Goods that must have been earned: chapter rewards, hero goods, handbook hints, a box's extra reward.</summary>
    private static void CheckEarned(RequestContext context, ShopConfig good)
    {
        var profile = context.Player.Profile;
        var info = profile.BaseInfo!;
        var tables = context.Tables;
        if (good.Id is > ChapterGoods and < ChapterGoods + 100)
        {
            var last = tables.LastLevelOf((int)(good.Id - ChapterGoods));
            Refused.Unless(
                last != 0 && (info.CurLevelId > last || info.IsAllLevelPassed),
                RetCode.RetErrAvatarTargetNotExist
            );
        }
        if (good.Id is > HeroGoods and < HeroGoods + 1000)
            Refused.Unless(
                profile.RoleInfoes.Exists(r => r.Id == good.Id - HeroGoods),
                RetCode.RetErrAvatarTargetNotExist
            );
        if (
            good.GoodType == (uint)CommodityType.Prop
            && tables.Props.TryGetValue(good.GoodID, out var prop)
        )
            Refused.Unless(prop.Type != FragmentType, RetCode.RetErrAvatarCanNotBuyRolePiece);
        if (
            good.Id > HintGoods
            && tables.Surprises.TryGetValue(good.Id - HintGoods, out var surprise)
        )
        {
            var found = profile.UnlockedSurpriseIds ?? [];
            Refused.Unless(
                surprise.SubMissions.All(found.Contains),
                RetCode.RetErrAvatarTargetNotExist
            );
        }
        if (ParentOf(tables, good.Id) is { } parent)
            Refused.Unless(
                StateOf(context, parent).TotalPurchaseTimes >= parent.ExtraTimes[0],
                RetCode.RetErrAvatarTargetNotExist
            );
    }

    private static ShopConfig? ParentOf(GameTables tables, uint extraId) =>
        tables.Goods.Values.FirstOrDefault(g =>
            g.ExtraRewardIDs.Count > 0 && g.ExtraRewardIDs[0] == extraId && g.ExtraTimes.Count > 0
        );

    /// <summary>Claiming an extra reward starts its parent's count again.</summary>
    private static IEnumerable<ShopInfo> ClaimExtra(RequestContext context, ShopConfig good)
    {
        if (ParentOf(context.Tables, good.Id) is not { } parent)
            yield break;
        var state = StateOf(context, parent);
        state.TotalPurchaseTimes = 0;
        yield return state;
    }
}
