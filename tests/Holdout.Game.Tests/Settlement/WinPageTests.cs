/*
 * Checks the win page of the result screen: how rewards are laid out, which buttons are offered,
 * what a doubled reward grants and reports, and which guides or mode tips follow a clear. Most
 * tests set the level and the player, call Win to play the settle reply, and read the page's
 * controls. The double reward runs in three steps that tests play by hand: a tap shows the ad,
 * Ad.Succeed makes the screen request the grants, and AddCommoditySuccess brings the page to its
 * doubled state. The button page m_ButtonNum ties the cases together: "0" in the first levels, "1"
 * once doubled, "2" for the double offer and "3" for the lucky box.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Tests.Ui;

namespace Holdout.Game.Tests.Settlement;

public sealed class WinPageTests : SettlementTest
{
    /// <summary>
    /// Of the four standard rewards three reach the list: the 1200 gold goes to its own line, and
    /// types 1, 4 and 3, the diamonds, pieces and weapon, stay in the order the reply had them.
    /// </summary>
    [Fact]
    public void The_win_page_puts_gold_on_its_line_the_rest_in_the_list_and_offers_the_double_reward()
    {
        var screen = Win();
        var win = screen.pCom.m_Win;
        Assert.Equal("Finish", screen.pCom.m_Ctrl.SelectedPage);
        Assert.Equal("1200", win.m_coinNum.Text);
        Assert.False(win.m_DoubleMoney.Visible);
        Assert.Equal(new uint[] { 1, 4, 3 }, screen.rewards.Select(r => r.Type));
        Assert.Equal(3, win.m_RewardList.ItemCount);
        Assert.Equal("2", win.m_ButtonNum.SelectedPage);
        Assert.True(screen.pCom.m_HomeBtn.Visible);
        // Level 104 is read as chapter 1, level 4: the hundreds give the chapter and the rest the
        // level.
        Assert.Contains("en 900", win.m_LevelName.m_info.DisplayText);
        Assert.Contains("Chapter 1", win.m_LevelName.m_info.DisplayText);
        Assert.Contains("Level 4", win.m_LevelName.m_info.DisplayText);
    }

    /// <summary>
    /// The frame the settle reply opens the screen in is drawn before the screen starts: it shows nothing until
    /// the level's name and the win picture are on its page, on the win page as on the revive offer.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_screen_is_out_of_sight_until_its_page_is_filled(bool win)
    {
        if (win)
        {
            Director.EndType = GameEndType.Success;
            Director.PVESettle(true, Rewards(), []);
        }
        else
            Director.PVERevive();
        // Fetched before any frame is stepped, so the first check sees the screen as it is when
        // just opened; the single frame after it is the screen's start.
        var screen = Screen!;
        Assert.False(screen.IsShown);
        Frames(1);
        Assert.True(screen.IsShown);
        var name = win ? screen.pCom.m_Win.m_LevelName : screen.pCom.m_Lose.m_LevelName;
        Assert.Contains("en 900", name.m_info.DisplayText);
        Assert.Contains("Level 4", name.m_info.DisplayText);
    }

    [Fact]
    public void Lucky_rewards_offer_the_lucky_box_instead_and_hide_the_home_button()
    {
        // The slice leaves the weapon out, so three entries are lucky and the recorded call reads
        // "lucky 3".
        var screen = Win(lucky: Rewards()[..3]);
        Assert.Equal("3", screen.pCom.m_Win.m_ButtonNum.SelectedPage);
        Assert.False(screen.pCom.m_HomeBtn.Visible);
        Tap(screen.pCom.m_Win.m_LuckyRewardBtn);
        Assert.Equal(["lucky 3"], Links.Calls);

        // The lucky-box screen hands back: the double-reward ad with the tickets held now.
        Money(tickets: 2);
        // Called by hand because the recording links open no lucky box that could hand back. The
        // tickets are changed before it, so a count kept from the screen's opening would fail
        // below.
        screen.SetLuckyRewardBtn(false);
        var ad = screen.pCom.m_Win.m_AdBtn;
        Assert.Equal("2", screen.pCom.m_Win.m_ButtonNum.SelectedPage);
        Assert.True(screen.pCom.m_HomeBtn.Visible);
        Assert.Equal(1, ad.m_HaveADFree.SelectedIndex);
        // The first number is the tickets held, here two.
        Assert.Equal("2/1", ad.m_adFree.m_adNum.Text);
    }

    /// <summary>
    /// With the advanced flag 10305 is read as level 305, so chapter 3, level 5. The row with 201
    /// checks an ordinary level outside the first chapter.
    /// </summary>
    [Theory]
    [InlineData(10305, true, "Chapter 3", "Level 5")]
    [InlineData(201, false, "Chapter 2", "Level 1")]
    public void The_level_name_tells_chapter_and_level(
        int level,
        bool advanced,
        string chapter,
        string index
    )
    {
        Director.CurLevelID = level;
        Front.IsSuperLevel = advanced;
        var text = Win().pCom.m_Win.m_LevelName.m_info.DisplayText;
        Assert.Contains(chapter, text);
        Assert.Contains(index, text);
    }

    [Fact]
    public void The_double_reward_ad_grants_all_but_the_weapon_and_the_weapon_window_opens_once()
    {
        var screen = Win();
        Tap(screen.pCom.m_Win.m_AdBtn);
        Assert.Equal(1, Ad.Shown);
        // The ad's success sends the requests with the settled counts, 1200, 20 and 3, not the
        // doubled ones, since the first half is already the player's. The weapon gets no request.
        Ad.Succeed();
        Assert.Equal(
            ["add 0 0 1 1200", "add 1 0 1 20", $"add 4 {Rows.Piece} 1 3"],
            Front.Requests.Where(r => r.StartsWith("add"))
        );

        // One grant reply per entry, each answered with the same doubled list.
        foreach (var _ in Enumerable.Range(0, 3))
            MsgDispatcher.SendLogicMsg(null, MsgType.AddCommoditySuccess, []);
        // Three replies have arrived, yet the gold reads 2400 and not 4800 or more: the replies
        // after the first must not double the list again.
        var win = screen.pCom.m_Win;
        Assert.Equal("1", win.m_ButtonNum.SelectedPage);
        Assert.Equal("2400", win.m_coinNum.Text);
        Assert.True(win.m_DoubleMoney.Visible);
        // 20 diamonds became 40 and 3 pieces became 6. The weapon stays in the list with a count
        // of zero, because none was added.
        Assert.Equal(new uint[] { 40, 6, 0 }, screen.rewards.Select(r => r.Count));
        var cell = (OutGameCommon.UI_MaterialItem)win.m_RewardList.GetChildAt(0);
        Assert.True(cell.m_Arrow.Visible);

        Seconds(1);
        // The weapon window comes up some time after the replies, hence the second of waiting. The
        // stack then holds two screens, the result and one congratulation, although three replies
        // could each have opened one.
        Assert.IsType<UI_BigCongratulation_Ctrl>(Ui.Top);
        Assert.Single(Ui.UICtrlStack, c => c is UI_BigCongratulation_Ctrl);
        Assert.Equal(2, Ui.UICtrlStack.Count);
    }

    [Fact]
    public void The_money_flows_report_the_settled_counts_and_of_a_doubled_list_only_the_half_added()
    {
        // Starts listening before the win, so that the flows of the settlement itself are caught
        // along with those of the double.
        using var analytics = new AnalyticsLog();
        var screen = Win();
        Assert.Contains(
            analytics.Events("ADButtonShow"),
            e => e.Contains("ad_position=翻倍_通关奖励\tad_position_type=翻倍")
        );
        Tap(screen.pCom.m_Win.m_AdBtn);
        Ad.Succeed();
        MsgDispatcher.SendLogicMsg(null, MsgType.AddCommoditySuccess, []);

        // Type 4 gold at its balance 500, type 3 diamonds at 20; the doubled list shows 2400 and 40.
        string[] Flows(int type) =>
            [
                .. analytics
                    .Events("MoneyFlow")
                    .Where(e => e.Contains($"moneytype={type}\t"))
                    .Select(e =>
                        string.Join(
                            " ",
                            e.Split('\t')
                                .Where(f => f.StartsWith("mchange=") || f.StartsWith("moneyleft="))
                        )
                    ),
            ];
        // The first entry is the settlement, the second the added half: 2400 shown less 1200
        // already reported gives 1200. The balance stays at 500 in both because the test sends no
        // new money message in between.
        Assert.Equal(["mchange=1200 moneyleft=500", "mchange=1200 moneyleft=500"], Flows(4));
        Assert.Equal(["mchange=20 moneyleft=20", "mchange=20 moneyleft=20"], Flows(3));
        Assert.All(analytics.Events("MoneyFlow"), e => Assert.EndsWith("reason=过关奖励", e));
    }

    /// <summary>
    /// A null step means that no guide may be shown, and page -1 that the row leaves the button
    /// page unchecked.
    /// </summary>
    [Theory]
    [InlineData(101, 101, 101, "guide 1020", 0)]
    [InlineData(102, 102, 102, "guide 1040", 0)]
    [InlineData(103, 103, 103, "guide 1060", -1)]
    [InlineData(104, 104, 105, null, 2)]
    public void The_first_levels_point_the_tutorial_at_the_win_page(
        int level,
        uint last,
        uint newest,
        string? step,
        int page
    )
    {
        Director.CurLevelID = level;
        Player(last, newest);
        var screen = Win();
        if (page >= 0)
            Assert.Equal(page, screen.pCom.m_Win.m_ButtonNum.SelectedIndex);
        // Cuts "guide 1020 x y" down to "guide 1020", so the check does not depend on where the
        // layout puts the button.
        Assert.Equal(
            step is null ? [] : [step],
            Links.Calls.Select(c => string.Join(' ', c.Split(' ')[..2]))
        );
    }

    /// <summary>
    /// Uses the level and player of the "guide 1020" case, so it is the loss alone that keeps the
    /// guide away. The second of waiting gives a late guide the time to show up.
    /// </summary>
    [Fact]
    public void A_loss_in_the_first_levels_puts_no_guide_over_the_hidden_win_buttons()
    {
        Director.CurLevelID = 101;
        Player(101, 101);
        Director.ReviveTimes = 1;
        Lose();
        Seconds(1);
        Assert.Empty(Links.Calls);
    }

    /// <summary>
    /// A tip belongs to a first clear: level 108 announces its mode while the player stands at 108,
    /// and the last row, with the player already at 109, is a replay that announces nothing.
    /// </summary>
    [Theory]
    [InlineData(108, 108, "en 74", "shelter")]
    [InlineData(107, 107, "en 76", "dice")]
    [InlineData(205, 205, "en 75", "sausage")]
    [InlineData(110, 110, "en 80", "endless")]
    [InlineData(108, 109, null, null)]
    public void Some_first_clears_announce_a_new_mode(
        int level,
        uint last,
        string? tip,
        string? icon
    )
    {
        Director.CurLevelID = level;
        Player(last, last);
        Win();
        var open = Ui.GetUIControl<UI_PopUpTips_Ctrl>();
        // With no tip open both sides are null, so the same two checks also cover the row that
        // expects none.
        Assert.Equal(tip, open?.pCom.m_text.Text);
        // The tip's icon is the mode's own: a page the package lacks would keep the previous one.
        Assert.Equal(icon, open?.pCom.m_icon.SelectedPage);
    }

    /// <summary>
    /// Whatever the page offers, its buttons stand in a row right under the gold line and the double-reward
    /// offer, where there is one, right under that row; the panel ends under the last of them. A button the
    /// page hides leaves no empty band, and the home button, which lives outside the page, stands in the row.
    /// </summary>
    [Theory]
    [InlineData("first levels", "0")]
    [InlineData("double offer", "2")]
    [InlineData("doubled", "1")]
    [InlineData("lucky box", "3")]
    public void The_win_page_leaves_no_gap_above_its_lower_row(string state, string page)
    {
        // Each state is reached by real play: level 101 for the first levels, a lucky list for the
        // box, a watched ad and its reply for the doubled page. The plain win is the double offer
        // and needs nothing more.
        if (state == "first levels")
        {
            Director.CurLevelID = 101;
            Player(101, 101);
        }
        var screen = Win(lucky: state == "lucky box" ? Rewards()[..3] : null);
        var win = screen.pCom.m_Win;
        if (state == "doubled")
        {
            Tap(win.m_AdBtn);
            Ad.Succeed();
            MsgDispatcher.SendLogicMsg(null, MsgType.AddCommoditySuccess, []);
        }
        Seconds(1);
        Assert.Equal(page, win.m_ButtonNum.SelectedPage);

        // The panel comes first, the gold line next and then every button that could stand below
        // it. Hidden buttons are passed as well, so one call serves all four states.
        NoEmptyBand(
            win.GetChildAt(0),
            win.m_coinNum,
            win.m_AdBtn,
            win.m_LuckyRewardBtn,
            win.m_NextBtn0,
            win.m_NextBtn1,
            screen.pCom.m_HomeBtn
        );
    }
}
