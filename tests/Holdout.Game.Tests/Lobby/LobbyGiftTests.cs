/*
 * Checks the lobby's list of gift offers: which offers get a button and in what order, how a
 * button's countdown starts, stops and ends, and where the list sits beside the black market
 * button. Tests fix the server clock, fill the shop and box tables with Goods, and hand offers to
 * Data.ParseData, before or after opening the lobby. Buttons are reused between offers, so several
 * checks look for leftovers of the previous one.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game.Tests.Lobby;

public sealed class LobbyGiftTests : LobbyTest
{
    /// <summary>
    /// The clock is in milliseconds while offers and the market expire in seconds, hence the
    /// division by 1000 where an end is computed.
    /// </summary>
    private const long Now = 1_900_000_000_000;

    public LobbyGiftTests()
    {
        StartServerClock(Now);
    }

    /// <summary>Goods 901.. with the given orders, each a box whose lobby icon is "img_gift_1"; good 909 limited.</summary>
    private static void Goods(params uint[] orders)
    {
        var shop = new ShopConfigARRAY();
        var boxes = new BoxConfigARRAY();
        for (var i = 0; i < orders.Length; i++)
        {
            // Ids follow the position of the order: Goods(5, 1, 4) gives 901 order 5, 902 order 1
            // and 903 order 4.
            var id = 901u + (uint)i;
            shop.Items.Add(
                new ShopConfig
                {
                    Id = id,
                    GoodID = id,
                    Order = orders[i],
                }
            );
            boxes.Items.Add(new BoxConfig { Id = id, BoxIcon = "icon_gift_1;img_gift_1" });
        }
        // Order 0 would put this good first, so its absence from the buttons shows that it was
        // filtered out and not merely cut off after three.
        shop.Items.Add(
            new ShopConfig
            {
                Id = 909,
                GoodID = 901,
                LimitType = 1,
                Order = 0,
            }
        );
        ConfigManager.Instance.ShopConfigModel.AddConfig(shop);
        ConfigManager.Instance.BoxConfigModel.AddConfig(boxes);
    }

    /// <summary>
    /// An expiresIn of 0 becomes a timestamp of 0, which marks an offer that does not expire; other
    /// values count in seconds from Now.
    /// </summary>
    private static GiftInfo Offer(uint id, long expiresIn = 0) =>
        new() { Id = id, ExpiredTimestamp = expiresIn == 0 ? 0 : Now / 1000 + expiresIn };

    private static List<MainUI.UI_GiftBtn> Buttons(UI_MainUI_Ctrl lobby) =>
        Enumerable
            .Range(0, lobby.pCom.m_giftLs.NumChildren)
            .Select(i => (MainUI.UI_GiftBtn)lobby.pCom.m_giftLs.GetChildAt(i))
            .ToList();

    [Fact]
    public void The_first_three_live_offers_by_order_are_shown_and_a_sold_out_limited_one_is_not()
    {
        Player(120);
        Goods(5, 1, 4, 2, 3);
        Data.ParseData(true, [new ShopInfo { Id = 909, PurchaseTimes = 0 }]);
        Data.ParseData([Offer(901), Offer(902), Offer(903), Offer(904), Offer(905), Offer(909)]);
        var lobby = Lobby();
        // Orders 1, 2 and 3 belong to 902, 904 and 905; 903 and 901, with orders 4 and 5, no
        // longer fit.
        Assert.Equal([902u, 904, 905], Buttons(lobby).Select(b => b.giftInfo!.Id).ToArray());
        Assert.Equal(Package("img_gift_1"), Buttons(lobby)[0].m_giftIcon.Url);
    }

    [Fact]
    public void A_never_expiring_offer_has_no_timer_even_on_a_button_that_showed_one()
    {
        Player(120);
        Goods(1, 2);
        Data.ParseData([Offer(901, expiresIn: 3600)]);
        LocalSaveManager.Save(SaveType.TutorialRole, 1); // no hero lesson over the buttons
        var lobby = Lobby();
        var button = Buttons(lobby)[0];
        Seconds(1.5f);
        Assert.True(button.m_Timer.Visible);
        Assert.Equal("00:59:59", button.m_Timer.Text[..8]);
        Assert.NotEqual(0, button.refreshCountdownID);
        Assert.Equal(14, button.endTime.Length);
        Assert.Equal((901u, true), Click(button));

        // The new offer arrives while the lobby is open and lands on the same button object. The
        // timer, its background, the end time and the countdown id all have to be cleared, or the
        // old countdown would go on under the new offer.
        Data.ParseData([Offer(902)]);
        Assert.Same(button, Buttons(lobby)[0]);
        Assert.Equal(902u, button.giftInfo!.Id);
        Assert.False(button.m_Timer.Visible);
        Assert.False(button.m_timeBg.Visible);
        Assert.Equal("", button.endTime);
        Assert.Equal(0, button.refreshCountdownID);
        Assert.Equal((902u, false), Click(button));
        Assert.Contains("ui_btn_click", Sounds);
    }

    /// <summary>The good that the details window opened on, and whether it counts down to an end.</summary>
    private (uint, bool) Click(MainUI.UI_GiftBtn button)
    {
        Tap(button);
        Frames(1);
        var details = Ui.GetUIControl<UI_PurchaseDetails_Ctrl>()!;
        // The values are read before the window is hidden, so the result describes it while it was
        // open.
        var shown = (details.ShopId, details.pCom.m_Panel.m_Timer.Visible);
        Ui.HideUI("PurchaseDetails");
        Frames(1);
        return shown;
    }

    [Fact]
    public void A_change_of_language_stops_the_countdown_and_the_next_refresh_starts_it_again()
    {
        Player(120);
        Goods(1);
        Data.ParseData([Offer(901, expiresIn: 3600)]);
        var lobby = Lobby();
        var button = Buttons(lobby)[0];
        Assert.NotEqual(0, button.refreshCountdownID);

        MsgDispatcher.SendLogicMsg(null, MsgType.UpdateLanguage, []);
        // An id of 0 means that no countdown is running; the gift update below has to start a new
        // one for the same offer.
        Assert.Equal(0, button.refreshCountdownID);
        MsgDispatcher.SendLogicMsg(null, MsgType.GiftInfoUpdate, []);
        Assert.NotEqual(0, button.refreshCountdownID);
    }

    [Fact]
    public void An_offer_running_out_drops_out_one_second_after_its_timer_reaches_zero()
    {
        Player(120);
        Goods(1, 2);
        Data.ParseData([Offer(901, expiresIn: 3), Offer(902)]);
        var lobby = Lobby();
        Assert.Equal(2, lobby.pCom.m_giftLs.ItemCount);
        // After 3.2 seconds the 3-second offer reads zero but is still listed. It leaves about a
        // second later, so the wait of 2 more seconds covers that with some margin.
        Seconds(3.2f);
        Assert.Equal("00:00:00", Buttons(lobby)[0].m_Timer.Text);
        Assert.Equal(2, lobby.pCom.m_giftLs.ItemCount);
        Seconds(2f); // the frame clock loses a little each frame: allow for it
        Assert.Equal([902u], Buttons(lobby).Select(b => b.giftInfo!.Id).ToArray());
        // The offer left over does not expire, so the first button must not keep the countdown of
        // the one that dropped out.
        Assert.Equal(0, Buttons(lobby)[0].refreshCountdownID);
    }

    [Fact]
    public void The_list_takes_the_black_market_place_while_there_is_no_market()
    {
        Player(120);
        Goods(1);
        Data.ParseData([Offer(901)]);
        var lobby = Lobby();
        var market = lobby.pCom.m_BlackMarketBtn;
        // Without a market the list moves up to the market button's height; originalY keeps its
        // lower place for when the market is there.
        Assert.Equal(market.Y, lobby.pCom.m_giftLs.Y);
        Assert.True(lobby.originalY > market.Y);

        // The market ends 2 seconds from now, so it is still open for the checks that follow the
        // refresh.
        Data.ParseData(new SecretMarketInfo { Id = 1, EndTimestamp = Now / 1000 + 2 });
        lobby.RefreshSecretMarket([]);
        Assert.True(market.Visible);
        Assert.Equal(lobby.originalY, lobby.pCom.m_giftLs.Y);

        Seconds(3.5f); // the market ends: the list glides up over 0.2 s
        Assert.False(market.Visible);
        Assert.Equal(market.Y, lobby.pCom.m_giftLs.Y);
    }

    private static string Package(string item) =>
        Holdout.Toolkit.UIPackage.GetItemURL("MainUI", item);
}
