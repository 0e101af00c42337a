/*
 * Checks how FrameCutter turns a stream of bytes into frames, however the reads split it. Each
 * test makes bytes with FrameBytes or from a head filled in by hand, passes them to Feed and looks
 * at the frames Feed appended to the caller's list. The cutter keeps state between calls: the
 * bytes of an unfinished frame, and a broken mark that stays set after a bad length. A head takes
 * 32 bytes, so a valid total runs from 32 to 16416.
 */
using Holdout.Contracts;

namespace Holdout.Net.Tests.Wire;

public sealed class FrameCutterTests
{
    private static byte[] FrameBytes(int cmd, ulong id, params byte[] payload) =>
        Frame.Plain((CMD_CS_ID)cmd, id, payload).ToBytes();

    private static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    [Fact]
    public void Three_frames_in_one_read_come_out_in_order()
    {
        var cutter = new FrameCutter();
        var frames = new List<Frame>();

        var ok = cutter.Feed(
            Concat(FrameBytes(1, 1), FrameBytes(32, 2, 1, 2, 3), FrameBytes(52, 3, 9)),
            frames
        );

        Assert.True(ok);
        Assert.Equal([1, 32, 52], frames.Select(f => f.Head.Cmd));
        Assert.Equal([1, 2, 3], frames[1].Payload);
        Assert.Equal(0, cutter.Buffered);
    }

    [Fact]
    public void A_frame_split_over_three_reads_comes_out_once_at_its_last_byte()
    {
        var bytes = FrameBytes(54, 7, 0x08, 0x65, 0x10, 0x01);
        var cutter = new FrameCutter();
        var frames = new List<Frame>();

        cutter.Feed(bytes.AsSpan(0, 2), frames);
        Assert.Empty(frames);
        // Bytes 2 to 31 finish the head, but its total of 36 still lacks the four payload bytes,
        // so nothing may come out yet.
        cutter.Feed(bytes.AsSpan(2, 30), frames);
        Assert.Empty(frames);
        cutter.Feed(bytes.AsSpan(32), frames);

        var frame = Assert.Single(frames);
        Assert.Equal(7ul, frame.Head.Id);
        Assert.Equal([0x08, 0x65, 0x10, 0x01], frame.Payload);
    }

    [Fact]
    public void One_byte_at_a_time_still_cuts_every_frame()
    {
        var bytes = Concat(FrameBytes(1, 1), FrameBytes(32, 2, 5, 6), FrameBytes(1, 1));
        var cutter = new FrameCutter();
        var frames = new List<Frame>();

        foreach (var b in bytes)
            Assert.True(cutter.Feed([b], frames));

        Assert.Equal(3, frames.Count);
    }

    [Fact]
    public void A_frame_of_length_32_has_an_empty_payload()
    {
        var frames = new List<Frame>();

        new FrameCutter().Feed(FrameBytes(1, 1), frames);

        Assert.Empty(Assert.Single(frames).Payload);
    }

    /// <summary>
    /// 0 and 31 are shorter than the head itself, 16417 is one over the largest total, and
    /// uint.MaxValue would become -1 in a signed int.
    /// </summary>
    [Theory]
    [InlineData(31u)]
    [InlineData(0u)]
    [InlineData(16417u)]
    [InlineData(uint.MaxValue)]
    public void A_bad_length_breaks_the_stream_and_delivers_nothing_of_it(uint total)
    {
        var bad = new CSMessageHead(total, 32, 0, 0, 2, 0).ToBytes();
        var cutter = new FrameCutter();
        var frames = new List<Frame>();

        // The good frame ahead of the bad head is delivered; the one behind it is not, since a
        // wrong length leaves no way to find the next boundary.
        var ok = cutter.Feed(Concat(FrameBytes(1, 1), bad, FrameBytes(1, 1)), frames);

        Assert.False(ok);
        Assert.True(cutter.IsBroken);
        Assert.Equal(total, cutter.BadLength);
        Assert.Single(frames);
        Assert.False(cutter.Feed(FrameBytes(1, 1), frames));
        Assert.Single(frames);
        Assert.Equal(0, cutter.Buffered);
    }

    [Fact]
    public void The_largest_valid_frame_passes()
    {
        var payload = new byte[CSMessageHead.MaxDataSize];
        payload[^1] = 7;
        var frames = new List<Frame>();

        Assert.True(new FrameCutter().Feed(FrameBytes(54, 2, payload), frames));

        Assert.Equal(16416u, Assert.Single(frames).Head.TotalLen);
        Assert.Equal(7, frames[0].Payload[^1]);
    }

    [Fact]
    public void The_data_length_field_is_not_consulted()
    {
        // Total 34 leaves 34 - 32 = 2 payload bytes while the data length claims 9999; a cutter
        // that went by the latter would wait for more and deliver nothing.
        var head = new CSMessageHead(34, 52, 9999, 0, 2, 0).ToBytes();
        var frames = new List<Frame>();

        new FrameCutter().Feed(Concat(head, [0x08, 0x65]), frames);

        Assert.Equal([0x08, 0x65], Assert.Single(frames).Payload);
    }
}
