using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Ui;

/// <summary>The stand-in rewarded video as the player meets it: a card in the window, run through the ad front.</summary>
public sealed class VideoCardTests : UiTest, IMsgReceiver
{
    private readonly List<string> _seen = new();
    private readonly PlaceholderVideoSdk _video = new();

    public VideoCardTests()
    {
        ProfileManager.Reset();
        ADManager.Reset();
        DotManager.Reset();
        ADManager.Instance.Init(new ADNetwork(_video));
        _video.Opened += () => _seen.Add("opened");
        _video.Started += () => _seen.Add("started");
        _video.Ended += () => _seen.Add("ended");
        _video.Rewarded += (_, _) => _seen.Add("rewarded");
        // Heard after the adapter's own handler, which sends the outcome from inside the closed event.
        _video.Closed += () => _seen.Add("closed " + (IsOpen(Card) ? "over the card" : "after it"));
        MsgDispatcher.RegisterLogicMsg(
            this,
            MsgType.ReceiveAdReward,
            p => _seen.Add($"reward {p[0]}")
        );
        MsgDispatcher.RegisterLogicMsg(this, MsgType.OpenADFail, p => _seen.Add($"fail {p[0]}"));
    }

    private const string Card = UI_RewardVideo_Ctrl.WindowName;

    private RewardVideo.UI_Card Shown => Ui.GetUIControl<UI_RewardVideo_Ctrl>()!.pCom.m_card;

    public override void Dispose()
    {
        ADManager.Reset();
        GameTime.TimeScale = 1;
        base.Dispose();
    }

    [Fact]
    public void A_watched_card_counts_down_in_real_time_then_pays_and_closes()
    {
        Assert.True(ADManager.Instance.ShowRewardAd(ADType.Revive, null));
        Assert.False(IsOpen(Card));
        Frames(1);

        Assert.True(IsOpen(Card));
        Assert.Equal(["opened", "started"], _seen);
        Assert.Equal("3", Shown.m_count.Text);
        Assert.Equal(0f, GameTime.TimeScale);

        // The revive froze the game clock; the card runs on regardless.
        Seconds(1.5f);
        Assert.Equal("2", Shown.m_count.Text);
        Assert.InRange(Shown.m_bar.Value, 45, 55);

        Seconds(1.6f);
        Assert.False(IsOpen(Card));
        Assert.Equal(
            ["opened", "started", "ended", "rewarded", "reward Revive", "closed after it"],
            _seen
        );
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_skip_button_closes_the_card_without_the_reward()
    {
        ADManager.Instance.ShowRewardAd(ADType.Settle, null);
        Frames(1);
        Seconds(0.5f);

        Tap(Shown.m_SkipBtn);

        Assert.False(IsOpen(Card));
        Assert.Equal(["opened", "started", "fail Settle", "closed after it"], _seen);
        Assert.Contains("ui_btn_back", Sounds);

        // The next video is a new one: its outcome owes nothing to the skipped one.
        _seen.Clear();
        ADManager.Instance.ShowRewardAd(ADType.Energy, null);
        Seconds(3.2f);
        Assert.Equal(
            ["opened", "started", "ended", "rewarded", "reward Energy", "closed after it"],
            _seen
        );
    }
}
