/*
 * Pins the byte layout of the frame head and the numbers of the command ids. The Pinned array is
 * the expected output of ToBytes and also the input of Read, so writing and reading are each held
 * to fixed bytes and not merely to each other. A head is six big-endian fields in 32 bytes, with
 * the payload right behind it. The last two tests hold CMD_CS_ID to literal numbers and to the
 * rule that a reply's id is its request's id plus one.
 */
using Holdout.Contracts;

namespace Holdout.Net.Tests.Wire;

public sealed class HeadBytesTests
{
    // Big-endian: total 37, cmd 52, data 5, flags 0, id 2, time 0x0102030405060708.
    private static readonly byte[] Pinned =
    [
        0x00,
        0x00,
        0x00,
        0x25,
        0x00,
        0x00,
        0x00,
        0x34,
        0x00,
        0x00,
        0x00,
        0x05,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x02,
        0x01,
        0x02,
        0x03,
        0x04,
        0x05,
        0x06,
        0x07,
        0x08,
    ];

    [Fact]
    public void Head_is_written_big_endian_in_field_order()
    {
        // For is given the payload length, 5, and derives the total from it: 32 + 5 = 37, which is
        // the 0x25 in the pinned bytes.
        var head = CSMessageHead.For(52, 2, 5, 0x0102030405060708);

        Assert.Equal(Pinned, head.ToBytes());
    }

    [Fact]
    public void Head_reads_back_every_field()
    {
        var head = CSMessageHead.Read(Pinned);

        Assert.Equal(37u, head.TotalLen);
        Assert.Equal(52, head.Cmd);
        Assert.Equal(5u, head.DataLen);
        Assert.Equal(0u, head.Flags);
        Assert.Equal(2ul, head.Id);
        Assert.Equal(0x0102030405060708, head.TimeStamp);
        Assert.False(head.IsCompressed);
    }

    [Fact]
    public void Signed_fields_keep_their_sign_and_unsigned_ones_their_width()
    {
        // The constructor stores what it is given: a total of uint.MaxValue beside a data length
        // of 7 is kept, and it is For that makes the two agree.
        var head = new CSMessageHead(
            uint.MaxValue,
            -2,
            7,
            CSMessageHead.CompressedFlag,
            ulong.MaxValue,
            -1
        );
        var bytes = head.ToBytes();

        Assert.Equal([0xFF, 0xFF, 0xFF, 0xFE], bytes[4..8]);
        Assert.Equal([0x00, 0x00, 0x00, 0x01], bytes[12..16]);
        // Id and time stamp fill bytes 16 to 31; ulong.MaxValue and -1 are both eight bytes of
        // 0xFF, so it takes the read back below to show that each kept its own type.
        Assert.All(bytes[16..32], b => Assert.Equal(0xFF, b));
        Assert.Equal(head, CSMessageHead.Read(bytes));
        Assert.True(CSMessageHead.Read(bytes).IsCompressed);
    }

    [Fact]
    public void A_frame_is_its_head_then_its_payload()
    {
        var frame = Frame.Plain(CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ, 2, [0x08, 0x65]);

        Assert.Equal(
            [
                0,
                0,
                0,
                34,
                0,
                0,
                0,
                52,
                0,
                0,
                0,
                2,
                0,
                0,
                0,
                0,
                0,
                0,
                0,
                0,
                0,
                0,
                0,
                2,
                0,
                0,
                0,
                0,
                0,
                0,
                0,
                0,
                0x08,
                0x65,
            ],
            frame.ToBytes()
        );
    }

    [Fact]
    public void Command_ids_keep_their_numbers()
    {
        Assert.Equal(1, (int)CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ);
        Assert.Equal(2, (int)CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK);
        Assert.Equal(33, (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK);
        Assert.Equal(55, (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_ACK);
        Assert.Equal(2049, (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_BATTLR_PASS_INFO_ACK);
        Assert.Equal(4096, (int)CMD_CS_ID.DEF_CMD_CS_SERVER_KICK_NTF);
        Assert.Equal(4128, (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF);
        Assert.Equal(8197, (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_NIHON_INFO_NTF);
        Assert.Equal(65282, (int)CMD_CS_ID.DEF_CMD_CS_COUNT);
    }

    [Fact]
    public void Every_request_has_its_reply_one_above_with_the_same_stem()
    {
        // ToDictionary throws on a repeated key, so two names sharing one number fail the test
        // here.
        var names = Enum.GetValues<CMD_CS_ID>().ToDictionary(v => (int)v, v => v.ToString());
        var requests = names
            .Where(p => p.Value.EndsWith("_REQ", StringComparison.Ordinal))
            .ToList();

        // The count guards the filter: a request with a misspelt suffix would otherwise drop out
        // of the loop unnoticed. It has to change when a request is added or removed.
        Assert.Equal(79, requests.Count);
        foreach (var (id, name) in requests)
        {
            Assert.True(names.TryGetValue(id + 1, out var reply), name);
            // Cutting the four characters of _REQ leaves the stem: id 1 gives DEF_CMD_CS_KEEPLIVE,
            // so id 2 must be DEF_CMD_CS_KEEPLIVE_ACK. The pair at 2048 and 2049 is the one
            // exception, and its reply's stem is spelt out.
            var expected = id == 2048 ? "DEF_CMD_CS_AVATAR_QUERY_BATTLR_PASS_INFO" : name[..^4];
            Assert.Equal(expected + "_ACK", reply);
        }
    }
}
