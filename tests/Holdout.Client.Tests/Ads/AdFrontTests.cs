/*
 * Checks what a request for a rewarded ad ends in: a reward or failure message, and in some tests
 * the time scale, the log or the analytics file. Each test builds a ClientFixture, starts
 * ADManager on an ad network and registers an Outcomes, which records the messages as short
 * strings. The recorder has to exist before the messages it is to catch, as a network may answer
 * within the request itself.
 */
using Holdout.Client.Tests.Net;
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Ads;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Ads;

public sealed class AdFrontTests
{
    /// <summary>
    /// Turns each message into one string, such as "reward Revive 1": the placement, then the
    /// number of arguments handed back with the reward, not an amount paid.
    /// </summary>
    private sealed class Outcomes : IMsgReceiver
    {
        public List<string> Seen { get; } = [];

        public Outcomes()
        {
            MsgDispatcher.RegisterLogicMsg(
                this,
                MsgType.ReceiveAdReward,
                p => Seen.Add($"reward {p[0]} {((List<object>)p[1]).Count}")
            );
            MsgDispatcher.RegisterLogicMsg(this, MsgType.OpenADFail, p => Seen.Add($"fail {p[0]}"));
        }
    }

    private static PlaceholderVideoSdk StartFront()
    {
        var video = new PlaceholderVideoSdk();
        ADManager.Instance.Init(new ADNetwork(video));
        return video;
    }

