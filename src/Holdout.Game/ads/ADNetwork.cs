using Holdout.Engine;

namespace Holdout.Game.Ads;

/// <summary>
/// The rewarded-video adapter: turns the video service's events into the front's outcomes. Success when the
/// reward came before the video closed, skip when it closed without one, failure when it could not show.
/// </summary>
public sealed class ADNetwork(IRewardedVideoSdk? sdk = null) : ADBase
{
    private readonly IRewardedVideoSdk sdk = sdk ?? new PlaceholderVideoSdk();
    private bool getReward;
    private bool rewardedVideoAvailability;

    /// <summary>The video service's application key, a setting.</summary>
    public static string appKey => AdSettings.Load().AppKey;

    public override void Init(ADManager adManager)
    {
        base.Init(adManager);
        sdk.ValidateIntegration();
        sdk.Init(appKey);
        sdk.Opened += OnOpened;
        sdk.Closed += OnClosed;
        sdk.AvailabilityChanged += available => rewardedVideoAvailability = available;
        sdk.Started += OnStarted;
        sdk.Ended += () => Log.Info("I got RewardedVideoAdEndedEvent");
        sdk.Rewarded += OnRewarded;
        sdk.ShowFailed += OnShowFailed;
    }

    public override bool AdReady()
    {
        var available = sdk.IsRewardedVideoAvailable;
        Log.Info("RewardedVideoIsAvailable : " + (available ? "True" : "False"));
        return available;
    }

    public override void ShowRewardAd()
    {
        Log.Info("ShowRewardAd");
        sdk.ShowRewardedVideo();
    }

    /// <summary>Passes the application's pause state on to the video service; the host does not route it here.</summary>
    public void OnApplicationPause(bool isPaused) => sdk.OnApplicationPause(isPaused);

    private void OnOpened()
    {
        Log.Info("I got RewardedVideoAdOpenedEvent");
        getReward = false;
        adManager?.OnRewardedAdShow();
    }

    private void OnStarted()
    {
        getReward = false;
        Log.Info("I got RewardedVideoAdStartedEvent");
    }

    private void OnRewarded(int amount, string name)
    {
        Log.Info($"I got RewardedVideoAdRewardedEvent, amount = {amount} name = {name}");
        getReward = true;
    }

    private void OnClosed()
    {
        Log.Info("I got RewardedVideoAdClosedEvent");
        if (getReward)
            adManager?.OnRewardedAdShowSuccess();
        else
            adManager?.OnRewardedAdShowSkip();
        getReward = false;
    }

    private void OnShowFailed(int code, string description)
    {
        Log.Info(
            $"I got RewardedVideoAdShowFailedEvent, code :  {code}, description : {description}"
        );
        adManager?.OnRewardedAdShowFail();
        getReward = false;
    }
}
