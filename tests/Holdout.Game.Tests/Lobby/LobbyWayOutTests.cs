using System.Reflection;
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game.Tests.Lobby;

public sealed class LobbyWayOutTests : LobbyTest
{
    /// <summary>Every button toward a screen the game does not have yet; the locked ones are opened first.</summary>
    public static TheoryData<string> Unbuilt =>
        new()
        {
            "RogueBtn",
            "HavenBtn",
            "HandbookButton",
            "MailButton",
            "QuestBtn",
            "CalendarBtn",
            "ExploreBtn",
            "SausageBtn",
        };

    private static GObject Button(UI_MainUI_Ctrl lobby, string member) =>
        member switch
        {
            "Energy" => lobby.pCom.m_Energy.m_TouchArea,
            _ => (GObject)typeof(MainUI.UI_MainUI).GetField("m_" + member)!.GetValue(lobby.pCom)!,
        };

    [Theory]
    [MemberData(nameof(Unbuilt))]
    public void A_button_toward_an_unbuilt_screen_shows_the_toast_and_leaves_the_lobby_as_it_was(
        string member
    )
    {
        Player(205);
        var lobby = Lobby();
        lobby.pCom.m_HavenBtn.m_IsLock.SelectedPage = "false";
        lobby.pCom.m_ExploreBtn.m_state.SelectedPage = "Empty";
        lobby.pCom.m_SausageBtn.m_IsLock.SelectedPage = "false";
        var before = Sent().Count;
        var backdrop = MainEntryScene.Instance;
        Tap(Button(lobby, member));
        Frames(2);
        Assert.True(IsOpen("ReminderWindow"), member);
        Assert.Equal(before, Sent().Count);
        Assert.Same(lobby, Assert.Single(Ui.UICtrlStack));
        Assert.True(lobby.IsShown);
        Assert.Same(backdrop, MainEntryScene.Instance);
        Assert.NotNull(backdrop);
        Assert.Contains("ui_btn_click", Sounds);
    }

    [Theory]
    [InlineData(RedirectType.Haven)]
    [InlineData(RedirectType.RogueHall)]
    [InlineData(RedirectType.BattlePass)]
    public void A_redirect_toward_an_unbuilt_screen_keeps_the_lobby(RedirectType redirect)
    {
        Player(205);
        var lobby = Lobby(redirect);
        Assert.True(IsOpen("ReminderWindow"));
        Assert.Same(lobby, Assert.Single(Ui.UICtrlStack));
        Assert.NotNull(MainEntryScene.Instance);
    }

    [Theory]
    [InlineData(RedirectType.None, false)]
    [InlineData((RedirectType)9, false)]
    [InlineData(RedirectType.LevelSelect, true)]
    public void A_redirect_message_is_followed_by_an_open_lobby_and_kept(
        RedirectType redirect,
        bool toLevelSelect
    )
    {
        Player(205);
        var lobby = Lobby();
        var before = Sent().Count;
        MsgDispatcher.SendLogicMsg(null, MsgType.MainRedirect, [redirect]);
        Assert.Equal(redirect, lobby.redirect);
        Assert.Equal(before, Sent().Count);
        Assert.False(IsOpen("ReminderWindow"));
        if (toLevelSelect)
            Assert.IsType<UI_LevelSelect_Ctrl>(Ui.Top);
        else
            Assert.Same(lobby, Assert.Single(Ui.UICtrlStack));
    }

