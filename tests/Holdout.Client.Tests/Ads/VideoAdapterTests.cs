/*
 * Drives the real ad manager and network adapter with a scripted video service, so that event
 * orders a live service seldom produces can be replayed exactly. A test raises named steps on the
 * service; the adapter turns them into reward or failure messages, caught by one recorder, and
 * into sound and clock calls, caught by another. Both recorders keep their entries in order, and
 * the tests compare the full sequences. The fixture has to be created first because it resets the
 * manager and the message dispatcher.
 */
using Holdout.Client.Tests.Net;
using Holdout.Game;
using Holdout.Game.Ads;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Ads;

/// <summary>The video adapter driven by a service whose events the test raises one by one.</summary>
public sealed class VideoAdapterTests
{
    /// <summary>
    /// Reports a video as available and does nothing when asked to show one, so events come only
    /// from Raise.
    /// </summary>
    private sealed class ScriptedSdk : IRewardedVideoSdk
    {
        public void ValidateIntegration() { }

        public void Init(string appKey) { }

        public bool IsRewardedVideoAvailable => true;

        public void ShowRewardedVideo() { }

        public void OnApplicationPause(bool isPaused) { }

        public event Action? Opened;
        public event Action? Closed;
        public event Action<bool>? AvailabilityChanged;
        public event Action? Started;
        public event Action? Ended;
        public event Action<int, string>? Rewarded;
        public event Action<int, string>? ShowFailed;

        /// <summary>
        /// Handlers run synchronously, so the effects of one step are complete before the next is
        /// raised. A step without subscribers does nothing; an unknown name throws, so a typing
        /// error in a script can't pass unnoticed.
        /// </summary>
        public void Raise(string step)
        {
            Action raise = step switch
            {
                "open" => () => Opened?.Invoke(),
                "start" => () => Started?.Invoke(),
                "end" => () => Ended?.Invoke(),
                "reward" => () => Rewarded?.Invoke(1, "coins"),
                "close" => () => Closed?.Invoke(),
                "fail" => () => ShowFailed?.Invoke(7, "no fill"),
                "gone" => () => AvailabilityChanged?.Invoke(false),
                _ => throw new ArgumentException(step),
            };
            raise();
        }
    }

    /// <summary>
    /// Writes each call down as text in the order received; the expected strings below must match
    /// this wording exactly.
    /// </summary>
    private sealed class RecordingHost : IAdHost
    {
        public List<string> Calls { get; } = [];

        public void SetGlobalVolume(float volume) => Calls.Add($"volume {volume}");

        public void StopMusic() => Calls.Add("stop music");

        public void ReplayMusic() => Calls.Add("replay music");

        public void SetTimeScale(float scale) => Calls.Add($"scale {scale}");
    }

    /// <summary>
    /// Registers on construction, so it must be built after the fixture, which resets the
    /// dispatcher, and before the first step is raised.
    /// </summary>
    private sealed class Outcomes : IMsgReceiver
    {
        public List<string> Seen { get; } = [];

        public Outcomes()
        {
            MsgDispatcher.RegisterLogicMsg(this, MsgType.ReceiveAdReward, p => Seen.Add("reward"));
            MsgDispatcher.RegisterLogicMsg(this, MsgType.OpenADFail, p => Seen.Add("fail"));
        }
    }

    private const string Muted = "volume 0, stop music";
    private const string Restored = "volume 1, replay music";

    /// <summary>
    /// Each row holds the ad type, the steps to raise, the expected outcomes and the expected host
    /// calls. For a settle ad, "open start end close" mutes on opening, and since no reward came
    /// before the close it yields "fail" and restores the sound. The two revive types also stop the
    /// clock, and set it running again before the sound returns.
    /// </summary>
    public static TheoryData<ADType, string, string, string> Videos =>
        new()
        {
            { ADType.Settle, "open start end reward close", "reward", $"{Muted}, {Restored}" },
            { ADType.Settle, "open start end close", "fail", $"{Muted}, {Restored}" },
            // A failure before the video opened still restores what an ad would have muted.
            { ADType.Settle, "fail", "fail", Restored },
            { ADType.Settle, "open start fail", "fail", $"{Muted}, {Restored}" },
            // The second video's outcome does not depend on the first one's reward.
            {
                ADType.Settle,
                "open start reward close open start close",
                "reward fail",
                $"{Muted}, {Restored}, {Muted}, {Restored}"
            },
            // A reward that comes after its video closed is forgotten when the next one opens.
            {
                ADType.Settle,
                "open start close reward open start gone close",
                "fail fail",
                $"{Muted}, {Restored}, {Muted}, {Restored}"
            },
            {
                ADType.Revive,
                "open start reward close",
                "reward",
                $"{Muted}, scale 0, scale 1, {Restored}"
            },
            {
                ADType.RogueRevive,
                "open start close",
                "fail",
                $"{Muted}, scale 0, scale 1, {Restored}"
            },
        };

    [Theory]
    [MemberData(nameof(Videos))]
    public void Each_video_ends_in_one_outcome_and_restores_sound_and_clock(
        ADType type,
        string events,
        string outcomes,
        string hostCalls
    )
    {
        using var f = new ClientFixture(withServer: false);
        var host = new RecordingHost();
        // The host is process-wide and the fixture does not restore it, so the previous one is
        // kept and put back even when an assertion fails.
        var plain = AdHost.Current;
        AdHost.Current = host;
        try
        {
            var sdk = new ScriptedSdk();
            ADManager.Instance.Init(new ADNetwork(sdk));
            var seen = new Outcomes();

            // True means only that the show was accepted; the scripted service stays silent, so
            // the outcome depends on the steps raised next.
            Assert.True(ADManager.Instance.ShowRewardAd(type, null));
            foreach (var step in events.Split(' '))
                sdk.Raise(step);

            // Comparing whole sequences also catches a second outcome for the same video, or a
            // restore that runs twice.
            Assert.Equal(outcomes, string.Join(" ", seen.Seen));
            Assert.Equal(hostCalls, string.Join(", ", host.Calls));
        }
        finally
        {
            AdHost.Current = plain;
        }
    }

    [Fact]
    public void The_adapter_logs_each_event_and_the_failure_with_its_code()
    {
        using var f = new ClientFixture(withServer: false);
        var sdk = new ScriptedSdk();
        ADManager.Instance.Init(new ADNetwork(sdk));

        ADManager.Instance.ShowRewardAd(ADType.Energy, null);
        // The failure comes after the close, so one run covers the wording of both paths.
        foreach (var step in "open start end reward close fail".Split(' '))
            sdk.Raise(step);

        // The filter drops unrelated client lines but keeps order. These lines are logged below
        // error level, the failure included; at error level they would be missing here and fail
        // the fixture. The double space after "code :" is part of the expected text.
        Assert.Equal(
            [
                "RewardedVideoIsAvailable : True",
                "ShowRewardAd",
                "I got RewardedVideoAdOpenedEvent",
                "I got RewardedVideoAdStartedEvent",
                "I got RewardedVideoAdEndedEvent",
                "I got RewardedVideoAdRewardedEvent, amount = 1 name = coins",
                "I got RewardedVideoAdClosedEvent",
                "I got RewardedVideoAdShowFailedEvent, code :  7, description : no fill",
            ],
            f.Lines.Where(l =>
                l.Contains("RewardedVideo", StringComparison.Ordinal) || l == "ShowRewardAd"
            )
        );
    }
}
