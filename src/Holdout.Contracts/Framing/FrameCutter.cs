namespace Holdout.Contracts;

/// <summary>
/// Turns a byte stream into whole frames, cut by the head's total length alone. A total length
/// below 32 or above the limit breaks the stream: the buffered bytes are dropped, nothing more is
/// cut, and the caller closes that connection.
/// </summary>
public sealed class FrameCutter(int maxFrameLength = CSMessageHead.MaxFrameLength)
{
    private byte[] buffer = new byte[4096];
    private int start;
    private int end;

    /// <summary>True once a bad length has been seen; the cutter then ignores all input.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>The offending total length, when <see cref="IsBroken"/>.</summary>
    public uint BadLength { get; private set; }

    /// <summary>Bytes held that do not make a whole frame yet.</summary>
    public int Buffered => end - start;

    /// <summary>
    /// Appends <paramref name="data"/> and adds every whole frame to <paramref name="frames"/> in
    /// arrival order. Returns false when the stream is broken (now or before).
    /// </summary>
    public bool Feed(ReadOnlySpan<byte> data, ICollection<Frame> frames)
    {
        if (IsBroken)
            return false;
        Append(data);
        while (Buffered >= 4)
        {
            var total = CSMessageHead.ReadTotalLen(buffer.AsSpan(start, 4));
            if (total < CSMessageHead.Size || total > maxFrameLength)
            {
                Break(total);
                return false;
            }
            if (Buffered < total)
                break;
            var head = CSMessageHead.Read(buffer.AsSpan(start, CSMessageHead.Size));
            var payload = buffer.AsSpan(
                start + CSMessageHead.Size,
                (int)total - CSMessageHead.Size
            );
            frames.Add(new Frame(head, payload.ToArray()));
            start += (int)total;
        }
        if (start == end)
            start = end = 0;
        return true;
    }

    private void Append(ReadOnlySpan<byte> data)
    {
        if (end + data.Length > buffer.Length)
        {
            var needed = Buffered + data.Length;
            var target =
                needed > buffer.Length ? new byte[Math.Max(needed, buffer.Length * 2)] : buffer;
            Buffer.BlockCopy(buffer, start, target, 0, Buffered);
            end = Buffered;
            start = 0;
            buffer = target;
        }
        data.CopyTo(buffer.AsSpan(end));
        end += data.Length;
    }

    private void Break(uint total)
    {
        IsBroken = true;
        BadLength = total;
        start = end = 0;
        buffer = [];
    }
}
