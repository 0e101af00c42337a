using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>
/// The black market: six goods from 4000-4999, offered until the end of the day. The query comes
/// at every lobby build, so an offer stays as it is until it ends; one refresh (after an ad) a day.
/// </summary>
internal static class Market
{
    public const int OfferSize = 6;
    public const uint FirstGood = 4000;
    public const uint LastGood = 4999;

    public static void Register(Dispatcher dispatcher)
    {
        dispatcher.On<QuerySecretMarketInfoReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SECRET_MARKET_INFO_REQ,
            Query
        );
        dispatcher.On<RefreshSecretMarketReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_SECRET_MARKET_REQ,
            Refresh
        );
    }

    private static IReply Query(RequestContext context, QuerySecretMarketInfoReq request)
    {
        Resets.Apply(context);
        var market = context.Player.Profile.SecretMarketInfo ??= new SecretMarketInfo();
        if (market.Id == 0 || market.EndTimestamp <= context.NowSeconds)
        {
            Offer(context, market);
            market.EndTimestamp = context.Days.NextDaySeconds(context.NowMilliseconds);
            market.RefreshTimes = 0;
        }
        Push(context, market);
        return new QuerySecretMarketInfoAck();
    }

    /// <summary>A black-market good is sold only while the current offer holds it (129 otherwise).</summary>
    public static void CheckOffered(RequestContext context, Run.Res.ShopConfig good)
    {
        if (good.Id is < FirstGood or > LastGood)
            return;
        var market = context.Player.Profile.SecretMarketInfo;
        var offered =
            market is not null
            && market.EndTimestamp > context.NowSeconds
            && (market.GoodIds ?? []).Contains(good.Id);
        Refused.Unless(offered, RetCode.RetErrAvatarShopNotWithinTheValidaityPeriod);
    }

    /// <summary>Ad-paid: new goods with the same end, once per offer (120 after that).</summary>
    private static IReply Refresh(RequestContext context, RefreshSecretMarketReq request)
    {
        var market = context.Player.Profile.SecretMarketInfo;
        Refused.Unless(
            market is { Id: not 0 } && market.EndTimestamp > context.NowSeconds,
            RetCode.RetErrAvatarTargetNotExist
        );
        Refused.Unless(market!.RefreshTimes == 0, RetCode.RetErrAvatarShopReachPurchaseLimit);
        Offer(context, market);
        market.RefreshTimes = 1;
        Push(context, market);
        return new RefreshSecretMarketAck();
    }

    /// <summary>A fresh draw of distinct goods, each with its purchases restored.</summary>
    private static void Offer(RequestContext context, SecretMarketInfo market)
    {
        var pool = context.Tables.MarketGoods.ToList();
        var picked = new List<uint>();
        while (picked.Count < OfferSize && pool.Count > 0)
        {
            var at = context.Random.Next(pool.Count);
            picked.Add(pool[at]);
            pool.RemoveAt(at);
        }
        market.Id = 1;
        market.GoodIds = [.. picked];
        foreach (var id in picked)
            Shop.StateOf(context, context.Tables.Goods[id]).PurchaseTimes = Shop.Allowance(
                context.Tables.Goods[id]
            );
    }

    private static void Push(RequestContext context, SecretMarketInfo market)
    {
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SECRET_MARKET_INFO_NTF,
            new SecretMarketInfoNtf { Info = market }
        );
        var goods = market.GoodIds ?? [];
        context.Shop(context.Player.Profile.ShopInfoes.Where(s => goods.Contains(s.Id)));
    }
}
