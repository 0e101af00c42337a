/*
 * Tests which marks the lobby puts on its buttons: locks, badges, red points and notices. Each
 * test sets the player's level, profile data, config rows and local saves, builds the lobby, and
 * compares the pages or visibility of the marks. Some marks are set by the build itself, others by
 * a check method such as CheckRedPoint, which the test then calls. WithScreen registers a screen
 * as built; several cases leave it out to show that a button with nowhere to go does not call the
 * player.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Ui;
using Run.Res;
using ChapterRecord = Holdout.Contracts.AvatarInfo.ChapterInfo;

namespace Holdout.Game.Tests.Lobby;

public sealed class LobbyMarksTests : LobbyTest
{
    /// <summary>
    /// Each lock is tried on both sides of its level: 108 and 109 for the haven, 110 and 111 for
    /// the roguelike mode, 210 and 211 for the expeditions.
    /// </summary>
    public static TheoryData<uint, string, string, string> Unlocks =>
        new()
        {
            // newest level, haven lock, roguelike lock, expedition state
            { 108, "true", "Lock", "Lock" },
            { 109, "false", "Lock", "Lock" },
            { 110, "false", "Lock", "Lock" },
            { 111, "false", "Unlock", "Lock" },
            { 210, "false", "Unlock", "Lock" },
            { 211, "false", "Unlock", "New" },
        };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Features_open_by_the_newest_level(
        uint level,
        string haven,
        string rogue,
        string explore
    )
    {
        // The last case needs this: without the screen the expedition button shows no call to the
        // player, and New would not appear.
        WithScreen<UI_ChapterExplore_Ctrl>();
        Player(level);
        Data.ParseData([
            new ChapterRecord { Id = 1, Status = 1 },
            new ChapterRecord { Id = 2, Status = 1 },
        ]);
        var lobby = Lobby();
        Ui.PopAllUI(); // level select, which the first levels open over the lobby
        Frames(1);
        lobby.CheckRedPoint();
        Assert.Equal(
            (haven, rogue, explore),
            (
                lobby.pCom.m_HavenBtn.m_IsLock.SelectedPage,
                lobby.pCom.m_RogueBtn.m_IsLock.SelectedPage,
                lobby.pCom.m_ExploreBtn.m_state.SelectedPage
            )
        );
    }

    /// <summary>
    /// The order of the marks matters. The saved count of chapters looked at comes first: 1 seen of
    /// 2 opened gives New, although no expedition is under way, which by itself gives Warning. Once
    /// both are seen, the second chapter's status decides, as the first stays at 1 throughout: 1
    /// gives Warning, 2 Empty, 3 RedPoint.
    /// </summary>
    [Theory]
    [InlineData(1, 1u, true, "New")] // a chapter opened since the expeditions were last looked at
    [InlineData(2, 1u, true, "Warning")] // none under way
    [InlineData(2, 2u, true, "Empty")] // one under way
    [InlineData(2, 3u, true, "RedPoint")] // one to claim
    [InlineData(1, 1u, false, "Empty")] // no screen to go to: nothing calls the player
    [InlineData(2, 3u, false, "Empty")]
    public void The_expedition_button_tells_what_waits(
        int seen,
        uint second,
        bool screen,
        string page
    )
    {
        if (screen)
            WithScreen<UI_ChapterExplore_Ctrl>();
        Player(211);
        Data.ParseData([
            new ChapterRecord { Id = 1, Status = 1 },
            new ChapterRecord { Id = 2, Status = second },
        ]);
        // Saved and registered ahead of Lobby(), so that the build and the check after it work
        // from the same state.
        LocalSaveManager.Save(SaveType.ChapterExplore, seen);
        var lobby = Lobby();
        lobby.CheckChapterExplore();
        Assert.Equal(page, lobby.pCom.m_ExploreBtn.m_state.SelectedPage);
    }

    public static TheoryData<uint[], uint[], uint, uint, bool> Goods =>
        new()
        {
            // cost types, prices, limit type, purchases left, ready
            { [4, 1], [60, 100], 0, 0, true }, // the free way decides
            { [2, 4], [60, 7200], 0, 0, false }, // the last (free, still cooling) decides
            { [1], [100], 0, 5, false }, // gold only: never ready
            { [4], [60], 1, 0, false }, // limited, cooled, none left
            { [4], [60], 1, 2, true },
        };

    /// <summary>
    /// For a free way to pay, the price is a cool-down in seconds, held against the 3600 since the
    /// last purchase: 60 is over, 7200 is not. In the second case the 60 stands first and the
    /// result is still false, so the later entry wins. Purchases left matter only with a limit type
    /// of 1: the first good is ready with 0 left, the fourth is not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Goods))]
    public void A_good_is_ready_by_its_last_matching_way_to_pay(
        uint[] costs,
        uint[] prices,
        uint limit,
        uint left,
        bool ready
    )
    {
        Player(120);
        // This test starts no server clock. The same value dates the last purchase and is given to
        // the lobby as curTime, so exactly one hour lies between them.
        var now = 1_800_000_000_000L;
        ConfigManager.Instance.ShopConfigModel.AddConfig(
            new ShopConfigARRAY
            {
                Items =
                {
                    new ShopConfig
                    {
                        Id = 900,
                        CostTypes = [.. costs],
                        Prices = [.. prices],
                        LimitType = limit,
                    },
                },
            }
        );
        Data.ParseData(
            true,
            [
                new ShopInfo
                {
                    Id = 900,
                    PurchaseTimes = left,
                    LastPurchaseTime = now - 3_600_000, // an hour ago
                },
            ]
        );
        var lobby = Lobby();
        // Set after the build and right before the check, so that the check works with the test's
        // time.
        lobby.curTime = now;
        Assert.Equal(ready, lobby.CheckShopStatus(900));
    }

    [Fact]
    public void The_chapter_popup_shows_on_a_new_chapter_until_level_select_is_entered_for_it()
    {
        // Level 301 belongs to chapter 3, the hundreds of the number. A saved chapter of 2 is
        // behind it and shows the popup; a saved 3 has caught up and hides it.
        Player(301);
        LocalSaveManager.Save(SaveType.ChapterUnlock, 2);
        var lobby = Lobby();
        lobby.CheckChpaterUnlock();
        Assert.True(lobby.pCom.m_ChpaterUnlock.Visible);
        // Takes the place of entering level select, which stores the chapter.
        LocalSaveManager.Save(SaveType.ChapterUnlock, 3);
        lobby.CheckChpaterUnlock();
        Assert.False(lobby.pCom.m_ChpaterUnlock.Visible);
    }

    /// <summary>Whether the haven's and the news screens are built.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the buttons answer "coming soon": nothing calls the player to them
    public void Haven_and_news_marks_show_only_with_a_screen_to_go_to(bool built)
    {
        if (built)
        {
            WithScreen<UI_Haven_Ctrl>();
            WithScreen<UI_News_Ctrl>();
        }
        // A free good with a cool-down of 0 is ready at once and gives the haven something to call
        // for. The news item with Status 0 below does the same for the news button.
        ConfigManager.Instance.ShopConfigModel.AddConfig(
            new ShopConfigARRAY
            {
                Items =
                {
                    new ShopConfig
                    {
                        Id = 1,
                        CostTypes = [(uint)PriceType.PriceFree],
                        Prices = [0],
                    },
                },
            }
        );
        Player(120);
        Data.ParseNewsData([new NewsInfo { Id = 1, Status = 0 }]);
        var lobby = Lobby();
        lobby.CheckRedPoint();
        // Index 1 is the lit page. The side menu's red point is expected to follow the same
        // condition, since without the two screens nothing else waits here.
        var marks = built ? 1 : 0;
        Assert.Equal(marks, lobby.pCom.m_HavenBtn.m_IsNew.SelectedIndex);
        Assert.Equal(marks, lobby.pCom.m_NewsBtn.m_IsNew.SelectedIndex);
        Assert.Equal(built, lobby.pCom.m_AllBtn.m_RedPoint.Visible);
    }

    [Fact]
    public void Mail_and_news_light_their_buttons_and_the_side_menu()
    {
        Player(120);
        var lobby = Lobby();
        // A first check with nothing waiting shows that the later light comes from the mail. The
        // check is repeated after the change, because the marks are worked out from the profile
        // when it runs.
        lobby.CheckRedPoint();
        Assert.False(lobby.pCom.m_AllBtn.m_RedPoint.Visible);
        Data.ParseData([new MailInfo { Id = 1 }]);
        lobby.CheckRedPoint();
        Assert.Equal(1, lobby.pCom.m_MailButton.m_IsNew.SelectedIndex);
        Assert.True(lobby.pCom.m_AllBtn.m_RedPoint.Visible);
    }

    /// <summary>
    /// Purchases left of the first seen monster's reward, of the second's, of the owned gun's; whether the
    /// handbook's screen is built.
    /// </summary>
    [Theory]
    [InlineData(0u, 1u, 0u, true, "Yes")]
    [InlineData(0u, 0u, 1u, true, "Yes")]
    [InlineData(0u, 0u, 0u, true, "No")]
    [InlineData(0u, 1u, 1u, false, "No")] // no screen to go to: nothing calls the player
    public void A_taken_handbook_reward_does_not_hide_one_that_still_waits(
        uint first,
        uint second,
        uint gun,
        bool screen,
        string mark
    )
    {
        if (screen)
            WithScreen<UI_Handbook_Ctrl>();
        Player(120);
        var monsters = new MonsterConfigARRAY();
        monsters.Items.Add(
            new MonsterConfig
            {
                Id = 51,
                Level = 1,
                HandbookID = 1,
            }
        );
        monsters.Items.Add(
            new MonsterConfig
            {
                Id = 52,
                Level = 1,
                HandbookID = 2,
            }
        );
        ConfigManager.Instance.MonsterConfigModel.AddConfig(monsters);
        var guns = new WeaponConfigARRAY();
        guns.Items.Add(
            new WeaponConfig
            {
                Id = 7001,
                WeaponType = 2,
                PutIn = 1,
                GunPosition = "0,0,0;0,0,0;1,1,1",
            }
        );
        ConfigManager.Instance.WeaponConfigModel.AddConfig(guns);
        // Seen monsters are listed by HandbookID, not by Id: 1 and 2 stand for monsters 51 and 52
        // above.
        Data.ParseData(new AchievementInfo { MonsterIds = [1, 2] });
        Data.ParseData([new WeaponInfo { Id = 7001 }]);
        // A handbook reward is a shop good whose id is 100000 plus the id of the monster or gun:
        // 51 gives 100051 and 7001 gives 107001. One purchase left means the reward still waits, 0
        // that it is taken.
        Data.ParseData(
            true,
            [
                new ShopInfo { Id = 100051, PurchaseTimes = first },
                new ShopInfo { Id = 100052, PurchaseTimes = second },
                new ShopInfo { Id = 107001, PurchaseTimes = gun },
            ]
        );
        var lobby = Lobby();
        // The search must go on past a taken reward: with 0, 1, 0 the second monster still lights
        // the button, and with 0, 0, 1 the gun does.
        lobby.CheckHandbookRedPoint();
        Assert.Equal(mark, lobby.pCom.m_HandbookButton.m_IsNew.SelectedPage);
    }

    public static TheoryData<uint, long, int, uint, uint, bool, bool, bool, bool> RogueBadges =>
        new()
        {
            // newest level, season's match end, opened before, season quest status, plays left,
            // hall built, badge, red point, exclamation mark
            { 110, 20991231000000, 0, 0, 2, true, false, false, false }, // locked: no marks at all
            { 111, 20991231000000, 0, 0, 2, true, true, false, false }, // never opened: the badge alone
            { 111, 20991231000000, 1, 3, 2, true, false, true, false }, // a season reward waits: the red point
            { 111, 20991231000000, 1, 2, 2, true, false, false, true }, // plays left: the exclamation mark
            { 111, 20991231000000, 1, 2, 1, true, false, false, false }, // the last play shows nothing
            { 111, 20200101000000, 0, 0, 2, true, false, false, false }, // season over: the design's marks stay
            // no hall to go to: no mark calls the player to a button that answers "coming soon"
            { 111, 20991231000000, 0, 0, 2, false, false, false, false },
            { 111, 20991231000000, 1, 3, 2, false, false, false, false },
            { 111, 20991231000000, 1, 2, 2, false, false, false, false },
        };

    /// <summary>
    /// At most one mark shows in each case, and they give way in order. A mode never opened shows
    /// the badge, even with plays left. Once opened, a season quest of status 3 brings the red
    /// point, also with 2 plays left; only without such a reward do the plays count, and then 2 are
    /// needed.
    /// </summary>
    [Theory]
    [MemberData(nameof(RogueBadges))]
    public void The_roguelike_tab_shows_its_badge_and_its_red_point_each_on_its_own(
        uint level,
        long matchEnd,
        int opened,
        uint quest,
        uint plays,
        bool hall,
        bool badge,
        bool redPoint,
        bool exclamation
    )
    {
        if (hall)
            WithScreen<UI_RogueHall_Ctrl>();
        Player(level);
        ServerClock();
        // The end of the match is a number made of date digits, year first: 20991231000000 lies
        // far after the test clock in 2027, 20200101000000 before it.
        ConfigManager.Instance.RogueSeasonConfigModel.AddConfig(
            new RogueSeasonConfigARRAY
            {
                Items =
                {
                    new RogueSeasonConfig { Id = 1, MatchEndTime = matchEnd },
                },
            }
        );
        Data.ParseData(new RogueInfo { SeasonId = 1, DailyLeftPlayTimes = plays });
        Data.ParseSeasonQuest([new QuestInfo { QuestId = 1, QuestStatus = quest }], false);
        // The marks are read straight from the new lobby with no check method called, so the save
        // has to be in place before the build.
        LocalSaveManager.Save(SaveType.RogueOpen, opened);
        var tab = Lobby().pCom.m_RogueBtn;
        Assert.Equal(
            (badge, redPoint, exclamation),
            (tab.m_NewMark.IsShown, tab.m_RedPoint.IsShown, tab.m_ExclamationMark.IsShown)
        );
    }

    /// <summary>
    /// The lock follows the level: at 206 it is open even without a screen. The notice asks for
    /// more: an open mode, no saved entry and a screen to enter.
    /// </summary>
    [Theory]
    [InlineData(205u, 0, true, "true", false)] // an event runs, but the mode opens at 206
    [InlineData(206u, 0, true, "false", true)] // open, never entered: the notice
    [InlineData(206u, 1, true, "false", false)] // entered before: no notice
    [InlineData(206u, 0, false, "false", false)] // no screen yet: no notice of a mode that would refuse
    public void The_sausage_button_opens_at_level_206_with_a_notice_until_first_entered(
        uint level,
        int entered,
        bool built,
        string lockPage,
        bool notice
    )
    {
        if (built)
            WithScreen<UI_SausageGameMainUI_Ctrl>();
        Player(level);
        ServerClock();
        ConfigManager.Instance.SausageGameConfigModel.AddConfig(
            new SausageGameConfigARRAY
            {
                Items =
                {
                    new SausageGameConfig
                    {
                        // All seven weekdays are listed and the window runs from 2020 to 2099, so
                        // neither the weekday nor the date of the test clock can close the event.
                        Id = 1,
                        OpenDays = [0, 1, 2, 3, 4, 5, 6],
                        OpenTime = 20200101000000,
                        EndTime = 20991231000000,
                    },
                },
            }
        );
        LocalSaveManager.Save(SaveType.SausageNewOpen, entered);
        var lobby = Lobby();
        Seconds(1f); // the button's swell ends
        Assert.Equal(
            (lockPage, notice),
            (lobby.pCom.m_SausageBtn.m_IsLock.SelectedPage, lobby.pCom.m_openNewSausage.IsShown)
        );
    }

    /// <summary>A server clock in 2027, inside the test events' windows.</summary>
    private static void ServerClock()
    {
        // The manager has to be created before Instance is used; the exclamation mark only
        // silences the compiler and would not prevent a null reference. The time is in
        // milliseconds. Callers run this before Lobby(), so the build already sees the season or
        // event as running.
        PersistentSingleton<SystemManager>.CreateInstance();
        SystemManager.Instance!.CurServerTime = 1_800_000_000_000;
    }

    [Fact]
    public void A_new_gun_badges_the_weapon_tab_without_its_red_point()
    {
        Player(120);
        // The saved 1 stands for a new gun not yet looked at.
        LocalSaveManager.Save(SaveType.NewWeapon, 1);
        var lobby = Lobby();
        lobby.CheckRedPoint();
        var tab = lobby.pCom.m_weaponBtn;
        // Badge and red point are separate elements, so both are compared: a lit badge must not
        // bring the red point along.
        Assert.Equal((true, false), (tab.m_NewMark.IsShown, tab.m_RedPoint.IsShown));
    }

    [Fact]
    public void The_tab_badges_are_the_shared_new_mark_on_the_page_of_their_tab()
    {
        Player(205);
        var lobby = Lobby();
        string Url(string item) => Holdout.Toolkit.UIPackage.GetItemURL("OutGameCommon", item);
        // Each pair is the badge's page and the icon on it. Hero and weapon use the same icon on
        // pages 0 and 1, while the roguelike tab has its own on page 2.
        Assert.Equal(
            [(0, Url("icon_new")), (1, Url("icon_new")), (2, Url("img_open"))],
            new[] { lobby.pCom.m_heroBtn, lobby.pCom.m_weaponBtn, lobby.pCom.m_RogueBtn }.Select(
                tab =>
                {
                    // The written-out type is part of the test: it compiles only while the tabs'
                    // badges are this shared component.
                    OutGameCommon.UI_NewMark badge = tab.m_NewMark;
                    return (badge.m_type.SelectedIndex, badge.m_Icon.Url);
                }
            )
        );
        Assert.Equal(Url("icon_new"), lobby.pCom.m_shopBtn.m_NewMark.m_Icon.Url);
    }
}
