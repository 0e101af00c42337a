/*
 * Drives the energy and explore-ticket windows through taps, granted ads and purchase replies,
 * then reads back the widgets and the purchases sent. The constructor sets the goods on sale: 5
 * sells energy for diamonds, 9 sells energy for an ad and 8 sells the explore ticket for an ad. A
 * test sets the counters with States and the held items with Hold before it opens a window,
 * because the window draws from them. A tap or an ad sends the purchase, and Bought then plays the
 * reply.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Ads;

namespace Holdout.Game.Tests.Shop;

/// <summary>The energy and explore-ticket windows: what each button sends, and what it does not.</summary>
public sealed class SellerWindowTests : ShopTest
{
    /// <summary>
    /// Costs and prices are parallel lists, so good 5 asks 50 of cost 1, which is diamonds, while
    /// cost 2 is an ad whose price is its cool-down in seconds.
    /// </summary>
    public SellerWindowTests() =>
        Goods(
            Good(5, [1], [50], goodType: 6, goodNum: 30),
            Good(9, [2], [300], goodType: 6, goodNum: 15),
            Good(8, [2], [600], goodId: 15)
        );

    private UI_Energy_Ctrl Energy()
    {
        var window = Ui.ShowUI<UI_Energy_Ctrl>(UIPackageType.Energy, "Energy");
        Frames(2);
        return window;
    }

    /// <summary>
    /// A reply opens these windows during a frame that is drawn before they start: they show nothing until their
    /// goods are drawn, and then the counts of the player and the table, not the design's.
    /// </summary>
    [Theory]
    [InlineData("Energy", "1 left today")]
    [InlineData("ExploreTicket", "You hold 2")]
    public void A_seller_window_is_out_of_sight_until_its_goods_are_drawn(string name, string text)
    {
        // Each triple is a good, its purchases left and its last purchase time. Good 8 has 3 left
        // while 2 tickets are held, so "You hold 2" proves that the ticket window shows the held
        // count.
        States((5, 1, 0), (8, 3, 0));
        Hold((15, 2));
        var type = name == "Energy" ? UIPackageType.Energy : UIPackageType.ExploreTicket;
        var window = Ui.ShowUI(type, name);
        Assert.False(window.IsShown);
        Frames(1);
        Assert.True(window.IsShown);
        var shown = window switch
        {
            UI_Energy_Ctrl energy => energy.pCom.m_Panel.m_ItemDiamond.m_Count.DisplayText,
            UI_ExploreTicket_Ctrl ticket => ticket.pCom.m_Panel.m_EnergyText.DisplayText,
            _ => "",
        };
        Assert.Equal(text, shown);
    }

    [Theory]
    [InlineData(360u, true)]
    [InlineData(50u, true)] // exactly the price
    [InlineData(49u, false)]
    public void Diamonds_buy_energy_and_a_shortage_opens_the_shop_instead(uint diamonds, bool sent)
    {
        States((5, 5, 0), (9, 3, 0));
        Data.MoneyInfo!.Diamond = diamonds;
        var window = Energy();

        Tap(window.pCom.m_Panel.m_ItemDiamond.m_ADButton);
        Frames(1);

        Assert.Equal(sent ? [(5u, 0u)] : [], Purchases());
        // One diamond short, 49 against 50, must send nothing, open the shop and take the energy
        // window away.
        Assert.Equal(!sent, Ui.GetUIControl<UI_ShopUI_Ctrl>() is not null);
        Assert.Equal(sent, Ui.IsUIShow("Energy"));
    }

    [Fact]
    public void Goods_without_purchases_left_cannot_be_pressed()
    {
        States((9, 0, 0)); // good 5 has no counter at all
        var panel = Energy().pCom.m_Panel;

        // A good without a counter is treated as having none left, which gives the same closed
        // button and "0 left today" as a counter of zero.
        Assert.False(panel.m_ItemDiamond.m_ADButton.Touchable);
        Assert.Equal(0, panel.m_ItemDiamond.m_ADButton.m_enable.SelectedIndex);
        Assert.False(panel.m_ItemAD.m_ADButton.Touchable);
        Assert.Equal("0 left today", panel.m_ItemDiamond.m_Count.DisplayText);
    }

    [Theory]
    [InlineData(2u, 1)]
    [InlineData(0u, 2)]
    public void The_ad_button_shows_the_tickets_held(uint tickets, int page)
    {
        States((5, 5, 0), (9, 3, 0));
        Hold((Constant.ADFreeId, tickets));

        var button = Energy().pCom.m_Panel.m_ItemAD.m_ADButton;

        Assert.Equal(page, button.m_Type.SelectedIndex);
        if (tickets > 0)
            Assert.Equal("2/1", button.m_AdFree.m_adNum.Text);
    }

    [Fact]
    public void Only_an_energy_ad_buys_the_ad_energy_and_a_success_redraws()
    {
        States((5, 5, 0), (9, 3, 0));
        var window = Energy();

        AdGranted(ADType.BlackMarketRefresh);
        AdGranted(ADType.Energy);
        // The lower counter is in place before the reply, since the redraw reads it from there: 3
        // falls to 2.
        States((5, 5, 0), (9, 2, 0));
        Bought(new CommodityInfo { Type = 6, Count = 15 });

        Assert.Equal([(9u, 0u)], Purchases());
        Assert.Equal("2 left today", window.pCom.m_Panel.m_ItemAD.m_Count.DisplayText);
    }

    [Fact]
    public void An_explore_ticket_comes_only_from_its_own_ad()
    {
        States((8, 3, 0));
        Hold((15, 0));
        var window = Ui.ShowUI<UI_ExploreTicket_Ctrl>(UIPackageType.ExploreTicket, "ExploreTicket");
        Frames(2);

        // The energy ad must be ignored here, so two ads leave one purchase.
        AdGranted(ADType.Energy);
        AdGranted(ADType.ExploreTicket);
        Hold((15, 1));
        Bought(
            new CommodityInfo
            {
                Type = 4,
                Id = 15,
                Count = 1,
            }
        );

        Assert.Equal([(8u, 0u)], Purchases());
        Assert.Equal("You hold 1", window.pCom.m_Panel.m_EnergyText.DisplayText);
    }

    [Fact]
    public void The_explore_ticket_button_is_closed_when_none_are_left()
    {
        States((8, 0, 0));
        var panel = Ui.ShowUI<UI_ExploreTicket_Ctrl>(
            UIPackageType.ExploreTicket,
            "ExploreTicket"
        ).pCom.m_Panel;
        Frames(2);

        Assert.False(panel.m_ADButton.Touchable);
        Assert.Equal(0, panel.m_ADButton.m_enable.SelectedIndex);
    }
}
