namespace Holdout.Engine;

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
