namespace Holdout.Server.Net;

/// <summary>What one connection knows about its player.</summary>
public sealed class Session
{
    /// <summary>The logged-in player; null before login and after a kick.</summary>
    public ulong? AvatarId { get; internal set; }
}
