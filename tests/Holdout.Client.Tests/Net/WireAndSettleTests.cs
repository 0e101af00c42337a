using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Net;

public sealed class WireAndSettleTests
{
    private static (ClientFixture Fixture, FakeServer Peer) Connected()
    {
        var f = new ClientFixture(withServer: false);
        var peer = new FakeServer();
        ClientFixture.Client.gameServerPort = peer.Port;
        Assert.True(ClientFixture.Client.ConnectGameServer());
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF,
            new AvatarInfoNtf
            {
                BaseInfo = new AvatarBaseInfo { AvatarId = 8, CurLevelId = 103 },
            }
        );
        Assert.True(ClientFixture.Pump(() => ClientFixture.Client.HasLogin));
        return (f, peer);
    }

    [Fact]
    public void A_long_request_goes_plain_under_flags_0_with_time_stamp_0()
    {
        var (f, peer) = Connected();
        using var _ = f;
        using var __ = peer;
        var code = new string('A', 5000);

        ClientFixture.Client.RedeemToken(code);
        var frame = peer.Read();

        Assert.Equal((0u, 0L), (frame.Head.Flags, frame.Head.TimeStamp));
        Assert.Equal(frame.Head.TotalLen, (uint)(CSMessageHead.Size + frame.Payload.Length));
        Assert.Equal(code, ProtoWire.Deserialize<TokenExchangeReq>(frame.Payload).Code);
    }

    [Fact]
    public void A_refused_settlement_shows_its_code_and_ends_the_battle()
    {
        var (f, peer) = Connected();
        using var _ = f;
        using var __ = peer;
        var ended = new List<object>();
        ClientFixture.Listen(MsgType.GameEnd, p => ended.AddRange(p));

        ClientFixture.Client.PveSettleReq(102, true, null, null);
        var request = peer.Read();
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_ACK,
            new PveSettleAck { RetCode = (int)RetCode.RetErrInternal },
            request.Head.Id
        );

        Assert.True(ClientFixture.Pump(() => ended.Count > 0));
        Assert.Equal([true], ended);
        Assert.Contains("error 1", f.Ui.Calls);
        Assert.Empty(f.Battle.Settled);
        Assert.Equal(0, f.Ui.Loading);
        var settle = ProtoWire.Deserialize<PveSettleReq>(request.Payload);
        Assert.Equal([(1, 12), (2, 1)], settle.Datas.Select(d => (d.QuestType, d.Data)));
        Assert.Null(settle.SurpriseIds);
    }

    [Fact]
    public void The_free_roll_time_is_kept_in_seconds()
    {
        var (f, peer) = Connected();
        using var _ = f;
        using var __ = peer;

        ClientFixture.Client.GetPreBattleGacha(103);
        var request = peer.Read();
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PRE_BATTLE_GACHA_ACK,
            new GetPreBattleGachaAck { GachaId = 4, FreeGachaTimestamp = 1_750_000_000 },
            request.Head.Id
        );

        Assert.True(
            ClientFixture.Pump(() => ClientFixture.Profile.BaseInfo!.CurPreBattleGachaId == 4)
        );
        Assert.Equal(
            1_750_000_000,
            ClientFixture.Profile.BaseInfo!.LastFreePreBattleGachaTimestamp
        );
    }
}