    [Fact]
    public void The_stand_in_video_pays_after_its_card_in_real_time_even_with_the_clock_frozen()
    {
        using var f = new ClientFixture(withServer: false);
        var video = StartFront();
        var outcomes = new Outcomes();
        var events = new List<string>();
        // ShowCard is static and outlives the test, so its value is kept here and put back on the
        // last line.
        var window = PlaceholderVideoSdk.ShowCard;
        PlaceholderVideoSdk.ShowCard = _ => events.Add("card");

        Assert.True(ADManager.Instance.ShowRewardAd(ADType.Revive, [3u]));
        World.Step(0.05f);
        // The ad has stopped game time, so the steps that follow can finish the video only if it
        // counts real time.
        Assert.Equal(0f, GameTime.TimeScale);
        // Runs at most 80 steps of 0.05, 4 seconds in all, and stops at the first outcome; if none
        // comes, the checks below fail.
        for (var i = 0; i < 80 && outcomes.Seen.Count == 0; i++)
            World.Step(0.05f);

        Assert.Equal(["card"], events);
        Assert.Equal(["reward Revive 1"], outcomes.Seen);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Contains("I got RewardedVideoAdRewardedEvent, amount = 1 name = reward", f.Lines);
        var order = f.Lines.Where(l => l.StartsWith("I got", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            [
                "I got RewardedVideoAdOpenedEvent",
                "I got RewardedVideoAdStartedEvent",
                "I got RewardedVideoAdEndedEvent",
                "I got RewardedVideoAdRewardedEvent, amount = 1 name = reward",
                "I got RewardedVideoAdClosedEvent",
            ],
            order
        );
        PlaceholderVideoSdk.ShowCard = window;
    }

    [Fact]
    public void Skipping_the_card_or_having_no_ad_ready_fails_the_request()
    {
        using var f = new ClientFixture(withServer: false);
        var video = StartFront();
        var outcomes = new Outcomes();

        ADManager.Instance.ShowRewardAd(ADType.Settle, null);
        World.Step(0.05f);
        // A second request while the video shows finds no adapter ready.
        Assert.False(ADManager.Instance.ShowRewardAd(ADType.Energy, null));
        video.Skip();
        World.Step(0.05f);

        // Both failures carry Energy: the refused request had already replaced Settle as the
        // current placement, so the skip of the first video is reported under the newer name.
        Assert.Equal(["fail Energy", "fail Energy"], outcomes.Seen);
        Assert.False(video.IsShowing);
    }

    [Fact]
    public void Starting_up_again_after_a_logout_pays_a_spent_ticket_once()
    {
        using var f = new ClientFixture(withServer: false);
        StartFront();
        // The second start must not leave two handlers for UseProp, or the one message below would
        // pay twice.
        StartFront();
        var outcomes = new Outcomes();
        MsgDispatcher.SendLogicMsg(null, MsgType.UseProp, [ADFree.ADFreeId, 1u]);
        Assert.Single(outcomes.Seen);
    }

    [Theory]
    [InlineData(16u, "reward Energy 1")]
    [InlineData(17u, "")] // another item's use is no ad
    public void A_used_ticket_pays_the_current_placement_even_with_no_ticket_request_pending(
        uint prop,
        string outcome
    )
    {
        using var f = new ClientFixture(withServer: false);
        var video = StartFront();
        var outcomes = new Outcomes();
        // The skip ends this request, but Energy and its single argument stay current; that is
        // where the 1 in "reward Energy 1" comes from.
        ADManager.Instance.ShowRewardAd(ADType.Energy, [5u]);
        video.Skip();
        World.Step(0.05f);
        // Drops the failure left by the skip, so that only the ticket's result is compared.
        outcomes.Seen.Clear();

        MsgDispatcher.SendLogicMsg(null, MsgType.UseProp, [prop, 1u]);

        Assert.Equal(outcome, string.Join(" ", outcomes.Seen));
    }

    [Fact]
    public void A_held_ticket_is_spent_instead_of_a_video()
    {
        using var f = new ClientFixture(withServer: false);
        using var peer = new FakeServer();
        var video = StartFront();
        var outcomes = new Outcomes();
        NetworkManager.Instance.gameServerPort = peer.Port;
        Assert.True(NetworkManager.Instance.ConnectGameServer());
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF,
            new AvatarInfoNtf
            {
                BaseInfo = new AvatarBaseInfo { AvatarId = 1 },
                MoneyInfo = new MoneyInfo
                {
                    Props = [new PropInfo { Id = ADFree.ADFreeId, Count = 2 }],
                },
            }
        );
        Assert.True(ClientFixture.Pump(() => Holdout.Game.Profile.ProfileManager.Exists));

        Assert.Equal(2u, Holdout.Game.Profile.ProfileManager.Instance.MyPlayerData.GetPropNum(16));
        Assert.True(ADManager.Instance.ShowRewardAd(ADType.GoodSupply, [200u, 0u]));
        // One loading notice is up while the ticket request waits for its answer.
        Assert.Equal(1, f.Ui.Loading);
        var use = peer.Read();
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_USE_PROP_REQ, use.Command);
        Assert.Equal(
            (16u, 1u),
            (
                ProtoWire.Deserialize<UsePropReq>(use.Payload).Id,
                ProtoWire.Deserialize<UsePropReq>(use.Payload).Count
            )
        );
        // Answers under the request's own head id. The ack is empty and names no placement, so the
        // reward has to be built from the pending request.
        peer.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_USE_PROP_ACK, new UsePropAck(), use.Head.Id);

        Assert.True(ClientFixture.Pump(() => outcomes.Seen.Count == 1));
        // The 2 counts the arguments 200 and 0, not the two tickets held.
        Assert.Equal(["reward GoodSupply 2"], outcomes.Seen);
        Assert.False(video.IsShowing);
    }

    /// <summary>
    /// After the ad type come the position at click and show, the type label at the click, the type
    /// label from the show on, and the position at the end. SausageGameExplore changes its type
    /// label after the click, ExploreTicket its position at the end; rows of nulls pay without a
    /// report.
    /// </summary>
    [Theory]
    [InlineData(ADType.Settle, "翻倍_通关奖励", "翻倍", "翻倍", "翻倍_通关奖励")]
    [InlineData(ADType.SausageGameExplore, "扫荡", "香肠关主页面", "香肠结算页面", "扫荡")]
    [InlineData(ADType.ExploreTicket, "资源_广告券", "资源", "资源", "资源_扫荡券")]
    [InlineData(ADType.TwiceGoodSupply, null, null, null, null)]
    [InlineData(ADType.RefreshBpDailyQuest, null, null, null, null)]
    public void Each_step_of_an_ad_is_reported_under_its_placement_labels(
        ADType type,
        string? position,
        string? clickType,
        string? laterType,
        string? endPosition
    )
    {
        using var f = new ClientFixture(withServer: false);
        File.WriteAllText(Path.Combine(f.DataDir, AdSettings.FileName), "analytics = 1\n");
        ADManager.Instance.Init(new ADTest());
        var outcomes = new Outcomes();

        Assert.True(ADManager.Instance.ShowRewardAd(type, null));

        // No step is run, so this network pays inside the call. The null arguments arrive as an
        // empty list, hence the 0.
        Assert.Equal([$"reward {type} 0"], outcomes.Seen);
        var kept = Path.Combine(f.DataDir, DotAttribution.FileName);
        string[] expected = position is null
            ? []
            :
            [
                $"ADButtonClick\tad_type=激励视频\trit_id=\tad_position={position}\tad_position_type={clickType}",
                $"ADShow\tad_type=激励视频\trit_id=\tad_position={position}\tad_position_type={laterType}"
                    + "\trit_scene=0\trit_scene_describe=1",
                $"ADShowEnd\tad_type=激励视频\trit_id=\tad_position={endPosition}\tad_position_type={laterType}"
                    + "\tresult=成功",
            ];
        // Whole lines are compared in order, and a missing file counts as no report, which is what
        // the unlabelled placements expect.
        Assert.Equal(expected, File.Exists(kept) ? File.ReadAllLines(kept) : []);
    }
}
