namespace Holdout.Game;

/// <summary>A string event with an optional argument; machines pool them.</summary>
public sealed class FSMEvent
{
    public string msg = "";
    public object? obj;
}
