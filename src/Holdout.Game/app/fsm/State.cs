using System.Collections.Concurrent;

namespace Holdout.Game;

/// <summary>A state that answers events through its action table and raises start and over callbacks.</summary>
public class State : StateBase
{
    public delegate void EvtAction(FSMEvent evt);

    public delegate string StateAction(FSMEvent evt);

    public readonly Dictionary<string, StateAction> actionMap = new();

    public event Action? onStart;

    public event Action? onOver;

    public override void start() => onStart?.Invoke();

    public override void over() => onOver?.Invoke();

    public override string postEvent(FSMEvent evt) =>
        actionMap.TryGetValue(evt.msg, out var action) ? action(evt) ?? "" : "";

    // The action that only names a next state is the same for every machine: made once for each name.
    private static readonly ConcurrentDictionary<string, StateAction> GoTo = new();

    public void addAction(string evt, string nextState) =>
        addAction(evt, GoTo.GetOrAdd(nextState, static next => _ => next));

    /// <summary>A second action for one event is chained: the first one's non-empty answer wins.</summary>
    public void addAction(string evt, StateAction action)
    {
        if (!actionMap.TryGetValue(evt, out var old))
        {
            actionMap[evt] = action;
            return;
        }
        actionMap[evt] = e =>
        {
            var answer = old(e);
            return string.IsNullOrEmpty(answer) ? action(e) : answer;
        };
    }

    public void addAction(string evt, EvtAction action) =>
        addAction(
            evt,
            e =>
            {
                action(e);
                return "";
            }
        );
}
