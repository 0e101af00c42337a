namespace Holdout.Game.Net;

#pragma warning disable CA1707 // The state names are the log's words.
public enum TCPSocketConnectState
{
    csConnected = 0,
    csConnectFailure = 1,

    /// <summary>Never set: a connect waits as long as the operating system lets it.</summary>
    csConnectTimeout = 2,
    csDisconnect = 3,
}

public enum TCPSocketSendState
{
    csSended = 0,
    csSendFailure = 1,
    csSendTimeout = 2,
}
#pragma warning restore CA1707
