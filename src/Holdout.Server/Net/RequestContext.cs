using Holdout.Contracts;
using Holdout.Server.Storage;
using Holdout.Server.Tables;

namespace Holdout.Server.Net;

/// <summary>
/// One request inside its transaction: the player, the time it is handled at, and the pushes to
/// send ahead of the reply. Pushes are encoded when made, so later changes do not leak into them.
/// </summary>
public sealed class RequestContext
{
    private readonly List<(CMD_CS_ID Command, byte[] Payload)> pushes = [];
    private Account? account;

    internal RequestContext(
        Session session,
        StoreTransaction store,
        long nowMilliseconds,
        GameTables tables,
        DayClock days,
        Random random
    )
    {
        Session = session;
        Store = store;
        NowMilliseconds = nowMilliseconds;
        Tables = tables;
        Days = days;
        Random = random;
    }

    /// <summary>The message id the request came with; the client counts them up by one a request.</summary>
    public ulong MessageId { get; init; }

    /// <summary>Which client versions may log in.</summary>
    public ClientVersions Versions { get; init; } = ClientVersions.Any;

    /// <summary>Rolls of reward pools and the pre-battle draw.</summary>
    public Random Random { get; }

    /// <summary>The tables this server plays by.</summary>
    public GameTables Tables { get; }

    /// <summary>Where days, weeks and months turn.</summary>
    public DayClock Days { get; }

    public Session Session { get; }

    public StoreTransaction Store { get; }

    /// <summary>Milliseconds since 1970 (UTC) at which this request is handled.</summary>
    public long NowMilliseconds { get; }

    public long NowSeconds => NowMilliseconds / 1000;

    /// <summary>The player of this request; set for every request that needs a login.</summary>
    public Account Player => account ?? throw new InvalidOperationException("No player logged in.");

    internal Account? Account => account;

    /// <summary>Set by the login: after the commit the connection belongs to this player.</summary>
    internal ulong? LoginAvatarId { get; private set; }

    internal IReadOnlyList<(CMD_CS_ID Command, byte[] Payload)> Pushes => pushes;

    internal void Use(Account player) => account = player;

    internal void LogIn(Account player)
    {
        account = player;
        LoginAvatarId = player.AvatarId;
    }

    public void Push<T>(CMD_CS_ID command, T message) =>
        pushes.Add((command, ProtoWire.Serialize(message)));
}
