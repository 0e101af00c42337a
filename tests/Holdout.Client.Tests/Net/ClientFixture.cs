using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Game;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Server;

namespace Holdout.Client.Tests.Net;

/// <summary>
/// A fresh client in its own data folder, with recording interface and battle sides, and optionally the real
/// server on a free loopback port. The client is stepped like the game: a world frame, then the network tick.
/// Errors logged by the client fail the test unless it expects them.
/// </summary>
internal sealed class ClientFixture : IDisposable
{
    private readonly List<string> errors = [];
    private readonly Action<LogLevel, string> sink;
    private readonly System.Globalization.CultureInfo culture = AppInfo.Culture;
    private readonly int thread = Environment.CurrentManagedThreadId;
    private Exception? failedAssertion;

    public ClientFixture(bool withServer = true)
    {
        // A test's own failed assertion unwinds through Dispose; an error check that throws there would
        // replace it, so the check's message carries it along.
        AppDomain.CurrentDomain.FirstChanceException += NoteAssertion;
        DataDir = Path.Combine(
            Path.GetTempPath(),
            "holdout-client-" + Guid.NewGuid().ToString("N")
        );
        Directory.CreateDirectory(DataDir);
        StartClient();
        sink = (level, line) =>
        {
            lock (errors)
                if (level == LogLevel.Error)
                    errors.Add(line);
                else
                    Lines.Add(line);
        };
        Log.AddSink(sink);
        if (!withServer)
            return;
        StartServer(0);
    }

    /// <summary>Everything the client keeps in memory made anew; what it stored in its data folder stays.</summary>
    private void StartClient()
    {
        NetworkManager.Reset();
        World.Reset();
        DataFolder.Use(DataDir);
        ProfileManager.Reset();
        MsgDispatcher.Reset();
        ServerClock.Reset();
        ADManager.Reset();
        DotManager.Reset();
        GameTables.Current = new NoTables();
        NetworkUi.Current = Ui;
        BattleDirector.Current = Battle;
        LocalSaveManager.Use(new Preferences(Path.Combine(DataDir, Preferences.FileName)));
        LocalSaveManager.Mirror = (id, data) => NetworkManager.Instance.MarkPlayerData(id, data);
    }

    /// <summary>The client quits and starts again on the same data folder, aimed at the same server.</summary>
    public void RestartClient()
    {
        Battle.Entered.Clear();
        Battle.Settled.Clear();
        StartClient();
        // As the game's start-up does: the device-wide values come back before anything else.
        LocalSaveManager.LoadSetting();
        Client.gameServerPort = Port;
    }

    public string DataDir { get; }

    public GameServer? Server { get; private set; }

    public int Port { get; private set; }

    public RecordingUi Ui { get; } = new();

    public RecordingBattle Battle { get; } = new();

    /// <summary>Info and warning lines logged so far; read them on the main thread through <see cref="HasLine"/>.</summary>
    public List<string> Lines { get; } = [];

    public bool HasLine(string line)
    {
        lock (errors)
            return Lines.Contains(line);
    }

    /// <summary>A client with no server of its own, connected to a scripted peer that answers only what a test pushes.</summary>
    public static (ClientFixture Fixture, FakeServer Peer) ToPeer()
    {
        var f = new ClientFixture(withServer: false);
        var peer = new FakeServer();
        Client.gameServerPort = peer.Port;
        Assert.True(Client.ConnectGameServer());
        return (f, peer);
    }

    public static NetworkManager Client => NetworkManager.Instance;

    private sealed class TestReceiver : IMsgReceiver;

    private static readonly TestReceiver Receiver = new();

    public static void Listen(MsgType type, VoidDelegate.WithParams callback) =>
        MsgDispatcher.RegisterLogicMsg(Receiver, type, callback);

    public static void Unlisten(MsgType type) => MsgDispatcher.UnregisterLogicMsg(Receiver, type);

    public static PlayerData Profile => ProfileManager.Instance.MyPlayerData;

