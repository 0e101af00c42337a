/*
 * Drives a battle to its loss, or to the revive offer that can still turn it, and checks the
 * director, the result screen and the player's diamonds at each stage. Most tests start with
 * Replay, since the first visit spares the hero's life, then use DieIntoTheOffer to reach the
 * offer and finish in AssertRevived or AssertLost. The offer and the final loss share one result
 * screen, told apart by OffersRevive. Tests with a time limit push the battle's timer forward by
 * hand, to place its end exactly between two frames.
 */
using Holdout.Engine;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Flow;

/// <summary>A battle lost by death or by time, a hero revived by diamonds or by an ad, and an offer refused.</summary>
public sealed class EndTests : FlowTest
{
    private static PlayerData Profile => ProfileManager.Instance.MyPlayerData;

    private static uint Diamonds => Profile.MoneyInfo!.Diamond;

    /// <summary>
    /// Also false when no result screen is open, so a test for a refused offer must check the loss
    /// as well.
    /// </summary>
    private static bool Offered => Result is { OffersRevive: true };

    private static global::Settlement.UI_Lose Lose => Result!.pCom.m_Lose;

    private static TimerManager Timers => Singleton<TimerManager>.instance!;

    private static float TimeLeft => Timers.GetCurTime(Director.GameTimerEndTimerID);

    /// <summary>The battle's clock runs to its end in one step, between two frames.</summary>
    private static void RunOutTheClock() => Timers.FixedUpdate(TimeLeft + 1f);

    /// <summary>
    /// The picture's name ends in the number of the enum member, so renumbering GameEndType changes
    /// which image is expected.
    /// </summary>
    private static string DeathPicture(GameEndType endType) =>
        UIPackage.GetItemURL("Settlement", "img_lose_" + (int)endType);

    /// <summary>The hero falls; two seconds later the offer opens, and a second later its countdown runs.</summary>
    private void DieIntoTheOffer()
    {
        // The checks at 1.9 and 2.1 seconds bracket the two-second delay from both sides.
        Slay();
        Assert.True(Hero!.IsDeath);
        Seconds(1.9f);
        Assert.False(Offered);
        Seconds(0.2f);
        Assert.True(Offered);
        // An open offer leaves the battle undecided; the end type is set only once the offer is
        // refused or the time runs out.
        Assert.Equal(GameEndType.None, Director.EndType);
        Seconds(1f);
        Assert.NotNull(Result!.ReviveTimeBarTween);
    }

    private void AssertRevived()
    {
        Assert.True(Game.RunUntil(() => Result is null, 600), "the offer stays open");
        var hero = Hero!;
        Assert.False(hero.IsDeath);
        Assert.Equal(hero.MaxHp * 0.5f, hero.HP);
        Assert.Equal(
            (1u, GameEndType.None, true),
            (Director.ReviveTimes, Director.EndType, Director.InGame)
        );
    }

    /// <summary>The battle ends as a loss, settled with the server on the death page.</summary>
    private void AssertLost(GameEndType endType)
    {
        // This wait must come first: the checks below read the settled screen, which needs the
        // server's reply.
        AssertSettled("Death");
        Assert.Equal(endType, Director.EndType);
        Assert.False(Offered);
        Assert.Equal(DeathPicture(endType), Lose.m_Lose.m_Image.Url);
        // A time-out can end the battle with the hero still standing, so death is required only
        // for the other end types.
        Assert.True(Hero!.IsDeath || endType == GameEndType.TimeOut);
        Seconds(1f);
        Assert.True(Lose.m_BackBtn.Visible);
    }

    [Theory]
    [InlineData("let the countdown run out")]
    [InlineData("skip the ad")]
    public void Refusing_the_revive_loses_the_battle(string how)
    {
        // The street holds two zombies, so a goal of 99 kills cannot be met and the battle cannot
        // be won midway.
        Replay(GamePassType.KillAllMonster, [0, 99]);
        var diamonds = Diamonds;
        DieIntoTheOffer();
        if (how == "skip the ad")
        {
            Tap(Lose.m_ReviveADButton);
            Assert.True(Game.RunUntil(() => Video is not null, 60), "no video");
            // The bar's fill is read twice, a second apart, to show that the countdown holds still
            // while the video is up.
            var held = Lose.m_RevivePB.m_reviveCDBar.FillAmount;
            Seconds(1f);
            Assert.Equal(held, Lose.m_RevivePB.m_reviveCDBar.FillAmount);
            Video!.Skip();
            Assert.Equal(1f, GameTime.TimeScale);
        }
        // The offer must outlast these four seconds and then close within 240 more frames, which
        // bounds the countdown from both sides.
        Seconds(4f);
        Assert.True(Offered, "the countdown ran out early");
        Assert.True(Game.RunUntil(() => !Offered, 4 * 60), "the countdown stands still");
        AssertLost(GameEndType.Death);
        Assert.Equal(diamonds, Diamonds);
    }

