/*
 * Sends the server input it must not act on, such as broken lengths, unknown commands, undecodable
 * payloads and requests before login, and checks how far the damage reaches. A bad length costs
 * the sender its connection, while an unknown command is dropped and a request that cannot be
 * carried out is refused under its own acknowledgement. Frames that the client helper would not
 * build are written with SendRaw. Several tests end with a valid request or a new login, to show
 * that the server still answers and the profile is unchanged.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

public sealed class BadInputTests
{
    /// <summary>
    /// How long silence must last before it counts as no answer. A test that expects silence always
    /// waits this long, and a reply later than this would be missed.
    /// </summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(300);

    [Fact]
    public void A_bad_length_closes_that_connection_alone()
    {
        using var server = new ServerFixture();
        using var good = server.Connect();
        ServerFixture.LogIn(good, "good");
        using var bad = server.Connect();

        // Only a head is sent and no payload follows, so the server has to close on the head's own
        // numbers.
        bad.SendRaw(new CSMessageHead(31, 1, 0, 0, 1, 0).ToBytes());

        Assert.True(bad.IsClosedByServer(TimeSpan.FromSeconds(5)));
        // The connection that was open beside the bad one is still answered, and a new one can
        // still log in.
        good.Send(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, new KeepLiveReq());
        good.Expect<KeepLiveAck>(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK, 1);
        using var later = server.Connect();
        ServerFixture.LogIn(later, "later");
    }

    [Fact]
    public void An_oversized_length_closes_the_connection()
    {
        using var server = new ServerFixture();
        using var bad = server.Connect();

        bad.SendRaw(new CSMessageHead(16417, 32, 16385, 0, 2, 0).ToBytes());

        Assert.True(bad.IsClosedByServer(TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void Requests_before_login_go_unanswered_and_change_nothing()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();

        // The three requests go out together, so one quiet wait covers them all.
        client.Send(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, new KeepLiveReq());
        client.Send(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
            new PveStartGameReq { LevelId = 101 }
        );
        client.Send(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ,
            new QueryShopInfoReq { Ids = [0] }
        );

        Assert.Null(client.TryNext(Quiet));
        var profile = ServerFixture.LogIn(client, "early");
        // Starting level 101 costs energy. The full 30 after login shows that the early start was
        // neither run nor held back until the login.
        Assert.Equal(30u, profile.MoneyInfo!.Energy);
    }

    [Fact]
    public void An_unknown_command_is_dropped_and_the_next_request_answered()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "curious");

        client.SendRaw(Frame.Plain((CMD_CS_ID)9999, 7, [1, 2, 3]).ToBytes());
        // This command is known, but it is a notification that the server sends; coming from a
        // client it is dropped like the unknown one.
        client.SendRaw(Frame.Plain(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF, 0, []).ToBytes());
        client.Send(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, new KeepLiveReq());

        // Next takes whatever frame comes first, so an answer to either dropped frame would turn
        // up here and fail the check.
        var reply = client.Next();
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK, reply.Command);
    }

    [Fact]
    public void An_undecodable_payload_is_refused_and_changes_nothing()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "garbled");

        // Field 1 claims 127 bytes that never come.
        client.SendRaw(
            Frame
                .Plain(CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ, 5, [0x0A, 0x7F, 0x01])
                .ToBytes()
        );
        // The refusal comes as the normal acknowledgement of the broken request, under the same id
        // 5, so the sender can match it.
        var refusal = client.Expect<PveStartGameAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_ACK,
            5
        );
        Assert.Equal((int)RetCode.RetErrInternal, refusal.RetCode);

        // The profile is read back through a fresh connection: energy at 30 shows that no battle
        // was started.
        client.Dispose();
        using var again = server.Connect();
        Assert.Equal(30u, ServerFixture.LogIn(again, "garbled").MoneyInfo!.Energy);
    }

    [Fact]
    public void A_client_frame_under_flags_1_is_read_plain()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "flagged");
        // A client may mark a long request with flags 1 and still send it plain.
        var payload = ProtoWire.Serialize(new QueryShopInfoReq { Ids = [0] });
        client.SendRaw(
            new Frame(
                CSMessageHead.For(
                    (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ,
                    9,
                    payload.Length,
                    0,
                    CSMessageHead.CompressedFlag
                ),
                payload
            ).ToBytes()
        );

        var shop = client.Expect<ShopInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF);
        Assert.NotEmpty(shop.Infoes);
        var reply = client.Expect<QueryShopInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_ACK,
            9
        );
        // Had the server tried to unpack the plain bytes because of the flag, the request could
        // not have been decoded and would not end in code 0.
        Assert.Equal(0, reply.RetCode);
    }

    [Fact]
    public void A_request_without_a_rule_yet_is_refused_not_ignored()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "grower");

        // Send returns the id it gave the request, and the reply is expected under that id.
        var id = client.Send(CMD_CS_ID.DEF_CMD_CS_AVATAR_GROW_TEAM_REQ, new TeamGrowReq());

        var reply = client.Expect<TeamGrowAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_GROW_TEAM_ACK, id);
        Assert.Equal((int)RetCode.RetErrConfigNotExist, reply.RetCode);
    }

    [Fact]
    public void An_empty_login_identity_is_refused()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();

        var id = client.Send(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, new LoginReq { UniqueId = "" });

        // Unlike other requests before login, which go unanswered, a refused login does get a
        // reply. The exact code is left open; it only must not be 0.
        var reply = client.Expect<LoginAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, id);
        Assert.NotEqual(0, reply.RetCode);
    }
}
