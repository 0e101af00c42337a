/*
 * Drives four popups the way a player meets them: a window is pushed or shown, its buttons are
 * tapped, frames run, and the test reads the window, the saved flags, the sounds and the requests
 * queued in the client. The constructor adds a small content folder, a store address and five roll
 * rows to the tables LobbyTest has already loaded. Roll tests start from Roll, which sets profile
 * and clock before it opens the window. Server replies are imitated by writing the profile first
 * and sending the message second, because the message itself carries no data.
 */
using Holdout.Contracts;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Tests.Support;
using Run.Res;

namespace Holdout.Game.Tests.Lobby;

/// <summary>The start-up and lobby popups: the intro comic, the update notice, the rating prompt and the roll.</summary>
public sealed class PopupTests : LobbyTest
{
    private const string Store = "https://store.example/holdout";
    /// <summary>
    /// Each test gets its own instance of the class and so its own folder, which Dispose deletes.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("holdout-popups-").FullName;
    /// <summary>
    /// Gains one "init" for each InitFinish message, so a start-up continued twice would show as
    /// two entries.
    /// </summary>
    private readonly List<string> _finished = new();

    public PopupTests()
    {
        Write("models/kit.yaml", "palette:\n  grey: \"#808080\"\n");
        // Each template names a different strip, so a test can tell which drawing was picked.
        // There is deliberately none for Japanese: the language theory needs it absent to reach
        // the English fallback.
        Write(
            "templates/comic.yaml",
            "- { name: Prefab/UI/Comic_EN, components: [ComicAnimation: { Strip: Strip_EN }] }\n"
                + "- { name: Prefab/UI/Comic_KR, components: [ComicAnimation: { Strip: Strip_KR }] }\n"
                + "- { name: Prefab/UI/Comic_CNT, components: [ComicAnimation: { Strip: Strip_CNT }] }\n"
        );
        // Reads the folder just written, so the Write calls must come first.
        Assets.Use(CleanContent.Read(_root));
        // Keeps a tap on a store button from opening a real browser; the address can still be read
        // from AppInfo.LastOpenedUrl.
        AppInfo.OpenUrlsForReal = false;
        // The store buttons take their address from row 6, so the tests compare the opened address
        // with this value.
        ConfigManager.Instance.SystemConfigModel.AddConfig(
            new SystemConfigARRAY
            {
                Items =
                {
                    new SystemConfig { Id = 6, StringParam = Store },
                },
            }
        );
        // Roll n takes text 478000 + n, so roll 4 reads "buff 4". Only row 5 has rank 3, which
        // makes it the one to check the colour with.
        var rolls = new GachaConfigARRAY();
        var texts = new TextConfigARRAY();
        for (uint id = 1; id <= 5; id++)
        {
            rolls.Items.Add(
                new GachaConfig
                {
                    Id = id,
                    TextID = 478000 + id,
                    Icon = "icon_gacha_hp",
                    Rank = id == 5 ? 3u : 1u,
                }
            );
            texts.Items.Add(new TextConfig { Id = 478000 + id, textEn = $"buff {id}" });
        }
        ConfigManager.Instance.GachaConfigModel.AddConfig(rolls);
        ConfigManager.Instance.TextConfigModel.AddConfig(texts);
        MsgDispatcher.RegisterLogicMsg(
            new Listener(),
            MsgType.InitFinish,
            _ => _finished.Add("init")
        );
    }

