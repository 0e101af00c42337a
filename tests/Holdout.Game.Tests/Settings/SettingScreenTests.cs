/*
 * Drives the settings window with taps and frame steps, then checks what it shows, stores, sends
 * and reports. The base class fills the config tables; Named sets up the player before the window
 * opens, and Open(1) opens it as the pause button does, Open() as the lobby does. Tests that need
 * a battle or a change of scene also create the level manager or task manager and set the scene
 * source before the tap that uses them. The constructor records pause and resume messages and
 * points the analytics sink at a scratch folder; Dispose undoes both settings.
 */
using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Game.Ads;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Settings;

public sealed class SettingScreenTests : SettingTest, IMsgReceiver
{
    private readonly List<MsgType> _messages = [];

    // The analytics sink writes beside the player's data: a folder of the test's own.
    private readonly string _data = Path.Combine(
        Path.GetTempPath(),
        "holdout-setting-" + Guid.NewGuid().ToString("N")
    );

    public SettingScreenTests()
    {
        // The three types share one list, so a test can compare the order across them as well as
        // the count.
        foreach (var type in new[] { MsgType.GamePause, MsgType.GameResumeUI, MsgType.GameResume })
            MsgDispatcher.RegisterLogicMsg(this, type, _ => _messages.Add(type));
        // Set before the sink is chosen, so that what the sink writes lands in the test's folder.
        DataFolder.Use(_data);
        DotManager.Use(DotType.DotAttribution);
    }

    public override void Dispose()
    {
        // The sink goes before its folder does, and the delete waits until neither is in use.
        DotManager.Reset();
        DataFolder.Reset();
        // Directory.Delete throws on a missing folder, and a test that writes nothing may never
        // have made one.
        if (Directory.Exists(_data))
            Directory.Delete(_data, true);
        base.Dispose();
    }

    /// <summary>
    /// Fails, rather than returning a wrong event, unless exactly one sink is installed and it is
    /// the attribution one.
    /// </summary>
    private static string LastEvent =>
        Assert.IsType<DotAttribution>(Assert.Single(DotManager.Instance.Sinks)).LastEvent;

    /// <summary>
    /// The lobby's and the pause button's window shows nothing in the frame it opens in, which is drawn before it
    /// starts; its first frame on show has the player's name and ID, and its panel one frame into its way in.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_settings_window_is_out_of_sight_until_its_player_is_written(int type)
    {
        Named();
        // Opened by hand because Open steps two frames and would miss the hidden first one.
        var setting = Ui.ShowUI<UI_Setting_Ctrl>(UIPackageType.Setting, "Setting");
        setting.SetType(type);
        Assert.False(setting.IsShown);
        Frames(1);
        Assert.True(setting.IsShown);
        Assert.Equal("Wren", setting.pCom.m_Panel.m_Name.Text);
        Assert.Equal("ID:4711", setting.pCom.m_Panel.m_UID.Text);
        // Above 0 proves that the fade has begun, and at most 0.3 that it has not jumped to its
        // end.
        Assert.InRange(setting.pCom.m_Panel.Alpha, 0.01f, 0.3f);
    }

    [Fact]
    public void A_fresh_install_shows_sound_music_and_vibration_on_and_each_switch_stores_its_value()
    {
        Named();
        var panel = Open().pCom.m_Panel;
        Assert.Equal(
            [true, true, true, false, false],
            new[]
            {
                panel.m_SoundBtn,
                panel.m_BGButton,
                panel.m_ShakeButton,
                panel.m_DeviceSettingButton,
                panel.m_ControlSettingButton,
            }.Select(b => b.Selected)
        );

        Sounds.Clear();
        Tap(panel.m_DeviceSettingButton); // the battery saver on hides device-dependent objects
        // This switch stores the reverse of its state: it starts off, so the first tap selects it
        // and saves 0, and the second clears it and saves 1.
        Assert.Equal(0, LocalSaveManager.Load(SaveType.DeviceSetting));
        Tap(panel.m_DeviceSettingButton);
        Assert.Equal(1, LocalSaveManager.Load(SaveType.DeviceSetting));
        // These three start selected, so one tap each turns them off and saves 0.
        Tap(panel.m_SoundBtn);
        Tap(panel.m_BGButton);
        Tap(panel.m_ShakeButton);
        Assert.Equal(
            [0, 0, 0],
            new[] { SaveType.Sound, SaveType.BGSound, SaveType.Shake }.Select(LocalSaveManager.Load)
        );
        // Two taps on the device switch and one on each of the other three make five clicks.
        Assert.Equal(5, Sounds.Count(s => s == "ui_btn_click"));
        Tap(panel.m_ControlSettingButton); // the only silent one
        Assert.Equal(1, LocalSaveManager.Load(SaveType.LockVirtualPos));
        Assert.Equal(5, Sounds.Count(s => s == "ui_btn_click"));
    }

