using System.Buffers.Binary;

namespace Holdout.Contracts;

/// <summary>
/// The 32-byte frame head, every field big-endian: total length (head + payload), command id,
/// payload length, flags, message id and the server clock in milliseconds since 1970 (UTC).
/// </summary>
public readonly record struct CSMessageHead(
    uint TotalLen,
    int Cmd,
    uint DataLen,
    uint Flags,
    ulong Id,
    long TimeStamp
)
{
    /// <summary>Bytes of the head on the wire.</summary>
    public const int Size = 32;

    /// <summary>Largest payload a receiver accepts (CS_MAX_DATA_SIZE).</summary>
    public const int MaxDataSize = 16384;

    /// <summary>Largest valid <see cref="TotalLen"/> of a received frame.</summary>
    public const int MaxFrameLength = Size + MaxDataSize;

    /// <summary><see cref="Flags"/> value of a zlib-compressed payload; any other value means plain.</summary>
    public const uint CompressedFlag = 1;

    public bool IsCompressed => Flags == CompressedFlag;

    /// <summary>A head for a payload of <paramref name="dataLen"/> bytes.</summary>
    public static CSMessageHead For(
        int cmd,
        ulong id,
        int dataLen,
        long timeStamp,
        uint flags = 0
    ) => new((uint)(Size + dataLen), cmd, (uint)dataLen, flags, id, timeStamp);

    public void Write(Span<byte> destination)
    {
        if (destination.Length < Size)
            throw new ArgumentException("A frame head needs 32 bytes.", nameof(destination));
        BinaryPrimitives.WriteUInt32BigEndian(destination, TotalLen);
        BinaryPrimitives.WriteInt32BigEndian(destination[4..], Cmd);
        BinaryPrimitives.WriteUInt32BigEndian(destination[8..], DataLen);
        BinaryPrimitives.WriteUInt32BigEndian(destination[12..], Flags);
        BinaryPrimitives.WriteUInt64BigEndian(destination[16..], Id);
        BinaryPrimitives.WriteInt64BigEndian(destination[24..], TimeStamp);
    }

    public byte[] ToBytes()
    {
        var bytes = new byte[Size];
        Write(bytes);
        return bytes;
    }

    public static CSMessageHead Read(ReadOnlySpan<byte> source)
    {
        if (source.Length < Size)
            throw new ArgumentException("A frame head needs 32 bytes.", nameof(source));
        return new(
            BinaryPrimitives.ReadUInt32BigEndian(source),
            BinaryPrimitives.ReadInt32BigEndian(source[4..]),
            BinaryPrimitives.ReadUInt32BigEndian(source[8..]),
            BinaryPrimitives.ReadUInt32BigEndian(source[12..]),
            BinaryPrimitives.ReadUInt64BigEndian(source[16..]),
            BinaryPrimitives.ReadInt64BigEndian(source[24..])
        );
    }

    /// <summary>Reads only the total length, the one field a cutter consults.</summary>
    public static uint ReadTotalLen(ReadOnlySpan<byte> source) =>
        BinaryPrimitives.ReadUInt32BigEndian(source);
}
