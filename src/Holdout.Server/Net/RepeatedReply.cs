using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Server.Net;

/// <summary>A reply sent once already, kept as its encoded bytes and sent again as they stand.</summary>
internal sealed class RepeatedReply(byte[] bytes) : IReply
{
    public byte[] Bytes { get; } = bytes;

    public int RetCode
    {
        get => ProtoWire.Deserialize<RetCodeOnly>(Bytes).RetCode;
        set => throw new NotSupportedException("A repeated reply is sent as it was.");
    }
}
