/*
 * Checks the black market and the discount shop from the frame they open in to the end of their
 * offers. Market prepares three goods, their purchase states and the offer itself, and has to run
 * before the window is opened; the discount shop's tests write their own goods. Purchases, ads and
 * refreshes are played by tapping buttons or sending the messages that would follow, and the
 * recorded requests are compared. Frames do not move the server clock, so countdown tests set
 * CurServerTime themselves. Several tests read a window before stepping any frame, since what it
 * shows at that moment is what they are about.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Ads;

namespace Holdout.Game.Tests.Shop;

/// <summary>The black market and the discount shop: what sells, what is sold out, rerolls and countdowns.</summary>
public sealed class MarketTests : ShopTest
{
    /// <summary>
    /// Now is in milliseconds, while the market's end is given in seconds.
    /// </summary>
    private const long NowSeconds = Now / 1000;

    /// <summary>
    /// Sets up one good of each kind: 4001 for 40 diamonds at a discount, 4002 for an ad and 4003
    /// with none left. By default the offer has an hour to run and its reroll is unused.
    /// </summary>
    private void Market(uint refreshTimes = 0, long endsIn = 3600)
    {
        Goods(
            Good(4001, [1], [40], goodId: 18, goodNum: 20),
            Good(4002, [2], [0], goodId: 11, goodNum: 10),
            Good(4003, [1], [60], goodId: 18, goodNum: 30)
        );
        ConfigManager.Instance.ShopConfigModel.GetConfig(4001)!.Discount = "-20%";
        // Each entry is the good, how many are left and when it was last bought.
        States((4001, 1, 0), (4002, 1, 0), (4003, 0, 0));
        Data.ParseData(
            new SecretMarketInfo
            {
                Id = 1,
                GoodIds = [4001, 4002, 4003],
                EndTimestamp = NowSeconds + endsIn,
                RefreshTimes = refreshTimes,
            }
        );
    }

    private UI_BlackMarket_Ctrl OpenMarket()
    {
        var window = Ui.ShowUI<UI_BlackMarket_Ctrl>(UIPackageType.BlackMarket, "BlackMarket");
        Frames(2);
        return window;
    }

    /// <summary>
    /// The market shows nothing in the frame it opens in, which is drawn before it starts; its first frame on
    /// show has the player's gold, the offer's time left and its panel one frame into its way in.
    /// </summary>
    [Fact]
    public void The_market_is_out_of_sight_until_its_money_is_written_and_then_comes_in()
    {
        Market();
        var market = Ui.ShowUI<UI_BlackMarket_Ctrl>(UIPackageType.BlackMarket, "BlackMarket");
        Assert.False(market.IsShown);
        Frames(1);
        Assert.True(market.IsShown);
        Assert.Equal("12480", market.pCom.m_Gold.m_Count.Text);
        // The offer ends 3600 seconds from now, which reads as one hour.
        Assert.Contains("01:00:00", market.pCom.m_Panel.m_Timer.DisplayText);
        // Above zero and well below one: the fade has begun but is nowhere near its end, so the
        // panel does not pop in at full strength.
        Assert.InRange(market.pCom.m_Panel.Alpha, 0.01f, 0.3f);
    }

    /// <summary>
    /// Opened during a frame's updates, as a reply or a redirect opens a window, the market starts in the next
    /// frame; the lobby's backdrop stays until then, so no frame shows neither, and goes as the market shows.
    /// </summary>
    [Fact]
    public void The_lobby_backdrop_stays_until_the_market_shows()
    {
        Market();
        PersistentSingleton<MainEntryScene>.CreateInstance();
        // The backdrop's singleton outlives the test, so it is destroyed even when a check fails.
        try
        {
            var backdrop = MainEntryScene.Instance!;
            backdrop.Root = new SceneObject("Root");
            var opener = new SceneObject("Opener").AddComponent<OpenInUpdate>();
            // Opening from a component's update puts the call in the middle of a frame; calling
            // ShowUI from the test itself would fall between frames and miss the case.
            opener.Open = () => Ui.ShowUI(UIPackageType.BlackMarket, "BlackMarket");
            // This frame opens the market but does not start it; the second one, further down,
            // starts it.
            Frames(1);
            var market = Ui.GetUIControl<UI_BlackMarket_Ctrl>()!;

            Assert.False(market.IsShown);
            Assert.True(backdrop.Root.ActiveSelf);
            Frames(1);
            Assert.True(market.IsShown);
            Assert.False(backdrop.Root.ActiveSelf);
        }
        finally
        {
            PersistentSingleton<MainEntryScene>.DestroyInstance();
        }
    }

    private sealed class OpenInUpdate : Behaviour
    {
        public Action? Open;

        protected override void OnUpdate()
        {
            // Cleared after the first call, so later frames do not open the market again.
            Open?.Invoke();
            Open = null;
        }
    }

    [Fact]
    public void Each_slot_shows_its_good_price_discount_and_stock()
    {
        Market();
        // Three tickets held are what turns the ad button to its ticket form, reading "3/1".
        Hold((Constant.ADFreeId, 3));
        var market = OpenMarket();
        var buttons = market.purchaseButtons;

        // The slots follow the order of GoodIds: 4001, then 4002, then 4003.
        Assert.Equal("Diamond", buttons[0].m_Type.SelectedPage);
        Assert.Equal("40", buttons[0].m_Price.Text);
        Assert.Equal("Yes", buttons[0].m_Discount.SelectedPage);
        Assert.Equal("-20%", buttons[0].m_DiscountText.Text);
        Assert.Equal("No", buttons[2].m_Discount.SelectedPage);
        Assert.Equal("AD", buttons[1].m_Type.SelectedPage);
        Assert.Equal(1, buttons[1].m_HaveADFree.SelectedIndex);
        Assert.Equal("3/1", buttons[1].m_adFree.m_adNum.Text);
        Assert.Equal("true", market.materialItems[2].m_IsGot.SelectedPage);
        Assert.All(
            market.materialItems.Take(3),
            c => Assert.Equal("Normal", c.m_ItemVaule.SelectedPage)
        );
        // 4003 has none left, so its item is marked as taken and its button no longer reacts.
        Assert.False(buttons[2].Touchable);
        Assert.Equal("false", market.materialItems[0].m_IsGot.SelectedPage);
    }

    [Fact]
    public void A_good_missing_from_the_table_leaves_its_slot_and_the_rest_stay_in_place()
    {
        Market();
        // 4999 has no row in the shop table. Its slot keeps a count of zero, and 4003 stays third
        // instead of moving up, so buttons, items and ids still match by index.
        Data.SecretMarketInfo.GoodIds = [4001, 4999, 4003];
        var market = OpenMarket();
        var cells = market.materialItems;

        Assert.Equal(20u, cells[0].info.Count);
        Assert.Equal(0u, cells[1].info.Count);
        Assert.Equal(30u, cells[2].info.Count);
        Assert.Equal("true", cells[2].m_IsGot.SelectedPage);
        Assert.Equal("60", market.purchaseButtons[2].m_Price.Text);
    }

    [Fact]
    public void A_purchase_goes_at_once_and_an_ad_good_after_its_ad()
    {
        Market();
        var market = OpenMarket();

        Tap(market.purchaseButtons[0]);
        Tap(market.purchaseButtons[2]); // sold out: nothing, not even a sound
        // Plays the end of a watched ad for good 4002. The energy ad on the next line belongs to
        // another feature and must not lead to a purchase here.
        AdGranted(ADType.BlackMarketPurchase, 4002u);
        AdGranted(ADType.Energy);

        Assert.Equal([(4001u, 0u), (4002u, 0u)], Purchases());
        // Two buttons were tapped but one click is heard, so the sold-out one stayed silent.
        Assert.Single(Sounds, "ui_btn_click");
    }

    [Fact]
    public void The_reroll_is_offered_once_and_its_ad_sends_the_refresh()
    {
        Market(refreshTimes: 1);
        var market = OpenMarket();
        // One reroll is already used, so neither the button nor its hint is offered.
        Assert.False(market.pCom.m_Panel.m_RefreshButton.Visible);
        Assert.False(market.pCom.m_Panel.m_HintText.Visible);

        // Changing the data alone does not redraw the window; the message that follows makes it
        // read the count again.
        Data.SecretMarketInfo.RefreshTimes = 0;
        MsgDispatcher.SendLogicMsg(null, MsgType.RefreshSecretMarket, []);
        Assert.True(market.pCom.m_Panel.m_RefreshButton.Visible);
        AdGranted(ADType.BlackMarketRefresh);

        Assert.Contains(CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_SECRET_MARKET_REQ, Commands());
    }

    [Fact]
    public void The_countdown_stops_at_zero_once_the_market_has_ended()
    {
        Market(endsIn: 2);
        var market = OpenMarket();

        // Long enough for the countdown to tick, yet the text still reads two seconds, because it
        // is worked out from the server clock and that has not moved.
        Frames(61);
        Assert.Equal("Leaves in 00:00:02", market.pCom.m_Panel.m_Timer.DisplayText);
        // Eight seconds past the end. The time left would be negative and has to be shown as zero.
        SystemManager.Instance!.CurServerTime = Now + 10_000;
        Frames(61);

        Assert.Equal("Leaves in 00:00:00", market.pCom.m_Panel.m_Timer.DisplayText);
    }

    [Fact]
    public void A_market_gone_by_the_time_a_purchase_succeeds_closes_every_slot()
    {
        Market();
        var market = OpenMarket();

        // An empty offer without goods or an end takes the place of the old one while the window
        // is open. The purchase news that follows makes the window redraw from it.
        Data.ParseData(new SecretMarketInfo());
        Bought(
            new CommodityInfo
            {
                Type = 4,
                Id = 18,
                Count = 20,
            }
        );

        Assert.All(market.purchaseButtons, b => Assert.False(b.Touchable));
        Assert.All(market.materialItems, c => Assert.Equal("true", c.m_IsGot.SelectedPage));
        Assert.False(market.pCom.m_Panel.m_Hint.Visible);
        // Zero is the end time of the empty offer, so the window has not kept the old one.
        Assert.Equal(0, market.endTimestamp);
    }

    [Fact]
    public void A_free_gift_is_claimed_at_once_and_closes_when_none_are_left()
    {
        // Location 100 belongs to the daily tab and 101 to the weekly one. 420009 is daily too,
        // but it is withdrawn below and must not be listed.
        Goods(
            Good(420001, [4], [0], location: 100, goodType: 5, goodId: 420001),
            Good(420002, [4], [0], location: 101, goodType: 5, goodId: 420002),
            Good(420009, [4], [0], location: 100)
        );
        ConfigManager.Instance.ShopConfigModel.GetConfig(420009)!.IsOpen = 0;
        States((420001, 1, 0), (420002, 1, 0));
        var shop = (UI_DiscountShop_Ctrl)Ui.PushUI(UIPackageType.DiscountShop, "DiscountShop");
        Frames(2);

        Assert.Equal([420001u], shop.Shown.Select(r => r.Id));
        var item = (DiscountShop.UI_ShopItem)shop.pCom.m_Panel.m_ItemList.GetChildAt(0);
        Assert.True(item.m_PurchaseButton.Touchable);
        Assert.Equal("yes", item.m_PurchaseButton.m_RedPoint.SelectedPage);
        Tap(item.m_PurchaseButton);
        // Plays the server's new state, none left and bought just now, before the purchase news,
        // since the redraw reads it.
        States((420001, 0, Now), (420002, 1, 0));
        Bought(new CommodityInfo { Type = 1, Count = 10 });

        // Fetched again, because the redraw may have put another item in the first place.
        item = (DiscountShop.UI_ShopItem)shop.pCom.m_Panel.m_ItemList.GetChildAt(0);
        Assert.Equal([(420001u, 0u)], Purchases());
        Assert.False(item.m_PurchaseButton.Touchable);
        Assert.Equal("no", item.m_PurchaseButton.m_RedPoint.SelectedPage);
        Assert.Equal("Left: 0/0", item.m_LimitText.DisplayText);
        // Setting the tab refilters the goods at once, with no frame needed. The monthly tab has
        // none and ends up empty.
        shop.ShopType = UI_DiscountShop_Ctrl.EShopType.Week;
        Assert.Equal([420002u], shop.Shown.Select(r => r.Id));
        shop.ShopType = UI_DiscountShop_Ctrl.EShopType.Month;
        Assert.Empty(shop.Shown);
    }

    /// <summary>
    /// The free gifts' panel closes under the shown tab's last row, up to the three rows it is built for; past
    /// them the list scrolls inside the full panel. Switching to a tab of fewer rows closes it up again.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void The_free_gifts_panel_closes_under_its_last_row(int daily, bool scrolls)
    {
        // Builds the wanted number of daily rows and one weekly row. They share the gift 420001
        // and differ in their shop ids.
        var rows = Enumerable
            .Range(0, daily)
            .Select(i =>
                Good(420001 + (uint)i, [4], [0], location: 100, goodType: 5, goodId: 420001)
            )
            .Append(Good(420100, [4], [0], location: 101, goodType: 5, goodId: 420001))
            .ToArray();
        Goods(rows);
        States([.. rows.Select(r => (r.Id, 1u, 0L))]);
        var shop = (UI_DiscountShop_Ctrl)Ui.PushUI(UIPackageType.DiscountShop, "DiscountShop");
        Frames(2);
        var panel = shop.pCom.m_Panel;
        var list = panel.m_ItemList;
        // The sizes with three rows or more, which the panel must not outgrow.
        var full = (List: 700f, Panel: 1280f);

        Assert.Equal(daily, list.NumChildren);
        if (scrolls)
        {
            Assert.Equal(full, (list.Height, panel.Height));
            // The fifth row begins at or below the list's lower edge, so it can only be reached by
            // scrolling.
            Assert.True(RootEdges(list.GetChildAt(4)).Top >= RootEdges(list).Bottom);
        }
        else
            NoEmptyBand(
                panel,
                panel.m_Timer,
                [.. Enumerable.Range(0, daily).Select(list.GetChildAt)]
            );
        // However far the panel closes up, its middle has to stay at 960, give or take one for
        // rounding.
        var middle = (RootEdges(panel).Top + RootEdges(panel).Bottom) / 2;
        Assert.InRange(middle, 959, 961);

        // The weekly tab has a single row, so the panel must shrink again after showing up to
        // five.
        shop.ShopType = UI_DiscountShop_Ctrl.EShopType.Week;
        NoEmptyBand(panel, panel.m_Timer, list.GetChildAt(0));
    }

    /// <summary>
    /// The lobby is hidden as the discount shop opens, and the frame it opens in is drawn before it starts: that
    /// frame already shows the tabs, the day's goods and the countdown, not the design's.
    /// </summary>
    [Fact]
    public void The_discount_shop_is_drawn_in_the_frame_it_opens_in()
    {
        Goods(Good(420001, [4], [0], location: 100, goodType: 5, goodId: 420001));
        States((420001, 1, 0));
        // No frame is stepped in this test, so each check sees the shop as the push left it.
        var shop = (UI_DiscountShop_Ctrl)Ui.PushUI(UIPackageType.DiscountShop, "DiscountShop");
        var panel = shop.pCom.m_Panel;
        // Shown at once, unlike the black market, which stays hidden until its first frame.
        Assert.True(shop.IsShown);
        Assert.Equal([420001u], shop.Shown.Select(r => r.Id));
        Assert.Equal(1, panel.m_ItemList.NumChildren);
        Assert.Equal(
            ["Daily", "Weekly", "Monthly"],
            panel
                .m_TagList.Children.OfType<DiscountShop.UI_TagButton>()
                .Select(t => t.m_Type.SelectedPage)
        );
        Assert.DoesNotContain("00:00:00", panel.m_Timer.DisplayText);
    }

    [Fact]
    public void The_day_countdown_stops_in_its_last_seconds_and_a_tab_switch_draws_once()
    {
        // A Wednesday, one second before local midnight.
        var lastSecond = new DateTime(2030, 3, 6, 23, 59, 59, DateTimeKind.Local);
        // Converted from local time, so the moment is one second before midnight in whatever time
        // zone the tests run.
        SystemManager.Instance!.CurServerTime = new DateTimeOffset(
            lastSecond
        ).ToUnixTimeMilliseconds();
        var shop = (UI_DiscountShop_Ctrl)Ui.PushUI(UIPackageType.DiscountShop, "DiscountShop");
        var timer = shop.pCom.m_Panel.m_Timer;
        // Kept from before the first frame, to be compared with the text once the shop has
        // started.
        var undrawn = timer.DisplayText;
        Frames(2);

        // An id of -1 means that no countdown task was started, so the text is left as it was.
        Assert.Equal(-1, shop.onTimerID);
        Assert.Equal(undrawn, timer.DisplayText);

        // The switch writes the weekly time once. The 180 frames after it would show up any
        // countdown that had been started along with it.
        shop.ShopType = UI_DiscountShop_Ctrl.EShopType.Week;
        var weekly = timer.DisplayText;
        Frames(180);

        // Four days and a second to Monday, in the days form; nothing counts it down afterwards.
        Assert.StartsWith("Refreshes in 4", weekly);
        // One second is left of Wednesday, and Thursday to Sunday make the four days.
        Assert.EndsWith(" 0:00:01", weekly);
        Assert.Equal(weekly, timer.DisplayText);
    }
}
