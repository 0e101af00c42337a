/*
 * Checks how a login ties a device id to a player and a connection, and how the server picks its
 * port. The session tests run on a fixture: the same device id must lead back to the same player,
 * and a login from a second connection must push out the first. The two port tests start a server
 * by hand, because they need to choose the port, so they also own its data directory and clean it
 * up in a finally block. Both finish with a login to prove that the reported port really serves.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Net.Tests.Tables;
using Holdout.Server;

namespace Holdout.Net.Tests.Server;

public sealed class LoginTests
{
    [Fact]
    public void Silent_relogin_on_the_same_connection_finds_the_same_player_without_a_kick()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var first = ServerFixture.LogIn(client, "phone");

        // Logs in with the id the server returned, not the literal, so the profile's UniqueId must
        // itself work as a login id.
        var second = ServerFixture.LogIn(client, first.BaseInfo!.UniqueId, silent: true);

        Assert.Equal(first.BaseInfo.AvatarId, second.BaseInfo!.AvatarId);
        // An answered keep-alive shows that the second login left this connection open.
        client.Send(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, new KeepLiveReq());
        client.Expect<KeepLiveAck>(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK, 1);
    }

    [Fact]
    public void A_login_elsewhere_kicks_the_older_connection()
    {
        using var server = new ServerFixture();
        using var older = server.Connect();
        var first = ServerFixture.LogIn(older, "phone");
        using var newer = server.Connect();

        var second = ServerFixture.LogIn(newer, "phone", silent: true);

        Assert.Equal(first.BaseInfo!.AvatarId, second.BaseInfo!.AvatarId);
        // The kick has to arrive before the connection closes, so that the older client can learn
        // the reason.
        var kick = older.Expect<ServerKickNtf>(CMD_CS_ID.DEF_CMD_CS_SERVER_KICK_NTF);
        Assert.Equal((int)KickReason.KickReasonMultilogin, kick.Reason);
        Assert.True(older.IsClosedByServer(TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void Different_devices_get_different_players()
    {
        using var server = new ServerFixture();
        using var a = server.Connect();
        using var b = server.Connect();

        var one = ServerFixture.LogIn(a, "a");
        var two = ServerFixture.LogIn(b, "b");

        Assert.NotEqual(one.BaseInfo!.AvatarId, two.BaseInfo!.AvatarId);
    }

    [Fact]
    public void Keep_alive_is_answered_with_its_own_id()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "alive");

        client.Send(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, new KeepLiveReq());

        var frame = client.Next();
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK, frame.Command);
        Assert.Equal(1ul, frame.Head.Id);
        // The fixture's clock is the server's time source, which allows an exact comparison.
        Assert.Equal(server.Clock.NowMilliseconds, frame.Head.TimeStamp);
    }

    [Fact]
    public void Stored_flags_return_with_the_next_full_profile()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "tutor");

        var id = client.Send(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_DATA_REQ,
            new MarkAvatarDataReq { Id = 7, Data = 1 }
        );
        // Waiting for the acknowledgement makes sure the flag has been handled before the profile
        // is asked for again.
        client.Expect<MarkAvatarDataAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_DATA_ACK, id);

        var profile = ServerFixture.LogIn(client, "tutor", silent: true);
        var flag = Assert.Single(profile.DataInfoes);
        Assert.Equal((7u, 1u), (flag.Id, flag.Data));
    }

    [Fact]
    public void A_taken_port_falls_back_to_a_free_one()
    {
        // Port 0 lets the system pick a free port; the listener then holds it, so the server is
        // sure to find it taken.
        var blocker = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        blocker.Start();
        var taken = ((System.Net.IPEndPoint)blocker.LocalEndpoint).Port;
        var dataDir = Path.Combine(
            Path.GetTempPath(),
            "holdout-net-" + Guid.NewGuid().ToString("N")
        );
        // The using disposes the server after the finally block has already stopped it, so Dispose
        // must accept a stopped server.
        using var server = new GameServer(new TestClock(), (_, _) => { });
        try
        {
            var bound = server.Start(taken, dataDir, BakedTables.Dir);

            Assert.NotEqual(taken, bound);
            Assert.Equal(bound, server.Port);
            using var client = new WireClient(bound);
            ServerFixture.LogIn(client, "moved");
        }
        finally
        {
            // The server stops before its data directory is deleted, even when an assertion fails.
            server.Stop();
            blocker.Stop();
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void The_default_port_is_9101_unless_it_is_taken()
    {
        var dataDir = Path.Combine(
            Path.GetTempPath(),
            "holdout-net-" + Guid.NewGuid().ToString("N")
        );
        var warnings = new List<string>();
        using var server = new GameServer(
            new TestClock(),
            (level, line) =>
            {
                if (level == ServerLogLevel.Warning)
                    warnings.Add(line);
            }
        );
        try
        {
            var bound = server.Start(GameServer.DefaultPort, dataDir, BakedTables.Dir);

            // Another process may hold 9101 on the machine running the test. A different port is
            // accepted then, but only if a warning names the one that was wanted.
            Assert.True(
                bound == GameServer.DefaultPort
                    || warnings.Any(w => w.Contains("9101", StringComparison.Ordinal))
            );
            using var client = new WireClient(bound);
            ServerFixture.LogIn(client, "default");
        }
        finally
        {
            server.Stop();
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
