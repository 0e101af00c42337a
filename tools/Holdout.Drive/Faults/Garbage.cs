using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Holdout.Contracts;

namespace Holdout.Drive;

/// <summary>
/// Rubbish sent straight to the server on connections of its own, while the game plays on its own connection:
/// random bytes, impossible lengths, half frames left hanging, frames of real commands full of noise, and
/// floods of idle connections. Runs until disposed; every connection is then closed.
/// </summary>
public sealed class Garbage : IDisposable
{
    private readonly List<TcpClient> held = [];
    private readonly CancellationTokenSource stop = new();
    private readonly List<Task> senders = [];
    private readonly int port;
    private readonly Random random;

    private Garbage(int port, int seed)
    {
        this.port = port;
        random = new Random(seed);
    }

    /// <summary>Connections that send random bytes, again and again, each on a new connection.</summary>
    public static Garbage RandomBytes(int port, int seed) =>
        Start(port, seed, 8, g => g.Repeat(() => g.NoiseOf(g.Next(1, 20000))()));

    /// <summary>Heads whose total length no frame may have, some followed by bytes.</summary>
    public static Garbage HugeLengths(int port, int seed) =>
        Start(
            port,
            seed,
            4,
            g =>
                g.Repeat(() =>
                    g.HeadClaiming(
                        g.Pick(
                            uint.MaxValue,
                            0x7FFFFFFF,
                            (uint)CSMessageHead.MaxFrameLength + 1,
                            31,
                            0,
                            4
                        )
                    )
                )
        );

    /// <summary>Connections that send part of a frame and then hold still.</summary>
    public static Garbage HalfFrames(int port, int seed) =>
        Start(
            port,
            seed,
            1,
            async g =>
            {
                for (var i = 0; i < 50; i++)
                {
                    var claimed = g.Next(33, CSMessageHead.MaxFrameLength);
                    var bytes = g.HeadClaiming((uint)claimed);
                    await g.Hold(bytes[..g.Next(1, Math.Min(bytes.Length, claimed - 1))]);
                }
            }
        );

    /// <summary>Frames of real request ids, well framed, whose payloads are noise; logins among them.</summary>
    public static Garbage NoisyRequests(int port, int seed) =>
        Start(
            port,
            seed,
            4,
            g =>
                g.Repeat(() =>
                {
                    var commands = Enum.GetValues<CMD_CS_ID>()
                        .Where(c => c.ToString().EndsWith("_REQ", StringComparison.Ordinal))
                        .ToArray();
                    using var frames = new MemoryStream();
                    for (var i = 0; i < 20; i++)
                    {
                        var payload = g.NoiseOf(g.Next(0, 300))();
                        var frame = Frame.Plain(
                            commands[g.Next(0, commands.Length)],
                            (ulong)g.Next(2, 1000),
                            payload
                        );
                        frames.Write(frame.ToBytes());
                    }
                    return frames.ToArray();
                })
        );

    /// <summary>
    /// Up to <paramref name="count"/> connections opened side by side and left idle; the flood ends early
    /// when no more can be opened (the process is out of descriptors).
    /// </summary>
    public static Garbage Flood(int port, int seed, int count) =>
        Start(
            port,
            seed,
            16,
            async g =>
            {
                while (Interlocked.Increment(ref g.opened) <= count && await g.Hold([]))
                    ;
            }
        );

    private int opened;

    /// <summary>Waits until every sender is done (a flood is then as big as it gets).</summary>
    public void Wait() => Task.WaitAll([.. senders]);

    public void Dispose()
    {
        stop.Cancel();
        try
        {
            Task.WaitAll([.. senders], TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The senders' own failures: what matters is the server's answer to them.
        }
        lock (held)
        {
            foreach (var client in held)
                client.Dispose();
            held.Clear();
        }
        stop.Dispose();
    }

    private static Garbage Start(int port, int seed, int senders, Func<Garbage, Task> send)
    {
        var garbage = new Garbage(port, seed);
        for (var i = 0; i < senders; i++)
            garbage.senders.Add(Task.Run(() => send(garbage)));
        return garbage;
    }

    /// <summary>Sends what <paramref name="bytes"/> makes on one connection after another until stopped.</summary>
    private async Task Repeat(Func<byte[]> bytes)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var client = new TcpClient();
                await client.ConnectAsync(IPAddress.Loopback, port, stop.Token);
                await client.GetStream().WriteAsync(bytes(), stop.Token);
                // A moment for the server to read it; whatever it answers is not read.
                await Task.Delay(5, stop.Token);
            }
            catch (Exception e)
                when (e is SocketException or IOException or OperationCanceledException)
            {
                // Closed by the server, as it should for a broken stream.
            }
        }
    }

    /// <summary>Opens a connection, sends <paramref name="bytes"/> and keeps it open; false when it failed.</summary>
    private async Task<bool> Hold(byte[] bytes)
    {
        try
        {
            var client = new TcpClient();
            lock (held)
                held.Add(client);
            await client.ConnectAsync(IPAddress.Loopback, port, stop.Token);
            if (bytes.Length > 0)
                await client.GetStream().WriteAsync(bytes, stop.Token);
            return true;
        }
        catch (Exception e) when (e is SocketException or IOException or OperationCanceledException)
        {
            // Refused or closed: the server chose, or no descriptor was left.
            return false;
        }
    }

    private int Next(int min, int max)
    {
        lock (random)
            return random.Next(min, max);
    }

    private uint Pick(params uint[] values) => values[Next(0, values.Length)];

    private Func<byte[]> NoiseOf(int length) =>
        () =>
        {
            var bytes = new byte[length];
            lock (random)
                random.NextBytes(bytes);
            return bytes;
        };

    private byte[] HeadClaiming(uint totalLen)
    {
        var bytes = NoiseOf(Next(CSMessageHead.Size, 200))();
        BinaryPrimitives.WriteUInt32BigEndian(bytes, totalLen);
        return bytes;
    }
}
