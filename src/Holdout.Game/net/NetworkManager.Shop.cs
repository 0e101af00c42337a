/*
 * Sends the shop, purchase and secret market requests and turns their replies into windows,
 * reminders and messages. A purchase reply first recovers the good and price option kept with the
 * request, then either ends with a reminder or silently, or is tracked, sorted, shown and
 * announced. ShowPurchase picks the window by its first matching rule, so the order of its checks
 * is part of the behaviour.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Ads;
using Holdout.Game.Profile;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>
    /// Text ids for Ui.ShowReminder when a purchase is refused; the next two both answer a shortage
    /// of material and are chosen by the good's type.
    /// </summary>
    private const int TextRolePieceNotForSale = 8;
    private const int TextNotEnoughMaterial = 5;
    private const int TextNotEnoughForType8 = 30;

    /// <summary>Asks for fresh purchase states of <paramref name="ids"/>, then opens <paramref name="nextUI"/>.</summary>
    public void QueryShopInfo(uint[] ids, string? nextUI, string? shopFunc)
    {
        // One private copy serves the message, the resend and the reply, so later changes to the
        // caller's array reach none of them.
        var kept = ids.ToArray();
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ,
            new QueryShopInfoReq { Ids = kept },
            () => QueryShopInfo(kept, nextUI, shopFunc),
            kept,
            nextUI,
            shopFunc
        );
    }

    /// <summary>Buys <paramref name="times"/> of a good with its payment option <paramref name="price_index"/>.</summary>
    public void PurchaseGood(uint id, uint price_index, uint times) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ,
            new PurchaseGoodReq
            {
                Id = id,
                PriceIndex = price_index,
                Times = times,
            },
            () => PurchaseGood(id, price_index, times),
            id,
            price_index
        );

    public void QuerySecretMarketInfo() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SECRET_MARKET_INFO_REQ,
            new QuerySecretMarketInfoReq(),
            QuerySecretMarketInfo
        );

    public void RefreshSecretMarket() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_SECRET_MARKET_REQ,
            new RefreshSecretMarketReq(),
            RefreshSecretMarket
        );

    private void RegisterShopHandlers()
    {
        OnSuccessWithParam<QueryShopInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_ACK,
            (_, p) => OpenAfterShopQuery((uint[])p[0]!, p[1] as string, p[2] as string)
        );
        // Two of the refusals have reminders, so the handler must see failed replies too.
        OnReply<PurchaseGoodAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_ACK,
            HandleMsg_PurchaseGoodAck
        );
        OnSuccess<QuerySecretMarketInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SECRET_MARKET_INFO_ACK,
            (_, _) => NetBus.Send(MsgType.RefreshSecretMarket)
        );
        OnSuccess<RefreshSecretMarketAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_SECRET_MARKET_ACK,
            (_, _) => NetBus.Send(MsgType.RefreshSecretMarket)
        );
    }

    private static void OpenAfterShopQuery(uint[] ids, string? nextUI, string? shopFunc)
    {
        // Without a window name the ids go out as a message. Only "Shop" opens a window of another
        // name and uses shopFunc; a name not listed here opens nothing.
        switch (nextUI)
        {
            case null or "":
                NetBus.Send(MsgType.QueryShopInfoSuccess, ids);
                break;
            case "Shop":
                Ui.OpenWindow("ShopUI", shopFunc);
                break;
            case "DiscountShop" or "Energy" or "ExploreTicket" or "NeonShop":
                Ui.OpenWindow(nextUI);
                break;
        }
    }

    private void HandleMsg_PurchaseGoodAck(PurchaseGoodAck ack, ulong id)
    {
        if (ParamOf(id) is not [uint goodId, uint priceIndex, ..])
            return;
        switch (ack.RetCode)
        {
            case (int)RetCode.RetErrAvatarCanNotBuyRolePiece:
                Ui.ShowReminder(TextRolePieceNotForSale);
                return;
            case (int)RetCode.RetErrAvatarMaterialNotEnough:
                // A good missing from the table fails the pattern and gets the general text.
                var type8 = GameTables.Current.Shop(goodId) is { Type: 8 };
                Ui.ShowReminder(type8 ? TextNotEnoughForType8 : TextNotEnoughMaterial);
                return;
            // Other refusals end without a reminder; only code 0 gets past the switch.
            case not 0:
                return;
        }
        var rewards = ack.Infoes;
        // Tracking is called with the rewards in the server's order, since the next step
        // rearranges this same list for the window and the message.
        DotManager.Instance.TrackMoneyFlowFromPurchase(goodId, rewards, priceIndex);
        RewardSort.SortInPlace(rewards);
        ShowPurchase(GameTables.Current.Shop(goodId), rewards);
        NetBus.Send(MsgType.PurchaseGoodSuccess, rewards);
    }

    /// <summary>Shows what a purchase granted, by the first rule that fits the good and its rewards.</summary>
    private static void ShowPurchase(ShopRow? row, List<CommodityInfo> rewards)
    {
        // Ends here even with no rewards; of several, only the first is shown.
        if (row is { Type: 2 })
        {
            if (rewards.Count > 0)
                Ui.OpenWindow("SmallCongratulation", rewards[0], "chapter");
            return;
        }
        // A box without an animation falls through to the rules below.
        if (row is { GoodType: 5 } && GameTables.Current.BoxHasAnimation(row.GoodId))
        {
            Ui.OpenWindow("OpenBox", row.Id, row.GoodId, rewards);
            return;
        }
        // Matches exactly one reward; gold together with an item goes on to the list.
        if (rewards is [{ Type: (uint)CommodityType.Gold or (uint)CommodityType.Diamond } currency])
        {
            // The page names do not follow the enum: Gold opens "money" and Diamond opens "gold".
            var page = currency.Type == (uint)CommodityType.Gold ? "money" : "gold";
            Ui.OpenWindow("GetCurrency", page, currency.Count);
            return;
        }
        // Reached only after the currency rule, so a good of type 10 that grants a single gold
        // entry opens GetCurrency and sends no GetDice.
        if (row is { Type: 10 })
        {
            NetBus.Send(MsgType.GetDice);
            return;
        }
        ShowRewards(rewards);
    }

    /// <summary>Several rewards or one of a kind other than a weapon: the list; one weapon: the big window; none: nothing.</summary>
    private static void ShowRewards(List<CommodityInfo> rewards)
    {
        if (rewards is [{ Type: (uint)CommodityType.Weapon } weapon])
            Ui.OpenWindow("BigCongratulation", weapon);
        else if (rewards.Count > 0)
            Ui.OpenWindow("Congratulation", rewards);
    }
}
