using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Run.Res;

namespace Holdout.Server.Rules;

internal static partial class Shop
{
    /// <summary>What a purchase grants: each box opening rolled, or the good's commodity times the count.</summary>
    private static List<CommodityInfo> Contents(
        RequestContext context,
        ShopConfig good,
        ShopInfo state,
        uint times
    )
    {
        if (
            good.GoodType != (uint)CommodityType.Box
            || !context.Tables.Boxes.TryGetValue(good.GoodID, out var box)
        )
            return
            [
                new CommodityInfo
                {
                    Type = good.GoodType,
                    Id = good.GoodID,
                    Count = (uint)Math.Min(uint.MaxValue, (ulong)good.GoodNum * times),
                    Level = 1,
                },
            ];
        var contents = new List<CommodityInfo>();
        for (var i = 0; i < times; i++)
            contents.AddRange(Grants.Roll(context, PoolOf(box, state.TotalPurchaseTimes + i + 1)));
        return contents;
    }

    /// <summary>
    /// The pool of the n-th opening (from 1): the first opening's pool, a guarantee when n reaches
    /// one of the ascending guarantee counts (counted again after the last), else the box's pool.
    /// </summary>
    public static uint PoolOf(BoxConfig box, long opening)
    {
        if (opening == 1 && box.FirstRewardID != 0)
            return box.FirstRewardID;
        var counts = box.GuaranteeTimes;
        var n = Math.Min(counts.Count, box.GuaranteeRewardIDs.Count);
        if (n == 0 || counts[n - 1] == 0)
            return box.RewardID;
        var inCycle = (opening - 1) % counts[n - 1] + 1;
        for (var i = 0; i < n; i++)
            if (inCycle == counts[i])
                return box.GuaranteeRewardIDs[i];
        return box.RewardID;
    }
}
