using System.Net.Sockets;
using Holdout.Contracts;
using Holdout.Engine;

namespace Holdout.Game.Net;

public sealed partial class TCPSocket
{
    /// <summary>Bytes asked of each receive.</summary>
    private const int ReceivePiece = 4096;

    // One receive loop per connection: its completions never overlap, so its cutter needs no lock.
    private void StartReceiving(Socket connection) =>
        _ = Task.Run(() => ReceiveLoop(connection, new FrameCutter()));

    private async Task ReceiveLoop(Socket connection, FrameCutter cutter)
    {
        var buffer = new byte[ReceivePiece];
        var frames = new List<Frame>();
        while (true)
        {
            int read;
            try
            {
                read = await connection.ReceiveAsync(buffer.AsMemory(), SocketFlags.None);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                if (ReferenceEquals(socket, connection))
                    Log.Warning($"Receive failed: {e.Message}");
                MarkDisconnected(connection);
                return;
            }
            if (read == 0)
            {
                MarkDisconnected(connection);
                return;
            }
            // Bytes of a connection that a new connect has replaced touch nothing of the new one.
            if (!ReferenceEquals(socket, connection))
                return;
            frames.Clear();
            var whole = cutter.Feed(buffer.AsSpan(0, read), frames);
            Enqueue(frames);
            if (!whole)
            {
                Log.Error($"Broken frame stream: total length {cutter.BadLength}");
                MarkDisconnected(connection);
                return;
            }
        }
    }

    private void Enqueue(List<Frame> frames)
    {
        if (frames.Count == 0)
            return;
        lock (frameQueueLock)
        {
            foreach (var frame in frames)
                packets.Enqueue(frame);
            framesReceived += frames.Count;
        }
    }

    private long framesReceived;

    /// <summary>Frames received on any connection since this socket was made, queued or handed over.</summary>
    public long FramesReceived
    {
        get
        {
            lock (frameQueueLock)
                return framesReceived;
        }
    }
}
