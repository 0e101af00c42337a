/*
 * Tests the lobby buttons for events and offers: battle pass, dice board, neon event, black
 * market, daily discounts and calendar. Each test fills config tables and the player profile,
 * builds the lobby with Lobby(), then reads the buttons or the commands sent. The constructor
 * starts the server clock at Now, and profile timestamps are offsets from it, so the expected
 * countdowns follow from those offsets. A change made after the build reaches a button through a
 * refresh method, a message or a countdown tick, which Seconds and Frames let run.
 */
using System.Globalization;
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Ui;
using Run.Res;

namespace Holdout.Game.Tests.Lobby;

public sealed class LobbyLiveOpsTests : LobbyTest
{
    /// <summary>
    /// Milliseconds. Roll-game and market timestamps are in seconds and so use Now / 1000, while
    /// shop purchase times stay in milliseconds.
    /// </summary>
    private const long Now = 1_900_000_000_000;

    /// <summary>
    /// xUnit creates a new instance for each test case, so the clock is started at Now ahead of
    /// each one.
    /// </summary>
    public LobbyLiveOpsTests()
    {
        StartServerClock(Now);
    }

    // The battle pass

    /// <summary>Season 1 of 30 regular and 5 extra levels, 100 experience a level.</summary>
    private static void Season()
    {
        // GroupID 1 ties the pass to the level rows below. MaxLevel and ExtraMaxLevel must add up
        // to their number, 35, as the cases treat levels 31 to 35 as extra.
        ConfigManager.Instance.BattlePassSeasonConfigModel.AddConfig(
            new BattlePassSeasonConfigARRAY
            {
                Items =
                {
                    new BattlePassSeasonConfig
                    {
                        Id = 1,
                        MaxLevel = 30,
                        ExtraMaxLevel = 5,
                        GroupID = 1,
                        BgIcon = "a;b;c;bp_lobby",
                    },
                },
            }
        );
        var levels = new BattlePassLevelRewardConfigARRAY();
        // NeedEXP is a running total, not the cost of one level: level 12 needs 1200 and level 13
        // needs 1300.
        for (uint n = 1; n <= 35; n++)
            levels.Items.Add(
                new BattlePassLevelRewardConfig
                {
                    Id = n,
                    GroupID = 1,
                    NeedEXP = n * 100,
                }
            );
        ConfigManager.Instance.BattlePassLevelRewardConfigModel.AddConfig(levels);
    }

    /// <summary>A pass at <paramref name="level"/> whose rewards up to it are all claimed, except those named.</summary>
    private static void Pass(
        uint level,
        uint exp,
        bool token = false,
        uint unclaimedFree = 0,
        uint unclaimedToken = 0
    )
    {
        Data.ParseData(
            new BattlepassInfo
            {
                Id = 1,
                Level = level,
                Exp = exp,
                CurBattlepass = token ? 1u : 0,
            }
        );
        // 1 time taken means claimed, 0 means still waiting. Ids start at 1, so the default of 0
        // for an unclaimed level matches no record and leaves that track fully claimed.
        Data.ParseData(
            Enumerable
                .Range(1, 35)
                .Select(n => new BattlepassItemInfo
                {
                    Id = (uint)n,
                    NormalRewardTimes = n == unclaimedFree ? 0u : 1,
                    LokenRewardTimes = n == unclaimedToken ? 0u : 1,
                })
                .ToList()
        );
    }

    public static TheoryData<uint, uint, double, double, string, string> Bars =>
        new()
        {
            // level, experience, bar maximum, bar value, max-level page, title
            { 0, 30, 100, 30, "false", "Elite Pass" }, // the page is left as designed
            { 12, 1250, 100, 50, "false", "Elite Pass" },
            { 30, 3000, 100, 0, "true", "Elite Pass" },
            { 35, 3500, 3500, 3500, "true", "Elite Pass" }, // the last level: a full bar
        };

    /// <summary>
    /// The maximum is the step to the next level, the value what was gained since the last one.
    /// Level 12 with 1250 gives 1300 - 1200 = 100 and 1250 - 1200 = 50. Level 30 still has level 31
    /// ahead, so its bar starts empty; level 35 has no next level and shows its total.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bars))]
    public void The_pass_bar_shows_progress_within_the_level(
        uint level,
        uint exp,
        double max,
        double value,
        string maxPage,
        string title
    )
    {
        Player(120);
        Season();
        Pass(level, exp);
        var lobby = Lobby();
        var button = lobby.pCom.m_battlePassBtn;
        Assert.Equal(
            (max, value, maxPage, "false", title, level.ToString()),
            (
                button.m_progress.Max,
                button.m_progress.Value,
                button.m_MaxLevel.SelectedPage,
                button.m_CanGet.SelectedPage,
                button.m_titleOne.Text,
                button.m_level.m_level.Text
            )
        );
    }

