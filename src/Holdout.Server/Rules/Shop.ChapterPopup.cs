using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Run.Res;

namespace Holdout.Server.Rules;

// The rewards of the chapter popup, goods 7500 + chapter: a player has no record of one until the chapter's
// advanced levels are cleared, and a purchase without the record is refused.
internal static partial class Shop
{
    private const uint ChapterPopupGoods = 7500;

    public static bool IsEarnedLater(ShopConfig good) =>
        good.Id is > ChapterPopupGoods and < ChapterPopupGoods + 100;

    private static void CheckEarnedRecord(RequestContext context, ShopConfig good) =>
        Refused.Unless(
            !IsEarnedLater(good) || context.Player.Profile.ShopInfoes.Exists(s => s.Id == good.Id),
            RetCode.RetErrAvatarTargetNotExist
        );

    /// <summary>
    /// The chapter's popup reward becomes claimable: its record is made with its purchases and pushed. A
    /// record that exists already (claimable or claimed) is left as it is.
    /// </summary>
    public static void EarnChapterPopupReward(RequestContext context, int chapter)
    {
        var id = ChapterPopupGoods + (uint)chapter;
        if (
            !context.Tables.Goods.TryGetValue(id, out var good)
            || context.Player.Profile.ShopInfoes.Exists(s => s.Id == id)
        )
            return;
        var state = new ShopInfo { Id = id, PurchaseTimes = Allowance(good) };
        context.Player.Profile.ShopInfoes.Add(state);
        context.Shop([state]);
    }
}
