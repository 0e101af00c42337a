namespace Holdout.Contracts;

/// <summary>One whole frame: the decoded head and the payload bytes as they came (maybe compressed).</summary>
public sealed record Frame(CSMessageHead Head, byte[] Payload)
{
    public CMD_CS_ID Command => (CMD_CS_ID)Head.Cmd;

    /// <summary>Head and payload as one buffer, ready to write to a socket.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[CSMessageHead.Size + Payload.Length];
        Head.Write(bytes);
        Payload.CopyTo(bytes, CSMessageHead.Size);
        return bytes;
    }

    /// <summary>
    /// A plain frame whose head counts <paramref name="payload"/> exactly. Clients write
    /// time stamp 0; the server writes its clock.
    /// </summary>
    public static Frame Plain(CMD_CS_ID cmd, ulong id, byte[] payload, long timeStamp = 0) =>
        new(CSMessageHead.For((int)cmd, id, payload.Length, timeStamp), payload);

    /// <summary>
    /// A frame whose payload is zlib-compressed when it is longer than
    /// <paramref name="compressAbove"/> bytes (flags 1); plain otherwise.
    /// </summary>
    public static Frame Build(
        CMD_CS_ID cmd,
        ulong id,
        byte[] plain,
        long timeStamp,
        int compressAbove = CSMessageHead.MaxDataSize
    )
    {
        if (plain.Length <= compressAbove)
            return Plain(cmd, id, plain, timeStamp);
        var packed = Zlib.Compress(plain);
        return new(
            CSMessageHead.For((int)cmd, id, packed.Length, timeStamp, CSMessageHead.CompressedFlag),
            packed
        );
    }

    /// <summary>
    /// The plain payload: inflated when the head says compressed, else the bytes as they are.
    /// False when a compressed payload is garbage or inflates beyond the bound.
    /// </summary>
    public bool TryGetPlainPayload(out byte[] plain)
    {
        if (!Head.IsCompressed)
        {
            plain = Payload;
            return true;
        }
        return Zlib.TryInflate(Payload, out plain);
    }
}
