/*
 * Checks how a logged-in client writes its requests and handles replies and pushes, with a
 * FakeServer scripted as the other end. Tests start from Connected; where a reply matters, they
 * call a client method, read the request from the peer and answer under the request's own id. Pump
 * then runs the client until a condition holds, and the assertions look at UI calls, messages, log
 * lines or the profile. Client and Profile are static members of ClientFixture, so a test keeps
 * its fixture and peer until it ends.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Net;

public sealed class WireAndSettleTests
{
    /// <summary>A client logged in to a scripted peer that answers only what a test pushes.</summary>
    internal static (ClientFixture Fixture, FakeServer Peer) Connected()
    {
        var (f, peer) = ClientFixture.ToPeer();
        // This full push is what turns HasLogin true. It has to come first, because the client
        // drops a money push that arrives ahead of it.
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF,
            new AvatarInfoNtf
            {
                BaseInfo = new AvatarBaseInfo { AvatarId = 8, CurLevelId = 103 },
            }
        );
        Assert.True(ClientFixture.Pump(() => ClientFixture.Client.HasLogin));
        // Both objects pass to the caller, who must dispose them.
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
        // TotalLen counts the head as well as the payload.
        Assert.Equal(frame.Head.TotalLen, (uint)(CSMessageHead.Size + frame.Payload.Length));
        // The payload parses as it came off the wire, with no unpacking step, which is what flags
        // 0 promise even for a code of 5000 characters.
        Assert.Equal(code, ProtoWire.Deserialize<TokenExchangeReq>(frame.Payload).Code);
    }

    [Fact]
    public void A_refused_settlement_shows_its_code_and_ends_the_battle()
    {
        var (f, peer) = Connected();
        using var _ = f;
        using var __ = peer;
        var ended = new List<object>();
        // The arguments of each GameEnd are appended flat, so the comparison below checks the
        // number of messages as well as their value: a second one would add a second entry.
        ClientFixture.Listen(MsgType.GameEnd, p => ended.AddRange(p));

        ClientFixture.Client.PveSettleReq(102, true, null, null);
        var request = peer.Read();
        // The reply carries the id of the request that was read, which is how the client can tell
        // what it answers.
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_ACK,
            new PveSettleAck { RetCode = (int)RetCode.RetErrInternal },
            request.Head.Id
        );

        Assert.True(ClientFixture.Pump(() => ended.Count > 0));
        Assert.Equal([true], ended);
        // The UI is given the numeric value of the return code, here 1 for RetErrInternal.
        Assert.Contains("error 1", f.Ui.Calls);
        // A refusal must not reach the battle as a settlement, and the loading count must still
        // come back to 0.
        Assert.Empty(f.Battle.Settled);
        Assert.Equal(0, f.Ui.Loading);
        var settle = ProtoWire.Deserialize<PveSettleReq>(request.Payload);
        Assert.Equal([(1, 12), (2, 1)], settle.Datas.Select(d => (d.QuestType, d.Data)));
        Assert.Null(settle.SurpriseIds);
    }

    /// <summary>
    /// With isExtra false the refusal raises GameEnd with false and shows error 1. With isExtra
    /// true both are left out, and in neither case is the score settled or its window opened.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_refused_score_settlement_ends_the_battle_only_the_first_time(
        bool isExtra,
        bool ends
    )
    {
        var (f, peer) = Connected();
        using var _ = f;
        using var __ = peer;
        var ended = new List<object>();
        var settled = 0;
        ClientFixture.Listen(MsgType.GameEnd, p => ended.AddRange(p));
        ClientFixture.Listen(MsgType.SausageSettle, _ => settled++);

        ClientFixture.Client.SausageGameSettle(3, 900, isExtra);
        var request = peer.Read();
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_SETTLE_ACK,
            new SausageGameSettleAck { RetCode = (int)RetCode.RetErrInternal },
            request.Head.Id
        );
        // A reply after it proves the refusal has been handled.
        ClientFixture.Client.RedeemToken("X");
        var token = peer.Read();
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_TOKEN_ACK,
            new TokenExchangeAck { RetCode = 7 },
            token.Head.Id
        );

        // Code 7 differs from the 1 of the refusal, so the two errors cannot be confused. Waiting
        // for it matters because the checks below are partly for absence and would pass trivially
        // if made too early.
        Assert.True(ClientFixture.Pump(() => f.Ui.Calls.Contains("error 7")));
        Assert.Equal(ends ? [false] : [], ended);
        Assert.Equal(ends, f.Ui.Calls.Contains("error 1"));
        Assert.Equal(0, settled);
        Assert.DoesNotContain("open SausageGameSettlement", f.Ui.Calls);
    }

    [Fact]
    public void A_ranking_push_logs_a_line_a_row_without_the_players_ids()
    {
        var (f, peer) = Connected();
        using var _ = f;
        using var __ = peer;
        // Ten-digit ids cannot turn up by chance as the layer, wave or time of a row, so a match
        // in the search below means a real leak.
        ulong[] ids = [4_000_000_001, 4_000_000_002, 4_000_000_003];

        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_RANKING_NTF,
            new PveRankingNtf
            {
                Infoes =
                [
                    .. ids.Select(
                        (id, i) =>
                            new RankInfo
                            {
                                AvatarId = id,
                                Layer = 3,
                                Wave = (uint)i,
                                Time = 60,
                            }
                    ),
                ],
            }
        );

        Assert.True(ClientFixture.Pump(() => ClientFixture.Profile.RankInfoes?.Count == 3));
        var lines = f.Lines.Where(l => l.StartsWith("Avatar: ", StringComparison.Ordinal)).ToList();
        // A row shows its place counted from 1, then layer and wave, then time. The second row has
        // index 1, so it gives #2, and its wave, set from the same index, gives 3,1.
        Assert.Equal(
            ["Avatar: #1 ; 3,0 ; 60", "Avatar: #2 ; 3,1 ; 60", "Avatar: #3 ; 3,2 ; 60"],
            lines
        );
        // Searches all the captured lines, not just those that start with "Avatar: ".
        Assert.DoesNotContain(
            f.Lines,
            l => ids.Any(id => l.Contains(id.ToString(), StringComparison.Ordinal))
        );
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

        // BaseInfo is present because the push in Connected carried one; the reply changes its
        // fields.
        Assert.True(
            ClientFixture.Pump(() => ClientFixture.Profile.BaseInfo!.CurPreBattleGachaId == 4)
        );
        // The number must come through unscaled: a conversion to milliseconds would store
        // 1_750_000_000_000.
        Assert.Equal(
            1_750_000_000,
            ClientFixture.Profile.BaseInfo!.LastFreePreBattleGachaTimestamp
        );
    }
}
