using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Holdout.Server.Storage;
using Holdout.Server.Tables;
using Run.Res;

namespace Holdout.Server.Rules;

internal static partial class Shop
{
    /// <summary>
    /// What a purchase grants: each box opening rolled, the first after <paramref name="opened"/> openings, or
    /// the good's commodity times the count.
    /// </summary>
    private static List<CommodityInfo> Contents(
        RequestContext context,
        ShopConfig good,
        long opened,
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
            contents.AddRange(Grants.Roll(context, PoolOf(box, opened + i + 1)));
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
        var cycle = CycleOf(box);
        if (cycle == 0)
            return box.RewardID;
        var inCycle = (opening - 1) % cycle + 1;
        for (var i = 0; i < box.GuaranteeRewardIDs.Count && i < box.GuaranteeTimes.Count; i++)
            if (inCycle == box.GuaranteeTimes[i])
                return box.GuaranteeRewardIDs[i];
        return box.RewardID;
    }

    /// <summary>Openings after which the guarantees come round again: the last count that names a pool; 0 = none.</summary>
    private static uint CycleOf(BoxConfig box)
    {
        var n = Math.Min(box.GuaranteeTimes.Count, box.GuaranteeRewardIDs.Count);
        return n == 0 ? 0 : box.GuaranteeTimes[n - 1];
    }

    /// <summary>The guarantee cycle of a box good whose box has guarantees; 0 for any other good.</summary>
    private static uint CycleOf(GameTables tables, ShopConfig good) =>
        good.GoodType == (uint)CommodityType.Box
        && tables.Boxes.TryGetValue(good.GoodID, out var box)
            ? CycleOf(box)
            : 0;

    /// <summary>
    /// The openings in the account's life of a box good with guarantees. Its purchase state shows only the
    /// openings within the current cycle, as the shop counts the next and the last guarantee from that.
    /// </summary>
    private static BoxOpenings OpeningsOf(
        RequestContext context,
        ShopConfig good,
        ShopInfo state,
        uint cycle
    )
    {
        var all = context.Player.State.BoxOpenings;
        var openings = all.Find(o => o.GoodId == good.Id);
        if (openings is null)
        {
            // Until this record was kept, the purchase state counted every opening without end.
            openings = new BoxOpenings
            {
                GoodId = good.Id,
                Opened = Math.Max(0, state.TotalPurchaseTimes),
            };
            all.Add(openings);
            state.TotalPurchaseTimes = (int)(openings.Opened % cycle);
        }
        return openings;
    }

    /// <summary>Profiles that counted the openings of a box with guarantees without end show them within the cycle.</summary>
    public static void KeepCycles(RequestContext context)
    {
        foreach (var state in context.Player.Profile.ShopInfoes)
            if (
                context.Tables.Goods.TryGetValue(state.Id, out var good)
                && CycleOf(context.Tables, good) is > 0 and var cycle
            )
                OpeningsOf(context, good, state, cycle);
    }
}
