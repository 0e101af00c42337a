using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Holdout.Server.Tables;
using Run.Res;

namespace Holdout.Server.Rules;

/// <summary>
/// Gift packs are goods with a gift kind, sold only while the player holds a live offer of them
/// (expiry in seconds, 0 = never). A new player is offered the new-player packs for a week.
/// </summary>
internal static class Gifts
{
    public const uint NewPlayerKind = 1;
    public const long NewPlayerSeconds = 7 * 86_400;

    public static List<GiftInfo> NewPlayerOffers(GameTables tables, long nowSeconds) =>
        tables
            .Goods.Values.Where(g => g.GiftType == NewPlayerKind && g.IsOpen == 1)
            .Select(g => new GiftInfo
            {
                Id = g.Id,
                ExpiredTimestamp = nowSeconds + NewPlayerSeconds,
            })
            .ToList();

    /// <summary>A gift pack needs its live offer (129 otherwise).</summary>
    public static void CheckOffer(RequestContext context, ShopConfig good)
    {
        if (good.GiftType == 0)
            return;
        var offer = context.Player.Profile.GiftInfoes.Find(g => g.Id == good.Id);
        var live =
            offer is not null
            && (offer.ExpiredTimestamp == 0 || offer.ExpiredTimestamp > context.NowSeconds);
        Refused.Unless(live, RetCode.RetErrAvatarShopNotWithinTheValidaityPeriod);
    }

    /// <summary>A pack with no purchases left is no longer offered; the whole list goes out then.</summary>
    public static void AfterPurchase(RequestContext context, ShopConfig good, ShopInfo state)
    {
        if (good.GiftType == 0 || good.LimitTimes == 0 || state.PurchaseTimes > 0)
            return;
        var offers = context.Player.Profile.GiftInfoes;
        offers.RemoveAll(g => g.Id == good.Id);
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GIFT_INFO_NTF,
            new GiftInfoNtf { Infoes = offers }
        );
    }
}
