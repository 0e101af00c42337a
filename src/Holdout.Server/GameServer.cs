using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Holdout.Server.Rules;
using Holdout.Server.Storage;
using Holdout.Server.Tables;

namespace Holdout.Server;

/// <summary>
/// The local game server: TCP on loopback only (the login identity is the only credential),
/// one task per connection, one SQLite transaction per request, committed before the reply.
/// </summary>
public sealed class GameServer : IDisposable
{
    public const int DefaultPort = 9101;

    private readonly object gate = new();
    private readonly ServerLogSink log;
    private readonly ManualResetEventSlim open = new(true);
    private readonly ConcurrentDictionary<Connection, Task> connections = new();
    private readonly ConcurrentDictionary<ulong, Connection> players = new();
    private TcpListener? listener;
    private AccountStore? store;
    private CancellationTokenSource? stopping;
    private Task? accepting;
    private int connectionCount;
    private GameTables? tables;

    public GameServer(IClock? clock = null, ServerLogSink? log = null)
    {
        Clock = new MovedClock(clock ?? SystemClock.Instance);
        this.log = log ?? ServerLogDefaults.ToConsole;
        RuleBook.Register(Dispatcher);
    }

    /// <summary>The clock handed in (the system's by default); a test run may move it on.</summary>
    public MovedClock Clock { get; }

    /// <summary>Where days, weeks and months turn for the resets: local midnight by default.</summary>
    public DayClock Days { get; init; } = new(TimeZoneInfo.Local);

    /// <summary>Which client versions may log in; by default what "versions.txt" in the data folder says.</summary>
    public ClientVersions? Versions { get; init; }

    private ClientVersions versions = ClientVersions.Any;

    /// <summary>
    /// Whether each connection looks for earned energy on a real-time poll of its own (the default). A host that
    /// steps time itself turns it off and calls <see cref="PushRecoveries"/> between its steps instead.
    /// </summary>
    public bool PollsRecoveries { get; init; } = true;

    /// <summary>
    /// Recovers and pushes the energy earned by now on every connection, on the calling thread; the number of
    /// frames sent. Each has been written to its socket when this returns.
    /// </summary>
    public int PushRecoveries()
    {
        var sent = 0;
        foreach (var connection in connections.Keys)
        {
            try
            {
                sent += connection
                    .PushRecoveryAsync(stopping?.Token ?? CancellationToken.None)
                    .GetAwaiter()
                    .GetResult();
            }
            catch (Exception e) when (Connection.Gone(e))
            {
                // The connection is closing.
            }
        }
        return sent;
    }

    /// <summary>Rolls of reward pools and draws; tests hand in a seeded one.</summary>
    public Random Random { get; init; } = new();

    /// <summary>The tables of the running server; null while stopped before the first start.</summary>
    public GameTables? Tables => tables;

    /// <summary>The port actually bound; 0 while stopped.</summary>
    public int Port { get; private set; }

    public bool IsRunning => listener is not null;

    internal Dispatcher Dispatcher { get; } = new();

    /// <summary>Starts on port 9101, or on a free port when that one is taken.</summary>
    public int Start(string dataDir) => Start(DefaultPort, dataDir);

    /// <summary>
    /// Opens the accounts in <paramref name="dataDir"/> and listens on 127.0.0.1. When
    /// <paramref name="port"/> is taken (or 0) a free one is used; the bound port is returned.
    /// </summary>
    public int Start(int port, string dataDir) => Start(port, dataDir, DefaultTablesDir);

    /// <summary>Where the baked tables are looked for by default: "tables" beside the program.</summary>
    public static string DefaultTablesDir => Path.Combine(AppContext.BaseDirectory, "tables");

    /// <summary>
    /// As <see cref="Start(int, string)"/>, playing by the baked tables in <paramref name="tablesDir"/>.
    /// A missing or damaged table throws <see cref="TableLoadException"/> naming it, before
    /// anything is opened, so the start can be tried again once the table is mended.
    /// </summary>
    public int Start(int port, string dataDir, string tablesDir)
    {
        if (IsRunning)
            throw new InvalidOperationException("The server is already running.");
        var loaded = GameTables.Load(tablesDir);
        NewProfile.Check(loaded);
        tables = loaded;
        versions = Versions ?? ClientVersions.Load(dataDir, w => Log(ServerLogLevel.Warning, w));
        store = AccountStore.Open(dataDir);
        listener = Listen(port);
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        stopping = new CancellationTokenSource();
        var token = stopping.Token;
        accepting = Acceptor.RunAsync(
            listener.AcceptTcpClientAsync,
            client => Serve(client, token),
            warning => Log(ServerLogLevel.Warning, warning),
            token
        );
        Log(ServerLogLevel.Info, $"listening on 127.0.0.1:{Port}, data in {dataDir}");
        return Port;
    }

