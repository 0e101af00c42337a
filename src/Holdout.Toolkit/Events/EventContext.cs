using System.Numerics;

namespace Holdout.Toolkit;

/// <summary>What a handler is told: who sent it, the object it started on, the list item, the pointer.</summary>
public sealed class EventContext
{
    public GObject Sender { get; internal set; } = null!;

    /// <summary>The object the touch landed on (the deepest one).</summary>
    public GObject? Initiator { get; internal set; }

    /// <summary>For list item clicks: the item; for others, what the event carries.</summary>
    public object? Data { get; internal set; }

    public int PointerId { get; internal set; }

    /// <summary>Pointer position in root units.</summary>
    public Vector2 RootPosition { get; internal set; }

    internal bool Stopped { get; private set; }

    /// <summary>Stops the event from reaching parents.</summary>
    public void StopPropagation() => Stopped = true;
}
