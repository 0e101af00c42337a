namespace Holdout.Game.Net;

#pragma warning disable CA1707 // The state names are the log's words.
public enum TCPSocketConnectState
{
    csConnectFailure,
    csConnected,
    csDisconnect,
}

public enum TCPSocketSendState
{
    csSendNone,
    csSended,
    csSendFailure,
    csSendTimeout,
}
#pragma warning restore CA1707
