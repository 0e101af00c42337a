/*
 * Runs the client against the fixture's own server, so replies, pushes and charges come from real
 * handling and not from a script. A test logs in, calls the static client, pumps until the
 * recorded battle, UI or message shows the result, and then compares ClientFixture.Profile with
 * values noted beforehand. The later tests restart the server or stall it with Hold, so that
 * requests outlive their time-out and are sent again. What they guard is that a repeat stays
 * invisible to the player and is charged or paid only once.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Client.Tests.Net;

public sealed class ServerRoadTests
{
    [Fact]
    public void Login_brings_the_profile_before_the_reply_and_a_battle_moves_it_on()
    {
        using var f = new ClientFixture();
        var profileAtLogin = false;
        // The listener has to be in place before LogIn, because it samples the profile at the
        // moment the message is raised. Checking afterwards would not show which came first.
        ClientFixture.Listen(
            MsgType.Login,
            _ =>
                profileAtLogin = ProfileManager.Exists && ClientFixture.Profile.BaseInfo is not null
        );

        f.LogIn("road-player");

        Assert.True(profileAtLogin);
        var profile = ClientFixture.Profile;
        Assert.Equal(101u, profile.BaseInfo!.CurLevelId);
        Assert.Equal(1, LocalSaveManager.Load(SaveType.FirstLaunch));
        // The number is copied out now, since the profile changes as pushes arrive.
        var energy = profile.MoneyInfo!.Energy;

        ClientFixture.Client.PveStartGame(101, false, false);
        Assert.True(ClientFixture.Pump(() => f.Battle.Entered.Count == 1), "battle not entered");
        // There is no pump between entering the battle and this check, so the lower energy must
        // already have been there when the reply was handled.
        Assert.True(
            profile.MoneyInfo!.Energy < energy,
            "the energy push did not arrive before the reply"
        );

        ClientFixture.Client.PveSettleReq(101, true, [1], null);
        Assert.True(ClientFixture.Pump(() => f.Battle.Settled.Count == 1), "battle not settled");

        var (success, rewards) = f.Battle.Settled[0];
        Assert.True(success);
        Assert.NotEmpty(rewards);
        // Winning 101 moves the current level to 102, while LastLevelID stays on the level just
        // played.
        Assert.Equal(102u, profile.BaseInfo!.CurLevelId);
        Assert.Equal(101u, profile.LastLevelID);
        Assert.Equal(0, f.Ui.Loading);
        Assert.Equal(0, ClientFixture.Client.PendingCount);
    }

    [Fact]
    public void A_request_across_a_server_restart_goes_through_after_a_silent_login()
    {
        using var f = new ClientFixture();
        f.LogIn("restart-player");
        var logins = 0;
        // Registered after the first login, so the count covers only later ones; a silent login
        // must not raise this message.
        ClientFixture.Listen(MsgType.Login, _ => logins++);

        f.RestartServer();
        ClientFixture.Client.PveStartGame(101, false, false);

        // The long limit leaves room for the time-out, a new connection, the silent login and the
        // repeat, all within one wait.
        Assert.True(
            ClientFixture.Pump(() => f.Battle.Entered.Count == 1, maxTicks: 4000),
            "request never went through"
        );
        Assert.Equal(0, logins);
        Assert.DoesNotContain(f.Ui.Calls, c => c.StartsWith("pop", StringComparison.Ordinal));
        Assert.Single(f.Lines, l => l == "Login Success");
        Assert.Equal("restart-player", ClientFixture.Profile.BaseInfo!.UniqueId);
    }

    [Fact]
    public void Requests_number_from_two_and_keep_alives_use_one()
    {
        using var f = new ClientFixture();
        f.LogIn("ids-player");
        var next = ClientFixture.Client.sendMessage(
            Holdout.Contracts.CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_TEAMS_REQ,
            new Holdout.Contracts.ProtocolCs.GetTeamsReq()
        );
        ClientFixture.Client.KeepLive();
        var beat = ClientFixture.Client.sendMessage(
            Holdout.Contracts.CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ,
            new Holdout.Contracts.ProtocolCs.KeepLiveReq()
        );

        // The login took 2, so the first request after it gets 3. The keep-alive is sent twice in
        // a row and still carries 1, so it does not draw on the counter.
        Assert.Equal(3ul, next.Id);
        Assert.Equal(1ul, beat.Id);
    }

    [Fact]
    public void A_battle_start_the_server_answers_late_is_sent_again_and_charged_once()
    {
        using var f = new ClientFixture();
        f.LogIn("late-player");
        var energy = ClientFixture.Profile.MoneyInfo!.Energy;
        var cost = f.Server!.Tables!.Levels[101].EnergyCost;

        // The server is held only inside this block. The client must give up on the first request
        // before the block ends, otherwise there would be no repeat to test.
        using (f.Server.Hold())
        {
            ClientFixture.Client.PveStartGame(101, false, false);
            // Past the three seconds of fixed steps after which the client logs in again.
            var ticks = (int)(3.0 / Holdout.Engine.GameTime.FixedDeltaTime) + 25;
            Assert.False(ClientFixture.Pump(() => f.Battle.Entered.Count > 0, maxTicks: ticks));
        }

        Assert.True(ClientFixture.Pump(() => f.Battle.Entered.Count == 1), f.RecentLines());
        // The extra 50 ticks give a second entry time to show up, since the wait above stops at
        // the first one.
        Assert.False(ClientFixture.Pump(() => f.Battle.Entered.Count > 1, maxTicks: 50));
        Assert.Contains(
            f.Lines,
            l => l == "Can not handle message:DEF_CMD_CS_AVATAR_PVE_START_GAME_ACK"
        );
        // The server receives the start twice, yet with 30 energy and a cost of 5 the player must
        // end at 25, not 20.
        Assert.Equal(energy - cost, ClientFixture.Profile.MoneyInfo!.Energy);
    }

    [Fact]
    public void Doubled_rewards_the_server_answers_late_are_sent_again_and_paid_once_each()
    {
        using var f = new ClientFixture();
        f.LogIn("doubling-player");
        ClientFixture.Client.PveStartGame(101, false, false);
        Assert.True(ClientFixture.Pump(() => f.Battle.Entered.Count == 1), "battle not entered");
        ClientFixture.Client.PveSettleReq(101, true, [1], null);
        Assert.True(ClientFixture.Pump(() => f.Battle.Settled.Count == 1), "battle not settled");
        var money = ClientFixture.Profile.MoneyInfo!;
        // Copied as plain numbers, because the profile will have changed by the time the sums are
        // compared.
        var (gold, diamonds) = (money.Gold, money.Diamond);
        var rewards = f
            .Battle.Settled[0]
            .Rewards.Where(r => r.Type is (uint)CommodityType.Gold or (uint)CommodityType.Diamond)
            .ToList();
        Assert.Equal(2, rewards.Count);
        var paid = 0;
        ClientFixture.Listen(MsgType.AddCommoditySuccess, _ => paid++);

        // The result page asks for each reward once more in one frame, and both wait on a stalled server.
        using (f.Server!.Hold())
        {
            foreach (var r in rewards)
                ClientFixture.Client.AddCommodity((int)r.Type, r.Id, 1, r.Count);
            // Three seconds of fixed steps plus a margin of 25; with a step of 0.02 s that is 150
            // + 25 = 175 ticks.
            var ticks = (int)(3.0 / Holdout.Engine.GameTime.FixedDeltaTime) + 25;
            Assert.False(ClientFixture.Pump(() => paid > 0, maxTicks: ticks));
        }

        Assert.True(ClientFixture.Pump(() => paid == 2), f.RecentLines());
        Assert.DoesNotContain(f.Ui.Calls, c => c.StartsWith("error", StringComparison.Ordinal));
        // Each reward is added exactly once more: 300 gold with a reward of 50 must become 350,
        // where a repeat paid twice would give 400.
        Assert.Equal(
            (gold + Count(CommodityType.Gold), diamonds + Count(CommodityType.Diamond)),
            (ClientFixture.Profile.MoneyInfo!.Gold, ClientFixture.Profile.MoneyInfo.Diamond)
        );

        // Single throws unless the type occurs exactly once, so with the count of two above there
        // must be one gold and one diamond reward.
        uint Count(CommodityType type) => rewards.Single(r => r.Type == (uint)type).Count;
    }
}
