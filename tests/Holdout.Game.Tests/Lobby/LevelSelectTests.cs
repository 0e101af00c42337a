/*
 * Plays through the level-select screen: chapter paging by arrows and swipes, tile selection, the
 * normal and advanced modes, the start request, the trial weapon page and the way in from and back
 * to the lobby. Tests set the player's progress and the saved mode first, open the screen, then
 * send taps, touches or messages and check the screen's ids, its pages and the requests sent. Some
 * of the state is static, such as the energy counter and the scene source, so the tests that
 * change it put it back in a finally block.
 */
using System.Numerics;
using Holdout.Contracts;
using Holdout.Engine;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Ui;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Lobby;

public sealed class LevelSelectTests : LobbyTest
{
    /// <summary>
    /// The status pages come in list order with the mode tile last, so in a chapter of ten levels
    /// the first ten entries are the levels.
    /// </summary>
    private static string[] Pages(UI_LevelSelect_Ctrl screen) =>
        screen
            .pCom.m_LevelList.Children.OfType<LevelSelect.UI_LevelItem>()
            .Select(t => t.m_Status.SelectedPage)
            .ToArray();

    [Fact]
    public void The_shared_energy_countdown_stands_still_while_a_screen_covers_level_select()
    {
        Player(205);
        LevelSelect();
        try
        {
            // The counter is static and counts down with frame time: 30 frames take between 0.1
            // and 2 off the 100. Under the covering screen it must not move at all, hence the
            // exact comparison after the next 30 frames.
            Common.UI_Currency.energyCounter = 100f;
            Frames(30);
            var left = Common.UI_Currency.energyCounter;
            Assert.InRange(left, 98f, 99.9f);
            Ui.PushUI(UIPackageType.Common, "TestScreen");
            Frames(30);
            Assert.Equal(left, Common.UI_Currency.energyCounter);
            Ui.PopUI();
            Frames(30);
            Assert.True(Common.UI_Currency.energyCounter < left);
        }
        finally
        {
            Common.UI_Currency.energyCounter = 0;
        }
    }

    [Fact]
    public void A_player_at_405_starts_on_chapter_4_with_the_newest_level_selected()
    {
        Player(405);
        var screen = LevelSelect();
        Assert.Equal(4, screen.curChapterId);
        Assert.Equal(405u, screen.curSelectLevelId);
        // Level 405 is the fifth tile of chapter 4: four passed levels before it, five unreached
        // after it, and the mode tile at the end.
        Assert.Equal(
            [
                "CanPlay",
                "CanPlay",
                "CanPlay",
                "CanPlay",
                "Current",
                "Unreached",
                "Unreached",
                "Unreached",
                "Unreached",
                "Unreached",
                "Button",
            ],
            Pages(screen)
        );
        var modeTile = screen.pCom.m_LevelList.Children.OfType<LevelSelect.UI_LevelItem>().Last();
        Assert.Equal("Normal", modeTile.m_LevelType.SelectedPage);
        // The mode tile is locked because 405 has not got past level 500.
        Assert.Equal("true", modeTile.m_Lock.SelectedPage);
        Assert.Equal("Street 4", screen.pCom.m_ChapterName.Text);
    }

    [Fact]
    public void Paging_shows_and_hides_the_arrows_and_the_detail_of_the_selected_level()
    {
        Player(105);
        var screen = LevelSelect();
        Assert.False(screen.pCom.m_PrevBtn.Visible);
        Assert.True(screen.pCom.m_NextBtn.Visible);
        Assert.True(screen.pCom.m_LevelDetail.Visible);
        Tap(screen.pCom.m_NextBtn);
        Assert.Equal(2, screen.curChapterId);
        // The detail belongs to the selected level 105, which is not in chapter 2. The selection
        // itself survives paging, so the detail comes back below once chapter 1 is shown again.
        Assert.False(screen.pCom.m_LevelDetail.Visible);
        Assert.All(Pages(screen)[..10], p => Assert.Equal("Unreached", p));
        Assert.Contains("sfx_ui_turn_page", Sounds);
        // Four steps from chapter 2 end on chapter 6, the last one, where the next arrow
        // disappears.
        for (var i = 0; i < 4; i++)
            screen.ToNextChapter();
        Assert.Equal(6, screen.curChapterId);
        Assert.False(screen.pCom.m_NextBtn.Visible);
        Assert.Equal(10, screen.pCom.m_LevelList.ItemCount); // nine levels and the mode tile
        // Setting the chapter directly saves paging back; one tap on the previous arrow then leads
        // from 2 to 1.
        screen.curChapterId = 2;
        Tap(screen.pCom.m_PrevBtn);
        Assert.Equal(1, screen.curChapterId);
        Assert.True(screen.pCom.m_LevelDetail.Visible);
    }

