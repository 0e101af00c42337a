namespace Holdout.Game;

public sealed partial class FSM
{
    // Lists of entering states, reused; a start hook may itself cause a transition.
    private readonly Stack<List<StateBase>> _spareLists = new();

    /// <summary>
    /// Goes to the named state (descending into default sub-states): ends the states that are left, deepest
    /// first, and starts those entered, outermost first. An unknown name changes nothing.
    /// </summary>
    public void translation(string stateName)
    {
        if (!states.TryGetValue(stateName, out var target))
            return;
        while (target.defSubState.Length > 0 && states.TryGetValue(target.defSubState, out var sub))
            target = sub;
        if (currState.Count > 0 && target == currState[^1])
        {
            target.over();
            target.start();
            return;
        }
        var entering = _spareLists.Count > 0 ? _spareLists.Pop() : new List<StateBase>();
        var ancestor = CollectEntering(target, entering);
        LeaveBelow(ancestor);
        foreach (var s in entering)
        {
            currState.Add(s);
            s.start();
        }
        entering.Clear();
        _spareLists.Push(entering);
    }

    // Fills the list outermost first and answers the nearest state already on the active path.
    private StateBase CollectEntering(StateBase target, List<StateBase> entering)
    {
        var s = target;
        while (!currState.Contains(s))
        {
            entering.Insert(0, s);
            if (!states.TryGetValue(s.fatherName, out var father))
                throw new InvalidOperationException(
                    $"state '{s.name}' of machine '{name}' has an unknown father '{s.fatherName}'"
                );
            s = father;
        }
        return s;
    }

    private void LeaveBelow(StateBase ancestor)
    {
        var keep = currState.IndexOf(ancestor);
        for (var i = currState.Count - 1; i > keep; i--)
        {
            var leaving = currState[i];
            currState.RemoveAt(i);
            leaving.over();
        }
    }
}
