using Holdout.Contracts.ProtocolCs;

namespace Holdout.Server.Storage;

/// <summary>One player: the profile the client mirrors, and what only the server keeps.</summary>
public sealed class Account(
    ulong avatarId,
    string uniqueId,
    AvatarInfoNtf profile,
    AccountState state
)
{
    public ulong AvatarId { get; } = avatarId;
    public string UniqueId { get; } = uniqueId;
    public AvatarInfoNtf Profile { get; } = profile;
    public AccountState State { get; } = state;
}
