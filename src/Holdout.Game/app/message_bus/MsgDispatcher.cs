using System.Buffers;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The synchronous logic-message bus: a send calls every handler of its type before it returns, newest
/// registration first. Main thread only; no queue and no lock.
/// </summary>
public static class MsgDispatcher
{
    /// <summary>One registration. <see cref="Removed"/> lets a send skip an entry unregistered while it runs.</summary>
    public sealed class LogicMsgHandler(IMsgReceiver? receiver, VoidDelegate.WithParams callback)
    {
        public IMsgReceiver? receiver { get; } = receiver;

        public VoidDelegate.WithParams callback { get; } = callback;

        internal bool Removed;
    }

    private static readonly Dictionary<MsgType, List<LogicMsgHandler>> mMsgHandlerDict = new();

    /// <summary>The shared empty parameter list; nobody may add to it.</summary>
    public static readonly List<object> EmptyParams = new();

    public static void RegisterLogicMsg(
        IMsgReceiver? self,
        MsgType msgType,
        VoidDelegate.WithParams? callback
    )
    {
        if (callback is null)
            return;
        if (!mMsgHandlerDict.TryGetValue(msgType, out var list))
            mMsgHandlerDict[msgType] = list = new List<LogicMsgHandler>();
        foreach (var h in list)
            if (ReferenceEquals(h.receiver, self) && h.callback.Equals(callback))
            {
                Log.Warning("RegisterMsg:" + msgType + " already Register");
                return;
            }
        list.Add(new LogicMsgHandler(self, callback));
    }

    /// <summary>Removes every callback of the receiver for the type.</summary>
    public static void UnregisterLogicMsg(IMsgReceiver? self, MsgType msgType)
    {
        if (!mMsgHandlerDict.TryGetValue(msgType, out var list))
            return;
        for (var i = list.Count - 1; i >= 0; i--)
            if (ReferenceEquals(list[i].receiver, self))
            {
                list[i].Removed = true;
                list.RemoveAt(i);
            }
    }

    public static void SendLogicMsg(IMsgSender? sender, MsgType msgType, List<object>? paramList)
    {
        if (!mMsgHandlerDict.TryGetValue(msgType, out var list) || list.Count == 0)
            return;
        var args = paramList ?? EmptyParams;
        // A snapshot, so that handlers may register and unregister while the send walks it.
        var count = list.Count;
        var snapshot = ArrayPool<LogicMsgHandler>.Shared.Rent(count);
        list.CopyTo(snapshot);
        try
        {
            for (var i = count - 1; i >= 0; i--)
                Deliver(list, snapshot[i], args);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<LogicMsgHandler>.Shared.Return(snapshot);
        }
    }

    private static void Deliver(List<LogicMsgHandler> list, LogicMsgHandler h, List<object> args)
    {
        if (h.Removed)
            return;
        if (IsGone(h.receiver))
        {
            h.Removed = true;
            list.Remove(h);
            return;
        }
        try
        {
            h.callback(args);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{h.callback.Method.Name} handling a message");
        }
    }

    // A receiver that is a destroyed scene component counts as gone, like a null one.
    private static bool IsGone(IMsgReceiver? receiver) =>
        receiver is null or EngineObject { IsDestroyed: true };

    /// <summary>Forgets every handler; the single reset point for tests and tools.</summary>
    public static void Reset() => mMsgHandlerDict.Clear();
}
