/*
 * Checks how the client goes through login, kick and keep-alive against a scripted peer. A test
 * sends a LoginReq or pushes the profile directly, lets ClientFixture.Pump run the client until an
 * effect shows, and reads interface calls, log lines or frames. The keep-alive tests move time
 * themselves, with World.Step before each Client.Tick, and count the "KeepLiveFalse" lines, one
 * for each keep-alive sent.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Net;

public sealed class LoginAndKeepAliveTests
{
    /// <summary>
    /// Codes 4 and 5 lead to the update dialog with a different flag; code 7 shows a reminder whose
    /// number is the ServerId of the reply, 3, not the code.
    /// </summary>
    [Theory]
    [InlineData(4, "update True")]
    [InlineData(5, "update False")]
    [InlineData(7, "reminder 'Login Failed 3'")]
    public void A_refused_login_says_why(int code, string shown)
    {
        var (f, peer) = ClientFixture.ToPeer();
        using var _ = f;
        using var __ = peer;

        var login = ClientFixture.Client.LoginReq("refused", false, false, null, "", false, true);
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK,
            new LoginAck { RetCode = code, ServerId = 3 },
            login.Id
        );

        Assert.True(ClientFixture.Pump(() => f.Ui.Calls.Count > 0));
        // The whole list is compared, so a second dialog would fail too.
        Assert.Equal([shown], f.Ui.Calls);
        Assert.DoesNotContain("Login Success", f.Lines);
    }

    [Fact]
    public void An_unanswered_login_offers_only_to_send_it_again()
    {
        var (f, peer) = ClientFixture.ToPeer();
        using var _ = f;
        using var __ = peer;

        ClientFixture.Client.LoginReq("waiting", false, false, null, "", false, true);
        // Takes the first request off the wire, so that the read after the confirmation sees the
        // repeated one.
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, peer.Read().Command);
        Assert.True(ClientFixture.Pump(() => f.Ui.Calls.Contains("pop 1 2"), maxTicks: 400));
        Assert.True(
            f.Ui.LastCloseHidden,
            "a closed dialog would leave the start-up screen waiting"
        );

        // Runs the confirm action of the dialog as a press of its button would; the new request
        // must carry the same account.
        f.Ui.LastConfirm!();
        var again = ProtoWire.Deserialize<LoginReq>(peer.Read().Payload);
        Assert.Equal(("waiting", true), (again.UniqueId, again.IsGuest));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_a_kick_for_a_login_elsewhere_ends_the_run(int reason, bool ends)
    {
        var (f, peer) = ClientFixture.ToPeer();
        using var _ = f;
        using var __ = peer;
        // The profile alone makes the client count as logged in; no login request is needed.
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF,
            new AvatarInfoNtf { BaseInfo = new AvatarBaseInfo() }
        );
        Assert.True(ClientFixture.Pump(() => ClientFixture.Client.HasLogin));

        peer.Push(CMD_CS_ID.DEF_CMD_CS_SERVER_KICK_NTF, new ServerKickNtf { Reason = reason });
        // The log line comes for both reasons. For reason 2 it is the only thing to wait for, as
        // nothing else changes.
        Assert.True(ClientFixture.Pump(() => f.HasLine($"HandleMsg_ServerKickNtf : + {reason}")));

        Assert.Equal(ends, f.Ui.Calls.Contains("pop 3 85"));
        Assert.Equal(!ends, ClientFixture.Client.HasLogin);
    }

    [Fact]
    // Quarter-second frames land the countdown on exactly 0, which must send too.
    public void The_keep_alive_starts_with_the_login_and_goes_every_three_minutes_under_id_1()
    {
        var (f, peer) = ClientFixture.ToPeer();
        using var _ = f;
        using var __ = peer;
        var login = ClientFixture.Client.LoginReq("alive", false, false, null, "", false, true);
        // Drops the login request, so that the next read returns the keep-alive.
        peer.Read();
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF,
            new AvatarInfoNtf { BaseInfo = new AvatarBaseInfo() }
        );
        peer.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, new LoginAck(), login.Id);
        Assert.True(ClientFixture.Pump(() => f.HasLine("Login Success")));

        var ticks = 0;
        // The line is tested first, so ticks is not raised once it shows and equals the steps
        // taken. The limit of 2000 steps, 500 seconds, ends the loop if no keep-alive comes.
        while (!f.HasLine("KeepLiveFalse") && ticks++ < 2000)
        {
            World.Step(0.25f);
            ClientFixture.Client.Tick();
        }
        var beat = peer.Read();

        Assert.Equal(
            (CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, 1ul, 0),
            (beat.Command, beat.Head.Id, beat.Payload.Length)
        );
        // Three minutes are 720 steps of 0.25 s; the range allows 718 to 724.
        Assert.InRange(ticks * 0.25, 179.5, 181);
    }

    [Fact]
    public void A_time_out_stops_the_keep_alive_until_the_next_accepted_login()
    {
        var (f, peer) = ClientFixture.ToPeer();
        using var _ = f;
        using var __ = peer;

        Assert.Equal(0, KeepAlivesWithin(f, seconds: 200));

        // The peer never answers the keep-alive: it times out, and the countdown stops with it.
        AcceptedLogin(f, peer);
        // At one keep-alive in 180 s, 400 s would hold two, at 180 and 360; only one may come,
        // because the unanswered first one stops the countdown.
        Assert.Equal(1, KeepAlivesWithin(f, seconds: 400));

        AcceptedLogin(f, peer);
        Assert.Equal(1, KeepAlivesWithin(f, seconds: 200));
    }

    /// <summary>
    /// Counts the success lines before and after, because the line of an earlier login stays in the
    /// log and would satisfy a plain HasLine at once.
    /// </summary>
    private static void AcceptedLogin(ClientFixture f, FakeServer peer)
    {
        var before = f.Lines.Count(l => l == "Login Success");
        var login = ClientFixture.Client.LoginReq("alive", false, false, null, "", false, true);
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF,
            new AvatarInfoNtf { BaseInfo = new AvatarBaseInfo() }
        );
        peer.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, new LoginAck(), login.Id);
        Assert.True(ClientFixture.Pump(() => f.Lines.Count(l => l == "Login Success") > before));
    }

    /// <summary>Keep-alives the client sends while <paramref name="seconds"/> of real time pass in quarter seconds.</summary>
    private static int KeepAlivesWithin(ClientFixture f, int seconds)
    {
        var before = f.Lines.Count(l => l == "KeepLiveFalse");
        // Four steps of 0.25 s make a second, so 200 seconds take 800 steps.
        for (var i = 0; i < seconds * 4; i++)
        {
            World.Step(0.25f);
            ClientFixture.Client.Tick();
        }
        return f.Lines.Count(l => l == "KeepLiveFalse") - before;
    }
}
