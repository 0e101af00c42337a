namespace Holdout.Contracts.ProtocolCs;

/// <summary>Every reply carries field 1 "ret_code", a <see cref="ProtocolCs.RetCode"/> value.</summary>
public interface IReply
{
    int RetCode { get; set; }
}