    public static TheoryData<uint, bool, uint, uint, bool> Claims =>
        new()
        {
            // level, token owned, unclaimed free level, unclaimed token level, claimable
            { 12, true, 0, 5, true },
            { 12, false, 0, 5, false }, // no token: its rewards do not count
            { 12, true, 0, 13, false }, // above the reached level
            { 33, false, 32, 0, true }, // a free reward of an extra level
            { 33, true, 0, 32, false }, // an extra level's token reward does not count
            { 0, true, 1, 1, false },
        };

    /// <summary>
    /// Free rewards count up to the reached level, extra levels included. Token rewards need the
    /// token and count only within the regular levels: at level 33 the free reward of 32 can be
    /// claimed, its token reward cannot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claimable_level_reward_turns_the_button_into_a_call_to_claim(
        uint level,
        bool token,
        uint free,
        uint tokenLevel,
        bool claimable
    )
    {
        Player(120);
        Season();
        // The added 40 keeps the experience between two levels: level 12 gets 1240, short of the
        // 1300 for level 13.
        Pass(level, level * 100 + 40, token, free, tokenLevel);
        var lobby = Lobby();
        Assert.Equal(claimable, lobby.HaveBattlePassLevelRewrad());
        var button = lobby.pCom.m_battlePassBtn;
        Assert.Equal(claimable ? "true" : "false", button.m_CanGet.SelectedPage);
        if (!claimable)
            return;
        Assert.Equal("Claim!", button.m_titleTwo.Text);
        // A call to claim leaves the level, the bar and the title under it as designed.
        var fresh = MainUI.UI_EnterBattlePassBtn.CreateInstance()!;
        // The expected values come from a newly made button, not from literals, so the check holds
        // for whatever defaults the design carries.
        Assert.Equal(
            (
                fresh.m_level.m_level.Text,
                fresh.m_progress.Max,
                fresh.m_progress.Value,
                fresh.m_titleOne.Text
            ),
            (
                button.m_level.m_level.Text,
                button.m_progress.Max,
                button.m_progress.Value,
                button.m_titleOne.Text
            )
        );
    }

    [Fact]
    public void The_double_mark_follows_the_profile()
    {
        Player(120);
        Season();
        Pass(3, 340);
        Data.IsDouble = true;
        var lobby = Lobby();
        Assert.True(lobby.pCom.m_battlePassBtn.m_double.Visible);
        Data.IsDouble = false;
        // The button was filled while the flag was true, so it is filled again to take up the
        // change.
        lobby.InitBattlePassBtn();
        Assert.False(lobby.pCom.m_battlePassBtn.m_double.Visible);
    }

    // The dice board

    private static void Board(uint fakeItem = 0)
    {
        // Both rows share Id 1. The first has no fake item, so the prize on the button must come
        // from the second, with its number of 3. With the default of 0 neither row offers one.
        ConfigManager.Instance.RoundConfigModel.AddConfig(
            new RoundConfigARRAY
            {
                Items =
                {
                    new RoundConfig { Id = 1, FakeItemID = 0 },
                    new RoundConfig
                    {
                        Id = 1,
                        FakeItemID = fakeItem,
                        FakeNumber = 3,
                    },
                },
            }
        );
        // Good 6 is the ad die, and its price is a cool-down in seconds.
        ConfigManager.Instance.ShopConfigModel.AddConfig(
            new ShopConfigARRAY
            {
                Items =
                {
                    new ShopConfig { Id = 6, Prices = [600] },
                },
            }
        );
    }

    /// <summary>
    /// Below the opening level no countdown is started either: its id stays 0, the value for no
    /// running timer.
    /// </summary>
    [Theory]
    [InlineData(107u, false)]
    [InlineData(108u, true)]
    public void The_dice_board_opens_at_level_108(uint level, bool shown)
    {
        Player(level);
        Board(fakeItem: Rows.Piece);
        Data.ParseData(new RollGameInfo { MapId = 1, LastRefreshTimestamp = Now / 1000 });
        var lobby = Lobby();
        Assert.Equal(shown, lobby.pCom.m_rollGameBtn.Visible);
        Assert.Equal(shown, lobby.rollCountdownId != 0);
        if (!shown)
            return;
        Assert.Equal("x3", lobby.pCom.m_rollGameBtn.m_rewardNum.Text);
        Assert.Equal(1, lobby.pCom.m_rollGameBtn.m_RewardType.SelectedIndex);
        // Lets the countdown tick. The board was refreshed at Now, so seven days less 1.5 seconds
        // remain, and the text begins with 6d.
        Seconds(1.5f);
        Assert.StartsWith("6d", lobby.pCom.m_rollGameBtn.m_rewardCountdown.Text);
    }

    public static TheoryData<uint, long, bool> Dice =>
        new()
        {
            // dice owned, seconds since the ad die was bought (cool-down 600), red point
            { 0, 60, false },
            { 1, 60, true },
            { 0, 600, true },
        };

    /// <summary>
    /// Either a die in hand or an ad die past its cool-down is enough. After 60 of 600 seconds the
    /// ad die is still cooling, so only the owned die lights the second case; 600 of 600 counts as
    /// over.
    /// </summary>
    [Theory]
    [MemberData(nameof(Dice))]
    public void A_die_to_throw_lights_the_dice_board(uint dice, long since, bool red)
    {
        Player(120);
        Board();
        Data.ParseData(new RollGameInfo { MapId = 1, LastRefreshTimestamp = Now / 1000 });
        if (dice > 0)
            Data.MoneyInfo!.Props.Add(new PropInfo { Id = 14, Count = dice });
        Data.ParseData(true, [new ShopInfo { Id = 6, LastPurchaseTime = Now - since * 1000 }]);
        var lobby = Lobby();
        Assert.Equal(red, lobby.pCom.m_rollGameBtn.m_redPoint.Visible);
    }

    [Fact]
    public void The_board_reset_asks_for_the_new_board_once_and_the_reply_restarts_the_countdown()
    {
        Player(120);
        Board(fakeItem: Rows.Piece);
        // The weekly reset falls two seconds from now.
        Data.ParseData(
            new RollGameInfo { MapId = 1, LastRefreshTimestamp = Now / 1000 - 604800 + 2 }
        );
        var lobby = Lobby();
        var first = lobby.rollCountdownId;
        // A week is 604,800 seconds, so the stored refresh at 1,899,395,202 runs out at
        // 1,900,000,002. Five seconds go well past that, and the ticks after the end must not send
        // the request again.
        Seconds(5);
        Assert.Single(Commands(), c => c == CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROLL_GAME_INFO_REQ);
        Data.ParseData(new RollGameInfo { MapId = 1, LastRefreshTimestamp = Now / 1000 });
        // The profile gets the new board before the message tells the lobby to read it. The other
        // way round, the lobby would find the expired board.
        MsgDispatcher.SendLogicMsg(null, MsgType.QueryRollGameInfo, null);
        Assert.NotEqual(first, lobby.rollCountdownId);
        Assert.NotEqual(0, lobby.rollCountdownId);
    }

    // The neon event

    private static void NeonWindow(long startIn, long endIn)
    {
        // Writes a moment in local time, cut to whole seconds. The invariant culture keeps digits
        // and calendar independent of the machine's settings.
        string At(long seconds) =>
            DateTimeOffset
                .FromUnixTimeMilliseconds(Now + seconds * 1000)
                .LocalDateTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        // Start and end share one string, split by a semicolon. Negative offsets lie in the past:
        // -60 and 2 give an event that began a minute ago and ends in two seconds.
        ConfigManager.Instance.SystemConfigModel.AddConfig(
            new SystemConfigARRAY
            {
                Items =
                {
                    new SystemConfig { Id = 9, StringParam = At(startIn) + ";" + At(endIn) },
                },
            }
        );
    }

    [Fact]
    public void The_neon_event_not_begun_stays_hidden_until_the_lobby_is_built_again()
    {
        Player(120);
        NeonWindow(1, 3600);
        var lobby = Lobby();
        Assert.False(lobby.pCom.m_neonBtn.Visible);
        Assert.Equal(0, lobby.neonCountdownID);
        // The clock passes the start, one second away. Display shows the same lobby without
        // building it anew, so the button keeps the state it got at the build.
        Seconds(3);
        lobby.Display();
        Assert.False(lobby.pCom.m_neonBtn.Visible);
    }

    [Fact]
    public void The_neon_button_goes_when_the_event_ends()
    {
        Player(120);
        NeonWindow(-60, 2);
        var lobby = Lobby();
        Assert.True(lobby.pCom.m_neonBtn.Visible);
        Seconds(1.2f);
        Assert.StartsWith("00:00:0", lobby.pCom.m_neonBtn.m_countdowm.Text);
        // Well past the end at two seconds: the countdown must have hidden the button and set its
        // id back to 0.
        Seconds(4);
        Assert.False(lobby.pCom.m_neonBtn.Visible);
        Assert.Equal(0, lobby.neonCountdownID);
    }

    // The black market

    [Fact]
    public void A_market_arrives_once_and_a_past_one_hides_the_button_and_lifts_the_list()
    {
        Player(120);
        var lobby = Lobby();
        var market = lobby.pCom.m_BlackMarketBtn;
        // The list passed to RefreshSecretMarket is empty, so the market can only come from the
        // profile, which has to be filled first.
        Data.ParseData(new SecretMarketInfo { Id = 1, EndTimestamp = Now / 1000 + 3600 });
        Sounds.Clear();
        lobby.RefreshSecretMarket([]);
        Assert.True(market.Visible);
        // The saved mark is 1 while a market is on and returns to 0 when a refresh finds it over.
        Assert.Equal(1, LocalSaveManager.Load(SaveType.BlackMarketRemind));
        Assert.Contains("sfx_ui_businessman", Sounds);
        Frames(2);
        Assert.Equal("01:00:00", market.m_Timer.Text);

        // Emptied so that the sound of the first arrival is not taken for a second one.
        Sounds.Clear();
        lobby.RefreshSecretMarket([]); // the same market again: no second arrival
        Assert.DoesNotContain("sfx_ui_businessman", Sounds);

        Data.ParseData(new SecretMarketInfo { Id = 1, EndTimestamp = Now / 1000 - 10 });
        lobby.RefreshSecretMarket([]);
        Assert.False(market.Visible);
        // With the button gone, the gift list takes over its position.
        Assert.Equal(market.Y, lobby.pCom.m_giftLs.Y);
        Assert.Equal(0, LocalSaveManager.Load(SaveType.BlackMarketRemind));

        Data.ParseData(new SecretMarketInfo { Id = 2, EndTimestamp = Now / 1000 + 3600 });
        lobby.RefreshSecretMarket([]);
        Assert.Contains("sfx_ui_businessman", Sounds);
    }

    [Fact]
    public void A_market_that_runs_out_in_the_lobby_reads_zero_as_it_goes_never_a_time_below_it()
    {
        Player(120);
        Data.ParseData(new SecretMarketInfo { Id = 1, EndTimestamp = Now / 1000 + 3600 });
        var lobby = Lobby();
        lobby.RefreshSecretMarket([]);
        var market = lobby.pCom.m_BlackMarketBtn;
        // The end moves into the past between two ticks, as after a long pause of the lobby.
        Data.ParseData(new SecretMarketInfo { Id = 1, EndTimestamp = Now / 1000 - 5 });
        // No refresh is called after the change. The running tick alone must notice that the end
        // is five seconds past, hide the button and write zero instead of a negative time.
        Seconds(1.5f);
        Assert.False(market.Visible);
        Assert.Equal("00:00:00", market.m_Timer.Text);
    }

    // The discount shop and the calendar

    public static TheoryData<uint[], uint, bool> Discounts =>
        new()
        {
            // first cost type of goods 951 and 952, purchases left of both, red point
            { [1, 1], 1, false }, // paid
            { [4, 4], 0, false }, // free but taken
            { [1, 4], 1, true },
        };

    /// <summary>
    /// A good counts when its first cost type is 4, the free one, and a purchase is left. One such
    /// good is enough: in the last case 951 is paid and 952 alone lights the point.
    /// </summary>
    [Theory]
    [MemberData(nameof(Discounts))]
    public void A_free_daily_discount_lights_the_deals_button(uint[] costs, uint left, bool red)
    {
        Player(120);
        ConfigManager.Instance.ShopConfigModel.AddConfig(
            new ShopConfigARRAY
            {
                Items =
                {
                    new ShopConfig
                    {
                        Id = 951,
                        ItemLocation = 100,
                        CostTypes = [costs[0]],
                    },
                    new ShopConfig
                    {
                        Id = 952,
                        ItemLocation = 100,
                        CostTypes = [costs[1], 1],
                    },
                },
            }
        );
        Data.ParseData(
            true,
            [
                new ShopInfo { Id = 951, PurchaseTimes = left },
                new ShopInfo { Id = 952, PurchaseTimes = left },
            ]
        );
        var lobby = Lobby();
        Assert.Equal(red ? "yes" : "no", lobby.pCom.m_DiscountShopBtn.m_RedPoint.SelectedPage);
    }

    [Fact]
    public void The_calendar_bubble_stays_hidden_and_the_silent_sign_in_goes_out_from_level_110()
    {
        Player(110);
        // Level 110 is not enough for the silent sign-in; this save must be set too, before the
        // lobby is built.
        LocalSaveManager.Save(SaveType.TutorialWeapon, 1);
        var lobby = Lobby();
        Assert.Contains(CMD_CS_ID.DEF_CMD_CS_AVATAR_DAILY_SIGN_IN_REQ, Commands());
        // Shown by hand first, so that the hidden bubble afterwards is the work of the message
        // handler.
        lobby.pCom.m_CalendarBtn.m_MonthlySignInRemind.Visible = true;
        MsgDispatcher.SendLogicMsg(null, MsgType.DailySignIn, null);
        Assert.False(lobby.pCom.m_CalendarBtn.m_MonthlySignInRemind.Visible);
    }
}
