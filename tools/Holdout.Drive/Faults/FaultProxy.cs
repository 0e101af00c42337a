using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Holdout.Contracts;

namespace Holdout.Drive;

/// <summary>What the relay does to the next server frame of the armed command.</summary>
public enum FaultKind
{
    /// <summary>Closes both sides instead of passing the frame on.</summary>
    Drop,

    /// <summary>Passes on the first <see cref="ArmedFault.Bytes"/> bytes of the frame, then closes both sides.</summary>
    Cut,

    /// <summary>Passes the frame on with <see cref="ArmedFault.Bytes"/> payload bytes flipped.</summary>
    Flip,

    /// <summary>Passes the frame on with its total length replaced by <see cref="ArmedFault.Length"/>.</summary>
    Oversize,

    /// <summary>Replaces the payload by a small zlib stream that inflates to <see cref="ArmedFault.Bytes"/> bytes.</summary>
    Bomb,

    /// <summary>Passes the frame on with its head's byte <see cref="ArmedFault.Bytes"/> xor-ed with the low byte of <see cref="ArmedFault.Length"/>.</summary>
    Head,
}

/// <summary>A fault waiting for its frame: a reply (or push) of <paramref name="Command"/>.</summary>
public sealed record ArmedFault(FaultKind Kind, CMD_CS_ID Command, int Bytes = 0, uint Length = 0);

