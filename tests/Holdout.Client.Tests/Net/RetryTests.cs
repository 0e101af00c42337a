/*
 * Plays both sides of a conversation: the static client in ClientFixture sends, and a scripted
 * FakeServer reads each frame and answers only when a test tells it to. Every test starts from
 * LoggedIn, sends requests, and reads them off the peer so that the next frame seen is one the
 * client sent by itself. Replies are matched by the id in the request's head, so a test must keep
 * the frame it wants to answer. Time passes only while ClientFixture.Pump or Away steps it.
 * TimeOut walks one unanswered request through silent login and repeat, and the two-request test
 * does the same by hand.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Net;

/// <summary>A request that gets no answer is repeated, with its own arguments, after a silent login.</summary>
public sealed class RetryTests
{
    /// <summary>
    /// The caller owns both results and must dispose them. The login frame is already consumed, so
    /// the peer's next Read returns the test's own request.
    /// </summary>
    private static (ClientFixture Fixture, FakeServer Peer) LoggedIn()
    {
        var (f, peer) = ClientFixture.ToPeer();
        ClientFixture.Client.LoginReq("retry-player", false, false, null, "", false, true);
        AnswerLogin(peer, peer.Read());
        Assert.True(ClientFixture.Pump(() => f.HasLine("Login Success")));
        return (f, peer);
    }

    /// <summary>
    /// The profile push goes out before the acknowledgement and carries no request id, while the
    /// acknowledgement must carry the login's id to be matched to it. The command check makes a
    /// stray frame fail here instead of being answered as a login.
    /// </summary>
    private static void AnswerLogin(FakeServer peer, Frame login)
    {
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, login.Command);
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF,
            new AvatarInfoNtf
            {
                BaseInfo = new AvatarBaseInfo
                {
                    AvatarId = 42,
                    UniqueId = "retry-player",
                    CurLevelId = 101,
                },
            }
        );
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK,
            new LoginAck { ServerId = 1 },
            login.Head.Id
        );
    }

    /// <summary>Lets the request time out unanswered and returns the silent login and the repeat that follows it.</summary>
    private static (LoginReq Login, Frame Repeat) TimeOut(FakeServer peer, Frame first)
    {
        // The wait gets 400 ticks because the request's time-out has to run down before any login
        // is sent. Frames are consumed as they are read, so the login is kept for its payload and
        // its id.
        Frame? login = null;
        Assert.True(
            ClientFixture.Pump(() => TryRead(peer, out login), maxTicks: 400),
            "no silent login"
        );
        var request = ProtoWire.Deserialize<LoginReq>(login!.Payload);
        AnswerLogin(peer, login);
        Frame? repeat = null;
        Assert.True(
            ClientFixture.Pump(() => TryRead(peer, out repeat)),
            "the request was not repeated"
        );
        Assert.Equal(first.Command, repeat!.Command);
        // Ids must keep rising across the silent login: if that login went out as 4, the repeat
        // has to be 5 or higher. A repeat under the first id could not be told from the request it
        // replaces.
        Assert.True(repeat.Head.Id > login.Head.Id, "a repeat goes under a new id");
        return (request, repeat);
    }

    /// <summary>
    /// Reads only when a frame is waiting, which lets it serve as a Pump condition; otherwise the
    /// frame is null and the result false. A frame it returns is gone from the peer, so the caller
    /// must store it.
    /// </summary>
    private static bool TryRead(FakeServer peer, out Frame? frame)
    {
        frame = peer.Available ? peer.Read() : null;
        return frame is not null;
    }

    [Fact]
    public void A_purchase_of_ten_is_repeated_as_a_purchase_of_ten_after_a_silent_login()
    {
        var (f, peer) = LoggedIn();
        // These are real variables despite their names, disposed in reverse order at the end of
        // the test: first the peer, then the fixture.
        using var _ = f;
        using var __ = peer;

        ClientFixture.Client.PurchaseGood(5001, 2, 10);
        var first = peer.Read();
        var (login, repeat) = TimeOut(peer, first);

        // The silent login must reuse the name given to the first login, with autoLogin and
        // ForceLogin set and the guest flag clear.
        Assert.Equal(
            ("retry-player", true, true, false),
            (login.UniqueId, login.autoLogin, login.ForceLogin, login.IsGuest)
        );
        var again = ProtoWire.Deserialize<PurchaseGoodReq>(repeat.Payload);
        Assert.Equal((5001u, 2u, 10u), (again.Id, again.PriceIndex, again.Times));
        // LoggedIn already caused this line once, so a second one would mean the silent login was
        // reported like an ordinary login.
        Assert.Single(f.Lines, l => l == "Login Success");

        // The late answer to the first request is dropped; the repeat's answer is handled.
        var bought = 0;
        ClientFixture.Listen(MsgType.PurchaseGoodSuccess, _ => bought++);
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_ACK,
            new PurchaseGoodAck(),
            first.Head.Id
        );
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_ACK,
            new PurchaseGoodAck(),
            repeat.Head.Id
        );
        Assert.True(ClientFixture.Pump(() => bought == 1));
        // The count alone could reach 1 through the stale answer, so this log line is what shows
        // that one answer was turned away.
        Assert.Contains(
            f.Lines,
            l => l == "Can not handle message:DEF_CMD_CS_AVATAR_PURCHASE_GOODS_ACK"
        );
    }

    [Fact]
    public void Two_requests_that_time_out_together_each_get_their_own_login_and_repeat()
    {
        var (f, peer) = LoggedIn();
        using var _ = f;
        using var __ = peer;

        ClientFixture.Client.UpgradeWeaponSkillLevel(2003, 11, 4);
        ClientFixture.Client.PurchaseGood(5001, 1, 3);
        // Both original requests are taken off the wire first, so that the frames collected below
        // can only be ones sent after them.
        peer.Read();
        peer.Read();
        var logins = new List<Frame>();
        Assert.True(
            ClientFixture.Pump(
                () =>
                {
                    // Reads at most one frame per tick and adds it to the list, so the condition
                    // has a side effect and turns true on the tick that brings the second frame.
                    if (TryRead(peer, out var frame))
                        logins.Add(frame!);
                    return logins.Count == 2;
                },
                maxTicks: 400
            ),
            "not one silent login each"
        );
        Assert.All(logins, l => Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, l.Command));
        // Neither login is answered until both have arrived, and each answer carries its own
        // login's id.
        logins.ForEach(l => AnswerLogin(peer, l));

        var repeats = new List<Frame>();
        Assert.True(
            ClientFixture.Pump(() =>
            {
                if (TryRead(peer, out var frame))
                    repeats.Add(frame!);
                return repeats.Count == 2;
            }),
            "not both repeated"
        );
        // The repeats are found by command because their order is not part of the rule. Single
        // also fails if one request was repeated twice and the other not at all.
        var skill = ProtoWire.Deserialize<UpgradeWeaponSkillReq>(
            Assert
                .Single(
                    repeats,
                    r => r.Command == CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_SKILL_REQ
                )
                .Payload
        );
        Assert.Equal((2003u, 4u), (skill.Id, skill.Index));
        var purchase = ProtoWire.Deserialize<PurchaseGoodReq>(
            Assert
                .Single(repeats, r => r.Command == CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ)
                .Payload
        );
        Assert.Equal((5001u, 1u, 3u), (purchase.Id, purchase.PriceIndex, purchase.Times));
    }

    [Fact]
    public void A_sausage_start_is_repeated_with_its_super_items_and_the_stage_gets_them()
    {
        var (f, peer) = LoggedIn();
        using var _ = f;
        using var __ = peer;
        var battle = new SausageBattle();
        BattleDirector.Current = battle;
        uint[] items = [301, 2, 1];

        ClientFixture.Client.StartSausageGame(7, items);
        // Changing the caller's array after the send shows that the client keeps its own copy: the
        // stage must still get 301, not 999.
        items[0] = 999;
        var (_, repeat) = TimeOut(peer, peer.Read());
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_START_SAUSAGE_GAME_ACK,
            new StartSausageGameAck(),
            repeat.Head.Id
        );

        Assert.True(ClientFixture.Pump(() => battle.Entered is not null));
        Assert.Equal(7u, battle.Entered!.Value.Id);
        // The acknowledgement pushed above is empty, so these items can only come from what the
        // client remembered about the request.
        Assert.Equal([301u, 2u, 1u], battle.Entered.Value.Items!);
        Assert.Equal(7u, ProtoWire.Deserialize<StartSausageGameReq>(repeat.Payload).Id);
    }

    [Fact]
    public void Back_after_five_minutes_away_every_pending_request_is_retried_at_once()
    {
        var (f, peer) = LoggedIn();
        using var _ = f;
        using var __ = peer;
        ClientFixture.Client.GetTeams();
        peer.Read();
        // The condition is never true, so this simply runs two ticks.
        ClientFixture.Pump(() => false, maxTicks: 2);

        ClientFixture.Client.OnApplicationFocus(true);
        // Nothing is pumped after the focus call, so a frame here could only come from that call.
        // The second check allows 50 ms for it to cross the connection.
        Assert.False(peer.Available || WaitForData(peer), "a short absence retried");

        // The request that was waiting ages out meanwhile; a fresh one is pending, far from its own time-out,
        // when the player comes back, so only the return itself can send the login.
        Away(peer, 299);
        ClientFixture.Client.GetTeams();
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_TEAMS_REQ, peer.Read().Command);
        ClientFixture.Pump(() => false, maxTicks: 2);
        ClientFixture.Client.OnApplicationFocus(true);
        Assert.False(peer.Available || WaitForData(peer), "retried after 299 s");

        // 299 s and 2 s add up to 301, past the five minutes, only if the return at 299 s did not
        // restart the count. Two seconds is also too short for the fresh request to time out by
        // itself.
        Away(peer, 2);
        ClientFixture.Client.OnApplicationFocus(true);
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, peer.Read().Command);
    }

    /// <summary>
    /// A login elsewhere ends the run: a request left waiting when that kick came, or sent after it, must not
    /// time out into a silent login, which would take the account back from the other device. Another reason is only logged,
    /// and the request is retried as usual.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_request_left_waiting_by_a_kick_logs_in_again_only_when_the_kick_ended_nothing(
        int reason,
        bool retried
    )
    {
        var (f, peer) = LoggedIn();
        using var _ = f;
        using var __ = peer;
        ClientFixture.Client.PurchaseGood(5001, 2, 10);
        var first = peer.Read();

        peer.Push(CMD_CS_ID.DEF_CMD_CS_SERVER_KICK_NTF, new ServerKickNtf { Reason = reason });
        // This line is logged for both reasons, so it marks the kick as handled before the dialog
        // is checked.
        Assert.True(ClientFixture.Pump(() => f.HasLine($"HandleMsg_ServerKickNtf : + {reason}")));
        Assert.Equal(!retried, f.Ui.Calls.Contains("pop 3 85"));
        if (retried)
        {
            TimeOut(peer, first);
            return;
        }
        // Nor does one that something behind the dialog sends afterwards.
        ClientFixture.Client.GetTeams();
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_TEAMS_REQ, peer.Read().Command);
        // The wait is the same 400 ticks in which TimeOut expects a login, so silence here covers
        // the time-out of both the purchase and the later request.
        Assert.False(ClientFixture.Pump(() => peer.Available, maxTicks: 400), "logged in again");
    }

    /// <summary>Steps <paramref name="seconds"/> of real time with nothing answered, reading what the client sends.</summary>
    private static void Away(FakeServer peer, int seconds)
    {
        // Three steps per second, so 299 seconds are 897 steps. Draining the peer after each step
        // keeps logins sent meanwhile from being mistaken for a later frame.
        for (var i = 0; i < seconds * 3; i++)
        {
            Holdout.Engine.World.Step(1f / 3);
            while (peer.Available)
                peer.Read();
        }
    }

    private static bool WaitForData(FakeServer peer)
    {
        Thread.Sleep(50);
        return peer.Available;
    }

    /// <summary>
    /// Keeps the arguments of the latest call; Entered stays null until the stage is entered, which
    /// is what the test waits for.
    /// </summary>
    private sealed class SausageBattle : IBattleDirector
    {
        public (uint Id, uint[]? Items)? Entered { get; private set; }

        public void EnterSausageGame(uint id, uint[]? initSuperItem) =>
            Entered = (id, initSuperItem);
    }
}
