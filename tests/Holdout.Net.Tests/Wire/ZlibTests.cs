/*
 * Checks the packing of frame payloads, first on Zlib alone and then through Frame. TryInflate
 * reports unreadable input, or output over MaxInflatedSize, by returning false, and
 * TryGetPlainPayload passes that failure on. Frame.Build chooses by itself whether to compress and
 * records the choice in the head's flag, with both lengths in the head counting the packed bytes.
 */
using System.IO.Compression;
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Wire;

public sealed class ZlibTests
{
    [Fact]
    public void Compressed_payload_round_trips()
    {
        var plain = Enumerable.Range(0, 50_000).Select(i => (byte)(i % 7)).ToArray();

        var packed = Zlib.Compress(plain);

        // 0x78 opens a zlib header for deflate with a 32 KiB window, so the output is a zlib
        // stream and not bare deflate data.
        Assert.Equal(0x78, packed[0]);
        Assert.True(Zlib.TryInflate(packed, out var back));
        Assert.Equal(plain, back);
    }

    [Fact]
    public void Bytes_after_the_deflate_data_are_ignored()
    {
        var packed = Zlib.Compress([1, 2, 3]).Concat(new byte[] { 0xDE, 0xAD }).ToArray();

        Assert.True(Zlib.TryInflate(packed, out var back));
        Assert.Equal([1, 2, 3], back);
    }

    [Fact]
    public void An_inflate_bomb_is_stopped_at_the_bound()
    {
        // About 8 KiB on the wire, 8 MiB inflated: it fits a frame and must not fit memory.
        var bomb = Zlib.Compress(new byte[8 * 1024 * 1024]);
        Assert.True(bomb.Length < CSMessageHead.MaxDataSize);

        Assert.False(Zlib.TryInflate(bomb, out var plain));
        Assert.Empty(plain);
    }

    [Fact]
    public void Exactly_the_bound_still_inflates()
    {
        // The bound is inclusive: a check that refused on reaching MaxInflatedSize, and not on
        // passing it, would fail here.
        var packed = Zlib.Compress(new byte[Zlib.MaxInflatedSize]);

        Assert.True(Zlib.TryInflate(packed, out var plain));
        Assert.Equal(Zlib.MaxInflatedSize, plain.Length);
    }

    /// <summary>
    /// The cases are no bytes, half a header, and a valid two-byte header followed by a block of
    /// deflate's reserved type.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0x78 })]
    [InlineData(new byte[] { 0x78, 0x9C, 0xFF, 0xFF, 0xFF, 0xFF })]
    public void Garbage_is_unreadable(byte[] payload)
    {
        Assert.False(Zlib.TryInflate(payload, out _));
        var frame = new Frame(
            CSMessageHead.For(4128, 0, payload.Length, 1, CSMessageHead.CompressedFlag),
            payload
        );
        Assert.False(frame.TryGetPlainPayload(out _));
    }

    [Fact]
    public void Large_frames_are_built_compressed_and_read_back_plain()
    {
        // 20,000 characters take the message past the 16384 bytes a frame can carry, so it can
        // only travel compressed; one repeated letter packs far below that.
        var profile = new AvatarInfoNtf
        {
            BaseInfo = new AvatarBaseInfo { NickName = new string('x', 20_000) },
        };
        var plain = ProtoWire.Serialize(profile);

        var frame = Frame.Build(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF, 0, plain, 1234);

        Assert.True(frame.Head.IsCompressed);
        Assert.Equal((uint)frame.Payload.Length, frame.Head.DataLen);
        Assert.Equal(32u + (uint)frame.Payload.Length, frame.Head.TotalLen);
        Assert.True(frame.Payload.Length <= CSMessageHead.MaxDataSize);
        Assert.True(frame.TryGetPlainPayload(out var back));
        Assert.Equal(plain, back);
    }

    [Fact]
    public void Small_frames_stay_plain_and_a_standard_zlib_stream_reads()
    {
        var frame = Frame.Build(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, 2, [0x20, 0x01], 0);
        Assert.False(frame.Head.IsCompressed);

        using var packed = new MemoryStream();
        // Disposing the inner stream writes the last block and the checksum, so it has to happen
        // before ToArray.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            z.Write([5, 6, 7]);
        Assert.True(Zlib.TryInflate(packed.ToArray(), out var plain));
        Assert.Equal([5, 6, 7], plain);
    }
}
