using Holdout.Contracts;

namespace Holdout.Game.Net;

/// <summary>The one observer of a <see cref="TCPSocket"/>; every call comes on the main thread.</summary>
public interface ITCPSocketCallback
{
    void OnTCPSocketConnectState(TCPSocket socket, TCPSocketConnectState state);

    void OnTCPSocketSendState(TCPSocket socket, TCPSocketSendState state);

    /// <summary>One whole received frame, in arrival order.</summary>
    void OnTCPSocketReading(TCPSocket socket, Frame frame);

    void OnTCPSocketShutdown(TCPSocket socket);
}