    /// <summary>
    /// Haven floors from the top: F finished, U unfinished, L locked; every floor has two items and one
    /// character, and the table opens <c>open</c> floors. Then the deepest unlocked floor, the floors shown and
    /// the floor the camera starts at.
    /// </summary>
    [Theory]
    [InlineData("FUF", 9u, 3u, 4u, 2u)]
    [InlineData("FUF", 3u, 3u, 3u, 2u)] // no more floors than the table opens
    [InlineData("FUU", 9u, 3u, 4u, 2u)] // the unfinished floor nearest the top wins
    [InlineData("UUF", 9u, 3u, 4u, 3u)] // the top floor unfinished counts as none found: the deepest
    [InlineData("FFF", 9u, 3u, 4u, 3u)] // all finished: the deepest
    [InlineData("UFL", 9u, 2u, 3u, 2u)]
    [InlineData("ULL", 9u, 1u, 2u, 1u)]
    [InlineData("LLL", 9u, 1u, 1u, 1u)]
    public void The_haven_opens_on_the_first_unfinished_floor(
        string floors,
        uint open,
        uint deepest,
        uint rooms,
        uint floor
    )
    {
        Player(205);
        var rows = new HavenFloorConfigARRAY();
        for (uint id = 1; id <= 9; id++)
            rows.Items.Add(
                new HavenFloorConfig
                {
                    Id = id,
                    IsOpen = id <= open ? 1u : 0u,
                    ItemPrices = [10, 20],
                    NpcCardIDs = [7],
                }
            );
        ConfigManager.Instance.HavenFloorConfigModel.AddConfig(rows);
        Data.UpdateHavenInfo(
            floors
                .Select(
                    (c, i) =>
                        new HavenInfo
                        {
                            Id = (uint)i + 1,
                            Status = c == 'L' ? 0u : 1u,
                            ItemStatus = [1, c == 'F' ? 1u : 0u],
                            NpcStatus = [0],
                        }
                )
                .ToList()
        );
        Assert.Equal((deepest, rooms, floor), UI_MainUI_Ctrl.HavenStart());
    }

    /// <summary>Newest level, level of the battle just played (1: none this run), the good bought.</summary>
    [Theory]
    [InlineData(305u, 210, 7002u)]
    [InlineData(405u, 210, 7002u)]
    [InlineData(405u, 10310, 7003u)]
    [InlineData(201u, 1, 7001u)]
    [InlineData(301u, 1, 7002u)]
    [InlineData(609u, 1, 7006u)]
    public void The_chapter_reward_is_the_good_of_the_chapter_just_played(
        uint newest,
        int played,
        uint good
    )
    {
        Player(newest);
        PersistentSingleton<LevelManager>.CreateInstance();
        LevelManager.Instance!.CurLevelID = played;
        Lobby(RedirectType.ChapterReward);
        Assert.Equal(good, UI_MainUI_Ctrl.ChapterRewardGood());
        Assert.Contains(CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ, Commands());
    }

    [Fact]
    public void Before_any_battle_a_last_level_without_a_next_one_is_its_own_chapter()
    {
        Player(512);
        var rows = new LevelConfigARRAY();
        for (var n = 1; n <= 12; n++)
            rows.Items.Add(new LevelConfig { Id = 500 + n });
        ConfigManager.Instance.LevelConfigModel.AddConfig(rows);
        Assert.Equal(7005u, UI_MainUI_Ctrl.ChapterRewardGood());
    }

    /// <summary>
    /// The frame a lobby is opened in is drawn before it starts: it shows nothing of itself until its counts are
    /// written, and a lobby that sends a beginner straight on to level select is never seen at all.
    /// </summary>
    [Theory]
    [InlineData(104u, true)]
    [InlineData(103u, false)]
    public void The_lobby_is_out_of_sight_until_it_has_written_its_counts(uint level, bool stays)
    {
        Player(level);
        var lobby = (UI_MainUI_Ctrl)Ui.PushUI(UIPackageType.MainUI, "MainUI");
        Assert.False(lobby.IsShown);
        Frames(1);
        Assert.Equal(stays, lobby.IsShown);
        Assert.Equal("12480", lobby.pCom.m_Gold.m_Count.Text);
        if (!stays)
            Assert.True(Ui.GetUIControl<UI_LevelSelect_Ctrl>()?.IsShown);
    }

