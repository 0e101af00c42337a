/*
 * Drives the chapter info screen through the lobby: its picture, its reward cell, the claim, and
 * the way back. Player data and shop records go in first, then the screen is opened by taps or
 * pushed directly, and the tests read control pages, the top screen and the commands sent.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game.Tests.Lobby;

public sealed class ChapterInfoTests : LobbyTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so good 7502 is in the shop table before
    /// each one starts.
    /// </summary>
    public ChapterInfoTests() =>
        ConfigManager.Instance.ShopConfigModel.AddConfig(
            new ShopConfigARRAY
            {
                Items =
                {
                    new ShopConfig
                    {
                        Id = 7502,
                        GoodType = 1,
                        GoodNum = 300,
                    },
                },
            }
        );

    /// <summary>Purchases left of good 7502 (null: no record), the pages of the cell, whether a tap claims it.</summary>
    [Theory]
    [InlineData(null, "No", "false", false)]
    [InlineData(1u, "Yes", "false", true)]
    [InlineData(0u, "No", "true", false)]
    public void The_reward_cell_shows_its_state_and_only_a_claimable_reward_is_claimed(
        uint? left,
        string light,
        string got,
        bool claims
    )
    {
        Player(305);
        // With null no record is sent at all, which must look different from a record with 0 left.
        if (left is { } times)
            Data.ParseData(false, [new ShopInfo { Id = 7502, PurchaseTimes = times }]);
        var screen = LevelSelect();
        screen.ToPrevChapter();
        Tap(screen.pCom.m_ChapterInfoBtn);
        var info = Assert.IsType<UI_ChapterInfo_Ctrl>(Ui.Top);
        Assert.Equal(2u, info.curChapterId);
        Assert.Equal(UIPackage.GetItemURL("ChapterInfo_02", "chapter_bg"), info.pCom.m_icon.Url);
        // The equality above would also hold if both addresses were empty, so this rules out a
        // missing picture.
        Assert.NotEqual("", info.pCom.m_icon.Url);
        var cell = info.pCom.m_chapterReward.m_item;
        Assert.Equal(light, cell.m_ShowLight.SelectedPage);
        Assert.Equal(got, cell.m_IsGot.SelectedPage);
        // Lets the opening finish, since a tap during it may be ignored and would make the
        // unclaimable cases pass for nothing.
        Seconds(1);
        Tap(info.pCom.m_chapterReward);
        Assert.Equal(claims, Commands().Contains(CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ));
    }

    [Fact]
    public void Back_waits_for_the_opening_then_returns_to_level_select_and_drops_the_picture()
    {
        Player(305);
        var screen = LevelSelect();
        Tap(screen.pCom.m_ChapterInfoBtn);
        var info = (UI_ChapterInfo_Ctrl)Ui.Top!;
        Tap(info.pCom.m_BackBtn);
        Seconds(1);
        // The tap made during the opening was dropped, not queued: a second later the screen is
        // still on top.
        Assert.Same(info, Ui.Top);
        Tap(info.pCom.m_BackBtn);
        Seconds(1);
        Assert.Same(screen, Ui.Top);
        // Player 305 starts at chapter 3, so that is the picture package to be unloaded.
        Assert.Null(UIPackage.GetByName("ChapterInfo_03"));
    }

    [Fact]
    public void A_claim_shows_as_got_once_the_reward_screen_above_is_closed()
    {
        Player(305);
        Data.ParseData(false, [new ShopInfo { Id = 7502, PurchaseTimes = 1 }]);
        var info = (UI_ChapterInfo_Ctrl)Ui.PushUI(UIPackageType.ChapterInfo, "ChapterInfo");
        info.SetContent(2);
        Ui.PushUI(UIPackageType.Common, "TestScreen");
        // The record changes while another screen covers this one, so the cell must be read afresh
        // when PopUI uncovers it.
        Data.ParseData(false, [new ShopInfo { Id = 7502, PurchaseTimes = 0 }]);
        Ui.PopUI();
        Assert.Equal("true", info.pCom.m_chapterReward.m_item.m_IsGot.SelectedPage);
    }
}