    [Fact]
    public void A_fallen_hero_struck_again_before_and_during_the_offer_still_loses_when_it_runs_out()
    {
        Replay(GamePassType.KillAllMonster, [0, 99]);
        Slay();
        Seconds(1.5f);
        Slay();
        Seconds(1f);
        // 2.5 seconds after the first blow the offer is open, so the second blow at 1.5 did not
        // restart the wait; a restart would delay it to 3.5.
        Assert.True(Offered);
        Slay();
        Assert.True(Game.RunUntil(() => !Offered, 4 * 60 * 60), "the countdown stands still");
        AssertLost(GameEndType.Death);
    }

    [Fact]
    public void A_revive_for_diamonds_pays_the_server_and_the_next_death_loses()
    {
        Replay(GamePassType.KillAllMonster, [0, 99]);
        var diamonds = Diamonds;
        DieIntoTheOffer();
        Tap(Lose.m_ReviveButton);
        AssertRevived();
        // The price is 20, and the count is unsigned, so the profile must hold at least that many
        // beforehand.
        Assert.Equal(diamonds - 20, Diamonds);

        Seconds(4f); // past the revive's invincibility
        Slay();
        // Just past the moment the first offer would have opened, which shows that a second death
        // brings none.
        Seconds(2.1f);
        Assert.False(Offered);
        AssertLost(GameEndType.Death);
    }

    [Fact]
    public void A_revive_by_ad_freezes_the_battle_while_the_video_plays()
    {
        Replay(GamePassType.KillAllMonster, [0, 99]);
        var diamonds = Diamonds;
        DieIntoTheOffer();
        Tap(Lose.m_ReviveADButton);
        Assert.True(Game.RunUntil(() => Video is not null, 60), "no video");
        Assert.Equal(0f, GameTime.TimeScale);
        // Nobody skips the video here: it plays to its end inside this wait, and frames keep
        // running although the time scale is 0.
        AssertRevived();
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(diamonds, Diamonds);
    }

    [Fact]
    public void A_fallen_hero_carried_onto_the_exit_does_not_win()
    {
        // With Arrive, touching the exit is enough to win, so only the hero's death can keep this
        // battle open.
        Replay(GamePassType.Arrive, []);
        Slay();
        Walk(PortalAt);
        Assert.True(PortalShown, "the dead hero took the exit");
        Assert.Equal(GameEndType.None, Director.EndType);
        Seconds(2.1f);
        Assert.True(Offered);
    }

    [Fact]
    public void A_time_limit_that_runs_out_loses_at_once_with_no_offer()
    {
        Play(GamePassType.KillAllMonster, [0, 99], timeLimit: 4);
        var start = Holdout.Engine.GameTime.Time;
        Assert.Equal("00:04", Hud!.pCom.m_Timer.m_Timer.Text);
        Seconds(2.5f);
        // Read from the battle timer once a second.
        Assert.Contains(Hud!.pCom.m_Timer.m_Timer.Text, new[] { "00:01", "00:02", "00:03" });
        Assert.True(Game.RunUntil(() => Director.EndType != GameEndType.None, 60 * 60));
        Assert.InRange(Holdout.Engine.GameTime.Time - start, 3.5, 5.0);
        // Reads 1 although no revive took place, so this value is not a plain count of revives
        // granted.
        Assert.Equal(1u, Director.ReviveTimes);
        AssertLost(GameEndType.TimeOut);
        // A win would have moved this on to 102.
        Assert.Equal(101u, Profile.BaseInfo!.CurLevelId);
    }

    [Theory]
    [InlineData("diamonds")]
    [InlineData("ad")]
    public void A_revive_pressed_after_the_time_limit_ran_out_under_the_offer_is_not_asked_for(
        string how
    )
    {
        Replay(GamePassType.KillAllMonster, [0, 99], timeLimit: 60);
        var diamonds = Diamonds;
        DieIntoTheOffer();
        RunOutTheClock();
        // The settlement goes out with the next frame; until then the offer still shows.
        Assert.Equal(GameEndType.TimeOut, Director.EndType);
        Assert.True(Offered);
        Tap(how == "ad" ? Lose.m_ReviveADButton : Lose.m_ReviveButton);
        // The loss is settled on the offer's own screen, which keeps its picture.
        AssertSettled("Death");
        Assert.Equal(GameEndType.TimeOut, Director.EndType);
        Assert.False(Offered);
        Assert.True(Hero!.IsDeath);
        Assert.Null(Video);
        Assert.Equal(diamonds, Diamonds);
    }

    [Fact]
    public void A_revive_paid_for_as_the_time_limit_runs_out_revives_the_hero_with_the_time_that_was_left()
    {
        Replay(GamePassType.KillAllMonster, [0, 99], timeLimit: 60);
        var diamonds = Diamonds;
        DieIntoTheOffer();
        Tap(Lose.m_ReviveButton);
        // The request is on the wire and its reply comes with the next frame: the clock runs out before it.
        var left = TimeLeft;
        RunOutTheClock();
        AssertRevived();
        Assert.Equal(diamonds - 20, Diamonds);
        // The timer gets back what it had before the jump, less at most a second: with 57 left, 56
        // to 57 passes.
        Assert.InRange(TimeLeft, left - 1f, left);
        Assert.True(Ui.IsUIShow("VirtualController"));

        // With no paid revive pending, the same jump now ends the battle, and no second charge
        // follows.
        RunOutTheClock();
        AssertLost(GameEndType.TimeOut);
        Assert.Equal(diamonds - 20, Diamonds);
    }
}
