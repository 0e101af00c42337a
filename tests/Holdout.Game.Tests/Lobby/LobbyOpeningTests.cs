/*
 * Tests what happens as the lobby opens: the first commands sent, redirects to other screens, the
 * music, and the player's figures and guns. Each test sets level and saves first, since the
 * opening runs inside Lobby(), and then looks at the UI stack, the sent commands, the recorded
 * sounds or the buttons. The last tests tap buttons to check the gun switch and the side menu.
 */
using Holdout.Contracts;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Ui;

namespace Holdout.Game.Tests.Lobby;

public sealed class LobbyOpeningTests : LobbyTest
{
    public static TheoryData<uint, int, bool> SignIns =>
        new()
        {
            { 109, 1, false },
            { 110, 0, false },
            { 110, 1, true },
            { 205, 2, true },
        };

    /// <summary>
    /// The sign-in needs both conditions: level 109 fails with the lesson saved, and level 110
    /// fails with it at 0. A saved 2 counts as well as 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(SignIns))]
    public void The_first_queries_are_the_black_market_and_the_quests_and_from_110_the_silent_sign_in(
        uint level,
        int weaponLesson,
        bool signIn
    )
    {
        Player(level);
        LocalSaveManager.Save(SaveType.TutorialWeapon, weaponLesson);
        // Setup may already have sent commands; skipping this many leaves those of the opening,
        // whose first two must come in this order.
        var before = Sent().Count;
        Lobby();
        var sent = Commands().Skip(before).ToList();
        Assert.Equal(
            [
                CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SECRET_MARKET_INFO_REQ,
                CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_LIST_REQ,
            ],
            sent.Take(2)
        );
        Assert.Equal(signIn, sent.Contains(CMD_CS_ID.DEF_CMD_CS_AVATAR_DAILY_SIGN_IN_REQ));
    }

    /// <summary>
    /// Level 103 is the last that is sent on to level select, which replaces any redirect asked
    /// for. The lobby stays below it, hidden, and chapter 1 is stored as entered.
    /// </summary>
    [Theory]
    [InlineData(RedirectType.None)]
    [InlineData(RedirectType.Shop)]
    [InlineData(RedirectType.Character)]
    public void A_new_player_lands_in_level_select_whatever_the_pusher_asked(RedirectType asked)
    {
        Player(103);
        var lobby = Lobby(asked);
        Assert.IsType<UI_LevelSelect_Ctrl>(Ui.Top);
        Assert.Equal(RedirectType.LevelSelect, lobby.redirect);
        Assert.False(lobby.IsShown);
        Assert.Equal(1, LocalSaveManager.Load(SaveType.ChapterUnlock));
    }

    [Theory]
    [InlineData(RedirectType.Character, "CharacterUI")]
    [InlineData(RedirectType.Weapon, "WeaponUI")]
    public void A_redirect_that_leaves_the_lobby_still_lets_the_opening_finish(
        RedirectType redirect,
        string screen
    )
    {
        Player(205);
        LocalSaveManager.Save(SaveType.TutorialWeapon, 1);
        // Set before the opening, so that a scene load started by the redirect finds a source and
        // can finish.
        Holdout.Engine.SceneLoader.Source = new EmptyScenes();
        var before = Sent().Count;
        var lobby = Lobby(redirect);
        Assert.DoesNotContain(lobby, Ui.UICtrlStack);
        Assert.Null(MainEntryScene.Instance);
        Assert.True(IsOpen(screen));
        // The lobby has already left the stack here, yet its quest and sign-in commands must still
        // have gone out.
        var sent = Commands().Skip(before).ToList();
        Assert.Contains(CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_LIST_REQ, sent);
        Assert.Contains(CMD_CS_ID.DEF_CMD_CS_AVATAR_DAILY_SIGN_IN_REQ, sent);
    }

    [Fact]
    public void The_lobby_music_starts_half_a_second_after_the_opening_and_at_once_when_displayed()
    {
        var music = new List<string>();
        AudioManager.Service = new RecordingSounds(Sounds, music);
        Player(120);
        var lobby = Lobby();
        Assert.DoesNotContain("music bgm_ui_lobby 1", music);
        Seconds(0.5f);
        Assert.Equal(["music bgm_ui_lobby 1"], music);
        AudioManager.Instance!.StopMusic();
        lobby.GoToLevelSelect();
        // Drops what the stop and the change of screen recorded, so the list holds only what the
        // return to the lobby starts, with no time passing.
        music.Clear();
        Ui.PopUI();
        Assert.Equal(["music bgm_ui_lobby 1"], music);
    }

