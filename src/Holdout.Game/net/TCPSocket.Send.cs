using System.Net.Sockets;
using Holdout.Contracts;
using Holdout.Engine;

namespace Holdout.Game.Net;

public sealed partial class TCPSocket
{
    /// <summary>Seconds of fixed steps a send may take before it counts as timed out.</summary>
    private const float SendTimeoutTime = 3f;

    private readonly object lockObjectIsSendSuccess = new();
    private UpdateTimer? sendTimeoutTimer;
    private volatile TCPSocketSendState sendState = TCPSocketSendState.csSendFailure;
    private volatile bool synchronizeSendStateToMainThread;

    /// <summary>
    /// Sends one frame: the head and the plain payload. Connects first when the connection is down; when that
    /// fails nothing is sent and nothing is reported. Client frames always go plain under flags 0, whatever
    /// their length, since a receiver reads flags 1 as compressed.
    /// </summary>
    public void SendData(int cmdId, ulong msgId, ReadOnlySpan<byte> payload)
    {
        if (!IsConnected && !Connect(hostIP, hostPort))
            return;
        if (socket is not { } connection)
            return;
        lock (lockObjectIsSendSuccess)
        {
            sendTimeoutTimer = new UpdateTimer(SendTimeoutTime);
            sendTimeoutTimer.tick += OnSendTimeout;
            sendTimeoutTimer.Start();
        }
        var bytes = new Frame(
            CSMessageHead.For(cmdId, msgId, payload.Length, 0),
            payload.ToArray()
        ).ToBytes();
        ValueTask<int> first;
        try
        {
            first = connection.SendAsync(bytes.AsMemory(), SocketFlags.None);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Log.Error($"Send failed to start: {e.Message}");
            lock (lockObjectIsSendSuccess)
                sendTimeoutTimer?.Stop();
            synchronizeConnectStateToMainThread = true;
            connectState = TCPSocketConnectState.csDisconnect;
            return;
        }
        _ = CompleteSend(connection, bytes, first);
    }

    /// <summary>I/O thread: finishes the send (a large frame may take several writes) and records the outcome.</summary>
    private async Task CompleteSend(Socket connection, byte[] bytes, ValueTask<int> first)
    {
        var ok = true;
        try
        {
            var sent = await first;
            while (sent < bytes.Length)
                sent += await connection.SendAsync(bytes.AsMemory(sent), SocketFlags.None);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            ok = false;
        }
        lock (lockObjectIsSendSuccess)
        {
            sendTimeoutTimer?.Stop();
            sendTimeoutTimer = null;
            sendState = ok ? TCPSocketSendState.csSended : TCPSocketSendState.csSendFailure;
        }
        synchronizeSendStateToMainThread = true;
    }

    private bool sendTimedOut;

    private void AdvanceSendTimeout(float seconds)
    {
        bool fired;
        lock (lockObjectIsSendSuccess)
        {
            sendTimeoutTimer?.Update(seconds);
            fired = sendTimedOut;
            sendTimedOut = false;
        }
        if (fired)
            Callback?.OnTCPSocketSendState(this, TCPSocketSendState.csSendTimeout);
    }

    // Runs inside AdvanceSendTimeout, under the lock; the observer hears it once the lock is released.
    private void OnSendTimeout(UpdateTimer timer)
    {
        sendState = TCPSocketSendState.csSendTimeout;
        sendTimedOut = true;
    }
}
