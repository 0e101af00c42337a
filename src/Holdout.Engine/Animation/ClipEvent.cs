namespace Holdout.Engine;

/// <summary>
/// A call a clip makes when its time passes <see cref="Time"/> (seconds): the method named
/// <see cref="Function"/> on the behaviours of the animated object, with the optional argument.
/// </summary>
public sealed class ClipEvent
{
    public ClipEvent(float time, string function, string? argument = null)
    {
        Time = time;
        Function = function;
        Argument = argument;
    }

    public float Time { get; }

    public string Function { get; }

    /// <summary>Passed to a method that takes one string, int or float; null for none.</summary>
    public string? Argument { get; }

    public override string ToString() => $"{Function}@{Time:0.###}";
}
