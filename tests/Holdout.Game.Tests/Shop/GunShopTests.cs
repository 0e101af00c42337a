/*
 * Checks the shop sections that sell guns, for weapon coins and for tickets, with goods made up in
 * each test. A test writes the goods and their purchase states first and opens the shop
 * afterwards, then reads the cards or taps them and compares the recorded purchases. Sale windows
 * are given in seconds around the fixed server time Now. Frames do not move that clock, so a test
 * that lets an offer end sets CurServerTime by hand and then steps frames for the countdown to
 * notice.
 */
using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Game.Profile;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game.Tests.Shop;

/// <summary>
/// The shop's gun sections: the featured guns' and the gun box's limits, the shared countdown that brings the
/// next featured guns, the popup before a coin price, and the ticket exchange's weekly gun.
/// </summary>
public sealed class GunShopTests : ShopTest
{
    /// <summary>
    /// The location a good is given decides its card: Featured1 is sold at 7, Featured2 at 8, the
    /// gun box at 9 and the ticket gun at 6.
    /// </summary>
    private const uint Featured1 = 3150,
        Featured2 = 3151,
        GunBox = 3101,
        TicketGun = 3301;

    public GunShopTests() => LocalSaveManager.Save(SaveType.TutorialShop, 1);

    /// <summary>A local "yyyyMMddHHmmss" number, <paramref name="seconds"/> from the test's server time.</summary>
    private static long At(int seconds) =>
        long.Parse(
            DateTimeOffset
                .FromUnixTimeMilliseconds(Now + seconds * 1000L)
                .LocalDateTime.ToString(TimeUtils.DateFormat, CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture
        );

    /// <summary>
    /// Builds a good with one price of 600 and a sale window: from -60 to 3600 is on sale for the
    /// coming hour, while from 3 means not yet open when the test starts.
    /// </summary>
    private static ShopConfig Windowed(
        uint id,
        uint location,
        uint cost,
        uint goodType,
        uint goodId,
        int from,
        int to
    )
    {
        var good = Good(id, [cost], [600], location: location, goodType: goodType, goodId: goodId);
        (good.OpenTime, good.EndTime) = (At(from), At(to));
        return good;
    }

    private static global::Shop.UI_Weapon Coins(UI_ShopUI_Ctrl shop) =>
        shop.pCom.m_Shop.m_weaponCoinModule.m_weaponCount;

    /// <summary>
    /// The first row has 2 left under a limit of 1, which shows that the count comes from the
    /// purchase state and not from the good. In the last row nothing is left, but without a limit
    /// the gun still reads as available.
    /// </summary>
    [Theory]
    [InlineData(1u, 2u, "0", true, "Available")] // daily
    [InlineData(4u, 0u, "1", true, "OutOfStock")] // weekly, none left
    [InlineData(0u, 0u, "0", false, "Available")] // no limit: no count, the pages as they were
    public void A_featured_gun_shows_its_limit_and_what_is_left(
        uint limitType,
        uint left,
        string limitPage,
        bool counted,
        string status
    )
    {
        var gun = Windowed(Featured1, 7, 3, 3, 2003, -60, 3600);
        (gun.LimitType, gun.LimitTimes) = (limitType, 1);
        Goods(gun);
        States((Featured1, left, 0));
        var card = Coins(Open()).m_Weapon1;

        Assert.True(card.Visible);
        Assert.Equal(limitPage, card.m_LimitType.SelectedPage);
        Assert.Equal(counted, card.m_leftTimes.Visible);
        if (counted)
            Assert.Equal($"Left: {left}", card.m_leftTimes.DisplayText);
        Assert.Equal(status, card.m_Status.SelectedPage);
        // Reads "true" in all three rows, so this page does not follow the purchase limit.
        Assert.Equal("true", card.m_Limit.SelectedPage);
        // The button carries the shop good's id, not the gun's, and that id is what a purchase
        // sends.
        Assert.Equal(Featured1, card.m_purchaseBtn.Data);
    }

    /// <summary>
    /// With a limit of 3 the card reads "0/3" or "2/3", and zero left also turns it to out of
    /// stock. Without a limit the count is hidden altogether.
    /// </summary>
    [Theory]
    [InlineData(1u, 0u, "yes", true, "yes")]
    [InlineData(1u, 2u, "yes", true, "no")]
    [InlineData(0u, 2u, "no", false, "no")] // no limit: no "0/0" under the price
    public void The_gun_box_shows_its_limit_only_when_it_has_one(
        uint limitType,
        uint left,
        string limited,
        bool counted,
        string outOfStock
    )
    {
        var box = Windowed(GunBox, 9, 3, 5, GunBox, -60, 3600);
        (box.LimitType, box.LimitTimes) = (limitType, 3);
        Goods(box);
        // The box good points at a box of the same id, so the box table needs a row for it before
        // the shop opens.
        var boxes = new BoxConfigARRAY();
        boxes.Items.Add(new BoxConfig { Id = GunBox, RewardID = GunBox });
        ConfigManager.Instance.BoxConfigModel.AddConfig(boxes);
        States((GunBox, left, 0));
        var card = Coins(Open()).m_WeaponBox;

        Assert.Equal(limited, card.m_IsLimit.SelectedPage);
        Assert.Equal(counted, card.m_limitTimes.IsShown);
        if (counted)
            Assert.Equal($"{left}/3", card.m_limitTimes.DisplayText);
        Assert.Equal(outOfStock, card.m_OutOfStock.SelectedPage);
        Assert.Equal(GunBox, card.m_purchaseBtn.Data);
    }

    [Fact]
    public void When_the_first_featured_gun_ends_both_cards_turn_to_the_guns_of_that_moment()
    {
        // Both featured guns end at second 2 and 31501 opens at second 3. At second 3 location 7
        // therefore has a new gun and location 8 has none.
        Goods(
            Windowed(Featured1, 7, 3, 3, 2003, -60, 2),
            Windowed(31501, 7, 3, 3, 1003, 3, 3600),
            Windowed(Featured2, 8, 1, 3, 4018, -60, 2)
        );
        Guns(2003, 1003, 4018);
        States((Featured1, 1, 0), (31501, 1, 0), (Featured2, 1, 0));
        var shop = Open();
        var module = shop.pCom.m_Shop.m_weaponCoinModule;
        var coins = Coins(shop);
        Assert.Equal(Featured1, coins.m_Weapon1.m_purchaseBtn.Data);
        // A countdown id other than zero means that a countdown task is running.
        Assert.NotEqual(0, module.weasponCountdownID);

        var before = coins.m_weaponRefreshTime.DisplayText;
        // Jumps past the end of both guns and the opening of the next one in a single step.
        SystemManager.Instance!.CurServerTime = Now + 3_000;
        Frames(45); // the end has passed: the text stands still, but the wait after it has not run out

        Assert.Equal(before, coins.m_weaponRefreshTime.DisplayText);
        Assert.Equal(Featured1, coins.m_Weapon1.m_purchaseBtn.Data);
        // With the 45 frames above this makes 105, so the change of guns must fall between the
        // 45th and the 105th frame after the clock moved.
        Frames(60);

        Assert.Equal(31501u, coins.m_Weapon1.m_purchaseBtn.Data);
        Assert.False(coins.m_Weapon2.Visible); // placement 8 has no good any more
        // The refresh has to start a new countdown for 31501, or the cards would not change again
        // when that one ends.
        Assert.NotEqual(0, module.weasponCountdownID);
        Assert.NotEqual(before, coins.m_weaponRefreshTime.DisplayText);
    }

    /// <summary>
    /// Cancelling expects zero purchases: repeating the pair zero times gives an empty list, so one
    /// check serves both rows.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_coin_price_is_confirmed_first_and_sends_the_first_price_once(
        bool confirm,
        int sent
    )
    {
        Goods(Windowed(Featured1, 7, 3, 3, 2003, -60, 3600));
        States((Featured1, 1, 0));
        var shop = Open();
        // Brings the coin section into view, and the frame after it lets the scroll take effect
        // before the tap.
        shop.GoToWeaponCoinGift();
        Frames(1);

        Tap(Coins(shop).m_Weapon1.m_purchaseBtn);
        // The tap alone must send nothing; the request waits for the popup's answer.
        Assert.Empty(Purchases());
        var popup = Ui.GetUIControl<UI_PopupWindow_Ctrl>()!;
        Frames(1);
        Tap(confirm ? popup.pCom.m_PopupWindow.m_ConfirmBtn : popup.pCom.m_PopupWindow.m_CancelBtn);

        // The second value is the index of the price paid, 0 for the first.
        Assert.Equal(Enumerable.Repeat((Featured1, 0u), sent), Purchases());
    }

