using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A hierarchical state machine driven by string events. The active path runs from "root" to one leaf; an
/// event is offered from the root downward and the first state that names a next state causes a transition.
/// </summary>
public sealed partial class FSM
{
    public const string RootName = "root";

    public readonly Dictionary<string, StateBase> states = new();
    public readonly List<StateBase> currState = new();
    public bool debug;
    public readonly string nullName = "";
    public string name = "";

    private readonly Stack<FSMEvent> FreefSMEventStack = new();

    // One look-up handed to every state added, not a new delegate for each; made with the first state, as
    // a machine made by a field's initialiser is often replaced before any state is added to it.
    private StateBase.GetCurrState? _getCurrState;

    public FSM(bool debug)
    {
        this.debug = debug;
        var root = new StateBase { name = RootName };
        states[RootName] = root;
        currState.Add(root);
    }

    public FSM(string name, bool debug)
        : this(debug) => this.name = name;

    /// <summary>Add fathers before children: a child becomes the default only of a father already known.</summary>
    public void addState(string stateName, StateBase state, string fatherName)
    {
        if (string.IsNullOrEmpty(fatherName))
            fatherName = RootName;
        state.getCurrState = _getCurrState ??= getCurrState;
        state.fatherName = fatherName;
        if (states.TryGetValue(fatherName, out var father) && father.defSubState.Length == 0)
            father.defSubState = stateName;
        state.name = stateName;
        states[stateName] = state;
    }

    public void addState(StateBase state) => addState(state.name, state, RootName);

    public void addState(string stateName, StateBase state) => addState(stateName, state, RootName);

    public void addState(StateBase state, string fatherName) =>
        addState(state.name, state, fatherName);

    public void init(string state_name) => translation(state_name);

    public StateBase getCurrSubState() => currState[^1];

    public StateBase? getCurrState(string stateName)
    {
        foreach (var s in currState)
            if (s.name == stateName)
                return s;
        return null;
    }

    /// <summary>Ends every active state from the leaf to the root and drops the active path.</summary>
    public void shutdown()
    {
        for (var i = currState.Count - 1; i >= 0; i--)
            currState[i].over();
        currState.Clear();
    }
}