    [Theory]
    [InlineData(40, "chineseT")]
    [InlineData(41, "chineseT")]
    [InlineData(6, "chineseT")]
    [InlineData(22, "japanese")]
    [InlineData(23, "korean")]
    [InlineData(10, "english")]
    [InlineData(14, "english")]
    public void A_saved_language_shows_its_page_and_choosing_it_again_does_nothing(
        int saved,
        string page
    )
    {
        // Saved before the window opens, so that the window finds it when it picks its page.
        LocalSaveManager.Save(SaveType.Language, saved);
        Named();
        var setting = Open();
        Assert.Equal(page, setting.pCom.m_Panel.m_languageBtn.m_Language.SelectedPage);
        var choices = setting.pCom.m_LanguagePanel;
        // Single throws unless exactly one choice is marked, so two marked languages fail here
        // too.
        var shown = new[]
        {
            choices.m_englishBtn,
            choices.m_koreanBtn,
            choices.m_chineseTBtn,
            choices.m_japaneseBtn,
        }.Single(b => b.m_Select.SelectedPage == "true");
        Assert.Equal(page, shown.m_Language.SelectedPage);

        Tap(setting.pCom.m_Panel.m_languageBtn);
        // Drops the sound of opening the list, so that only the tap on the choice is judged.
        Sounds.Clear();
        Tap(shown);
        Frames(2);
        Assert.Empty(Sounds);
        // Several ids share a page: with 41 saved, writing 40 would look the same on screen but
        // fails here.
        Assert.Equal(saved, LocalSaveManager.Load(SaveType.Language));
        Assert.True(IsOpen("Setting"));
    }

