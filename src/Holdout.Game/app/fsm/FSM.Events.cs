using Holdout.Engine;

namespace Holdout.Game;

public sealed partial class FSM
{
    public void post(string msg) => post(msg, null);

    public void post(string msg, object? obj)
    {
        var evt = FreefSMEventStack.Count > 0 ? FreefSMEventStack.Pop() : new FSMEvent();
        evt.msg = msg;
        evt.obj = obj;
        postEvent(evt);
    }

    public void post(FSMEvent evt) => postEvent(evt);

    /// <summary>Outer states are asked first; the event then goes into the pool, also one the caller made.</summary>
    public void postEvent(FSMEvent evt)
    {
        // The path is read afresh at each position: an action may post to this machine and change it.
        for (var i = 0; i < currState.Count; i++)
        {
            var state = currState[i];
            if (debug)
                Log.Info("msg_post" + evt.msg + state.name);
            var answer = state.postEvent(evt);
            if (string.IsNullOrEmpty(answer))
                continue;
            translation(answer);
            break;
        }
        evt.obj = null;
        FreefSMEventStack.Push(evt);
    }
}
