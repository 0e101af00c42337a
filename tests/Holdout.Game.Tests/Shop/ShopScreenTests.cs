/*
 * Exercises the shop screen from the outside: a test sets up goods, counters and held items, opens
 * the shop, then taps, grants ads or moves the server time, and checks the widgets and the
 * purchases sent. The constructor supplies the goods and boxes that the tests share and marks the
 * shop lesson as done; a test that needs another price or limit adds its own row before opening.
 * Configs and counters must be in place before the shop opens, because its first drawing reads
 * them. Later changes reach the widgets through Bought, which plays a purchase reply, or through
 * Frames, which lets the screen update.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Ads;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Ui;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game.Tests.Shop;

/// <summary>The shop screen: counters after a purchase, the supply boxes' cool-downs and buy paths, ads and the lesson.</summary>
public sealed class ShopScreenTests : ShopTest
{
    public ShopScreenTests()
    {
        // Cost 4 is a free opening whose price is a cool-down in seconds, so box 200 is free once
        // a day and the lesson's box 222 has no wait at all. Good 201 has a real price, and 408001
        // sells gold for 60 diamonds.
        Goods(
            Good(200, [4], [86400], goodType: 5, goodId: 200),
            Good(201, [0], [3000], goodType: 5, goodId: 201),
            Good(222, [4], [0], goodType: 5, goodId: 222),
            Good(408001, [1], [60], goodType: 5, goodId: 408001)
        );
        var boxes = new BoxConfigARRAY();
        foreach (var id in new uint[] { 200, 201, 222, 408001 })
            boxes.Items.Add(new BoxConfig { Id = id, RewardID = id });
        // A good of type 5 leads through its good id to a box row, whose RewardID then names the
        // reward pool. Equal ids on all three keep that chain easy to follow.
        ConfigManager.Instance.BoxConfigModel.AddConfig(boxes);
        // With the lesson saved as done, the second box offers its usual good 201. The lesson test
        // writes 0 over this to get good 222 there instead.
        LocalSaveManager.Save(SaveType.TutorialShop, 1);
    }

    /// <summary>Box good <paramref name="id"/> opened <paramref name="opened"/> times in all, with today's purchase left.</summary>
    private static void Opened(uint id, int opened) =>
        Data.ParseData(
            true,
            [
                new ShopInfo
                {
                    // No purchase time is given, so a free entry counts as cooled down and can be
                    // taken at once.
                    Id = id,
                    PurchaseTimes = 1,
                    TotalPurchaseTimes = opened,
                },
            ]
        );

    private static global::Shop.UI_Box Boxes(UI_ShopUI_Ctrl shop) =>
        shop.pCom.m_Shop.m_boxModule.m_boxs;

    [Theory]
    [InlineData(false, "12980")] // a reward shown some other way: the counter rises at once
    [InlineData(true, "12480")] // the currency window is up: the counter waits for its message
    public void A_gold_reward_raises_its_counter_at_once_unless_the_currency_window_will(
        bool windowOpen,
        string shownGold
    )
    {
        States((200, 1, 0));
        var shop = Open();
        var bar = shop.pCom.m_Currency;

        // The new balance is set before the reply arrives. While the currency window is up the bar
        // must stay at the balance without the reward, 12980 - 500 = 12480, until the message lets
        // it rise.
        Data.MoneyInfo!.Gold = 12980;
        Data.MoneyInfo.Diamond = 300;
        if (windowOpen)
            Ui.ShowUI(UIPackageType.OutGameCommon, "GetCurrency");
        Bought(new CommodityInfo { Type = 0, Count = 500 });

        Assert.Equal(shownGold, bar.m_Gold.m_Count.Text);
        Assert.Equal("300", bar.m_Diamond.m_Count.Text); // spending shows at once either way
        // In the case without the window the counter has already risen, so this message must leave
        // it at 12980 and not add the reward twice.
        MsgDispatcher.SendLogicMsg(null, MsgType.GetCurrency, ["money"]);
        Assert.Equal("12980", bar.m_Gold.m_Count.Text);
    }

    [Fact]
    public void A_free_box_counts_down_and_comes_back_with_its_red_point()
    {
        States((200, 1, Now - 1000));
        var shop = Open();
        var box = Boxes(shop).m_Box1;

        Assert.Equal("CD", box.m_purchaseBtn.m_Status.SelectedPage);
        // One second of the day has gone, so the wait starts from 23:59:59. The pattern accepts
        // any last digit, which leaves room for the time that passes while frames run.
        Assert.Matches("^23:59:5[0-9]$", box.m_purchaseBtn.m_cdTime.DisplayText);
        Assert.False(box.m_RedPoint.Visible);

        // The wait ends at Now - 1000 + 86,400,000, one second before this time. No reply is
        // played, so the change must come from the screen's own update.
        SystemManager.Instance!.CurServerTime = Now + 86_400_000;
        Frames(1);

        Assert.Equal("Normal", box.m_purchaseBtn.m_Status.SelectedPage);
        Assert.Equal("Available", box.m_Status.SelectedPage);
        Assert.True(box.m_RedPoint.Visible);
    }

    [Theory]
    [InlineData(new uint[] { 4 }, new uint[] { 86400 }, "CD", 4, 1)] // the wait shows, then one report
    [InlineData(new uint[] { 4, 1 }, new uint[] { 86400, 50 }, "Normal", 1, 0)] // the diamonds meanwhile
    public void A_cooling_box_reports_its_ad_button_only_when_its_wait_ends(
        uint[] costs,
        uint[] prices,
        string waiting,
        int typeWhileWaiting,
        int reports
    )
    {
        using var analytics = new AnalyticsLog();
        Goods(Good(200, costs, prices, goodType: 5, goodId: 200));
        States((200, 1, Now - 1000));
        var box = Boxes(Open()).m_Box1;
        Assert.Equal(waiting, box.m_purchaseBtn.m_Status.SelectedPage);
        // The button's type index equals the cost in use: 4 while the free entry is the only one,
        // even during its wait, and 1 when the diamonds stand in for it.
        Assert.Equal(typeWhileWaiting, box.m_purchaseBtn.m_Type.SelectedIndex);

        SystemManager.Instance!.CurServerTime = Now + 86_400_000;
        // Three frames run where one would end the wait, so a report sent again on each update
        // would push the count above one.
        Frames(3);

        Assert.Equal(4, box.m_purchaseBtn.m_Type.SelectedIndex);
        Assert.Equal("Normal", box.m_purchaseBtn.m_Status.SelectedPage);
        Assert.True(box.m_RedPoint.Visible);
        Assert.Equal(reports, analytics.Events("ADButtonShow").Length);
    }

    [Theory]
    [InlineData(201u, false)] // the second box's free opening earns no red point
    [InlineData(202u, true)] // the season's super box does
    [InlineData(203u, false)] // another super box opens free without one
    public void Only_the_first_box_and_the_super_box_202_point_at_a_free_opening(
        uint good,
        bool point
    )
    {
        var row = Good(good, [4, 1], [3600, 300], goodType: 5, goodId: good);
        // A super box is found by its location 4 and its open period, which is made wide enough to
        // cover the test's clock. The second box needs neither.
        if (good != 201)
            (row.ItemLocation, row.OpenTime, row.EndTime) = (4, 20000101000000, 20991231235959);
        Goods(row);
        States((good, 1, 0));
        var boxes = Boxes(Open());

        if (good == 201)
        {
            // The free entry comes first and was never used, so the box is open for free in each
            // case. A missing red point is therefore the box's own rule and not a sign that it
            // still waits.
            Assert.Equal("Available", boxes.m_Box2.m_Status.SelectedPage);
            Assert.Equal(point, boxes.m_Box2.m_RedPoint.Visible);
            return;
        }
        Assert.Equal("yes", boxes.m_Box3.m_IsFree.SelectedPage);
        Assert.Equal("Free", boxes.m_Box3.m_purchaseBtn.m_Type.SelectedPage);
        Assert.Equal(point, boxes.m_Box3.m_RedPoint.Visible);
    }

    /// <summary>
    /// The shop is drawn once before its first update steps the boxes: pushed and set up as the reply does, it
    /// shows a free super box as free already, with its red point, not the layout's cool-down of "00:00:00".
    /// </summary>
    [Fact]
    public void The_shop_shows_a_free_super_box_from_its_first_frame()
    {
        var row = Good(202, [4, 1], [3600, 300], goodType: 5, goodId: 202);
        (row.ItemLocation, row.OpenTime, row.EndTime) = (4, 20000101000000, 20991231235959);
        Goods(row);
        States((202, 1, 0));
        // The window is pushed and given its arguments by hand with no Frames call before the
        // asserts, so they see what SetArgs alone has drawn. Running a frame here would let the
        // update hide a late first drawing.
        var shop = (UI_ShopUI_Ctrl)Ui.PushUI(UIPackageType.Shop, "ShopUI");
        shop.SetArgs([null]);
        var box = Boxes(shop).m_Box3;

        Assert.Equal("yes", box.m_IsFree.SelectedPage);
        Assert.Equal("Free", box.m_purchaseBtn.m_Type.SelectedPage);
        Assert.True(box.m_RedPoint.Visible);
    }

    [Fact]
    public void The_ad_ticket_badge_goes_with_the_ad_price_only()
    {
        Goods(Good(200, [2, 1], [3600, 50], goodType: 5, goodId: 200));
        States((200, 1, 0));
        Hold((Constant.ADFreeId, 3));
        var button = Boxes(Open()).m_Box1.m_purchaseBtn;
        Assert.Equal(2, button.m_Type.SelectedIndex);
        Assert.True(button.m_adFree.IsShown);

        States((200, 1, Now)); // the ad is spent: diamonds until it cools down
        // An empty reply is enough to redraw. The ad was used at Now and its 3600 seconds have
        // just begun, so the price falls to the second entry, 50 diamonds, and the badge must go
        // with the ad.
        Bought();
        Frames(2);

        Assert.Equal(1, button.m_Type.SelectedIndex);
        Assert.Equal("50", button.m_count.Text);
        Assert.False(button.m_adFree.IsShown);

        // Exactly 3,600,000 milliseconds after the purchase the wait is over, since a cool-down
        // ends on its last millisecond and not after it.
        SystemManager.Instance!.CurServerTime = Now + 3_600_000; // cooled down: the ad and its badge are back
        Frames(1);

        Assert.Equal(2, button.m_Type.SelectedIndex);
        Assert.True(button.m_adFree.IsShown);
    }

    [Fact]
    public void A_sold_out_box_shows_its_limit_and_no_red_point()
    {
        var box1 = Good(200, [4], [0], goodType: 5, goodId: 200);
        (box1.LimitType, box1.LimitTimes) = (2, 1);
        Goods(box1);
        // The free entry has no wait, so the time alone would make this box available. Only the
        // counter of 0 puts it out of stock and keeps the red point away.
        States((200, 0, 0));
        var box = Boxes(Open()).m_Box1;

        Assert.Equal("1", box.m_LimitType.SelectedPage);
        Assert.True(box.m_leftTimes.Visible);
        Assert.Equal("OutOfStock", box.m_Status.SelectedPage);
        Assert.False(box.m_RedPoint.Visible);
    }

    [Fact]
    public void A_free_box_is_bought_at_once_and_a_priced_one_after_the_popup()
    {
        States((200, 1, 0), (201, 1, 0), (408001, 1, 0));
        var shop = Open();

        Tap(Boxes(shop).m_Box1.m_purchaseBtn);
        Assert.Equal([(200u, 0u)], Purchases());
        Tap(Boxes(shop).m_Box2.m_purchaseBtn);
        // Still one purchase: the priced box has only opened the popup, and its own purchase is
        // sent by the confirm button.
        Assert.Single(Purchases());
        var popup = Ui.GetUIControl<UI_PopupWindow_Ctrl>()!;
        Frames(1);
        Tap(popup.pCom.m_PopupWindow.m_ConfirmBtn);

        Assert.Equal([(200u, 0u), (201u, 0u)], Purchases());
    }

    [Theory]
    [InlineData(1u, true)]
    [InlineData(0u, false)]
    public void A_featured_gun_takes_presses_only_while_it_is_left(uint left, bool offered)
    {
        var gun = Good(3150, [3], [600], location: 7, goodType: 3, goodId: 2003);
        (gun.LimitType, gun.LimitTimes) = (4, 1);
        (gun.OpenTime, gun.EndTime) = (20000101000000, 20991231235959);
        Goods(gun);
        States((3150, left, 0));
        // Holding 700 against a price of 600 rules out a shortage, so the counter alone decides
        // whether a press opens the popup.
        Hold((UI_ShopUI_Ctrl.WeaponCoinId, 700));
        var shop = Open();
        shop.GoToWeaponCoinGift();
        Frames(1);
        var button = shop.pCom.m_Shop.m_weaponCoinModule.m_weaponCount.m_Weapon1.m_purchaseBtn;

        Assert.Equal(offered, button.Touchable);
        Assert.Equal(!offered, button.Grayed);
        Tap(button);
        Assert.Equal(offered, Ui.GetUIControl<UI_PopupWindow_Ctrl>() is not null);
    }

    [Theory]
    [InlineData(2002u, 1u, "Shop", "img_UIWeapon2002")]
    [InlineData(1001u, 0u, "OutGameCommon", "UIWeapon1001")] // no large picture in the shop: the common one
    public void The_ticket_exchange_shows_its_gun_and_the_ticket_and_takes_presses_while_left(
        uint gun,
        uint left,
        string package,
        string picture
    )
    {
        var good = Good(3301, [10], [30], location: 6, goodType: 3, goodId: gun);
        (good.LimitType, good.LimitTimes) = (4, 1);
        (good.OpenTime, good.EndTime) = (20000101000000, 20991231235959);
        Goods(good);
        Guns(gun);
        States((3301, left, 0));
        // Only 7 tickets are held against a price of 30, yet the button must still take presses
        // while the gun is left. The counter closes it, not the shortage.
        Hold((Constant.WEAPON_TICKET_ID, 7));
        var card = Open().pCom.m_Shop.m_weaponExchangeModule.m_weaponTicketExchange;

        var ticket = UIPackage.GetItemURL("OutGameCommon", "icon_key4");
        // An unknown picture could give an empty address on both sides, and the comparisons below
        // would then pass without any picture shown.
        Assert.NotEmpty(ticket);
        Assert.Equal(ticket, card.m_CapView.m_icon.Url);
        Assert.Equal(ticket, card.m_ConfirmButton.m_iconLoader.Url);
        Assert.Equal("7", card.m_CapView.m_Number.Text);
        Assert.Equal("30", card.m_ConfirmButton.m_CapNum.Text);
        Assert.Equal(UIPackage.GetItemURL(package, picture), card.m_Item.m_Icon.Url);
        // The status page follows the counter directly: 1 while the gun can be had, 0 once it is
        // gone.
        Assert.Equal((int)left, card.m_Item.m_status.SelectedIndex);
        Assert.Equal(left != 0, card.m_ConfirmButton.Touchable);
        Assert.Equal(left != 0, card.m_Item.Touchable);
    }

    [Theory]
    [InlineData(3, true, 3, false)]
    [InlineData(4, true, 4, false)]
    [InlineData(5, false, 4, true)]
    [InlineData(-1, true, 4, true)] // the marks read the count as unsigned, the tip as signed
    public void The_first_box_counts_toward_its_extra_reward_and_pays_it_out_on_a_tap(
        int opened,
        bool moreToGo,
        int unlocked,
        bool claimable
    )
    {
        // The extra reward is good 6000 and is due after 5 openings, while the box has only four
        // marks. At 4 openings every mark is unlocked but nothing can be claimed; the fifth makes
        // it claimable and hides the tip.
        var box1 = Good(200, [0], [800], goodType: 5, goodId: 200);
        (box1.ExtraRewardIDs, box1.ExtraTimes) = ([6000], [5]);
        Goods(box1, Good(6000, [4], [0], goodType: 5, goodId: 6000, goodNum: 1));
        Opened(200, opened);
        var box = Boxes(Open()).m_Box1;

        Assert.Equal(moreToGo, box.m_tips.Visible);
        global::Shop.UI_ProcessItem[] marks =
        [
            box.m_extraRewardItem0,
            box.m_extraRewardItem1,
            box.m_extraRewardItem2,
            box.m_extraRewardItem3,
        ];
        // A count of -1 read as unsigned is 4294967295, far past 5, so all four marks unlock and
        // the reward is claimable, while the signed tip still sees it below 5 and stays.
        Assert.Equal(unlocked, marks.Count(m => m.m_state.SelectedPage == "Unlocked"));
        Assert.Equal(claimable ? "yes" : "no", box.m_ExtraRewardBtn.m_extraRewardOn.SelectedPage);
        // The tap lands on the box and not on its price button. It claims the extra reward when
        // that is due and otherwise sends nothing.
        Tap(box);
        Assert.Equal(claimable ? [(6000u, 0u)] : [], Purchases());
    }

    [Fact]
    public void A_tap_on_the_first_boxs_price_buys_the_box_alone_while_its_extra_reward_waits()
    {
        var box1 = Good(200, [4], [86400], goodType: 5, goodId: 200);
        (box1.ExtraRewardIDs, box1.ExtraTimes) = ([6000], [5]);
        Goods(box1, Good(6000, [4], [0], goodType: 5, goodId: 6000, goodNum: 1));
        Opened(200, 5);
        var box = Boxes(Open()).m_Box1;
        Assert.Equal("yes", box.m_ExtraRewardBtn.m_extraRewardOn.SelectedPage);

        // The price button sits inside the box, whose own tap would claim good 6000. The press
        // must not reach both, so the free box 200 is the one purchase sent.
        Tap(box.m_purchaseBtn);

        Assert.Equal([(200u, 0u)], Purchases());
    }

    [Theory]
    [InlineData(12u, "12/1", "12/10")] // ten keys held: the ten button pays with keys too
    [InlineData(9u, "9/1", "2700")] // fewer: the ten button shows its own price
    public void The_super_box_counts_its_keys_on_both_buttons(uint keys, string one, string ten)
    {
        // The entries are tried in order: a free opening every 172800 seconds, then one key, then
        // 300 diamonds. The last purchase was a second ago, so the free entry is passed over and
        // the keys are next.
        var super = Good(202, [4, 8, 1], [172800, 1, 300], location: 4, goodType: 5, goodId: 202);
        (super.OpenTime, super.EndTime, super.TenDrawPrice) = (
            20000101000000,
            20991231235959,
            2700
        );
        Goods(super);
        var props = new PropConfigARRAY();
        props.Items.Add(
            new PropConfig
            {
                Id = 21,
                Type = 4,
                EffectValues = [202],
            }
        );
        // This row ties key item 21 to box 202 through its effect values; the count on the buttons
        // is the held number of that item.
        ConfigManager.Instance.PropConfigModel.AddConfig(props);
        States((202, 1, Now - 1000));
        Hold((21, keys));
        var box = Boxes(Open()).m_Box3;

        Assert.Equal(one, box.m_purchaseBtn.m_count.Text);
        // Ten openings need ten keys. With 9 held the button falls back to TenDrawPrice, 2700,
        // which is its own figure and not ten times 300.
        Assert.Equal(ten, box.m_tenPurchaseBtn.m_count.Text);
        Assert.Equal("no", box.m_IsFree.SelectedPage); // the free opening is still cooling down
        Assert.True(box.m_RedPoint.Visible); // a held key
    }

    [Theory]
    [InlineData(-1, 10u, 50u)] // never opened: counted from none
    [InlineData(0, 10u, 50u)]
    [InlineData(20, 30u, 30u)] // the best prize is the next one
    public void The_super_box_counts_toward_its_next_and_its_best_prize(
        int opened,
        uint next,
        uint last
    )
    {
        var super = Good(202, [1], [300], location: 4, goodType: 5, goodId: 202);
        (super.OpenTime, super.EndTime) = (20000101000000, 20991231235959);
        Goods(super);
        var boxes = new BoxConfigARRAY();
        boxes.Items.Add(
            new BoxConfig
            {
                Id = 202,
                RewardID = 202,
                GuaranteeTimes = [10, 50],
            }
        );
        // Prizes are due at openings 10 and 50. From 0 openings that leaves 10 and 50 to go; after
        // 20 the first is behind, so the next prize is also the best one and both read 50 - 20 =
        // 30.
        ConfigManager.Instance.BoxConfigModel.AddConfig(boxes);
        var texts = new TextConfigARRAY();
        // The template puts both numbers into one string, so a swap of the two would fail the
        // comparison.
        texts.Items.Add(Texts.Same(159006, "{0} to the next, {1} to the best"));
        ConfigManager.Instance.TextConfigModel.AddConfig(texts);
        Opened(202, opened);
        var box = Boxes(Open()).m_Box3;

        Assert.Equal($"{next} to the next, {last} to the best", box.m_tips.Text);
    }

    [Fact]
    public void A_gold_cell_shows_its_first_price_and_buys_with_it_after_the_popup()
    {
        Goods(
            Good(408001, [1], [60], goodType: 5, goodId: 408001),
            Good(408002, [1, 4], [120, 0], goodType: 5, goodId: 408001),
            Good(408003, [1], [300], goodType: 5, goodId: 408001)
        );
        var pools = new RewardPoolConfigARRAY();
        pools.Items.Add(
            new RewardPoolConfig
            {
                Id = 408001,
                RewardType = "0",
                RewardID = "0",
                RewardNum = "5000",
                RewardProp = "1",
                RewardDrawTimes = "1",
            }
        );
        // The cells show 5000 by way of box 408001, whose RewardID picks this pool row. All three
        // goods carry that box id, so they differ only in price.
        ConfigManager.Instance.RewardPoolConfigModel.AddConfig(pools);
        var shop = Open();
        var gold = shop.pCom.m_Shop.m_moneyModule;

        Assert.False(gold.m_infoBtn.Visible);
        Assert.Equal(
            ["60", "120", "300"],
            new[] { gold.m_gold1, gold.m_gold2, gold.m_gold3 }.Select(c =>
                c.m_purchaseBtn.m_goldCount.Text
            )
        );
        Assert.Equal("5000", gold.m_gold2.m_Count.Text);
        Assert.Equal("Gold", gold.m_gold2.m_purchaseBtn.m_Type.SelectedPage);

        shop.GoToGoldGift();
        Frames(1);
        Tap(gold.m_gold2.m_purchaseBtn); // a free second entry is not taken: gold always costs its first
        Assert.Empty(Purchases());
        var popup = Ui.GetUIControl<UI_PopupWindow_Ctrl>()!;
        Frames(1);
        Tap(popup.pCom.m_PopupWindow.m_ConfirmBtn);

        Assert.Equal([(408002u, 0u)], Purchases());
    }

    [Fact]
    public void Only_the_shops_own_ads_turn_into_purchases()
    {
        States((200, 1, 0));
        Open();

        AdGranted(ADType.Energy);
        // The ad carries the good and a second number, and both must come back unchanged in the
        // purchase. The energy ad before it has to be ignored even though the shop is open.
        AdGranted(ADType.GoodSupply, 200u, 1u);

        Assert.Equal([(200u, 1u)], Purchases());
    }

    [Fact]
    public void The_lesson_box_is_shown_until_its_purchase_ends_the_lesson()
    {
        LocalSaveManager.Save(SaveType.TutorialShop, 0);
        GuideSteps(Pointing(Tutorial.ShopUI_Shop), Pointing(Tutorial.Shop_BackToMain));
        States((200, 1, 0), (222, 1, 0));
        var shop = Open();
        // While the lesson is on, the second box holds the free good 222, so the tap below buys at
        // once without a popup.
        Assert.Equal(222u, Boxes(shop).m_Box2.m_purchaseBtn.Data);
        Assert.NotNull(Ui.GetUIControl<UI_GuideUI_Ctrl>());

        Tap(Boxes(shop).m_Box2.m_purchaseBtn);
        Bought(
            new CommodityInfo
            {
                Type = 3,
                Id = 1002,
                Count = 1,
            }
        );

        Assert.Equal([(222u, 0u)], Purchases());
        // The reply ends the lesson in two places: the saved mark becomes 1, and the second box
        // goes back to good 201.
        Assert.Equal(1, LocalSaveManager.Load(SaveType.TutorialShop));
        Assert.Equal(201u, Boxes(shop).m_Box2.m_purchaseBtn.Data);

        // The way-back step waits under the box opening and its rewards, even when they open before the
        // step has faded in, and shows when the shop is back on top.
        Ui.PushUI(UIPackageType.OutGameCommon, "OpenBox");
        // Ninety frames leave the step ample time to fade in, so being hidden afterwards shows
        // that it is held back and not merely late.
        Frames(90);
        var lesson = Ui.GetUIControl<UI_GuideUI_Ctrl>()!;
        Assert.Equal((uint)Tutorial.Shop_BackToMain, lesson.guideID);
        Assert.False(lesson.pCom.Visible);
        Ui.PushUI(UIPackageType.OutGameCommon, "Congratulation");
        Frames(2);
        Assert.False(lesson.pCom.Visible);
        // Two windows lie over the shop, so two pops are needed before it is on top and the step
        // may show.
        Ui.PopUI();
        Ui.PopUI();
        Frames(2);
        Assert.True(lesson.pCom.Visible);
        Assert.Equal((uint)Tutorial.Shop_BackToMain, lesson.guideID);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("20990101000000", true)]
    public void A_gift_shows_what_it_holds_its_price_and_its_end_and_closes_once_bought(
        string end,
        bool counting
    )
    {
        Goods(Good(600001, [1], [300], goodType: 5, goodId: 600001));
        var boxes = new BoxConfigARRAY();
        boxes.Items.Add(
            new BoxConfig
            {
                Id = 600001,
                RewardID = 0,
                BoxIcon = "icon_gift_1;img_gift_1",
            }
        );
        ConfigManager.Instance.BoxConfigModel.AddConfig(boxes);
        States((600001, 1, 0));
        var gift = Ui.ShowUI<UI_PurchaseDetails_Ctrl>(UIPackageType.Shop, "PurchaseDetails");
        gift.Init(600001, end);
        Frames(2);
        var panel = gift.pCom.m_Panel;

        Assert.Equal("300", panel.m_BuyBtn.m_count.Text);
        Assert.Equal("Diamond", panel.m_BuyBtn.m_Type.SelectedPage);
        // The timer depends on the end passed to Init; the case with a date far ahead must show it
        // counting.
        Assert.Equal(counting, panel.m_Timer.Visible);
        Tap(panel.m_BuyBtn);
        Frames(1);
        Tap(Ui.GetUIControl<UI_PopupWindow_Ctrl>()!.pCom.m_PopupWindow.m_ConfirmBtn);
        Assert.Equal([(600001u, 0u)], Purchases());
        // The press has only sent the purchase. The reply is played here, and one frame later the
        // gift must be gone.
        Bought(new CommodityInfo { Type = 1, Count = 300 });
        Frames(1);

        Assert.False(Ui.IsUIShow("PurchaseDetails"));
    }
}
