using ProtoBuf;

namespace Holdout.Contracts;

/// <summary>Protocol Buffers encoding of the contracts, by field number.</summary>
public static class ProtoWire
{
    public static byte[] Serialize<T>(T message)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, message);
        return stream.ToArray();
    }

    public static T Deserialize<T>(ReadOnlySpan<byte> payload) =>
        Serializer.Deserialize<T>(payload);

    /// <summary>Encodes a contract known only at run time (a reply or push chosen by a rule).</summary>
    public static byte[] SerializeObject(object message)
    {
        using var stream = new MemoryStream();
        Serializer.NonGeneric.Serialize(stream, message);
        return stream.ToArray();
    }

    /// <summary>False when the bytes are not a valid encoding of <typeparamref name="T"/>.</summary>
    public static bool TryDeserialize<T>(ReadOnlySpan<byte> payload, out T message)
        where T : class
    {
        try
        {
            message = Serializer.Deserialize<T>(payload);
            return true;
        }
        // A garbled payload can fail in many ways inside the reader; each of them only means "unreadable".
        catch (Exception)
        {
            message = null!;
            return false;
        }
    }
}
