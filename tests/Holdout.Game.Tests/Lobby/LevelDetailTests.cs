/*
 * Exercises the level-select screen and its detail panel: the strength advice, the advanced levels
 * on offer, and the roll, explore and trial weapon buttons. A test sets the player's progress with
 * Player, adjusts Data or a config row, and opens the screen with LevelSelect; whatever the screen
 * reads while opening must be in place before that call. Results are read from the selected pages,
 * from the window on top and from the requests in Sent, where a count taken before a tap separates
 * that tap's requests from earlier ones.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game.Tests.Lobby;

/// <summary>The player's gun strength and hero hit points are both 0 here: no strength rows, no owned hero.</summary>
public sealed class LevelDetailTests : LobbyTest
{
    /// <summary>The bounds, the saved language and the advice: the hero's clause alone opens with a capital.</summary>
    public static TheoryData<float[], int, string> Advice =>
        new()
        {
            { [0, 5, -1], 10, "[color=#ff5400]gun weak[/color]" },
            { [-1, 0, -1], 10, "[color=#ff9239]gun fair[/color]" },
            { [-1, -1, 0], 10, "[color=#ff9239]Hero weak[/color]" },
            { [0, 0, 0], 10, "[color=#ff5400]gun weak, hero weak[/color]" },
            { [0, 0, 0], 23, "[color=#ff5400]gun weak, hero weak[/color]" },
            { [0, 0, 0], 40, "[color=#ff5400]gun weak，hero weak[/color]" },
            { [0, 0, 0], 22, "[color=#ff5400]gun weak、hero weak[/color]" },
            { [-1, -1, -1], 10, "[color=#ff9239][/color]" },
        };

    /// <summary>
    /// With both strengths at 0, a bound of 0 is met and a bound of -1 is not, so the rows switch
    /// the clauses by position. [-1, 0, -1] misses the first bound and meets the second, which
    /// gives "gun fair"; [0, 0, 0] meets both gun bounds, and weak wins over fair. The darker
    /// colour goes with a weak gun only, and the language changes just the separator between the
    /// clauses.
    /// </summary>
    [Theory]
    [MemberData(nameof(Advice))]
    public void Advice_at_the_recommended_bounds(float[] reco, int language, string text)
    {
        Player(105);
        // The saved language comes from a static delegate that outlives the test, so the finally
        // block has to put 10 back even when the assertion fails.
        TextUtils.SavedLanguage = () => language;
        try
        {
            Assert.Equal(
                text,
                UI_LevelSelect_Ctrl.Advice(new LevelConfig { RecoValues = [.. reco] })
            );
        }
        finally
        {
            TextUtils.SavedLanguage = static () => 10;
        }
    }

    /// <summary>
    /// The newest normal level 612 lies in chapter 6, so the offer stops at 10510, the tenth
    /// advanced level of chapter 5. With all passed the cap falls away and the frontier 10705 is
    /// offered. The passed id stays 10705 in both rows, because the cap limits the offer and not
    /// the record.
    /// </summary>
    [Theory]
    [InlineData(false, 10510u)]
    [InlineData(true, 10705u)]
    public void The_advanced_levels_offered_stop_at_the_chapter_before_the_newest_normal_one(
        bool allPassed,
        uint offered
    )
    {
        Player(612, elite: 10705, allPassed: allPassed);
        var screen = LevelSelect();
        Assert.Equal(offered, screen.curSuperLevelId);
        Assert.Equal(10705u, screen.passedSuperLevelId);
    }

    [Theory]
    [InlineData(108u, "Unsupported")]
    [InlineData(109u, "AD")]
    public void The_roll_is_offered_from_level_109(uint level, string page)
    {
        Player(level);
        // The last free roll is put far in the future, so the cool-down cannot be over and level
        // 109 shows "AD" rather than "Free". The value is in seconds, and the division by 2000
        // leaves room to turn it into milliseconds without overflow.
        Data.BaseInfo!.LastFreePreBattleGachaTimestamp = long.MaxValue / 2000;
        var screen = LevelSelect();
        Assert.Equal(page, screen.pCom.m_LevelDetail.m_GachaBtn.m_Type.SelectedPage);
    }

    [Fact]
    public void The_mode_tile_opens_the_advanced_levels_above_500_and_remembers_the_mode()
    {
        Player(601, elite: 10203);
        var screen = LevelSelect();
        Frames(60);
        // The mode tile follows the level tiles, so it is the last child of the list.
        Tap(screen.pCom.m_LevelList.Children.OfType<LevelSelect.UI_LevelItem>().Last());
        Assert.True(screen.IsAdvanced);
        // 10203 is the third advanced level of chapter 2, hence chapter 2 here and again on the
        // second visit.
        Assert.Equal(2, screen.curChapterId);
        Assert.Equal(10203u, screen.curSelectLevelId);
        Assert.Equal(
            1,
            Holdout.Game.Profile.LocalSaveManager.Load(Holdout.Game.Profile.SaveType.IsSuperlevel)
        );
        Assert.False(screen.pCom.m_ChapterInfoBtn.Visible);

        // The next visit opens in the advanced mode, on the chapter of the advanced frontier.
        Ui.PopUI();
        Frames(2);
        screen = LevelSelect();
        Assert.True(screen.IsAdvanced);
        Assert.Equal(2, screen.curChapterId);
        Assert.Equal(10203u, screen.curSelectLevelId);
        Assert.True(screen.pCom.m_LevelDetail.Visible);
    }

    /// <summary>
    /// The first three rows pass the checks one by one: no ticket, then a ticket with too little
    /// energy, then both. In the fourth, 10205 is the frontier itself and not yet passed; in the
    /// fifth the level is no boss level. Both of these end at the page check, so their null is not
    /// used.
    /// </summary>
    public static TheoryData<uint, bool, uint, uint, string, string?> Explores =>
        new()
        {
            // selected level, boss level, tickets, energy, panel page, next window of the query (null: explore itself)
            { 10203, true, 0, 28, "SuperLevel", "ExploreTicket" },
            { 10203, true, 1, 2, "SuperLevel", "Energy" },
            { 10203, true, 1, 28, "SuperLevel", null },
            { 10205, true, 1, 28, "None", null },
            { 10203, false, 1, 28, "None", null },
        };

    /// <summary>Only a passed advanced boss level offers the explore; a ticket and the energy are checked first.</summary>
    [Theory]
    [MemberData(nameof(Explores))]
    public void The_explore_button_of_a_passed_advanced_boss_level(
        uint level,
        bool boss,
        uint tickets,
        uint energy,
        string page,
        string? next
    )
    {
        Player(601, elite: 10205);
        // The saved mode makes the screen open on the advanced levels, so it is written before
        // LevelSelect.
        LocalSaveManager.Save(SaveType.IsSuperlevel, 1);
        ConfigManager.Instance.LevelConfigModel.GetConfig((int)level)!.IsBossLevel = boss ? 1u : 0u;
        Data.MoneyInfo!.Energy = energy;
        // With no tickets the prop is left out altogether, so the "0/1" below also covers a
        // missing entry.
        if (tickets > 0)
            Data.MoneyInfo.Props.Add(new PropInfo { Id = 15, Count = tickets });
        var screen = LevelSelect();
        screen.SelectLevel(level);
        var detail = screen.pCom.m_LevelDetail;
        Assert.Equal(page, detail.m_Ctrl.SelectedPage);
        if (page != "SuperLevel")
            return;
        Assert.Equal($"{tickets}/1", detail.m_ExploreButton.m_Count.Text);
        var before = Sent().Count;
        Tap(detail.m_ExploreButton);
        var sent = Sent().Skip(before).ToList();
        // A failed check sends the shop query in place of the explore request, so exactly one
        // request is expected in each case.
        var request = Assert.Single(sent);
        if (next is null)
            Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_ELITE_LEVEL_EXPLORE_REQ, request.cmdId);
        else
        {
            Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ, request.cmdId);
            Assert.Equal(next, request.Param![1]);
        }
    }

    [Fact]
    public void A_level_without_a_roll_says_so_and_takes_no_touch()
    {
        Player(205);
        // Level 205 is past 109, so its number alone would allow a roll; the type in the row is
        // what takes it away.
        ConfigManager.Instance.LevelConfigModel.GetConfig(205)!.LevelType = 2;
        var screen = LevelSelect();
        var detail = screen.pCom.m_LevelDetail;
        Assert.Equal("Unsupported", detail.m_GachaBtn.m_Type.SelectedPage);
        Assert.False(detail.m_GachaBtn.Touchable);
        Assert.True(detail.m_Attribute.Visible);
        Assert.False(detail.m_Attribute.m_GachaIcon.Visible);
        // Two more frames show that the running screen does not switch the button back to a free
        // or ad page.
        Frames(2);
        Assert.Equal("Unsupported", detail.m_GachaBtn.m_Type.SelectedPage);
    }

    [Theory]
    [InlineData(28u, true)]
    [InlineData(2u, false)]
    public void A_trial_weapon_is_offered_only_when_the_energy_suffices(uint energy, bool offered)
    {
        Player(105);
        Data.MoneyInfo!.Energy = energy;
        var screen = LevelSelect();
        // The weapon is set after the screen has opened, so this relies on the row being read when
        // the enter button is tapped.
        ConfigManager.Instance.LevelConfigModel.GetConfig(105)!.WeaponID = Main;
        var before = Sent().Count;
        Tap(screen.pCom.m_LevelDetail.m_EnterButton);
        Assert.Equal(offered, screen.pCom.m_experienceWeapon.Visible);
        var sent = Sent().Skip(before).ToList();
        if (offered)
        {
            // While the offer is open nothing is sent; the start waits for the player's choice on
            // that page.
            Assert.Empty(sent);
            return;
        }
        // Short of energy the request goes out at once, without the weapon; the server refuses it.
        Assert.Equal(new object?[] { 105, false, false }, Assert.Single(sent).Param);
    }

    [Fact]
    public void A_buff_rolled_in_the_roll_window_shows_in_the_panel_once_the_window_closes()
    {
        Player(205);
        ConfigManager.Instance.GachaConfigModel.AddConfig(
            new GachaConfigARRAY
            {
                Items =
                {
                    new GachaConfig
                    {
                        Id = 3,
                        TextID = 71001,
                        Icon = "icon_gacha_hp",
                    },
                },
            }
        );
        var screen = LevelSelect();
        var info = screen.pCom.m_LevelDetail.m_Attribute;
        Assert.False(info.Visible);
        Tap(screen.pCom.m_LevelDetail.m_GachaBtn);
        Frames(1);
        var roll = Assert.IsType<UI_Gacha_Ctrl>(Ui.Top);
        Assert.Equal(205u, roll.CurLevelId);
        // The rolled buff is written straight into the player's data while the roll window covers
        // the panel. The panel has to pick it up when the window closes, since nothing else tells
        // it here.
        Data.BaseInfo!.CurPreBattleGachaId = 3;
        Seconds(1);
        Tap(roll.pCom.m_BackBtn);
        Frames(1);
        Assert.Same(screen, Ui.Top);
        Assert.True(info.Visible);
        Assert.Equal("gun fair", info.m_GachaInfo.Text);
    }

    /// <summary>
    /// The cool-down lasts 1800 seconds and its end is inclusive: at 1800 the roll is free, at 1799
    /// one second is still missing.
    /// </summary>
    [Theory]
    [InlineData(1800, "Free")]
    [InlineData(1799, "AD")]
    public void The_roll_button_of_the_panel_turns_free_when_the_cool_down_ends(
        long since,
        string page
    )
    {
        Player(205);
        PersistentSingleton<SystemManager>.CreateInstance();
        // The server clock counts milliseconds and the timestamp below seconds, so both stand for
        // the same moment before "since" is subtracted.
        SystemManager.Instance!.CurServerTime = 1_900_000_000_000;
        Data.BaseInfo!.LastFreePreBattleGachaTimestamp = 1_900_000_000 - since;
        var screen = LevelSelect();
        Assert.Equal(page, screen.pCom.m_LevelDetail.m_GachaBtn.m_Type.SelectedPage);
    }
}
