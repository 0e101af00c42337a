using Holdout.Contracts;
using Holdout.Engine;

namespace Holdout.Game.Net;

/// <summary>Logs the connection's states and hands every received frame to the network manager.</summary>
public sealed class MainSocketCallback(Action<TCPSocket, Frame> onReceive) : ITCPSocketCallback
{
    public void OnTCPSocketConnectState(TCPSocket socket, TCPSocketConnectState state) =>
        Log.Info(state.ToString());

    // Send failures and time-outs show up as requests that time out, which retry on their own.
    public void OnTCPSocketSendState(TCPSocket socket, TCPSocketSendState state) { }

    public void OnTCPSocketReading(TCPSocket socket, Frame frame) => onReceive(socket, frame);

    public void OnTCPSocketShutdown(TCPSocket socket) { }
}