/// <summary>
/// A small TCP relay between the game and its server that can stall both directions, and do one armed fault
/// to a server frame. It cuts both streams into frames (the server's to find the frame to spoil, the
/// client's to count its requests), so what it passes on leaves frame by frame.
/// </summary>
public sealed class FaultProxy : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<Pair, byte> pairs = new();
    private readonly ConcurrentQueue<CMD_CS_ID> requests = new();
    private readonly Random random;
    private ArmedFault? armed;
    private volatile bool stalled;

    public FaultProxy(int seed)
    {
        random = new Random(seed);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptAsync();
    }

    public int Port { get; }

    /// <summary>The server's port; a connection made while it is not listening is closed at once.</summary>
    public int UpstreamPort { get; set; }

    /// <summary>While set, nothing passes either way; what arrives meanwhile waits.</summary>
    public bool Stalled
    {
        get => stalled;
        set => stalled = value;
    }

    /// <summary>The fault applied since it was armed, for the report; null while none was.</summary>
    public string? Applied { get; private set; }

    /// <summary>How many requests of <paramref name="command"/> the game has sent through the relay.</summary>
    public int Sent(CMD_CS_ID command) => requests.Count(c => c == command);

    /// <summary>Arms a fault (null disarms); what the last one did is forgotten when a new one is armed.</summary>
    public void Arm(ArmedFault? fault)
    {
        if (fault is not null)
            Applied = null;
        Volatile.Write(ref armed, fault);
    }

    /// <summary>Disarms and forgets what the last fault did.</summary>
    public void Disarm()
    {
        Volatile.Write(ref armed, null);
        Applied = null;
    }

    /// <summary>Closes every connection now, as a network that goes away does.</summary>
    public void DropAll()
    {
        foreach (var pair in pairs.Keys)
            pair.Close();
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        DropAll();
        stopping.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
                continue;
            }
            _ = RelayAsync(client);
        }
    }

    private async Task RelayAsync(TcpClient client)
    {
        var server = new TcpClient { NoDelay = true };
        try
        {
            await server.ConnectAsync(IPAddress.Loopback, UpstreamPort, stopping.Token);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            // The server is down: the game sees its connection end.
            server.Dispose();
            client.Dispose();
            return;
        }
        client.NoDelay = true;
        var pair = new Pair(client, server);
        pairs[pair] = 0;
        await Task.WhenAll(PumpAsync(pair, upstream: true), PumpAsync(pair, upstream: false));
        pair.Close();
        pairs.TryRemove(pair, out _);
    }

    private async Task PumpAsync(Pair pair, bool upstream)
    {
        var from = (upstream ? pair.Client : pair.Server).GetStream();
        var to = (upstream ? pair.Server : pair.Client).GetStream();
        // The relay passes on whatever a faulty peer claims, up to the largest length a head can carry.
        var cutter = new FrameCutter(int.MaxValue);
        var buffer = new byte[4096];
        var frames = new List<Frame>();
        try
        {
            while (true)
            {
                var read = await from.ReadAsync(buffer, stopping.Token);
                if (read == 0)
                    break;
                frames.Clear();
                cutter.Feed(buffer.AsSpan(0, read), frames);
                foreach (var frame in frames)
                {
                    while (stalled)
                        await Task.Delay(10, stopping.Token);
                    if (upstream)
                        requests.Enqueue(frame.Command);
                    var close = false;
                    var bytes = upstream ? frame.ToBytes() : Spoil(frame, out close);
                    if (bytes.Length > 0)
                        await to.WriteAsync(bytes, stopping.Token);
                    if (!upstream && close)
                    {
                        pair.Close();
                        return;
                    }
                }
            }
        }
        catch (Exception e)
            when (e
                    is IOException
                        or SocketException
                        or ObjectDisposedException
                        or OperationCanceledException
            )
        {
            // Either side went away.
        }
        pair.Close();
    }

    /// <summary>The bytes to pass on for a server frame: spoilt when it is the armed one.</summary>
    private byte[] Spoil(Frame frame, out bool close)
    {
        close = false;
        var bytes = frame.ToBytes();
        var fault = Volatile.Read(ref armed);
        if (
            fault is null
            || frame.Command != fault.Command
            || Interlocked.CompareExchange(ref armed, null, fault) != fault
        )
            return bytes;
        switch (fault.Kind)
        {
            case FaultKind.Drop:
                close = true;
                Applied = $"dropped before {bytes.Length} bytes of {frame.Command}";
                return [];
            case FaultKind.Cut:
                close = true;
                var keep =
                    fault.Bytes > 0
                        ? Math.Min(fault.Bytes, bytes.Length - 1)
                        : random.Next(1, bytes.Length);
                Applied = $"cut {frame.Command} at byte {keep} of {bytes.Length}";
                return bytes[..keep];
            case FaultKind.Flip:
                var flipped = new List<int>();
                for (
                    var i = 0;
                    i < Math.Max(1, fault.Bytes) && bytes.Length > CSMessageHead.Size;
                    i++
                )
                {
                    var at = random.Next(CSMessageHead.Size, bytes.Length);
                    bytes[at] ^= (byte)random.Next(1, 256);
                    flipped.Add(at);
                }
                Applied =
                    $"flipped bytes {string.Join(",", flipped)} of {frame.Command} ({bytes.Length} bytes)";
                return bytes;
            case FaultKind.Oversize:
                BinaryPrimitives.WriteUInt32BigEndian(bytes, fault.Length);
                Applied = $"claimed {fault.Length} bytes for {frame.Command}";
                return bytes;
            case FaultKind.Head:
                bytes[fault.Bytes] ^= (byte)fault.Length;
                Applied =
                    $"head byte {fault.Bytes} of {frame.Command} xor-ed with 0x{fault.Length:X2}";
                return bytes;
            case FaultKind.Bomb:
                var bomb = Zlib.Compress(new byte[fault.Bytes]);
                Applied = $"{bomb.Length} zlib bytes inflating to {fault.Bytes} as {frame.Command}";
                return new Frame(
                    CSMessageHead.For(
                        frame.Head.Cmd,
                        frame.Head.Id,
                        bomb.Length,
                        frame.Head.TimeStamp,
                        CSMessageHead.CompressedFlag
                    ),
                    bomb
                ).ToBytes();
            default:
                return bytes;
        }
    }

    private sealed class Pair(TcpClient client, TcpClient server)
    {
        private int closed;

        public TcpClient Client { get; } = client;

        public TcpClient Server { get; } = server;

        public void Close()
        {
            if (Interlocked.Exchange(ref closed, 1) == 1)
                return;
            Client.Close();
            Server.Close();
        }
    }
}
