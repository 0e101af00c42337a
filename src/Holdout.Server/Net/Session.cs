namespace Holdout.Server.Net;

/// <summary>What one connection knows about its player. A login elsewhere clears it from another thread.</summary>
public sealed class Session
{
    private long avatarId;

    /// <summary>An optional update was offered here: the player's next login goes through.</summary>
    internal bool UpdateOffered { get; set; }

    /// <summary>
    /// How many of the next requests here may be repeats: one for each silent login that directly followed
    /// the player's last request, as each request that timed out sends its own.
    /// </summary>
    internal int RepeatsMayFollow { get; set; }

    /// <summary>Only a request answered after this id may be repeated before the next silent login.</summary>
    internal ulong RepeatsAfter { get; set; }

    /// <summary>The logged-in player; null before login and after a kick.</summary>
    public ulong? AvatarId
    {
        get => Interlocked.Read(ref avatarId) is var id and not 0 ? (ulong)id : null;
        internal set => Interlocked.Exchange(ref avatarId, (long)(value ?? 0));
    }
}
