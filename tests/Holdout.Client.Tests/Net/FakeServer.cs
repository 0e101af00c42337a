/*
 * Plays the server's side of one connection, so a test decides which bytes the client receives and
 * when. The constructor listens and begins accepting; the client then connects to Port, after
 * which Read takes its frames and Write or Push answers them.
 */
using System.Net;
using System.Net.Sockets;
using Holdout.Contracts;

namespace Holdout.Client.Tests.Net;

/// <summary>A loopback peer that writes whatever bytes a test hands it, cut where the test says.</summary>
internal sealed class FakeServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Task<TcpClient> accepted;

    public FakeServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Accepting is started but not awaited, so the same thread can go on to connect the
        // client.
        accepted = listener.AcceptTcpClientAsync();
    }

    public int Port { get; }

    /// <summary>The client has sent something not read yet.</summary>
    public bool Available =>
        received.Count > 0 || (accepted.IsCompletedSuccessfully && accepted.Result.Available > 0);

    /// <summary>
    /// Blocks until a client has connected. Without delay, small writes are sent at once instead of
    /// being held back and merged.
    /// </summary>
    private NetworkStream Stream
    {
        get
        {
            var client = accepted.Result;
            client.NoDelay = true;
            return client.GetStream();
        }
    }

    private readonly FrameCutter cutter = new();
    private readonly Queue<Frame> received = new();

    /// <summary>The next frame the client sent, waiting up to two seconds for it.</summary>
    public Frame Read()
    {
        var stream = Stream;
        // The limit of ten seconds applies to each socket read, not to the whole frame.
        stream.ReadTimeout = 10_000;
        var buffer = new byte[4096];
        var frames = new List<Frame>();
        // A read may bring part of a frame or several: the cutter keeps a partial one for the next
        // round, and extra frames wait in the queue for later calls.
        while (received.Count == 0)
        {
            var read = stream.Read(buffer);
            Assert.True(read > 0, "the client closed the connection");
            frames.Clear();
            Assert.True(cutter.Feed(buffer.AsSpan(0, read), frames));
            frames.ForEach(received.Enqueue);
        }
        return received.Dequeue();
    }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        Stream.Write(bytes);
        Stream.Flush();
    }

    /// <summary>
    /// To answer a request, pass the id from its head; 0 is for a message that answers none.
    /// </summary>
    public void Push<T>(CMD_CS_ID cmd, T message, ulong id = 0) =>
        Write(
            Frame
                .Plain(cmd, id, ProtoWire.Serialize(message), timeStamp: 1_750_000_000_000)
                .ToBytes()
        );

    /// <summary>
    /// Asking a pending accept for its result would block, so the client is disposed only if one
    /// connected.
    /// </summary>
    public void Dispose()
    {
        if (accepted.IsCompletedSuccessfully)
            accepted.Result.Dispose();
        listener.Stop();
    }
}
