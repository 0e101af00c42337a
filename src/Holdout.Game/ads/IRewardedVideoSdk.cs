namespace Holdout.Game.Ads;

/// <summary>
/// A rewarded-video service: initialise with an application key, ask whether a video is ready, show it, and
/// its events. Every event comes on the main thread.
/// </summary>
public interface IRewardedVideoSdk
{
    void ValidateIntegration();

    void Init(string appKey);

    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo();

    /// <summary>The application was paused (true) or resumed (false).</summary>
    void OnApplicationPause(bool isPaused);

    event Action Opened;
    event Action Closed;
    event Action<bool> AvailabilityChanged;
    event Action Started;
    event Action Ended;

    /// <summary>The reward's amount and name.</summary>
    event Action<int, string> Rewarded;

    /// <summary>The error's code and description.</summary>
    event Action<int, string> ShowFailed;
}
