namespace Holdout.Engine;

/// <summary>
/// A layer overrides the layers below it by its weight, on the joints of its mask (joint names whose
/// subtrees it moves, "-Name" cutting a subtree out; empty moves all). A state without motion leaves the layers below showing.
/// </summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(
        string name,
        float weight,
        string[] mask,
        AnimatorState[] states,
        int defaultState,
        AnimatorTransition[] transitions
    )
    {
        Name = name;
        Weight = weight;
        Mask = mask;
        States = states;
        DefaultState = defaultState;
        Transitions = transitions;
        for (var i = 0; i < states.Length; i++)
            StateIndex[states[i].Name] = i;
        LeavesOnTime = new bool[states.Length];
        foreach (var t in transitions)
            if (t.HasExitTime && (uint)t.From < (uint)states.Length)
                LeavesOnTime[t.From] = true;
    }

    public string Name { get; }

    public float Weight { get; }

    public string[] Mask { get; }

    public AnimatorState[] States { get; }

    public int DefaultState { get; }

    /// <summary>Any-state transitions first, then the rest, each in file order.</summary>
    public AnimatorTransition[] Transitions { get; }

    internal readonly Dictionary<string, int> StateIndex = new(StringComparer.Ordinal);

    /// <summary>Per state: whether a transition out of it waits for an exit time, which the play head reaches by itself.</summary>
    internal readonly bool[] LeavesOnTime;
}
