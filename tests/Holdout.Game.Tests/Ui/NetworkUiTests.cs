/*
 * Calls the screens through INetworkUi, the way server replies do, and checks where each one
 * lands. Reward and shop screens are pushed on the stack and become Ui.Top, while the currency
 * toast, the energy window and the ticket window open beside it and leave the stack as it was.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Net;

namespace Holdout.Game.Tests.Ui;

public sealed class NetworkUiTests : UiTest
{
    private static INetworkUi Net => NetworkUi.Current;

    private static CommodityInfo Gold(uint count) =>
        new() { Type = (uint)CommodityType.Gold, Count = count };

    [Fact]
    public void The_server_client_is_joined_to_the_screens_by_the_manager()
    {
        Assert.IsType<UIManagerNetworkUi>(Net);
        Net.ShowLoading();
        Assert.True(Net.IsOpen("NetworkLoading"));
        // Hiding and showing again with no frame in between must leave the window shown, so a
        // removal left over from the hide may not take the reopened one with it.
        Net.HideLoading();
        Net.ShowLoading();
        Assert.True(Ui.GetUIControl("NetworkLoading")!.IsShown);
    }

    [Fact]
    public void Replies_push_reward_screens_and_show_the_currency_toast_as_a_window()
    {
        Net.OpenWindow("Congratulation", new List<CommodityInfo> { Gold(5), Gold(7) });
        var list = Assert.IsType<UI_Congratulation_Ctrl>(Ui.Top);
        Assert.Equal(2, list.rewards.Count);

        Net.OpenWindow("SmallCongratulation", Gold(3), "chapter");
        var single = Assert.IsType<UI_SmallCongratulation_Ctrl>(Ui.Top);
        Assert.Equal("chapter", single.pCom.m_TitlePanel.m_title.SelectedPage);

        Net.OpenWindow("GetCurrency", "money", 40u);
        // The earlier reward screen is still on top, which proves that the toast was not pushed.
        Assert.Same(single, Ui.Top);
        Assert.True(Ui.IsUIShow("GetCurrency"));
    }

    [Fact]
    public void The_shop_query_pushes_the_shops_and_shows_energy_and_tickets_beside_the_stack()
    {
        Net.OpenWindow("ShopUI", "Gold");
        var shop = Assert.IsType<UI_ShopUI_Ctrl>(Ui.Top);
        Net.OpenWindow("DiscountShop");
        Assert.IsType<UI_DiscountShop_Ctrl>(Ui.Top);
        // Pushing a second shop hides the first but keeps it on the stack, so two screens are
        // counted below.
        Assert.False(shop.IsShown);

        Net.OpenWindow("Energy");
        Net.OpenWindow("ExploreTicket");
        Assert.Equal(2, Ui.UICtrlStack.Count);
        Assert.True(Ui.IsUIShow("Energy"));
        Assert.True(Ui.IsUIShow("ExploreTicket"));
    }

    [Fact]
    public void A_screen_the_game_does_not_have_is_a_warning_and_nothing_opens()
    {
        Net.OpenWindow("NoSuchScreen");
        Assert.Empty(Ui.UICtrlStack);
        // An unknown name must leave a trace in the log that includes the name, and must not
        // throw.
        Assert.Contains(Lines, l => l.StartsWith("Warning") && l.Contains("NoSuchScreen"));
    }
}
