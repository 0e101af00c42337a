using Holdout.Contracts.ProtocolCs;

namespace Holdout.Server.Net;

/// <summary>
/// Thrown by a rule to refuse its request: the transaction is dropped with every change and push
/// made so far, and the reply carries <see cref="Code"/> alone. So a refusal never takes half a cost.
/// </summary>
public sealed class Refused(RetCode code) : Exception($"refused: {code}")
{
    public RetCode Code { get; } = code;

    /// <summary>Refuses unless <paramref name="condition"/> holds.</summary>
    public static void Unless(bool condition, RetCode code)
    {
        if (!condition)
            throw new Refused(code);
    }
}
