using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Server.Net;

/// <summary>What a committed (or refused) request sends: its pushes, then its reply.</summary>
internal sealed record RequestOutcome(
    IReadOnlyList<(CMD_CS_ID Command, byte[] Payload)> Pushes,
    IReply? Reply,
    ulong? LoginAvatarId
)
{
    public bool Unanswered => Reply is null;

    /// <summary>When the player next earns energy (ms since 1970); null when full or unknown.</summary>
    public long? EnergyDueAt { get; init; }

    /// <summary>
    /// A refusal kept nothing, so it says nothing of the player's energy: the unit already due stays due.
    /// </summary>
    public bool KeepsEnergyDue { get; init; }

    public static RequestOutcome Refusal(RetCode code) =>
        new([], new RetCodeOnly(code), null) { KeepsEnergyDue = true };

    public static readonly RequestOutcome Silence = new([], null, null);
}
