/*
 * Follows the super item button through its states: ready, without a target, cooling down, and
 * waiting to set off a placed charge. The constructor registers two items, one that needs a target
 * and cools down for 3 seconds and one with a second picture for detonation. The tests drive the
 * button with ShowSuperItemBtn and UpdateSuperItem messages and read its place, picture, count and
 * touchability.
 */
using System.Numerics;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game.Tests.BattleUi;

public sealed class SuperItemButtonTests : BattleUiTest
{
    private const uint FireBottle = 10004;
    private const uint C4 = 10003;

    public SuperItemButtonTests() =>
        SuperItems(
            new SuperItemConfig
            {
                Id = FireBottle,
                Level = 1,
                Image = "icon_fire_bottle",
                NoTargetImage = "icon_no_target",
                NeedTarget = 1,
                Cd = 3f,
            },
            new SuperItemConfig
            {
                Id = C4,
                Level = 1,
                Image = "icon_c4",
                AgainImage = "icon_c4_detonate",
            }
        );

    /// <summary>
    /// The button's loader holds an item URL and not a bare name, so expected pictures are turned
    /// into URLs of the VirtualController package.
    /// </summary>
    private static string Picture(string item) => UIPackage.GetItemURL("VirtualController", item);

    [Fact]
    public void An_item_that_needs_a_target_cools_down_after_use_and_waits_for_the_strike_and_a_target()
    {
        var ctrl = OpenController();
        var btn = ctrl.pCom.m_C4Btn;
        Send(MsgType.ShowSuperItemBtn, FireBottle, 2, SuperItemBtnType.Init);
        Assert.True(btn.Visible);
        Assert.Equal("2", btn.m_num.Text);
        // The flag says whether there is a target: true lights the button, false dims it and swaps
        // in NoTargetImage.
        Send(MsgType.UpdateSuperItem, true);
        Assert.True(btn.Touchable);
        Assert.Equal(Picture("icon_fire_bottle"), btn.m_imageLoader.Url);
        Send(MsgType.UpdateSuperItem, false);
        Assert.False(btn.Touchable);
        Assert.Equal(Picture("icon_no_target"), btn.m_imageLoader.Url);

        // Used while the strike is out: no cool-down, and no target brings it back.
        Send(MsgType.UpdateSuperItem, true);
        ctrl.SuperItemCanUse = false;
        Send(MsgType.ShowSuperItemBtn, FireBottle, 1, SuperItemBtnType.Use);
        Assert.Equal("false", btn.m_haveCD.SelectedPage);
        Send(MsgType.UpdateSuperItem, true);
        Seconds(5f);
        Assert.False(btn.Touchable);
        Assert.Equal(Picture("icon_no_target"), btn.m_imageLoader.Url);
        // Setting the property refreshes the button at once, with no message or frame between. The
        // last UpdateSuperItem was true, so the button comes back lit.
        ctrl.SuperItemCanUse = true;
        Assert.True(btn.Touchable);
        Assert.Equal(Picture("icon_fire_bottle"), btn.m_imageLoader.Url);

        // An ordinary use cools down first; the hero has no target at its end, so it stays dimmed.
        Send(MsgType.ShowSuperItemBtn, FireBottle, 1, SuperItemBtnType.Use);
        Assert.Equal("true", btn.m_haveCD.SelectedPage);
        Send(MsgType.UpdateSuperItem, true);
        Assert.False(btn.Touchable);
        // 3.2 seconds outlast the item's Cd of 3. The true sent during the cool-down did not light
        // the button, and a new one is needed after it.
        Seconds(3.2f);
        Assert.Equal("false", btn.m_haveCD.SelectedPage);
        Assert.False(btn.Touchable);
        Send(MsgType.UpdateSuperItem, true);
        Assert.True(btn.Touchable);
    }

    [Fact]
    public void A_placed_charge_waits_at_the_barrel_buttons_place_and_goes_home_after()
    {
        var ctrl = OpenController();
        var btn = ctrl.pCom.m_C4Btn;
        // The home place is noted before any message, because the Trigger message moves the
        // button.
        var home = new Vector2(ctrl.initC4BtnPos.X, ctrl.initC4BtnPos.Y);
        Send(MsgType.ShowSuperItemBtn, C4, 2, SuperItemBtnType.Trigger);
        Assert.Equal(new Vector2(ctrl.initTNTBtnPos.X, ctrl.initTNTBtnPos.Y), btn.Position);
        Assert.Equal(Picture("icon_c4_detonate"), btn.m_imageLoader.Url);
        Assert.Equal("false", btn.m_haveNum.SelectedPage);
        Send(MsgType.ShowSuperItemBtn, C4, 1, SuperItemBtnType.Use);
        Assert.Equal(home, btn.Position);
        Assert.Equal("1", btn.m_num.Text);
        // Item id 0 stands for no item here: even a Trigger message then leaves the button at
        // home.
        Send(MsgType.ShowSuperItemBtn, 0u, 1, SuperItemBtnType.Trigger);
        Assert.Equal(home, btn.Position);
    }
}