    /// <summary>Errors the client logged so far; taking them marks them expected.</summary>
    public List<string> TakeErrors()
    {
        lock (errors)
        {
            var taken = errors.ToList();
            errors.Clear();
            return taken;
        }
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; false after <paramref name="maxTicks"/> ticks.</summary>
    public static bool Pump(Func<bool> done, int maxTicks = 0)
    {
        // Without a count: 2000 ticks and at least a wall-clock budget, since a loaded machine delivers socket
        // completions late. With one: exactly that many ticks.
        var deadline = maxTicks > 0 ? DateTime.MinValue : DateTime.UtcNow.AddSeconds(20);
        var ticks = maxTicks > 0 ? maxTicks : 2000;
        for (var i = 0; i < ticks || DateTime.UtcNow < deadline; i++)
        {
            var started = Environment.TickCount64;
            World.Step(0.04f);
            Client.Tick();
            if (done())
                return true;
            Thread.Sleep(Math.Max(2, RestMs() - (int)(Environment.TickCount64 - started)));
        }
        return false;
    }

    /// <summary>
    /// Real milliseconds a step lasts at least. A pending request ages one fixed step a tick, and a step here
    /// claims more time than it takes: while a reply can still come, a step lasts that fixed step, so the
    /// client's three-second time-out gives the peer three real seconds, as the game's clock does.
    /// </summary>
    private static int RestMs() =>
        Client.PendingCount > 0 && Client.MainSocket.IsConnected
            ? (int)(GameTime.FixedDeltaTime * 1000)
            : 2;

    /// <summary>What the server logged, kept for the message of a test that waited on it in vain.</summary>
    private readonly List<string> serverLines = [];

    private void NoteServerLine(ServerLogLevel level, string line)
    {
        lock (serverLines)
            serverLines.Add($"{level}: {line}");
    }

    /// <summary>The last lines the client and the server logged, newest last.</summary>
    public string RecentLines()
    {
        List<string> client,
            server;
        lock (errors)
            client = Lines.TakeLast(10).ToList();
        lock (serverLines)
            server = serverLines.TakeLast(10).ToList();
        return $"client: {string.Join(" | ", client)}; server: {string.Join(" | ", server)}";
    }

    /// <summary>Logs in as a guest the way the start-up screen does and waits for the login reply.</summary>
    public void LogIn(string uniqueId)
    {
        var loggedIn = false;
        ClientFixture.Listen(MsgType.Login, _ => loggedIn = true);
        Assert.True(Client.ConnectGameServer());
        Client.LoginReq(uniqueId, false, false, null, "", false, true);
        Assert.True(Pump(() => loggedIn), $"no login reply ({RecentLines()})");
        ClientFixture.Unlisten(MsgType.Login);
    }

    /// <summary>Stops the server and starts it again on the same data and, when it is free, the same port.</summary>
    public void RestartServer()
    {
        StopServer();
        StartServer(Port);
    }

    public void StopServer() => Server!.Stop();

    /// <summary>A new server on the same data, on <paramref name="port"/> when it is free (0: any).</summary>
    public void StartServer(int port)
    {
        // The client reconnects to the port it last used, and another process may briefly hold a port just
        // freed: wait for it rather than let the server move.
        for (var attempt = 0; ; attempt++)
        {
            // Seeded, so that reward rolls, and what a test can afford after them, repeat.
            Server = new GameServer(log: NoteServerLine) { Random = new Random(7) };
            Port = Server.Start(port, Path.Combine(DataDir, "server"), BakedTables.Dir);
            if (port == 0 || Port == port || attempt == 50)
                break;
            Server.Stop();
            Thread.Sleep(100);
        }
        Client.gameServerPort = Port;
    }

    public void Dispose()
    {
        NetworkManager.Reset();
        Server?.Dispose();
        Log.RemoveSink(sink);
        AppDomain.CurrentDomain.FirstChanceException -= NoteAssertion;
        AppInfo.Culture = culture;
        var left = TakeErrors();
        World.Reset();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException) { }
        if (left.Count == 0)
            return;
        var during = failedAssertion is null
            ? ""
            : "\nwhile the test failed with: " + failedAssertion.Message;
        Assert.Fail("unexpected errors: " + string.Join(" | ", left) + during);
    }

    private void NoteAssertion(
        object? sender,
        System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e
    )
    {
        if (e.Exception is Xunit.Sdk.XunitException && Environment.CurrentManagedThreadId == thread)
            failedAssertion = e.Exception;
    }

    private sealed class NoTables : IGameTables;
}