    [Fact]
    public void From_level_104_the_lobby_stays_and_shows_the_player()
    {
        Player(104);
        var lobby = Lobby();
        Assert.Same(lobby, Ui.Top);
        Assert.Equal("12480", lobby.pCom.m_Gold.m_Count.Text);
        Assert.Equal("360", lobby.pCom.m_Diamond.m_Count.Text);
        Assert.Equal("28", lobby.pCom.m_Energy.m_Count.Text);
        Assert.Equal("ID 4711", lobby.pCom.m_IDText.DisplayText);
        // The level number splits into hundreds and rest: 104 is chapter 1, level 4.
        Assert.Equal("Chapter 1 · Level 4", lobby.pCom.m_CurLevel.DisplayText);
        Assert.Equal("true", lobby.pCom.m_HavenBtn.m_IsLock.SelectedPage);
    }

    [Fact]
    public void An_advanced_player_sees_the_advanced_frontier_as_EX()
    {
        // Advanced levels lie 10000 above the plain ones: 10305 leaves 305, which reads as EX3,
        // level 5. The save below selects that frontier over 601.
        Player(601, elite: 10305);
        LocalSaveManager.Save(SaveType.IsSuperlevel, 1);
        var lobby = Lobby();
        Assert.Equal("Chapter EX3 · Level 5", lobby.pCom.m_CurLevel.DisplayText);
    }

    [Fact]
    public void The_gun_switch_shows_the_other_gun_first_and_stores_the_choice()
    {
        Player(120);
        var lobby = Lobby();
        var change = lobby.pCom.m_ChangeBtn;
        Assert.Equal(0, Data.CurWeapon);
        Assert.Equal("Pistol", change.m_btn0.m_weaponType.SelectedPage);
        Assert.Equal("AssaultRifle", change.m_btn1.m_weaponType.SelectedPage);
        // Each tap swaps the halves and saves the index of the gun now in use, so a second tap
        // returns to 0.
        Tap(change);
        Assert.Equal(1, LocalSaveManager.Load(SaveType.MainWeapon));
        Assert.Equal("AssaultRifle", change.m_btn0.m_weaponType.SelectedPage);
        Tap(change);
        Assert.Equal(0, LocalSaveManager.Load(SaveType.MainWeapon));
        Assert.Contains("sfx_interface_cutting_gun", Sounds);
    }

    [Theory]
    [InlineData(1u, "Other", "Pistol", "Pistol")]
    [InlineData(2u, "AssaultRifle", "AssaultRifle", "Assault")]
    [InlineData(3u, "Rifle", "Rifle", "Rifle")]
    [InlineData(4u, "AWP", "AWP", "Sniper")]
    [InlineData(5u, "Other", "Other", "Crossbow")]
    [InlineData(6u, "Other", "Super", "Super")]
    public void The_main_gun_shows_its_type_by_name_and_the_secondary_by_number(
        uint type,
        string mainPage,
        string secondPage,
        string secondLabel
    )
    {
        var weapons = new Run.Res.WeaponConfigARRAY();
        weapons.Items.Add(
            new Run.Res.WeaponConfig
            {
                Id = 9000,
                WeaponType = type,
                GunPosition = "0,0,0;0,0,0;1,1,1",
            }
        );
        ConfigManager.Instance.WeaponConfigModel.AddConfig(weapons);
        Player(120);
        Data.BaseInfo!.CurMainWeaponId = Data.BaseInfo.CurSecondaryWeaponId = 9000;
        // With gun 1 in use, the first half shows the main gun and the second the secondary. Both
        // slots hold gun 9000, so one type is seen through both ways of choosing a page: type 4
        // gives AWP twice, type 1 gives Other and Pistol.
        Data.CurWeapon = 1;
        var change = Lobby().pCom.m_ChangeBtn;
        Assert.Equal(mainPage, change.m_btn0.m_weaponType.SelectedPage);
        Assert.Equal(secondPage, change.m_btn1.m_weaponType.SelectedPage);
        // the half names the gun kind the weapon screen's tab gives it
        Assert.Equal(secondLabel, ((Holdout.Toolkit.GTextField)change.m_btn1.GetChildAt(1)).Text);
    }

    [Fact]
    public void The_side_menu_opens_and_closes_with_its_dark_layer()
    {
        Player(120);
        var lobby = Lobby();
        Tap(lobby.pCom.m_AllBtn);
        Assert.True(lobby.showMenu);
        Assert.True(lobby.pCom.m_BlackBG_2.Visible);
        Tap(lobby.pCom.m_AllBtn);
        Assert.False(lobby.showMenu);
        Assert.False(lobby.pCom.m_BlackBG_2.Visible);
        // Emptied after the menu's own taps, so the check shows that the dark layer makes no sound
        // once the menu is closed.
        Sounds.Clear();
        Tap(lobby.pCom.m_BlackBG_2);
        Assert.Empty(Sounds);
    }

    /// <summary>
    /// A scene source that claims to have each scene asked for and builds nothing: Build yields
    /// once and ends, so a load completes without any scene objects.
    /// </summary>
    private sealed class EmptyScenes : Holdout.Engine.ISceneSource
    {
        public bool Exists(string name) => true;

        public IEnumerable<float> Build(string name)
        {
            yield return 1f;
        }
    }
}