    [Fact]
    public void The_small_goods_are_the_ten_lowest_always_on_sale_and_a_free_or_ad_one_goes_at_once()
    {
        // Thirteen goods, 3200 to 3212, priced in weapon coins, three more than there are cards,
        // so that some can be ruled out and the cards still fill up.
        var rows = Enumerable.Range(0, 13).Select(i => Good(3200u + (uint)i, [3], [10])).ToList();
        rows[1].IsOpen = 0; // withdrawn
        (rows[2].OpenTime, rows[2].EndTime) = (At(-60), At(3600)); // on sale for a while only
        (rows[0].CostTypes, rows[0].Discount, rows[0].Rare) = ([2], "-20%", 3);
        // Cost type 4 makes this one free, next to the ad price, type 2, on the first row and
        // weapon coins, type 3, on the rest.
        rows[3].CostTypes = [4];
        Goods([.. rows]);
        var shop = Open();
        var coins = Coins(shop);
        global::Shop.UI_SmallItem[] smalls =
        [
            coins.m_WeaponItem1,
            coins.m_WeaponItem2,
            coins.m_WeaponItem3,
            coins.m_WeaponItem4,
            coins.m_WeaponItem5,
            coins.m_WeaponItem6,
            coins.m_WeaponItem7,
            coins.m_WeaponItem8,
            coins.m_WeaponItem9,
            coins.m_WeaponItem10,
        ];

        // 3201 is withdrawn and 3202 sells only for a while, which leaves eleven goods. The ten
        // lowest ids fill the cards and 3212 finds no place.
        uint[] shown = [3200, 3203, 3204, 3205, 3206, 3207, 3208, 3209, 3210, 3211];
        Assert.Equal(shown, smalls.Select(s => (uint)s.m_purchaseBtn.Data!));
        Assert.Equal("yes", smalls[0].m_discount.SelectedPage);
        Assert.Equal("-20%", smalls[0].m_discount_2.DisplayText);
        Assert.Equal("no", smalls[1].m_discount.SelectedPage);
        // The good's rarity counts from one and the card's pages from zero, so 3 becomes index 2.
        Assert.Equal(2, smalls[0].m_Rare.SelectedIndex);

        shop.GoToWeaponCoinGift();
        Frames(1);
        Tap(smalls[0].m_purchaseBtn); // an ad price: no ad here, the purchase goes at once
        Tap(smalls[1].m_purchaseBtn); // free
        Assert.Equal([(3200u, 0u), (3203u, 0u)], Purchases());
        Assert.False(IsOpen("PopupWindow"));
        Tap(smalls[2].m_purchaseBtn); // weapon coins: the popup first
        // Still the same two purchases: the third tap has only opened the popup.
        Assert.Equal([(3200u, 0u), (3203u, 0u)], Purchases());
        Assert.NotNull(Ui.GetUIControl<UI_PopupWindow_Ctrl>());
    }

