/*
 * Covers the revive offer on the death page: its buttons, its countdown, and what pauses, resumes
 * or ends it. ReviveOffer brings the offer up and Offered also waits until the countdown runs. A
 * tap then starts a diamond, ticket or ad revive, and the test plays the server or the ad by
 * closing the NetworkLoading overlay, sending a message or calling Ad. An offer that runs out asks
 * to settle the level as lost, which SettledAsLoss reads from the recorded requests.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Ads;

namespace Holdout.Game.Tests.Settlement;

public sealed class RevivePageTests : SettlementTest
{
    /// <summary>The offer's transition is over and the countdown runs.</summary>
    private UI_Settlement_Ctrl Offered()
    {
        var screen = ReviveOffer();
        Seconds(0.5f);
        Assert.NotNull(screen.ReviveTimeBarTween);
        return screen;
    }

    /// <summary>
    /// The filled share of the bar, which falls as time passes; two equal readings mean that the
    /// countdown is held.
    /// </summary>
    private static float Bar(UI_Settlement_Ctrl screen) =>
        screen.pCom.m_Lose.m_RevivePB.m_reviveCDBar.FillAmount;

    /// <summary>
    /// Looks through the requests made so far, so a false result also proves that no loss was
    /// settled earlier in the test.
    /// </summary>
    private bool SettledAsLoss => Front.Requests.Contains("settle 104 False");

    /// <summary>
    /// The price is 20: exactly 20 diamonds enable the button and 19 do not. The ticket text is
    /// owned over needed, and its page turns to 1 once a ticket is owned.
    /// </summary>
    [Theory]
    [InlineData(20u, 0u, true, "0/1", 0)]
    [InlineData(19u, 3u, false, "3/1", 1)]
    public void The_revive_buttons_show_price_and_tickets(
        uint diamonds,
        uint tickets,
        bool enabled,
        string ticketText,
        int ticketPage
    )
    {
        Money(diamonds, tickets);
        var lose = ReviveOffer().pCom.m_Lose;
        Assert.Equal("Death", Screen!.pCom.m_Ctrl.SelectedPage);
        Assert.Equal(enabled, lose.m_ReviveButton.Enabled);
        Assert.Equal("20", lose.m_ReviveButton.m_Count.Text);
        Assert.Equal(ticketText, lose.m_ReviveADButton.m_Count.Text);
        Assert.Equal(ticketPage, lose.m_ReviveADButton.m_HaveADFree.SelectedIndex);
        Assert.False(lose.m_BackBtn.Visible);
    }

    [Fact]
    public void Revive_by_diamonds_holds_the_countdown_until_the_server_revives_the_hero()
    {
        var screen = Offered();
        Tap(screen.pCom.m_Lose.m_ReviveButton);
        Assert.True(IsOpen("NetworkLoading"));
        var held = Bar(screen);
        // Longer than the whole countdown, so an offer that was not held would have been settled
        // as lost by now.
        Seconds(7);
        Assert.Equal(held, Bar(screen));
        Assert.False(SettledAsLoss);

        // The reply's handler closes the overlay, then announces the revive.
        Ui.HideUI("NetworkLoading");
        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, []);
        // The screen leaves the stack as soon as the message is handled, but is gone only a frame
        // later.
        Assert.Null(Ui.Top);
        Assert.Equal(1u, Director.ReviveTimes);
        Frames(1);
        Assert.Null(Screen);
    }

    [Fact]
    public void Revive_by_ad_closes_the_offer_after_the_ad()
    {
        var screen = Offered();
        Tap(screen.pCom.m_Lose.m_ReviveADButton);
        Assert.Equal(1, Ad.Shown);
        Ad.Succeed();
        Frames(1);
        Assert.Null(Screen);
        Assert.Equal(1u, Director.ReviveTimes);
    }

    [Fact]
    public void A_refused_revive_lets_the_countdown_run_on_into_the_loss()
    {
        var screen = Offered();
        Tap(screen.pCom.m_Lose.m_ReviveButton);
        Seconds(1);
        // A refusal is the overlay closing with no Revive message after it; that alone must let
        // the countdown go on.
        Ui.HideUI("NetworkLoading");
        Seconds(7);
        Assert.True(SettledAsLoss);
    }

    [Fact]
    public void A_failed_ad_resumes_the_countdown_where_it_stood()
    {
        var screen = Offered();
        Tap(screen.pCom.m_Lose.m_ReviveADButton);
        var held = Bar(screen);
        Seconds(3);
        Ad.Fail();
        // Read before any time passes: the bar takes up where it stood, without a jump for the
        // three seconds of the ad.
        Assert.Equal(held, Bar(screen));
        Seconds(0.5f);
        Assert.True(Bar(screen) < held);
        Seconds(6);
        Assert.True(SettledAsLoss);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ticket_spent_for_the_ad_revive_waits_for_the_server(bool accepted)
    {
        // An owned ticket replaces the ad, so the tap opens the request overlay and no ad is
        // shown.
        Money(20, tickets: 1);
        var screen = Offered();
        Tap(screen.pCom.m_Lose.m_ReviveADButton);
        Assert.Equal(0, Ad.Shown);
        Assert.True(IsOpen("NetworkLoading"));
        Seconds(7);
        Assert.False(SettledAsLoss);

        // The use reply closes the overlay; only an accepted one echoes the ticket, which counts as the ad.
        Ui.HideUI("NetworkLoading");
        if (accepted)
            MsgDispatcher.SendLogicMsg(null, MsgType.UseProp, [Constant.ADFreeId, 1u]);
        Seconds(7);
        Assert.Equal(accepted, Screen is null);
        Assert.Equal(!accepted, SettledAsLoss);
        // One in both cases: an accepted revive counts, and so does an offer that ran out.
        Assert.Equal(1u, Director.ReviveTimes);
    }

    [Theory]
    [InlineData("diamonds", true)]
    [InlineData("diamonds", false)]
    [InlineData("ticket", true)]
    [InlineData("ticket", false)]
    public void A_revive_awaited_from_the_server_holds_the_time_limit_until_its_reply(
        string how,
        bool accepted
    )
    {
        Singleton<TimerManager>.CreateInstance();
        var timers = Singleton<TimerManager>.instance!;
        // A battle limit of 60 seconds that announces its end through GameTimerEnd.
        Director.GameTimerEndTimerID = timers.RegisterTimer(60f, MsgType.GameTimerEnd, null);
        timers.FixedUpdate(0f); // adopted, as by the battle's first step
        Money(20, tickets: how == "ticket" ? 1u : 0u);
        var screen = Offered();
        Tap(
            how == "ticket"
                ? screen.pCom.m_Lose.m_ReviveADButton
                : screen.pCom.m_Lose.m_ReviveButton
        );
        Assert.True(IsOpen("NetworkLoading"));
        // One step past the whole limit; while the reply is awaited it must neither end the battle
        // nor take anything off the 60 seconds.
        timers.FixedUpdate(61f);
        Assert.Equal(GameEndType.None, Director.EndType);
        Assert.Equal(60f, timers.GetCurTime(Director.GameTimerEndTimerID));

        Ui.HideUI("NetworkLoading");
        if (accepted)
            MsgDispatcher.SendLogicMsg(
                null,
                how == "ticket" ? MsgType.UseProp : MsgType.Revive,
                how == "ticket" ? [Constant.ADFreeId, 1u] : []
            );
        // Too short for the countdown to run out, so after a refusal the offer is still open.
        Frames(2);
        Assert.Equal(accepted, Screen is null);
        // The same step now does end the battle, which shows that the hold is lifted by either
        // reply.
        timers.FixedUpdate(61f);
        Assert.Equal(GameEndType.TimeOut, Director.EndType);
    }

    [Fact]
    public void With_no_ad_to_show_the_countdown_goes_on()
    {
        // Drops the base class's ad so that one which is never ready can take its place; a tap
        // must then not hold the countdown.
        ADManager.Reset();
        ADManager.Instance.Init(new NoAd());
        var screen = Offered();
        Tap(screen.pCom.m_Lose.m_ReviveADButton);
        Seconds(6.5f);
        Assert.True(SettledAsLoss);
    }

    private sealed class NoAd : ADBase
    {
        public override bool AdReady() => false;
    }

    [Fact]
    public void A_second_death_while_the_offer_is_up_still_lets_it_run_out()
    {
        var screen = ReviveOffer();
        Seconds(2);
        // A second end arrives while the offer is open; it must neither open another screen nor
        // stop the first from expiring.
        Director.End(GameEndType.Death, 0f);
        Frames(2);
        Assert.Same(screen, Screen);
        Seconds(6.5f);
        Assert.True(SettledAsLoss);
    }

    [Fact]
    public void A_second_death_after_the_countdown_began_leaves_it_as_it_stands()
    {
        var screen = Offered();
        var tween = screen.ReviveTimeBarTween;
        Seconds(1);
        var bar = Bar(screen);
        Director.End(GameEndType.Death, 0f);
        Frames(2);
        Seconds(1);
        // The same tween object shows that the countdown was not restarted, and the lower bar that
        // it was not stopped.
        Assert.Same(tween, screen.ReviveTimeBarTween);
        Assert.True(Bar(screen) < bar);

        // The diamonds paid hold the one countdown there is, whatever time passes before the reply.
        Tap(screen.pCom.m_Lose.m_ReviveButton);
        Seconds(7);
        Assert.False(SettledAsLoss);
        // Still zero, as the offer has neither been accepted nor run out.
        Assert.Equal(0u, Director.ReviveTimes);
    }

    [Fact]
    public void A_revive_pressed_during_the_opening_still_holds_the_countdown()
    {
        // ReviveOffer and not Offered, because the tap has to come before the countdown exists.
        var screen = ReviveOffer();
        Assert.Null(screen.ReviveTimeBarTween);
        Tap(screen.pCom.m_Lose.m_ReviveADButton);
        Seconds(8);
        // The tween was made after the tap, yet it must start held; only the failed ad below lets
        // it run.
        Assert.NotNull(screen.ReviveTimeBarTween);
        Assert.False(SettledAsLoss);
        Ad.Fail();
        Seconds(6.5f);
        Assert.True(SettledAsLoss);
    }

    [Fact]
    public void The_countdown_runs_out_into_the_death_page_of_the_same_screen()
    {
        var screen = Offered();
        Seconds(3);
        // Three seconds use up about half of the bar, and the next three end it.
        Assert.InRange(Bar(screen), 0.45f, 0.52f);
        Assert.False(SettledAsLoss);
        Seconds(3);
        Assert.True(SettledAsLoss);
        Assert.Equal(1u, Director.ReviveTimes);
        // The buttons are dead from the moment of expiry, before the settled loss arrives to hide
        // them.
        Assert.False(screen.pCom.m_Lose.m_ReviveButton.Touchable);

        // The settled loss arrives while the expired offer is still open, and must turn that same
        // screen into the death page.
        Lose();
        var lose = screen.pCom.m_Lose;
        Assert.Same(screen, Screen);
        Assert.False(lose.m_RevivePB.Visible);
        Assert.False(lose.m_ReviveButton.Visible);
        Assert.False(lose.m_ReviveADButton.Visible);
        Seconds(1);
        Assert.True(lose.m_BackBtn.Visible);
        Assert.True(lose.m_Direct.Visible);
        Assert.Equal("50", lose.m_coinNum.Text);
        Assert.EndsWith("il2", lose.m_Lose.m_Image.Url);
    }

    [Fact]
    public void A_time_out_shows_its_own_picture()
    {
        // Skips the offer, so the plain page opens at once; a time-out takes picture il3 where the
        // death above takes il2.
        Director.ReviveTimes = 1;
        Lose(GameEndType.TimeOut);
        Assert.EndsWith("il3", Screen!.pCom.m_Lose.m_Lose.m_Image.Url);
    }

    [Fact]
    public void A_late_revive_does_not_close_a_settled_page()
    {
        Win();
        // Revive closes an open offer, but here the screen shows a settled win and has to stay.
        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, []);
        Frames(1);
        Assert.NotNull(Screen);
    }

    /// <summary>
    /// The revive offer's bar and buttons stand right under the level name; the plain death page, after an
    /// expired offer as when it opens alone, shows the gold line, the redirect cells and the back button. On
    /// each the panel ends under what it shows.
    /// </summary>
    [Theory]
    [InlineData("offer")]
    [InlineData("expired")]
    [InlineData("death")]
    public void The_death_page_leaves_no_empty_band(string state)
    {
        if (state == "death")
        {
            Director.ReviveTimes = 1;
            Lose();
        }
        else
            Offered();
        if (state == "expired")
        {
            // Lets the offer run out before the loss comes in, so the page is reused and not
            // opened anew.
            Seconds(7);
            Lose();
        }
        Seconds(1);
        var lose = Screen!.pCom.m_Lose;
        Assert.Equal(state == "offer", lose.m_ReviveButton.IsShown);
        // The first child is the panel to be measured. One list serves the three states, although
        // different parts of it are shown in each.
        NoEmptyBand(
            lose.GetChildAt(0),
            lose.m_LevelName,
            lose.m_coinNum,
            lose.m_Direct,
            lose.m_BackBtn,
            lose.m_RevivePB,
            lose.m_ReviveButton,
            lose.m_ReviveADButton
        );
    }
}