    /// <summary>
    /// The base closes every window and resets the managers before the folder their content came
    /// from is deleted.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_root, true);
    }

    private void Write(string path, string text)
    {
        var full = Path.Combine(_root, path);
        // File.WriteAllText does not create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// Registering for a message takes a receiver object, and the test class is not one itself.
    /// </summary>
    private sealed class Listener : IMsgReceiver { }

    // The intro comic

    [Fact]
    public void Skipping_the_comic_at_once_sets_the_flag_pops_it_and_lets_start_up_go_on()
    {
        var comic = (UI_Comic_Ctrl)Ui.PushUI(UIPackageType.Comic, "Comic");
        // Kept before the tap, since the screen is gone by the time the strip is checked.
        var strip = comic.wrapper!.Target;
        Assert.Equal("bgm_game_start", AudioManager.Instance!.curMusicAudioID);
        Frames(1);
        Tap(comic.pCom.m_SkipBtn);
        Frames(1);
        Assert.Equal(1, LocalSaveManager.Load(SaveType.Comic));
        Assert.Equal(["init"], _finished);
        Assert.False(comic.Alive());
        Assert.False(IsOpen("Comic"));
        // The music and the drawing go with the screen.
        Assert.Equal("", AudioManager.Instance.curMusicAudioID);
        Assert.False(strip.Alive());
    }

    [Fact]
    public void The_comic_ends_by_itself_once_even_when_skip_comes_in_the_same_frame()
    {
        var comic = (UI_Comic_Ctrl)Ui.PushUI(UIPackageType.Comic, "Comic");
        var strip = comic.wrapper!.Animation!.View!;
        // The strip lies in the holder's turn of the drawing order, under the skip button.
        Assert.Equal(
            comic.pCom.GetChildIndex(comic.pCom.m_ComicHolder) + 1,
            comic.pCom.GetChildIndex(strip)
        );
        // Brackets the length of the comic: still running after 11 s, finished by 13 s.
        Seconds(11);
        Assert.Empty(_finished);
        Seconds(2);
        comic.EndComic(); // the skip button's handler, after the completion
        // Still a single entry, so the late EndComic did not send InitFinish again.
        Assert.Equal(["init"], _finished);
        Assert.Empty(Ui.UICtrlStack.OfType<UI_Comic_Ctrl>());
    }

    [Theory]
    [InlineData(10, "Strip_EN")]
    [InlineData(22, "Strip_EN")] // no Japanese drawing: the English one
    [InlineData(23, "Strip_KR")]
    [InlineData(41, "Strip_CNT")]
    public void The_comic_is_the_drawing_of_the_saved_language(int language, string strip)
    {
        // Saved before the push, because the strip is chosen while the screen opens: it is checked
        // below without a frame having run.
        LocalSaveManager.Save(SaveType.Language, language);
        var comic = (UI_Comic_Ctrl)Ui.PushUI(UIPackageType.Comic, "Comic");
        Assert.Equal(strip, comic.wrapper!.Animation!.Strip);
        Assert.NotNull(comic.wrapper.Animation.View);
    }

    // The update notice

    [Fact]
    public void The_store_buttons_open_the_store_each_time_and_leave_the_notice_open()
    {
        NetworkUi.Current.ShowUpdateWindow(forced: true);
        var notice = Ui.GetUIControl<UI_UpdateWindow_Ctrl>()!;
        Assert.Equal("Force", notice.pCom.m_type.SelectedPage);
        Frames(1);
        for (var i = 0; i < 3; i++)
        {
            Tap(notice.pCom.m_ConfirmBtn0);
            Frames(1);
            Assert.Equal(Store, AppInfo.LastOpenedUrl);
        }
        // A forced notice offers no way past it: opening the store does not close it, and the
        // continue button is hidden.
        Assert.True(IsOpen("UpdateWindow"));
        Assert.False(notice.pCom.m_ContinueBtn.IsShown);
    }

    [Fact]
    public void Continuing_an_optional_update_closes_the_notice_and_sends_nothing_without_the_start_up_screen()
    {
        NetworkUi.Current.ShowUpdateWindow(forced: false);
        var notice = Ui.GetUIControl<UI_UpdateWindow_Ctrl>()!;
        Assert.Equal("Unforce", notice.pCom.m_type.SelectedPage);
        Assert.True(notice.pCom.m_ConfirmBtn1.IsShown);
        Frames(1);
        Tap(notice.pCom.m_ContinueBtn);
        Frames(2);
        Assert.False(IsOpen("UpdateWindow"));
        // Sent covers requests waiting for a reply as well as those only queued, so nothing was
        // even prepared.
        Assert.Empty(Sent());
    }

    // The rating prompt

    [Fact]
    public void The_rating_prompt_is_asked_once_whichever_button_closes_it()
    {
        Ui.ShowHighOpinion(); // the hook opens nothing
        Assert.False(IsOpen("HighOpinion"));
        Ui.ShowUI(UIPackageType.HighOpinion, "HighOpinion");
        Ui.HideUI("NetworkLoading"); // the flag goes to a server there is none of here
        var prompt = Ui.GetUIControl<UI_HighOpinion_Ctrl>()!;
        // The flag is written on opening, before any button is tapped, which is why it does not
        // matter how the prompt is closed.
        Assert.Equal(1, LocalSaveManager.Load(SaveType.HighOpinion));
        Assert.Equal("ui://HighOpinion/t3_EN", prompt.pCom.m_content.m_upBtn.m_des.Url);
        Frames(1);
        Tap(prompt.pCom.m_content.m_downBtn);
        Frames(1);
        Assert.False(IsOpen("HighOpinion"));
        Ui.ShowHighOpinion();
        Assert.False(IsOpen("HighOpinion"));
        // Declining closes the prompt without opening the store.
        Assert.Null(AppInfo.LastOpenedUrl);
    }

    [Fact]
    public void Rating_opens_the_store_page_and_closes_the_prompt()
    {
        Ui.ShowUI(UIPackageType.HighOpinion, "HighOpinion");
        Ui.HideUI("NetworkLoading"); // the flag goes to a server there is none of here
        var prompt = Ui.GetUIControl<UI_HighOpinion_Ctrl>()!;
        Frames(1);
        Tap(prompt.pCom.m_content.m_upBtn);
        Frames(1);
        Assert.Equal(Store, AppInfo.LastOpenedUrl);
        Assert.False(IsOpen("HighOpinion"));
    }

    // The pre-battle roll

    private static long NowSeconds => SystemManager.Instance!.CurServerTime / 1000;

    /// <summary>
    /// Opens the roll window for a player holding buff `held` (0 for none) whose last free roll was
    /// `sinceFreeRoll` seconds ago. Player must come first, because it creates the base and money
    /// info changed here, and the clock must be set before NowSeconds is read. The clock counts
    /// milliseconds and the stored time seconds: 3600 gives 1,900,000,000 - 3600 = 1,899,996,400.
    /// </summary>
    private UI_Gacha_Ctrl Roll(uint held, long sinceFreeRoll, uint tickets = 0)
    {
        Player(205);
        PersistentSingleton<SystemManager>.CreateInstance();
        SystemManager.Instance!.CurServerTime = 1_900_000_000_000;
        Data.BaseInfo!.CurPreBattleGachaId = held;
        Data.BaseInfo.LastFreePreBattleGachaTimestamp = NowSeconds - sinceFreeRoll;
        // With zero tickets the player has no ticket entry at all, rather than one with a count of
        // 0.
        if (tickets > 0)
            Data.MoneyInfo!.Props.Add(
                new Contracts.AvatarInfo.PropInfo { Id = Constant.ADFreeId, Count = tickets }
            );
        var roll = (UI_Gacha_Ctrl)Ui.PushUI(UIPackageType.LevelSelect, "Gacha");
        roll.CurLevelId = 205;
        return roll;
    }

    [Fact]
    public void With_no_buff_held_the_die_turns_three_faces_a_burst_and_wraps_after_the_last_row()
    {
        var roll = Roll(0, 3600);
        var shown = new List<string>();
        // Samples five seconds frame by frame and notes the text only when it changes, so the list
        // holds the order of the faces however long each one stays.
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            var text = roll.pCom.m_Attribute.Text;
            if (shown.Count == 0 || shown[^1] != text)
                shown.Add(text);
            Frames(1);
        }
        Assert.Equal(["buff 1", "buff 2", "buff 3", "buff 4", "buff 5", "buff 1"], shown.Take(6));
        Assert.False(roll.pCom.m_AttributeTitle.Visible);
        // A lower bound, since the die may turn further in what is left of the five seconds.
        Assert.True(Sounds.Count(s => s == "sfx_ui_DiceReward") >= 6);
    }

    [Fact]
    public void A_held_buff_shows_at_once_with_its_title_and_colour_and_the_die_stands_still()
    {
        var roll = Roll(5, 3600);
        Seconds(3);
        Assert.Equal("buff 5", roll.pCom.m_Attribute.Text);
        Assert.True(roll.pCom.m_AttributeTitle.Visible);
        // Row 5 is the one with rank 3.
        Assert.Equal(1, roll.pCom.m_Color.SelectedIndex);
        Assert.DoesNotContain("sfx_ui_DiceReward", Sounds);
    }

    /// <summary>
    /// The cool-down is 30 minutes: at exactly 1800 s the roll is free again, and after 1 s there
    /// are 1799 s left, shown as 00:29:59. While it runs, holding a ticket changes the page from AD
    /// to ADFree.
    /// </summary>
    [Theory]
    [InlineData(1800, 0u, "Free", "")]
    [InlineData(1, 0u, "AD", "00:29:59")]
    [InlineData(1, 2u, "ADFree", "00:29:59")]
    public void The_roll_button_follows_the_free_roll_cool_down(
        long since,
        uint tickets,
        string page,
        string countdown
    )
    {
        var roll = Roll(0, since, tickets);
        // Two frames are far less than a second, so the countdown has not moved on from its first
        // value.
        Frames(2);
        Assert.Equal(page, roll.pCom.m_GachaBtn.m_Type.SelectedPage);
        Assert.Equal(countdown.Length > 0, roll.pCom.m_TimeGroup.IsShown);
        if (countdown.Length > 0)
            Assert.Contains(countdown, roll.pCom.m_Time.DisplayText);
        // The first number is the count of tickets held.
        if (tickets > 0)
            Assert.Equal("2/1", roll.pCom.m_GachaBtn.m_adFree.m_adNum.Text);
    }

    [Fact]
    public void A_free_roll_is_asked_for_only_after_the_opening_and_its_reply_lands_on_the_die()
    {
        var roll = Roll(0, 3600);
        Frames(1);
        // This tap falls within the opening and must be dropped. The single request found after
        // the second tap shows that it was not kept for later either.
        Tap(roll.pCom.m_GachaBtn);
        Assert.DoesNotContain(CMD_CS_ID.DEF_CMD_CS_AVATAR_PRE_BATTLE_GACHA_REQ, Commands());
        Seconds(1);
        Tap(roll.pCom.m_GachaBtn);
        Frames(1);
        Assert.Single(Commands(), c => c == CMD_CS_ID.DEF_CMD_CS_AVATAR_PRE_BATTLE_GACHA_REQ);

        // The reply stores the buff and announces it with an empty list.
        Data.BaseInfo!.CurPreBattleGachaId = 4;
        MsgDispatcher.SendLogicMsg(null, MsgType.UpdateGachaInfo, new List<object>());
        Assert.False(roll.pCom.m_Dice.m_right.IsPlaying);
        // Counted once the die has stopped; an equal count three seconds later shows that it has
        // not started turning again.
        var sounds = Sounds.Count(s => s == "sfx_ui_DiceReward");
        Seconds(3);
        Assert.Equal("buff 4", roll.pCom.m_Attribute.Text);
        Assert.True(roll.pCom.m_AttributeTitle.Visible);
        Assert.Equal(sounds, Sounds.Count(s => s == "sfx_ui_DiceReward"));
    }

    [Fact]
    public void A_finished_roll_ad_asks_for_the_roll_and_other_ads_are_ignored()
    {
        Roll(0, 1);
        Frames(2);
        // The unrelated ad has to come first: requests stay in the list, so after the roll's own
        // ad its absence could no longer be shown.
        MsgDispatcher.SendLogicMsg(null, MsgType.ReceiveAdReward, [ADType.ExperienceGun]);
        Assert.DoesNotContain(CMD_CS_ID.DEF_CMD_CS_AVATAR_PRE_BATTLE_GACHA_REQ, Commands());
        MsgDispatcher.SendLogicMsg(null, MsgType.ReceiveAdReward, [ADType.Gacha]);
        Assert.Contains(CMD_CS_ID.DEF_CMD_CS_AVATAR_PRE_BATTLE_GACHA_REQ, Commands());
    }

    [Fact]
    public void A_roll_made_in_the_window_shows_on_the_level_detail_once_the_window_is_closed()
    {
        Player(205);
        PersistentSingleton<SystemManager>.CreateInstance();
        SystemManager.Instance!.CurServerTime = 1_900_000_000_000;
        var screen = LevelSelect();
        var held = screen.pCom.m_LevelDetail.m_Attribute;
        // Player sets no buff, so the level detail starts without one.
        Assert.False(held.Visible);
        Frames(30);
        Tap(screen.pCom.m_LevelDetail.m_GachaBtn);
        var roll = Ui.GetUIControl<UI_Gacha_Ctrl>()!;
        // The window is given the selected level, which is the player's newest one.
        Assert.Equal(205u, roll.CurLevelId);
        Assert.False(screen.IsShown);

        // The roll reply stores the buff and announces it with an empty list.
        Data.BaseInfo!.CurPreBattleGachaId = 4;
        // Arrives while level select is covered by the window, so the buff has to be in place when
        // the screen returns.
        MsgDispatcher.SendLogicMsg(null, MsgType.UpdateGachaInfo, new List<object>());
        Seconds(1);
        Tap(roll.pCom.m_BackBtn);
        Frames(2);
        Assert.True(screen.IsShown);
        Assert.True(held.Visible);
        Assert.Equal("buff 4", held.m_GachaInfo.Text);
    }
}