    [Fact]
    public void A_closed_tile_ignores_clicks_and_an_open_one_selects_its_level()
    {
        Player(105);
        var screen = LevelSelect();
        var tiles = screen.pCom.m_LevelList.Children.OfType<LevelSelect.UI_LevelItem>().ToList();
        Frames(60);
        // Tile 7 is level 108, beyond the newest level 105, so the selection stays where it was.
        Tap(tiles[7]);
        Assert.Equal(105u, screen.curSelectLevelId);
        Tap(tiles[1]);
        Assert.Equal(102u, screen.curSelectLevelId);
        Assert.Equal("Current", tiles[1].m_Status.SelectedPage);
        // "Current" marks the selected level and not the newest one: once 102 is selected, the
        // tile of 105 falls back to "CanPlay".
        Assert.Equal("CanPlay", tiles[4].m_Status.SelectedPage);
        // At level 105 the mode tile is still closed; a tap brings up a reminder and leaves the
        // normal mode on.
        Tap(tiles[^1]);
        Assert.True(IsOpen("ReminderWindow"));
        Assert.False(screen.IsAdvanced);
    }

    [Fact]
    public void An_advanced_chapter_shorter_than_its_normal_one_hides_its_missing_tiles_and_reveals_the_rest()
    {
        var levels = ConfigManager.Instance.LevelConfigModel;
        var rows = new Run.Res.LevelConfigARRAY();
        // Copies the normal rows 101 to 610 and the advanced rows 10101 to 10610, skipping ids
        // without a row and leaving out 10209 and 10210. The rows are gathered before AddConfig
        // runs, because GetConfig reads from the same model.
        foreach (var chapter in new[] { 0, 10000 })
            for (var id = chapter + 101; id <= chapter + 610; id++)
                if (id is not (10209 or 10210) && levels.GetConfig(id) is { } row)
                    rows.Items.Add(row);
        levels.AddConfig(rows);
        Player(601, elite: 10205);
        LocalSaveManager.Save(SaveType.IsSuperlevel, 1);
        var screen = LevelSelect();
        Frames(60);
        Assert.Equal(2, screen.curChapterId);
        var tiles = screen.pCom.m_LevelList.Children.OfType<LevelSelect.UI_LevelItem>().ToList();
        // The list keeps the ten level tiles of the normal chapter plus the mode tile. Advanced
        // chapter 2 now has eight levels, so tiles 8 and 9 are hidden while the mode tile keeps
        // its place at index 10.
        Assert.Equal(11, tiles.Count);
        Assert.All(tiles[..8], t => Assert.True(t.Visible));
        Assert.All(tiles[8..10], t => Assert.False(t.Visible));
        Assert.True(tiles[10].Visible);
        Assert.Equal("Button", tiles[10].m_Status.SelectedPage);
        Tap(tiles[3]);
        Assert.Equal(10204u, screen.curSelectLevelId);
    }

    /// <summary>Half the root's width is 540 UI units on a 1080-wide root, whatever the window's pixels.</summary>
    [Theory]
    [InlineData(540f, 1)]
    [InlineData(541f, 2)]
    [InlineData(-541f, 1)]
    public void A_swipe_pages_only_when_longer_than_half_the_root_width(float leftward, int chapter)
    {
        // The window is half as wide as the root, so a swipe measured in pixels would come out too
        // short. At 540 units the swipe only equals the limit and does not page; at 541 it does.
        // The swipe of -541 goes the other way, and chapter 1 has no chapter before it.
        GRoot.Instance.SetWindowSize(540, 960);
        Player(105);
        var screen = LevelSelect();
        var from = new Vector2(800, 700);
        Swipe(from, from - new Vector2(leftward, 0));
        Assert.Equal(chapter, screen.curChapterId);
    }