    [Fact]
    public void Out_of_battle_closing_resumes_nothing_and_reports_nothing()
    {
        Named();
        var setting = Open();
        Tap(setting.pCom.m_Panel.m_CloseBtn);
        Frames(1);
        Assert.Empty(_messages);
        Assert.Equal("", LastEvent);
        Assert.False(IsOpen("Setting"));
        // Contains, not an exact list, because the sounds of opening the window were not cleared.
        Assert.Contains("ui_btn_back", Sounds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_battle_it_pauses_and_close_or_continue_report_the_pause_and_hand_the_resume_to_the_hud(
        bool close
    )
    {
        Named();
        // The level must exist before the window opens, since the pause is expected as soon as
        // Open returns; 205 comes back as the mapid of the report.
        LevelManager.CreateInstance();
        LevelManager.Instance!.CurLevelID = 205;
        var setting = Open(1);
        Assert.Equal([MsgType.GamePause], _messages);
        Assert.Equal("battle", setting.pCom.m_Panel.m_Type.SelectedPage);
        Sounds.Clear();
        // Both buttons take the same way out and differ only in their sound. They send
        // GameResumeUI, not GameResume, which would have been recorded as well.
        Tap(close ? setting.pCom.m_Panel.m_CloseBtn : setting.pCom.m_Panel.m_ContinueButton);
        Frames(1);
        Assert.Equal([MsgType.GamePause, MsgType.GameResumeUI], _messages);
        Assert.Equal([close ? "ui_btn_back" : "ui_btn_click"], Sounds);
        Assert.False(IsOpen("Setting"));
        // The closing tab pins costtime to exactly 0; whatever follows it in the event is left
        // unchecked.
        Assert.StartsWith(
            "BattleMap\tbattletype=闯关\tmapid=205\tbattleresult=2\tpassed=0\tcosttime=0\t",
            LastEvent
        );
    }

    [Theory]
    [InlineData(103u, false)]
    [InlineData(104u, true)]
    public void The_way_back_to_the_lobby_opens_after_level_103(uint newest, bool enabled)
    {
        // The two rows sit on either side of the limit: 103 as the newest level keeps the button
        // disabled, 104 enables it.
        Named(newest);
        Assert.Equal(enabled, Open(1).pCom.m_Panel.m_MainUIButton.Enabled);
    }

    [Fact]
    public void The_way_back_to_the_lobby_resumes_time_before_it_leaves_and_lands_in_a_new_lobby()
    {
        Named();
        SceneLoader.Source = new LobbyScene();
        PersistentSingleton<TaskManager>.CreateInstance();
        var setting = Open(1);
        Tap(setting.pCom.m_Panel.m_MainUIButton);
        // Checked before any frame is stepped, so the resume has to come from the tap itself and
        // not from the later scene load.
        Assert.Equal([MsgType.GamePause, MsgType.GameResume], _messages);
        Assert.False(IsOpen("Setting"));
        // Gives the scene change time to finish; only then is MainUI the single window on the
        // stack.
        Frames(10);
        Assert.Equal("MainUI", Assert.Single(Ui.UICtrlStack).UIName);
        Assert.NotNull(World.GetScene("EntryScene"));
    }

    [Theory]
    [InlineData(GameMode.PVE)]
    [InlineData(GameMode.Sausage)]
    public void The_way_back_to_the_lobby_does_not_start_the_battle_music_again_on_its_way_out(
        GameMode mode
    )
    {
        Named(205);
        SceneLoader.Source = new LobbyScene();
        PersistentSingleton<TaskManager>.CreateInstance();
        var music = new List<string>();
        AudioManager.Service = new Ui.RecordingSounds([], music);
        new SceneObject("Audio").AddComponent<AudioManager>();
        LevelManager.CreateInstance();
        var director = LevelManager.Instance!;
        director.CurGameMode = mode;
        // Together with the mode and a playing track this makes a running battle, so a resume
        // would have music to restart.
        director.InGame = true;
        director.CurBgMusicStr = "bgm_street";
        director.PlayBgMusic(1f);
        try
        {
            Tap(Open(1).pCom.m_Panel.m_MainUIButton);
            // The prefix with its space picks out starts only; "stop music" does not match it and
            // is checked as the last entry instead.
            Frames(10);
            // the pause stopped it; the resume that lets the lobby load at full speed plays it no more
            Assert.Equal(["music bgm_street 1"], music.Where(m => m.StartsWith("music ")));
            Assert.Equal("stop music", music[^1]);
        }
        finally
        {
            // The service is static and would otherwise go on recording for later tests.
            AudioManager.Service = null;
        }
    }

    [Theory]
    [InlineData(GameMode.PVE, true)]
    [InlineData(GameMode.Sausage, true)]
    [InlineData(GameMode.Rogue, false)]
    public void The_way_back_to_the_lobby_ends_a_campaign_or_sausage_battle(
        GameMode mode,
        bool ended
    )
    {
        Named();
        SceneLoader.Source = new LobbyScene();
        PersistentSingleton<TaskManager>.CreateInstance();
        LevelManager.CreateInstance();
        var director = LevelManager.Instance!;
        director.CurGameMode = mode;
        director.InGame = true;
        // Values other than zero, so that a reset can be told from a score that was never set.
        director.SausageScore = 1250;
        director.SausageKillCount = 40;
        Tap(Open(1).pCom.m_Panel.m_MainUIButton);
        Assert.Equal(!ended, director.InGame);
        // Narrower than ended: a PVE battle ends but keeps 1250 and 40, Sausage ends and clears
        // both, and Rogue stays in game with both kept.
        var sausageCleared = mode == GameMode.Sausage;
        Assert.Equal(sausageCleared ? 0u : 1250u, director.SausageScore);
        Assert.Equal(sausageCleared ? 0u : 40u, director.SausageKillCount);
    }

    private sealed class LobbyScene : ISceneSource
    {
        /// <summary>
        /// Only the lobby's scene can be found, so leaving for another one would not be served from
        /// here.
        /// </summary>
        public bool Exists(string name) => name == "EntryScene";

        /// <summary>
        /// Builds nothing and yields a single 1, which keeps the load within the few frames the
        /// tests step.
        /// </summary>
        public IEnumerable<float> Build(string name)
        {
            yield return 1f;
        }
    }
}
