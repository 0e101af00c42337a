/*
 * Compares serialized messages with literal bytes and decodes some of them back, which pins field
 * numbers, wire types and the treatment of defaults. A field starts with a tag of its number times
 * 8 plus its wire type: 0 for a varint, 2 for length-delimited data, 5 for four fixed bytes. If an
 * expectation here fails after a contract change, the format has changed for existing peers too.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Wire;

/// <summary>
/// Literal protobuf bytes computed by hand from the field tables, so that a client and a server
/// built on the same contracts cannot drift from the wire together.
/// </summary>
public sealed class ContractBytesTests
{
    [Fact]
    public void Start_request_is_one_varint_field()
    {
        // 0x08 is field 1 as a varint, and 0x65 is 101.
        Assert.Equal([0x08, 0x65], ProtoWire.Serialize(new PveStartGameReq { LevelId = 101 }));
    }

    [Fact]
    public void Negative_int32_takes_ten_bytes()
    {
        // A negative int32 is sign-extended to 64 bits, and at 7 bits a byte that takes ten: nine
        // full ones and a last one holding the single remaining bit.
        byte[] expected = [0x08, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01];

        Assert.Equal(expected, ProtoWire.Serialize(new PveStartGameReq { LevelId = -1 }));
        Assert.Equal(-1, ProtoWire.Deserialize<PveStartGameReq>(expected).LevelId);
        Assert.Equal(
            [0x18, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01],
            ProtoWire.Serialize(new ShopInfo { TotalPurchaseTimes = -1 })
        );
        // A packed run of int32 sign-extends each element the same way: -1, then -2.
        byte[] packed =
        [
            0x3A,
            0x14,
            .. Enumerable.Repeat((byte)0xFF, 9),
            0x01,
            0xFE,
            .. Enumerable.Repeat((byte)0xFF, 8),
            0x01,
        ];
        // 0x3A is field 7, length-delimited, and 0x14 is its 20 bytes, ten for each element. The
        // lowest bit of -2 is clear, so its first byte is 0xFE.
        Assert.Equal(packed, ProtoWire.Serialize(new HavenInfo { NpcHangupTimes = [-1, -2] }));
        Assert.Equal([-1, -2], ProtoWire.Deserialize<HavenInfo>(packed).NpcHangupTimes!);
    }

    [Fact]
    public void Commodity_leaves_out_its_zero_type()
    {
        var info = new CommodityInfo
        {
            Type = 0,
            Id = 1001,
            Level = 1,
            Count = 300,
        };

        // Field 1 is absent because Type is 0. 1001 becomes E9 07 (105 + 7 * 128) and 300 becomes
        // AC 02 (44 + 2 * 128), low group first.
        Assert.Equal([0x10, 0xE9, 0x07, 0x18, 0x01, 0x20, 0xAC, 0x02], ProtoWire.Serialize(info));
    }

    [Fact]
    public void Login_request_fields_keep_their_numbers()
    {
        var login = new LoginReq
        {
            UniqueId = "dev",
            autoLogin = true,
            IsGuest = true,
        };

        // Field 1 holds the three letters of "dev", and fields 3 and 8 hold the two flags that are
        // true. Members left unset write nothing.
        Assert.Equal(
            [0x0A, 0x03, 0x64, 0x65, 0x76, 0x18, 0x01, 0x40, 0x01],
            ProtoWire.Serialize(login)
        );
    }

    [Fact]
    public void Login_reply_puts_the_server_id_in_field_four()
    {
        var bytes = ProtoWire.Serialize(new LoginAck { RetCode = 0, ServerId = 1 });

        // A RetCode of 0 is left out, so a successful reply starts at field 4; the code 5 below
        // brings field 1 back.
        Assert.Equal([0x20, 0x01], bytes);
        Assert.Equal(
            [0x08, 0x05, 0x20, 0x01],
            ProtoWire.Serialize(new LoginAck { RetCode = 5, ServerId = 1 })
        );
    }

    [Fact]
    public void Settle_request_nests_counters_and_packs_ids()
    {
        var settle = new PveSettleReq
        {
            LevelId = 101,
            IsWin = true,
            Datas =
            [
                new QuestData { QuestType = 1, Data = 12 },
                new QuestData { QuestType = 2, Data = 1 },
            ],
            KilledMonsterIds = [3, 200],
        };
        // Each QuestData repeats the tag 0x1A with its own length of 4. The monster ids share a
        // single tag, 0x22, and a length of 3, because 200 needs two bytes (C8 01) and 3 needs
        // one.
        byte[] expected =
        [
            0x08,
            0x65,
            0x10,
            0x01,
            0x1A,
            0x04,
            0x08,
            0x01,
            0x10,
            0x0C,
            0x1A,
            0x04,
            0x08,
            0x02,
            0x10,
            0x01,
            0x22,
            0x03,
            0x03,
            0xC8,
            0x01,
        ];

        Assert.Equal(expected, ProtoWire.Serialize(settle));
        var back = ProtoWire.Deserialize<PveSettleReq>(expected);
        Assert.Equal([3u, 200u], back.KilledMonsterIds!);
        // An id list that is absent from the wire stays null instead of becoming empty, so readers
        // must allow for both.
        Assert.Null(back.SurpriseIds);
        Assert.Equal(12, back.Datas[0].Data);
    }

    [Fact]
    public void Energy_push_writes_the_seconds_as_int64()
    {
        var push = new EnergyInfoNtf { Energy = 30, EnergyAddTimestamp = 1_700_000_000 };

        // The seconds take five varint bytes, from 80 to 06, after the tag 0x10 for field 2.
        Assert.Equal([0x08, 0x1E, 0x10, 0x80, 0xE2, 0xCF, 0xAA, 0x06], ProtoWire.Serialize(push));
    }

    [Fact]
    public void Float_is_a_fixed32_field()
    {
        // 0x3D is field 7 with wire type 5. 1.5f is 0x3FC00000, written lowest byte first.
        Assert.Equal(
            [0x3D, 0x00, 0x00, 0xC0, 0x3F],
            ProtoWire.Serialize(new RogueInfo { BestTime = 1.5f })
        );
    }

    [Fact]
    public void Enum_field_is_a_varint()
    {
        Assert.Equal(
            [0x28, 0x02],
            ProtoWire.Serialize(new MailInfo { Status = MailStatus.MailStatusReaded })
        );
    }

    [Fact]
    public void Nested_record_is_length_delimited()
    {
        var push = new AvatarBaseInfoNtf
        {
            Info = new AvatarBaseInfo { AvatarId = 10_000_001, CurLevelId = 101 },
        };

        // The outer field gives the record's length of 7: a tag and four bytes for the avatar id,
        // then 0x68 (field 13) and 101.
        Assert.Equal(
            [0x0A, 0x07, 0x08, 0x81, 0xAD, 0xE2, 0x04, 0x68, 0x65],
            ProtoWire.Serialize(push)
        );
    }

    [Fact]
    public void Unknown_fields_survive_a_read_and_a_write()
    {
        // Id 1, then field 111 (varint 42) that the record does not declare.
        byte[] wire = [0x08, 0x01, 0xF8, 0x06, 0x2A];

        var prop = ProtoWire.Deserialize<PropInfo>(wire);

        Assert.Equal(1u, prop.Id);
        // The undeclared field must come back byte for byte, so an older build can pass on data
        // from a newer one without losing it.
        Assert.Equal(wire, ProtoWire.Serialize(prop));
    }

    [Fact]
    public void Empty_payload_reads_as_all_defaults()
    {
        // Missing members do not all read alike: strings become empty, KeyStatus is null and
        // StrParams is an empty list.
        var info = ProtoWire.Deserialize<AvatarBaseInfo>([]);
        var haven = ProtoWire.Deserialize<HavenInfo>([]);
        var mail = ProtoWire.Deserialize<MailInfo>([]);

        Assert.Equal("", info.NickName);
        Assert.Equal("", info.UniqueId);
        Assert.Equal(0u, info.CurLevelId);
        Assert.Null(haven.KeyStatus);
        Assert.Empty(mail.StrParams);
    }

    [Fact]
    public void Default_strings_and_numbers_are_left_out()
    {
        Assert.Empty(ProtoWire.Serialize(new AvatarBaseInfo()));
        Assert.Empty(ProtoWire.Serialize(new AvatarInfoNtf()));
    }

    [Fact]
    public void Every_reply_carries_ret_code_in_field_one()
    {
        // Replies are found by their interface, so a new reply class is checked as soon as it
        // exists.
        var replies = typeof(IReply)
            .Assembly.GetTypes()
            .Where(t => t.IsClass && typeof(IReply).IsAssignableFrom(t))
            .ToList();

        Assert.NotEmpty(replies);
        foreach (var type in replies)
        {
            // Creating the reply this way needs a public constructor without parameters on each
            // reply class.
            var reply = (IReply)Activator.CreateInstance(type)!;
            reply.RetCode = 111;
            // Serialize is generic and the type is known only at run time, so the method is closed
            // over it by reflection.
            var bytes = (byte[])
                typeof(ProtoWire)
                    .GetMethod(nameof(ProtoWire.Serialize))!
                    .MakeGenericMethod(type)
                    .Invoke(null, [reply])!;
            // 0x6F is 111. The pattern allows exactly two bytes, so a new reply must not write any
            // other field by default.
            Assert.True(bytes is [0x08, 0x6F], type.Name);
        }
    }

    [Fact]
    public void Undecodable_bytes_are_refused_without_throwing()
    {
        // The first input promises a string of 127 bytes and holds one. The second is a varint
        // whose last byte still says that more follow. Both must give false, not an exception.
        Assert.False(ProtoWire.TryDeserialize<LoginReq>([0x0A, 0x7F, 0x01], out _));
        Assert.False(ProtoWire.TryDeserialize<LoginReq>([0xFF, 0xFF, 0xFF], out _));
    }
}