    /// <summary>A drag whose swipe begins at <paramref name="fromRoot"/>: the press lands a little to its right.</summary>
    private static void Swipe(Vector2 fromRoot, Vector2 toRoot)
    {
        // Touch events are in window pixels, so each root position is multiplied by the content
        // scale.
        var scale = GRoot.Instance.ContentScale;
        // The first 60 units serve to turn the press into a drag, so that the swipe is measured
        // from fromRoot. Pressing at fromRoot itself would blur the exact lengths the test depends
        // on.
        TouchInput.Send(
            new TouchEvent(1, TouchPhase.Began, (fromRoot + new Vector2(60, 0)) * scale)
        );
        Frames(1);
        TouchInput.Send(new TouchEvent(1, TouchPhase.Moved, fromRoot * scale));
        Frames(1);
        // Four equal moves, each with its own frame, end exactly on toRoot; the release at the
        // same point adds no length.
        for (var i = 1; i <= 4; i++)
        {
            TouchInput.Send(
                new TouchEvent(1, TouchPhase.Moved, Vector2.Lerp(fromRoot, toRoot, i / 4f) * scale)
            );
            Frames(1);
        }
        TouchInput.Send(new TouchEvent(1, TouchPhase.Ended, toRoot * scale));
        Frames(1);
    }