    public void Stop()
    {
        if (!IsRunning)
            return;
        stopping!.Cancel();
        listener!.Stop();
        foreach (var connection in connections.Keys)
            connection.Close();
        var tasks = connections.Values.Append(accepting!).ToArray();
        try
        {
            Task.WaitAll(tasks, TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // Cancelled tasks: what matters is that they ended.
        }
        lock (gate)
        {
            store!.Dispose();
            store = null;
        }
        connections.Clear();
        players.Clear();
        listener = null;
        stopping.Dispose();
        Port = 0;
    }

    public void Dispose()
    {
        Stop();
        open.Set();
    }

    /// <summary>
    /// Holds every request before its transaction, as a server that stalls, until the handle is disposed;
    /// connections stay open and frames keep arriving meanwhile. Stopping ends the hold.
    /// </summary>
    public IDisposable Hold()
    {
        open.Reset();
        return new Held(open);
    }

    private sealed class Held(ManualResetEventSlim open) : IDisposable
    {
        public void Dispose() => open.Set();
    }

    internal void Log(ServerLogLevel level, string message) => log(level, message);

    /// <summary>Runs one decoded request, which came as <paramref name="payload"/>, in its own transaction.</summary>
    internal RequestOutcome Run(
        Session session,
        Route route,
        object request,
        ulong messageId,
        byte[] payload
    ) =>
        InTransaction(
            session,
            route.NeedsLogin,
            route.Command.ToString(),
            context =>
            {
                // Energy earned since the last request goes out first, so the bar's countdown restarts.
                if (context.Account is not null && Energy.Recover(context))
                    Energy.Push(context);
                // The login and the keep-alive are never repeated as requests are, and a keep-alive, which goes
                // out on its own clock, leaves the last request and the way open for its repeat as they were.
                return route.NeedsLogin && route.Command != CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ
                    ? Repeats.Answer(context, route, request, payload)
                    : route.Handle(context, request);
            },
            messageId
        );

    /// <summary>Recovers a logged-in player's energy between requests; pushes only, no reply.</summary>
    internal RequestOutcome RecoverEnergy(Session session) =>
        InTransaction(
            session,
            needsLogin: true,
            "energy recovery",
            context =>
            {
                if (Energy.Recover(context))
                    Energy.Push(context);
                return null;
            }
        );

    private RequestOutcome InTransaction(
        Session session,
        bool needsLogin,
        string what,
        Func<RequestContext, IReply?> handle,
        ulong messageId = 0
    )
    {
        // Cancelled when the server stops, which ends the connection's task.
        open.Wait(stopping?.Token ?? CancellationToken.None);
        lock (gate)
        {
            if (store is null)
                return RequestOutcome.Silence;
            using var transaction = store.Begin();
            var context = new RequestContext(
                session,
                transaction,
                Clock.NowMilliseconds,
                tables!,
                Days,
                Random
            )
            {
                Versions = versions,
                MessageId = messageId,
            };
            try
            {
                if (needsLogin)
                {
                    // A kick may have ended the login since the frame was read.
                    if (
                        session.AvatarId is not { } avatarId
                        || transaction.Load(avatarId) is not { } player
                    )
                        return RequestOutcome.Silence;
                    context.Use(player);
                }
                var reply = handle(context);
                var due = context.Account is { } account ? Energy.DueAt(context) : null;
                if (context.Account is { } changed)
                    transaction.Save(changed);
                transaction.Commit();
                return new RequestOutcome(context.Pushes, reply, context.LoginAvatarId)
                {
                    EnergyDueAt = due,
                };
            }
            catch (Refused refused)
            {
                return RequestOutcome.Refusal(refused.Code);
            }
            catch (Exception e)
            {
                Log(ServerLogLevel.Error, $"{what} failed, nothing kept: {e}");
                return RequestOutcome.Refusal(RetCode.RetErrInternal);
            }
        }
    }

    /// <summary>A frame stamped with the clock; compressed when the plain payload would break the client.</summary>
    internal Frame MakeFrame(CMD_CS_ID command, ulong id, byte[] payload, long now)
    {
        var frame = Frame.Build(command, id, payload, now);
        if (frame.Payload.Length > CSMessageHead.MaxDataSize)
            Log(
                ServerLogLevel.Error,
                $"{command} is {frame.Payload.Length} bytes even compressed; the client will drop the connection"
            );
        return frame;
    }

    /// <summary>The connection now belongs to the player; an older one of the same player is kicked.</summary>
    internal void Bind(Connection connection, ulong avatarId)
    {
        if (connection.Session.AvatarId is { } previous && previous != avatarId)
            players.TryRemove(KeyValuePair.Create(previous, connection));
        connection.Session.AvatarId = avatarId;
        Connection? older = null;
        players.AddOrUpdate(
            avatarId,
            connection,
            (_, existing) =>
            {
                older = existing;
                return connection;
            }
        );
        if (older is not null && older != connection)
        {
            Log(
                ServerLogLevel.Info,
                $"player {avatarId} logged in on {connection.Name}; kicking {older.Name}"
            );
            _ = older.KickAsync();
        }
    }

    internal void Forget(Connection connection)
    {
        connections.TryRemove(connection, out _);
        if (connection.Session.AvatarId is { } avatarId)
            players.TryRemove(KeyValuePair.Create(avatarId, connection));
    }

    private TcpListener Listen(int port)
    {
        try
        {
            var preferred = new TcpListener(IPAddress.Loopback, port);
            preferred.Start();
            return preferred;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            Log(ServerLogLevel.Warning, $"port {port} is taken, using a free one");
            var free = new TcpListener(IPAddress.Loopback, 0);
            free.Start();
            return free;
        }
    }

    private void Serve(TcpClient client, CancellationToken cancel)
    {
        client.NoDelay = true;
        var connection = new Connection(this, client, Interlocked.Increment(ref connectionCount));
        connections[connection] = Task.Run(
            () => connection.RunAsync(cancel),
            CancellationToken.None
        );
    }
}
