/*
 * Checks that a tap in the lobby asks the server for purchase states and names the window and page
 * to open, and that the shop, given the gold page as that reply does, scrolls down to it.
 */
using Holdout.Contracts;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Shop;

/// <summary>The lobby's ways into the sellers: each asks for the purchase states with the window to open.</summary>
public sealed class LobbyShopEntryTests : ShopTest
{
    [Theory]
    [InlineData("shopBtn", 0u, "Shop", null)]
    [InlineData("Gold", 0u, "Shop", "Gold")]
    [InlineData("Diamond", 0u, "Shop", "Diamond")] // no diamond goods: the shop opens at its top
    [InlineData("Energy", 5u, "Energy", null)]
    [InlineData("DiscountShopBtn", 0u, "DiscountShop", null)]
    public void Each_entry_asks_for_its_window(string member, uint id, string window, string? page)
    {
        var lobby = Lobby();
        // The energy entry's touch area sits inside another component; the others are fields of
        // the lobby, found by reflection under "m_" plus the name.
        var button =
            member == "Energy"
                ? lobby.pCom.m_Energy.m_TouchArea
                : (GObject)typeof(MainUI.UI_MainUI).GetField("m_" + member)!.GetValue(lobby.pCom)!;
        // Shown by hand so that the tap reaches it whatever the lobby decided about it.
        if (member == "DiscountShopBtn")
            button.Visible = true;

        Tap(button);

        // Takes the last such query, because the lobby may have sent one of its own earlier. Its
        // parameters are the ids, the window and the page.
        var query = Sent().Last(m => m.cmdId == CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ);
        Assert.Equal([id], (uint[])query.Param![0]!);
        Assert.Equal(window, query.Param[1]);
        Assert.Equal(page, query.Param[2]);
        Assert.False(Ui.IsUIShow("ReminderWindow"));
    }

    [Fact]
    public void The_shop_reply_with_the_gold_page_opens_the_shop_at_its_gold()
    {
        var shop = (UI_ShopUI_Ctrl)Ui.PushUI(UIPackageType.Shop, "ShopUI");
        shop.SetArgs(["Gold"]);
        Frames(2);

        // Zero is the shop's top, so a positive offset shows that it scrolled.
        Assert.True(shop.pCom.m_Shop.ScrollPane!.PosY > 0);
    }
}
