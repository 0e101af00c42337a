using Holdout.Engine;

namespace Holdout.Game.Ads;

/// <summary>
/// The rewarded video of a desktop build: a short card with a countdown and a skip stands in for the video.
/// It raises the service's events in order on the main thread, counted in real (unscaled) time, so a revive ad
/// that freezes the game clock still ends: opened and started when shown; ended, rewarded and closed when the
/// countdown runs out; only closed when skipped.
/// </summary>
public sealed class PlaceholderVideoSdk : IRewardedVideoSdk, IWorldSystem
{
    /// <summary>Seconds the card stays up.</summary>
    public const float CardSeconds = 3f;

    /// <summary>Called when the card should appear: by default the window that shows <see cref="SecondsLeft"/> and a skip.</summary>
    public static Action<PlaceholderVideoSdk>? ShowCard { get; set; } = UI_RewardVideo_Ctrl.Open;

    /// <summary>Called when the card should go: by default the window closes.</summary>
    public static Action<PlaceholderVideoSdk>? HideCard { get; set; } = UI_RewardVideo_Ctrl.Close;

    private bool opening;

    public bool IsShowing { get; private set; }

    /// <summary>Real seconds until the video counts as watched.</summary>
    public float SecondsLeft { get; private set; }

    public bool IsRewardedVideoAvailable => !IsShowing;

    public event Action? Opened;
    public event Action? Closed;
    public event Action<bool>? AvailabilityChanged;
    public event Action? Started;
    public event Action? Ended;
    public event Action<int, string>? Rewarded;
    public event Action<int, string>? ShowFailed;

    public void ValidateIntegration() { }

    public void Init(string appKey) => World.AddSystem(this);

    // The card counts real time on the main thread: a paused application steps no frames anyway.
    public void OnApplicationPause(bool isPaused) { }

    /// <summary>Starts the card; the events follow from the next frame on.</summary>
    public void ShowRewardedVideo()
    {
        if (IsShowing)
        {
            ShowFailed?.Invoke(1, "a video is already showing");
            return;
        }
        IsShowing = true;
        opening = true;
        SecondsLeft = CardSeconds;
        AvailabilityChanged?.Invoke(false);
    }

    /// <summary>The card's skip button: the video closes without a reward.</summary>
    public void Skip()
    {
        if (!IsShowing || opening)
            return;
        Finish(rewarded: false);
    }

    /// <summary>Advances the card by <paramref name="realSeconds"/>; the world calls it once a frame.</summary>
    public void Advance(float realSeconds)
    {
        if (!IsShowing)
            return;
        if (opening)
        {
            opening = false;
            Opened?.Invoke();
            Started?.Invoke();
            ShowCard?.Invoke(this);
            return;
        }
        SecondsLeft = Math.Max(0, SecondsLeft - realSeconds);
        if (SecondsLeft <= 0)
            Finish(rewarded: true);
    }

    void IWorldSystem.AfterUpdate() => Advance(GameTime.UnscaledDeltaTime);

    void IWorldSystem.Reset()
    {
        IsShowing = false;
        opening = false;
    }

    private void Finish(bool rewarded)
    {
        IsShowing = false;
        HideCard?.Invoke(this);
        if (rewarded)
        {
            Ended?.Invoke();
            Rewarded?.Invoke(1, "reward");
        }
        Closed?.Invoke();
        AvailabilityChanged?.Invoke(true);
    }
}
