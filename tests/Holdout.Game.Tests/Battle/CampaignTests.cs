/*
 * Plays campaign battles through LevelManager from entry to exit and checks what the player and
 * the server would be told. The constructor loads a few levels, an empty scene source and a
 * director; Begin enters a level, waits until play has started and clears the logs. Tests then
 * call End, PVESettle or PVEExitGame, or send messages, and let time pass with Seconds. Requests
 * to the front are read from Front.Calls and battle messages from Heard. End closes the battle and
 * leads to the settle request, while PVESettle shows the result.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game;
using Run.Res;

namespace Holdout.Game.Tests.Battle;

/// <summary>A campaign battle from the start reply, through its one end, to the way back.</summary>
public class CampaignTests : BattleTest
{
    private sealed class EmptyScenes : ISceneSource
    {
        public bool Exists(string name) => true;

        public IEnumerable<float> Build(string name)
        {
            // One step reporting full progress is enough for the loader to finish.
            yield return 1f;
        }
    }

    private static LevelManager Director => LevelManager.Instance!;

    public CampaignTests()
    {
        SceneLoader.Source = new EmptyScenes();
        var levels = new LevelConfigARRAY();
        // Level 101 has a 30 s limit and its own frame rate. Level 102 leaves TimeLimit at 0,
        // which means no limit.
        levels.Items.Add(
            new LevelConfig
            {
                Id = 101,
                SceneName = "L101",
                TimeLimit = 30,
                Type = 1,
                FrameRate = 30,
            }
        );
        levels.Items.Add(
            new LevelConfig
            {
                Id = 102,
                SceneName = "L102",
                Type = 3,
                PassParams = [0, 2],
            }
        );
        // Chapter 1 runs 101, 102 and breaks before 104; the advanced chapter runs 10101, 10102.
        foreach (var id in new[] { 104, 10101, 10102 })
            levels.Items.Add(
                new LevelConfig
                {
                    Id = id,
                    SceneName = $"L{id}",
                    Type = 3,
                    PassParams = [0, 2],
                }
            );
        ConfigManager.Instance.LevelConfigModel.AddConfig(levels);
        LevelManager.CreateInstance();
        Director.Init();
        // Listening starts only once the director exists; Begin later clears what was heard while
        // a level was being entered.
        Listen(
            MsgType.InitTime,
            MsgType.GenerateItem,
            MsgType.GameEnd,
            MsgType.ShowVirtualController
        );
    }

    private void Begin(int level)
    {
        Director.EnterPVEGame(level, 0, false, false);
        Frames(10); // the scene loads
        // The HUD is pushed at the real start of play, so its absence here and presence after 2.1
        // s prove the two-second wait.
        Assert.DoesNotContain("push HUD", Front.Calls);
        Seconds(2.1f);
        Assert.Contains("push HUD", Front.Calls);
        // After this, both logs hold only what the test itself causes, which lets tests compare
        // the whole list of calls.
        Front.Calls.Clear();
        Heard.Clear();
    }

    /// <summary>
    /// Rounds up to whole frames at 60 a second, also in a level with a FrameRate of 30.
    /// </summary>
    private static void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f));

    /// <summary>
    /// The trailing space matters: without it, "settlement Revive" and "settlement Finish" would be
    /// counted too.
    /// </summary>
    private int Settles => Front.Calls.Count(c => c.StartsWith("settle "));

    private bool RevivesOffered => Front.Calls.Contains("settlement Revive");

    [Fact]
    public void Entering_sets_up_the_battle_and_begins_two_seconds_after_the_scene_is_in()
    {
        Director.EnterPVEGame(101, 0, false, false);
        Assert.True(Director.InGame);
        Assert.True(Singleton<LockstepManager>.instance!.GameStart);
        Assert.Equal(("L101", 30), (Director.CurLevelConfig!.SceneName, GameTime.TargetFrameRate));
        Frames(10);
        Seconds(2.1f);
        Assert.Equal(GamePassType.Arrive, Director.CurPassType);
        Assert.Contains("GenerateItem Portal 0", Heard);
        Assert.Contains("InitTime 30", Heard);
        Assert.NotEqual(-1, Director.GameTimerEndTimerID);
        Assert.DoesNotContain("show GuideUI", Front.Calls);
    }

    [Fact]
    public void A_level_without_a_time_limit_arms_none()
    {
        Begin(102);
        Assert.Equal(-1, Director.GameTimerEndTimerID);
        // Begin has cleared Heard, so the level is entered again by hand to see whether the start
        // of play sends InitTime.
        Director.EnterPVEGame(102, 0, false, false);
        Frames(10);
        Seconds(2.1f);
        Assert.DoesNotContain(Heard, h => h.StartsWith("InitTime"));
    }

    /// <summary>
    /// The first end settles the battle and cancels its time limit. The two later ones change
    /// neither EndType nor the calls, but each still hides the controller, hence three messages.
    /// </summary>
    [Fact]
    public void A_battle_ends_once_and_a_second_end_only_hides_the_controller()
    {
        Begin(101);
        Director.End(GameEndType.Success, 2f);
        Director.End(GameEndType.Death, 0f);
        Director.End(GameEndType.TimeOut, 0f);
        Seconds(3f);
        Assert.Equal(["settle 101 True [] []"], Front.Calls);
        Assert.Equal(GameEndType.Success, Director.EndType);
        Assert.Equal(3, Heard.Count(h => h == "ShowVirtualController False"));
        Assert.Equal(-1, Director.GameTimerEndTimerID);
    }

    [Fact]
    public void A_first_death_offers_a_revive_after_two_seconds_and_a_second_death_fails()
    {
        Begin(101);
        Director.End(GameEndType.Death, 2f);
        Seconds(1.9f);
        Assert.False(RevivesOffered);
        Seconds(0.2f);
        Assert.True(RevivesOffered);
        // While a revive is still possible the battle hasn't ended, so EndType stays None and the
        // controller is shown again.
        Assert.Equal(GameEndType.None, Director.EndType);
        Assert.Contains("ShowVirtualController True", Heard);

        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, null);
        Director.End(GameEndType.Death, 2f);
        // With the one revive used, the second death ends the battle at once; only the settle
        // request waits for the 2 s delay. The checks at 1.9 s and 2.1 s fall on either side of
        // it.
        Assert.Equal(GameEndType.Death, Director.EndType);
        Seconds(1.9f);
        Assert.Equal(0, Settles);
        Seconds(0.2f);
        Assert.Equal(["settle 101 False [] []"], Front.Calls.Where(c => c.StartsWith("settle ")));
    }

    [Fact]
    public void A_time_out_fails_at_once_and_allows_no_revive_afterwards()
    {
        Begin(101);
        Seconds(30.1f);
        // The timeout itself raises ReviveTimes to 1 although nobody was revived, and that rules
        // out the offer for the death that follows.
        Assert.Equal(
            (GameEndType.TimeOut, 1u, 1),
            (Director.EndType, Director.ReviveTimes, Settles)
        );
        Director.End(GameEndType.Death, 2f);
        Seconds(3f);
        Assert.False(RevivesOffered);
        Assert.Equal(1, Settles);
    }

    /// <summary>
    /// Each name is carried out by Leave, so a new way of leaving needs an entry here and a case
    /// there.
    /// </summary>
    public static TheoryData<string> WaysTheBattleIsLeft =>
        new() { "exit", "settle", "won", "timed out" };

    [Theory]
    [MemberData(nameof(WaysTheBattleIsLeft))]
    public void A_waiting_revive_offer_does_not_outlive_the_battle(string way)
    {
        Begin(101);
        Director.End(GameEndType.Death, 2f);
        // One second is half of the offer's 2 s delay, so the offer is still waiting when the
        // battle is left; 3 s more would easily bring it up.
        Seconds(1f);
        Leave(way);
        Seconds(3f);
        Assert.False(RevivesOffered);
    }

    /// <summary>
    /// Only these two ways apply, since the battle has already ended by death: winning or timing
    /// out would be a second end and change nothing.
    /// </summary>
    [Theory]
    [InlineData("exit")]
    [InlineData("settle")]
    public void A_waiting_failure_does_not_outlive_the_battle(string way)
    {
        Begin(101);
        // Using up the revive first turns the next death into a final failure.
        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, null);
        Director.End(GameEndType.Death, 2f);
        Seconds(1f);
        Leave(way);
        Seconds(3f);
        Assert.Equal(0, Settles);
    }

    private void Leave(string way)
    {
        switch (way)
        {
            case "exit":
                Director.PVEExitGame();
                break;
            case "settle":
                Director.PVESettle(false, new List<CommodityInfo>(), new List<CommodityInfo>());
                break;
            case "won":
                Director.End(GameEndType.Success, 2f);
                break;
            case "timed out":
                // Sending the message the battle timer would send avoids running the full 30 s.
                MsgDispatcher.SendLogicMsg(null, MsgType.GameTimerEnd, null);
                break;
        }
    }

    [Fact]
    public void Settling_fills_the_result_screen_and_clears_the_battles_counters()
    {
        Begin(101);
        Director.KillMonsterNum = 5;
        Director.AddMoney(7);
        Director.End(GameEndType.Success, 2f);
        Director.PVESettle(true, new List<CommodityInfo>(), new List<CommodityInfo>());
        // The settle request belongs to End, and the two settlement calls to PVESettle. The
        // counters are cleared only with the latter.
        Assert.Equal(
            ["settle 101 True [] []", "push Settlement", "settlement Finish"],
            Front.Calls
        );
        Assert.Equal((0, 0u), (Director.KillMonsterNum, Director.MoneyNum));
        Assert.Contains("GameEnd True", Heard);
    }

    [Fact]
    public void The_settle_names_each_handbook_monster_killed_once_in_the_order_first_killed()
    {
        // Kinds 3 and 1 share handbook entry 50; kind 2 is entry 60. Only the level-1 row counts.
        var monsters = new MonsterConfigARRAY();
        foreach (
            var (id, level, handbook) in new[]
            {
                (1u, 1u, 50u),
                (1u, 2u, 99u),
                (2u, 1u, 60u),
                (3u, 1u, 50u),
            }
        )
            monsters.Items.Add(
                new MonsterConfig
                {
                    Id = id,
                    Level = level,
                    HandbookID = handbook,
                }
            );
        ConfigManager.Instance.MonsterConfigModel.AddConfig(monsters);
        Begin(101);
        // Kind 3 gives entry 50, kind 2 gives 60, and kind 1 leads to 50 again and is dropped,
        // which leaves [50,60]. Had the level 2 row of kind 1 counted, 99 would appear.
        foreach (var id in new uint[] { 3, 2, 1 })
            Director.killMonsterId[id] = 1;

        Director.End(GameEndType.Success, 2f);

        // No time passes before this check: a win sends its request at once, despite the 2 s
        // passed to End.
        Assert.Equal(["settle 101 True [50,60] []"], Front.Calls);
    }

    [Theory]
    [InlineData(0u, 101, false)]
    [InlineData(7u, 101, true)]
    [InlineData(7u, 102, false)] // a level of type 2 takes no pre-battle draw
    public void The_pre_battle_draw_applies_only_when_one_is_held_and_the_level_takes_it(
        uint gachaId,
        int level,
        bool applied
    )
    {
        var draws = new GachaConfigARRAY();
        draws.Items.Add(new GachaConfig { Id = 7, Type = 2 });
        ConfigManager.Instance.GachaConfigModel.AddConfig(draws);
        // LevelType is separate from Type, which sets how the level is won. It has to be changed
        // before entering, when the draw is decided.
        ConfigManager.Instance.LevelConfigModel.GetConfig(102)!.LevelType = 2;

        Director.EnterPVEGame(level, gachaId, false, false);

        // The pattern is false for null as well, so it covers the case where no draw was applied.
        Assert.Equal(applied, Director.CurGachaConfig is { Id: 7 });
    }

    [Fact]
    public void Leaving_tears_the_battle_services_down()
    {
        Begin(101);
        Director.PVEExitGame();
        Assert.False(Director.InGame);
        Assert.False(Singleton<LockstepManager>.HasInstance || Singleton<TimerManager>.HasInstance);
        // The rate goes back to 60 from the 30 that level 101 had set.
        Assert.Equal(60, GameTime.TargetFrameRate);
        Assert.DoesNotContain(Front.Calls, c => c.StartsWith("save surprises"));
        Assert.Equal(-1, Director.GameTimerEndTimerID);
        Assert.True(Director.IsMode(GameMode.PVE));
    }

    /// <summary>
    /// A level counts as a guide level only while it is the player's newest, so 102 played with 103
    /// open is an ordinary battle. Level 104 opens the tutorial but has no step to start, which the
    /// null stands for.
    /// </summary>
    [Theory]
    [InlineData(102, 102, true, "guide 2070")]
    [InlineData(102, 103, false, null)]
    [InlineData(104, 104, true, null)]
    public void A_guide_level_played_for_the_first_time_opens_the_tutorial_and_starts_its_step(
        int level,
        int newest,
        bool guide,
        string? step
    )
    {
        Front.NewestLevel = newest;
        Director.EnterPVEGame(level, 0, false, false);
        Assert.Equal(guide, Director.IsGuideLevel);
        Frames(10);
        Seconds(2.1f);
        Assert.Equal(guide, Front.Calls.Contains("show GuideUI"));
        // The prefix is case-sensitive and anchored at the start, so "show GuideUI" doesn't match
        // it.
        Assert.Equal(step, Front.Calls.FirstOrDefault(c => c.StartsWith("guide")));
    }

    /// <summary>
    /// Level 102 ends the run 101, 102. Level 104 stands behind the gap at 103, so its chapter is
    /// broken, and 10102 doesn't count although it is the last of the advanced chapter.
    /// </summary>
    [Theory]
    [InlineData(101, false)]
    [InlineData(102, true)]
    [InlineData(104, false)]
    [InlineData(10102, false)]
    public void Only_the_last_level_of_an_unbroken_chapter_finishes_it(int level, bool last)
    {
        Director.CurLevelID = level;
        Assert.Equal(last, Director.ChapterFinish());
    }

    [Fact]
    public void Found_surprises_are_saved_on_the_way_back_and_extra_rewards_are_asked_once_each()
    {
        Begin(101);
        Director.UnlockSurpriseIds(7);
        Director.GetExtraReward([
            new CommodityInfo
            {
                Type = 0,
                Id = 1,
                Level = 4,
                Count = 300,
            },
            new CommodityInfo
            {
                Type = 4,
                Id = 16,
                Count = 1,
            },
        ]);
        Director.PVEExitGame();
        // Both rewards are requested at level 1, the one given as level 4 and the one with no
        // level. The surprises follow only on exit.
        Assert.Equal(["add 0 1 1 300", "add 4 16 1 1", "save surprises 7"], Front.Calls);
    }

    [Fact]
    public void The_server_client_reaches_the_director_while_it_lives()
    {
        var director = Director;
        var battle = Holdout.Game.Net.BattleDirector.Current;
        // The networking side and the tests hold the very same object, so a change made through
        // one is seen through the other.
        Assert.Same(director, battle);
        Director.KillMonsterNum = 4;
        Assert.Equal(4, battle.KillMonsterNum);
        battle.EnterPVEGame(101, 0, false, false);
        Assert.True(Director.InGame);

        director.DestroySelf();
        // One frame is run after DestroySelf before the checks. Current then gives another object
        // with zeroed counters, not null, so callers can still use it without a battle.
        Frames(1);
        Assert.NotSame(director, Holdout.Game.Net.BattleDirector.Current);
        Assert.Equal(0, Holdout.Game.Net.BattleDirector.Current.KillMonsterNum);
    }
}
