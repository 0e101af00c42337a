using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

/// <summary>
/// A request the server answers too late is sent again by the client, after a silent login and under a new id.
/// The repeat gets the first reply and acts nothing again; a new request of the same kind still acts.
/// </summary>
public sealed class RepeatTests
{
    private static readonly LuckySelectReq Pick = new();
    private static readonly ReviveReq Revive = new() { IsFree = true };

    private static PveStartGameReq StartOf(int level) => new() { LevelId = level };

    /// <summary>
    /// Sends a request while the server stalls, then the silent login that the client's time-out sends behind
    /// it. Returns the first request's reply, which the client no longer waits for, once the login is answered.
    /// </summary>
    private static T Stalled<T>(
        ServerFixture server,
        WireClient client,
        CMD_CS_ID command,
        object request
    )
    {
        ulong id;
        using (server.Server.Hold())
        {
            id = client.Send(command, request);
            client.Send(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, SilentLogin(UniqueId));
        }
        var reply = ReplyTo<T>(client, id);
        client.Expect<AvatarInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF);
        Assert.Equal(
            0,
            client.Expect<LoginAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, id + 1).RetCode
        );
        return reply;
    }

    /// <summary>The reply of request <paramref name="id"/>, past the pushes ahead of it.</summary>
    private static T ReplyTo<T>(WireClient client, ulong id)
    {
        while (true)
        {
            var frame = client.Next();
            if (frame.Head.Id == id)
                return ProtoWire.Deserialize<T>(frame.Payload);
        }
    }

    private const string UniqueId = "repeater";

    private static LoginReq SilentLogin(string uniqueId) =>
        new()
        {
            UniqueId = uniqueId,
            autoLogin = true,
            ForceLogin = true,
            CurClientVer = "1.0.0",
            Lang = "en",
        };

    /// <summary>
    /// Reads the balances through a first login, which starts a new run: a silent one straight after a request
    /// is what the client's time-out sends, and would make the next request of that kind a repeat.
    /// </summary>
    /// <summary>Wins level 101 and gives the gold and diamonds its result page offers to double.</summary>
    private const CMD_CS_ID Add = CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_COMMODITY_REQ;

    private static (CommodityInfo Gold, CommodityInfo Diamonds) WonRewards(WireClient client)
    {
        var shown = ServerFixture.Win(client, 101).Reply.RewardInfoes;
        return (
            shown.First(r => r.Type == (uint)CommodityType.Gold),
            shown.First(r => r.Type == (uint)CommodityType.Diamond)
        );
    }

    /// <summary>The doubling request for one shown reward, as the result page sends it.</summary>
    private static AddCommodityReq Again(CommodityInfo reward) =>
        new()
        {
            Info = new CommodityInfo
            {
                Type = reward.Type,
                Id = reward.Id,
                Count = reward.Count,
                Level = 1,
            },
        };

    private static void AssertPaidOnce(
        WireClient client,
        MoneyInfo before,
        CommodityInfo gold,
        CommodityInfo diamonds
    )
    {
        var after = Money(client);
        Assert.Equal(
            (before.Gold + gold.Count, before.Diamond + diamonds.Count),
            (after.Gold, after.Diamond)
        );
    }

    private static MoneyInfo Money(WireClient client) =>
        ServerFixture.LogIn(client, UniqueId).MoneyInfo!;

    [Fact]
    public void A_battle_start_sent_again_after_a_stall_charges_its_energy_once()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var energy = ServerFixture.LogIn(client, UniqueId).MoneyInfo!.Energy;
        var cost = server.Server.Tables!.Levels[101].EnergyCost;
        const CMD_CS_ID start = CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ;

        var first = Stalled<PveStartGameAck>(server, client, start, StartOf(101));
        var repeat = client.Call<PveStartGameAck>(start, StartOf(101));

        Assert.Equal((0, 0), (first.RetCode, repeat.Code));
        Assert.Equal(first.GachaId, repeat.Reply.GachaId);
        Assert.Equal(energy - cost, Money(client).Energy);
        // Quitting sends nothing, so the same start again is a new battle and pays again.
        Assert.Equal(0, client.Call<PveStartGameAck>(start, StartOf(101)).Code);
        Assert.Equal(energy - 2 * cost, Money(client).Energy);
    }

    [Fact]
    public void A_request_repeated_after_its_silent_login_was_itself_sent_again_acts_once()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var energy = ServerFixture.LogIn(client, UniqueId).MoneyInfo!.Energy;
        var cost = server.Server.Tables!.Levels[101].EnergyCost;
        const CMD_CS_ID start = CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ;

        Stalled<PveStartGameAck>(server, client, start, StartOf(101));
        // The silent login's answer came too late as well: the player confirms and the same login goes again,
        // and once more, before the start follows.
        ServerFixture.LogIn(client, UniqueId, silent: true);
        ServerFixture.LogIn(client, UniqueId, silent: true);
        Assert.Equal(0, client.Call<PveStartGameAck>(start, StartOf(101)).Code);
        // Three logins, but one request timed out: the start that follows its repeat is a new battle.
        Assert.Equal(0, client.Call<PveStartGameAck>(start, StartOf(101)).Code);

        Assert.Equal(energy - 2 * cost, Money(client).Energy);
    }

    [Fact]
    public void A_keep_alive_between_a_request_and_its_repeat_leaves_the_repeat_acting_once()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var energy = ServerFixture.LogIn(client, UniqueId).MoneyInfo!.Energy;
        var cost = server.Server.Tables!.Levels[101].EnergyCost;
        const CMD_CS_ID start = CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ;

        // The keep-alive's countdown ran out while the start waited on a stalled server; then the start timed
        // out and its silent login went.
        ulong login;
        using (server.Server.Hold())
        {
            client.Send(start, StartOf(101));
            client.Send(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, new KeepLiveReq());
            login = client.Send(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, SilentLogin(UniqueId));
        }
        Assert.Equal(0, ReplyTo<LoginAck>(client, login).RetCode);
        Assert.Equal(0, client.Call<PveStartGameAck>(start, StartOf(101)).Code);

        Assert.Equal(energy - cost, Money(client).Energy);
    }

    [Fact]
    public void A_lucky_pick_sent_again_after_a_stall_opens_one_box()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, UniqueId);
        Assert.Equal(3, ServerFixture.Win(client, 101).Reply.LuckyRewardInfoes.Count);
        const CMD_CS_ID pick = CMD_CS_ID.DEF_CMD_CS_AVATAR_LUCKY_REWARD_SELECT_REQ;

        var first = Stalled<LuckySelectAck>(server, client, pick, Pick);
        var repeat = client.Call<LuckySelectAck>(pick, Pick);

        Assert.Equal(0, repeat.Code);
        Assert.Equal(
            (first.Info!.Type, first.Info.Id, first.Info.Count),
            (repeat.Reply.Info!.Type, repeat.Reply.Info.Id, repeat.Reply.Info.Count)
        );
        // The two boxes after an ad are still there, and no more.
        Assert.Equal(0, client.Call<LuckySelectAck>(pick, Pick).Code);
        Assert.Equal(0, client.Call<LuckySelectAck>(pick, Pick).Code);
        Assert.NotEqual(0, client.Call<LuckySelectAck>(pick, Pick).Code);
    }

    [Fact]
    public void A_revive_sent_again_on_a_new_connection_is_answered_and_paid_once()
    {
        using var server = new ServerFixture();
        using (var first = server.Connect())
            ServerFixture.LogIn(first, UniqueId);
        server.Edit(UniqueId, p => p.MoneyInfo!.Diamond = 100);
        var lost = server.Connect();
        ServerFixture.LogIn(lost, UniqueId);
        const CMD_CS_ID revive = CMD_CS_ID.DEF_CMD_CS_AVATAR_REVIVE_REQ;
        lost.Call<PveStartGameAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ, StartOf(101));
        ulong id;
        using (server.Server.Hold())
            id = lost.Send(revive, Revive);
        // The reply comes after the client gave up, and the connection is gone with it.
        Assert.Equal(0, ReplyTo<ReviveAck>(lost, id).RetCode);
        var next = lost.NextId;
        lost.Dispose();

        // The client goes on counting on its new connection.
        using var client = server.Connect(next);
        ServerFixture.LogIn(client, UniqueId, silent: true);
        var repeat = client.Call<ReviveAck>(revive, Revive);

        Assert.Equal(0, repeat.Code);
        Assert.Equal(80u, Money(client).Diamond);
        // One paid revive a battle: a second one, not a repeat, is refused and costs nothing.
        Assert.NotEqual(0, client.Call<ReviveAck>(revive, Revive).Code);
        Assert.Equal(80u, Money(client).Diamond);
    }

    private const CMD_CS_ID Start = CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ;

    /// <summary>
    /// Logs in, starts level 101 and drops the connection: the energy before, the start's cost and the id the
    /// client sends next.
    /// </summary>
    private static (uint Energy, uint Cost, ulong Next) StartThenLoseTheConnection(
        ServerFixture server
    )
    {
        var lost = server.Connect();
        var energy = ServerFixture.LogIn(lost, UniqueId).MoneyInfo!.Energy;
        Assert.Equal(0, lost.Call<PveStartGameAck>(Start, StartOf(101)).Code);
        var next = lost.NextId;
        lost.Dispose();
        return (energy, server.Server.Tables!.Levels[101].EnergyCost, next);
    }

    /// <summary>How an account kept its one last request before several were kept.</summary>
    [ProtoBuf.ProtoContract]
    private sealed class StateKeepingOne
    {
        [ProtoBuf.ProtoMember(9)]
        public Holdout.Server.Storage.AnsweredRequest? LastAnswered { get; set; }
    }

    [Fact]
    public void A_repeat_of_the_one_request_an_older_save_kept_still_acts_once()
    {
        using var server = new ServerFixture();
        // Its reply never reached the client, and the server was updated before the client came back.
        var (energy, cost, next) = StartThenLoseTheConnection(server);
        server.EditAccount(
            UniqueId,
            account =>
            {
                var old = new StateKeepingOne { LastAnswered = account.State.Answered[^1] };
                var read = ProtoWire.Deserialize<Holdout.Server.Storage.AccountState>(
                    ProtoWire.Serialize(old)
                );
                Assert.Equal([old.LastAnswered.MessageId], read.Answered.Select(a => a.MessageId));
                account.State.Answered = read.Answered;
                account.State.LastMessageId = read.LastMessageId;
            }
        );

        using var client = server.Connect(next);
        ServerFixture.LogIn(client, UniqueId, silent: true);
        Assert.Equal(0, client.Call<PveStartGameAck>(Start, StartOf(101)).Code);

        Assert.Equal(energy - cost, Money(client).Energy);
    }

    [Fact]
    public void A_request_that_reached_a_new_connection_before_its_login_still_acts()
    {
        using var server = new ServerFixture();
        var (energy, cost, next) = StartThenLoseTheConnection(server);

        // The next start went out on a fresh connection before any login, was left unanswered, timed out
        // and comes again after the silent login: it was never carried out, so it is no repeat.
        using var client = server.Connect(next);
        client.Send(Start, StartOf(101));
        ServerFixture.LogIn(client, UniqueId, silent: true);
        Assert.Equal(0, client.Call<PveStartGameAck>(Start, StartOf(101)).Code);

        Assert.Equal(energy - 2 * cost, Money(client).Energy);
    }

    [Theory]
    [InlineData(false)] // both sent in one frame: their logins go together, then the two repeats
    [InlineData(true)] // the second sent a little later: the first repeat goes before the second login
    public void Two_doubled_rewards_that_timed_out_together_are_each_paid_once(bool apart)
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, UniqueId);
        var (gold, diamonds) = WonRewards(client);
        var before = Money(client);

        ulong first;
        ulong second;
        using (server.Server.Hold())
        {
            first = client.Send(Add, Again(gold));
            second = client.Send(Add, Again(diamonds));
            if (!apart)
                client.Send(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, SilentLogin(UniqueId));
        }
        Assert.Equal(0, ReplyTo<AddCommodityAck>(client, first).RetCode);
        Assert.Equal(0, ReplyTo<AddCommodityAck>(client, second).RetCode);
        var repeats = new List<int>();
        if (apart)
        {
            ServerFixture.LogIn(client, UniqueId, silent: true);
            repeats.Add(client.Call<AddCommodityAck>(Add, Again(gold)).Code);
            ServerFixture.LogIn(client, UniqueId, silent: true);
        }
        else
        {
            client.Expect<AvatarInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF);
            client.Expect<LoginAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, second + 1);
            ServerFixture.LogIn(client, UniqueId, silent: true);
            repeats.Add(client.Call<AddCommodityAck>(Add, Again(gold)).Code);
        }
        repeats.Add(client.Call<AddCommodityAck>(Add, Again(diamonds)).Code);

        Assert.Equal([0, 0], repeats);
        AssertPaidOnce(client, before, gold, diamonds);
    }

    [Fact]
    public void Two_doubled_rewards_repeated_in_the_other_order_after_a_login_sent_again_are_each_paid_once()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, UniqueId);
        var (gold, diamonds) = WonRewards(client);
        var before = Money(client);

        // The gold's time-out came a little before the diamonds'; the gold's login was answered too late and
        // the diamonds' in time, so the diamonds go again first and the gold after its login is sent again.
        ulong login;
        using (server.Server.Hold())
        {
            client.Send(Add, Again(gold));
            client.Send(Add, Again(diamonds));
            client.Send(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, SilentLogin(UniqueId));
            login = client.Send(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, SilentLogin(UniqueId));
        }
        Assert.Equal(0, ReplyTo<LoginAck>(client, login).RetCode);
        var repeats = new List<int> { client.Call<AddCommodityAck>(Add, Again(diamonds)).Code };
        ServerFixture.LogIn(client, UniqueId, silent: true);
        repeats.Add(client.Call<AddCommodityAck>(Add, Again(gold)).Code);

        Assert.Equal([0, 0], repeats);
        AssertPaidOnce(client, before, gold, diamonds);
    }
}
