namespace Holdout.Game.Net;

/// <summary>How the server client and the ad front announce what happened: a send on the logic message bus.</summary>
internal static class NetBus
{
    public static void Send(MsgType msg, params object[] args) =>
        MsgDispatcher.SendLogicMsg(null, msg, args.Length == 0 ? null : [.. args]);
}
