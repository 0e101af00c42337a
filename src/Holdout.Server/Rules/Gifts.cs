using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Holdout.Server.Tables;
using Run.Res;

namespace Holdout.Server.Rules;

/// <summary>
/// Gift packs are goods with a gift kind, sold only while the player holds a live offer of them
/// (expiry in seconds, 0 = never). A new player is offered the new-player packs for a week; the first
/// hero level-up of an account offers the hero packs, which the hero screen opens as they arrive.
/// </summary>
internal static class Gifts
{
    public const uint NewPlayerKind = 1;
    public const long NewPlayerSeconds = 7 * 86_400;

    /// <summary>The hero packs and how long each is offered, in seconds (0 = until bought).</summary>
    public static readonly (uint Id, long Seconds)[] HeroPacks =
    [
        (401004, 48 * 3_600),
        (401003, 0),
    ];

    /// <summary>
    /// After a level-up that took <paramref name="hero"/> from level 1 while every other hero was still
    /// at level 1 (the account's first), offers each open hero pack not yet on offer. The purchase
    /// states go out first, then the whole offer list once.
    /// </summary>
    public static void AfterHeroUpgrade(RequestContext context, RoleInfo hero)
    {
        var profile = context.Player.Profile;
        if (hero.Level != 2 || profile.RoleInfoes.Exists(r => r != hero && r.Level > 1))
            return;
        var added = new List<ShopInfo>();
        foreach (var (id, seconds) in HeroPacks)
        {
            if (!context.Tables.Goods.TryGetValue(id, out var good) || good.IsOpen != 1)
                continue;
            if (profile.GiftInfoes.Exists(g => g.Id == id))
                continue;
            added.Add(Shop.StateOf(context, good));
            profile.GiftInfoes.Add(
                new GiftInfo
                {
                    Id = id,
                    ExpiredTimestamp = seconds == 0 ? 0 : context.NowSeconds + seconds,
                }
            );
        }
        if (added.Count == 0)
            return;
        context.Shop(added);
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GIFT_INFO_NTF,
            new GiftInfoNtf { Infoes = profile.GiftInfoes }
        );
    }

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
