using System.Numerics;

namespace Holdout.Toolkit;

/// <summary>
/// Recognises a drag on its host: begin, move with the step in UI units (down and right positive), end with
/// the velocity in UI units per second. A touch that became a swipe does not also click.
/// </summary>
public sealed class SwipeGesture
{
    public SwipeGesture(GObject host)
    {
        Host = host;
        host.Swipe = this;
    }

    public GObject Host { get; }

    public bool Enabled { get; set; } = true;

    public EventListener OnBegin { get; } = new();

    public EventListener OnMove { get; } = new();

    public EventListener OnEnd { get; } = new();

    /// <summary>Step of the last move, UI units.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Pointer position in root units.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Speed at release, UI units per second.</summary>
    public Vector2 Velocity { get; private set; }

    private bool _started;

    internal void Began(Vector2 at)
    {
        Position = at;
        Delta = Vector2.Zero;
        Velocity = Vector2.Zero;
        _started = false;
    }

    internal void Moved(Vector2 at, Vector2 delta)
    {
        Position = at;
        Delta = delta;
        if (!_started)
        {
            _started = true;
            OnBegin.Call(Context());
        }
        OnMove.Call(Context());
    }

    internal void Ended(Vector2 at, Vector2 velocity)
    {
        Position = at;
        Velocity = velocity;
        Delta = Vector2.Zero;
        if (_started)
            OnEnd.Call(Context());
        _started = false;
    }

    private EventContext Context() => new() { Sender = Host, RootPosition = Position };
}
