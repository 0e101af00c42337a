using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Holdout.Server.Rules;
using Holdout.Server.Storage;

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
    private readonly ConcurrentDictionary<Connection, Task> connections = new();
    private readonly ConcurrentDictionary<ulong, Connection> players = new();
    private TcpListener? listener;
    private AccountStore? store;
    private CancellationTokenSource? stopping;
    private Task? accepting;
    private int connectionCount;

    public GameServer(IClock? clock = null, ServerLogSink? log = null)
    {
        Clock = clock ?? SystemClock.Instance;
        this.log = log ?? ServerLogDefaults.ToConsole;
        RuleBook.Register(Dispatcher);
    }

    public IClock Clock { get; }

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
    public int Start(int port, string dataDir)
    {
        if (IsRunning)
            throw new InvalidOperationException("The server is already running.");
        store = AccountStore.Open(dataDir);
        listener = Listen(port);
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        stopping = new CancellationTokenSource();
        accepting = AcceptAsync(listener, stopping.Token);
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

    public void Dispose() => Stop();

    internal void Log(ServerLogLevel level, string message) => log(level, message);

    /// <summary>Runs one decoded request in its own transaction.</summary>
    internal RequestOutcome Run(Session session, Route route, object request)
    {
        lock (gate)
        {
            if (store is null)
                return RequestOutcome.Silence;
            using var transaction = store.Begin();
            var context = new RequestContext(session, transaction, Clock.NowMilliseconds);
            try
            {
                if (route.NeedsLogin)
                {
                    // A kick may have ended the login since the frame was read.
                    if (
                        session.AvatarId is not { } avatarId
                        || transaction.Load(avatarId) is not { } player
                    )
                        return RequestOutcome.Silence;
                    context.Use(player);
                }
                var reply = route.Handle(context, request);
                if (context.Account is { } account)
                    transaction.Save(account);
                transaction.Commit();
                return new RequestOutcome(context.Pushes, reply, context.LoginAvatarId);
            }
            catch (Exception e)
            {
                Log(ServerLogLevel.Error, $"{route.Command} failed, nothing kept: {e}");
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

    private async Task AcceptAsync(TcpListener server, CancellationToken cancel)
    {
        while (!cancel.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await server.AcceptTcpClientAsync(cancel);
            }
            catch (Exception e)
                when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            client.NoDelay = true;
            var connection = new Connection(
                this,
                client,
                Interlocked.Increment(ref connectionCount)
            );
            connections[connection] = Task.Run(
                () => connection.RunAsync(cancel),
                CancellationToken.None
            );
        }
    }
}
