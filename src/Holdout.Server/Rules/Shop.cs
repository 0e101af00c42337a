using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Run.Res;

namespace Holdout.Server.Rules;

/// <summary>Goods: the purchase states, their query, and purchases (in <c>Shop.Purchase.cs</c>).</summary>
internal static partial class Shop
{
    public const uint LimitDaily = 1;
    public const uint LimitWeekly = 4;

    public static void Register(Dispatcher dispatcher)
    {
        dispatcher.On<QueryShopInfoReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ, Query);
        dispatcher.On<PurchaseGoodReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ, Purchase);
    }

    /// <summary>Purchases LEFT in a fresh period: the limit, or 1 for goods without one (never lowered).</summary>
    public static uint Allowance(ShopConfig good) => Math.Max(good.LimitTimes, 1);

    /// <summary>The good's purchase state, made on first use for goods added since the profile was.</summary>
    public static ShopInfo StateOf(RequestContext context, ShopConfig good)
    {
        var states = context.Player.Profile.ShopInfoes;
        var state = states.Find(s => s.Id == good.Id);
        if (state is null)
        {
            state = new ShopInfo { Id = good.Id, PurchaseTimes = Allowance(good) };
            states.Add(state);
        }
        return state;
    }

    /// <summary>
    /// A profile made before goods were added (the weeks of a rotation among them) gets their fresh states, as a new
    /// profile would, so that a screen does not show them as sold out.
    /// </summary>
    private static void AddMissingStates(RequestContext context)
    {
        var states = context.Player.Profile.ShopInfoes;
        var known = states.Select(s => s.Id).ToHashSet();
        foreach (var good in context.Tables.Goods.Values)
            if (!known.Contains(good.Id) && !IsEarnedLater(good))
                states.Add(new ShopInfo { Id = good.Id, PurchaseTimes = Allowance(good) });
    }

    /// <summary>
    /// Ids [0] (or none) ask for every good; the states go out ahead of the reply. A query for some goods also
    /// sends what a turn of the day refilled among the others, as the client would keep them sold out.
    /// </summary>
    private static IReply Query(RequestContext context, QueryShopInfoReq request)
    {
        var ids = request.Ids ?? [];
        var all = ids.Length == 0 || ids.Contains(0u);
        Resets.Apply(context, push: !all);
        AddMissingStates(context);
        var states = context.Player.Profile.ShopInfoes.Where(s => all || ids.Contains(s.Id));
        context.Shop(states, all);
        return new QueryShopInfoAck();
    }
}