    /// <summary>
    /// The countdown's task first ticks with the next frame: pushed and set up as the reply does, the shop already
    /// shows the ticket gun's time left, the same the tick writes, and not the layout's "00:00:00".
    /// </summary>
    [Fact]
    public void The_ticket_gun_shows_its_time_left_from_the_first_frame()
    {
        Goods(Windowed(TicketGun, 6, 10, 3, 2002, -60, 3600));
        Guns(2002);
        States((TicketGun, 1, 0));
        // Pushed and given its arguments directly, with no frame stepped, so the text read next is
        // what the setup wrote and not a tick.
        var shop = (UI_ShopUI_Ctrl)Ui.PushUI(UIPackageType.Shop, "ShopUI");
        shop.SetArgs([null]);
        var time = shop.pCom.m_Shop.m_weaponExchangeModule.m_weaponTicketExchange.m_Time;
        var first = time.DisplayText;

        Assert.DoesNotContain("00:00:00", first);
        Frames(1);
        // The server clock has not moved, so the first tick must write the very same text; a
        // difference would be seen as a jump.
        Assert.Equal(time.DisplayText, first);
    }

    [Fact]
    public void The_ticket_exchange_turns_to_the_next_gun_a_second_after_its_end_even_with_no_tickets()
    {
        // The current gun ends at second 2 and the next opens at second 3, the moment the clock is
        // later set to.
        Goods(
            Windowed(TicketGun, 6, 10, 3, 2002, -60, 2),
            Windowed(33001, 6, 10, 3, 1002, 3, 3600)
        );
        Guns(2002, 1002);
        States((TicketGun, 1, 0), (33001, 1, 0));
        var shop = Open();
        var module = shop.pCom.m_Shop.m_weaponExchangeModule;
        var card = module.m_weaponTicketExchange;
        // Scrolls to the exchange, which lies further down the shop, so that its button can be
        // tapped.
        shop.pCom.m_Shop.ScrollPane!.PosY = module.Y;
        Frames(1);
        Assert.Equal(TicketGun, card.m_ConfirmButton.Data);
        Assert.Equal("0", card.m_CapView.m_Number.Text);

        Tap(card.m_ConfirmButton);
        var popup = Ui.GetUIControl<UI_PopupWindow_Ctrl>()!;
        Frames(1);
        Tap(popup.pCom.m_PopupWindow.m_ConfirmBtn);
        // With "0" tickets on the card the confirmed exchange is still requested, so the count
        // held does not hold it back.
        Assert.Equal([(TicketGun, 0u)], Purchases());

        SystemManager.Instance!.CurServerTime = Now + 3_000;
        // The same 105 frames within which the featured guns must have changed after the clock's
        // jump.
        Frames(105);

        Assert.Equal(33001u, card.m_ConfirmButton.Data);
        // The button holds the id of the shop good and the item the id of the gun, so both have to
        // move on to the next offer.
        Assert.Equal(1002u, card.m_Item.Data);
        Assert.NotEqual(0, module.weaponTicketCountdownID);
    }
}
