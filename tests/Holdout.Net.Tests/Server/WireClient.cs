using System.Net.Sockets;
using Holdout.Contracts;

namespace Holdout.Net.Tests.Server;

/// <summary>A bare TCP client that speaks frames, as any client of the server would.</summary>
internal sealed class WireClient : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private readonly TcpClient tcp;
    private readonly NetworkStream stream;
    private readonly FrameCutter cutter = new(int.MaxValue);
    private readonly Queue<Frame> received = new();
    private ulong nextId;

    /// <param name="firstId">The first request's id: the game's client goes on counting on a new connection.</param>
    public WireClient(int port, ulong firstId = 2)
    {
        nextId = firstId;
        tcp = new TcpClient { NoDelay = true };
        tcp.Connect("127.0.0.1", port);
        stream = tcp.GetStream();
    }

    /// <summary>Sends a request with the next message id (keep-alives always use 1) and returns the id.</summary>
    public ulong Send<T>(CMD_CS_ID command, T message)
        where T : notnull
    {
        var id = command == CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ ? 1 : nextId++;
        SendRaw(Frame.Plain(command, id, ProtoWire.SerializeObject(message)).ToBytes());
        return id;
    }

    /// <summary>The id the next request will carry.</summary>
    public ulong NextId => nextId;

    public void SendRaw(byte[] bytes) => stream.Write(bytes);

    /// <summary>The next frame, or a failed test when none comes in time.</summary>
    public Frame Next(TimeSpan? wait = null) =>
        TryNext(wait ?? Patience)
        ?? throw new Xunit.Sdk.XunitException("No frame from the server in time.");

    /// <summary>The next frame, or null when none comes within <paramref name="wait"/>.</summary>
    public Frame? TryNext(TimeSpan wait)
    {
        var deadline = DateTime.UtcNow + wait;
        var buffer = new byte[8192];
        var frames = new List<Frame>();
        while (received.Count == 0)
        {
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
                return null;
            using var timeout = new CancellationTokenSource(left);
            int read;
            try
            {
                read = stream.ReadAsync(buffer, timeout.Token).AsTask().GetAwaiter().GetResult();
            }
            catch (OperationCanceledException)
            {
                return null;
            }
            if (read == 0)
                throw new Xunit.Sdk.XunitException("The server closed the connection.");
            frames.Clear();
            Assert.True(cutter.Feed(buffer.AsSpan(0, read), frames));
            frames.ForEach(received.Enqueue);
        }
        return received.Dequeue();
    }

    /// <summary>The next frame, which must carry <paramref name="command"/>; its plain payload decoded.</summary>
    public T Expect<T>(CMD_CS_ID command, ulong id = 0)
    {
        var frame = Next();
        Assert.Equal(command, frame.Command);
        Assert.Equal(id, frame.Head.Id);
        Assert.True(frame.TryGetPlainPayload(out var plain));
        return ProtoWire.Deserialize<T>(plain);
    }

    /// <summary>True when the server ends the connection within the wait.</summary>
    public bool IsClosedByServer(TimeSpan wait)
    {
        var buffer = new byte[256];
        using var timeout = new CancellationTokenSource(wait);
        try
        {
            while (true)
            {
                var read = stream
                    .ReadAsync(buffer, timeout.Token)
                    .AsTask()
                    .GetAwaiter()
                    .GetResult();
                if (read == 0)
                    return true;
            }
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    public void Dispose() => tcp.Dispose();
}
