using System.Net.Sockets;
using Holdout.Contracts;
using Holdout.Engine;

namespace Holdout.Game.Net;

/// <summary>
/// The client's one TCP connection to the game server. Connecting blocks; sends and receives complete on I/O
/// threads, which only record state and cut the bytes into whole frames. <see cref="FixUpdate"/>, on the main
/// thread, hands the queued frames and the recorded states to the observer. It never reconnects by itself:
/// a send on a connection that is down connects first.
/// </summary>
public sealed partial class TCPSocket(ITCPSocketCallback? callback) : IDisposable
{
    /// <summary>Bytes the operating system buffers each way.</summary>
    private const int SocketBufferSize = 65535;

    private readonly object frameQueueLock = new();
    private readonly Queue<Frame> packets = new();
    private Socket? socket;
    private string hostIP = "";
    private int hostPort;
    private volatile TCPSocketConnectState connectState = TCPSocketConnectState.csConnectFailure;
    private volatile bool synchronizeConnectStateToMainThread;
    private volatile bool silenceNotify;

    public ITCPSocketCallback? Callback { get; set; } = callback;

    public TCPSocketConnectState ConnectState => connectState;

    public bool IsConnected => connectState == TCPSocketConnectState.csConnected;

    /// <summary>Host of the last connect: a name or an address.</summary>
    public string HostIP => hostIP;

    /// <summary>Port of the last connect.</summary>
    public int HostPort => hostPort;

    /// <summary>Connects, blocking. A failure is reported at once, a success at the next tick. True when connected.</summary>
    public bool Connect(string host, int port)
    {
        if (IsConnected)
        {
            Log.Warning("Connect fail, allready connected");
            return true;
        }
        hostIP = host;
        hostPort = port;
        DropSocket();
        var fresh = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            ReceiveBufferSize = SocketBufferSize,
            SendBufferSize = SocketBufferSize,
        };
        try
        {
            fresh.Connect(host, port);
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            fresh.Dispose();
            Log.Warning($"Connect to {host}:{port} failed: {e.Message}");
            connectState = TCPSocketConnectState.csConnectFailure;
            Callback?.OnTCPSocketConnectState(this, connectState);
            return false;
        }
        socket = fresh;
        // Connected before receiving starts, so that a connection closed at once ends as disconnected.
        connectState = TCPSocketConnectState.csConnected;
        synchronizeConnectStateToMainThread = true;
        StartReceiving(fresh);
        return true;
    }

    /// <summary>Main thread: runs the send time-out, delivers queued frames, then reports recorded states.</summary>
    public void FixUpdate()
    {
        AdvanceSendTimeout(GameTime.FixedDeltaTime);
        if (Callback is not { } observer)
            return;
        // The state is read before the frames are taken: a reader queues its frames before it changes the
        // state, so every frame that arrived ahead of a disconnect is handed over ahead of its report.
        var connectChanged = synchronizeConnectStateToMainThread;
        var reported = connectState;
        foreach (var frame in TakeQueuedFrames())
            observer.OnTCPSocketReading(this, frame);
        if (silenceNotify)
            return;
        // Frames not yet admitted came ahead of the change as well: the reports wait until they are handed over.
        if (connectChanged && AdmitsByHand && HoldsFramesBack())
            return;
        if (connectChanged)
        {
            synchronizeConnectStateToMainThread = false;
            // A change made since the state was read is reported at the next tick, after its frames.
            Interlocked.MemoryBarrier();
            if (connectState != reported)
                synchronizeConnectStateToMainThread = true;
            observer.OnTCPSocketConnectState(this, reported);
        }
        if (synchronizeSendStateToMainThread)
        {
            synchronizeSendStateToMainThread = false;
            observer.OnTCPSocketSendState(this, sendState);
        }
    }

    /// <summary>Shuts the connection down without reporting the disconnect.</summary>
    public void Close()
    {
        if (socket is null || !IsConnected)
        {
            DropSocket();
            return;
        }
        silenceNotify = true;
        Callback?.OnTCPSocketShutdown(this);
        DropSocket();
        silenceNotify = false;
        connectState = TCPSocketConnectState.csDisconnect;
    }

    public void Dispose() => Close();

    /// <summary>Whether a frame with head id <paramref name="id"/> (the reply to that request) waits for <see cref="FixUpdate"/>.</summary>
    public bool HasFrameWaiting(ulong id)
    {
        lock (frameQueueLock)
        {
            foreach (var frame in packets)
                if (frame.Head.Id == id)
                    return true;
            return false;
        }
    }

    /// <summary>
    /// When set, <see cref="FixUpdate"/> hands over only the frames that had come by the last <see cref="Admit"/>.
    /// A host that steps frames admits between two frames, so that a reply coming while a frame runs waits for
    /// the next one, however fast the threads are.
    /// </summary>
    public bool AdmitsByHand { get; set; }

    /// <summary>Frames at the head of the queue that the next <see cref="FixUpdate"/> may hand over.</summary>
    private int admitted;

    /// <summary>Lets the frames received so far be handed over; see <see cref="AdmitsByHand"/>.</summary>
    public void Admit()
    {
        lock (frameQueueLock)
            admitted = packets.Count;
    }

    private bool HoldsFramesBack()
    {
        lock (frameQueueLock)
            return packets.Count > 0;
    }

    private Frame[] TakeQueuedFrames()
    {
        lock (frameQueueLock)
        {
            var count = AdmitsByHand ? Math.Min(admitted, packets.Count) : packets.Count;
            admitted = 0;
            var frames = new Frame[count];
            for (var i = 0; i < count; i++)
                frames[i] = packets.Dequeue();
            return frames;
        }
    }

    private void DropSocket()
    {
        var old = Interlocked.Exchange(ref socket, null);
        if (old is null)
            return;
        try
        {
            old.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
        old.Dispose();
    }

    /// <summary>Off the main thread: the connection is gone; the main thread hears it at its next tick.</summary>
    private void MarkDisconnected(Socket from)
    {
        if (!ReferenceEquals(socket, from))
            return;
        connectState = TCPSocketConnectState.csDisconnect;
        synchronizeConnectStateToMainThread = true;
    }
}
