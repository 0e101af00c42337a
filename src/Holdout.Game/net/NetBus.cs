using Holdout.Engine;

namespace Holdout.Game.Net;

/// <summary>
/// Where the server client and the ad front announce what happened. Delivery is synchronous, newest listener
/// first, as on the game's message bus; the host may route every send there instead with <see cref="Forward"/>.
/// </summary>
public static class NetBus
{
    private static readonly Dictionary<
        NetMsg,
        List<(object Receiver, Action<object[]> Callback)>
    > Listeners = new();

    /// <summary>When set, every send goes there instead of to the local listeners.</summary>
    public static Action<NetMsg, object[]>? Forward { get; set; }

    public static void Send(NetMsg msg, params object[] args)
    {
        if (Forward is { } forward)
        {
            forward(msg, args);
            return;
        }
        if (!Listeners.TryGetValue(msg, out var list))
            return;
        foreach (var (receiver, callback) in list.ToArray().Reverse())
        {
            if (!list.Contains((receiver, callback)))
                continue;
            try
            {
                callback(args);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Handler of {msg}");
            }
        }
    }

    public static void Listen(object receiver, NetMsg msg, Action<object[]> callback)
    {
        if (!Listeners.TryGetValue(msg, out var list))
            Listeners[msg] = list = [];
        if (!list.Contains((receiver, callback)))
            list.Add((receiver, callback));
    }

    public static void Unlisten(object receiver, NetMsg msg)
    {
        if (Listeners.TryGetValue(msg, out var list))
            list.RemoveAll(e => ReferenceEquals(e.Receiver, receiver));
    }

    /// <summary>Forgets every listener and the forward; the one reset point for tests.</summary>
    public static void Reset()
    {
        Listeners.Clear();
        Forward = null;
    }
}
