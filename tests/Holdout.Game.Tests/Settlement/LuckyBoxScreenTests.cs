/*
 * Plays the lucky-box screen from its opening over the win page to the way back. Each test wins
 * with a lucky reward, hands the offer over through ShowLuckyBox and sends OpenStoneSettlementBox
 * in place of the server, with the box's index counted from 0 and the reward. After that a
 * congratulation window has to be confirmed before the boxes take taps again.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Ads;
using Holdout.Game.Tests.Ui;

namespace Holdout.Game.Tests.Settlement;

/// <summary>The lucky-box screen over a real win page; the server's box pick is sent by hand.</summary>
public sealed class LuckyBoxScreenTests : SettlementTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_won_reward_marks_every_cell_that_holds_it_and_back_restores_the_double_reward(
        bool openFirst
    )
    {
        // No weapon in the win, so that no weapon window comes up over the boxes.
        var win = Win(
            lucky: [Of(CommodityType.Gold, 0, 300)],
            rewards: [Of(CommodityType.Gold, 0, 100)]
        );
        // The win page hides its home button while the lucky reward is on offer; the end of the
        // test expects it back.
        Assert.False(win.pCom.m_HomeBtn.Visible);
        var offer = new[]
        {
            Of(CommodityType.Prop, Rows.Piece, 2),
            Of(CommodityType.Prop, Rows.Piece, 5),
            Of(CommodityType.Diamond, 0, 30),
        }.ToList();
        // The same piece is offered twice, with counts 2 and 5, so that a match by id and kind
        // differs from a match by count.
        new LobbyHandOver.FromSettlement().ShowLuckyBox(offer);
        var lucky = Ui.GetUIControl<UI_StoneSettlement_Ctrl>()!;
        Frames(1);
        if (openFirst)
        {
            MsgDispatcher.SendLogicMsg(
                null,
                MsgType.OpenStoneSettlementBox,
                [1, Of(CommodityType.Prop, Rows.Piece, 5)]
            );
            // The window comes up only after the box has opened, so looking for it at once would
            // be too early.
            Seconds(0.6f);
            var window = Ui.GetUIControl<UI_SmallCongratulation_Ctrl>()!;
            Seconds(2);
            Tap(window.pCom.m_ConfirmButton);
            Frames(2);
            Assert.True(lucky.canTouch);
            // The expected marks follow the screen's own reward list, not the offer, as its order
            // may differ: piece, diamond, piece gives true, false, true.
            var panel = lucky.pCom.m_RewardPanel;
            // Same id and kind: both piece cells are marked, whatever their counts.
            Assert.Equal(
                lucky.luckyRewardLs.Select(r =>
                    r.Type == (uint)CommodityType.Prop ? "true" : "false"
                ),
                new[] { panel.m_Item1, panel.m_Item2, panel.m_Item3 }.Select(c =>
                    c.m_IsGot.SelectedPage
                )
            );
        }

        // Runs with and without an opened box, so the way back must not depend on one having been
        // opened.
        Tap(lucky.pCom.m_BackBtn);
        Frames(2);
        Assert.Null(Ui.GetUIControl<UI_StoneSettlement_Ctrl>());
        // The very same win screen must be on top again, not a new one.
        Assert.Same(win, Ui.Top);
        Assert.Equal("2", win.pCom.m_Win.m_ButtonNum.SelectedPage);
        Assert.True(win.pCom.m_HomeBtn.Visible);
    }

    [Fact]
    public void Taps_on_the_boxes_are_ignored_while_one_opens_and_a_later_box_asks_for_an_ad_with_its_index()
    {
        Win(lucky: [Of(CommodityType.Gold, 0, 300)], rewards: [Of(CommodityType.Gold, 0, 100)]);
        new LobbyHandOver.FromSettlement().ShowLuckyBox([
            Of(CommodityType.Gold, 0, 300),
            Of(CommodityType.Diamond, 0, 30),
            Of(CommodityType.Prop, Rows.Piece, 2),
        ]);
        var lucky = Ui.GetUIControl<UI_StoneSettlement_Ctrl>()!;
        Frames(1);
        MsgDispatcher.SendLogicMsg(
            null,
            MsgType.OpenStoneSettlementBox,
            [1, Of(CommodityType.Diamond, 0, 30)]
        );
        // Index 1 is the second box, so its button goes and the other two change to asking for an
        // ad.
        Assert.False(lucky.pCom.m_OpenButton2.Visible);
        // The page name is matched as text, so this spelling has to stay equal to the one in the
        // UI package.
        Assert.Equal("Agian", lucky.pCom.m_OpenButton1.m_Type.SelectedPage);
        Assert.Equal("Agian", lucky.pCom.m_OpenButton3.m_Type.SelectedPage);

        Sounds.Clear();
        // One tap comes right after the box starts to open and another when the window is up;
        // neither may click or show an ad.
        Tap(lucky.pCom.m_OpenButton1);
        Seconds(0.6f);
        var window = Ui.GetUIControl<UI_SmallCongratulation_Ctrl>()!;
        Tap(lucky.pCom.m_OpenButton3);
        Assert.DoesNotContain("ui_btn_click", Sounds);
        Assert.Equal(0, Ad.Shown);

        Seconds(2);
        Tap(window.pCom.m_ConfirmButton);
        Frames(2);
        Sounds.Clear();
        Tap(lucky.pCom.m_OpenButton3);
        Assert.Single(Sounds, "ui_btn_click");
        Assert.Equal(1, Ad.Shown);
        Assert.Equal(ADType.LevelRewardExtra, ADManager.Instance.CurType);
        // The third box travels as index 2, which tells the ad's outcome which box to open.
        Assert.Equal([2], ADManager.Instance.ParamList);
        // A failed ad leaves the box closed and its button asking for an ad.
        Ad.Fail();
        Frames(1);
        Assert.True(lucky.pCom.m_OpenButton3.Visible);
        Assert.Equal("Agian", lucky.pCom.m_OpenButton3.m_Type.SelectedPage);
        Assert.True(lucky.canTouch);
    }
}
