/*
 * Walks the shop, energy, black market and discount windows by simulated touch and prints a pass
 * or fail line for each thing bought or looked at. Run calls the actions of Steps in order, and
 * the purchases made here go through Buy, which taps, waits in Settle and compares the held and
 * the stored wallet with what was held before. The steps play on one account, so a free opening
 * used up or money spent in one is the starting point of the next. Buy empties _granted and
 * _lastToast before it taps; the purchase message and the waiting loops fill them again. A window
 * that doesn't open throws WalkStuck, which Run records as a failed line before it goes on with
 * the next step.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive.Walk;

// The shop and its sibling windows: every kind of price, a cool-down refused, a price not met.
public sealed partial class WalkRun
{
    /// <summary>
    /// The order matters: ShopBoxes opens the shop and the three shop steps after it carry on in
    /// the same window, while DiscountShopNextDay expects the weekly and monthly goods to have been
    /// claimed by DiscountShop.
    /// </summary>
    private IEnumerable<Action> Steps() =>
        [
            ShopBoxes,
            ShopSuperBox,
            ShopGold,
            ShopGuns,
            EnergyWindow,
            BlackMarket,
            DiscountShop,
            DiscountShopNextDay,
            Heroes,
            Guns,
            NextBattle,
        ];

    /// <summary>
    /// Looked up anew at each read, and null while the window is missing or hidden, so Shop! holds
    /// only after OpenShop has returned.
    /// </summary>
    private static UI_ShopUI_Ctrl? Shop =>
        UIManager.Instance?.GetUIControl<UI_ShopUI_Ctrl>() is { IsShown: true } shop ? shop : null;

    private void OpenShop(string step)
    {
        // An open shop is left as it stands, scrolled wherever the step before left it; steps that
        // need another section go there themselves.
        if (Shop is not null)
            return;
        BackToLobby();
        Tap(Lobby?.pCom.m_shopBtn, step, "lobby shopBtn");
        // Being shown is not enough: the window must take touches too, within 720 frames.
        if (!Until(() => Shop is { pCom.Touchable: true }, Patience))
            throw new WalkStuck(step, "lobby shopBtn", "the shop did not open");
        Frames(60);
    }

    /// <summary>
    /// One purchase by touch: the button, the confirmation when one comes, then the answer; the line tells
    /// what changed against the price.
    /// </summary>
    private void Buy(
        string step,
        string touched,
        Func<GObject?> button,
        (uint Key, long Count) price,
        bool refusedExpected = false
    )
    {
        // The wallet has to be read before the tap, as both outcomes are measured against it.
        // Goods left in _granted from an earlier purchase would be added to what Check expects,
        // and an old toast would pass for this answer.
        var before = Held();
        _granted.Clear();
        _lastToast = "";
        // The button is looked up only now, at the moment of the tap; a null ends the step with
        // WalkStuck.
        Tap(button(), step, touched);
        Frames(20);
        // A confirmation gets 20 frames to appear; without one the purchase goes straight on to
        // Settle.
        if (Ui.GetUIControl<UI_PopupWindow_Ctrl>() is { IsShown: true } confirm)
        {
            Shot($"{step}_confirm");
            Tap(confirm.pCom.m_PopupWindow.m_ConfirmBtn, step, "ConfirmBtn");
        }
        Settle(step);
        Frames(30);
        Shot(step);
        // A refusal passes when neither the client's money nor the server's has moved and nothing
        // was given. The price plays no part, and the toast is only printed; a caller that cares
        // about its words checks _lastToast itself.
        if (refusedExpected)
        {
            var after = Held();
            var stored = Stored();
            var untouched = after.SameMoney(before) && stored.SameMoney(before);
            Line(
                step,
                touched,
                before.Show(before),
                $"{after.Show(before)}{(_lastToast.Length > 0 ? $", says \"{_lastToast}\"" : ", says nothing")}{Agreement(stored.SameMoney(after))}",
                untouched && _granted.Count == 0
            );
            return;
        }
        // Check expects the wallet from before, less the price, plus the goods given. That alone
        // would pass a free purchase that did nothing, since an unchanged wallet is then just what
        // is expected, so at least one good must have been given as well.
        var (ok, text) = Check(before, price);
        Line(step, touched, "", $"{text}; given {Given()}", ok && _granted.Count > 0);
    }

    /// <summary>
    /// Two of id 7 with type 1 read "2×1:7"; several goods are joined with " + ".
    /// </summary>
    private string Given() =>
        _granted.Count == 0
            ? "nothing"
            : string.Join(" + ", _granted.Select(g => $"{g.Count}×{g.Type}:{g.Id}"));

    private Shop.UI_BoxModule Boxes => Shop!.pCom.m_Shop.m_boxModule;

    /// <summary>Box 1: free, then for an ad, then for gold while both cool down; box 2 for gold.</summary>
    private void ShopBoxes()
    {
        OpenShop("shop");
        Shot("shop");
        Buy(
            "box1 free",
            "Box1 purchaseBtn (free)",
            () => Boxes.m_boxs.m_Box1.m_purchaseBtn,
            (0, 0)
        );
        // the free opening started the good's cool-down, its ad entry's too: the button turns to gold
        var box1 = Boxes.m_boxs.m_Box1.m_purchaseBtn;
        // The label is compared as plain digits, so a price of 1500 must read "1500" with no
        // separator.
        Line(
            "box1 cool-down",
            "look at Box1",
            "",
            $"button page {box1.m_Type.SelectedIndex} (0 gold), price {box1.m_count.Text}",
            box1.m_Type.SelectedIndex == 0 && box1.m_count.Text == GoldPrice(200).ToString()
        );
        // The same button as the free opening; it charges gold only because that opening came
        // first.
        Buy(
            "box1 gold",
            "Box1 purchaseBtn (gold)",
            () => Boxes.m_boxs.m_Box1.m_purchaseBtn,
            (Wallet.Gold, GoldPrice(200))
        );
        Buy(
            "box2 gold",
            "Box2 purchaseBtn (gold)",
            () => Boxes.m_boxs.m_Box2.m_purchaseBtn,
            (Wallet.Gold, GoldPrice(201))
        );
    }

    /// <summary>The super box: free once, then diamonds; its ten-box is more than the diamonds held.</summary>
    private void ShopSuperBox()
    {
        OpenShop("super box");
        Buy(
            "super free",
            "Box3 purchaseBtn (free)",
            () => Boxes.m_boxs.m_Box3.m_purchaseBtn,
            (0, 0)
        );
        // Paid at the third entry of good 202's prices, once the free opening above is used up.
        Buy(
            "super diamonds",
            "Box3 purchaseBtn (diamonds)",
            () => Boxes.m_boxs.m_Box3.m_purchaseBtn,
            (Wallet.Diamond, PriceOf(202, 2))
        );
        // The zero price is never looked at, because Buy returns from its refusal branch before
        // Check.
        Buy(
            "super ten short",
            $"Box3 tenPurchaseBtn ({Boxes.m_boxs.m_Box3.m_tenPurchaseBtn.m_count.Text} diamonds, {Data.MoneyInfo?.Diamond} held)",
            () => Boxes.m_boxs.m_Box3.m_tenPurchaseBtn,
            (0, 0),
            refusedExpected: true
        );
        // Still the toast of the refused purchase, as Buy clears it only at the start of the next
        // one.
        var said = _lastToast;
        Line(
            "super ten short says",
            "the toast",
            "",
            $"\"{said}\"",
            said == TextUtils.GetTextByID(5)
        );
    }

    /// <summary>Gold for diamonds, reached by the gold counter of the shop's bar.</summary>
    private void ShopGold()
    {
        OpenShop("gold");
        Tap(Shop!.pCom.m_Currency.m_Gold, "gold", "Currency Gold");
        Frames(60);
        Buy(
            "gold for diamonds",
            "gold1 purchaseBtn",
            () => Shop!.pCom.m_Shop.m_moneyModule.m_gold1.m_purchaseBtn,
            (Wallet.Diamond, PriceOf(408001, 0))
        );
    }

    /// <summary>A featured gun for weapon coins, the ticket gun for weapon tickets.</summary>
    private void ShopGuns()
    {
        OpenShop("guns");
        Tap(Shop!.pCom.m_Currency.m_WeaponCoin, "guns", "Currency WeaponCoin");
        Frames(60);
        var coins = Shop!.pCom.m_Shop.m_weaponCoinModule;
        // The price is worked out before the tap, from the good id the button carries. Without an
        // id it is 0, and coins spent would then fail the check.
        Buy(
            "gun for coins",
            "Weapon1 purchaseBtn",
            () => coins.m_weaponCount.m_Weapon1.m_purchaseBtn,
            (
                UI_ShopUI_Ctrl.WeaponCoinId,
                coins.m_weaponCount.m_Weapon1.m_purchaseBtn.Data is uint id ? PriceOf(id, 0) : 0
            )
        );
        // the ticket exchange lies above the coin goods: a swipe down the column brings it in
        var exchange = Shop!.pCom.m_Shop.m_weaponExchangeModule.m_weaponTicketExchange;
        // Six swipes at most, ending as soon as a touch reaches the button; if none brings it in,
        // the Tap inside Buy waits and then throws WalkStuck.
        for (var i = 0; i < 6 && !Reachable(exchange.m_ConfirmButton); i++)
            Swipe(new(270, 300), new(270, 700));
        // A button that carries no good id is expected to cost 30.
        Buy(
            "gun for tickets",
            "weaponTicketExchange ConfirmButton",
            () => exchange.m_ConfirmButton,
            (13, exchange.m_ConfirmButton.Data is uint good ? PriceOf(good, 0) : 30)
        );
    }

    /// <summary>The price of the good's gold entry; 0 when it has none.</summary>
    private static long GoldPrice(uint good) =>
        ConfigManager.Instance.ShopConfigModel.GetConfig(good) is { } row
        && row.CostTypes.IndexOf((uint)PriceType.PriceGold) is >= 0 and var index
            ? PriceOf(good, index)
            : 0;

    /// <summary>
    /// Prices run parallel to CostTypes: with gold second in CostTypes, GoldPrice asks for index 1
    /// and gets Prices[1]. An unknown good or an index past the end gives 0, which Buy then checks
    /// as free; the index must not be negative.
    /// </summary>
    private static long PriceOf(uint good, int index) =>
        ConfigManager.Instance.ShopConfigModel.GetConfig(good) is { } row
        && index < row.Prices.Count
            ? row.Prices[index]
            : 0;

    /// <summary>The energy window: diamonds, then two ads in a row, each paid out (the window shows no cool-down).</summary>
    private void EnergyWindow()
    {
        BackToLobby();
        Tap(Lobby?.pCom.m_Energy.m_TouchArea, "energy", "lobby Energy");
        if (!Until(() => Ui.GetUIControl<UI_Energy_Ctrl>() is { IsShown: true }, Patience))
            throw new WalkStuck("energy", "lobby Energy", "the energy window did not open");
        Frames(40);
        Shot("energy");
        // Fetches the control at each call, so the taps don't hold on to one from before a
        // purchase.
        UI_Energy_Ctrl Window() => Ui.GetUIControl<UI_Energy_Ctrl>()!;
        Buy(
            "energy diamonds",
            "ItemDiamond ADButton",
            () => Window().pCom.m_Panel.m_ItemDiamond.m_ADButton,
            (Wallet.Diamond, PriceOf(5, 0))
        );
        // No money is expected to leave, only the reward to arrive; Settle keeps waiting for as
        // long as the video window shows.
        Buy(
            "energy ad",
            "ItemAD ADButton (video)",
            () => Window().pCom.m_Panel.m_ItemAD.m_ADButton,
            (0, 0)
        );
        Buy(
            "energy ad again",
            "ItemAD ADButton (second video)",
            () => Window().pCom.m_Panel.m_ItemAD.m_ADButton,
            (0, 0)
        );
        Tap(Window().pCom.m_Panel.m_CloseBtn, "energy", "CloseBtn");
    }

    /// <summary>The black market: a good for its price, then the reroll for an ad, and the reroll gone.</summary>
    private void BlackMarket()
    {
        BackToLobby();
        Tap(Lobby?.pCom.m_BlackMarketBtn, "black market", "lobby BlackMarketBtn");
        if (!Until(() => Ui.GetUIControl<UI_BlackMarket_Ctrl>() is { IsShown: true }, Patience))
            throw new WalkStuck("black market", "BlackMarketBtn", "the black market did not open");
        Frames(60);
        Shot("market");
        UI_BlackMarket_Ctrl Market() => Ui.GetUIControl<UI_BlackMarket_Ctrl>()!;
        var goods = (Data.SecretMarketInfo?.GoodIds ?? []).ToList();
        // Picks the first good whose first cost type is 1, the kind paid in diamonds below. With
        // first cost types 3, 1, 1 the slot is 1; when none matches it falls back to 0.
        var slot = Enumerable
            .Range(0, goods.Count)
            .FirstOrDefault(i =>
                ConfigManager.Instance.ShopConfigModel.GetConfig(goods[i]) is { } row
                && row.CostTypes[0] == 1
            );
        // An empty market gives good 0 instead of an index out of range.
        var good = goods.Count > slot ? goods[slot] : 0u;
        // The buttons are numbered from 1, so slot 1 is PurchaseButton2.
        Buy(
            "market buy",
            $"PurchaseButton{slot + 1} (good {good})",
            () => Named(Market().pCom, $"PurchaseButton{slot + 1}"),
            (Wallet.Diamond, PriceOf(good, 0))
        );
        // PurchaseTimes counts the purchases left, so 0 means sold out; a good without shop info
        // gives null and fails.
        var sold = Data.GetShopInfo(good)?.PurchaseTimes;
        Line("market sold out", $"good {good}", "", $"purchases left {sold}", sold == 0);
        // Taken after the purchase and just before the reroll, as one string, so that a change in
        // the goods or in their order shows as a difference.
        var offer = string.Join(",", Data.SecretMarketInfo?.GoodIds ?? []);
        // Tapped directly and not through Buy: the reroll is judged by the changed offer and the
        // vanished button, not by the wallet.
        Tap(Named(Market().pCom, "RefreshButton"), "market refresh", "RefreshButton (video)");
        Settle("market refresh");
        Frames(30);
        Shot("market_refresh");
        var now = string.Join(",", Data.SecretMarketInfo?.GoodIds ?? []);
        var hidden = !Market().pCom.m_Panel.m_RefreshButton.Visible;
        Line(
            "market refresh",
            "RefreshButton (video)",
            offer,
            $"{now}, rerolls used {Data.SecretMarketInfo?.RefreshTimes}, button {(hidden ? "gone" : "still shown")}",
            now != offer && hidden
        );
        Tap(Market().pCom.m_Panel.m_CloseBtn, "black market", "CloseBtn");
    }

    /// <summary>The discount shop: each tab's free good claimed, then its button spent.</summary>
    private void DiscountShop()
    {
        OpenDiscountShop("discount shop");
        for (var tab = 0; tab < 3; tab++)
        {
            Tap(
                DiscountWindow().pCom.m_Panel.m_TagList.GetChildAt(tab),
                "discount shop",
                $"tab {tab}"
            );
            Frames(30);
            var row = DiscountWindow().Shown.FirstOrDefault();
            // A tab without goods counts as a failure, but the other tabs are still tried.
            if (row is null)
            {
                Line($"discount tab {tab}", "tab", "", "no good", false);
                continue;
            }
            // Takes the first item of the list to be the first good of Shown. It is called again
            // after the claim, to read the button as it is then.
            GObject? Button() =>
                (
                    DiscountWindow().pCom.m_Panel.m_ItemList.GetChildAt(0)
                    as DiscountShop.UI_ShopItem
                )?.m_PurchaseButton;
            Buy($"discount tab {tab}", $"PurchaseButton (good {row.Id}, free)", Button, (0, 0));
            // Either sign is enough, untouchable or grayed; a missing button does not count as
            // spent.
            var spent = Button() is { } b && !b.Touchable | b.Grayed;
            Line(
                $"discount tab {tab} spent",
                "look",
                "",
                $"left {Data.GetShopInfo(row.Id)?.PurchaseTimes}, button {(spent ? "disabled" : "enabled")}",
                spent && Data.GetShopInfo(row.Id)?.PurchaseTimes == 0
            );
        }
        Tap(DiscountWindow().pCom.m_Panel.m_CloseBtn, "discount shop", "CloseBtn");
    }

    /// <summary>
    /// Doesn't look at IsShown, so it is for use after OpenDiscountShop, which has waited for the
    /// window.
    /// </summary>
    private static UI_DiscountShop_Ctrl DiscountWindow() =>
        Ui.GetUIControl<UI_DiscountShop_Ctrl>()!;

    /// <summary>The discount shop opened from the lobby by its button, on its daily tab.</summary>
    private void OpenDiscountShop(string step)
    {
        // Unlike OpenShop, this goes back to the lobby even when the window is already open, so
        // the shop is opened afresh by its button.
        BackToLobby();
        Tap(Lobby?.pCom.m_DiscountShopBtn, step, "lobby DiscountShopBtn");
        if (!Until(() => Ui.GetUIControl<UI_DiscountShop_Ctrl>() is { IsShown: true }, Patience))
            throw new WalkStuck(step, "DiscountShopBtn", "the discount shop did not open");
        Frames(60);
    }
}