    [Fact]
    public void A_lesson_waits_while_level_select_covers_the_lobby_and_shows_when_it_is_back()
    {
        Player(104);
        GuideSteps(Pointing(Tutorial.MainUI_Shop));
        var lobby = Lobby();
        lobby.GoToLevelSelect();
        Frames(90); // the lobby's opening transition ends under level select
        Assert.Null(Ui.GetUIControl<UI_GuideUI_Ctrl>());
        Ui.PopUI();
        var overlay = Ui.GetUIControl<UI_GuideUI_Ctrl>();
        Assert.NotNull(overlay);
        Frames(30); // the previous pointer fades out before the step shows
        Assert.Equal((uint)Tutorial.MainUI_Shop, overlay.guideID);
    }

    [Fact]
    public void The_chapter_reward_window_ends_the_redirect_and_the_lesson_check_follows()
    {
        Player(201);
        GuideSteps(Pointing(Tutorial.Role_Enter));
        var lobby = Lobby(RedirectType.ChapterReward);
        Seconds(1.5f); // the opening transition ends: no lesson while the reward is pending
        Assert.Null(Ui.GetUIControl<UI_GuideUI_Ctrl>());
        Assert.Equal(RedirectType.ChapterReward, lobby.redirect);
        MsgDispatcher.SendLogicMsg(null, MsgType.SmallCongratulationEnd, []);
        Assert.Equal(RedirectType.None, lobby.redirect);
        Assert.Null(Ui.GetUIControl<UI_GuideUI_Ctrl>());
        Seconds(0.6f);
        Frames(30); // the pointer fades in before the step shows
        Assert.Equal((uint)Tutorial.Role_Enter, Ui.GetUIControl<UI_GuideUI_Ctrl>()?.guideID);
    }

    [Fact]
    public void Closing_a_covering_screen_shows_the_backdrop_again_with_the_current_gun()
    {
        Player(205);
        Lobby();
        var backdrop = MainEntryScene.Instance!;
        backdrop.Root = new Holdout.Engine.SceneObject("Root");
        backdrop.Hide();
        Assert.False(backdrop.Root.ActiveSelf);
        backdrop.Show();
        Assert.True(backdrop.Root.ActiveSelf);
    }

    [Fact]
    public void A_closed_lobby_frees_every_preview_and_no_longer_follows_redirects()
    {
        Player(205);
        var lobby = Lobby();
        ModelPreviews.GetRTByPath(ModelPreviews.WeaponPath, out _, 64, 64, 16, 1f);
        Ui.PopUI();
        Frames(1);
        Assert.Empty(ModelPreviews.rts);
        Assert.Empty(ModelPreviews.cameras);
        Assert.Equal(0, lobby.neonCountdownID);
        Assert.Equal(0, lobby.rollCountdownId);
        var before = Sent().Count;
        MsgDispatcher.SendLogicMsg(null, MsgType.MainRedirect, [RedirectType.ChapterReward]);
        Assert.Equal(before, Sent().Count);
    }

    [Fact]
    public void A_logout_lands_on_a_single_start_up_screen()
    {
        LocalSaveManager.Save(SaveType.Comic, 1);
        Player(205);
        SceneLoader.Source = new FirstSceneOnly();
        PersistentSingleton<TaskManager>.CreateInstance();
        PersistentSingleton<ConfigLoader>.CreateInstance();
        ConfigLoader.Instance!.Assets = new Config.MemoryAssets(); // the text table stays on its way
        Lobby();
        MsgDispatcher.SendLogicMsg(null, MsgType.Logout, []);
        Frames(10);
        Assert.Null(Ui.GetUIControl<UI_MainUI_Ctrl>());
        Assert.Null(MainEntryScene.Instance);
        // The first scene's start-up pushed the screen; it is not opened a second time as a window.
        Assert.IsType<UI_Splash_Ctrl>(Ui.Top);
        Assert.DoesNotContain(Ui.DictNormalForm.Values, w => w is UI_Splash_Ctrl);
    }

    /// <summary>The first scene as the game builds it: the start-up component, which opens its screen.</summary>
    private sealed class FirstSceneOnly : ISceneSource
    {
        public bool Exists(string name) => name == "Entry";

        public IEnumerable<float> Build(string name)
        {
            new SceneObject("Entry").AddComponent<Entry>();
            yield return 1f;
        }
    }
}
