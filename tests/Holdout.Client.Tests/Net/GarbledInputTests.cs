using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Net;

/// <summary>Whatever the peer writes, the client keeps running; what is whole is delivered, the rest dropped.</summary>
public sealed class GarbledInputTests
{
    private static byte[] FullProfile(ulong avatarId, long timeStamp = 1_750_000_000_000) =>
        Frame
            .Plain(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF,
                0,
                ProtoWire.Serialize(
                    new AvatarInfoNtf
                    {
                        BaseInfo = new AvatarBaseInfo
                        {
                            AvatarId = avatarId,
                            CurLevelId = 101,
                            NickName = "Cut",
                        },
                        TeamInfoes = [new TeamInfo { Id = 1 }],
                    }
                ),
                timeStamp
            )
            .ToBytes();

    [Fact]
    public void A_frame_cut_at_any_byte_arrives_once_whole()
    {
        var (f, peer) = ClientFixture.ToPeer();
        using var _ = f;
        using var __ = peer;
        var profiles = 0;
        ClientFixture.Listen(MsgType.GetTeams, _ => profiles++);
        var frame = FullProfile(7);

        for (var cut = 1; cut < frame.Length; cut++)
        {
            peer.Write(frame.AsSpan(0, cut));
            ClientFixture.Pump(() => false, maxTicks: 1);
            Assert.Equal(cut - 1, profiles);
            peer.Write(frame.AsSpan(cut));
            Assert.True(
                ClientFixture.Pump(() => profiles == cut),
                $"not delivered when cut at byte {cut}"
            );
        }
        Assert.Equal(7ul, ClientFixture.Profile.BaseInfo!.AvatarId);
    }

    [Fact]
    public void Garbled_payloads_are_dropped_and_the_request_stays_pending()
    {
        var (f, peer) = ClientFixture.ToPeer();
        using var _ = f;
        using var __ = peer;
        var random = new Random(1234);
        var login = ClientFixture.Client.LoginReq("garbled", false, false, null, "", false, true);
        ClientFixture.Pump(
            () =>
                ClientFixture.Client.PendingCount == 1
                && ClientFixture.Client.GetCSMessageInfo(login.Id) is not null,
            maxTicks: 5
        );

        // Random bytes under every command, as pushes (a reply of a pending id may decode and count as answered).
        foreach (var cmd in Enum.GetValues<CMD_CS_ID>())
        {
            var garbage = new byte[random.Next(1, 300)];
            random.NextBytes(garbage);
            peer.Write(Frame.Plain(cmd, 0, garbage, timeStamp: 1).ToBytes());
        }
        // A login reply whose one number stops half-way, and one that inflates past the bound.
        peer.Write(
            Frame
                .Plain(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, login.Id, [0x08, 0xFF], timeStamp: 1)
                .ToBytes()
        );
        var bomb = Zlib.Compress(new byte[Zlib.MaxInflatedSize + 1]);
        peer.Write(
            new Frame(
                CSMessageHead.For(
                    (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK,
                    login.Id,
                    bomb.Length,
                    1,
                    1
                ),
                bomb
            ).ToBytes()
        );
        ClientFixture.Pump(() => false, maxTicks: 20);

        Assert.NotNull(ClientFixture.Client.GetCSMessageInfo(login.Id));
        Assert.Contains(
            f.TakeErrors(),
            e => e.StartsWith("Unreadable compressed payload", StringComparison.Ordinal)
        );
        Assert.Equal(
            TCPSocketConnectState.csConnected,
            ClientFixture.Client.MainSocket.ConnectState
        );

        // A good reply after all that is still handled.
        peer.Write(FullProfile(9));
        peer.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, new LoginAck { ServerId = 1 }, login.Id);
        Assert.True(ClientFixture.Pump(() => f.HasLine("Login Success")));
    }

    [Theory]
    [InlineData(31u)]
    [InlineData(16417u)]
    [InlineData(0xFFFFFFFFu)]
    public void A_length_outside_the_frame_limits_breaks_the_connection(uint totalLen)
    {
        var (f, peer) = ClientFixture.ToPeer();
        using var _ = f;
        using var __ = peer;
        var head = new CSMessageHead(
            totalLen,
            (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF,
            0,
            0,
            0,
            0
        ).ToBytes();
        peer.Write(FullProfile(3));
        peer.Write(head);

        // Waits for the disconnect as the main thread hears it: the reader gives up on its own thread, and the
        // frame before the broken head is handed over ahead of the report, not necessarily ahead of the state.
        Assert.True(ClientFixture.Pump(() => f.HasLine("csDisconnect")));
        Assert.Equal(
            TCPSocketConnectState.csDisconnect,
            ClientFixture.Client.MainSocket.ConnectState
        );
        Assert.Equal(3ul, ClientFixture.Profile.BaseInfo!.AvatarId);
        Assert.Single(
            f.TakeErrors(),
            e => e.StartsWith("Broken frame stream", StringComparison.Ordinal)
        );
    }

    [Theory]
    [InlineData(1_760_000_000_000, 1_760_000_000_000)]
    [InlineData(253_402_300_799_999, 253_402_300_799_999)]
    [InlineData(253_402_300_800_000, 1_750_000_000_000)]
    [InlineData(long.MaxValue, 1_750_000_000_000)]
    [InlineData(0, 1_750_000_000_000)]
    [InlineData(-1, 1_750_000_000_000)]
    public void Only_a_time_stamp_a_date_can_hold_moves_the_server_clock(long stamp, long clock)
    {
        var (f, peer) = ClientFixture.ToPeer();
        using var _ = f;
        using var __ = peer;
        var profiles = 0;
        ClientFixture.Listen(MsgType.GetTeams, _ => profiles++);
        peer.Write(FullProfile(1));
        Assert.True(ClientFixture.Pump(() => profiles == 1));

        // The stamp rides on a frame nobody handles; the profile after it carries none.
        peer.Write(Frame.Plain(CMD_CS_ID.DEF_CMD_CS_CLOSE, 0, [], stamp).ToBytes());
        peer.Write(FullProfile(2, timeStamp: 0));
        Assert.True(ClientFixture.Pump(() => profiles == 2));

        // The clock runs on by real time from its last stamp: a few seconds at most here.
        Assert.InRange(ServerClock.Now() - clock, 0, 60_000);
    }
}
