using Holdout.Contracts.ProtocolCs;
using ProtoBuf;

namespace Holdout.Server.Net;

/// <summary>
/// A reply holding field 1 alone. Every reply contract starts with "ret_code", so these bytes
/// read as a refusal under any of them.
/// </summary>
[ProtoContract]
public sealed class RetCodeOnly : IReply
{
    public RetCodeOnly() { }

    public RetCodeOnly(RetCode code) => RetCode = (int)code;

    [ProtoMember(1, Name = "ret_code")]
    public int RetCode { get; set; }
}
