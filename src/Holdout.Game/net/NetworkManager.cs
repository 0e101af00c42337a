using Holdout.Contracts;

namespace Holdout.Game.Net;

/// <summary>
/// The one game-server client of the program: sends requests and remembers them as pending, ages them by the
/// fixed step and retries a late one after a silent re-login, delivers received frames to their handlers and
/// keeps the connection alive. Main thread only; the socket's I/O threads only queue frames for the tick.
/// </summary>
public sealed partial class NetworkManager : PersistentSingleton<NetworkManager>
{
    private const ulong mHeartBeatMsgId = 1;

    /// <summary>Seconds of real time between keep-alives.</summary>
    private const float mHeartBeatDurationTime = 180f;

    /// <summary>Seconds of fixed steps a request may wait for its reply.</summary>
    private const float RequestTimeout = 3f;

    private readonly Dictionary<CMD_CS_ID, Action<byte[], ulong>> csMessageHandlers = new();
    private readonly Dictionary<ulong, MessageInfo> csMessageMap = new();
    private readonly List<MessageInfo> csMessageAddList = [];
    private readonly List<MessageInfo> csMessageRemoveList = [];
    private readonly MemoryStream serializeStream = new();
    private readonly MemoryStream heartbeatSerialStream = new();
    private ulong mAutoIncreaseCSMsgId = 2;
    private float mHeartBeatTime;
    private double mLastNetworkTime;
    private double mLastTime;
    private bool mHasLogin;

    public NetworkManager()
    {
        MainSocket = new TCPSocket(new MainSocketCallback(OnReceiveData));
        RegisterHandlers();
    }

    /// <summary>The manager, made on first use on an object that survives scene loads.</summary>
    public static new NetworkManager Instance
    {
        get
        {
            CreateInstance();
            return PersistentSingleton<NetworkManager>.Instance!;
        }
    }

    /// <summary>The network tick runs once a frame.</summary>
    protected override void OnUpdate() => Tick();

    protected override void OnFocus(bool focused) => OnApplicationFocus(focused);

    protected override void OnDestroyed() => MainSocket.Close();

    /// <summary>Host of the game server, chosen by the start-up screen.</summary>
    public string gameServerAddress { get; set; } = ServerEndpoints.DefaultHost;

    public int gameServerPort { get; set; } = ServerEndpoints.DefaultPort;

    public TCPSocket MainSocket { get; }

    /// <summary>The full profile has arrived on this run and no kick or deletion has ended it.</summary>
    public bool HasLogin => mHasLogin;

    /// <summary>A news reply has succeeded in this run.</summary>
    public bool checkNews { get; private set; }

    private static INetworkUi Ui => NetworkUi.Current;

    private static IBattleDirector Battle => BattleDirector.Current;

    private static void PlaySound(string id) =>
        AudioManager.Instance?.PlayAmbienceSound(id, 1f, 0f, 0f, 1f);

    /// <summary>Closes the connection and forgets the manager; the one reset point for tests and tools.</summary>
    public static void Reset()
    {
        PersistentSingleton<NetworkManager>.Instance?.MainSocket.Close();
        DestroyInstance();
    }

    /// <summary>Logs the address and connects, blocking. False when the server cannot be reached.</summary>
    public bool ConnectGameServer()
    {
        Engine.Log.Info($"{gameServerAddress}:{gameServerPort}");
        return MainSocket.Connect(gameServerAddress, gameServerPort);
    }

    public void StartListening(CMD_CS_ID cmdId, Action<byte[], ulong> handler) =>
        csMessageHandlers[cmdId] = handler;

    /// <summary>Whether frames of <paramref name="cmdId"/> have a handler; any other is dropped with a log line.</summary>
    internal bool Handles(CMD_CS_ID cmdId) => csMessageHandlers.ContainsKey(cmdId);

    public MessageInfo? GetCSMessageInfo(ulong msgId) => csMessageMap.GetValueOrDefault(msgId);

    /// <summary>Requests on the wire, for tools that wait for replies before stepping on.</summary>
    public int PendingCount => csMessageMap.Count + csMessageAddList.Count;

    /// <summary>The requests on the wire themselves, for the same tools.</summary>
    public IEnumerable<MessageInfo> Pending => csMessageMap.Values.Concat(csMessageAddList);
}
