using Holdout.Game.Net;

namespace Holdout.Game.Ads;

/// <summary>
/// The one place the game asks for a rewarded ad. A request is served by the ad-skip ticket when one is held,
/// else by a rewarded video. Screens learn the outcome from <see cref="MsgType.ReceiveAdReward"/> (with the
/// placement and the request's arguments) or <see cref="MsgType.OpenADFail"/>; the front grants nothing itself.
/// </summary>
public sealed partial class ADManager
{
    private const string RewardedVideo = "激励视频";

    private static ADManager? instance;

    private ADBase? adb;
    private ADBase? freeAdb;

    private ADManager() { }

    public static ADManager Instance => instance ??= new ADManager();

    /// <summary>The arguments of the current request, in order; handed to the reward's receivers.</summary>
    public List<object> ParamList { get; } = [];

    /// <summary>The placement of the current (last) request.</summary>
    public ADType CurType { get; private set; } = ADType.None;

    private static IAdHost Host => AdHost.Current;

    /// <summary>
    /// Makes the two adapters: the video first, then the ticket. Start-up runs again after a logout, so the
    /// adapters of the last run are let go first; a ticket would otherwise be paid out once per start-up.
    /// </summary>
    public void Init(ADBase? video = null)
    {
        Dispose();
        adb = video ?? new ADNetwork();
        freeAdb = new ADFree();
        adb.Init(this);
        freeAdb.Init(this);
    }

    /// <summary>
    /// Asks for an ad of <paramref name="type"/>. True when an adapter took the request. With neither ready the
    /// request fails at once, so that a screen waiting for the outcome is not left waiting for ever.
    /// </summary>
    public bool ShowRewardAd(ADType type, object[]? paramList)
    {
        ParamList.Clear();
        CurType = type;
        if (paramList is not null)
            ParamList.AddRange(paramList);
        TrackADButtonClick();
        if (freeAdb?.AdReady() == true)
        {
            freeAdb.ShowRewardAd();
            return true;
        }
        if (adb?.AdReady() == true)
        {
            adb.ShowRewardAd();
            return true;
        }
        NetBus.Send(MsgType.OpenADFail, CurType);
        return false;
    }

    /// <summary>An ad started: sound off, music stopped, and the clock frozen for the revives.</summary>
    public void OnRewardedAdShow()
    {
        TrackADShow();
        Host.SetGlobalVolume(0);
        Host.StopMusic();
        if (IsRevive)
            Host.SetTimeScale(0);
    }

    public void OnRewardedAdShowSuccess()
    {
        NetBus.Send(MsgType.ReceiveAdReward, CurType, ParamList);
        TrackADShowEnd("成功");
        OnRewardedAdClosed();
    }

    public void OnRewardedAdShowSkip()
    {
        NetBus.Send(MsgType.OpenADFail, CurType);
        TrackADShowEnd("跳过");
        OnRewardedAdClosed();
    }

    public void OnRewardedAdShowFail()
    {
        NetBus.Send(MsgType.OpenADFail, CurType);
        TrackADShowEnd("失败");
        OnRewardedAdClosed();
    }

    public void Dispose()
    {
        adb?.OnDestroy();
        freeAdb?.OnDestroy();
    }

    /// <summary>Forgets the front and its adapters; the one reset point for tests.</summary>
    public static void Reset()
    {
        instance?.Dispose();
        instance = null;
    }

    private bool IsRevive => CurType is ADType.Revive or ADType.RogueRevive;

    private void OnRewardedAdClosed()
    {
        if (IsRevive)
            Host.SetTimeScale(1);
        Host.SetGlobalVolume(1);
        Host.ReplayMusic();
    }
}
