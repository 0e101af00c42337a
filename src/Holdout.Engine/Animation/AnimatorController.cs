namespace Holdout.Engine;

public enum ParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}

public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default);

/// <summary>
/// A state machine over parameters, in layers. Loaded from content and shared by every animator that names
/// it; each animator keeps its own parameter values and play heads.
/// </summary>
public sealed class AnimatorController
{
    public AnimatorController(
        string name,
        string rig,
        AnimatorParameter[] parameters,
        AnimatorLayer[] layers
    )
    {
        Name = name;
        Rig = rig;
        Parameters = parameters;
        Layers = layers;
        for (var i = 0; i < parameters.Length; i++)
            ParameterIndex[parameters[i].Name] = i;
        var clips = new List<AnimationClip>();
        foreach (var layer in layers)
        foreach (var state in layer.States)
        foreach (var m in state.Motions)
            if (!clips.Contains(m.Clip))
                clips.Add(m.Clip);
        Clips = clips.ToArray();
    }

    public string Name { get; }

    /// <summary>The clip file whose clips the states play.</summary>
    public string Rig { get; }

    public AnimatorParameter[] Parameters { get; }

    public AnimatorLayer[] Layers { get; }

    /// <summary>Every clip any state plays, each once.</summary>
    public AnimationClip[] Clips { get; }

    internal readonly Dictionary<string, int> ParameterIndex = new(StringComparer.Ordinal);
}

/// <summary>
/// A layer overrides the layers below it by its weight, on the joints of its mask (joint names whose
/// subtrees it moves; empty moves all). A state without motion leaves the layers below showing.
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
    }

    public string Name { get; }

    public float Weight { get; }

    public string[] Mask { get; }

    public AnimatorState[] States { get; }

    public int DefaultState { get; }

    /// <summary>Any-state transitions first, then the rest, each in file order.</summary>
    public AnimatorTransition[] Transitions { get; }

    internal readonly Dictionary<string, int> StateIndex = new(StringComparer.Ordinal);
}

/// <summary>One clip at a threshold of the state's blend parameter.</summary>
public readonly record struct Motion(AnimationClip Clip, float Threshold);

/// <summary>
/// Plays one clip, or blends neighbouring clips by a parameter (idle, walk, run by speed), their play heads
/// kept in step. Speed is <see cref="Speed"/> times the optional speed parameter.
/// </summary>
public sealed record AnimatorState(
    string Name,
    Motion[] Motions,
    int BlendParameter,
    float Speed,
    int SpeedParameter
)
{
    public bool IsEmpty => Motions.Length == 0;
}

public enum ConditionOp
{
    /// <summary>A trigger set, or a bool true.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

public readonly record struct AnimatorCondition(int Parameter, ConditionOp Op, float Value);

/// <summary>
/// Moves a layer to <see cref="To"/> when every condition holds and, with an exit time, once the play head
/// has passed that fraction of the clip. <see cref="From"/> -1 is any state (never the target itself).
/// Triggers in the conditions are used up when it fires.
/// </summary>
public sealed record AnimatorTransition(
    int From,
    int To,
    AnimatorCondition[] Conditions,
    float Fade,
    float ExitTime
)
{
    public bool HasExitTime => !float.IsNaN(ExitTime);
}