    public static TheoryData<bool, bool, uint, bool> Starts =>
        new()
        {
            // advanced mode, trial weapon taken, level, energy short
            { false, false, 105, false },
            { false, false, 105, true },
            { true, false, 10203, false },
        };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_start_request_carries_the_level_and_keeps_the_trial_and_advanced_flags(
        bool advanced,
        bool trial,
        uint level,
        bool energyShort
    )
    {
        // The advanced mode needs normal progress past 500, so the player stands at 601 and the
        // tested level becomes the advanced frontier. In the normal mode the tested level is
        // simply the newest one.
        Player(advanced ? 601u : level, elite: advanced ? level : 0);
        if (advanced)
            LocalSaveManager.Save(SaveType.IsSuperlevel, 1);
        // An energy of 2 is too little for the level, which changes the button's page but does not
        // hold back the request.
        if (energyShort)
            Data.MoneyInfo!.Energy = 2;
        var screen = LevelSelect();
        Assert.Equal(level, screen.curSelectLevelId);
        Assert.Equal(
            energyShort ? "EnergyLack" : "EnergyEnough",
            screen.pCom.m_LevelDetail.m_EnterButton.m_status.SelectedPage
        );
        Tap(screen.pCom.m_LevelDetail.m_EnterButton);
        var start = Sent().Last();
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ, start.cmdId);
        // The level is sent as an int although the screen keeps it as a uint, hence the cast.
        Assert.Equal(new object?[] { (int)level, trial, advanced }, start.Param);
        Assert.Contains("ui_btn_start", Sounds);
    }

    [Fact]
    public void A_level_whose_street_is_not_in_the_content_sends_no_start_and_takes_no_energy()
    {
        Player(105);
        var screen = LevelSelect();
        var before = Sent().Count;
        var source = Holdout.Engine.SceneLoader.Source;
        // This source knows only "Level_101", while the row is pointed at "Level_105" below, so
        // the street check on the tap fails. The static source is restored afterwards, since later
        // tests load scenes through it.
        Holdout.Engine.SceneLoader.Source = new Streets("Level_101");
        try
        {
            ConfigManager.Instance.LevelConfigModel.GetConfig(105)!.SceneName = "Level_105";
            Tap(screen.pCom.m_LevelDetail.m_EnterButton);
            // With no request sent, no energy can be charged; the player gets a reminder window
            // instead.
            Assert.Empty(Sent().Skip(before));
            Assert.False(screen.pCom.m_experienceWeapon.Visible);
            Assert.NotNull(Ui.GetUIControl<UI_ReminderWindow_Ctrl>());
        }
        finally
        {
            Holdout.Engine.SceneLoader.Source = source;
        }
    }

    /// <summary>
    /// Only Exists matters to the test, and it answers from the given names; Build reports no
    /// progress steps.
    /// </summary>
    private sealed class Streets(params string[] names) : Holdout.Engine.ISceneSource
    {
        public bool Exists(string name) => names.Contains(name);

        public IEnumerable<float> Build(string name) => [];
    }

    [Fact]
    public void The_trial_weapon_ad_starts_the_level_with_the_weapon()
    {
        Player(105);
        var screen = LevelSelect();
        ConfigManager.Instance.LevelConfigModel.GetConfig(105)!.WeaponID = Rows.Rifle;
        Tap(screen.pCom.m_LevelDetail.m_EnterButton);
        Assert.True(screen.pCom.m_experienceWeapon.Visible);
        var before = Sent().Count;
        // The reward message is dispatched directly, without showing an ad. It alone must start
        // the level, with the second parameter true for the trial weapon.
        MsgDispatcher.SendLogicMsg(null, MsgType.ReceiveAdReward, [Ads.ADType.ExperienceGun]);
        var start = Assert.Single(Sent().Skip(before));
        Assert.Equal(new object?[] { 105, true, false }, start.Param);
    }

    /// <summary>Start without the weapon, close, or the ad's reward: each way off the page frees its preview.</summary>
    [Theory]
    [InlineData("start", true)]
    [InlineData("close", false)]
    [InlineData("ad", true)]
    public void Every_way_off_the_trial_weapon_page_releases_its_preview(string way, bool starts)
    {
        Player(105);
        var screen = LevelSelect();
        ConfigManager.Instance.LevelConfigModel.GetConfig(105)!.WeaponID = Rows.Rifle;
        var trial = screen.pCom.m_experienceWeapon;
        Tap(screen.pCom.m_LevelDetail.m_EnterButton);
        // The preview must exist first, otherwise the empty collections checked after leaving the
        // page would prove nothing.
        Assert.NotEmpty(ModelPreviews.rts);
        var before = Sent().Count;
        switch (way)
        {
            case "start":
                Tap(trial.m_page.m_startBtn);
                break;
            case "close":
                Tap(trial.m_page.m_closeBtn);
                break;
            default:
                MsgDispatcher.SendLogicMsg(
                    null,
                    MsgType.ReceiveAdReward,
                    [Ads.ADType.ExperienceGun]
                );
                break;
        }
        Assert.Empty(ModelPreviews.rts);
        Assert.Empty(ModelPreviews.cameras);
        Assert.Empty(ModelPreviews.objs);
        // Looks for a start request among all those sent since the page opened, so other requests
        // do not disturb the result.
        var started = Sent()
            .Skip(before)
            .Any(s => s.cmdId == CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ);
        Assert.Equal(starts, started);
        // Visibility is checked only for closing, the one way that leaves the player on level
        // select.
        if (!starts)
            Assert.False(trial.Visible);
    }

    [Fact]
    public void The_back_button_returns_to_the_lobby()
    {
        Player(120);
        var lobby = Lobby();
        lobby.GoToLevelSelect();
        Frames(2);
        // The loading window is taken away by hand so that the tap reaches the back button.
        Ui.HideUI("NetworkLoading");
        Frames(1);
        Tap(((UI_LevelSelect_Ctrl)Ui.Top!).pCom.m_BackBtn);
        Frames(1);
        Assert.Same(lobby, Ui.Top);
        Assert.True(lobby.IsShown);
    }

    /// <summary>
    /// The lobby is hidden as level select opens, and the frame it opens in is drawn before it starts: that
    /// frame already shows the player's energy, not the design's 0.
    /// </summary>
    [Fact]
    public void Level_select_shows_the_energy_in_the_frame_it_opens_in()
    {
        Player(205);
        var lobby = Lobby();
        lobby.GoToLevelSelect();
        // No frame runs between the call and these checks, so the energy must already be filled in
        // while the screen opens.
        var screen = (UI_LevelSelect_Ctrl)Ui.Top!;
        Assert.False(lobby.IsShown);
        Assert.True(screen.IsShown);
        Assert.Equal("28", screen.pCom.m_Energy.m_Count.Text);
    }

    [Theory]
    [InlineData(101u, 1010u)]
    [InlineData(102u, 1030u)]
    [InlineData(103u, 1050u)]
    [InlineData(104u, 0u)]
    public void The_first_levels_point_at_the_enter_button_once_the_screen_has_come_in(
        uint level,
        uint step
    )
    {
        Player(level);
        GuideSteps(
            Pointing(Tutorial.LeveSelect_101_Start, 0),
            Pointing(Tutorial.LeveSelect_102_Start, 0),
            Pointing(Tutorial.LeveSelect_103_Start, 0)
        );
        LevelSelect();
        // The pointer must not appear while the screen is still coming in; two seconds later the
        // entrance is over. Level 104 has no lesson here, so the missing overlay counts as step 0.
        Assert.Null(Ui.GetUIControl<UI_GuideUI_Ctrl>());
        Seconds(2);
        Assert.Equal(step, Ui.GetUIControl<UI_GuideUI_Ctrl>()?.guideID ?? 0);
    }
}
