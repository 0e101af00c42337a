using System.Numerics;

namespace Holdout.Toolkit;

public enum UiPhase
{
    Began,
    Moved,
    Ended,
    Cancelled,
}

/// <summary>One touch or mouse sample from the host, in window pixels, y down. The mouse is pointer 0.</summary>
public readonly record struct UiInput(int Id, UiPhase Phase, Vector2 Position, double Time = 0);
