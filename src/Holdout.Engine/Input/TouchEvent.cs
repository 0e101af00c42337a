using System.Numerics;

namespace Holdout.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Ended,

    /// <summary>The finger was taken away without a release, e.g. the window lost focus.</summary>
    Canceled,
}

/// <summary>One finger's change. Positions are window pixels with the origin at the top left.</summary>
public readonly record struct TouchEvent(int Id, TouchPhase Phase, Vector2 Position);

/// <summary>Takes touches from the host, in the order they happened, before the frame that sees them steps.</summary>
public interface ITouchSink
{
    void OnTouch(in TouchEvent touch);

    /// <summary>
    /// The mouse wheel turned over <paramref name="position"/> (window pixels) by <paramref name="steps"/> notches,
    /// positive towards the end of what it scrolls (the wheel rolled towards the player).
    /// </summary>
    void OnWheel(Vector2 position, float steps) { }

    /// <summary>Characters typed on the keyboard, in order; '\b' deletes the last one, '\n' submits.</summary>
    void OnText(string chars) { }
}

/// <summary>Where hosts deliver touches. The UI toolkit installs its sink; with none, touches are dropped.</summary>
public static class TouchInput
{
    public static ITouchSink? Sink { get; set; }

    public static void Send(in TouchEvent touch) => Sink?.OnTouch(touch);

    /// <summary>Delivers a wheel turn; a turn of nothing is dropped.</summary>
    public static void SendWheel(Vector2 position, float steps)
    {
        if (steps != 0)
            Sink?.OnWheel(position, steps);
    }

    /// <summary>Delivers typed characters; nothing typed is dropped.</summary>
    public static void SendText(string chars)
    {
        if (chars.Length > 0)
            Sink?.OnText(chars);
    }
}
