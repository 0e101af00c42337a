/*
 * Turns finger and wheel input into touch events, clicks, swipes and scrolling. OnTouch converts
 * window pixels to root units and takes the time from UiTicker.RealTime. Begin stores one Press
 * per finger id, Move tracks its speed and decides when it becomes a drag, and End finishes either
 * the drag or the click. The object first hit stays the target until the finger lifts, wherever it
 * moves.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Toolkit;

public sealed partial class GRoot
{
    /// <summary>UI units a touch may travel and still click.</summary>
    public const float ClickSlop = 14f;

    /// <summary>Real seconds without a move after which a lifted finger has no speed left to fling or spin with.</summary>
    public const float StillBeforeRelease = 0.15f;

    /// <summary>
    /// One finger's state from start to lift. Swipe, Scroll and Button are the nearest of their
    /// kind at or above Target, looked up once in Begin.
    /// </summary>
    private sealed class Press
    {
        public GObject Target = null!;
        public Vector2 Start,
            Last;
        public double LastTime,
            StartTime;
        public Vector2 Velocity;
        /// <summary>
        /// Never goes back to false, so a finger that returns to its start still does not click.
        /// </summary>
        public bool Dragging;
        public SwipeGesture? Swipe;
        public ScrollPane? Scroll;
        public GButton? Button;
    }

    private readonly Dictionary<int, Press> _presses = new();

    /// <summary>Takes one finger's change (window pixels); the mouse is a finger too.</summary>
    public void OnTouch(in TouchEvent touch)
    {
        var at = ScreenToRoot(touch.Position);
        var time = UiTicker.RealTime;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Begin(touch.Id, at, time);
                break;
            // A finger with no stored press, such as one that began over nothing, has its moves
            // and its lift ignored.
            case TouchPhase.Moved when _presses.TryGetValue(touch.Id, out var press):
                Move(press, at, time);
                break;
            case TouchPhase.Ended
            or TouchPhase.Canceled when _presses.Remove(touch.Id, out var press):
                End(press, at, time, touch.Phase == TouchPhase.Ended);
                break;
        }
    }

    /// <summary>A mouse wheel step over a point: scrolls the scroll pane under it.</summary>
    public void HandleWheel(Vector2 windowPixels, float steps)
    {
        // Only the nearest pane scrolls; panes further out get nothing.
        for (var o = HitObject(ScreenToRoot(windowPixels)); o != null; o = o.Parent)
            if (o is GComponent { ScrollPane: { } pane })
            {
                pane.Wheel(steps);
                return;
            }
    }

    /// <summary>Forgets every touch in progress.</summary>
    public void ResetInput() => _presses.Clear();

    private void Begin(int id, Vector2 at, double time)
    {
        var target = HitObject(at);
        if (target == null)
            return;
        var press = new Press
        {
            Target = target,
            Start = at,
            Last = at,
            LastTime = time,
            StartTime = time,
        };
        for (GObject? o = target; o != null; o = o.Parent)
        {
            if (press.Swipe == null && o.Swipe is { Enabled: true } swipe)
                press.Swipe = swipe;
            if (press.Scroll == null && o is GComponent { ScrollPane: { } pane })
                press.Scroll = pane;
            if (press.Button == null && o is GButton button)
                press.Button = button;
        }
        // Stored before any handler runs, so a ResetInput called from one forgets this press too.
        _presses[id] = press;
        press.Button?.SetPressed(true);
        // Stopping the event ends only the bubbling; the swipe and the scroll pane still get the
        // touch.
        Bubble(target, o => o.TouchBeginListener, Context(target, id, at));
        press.Swipe?.Began(at);
        press.Scroll?.BeginDrag();
    }

    private void Move(Press press, Vector2 at, double time)
    {
        var delta = at - press.Last;
        var dt = (float)(time - press.LastTime);
        // RealTime advances once per frame, so two moves in one frame give dt 0 and must not be
        // divided by. Otherwise the new speed weighs 0.6: from rest, 10 units in 0.02 s is 500 per
        // second, and Velocity becomes 300.
        if (dt > 0)
            press.Velocity = Vector2.Lerp(press.Velocity, delta / dt, 0.6f);
        press.Last = at;
        press.LastTime = time;
        // Measured straight from the start, not along the path; exactly 14 units still counts as a
        // click.
        if (!press.Dragging && Vector2.Distance(at, press.Start) > ClickSlop)
        {
            press.Dragging = true;
            press.Button?.SetPressed(false);
        }
        Bubble(press.Target, o => o.TouchMoveListener, Context(press.Target, 0, at));
        if (!press.Dragging)
            return;
        // Only the latest step is passed on: after moves of 10 and 8 in one direction, the drag
        // starts with 8, not 18.
        press.Swipe?.Moved(at, delta);
        press.Scroll?.Drag(delta);
    }

    /// <summary>
    /// A canceled touch also releases the button, sends touch end and ends the drag, but never
    /// clicks.
    /// </summary>
    private void End(Press press, Vector2 at, double time, bool completed)
    {
        press.Button?.SetPressed(false);
        Bubble(press.Target, o => o.TouchEndListener, Context(press.Target, 0, at));
        if (press.Dragging)
        {
            // A finger that stood still before lifting lets go at rest: its last move's speed is long over.
            if (time - press.LastTime > StillBeforeRelease)
                press.Velocity = Vector2.Zero;
            press.Swipe?.Ended(at, press.Velocity);
            press.Scroll?.EndDrag(press.Velocity);
            return;
        }
        // Begin called BeginDrag for every press, so the pane is told of the end even when nothing
        // was dragged.
        press.Scroll?.EndDrag(Vector2.Zero);
        // The touch end handlers have just run and may have disposed or hidden the target, and
        // even within the slop the finger may have slid off it.
        if (
            completed
            && !press.Target.IsDisposed
            && press.Target.TakesTouches()
            && press.Target.HitTest(press.Target.RootToLocal(at))
        )
            DispatchClick(press.Target, 0, at);
    }

    /// <summary>Capture handlers from the root down, then click handlers from the target up. Disabled objects take none.</summary>
    internal static void DispatchClick(GObject target, int pointer, Vector2 at)
    {
        // The chain is fixed before any handler runs, so a handler that moves an object in the
        // tree does not change who gets this click. One disabled object anywhere in it blocks the
        // whole click.
        var chain = new List<GObject>();
        for (GObject? o = target; o != null; o = o.Parent)
            chain.Add(o);
        if (chain.Exists(o => !o.Enabled))
            return;
        // One context serves all handlers, with Sender changed for each object, so a stop set by
        // one is seen by the loop below.
        var context = Context(target, pointer, at);
        for (var i = chain.Count - 1; i >= 0; i--)
            if (chain[i].ClickListener is { HasCapture: true } capture)
            {
                context.Sender = chain[i];
                capture.CallCapture(context);
            }
        foreach (var o in chain)
        {
            context.Sender = o;
            o.OnClickInternal(context);
            o.ClickListener?.Call(context);
            if (context.Stopped)
                break;
        }
    }

    /// <summary>
    /// The listener function reads the internal properties, which give null where no listener was
    /// ever asked for, so bubbling creates none. Parent is read after the handlers, so an object
    /// taken off the tree by its own handler ends the climb there.
    /// </summary>
    private static void Bubble(
        GObject target,
        Func<GObject, EventListener?> listener,
        EventContext context
    )
    {
        for (GObject? o = target; o != null && !context.Stopped; o = o.Parent)
            if (listener(o) is { } l)
            {
                context.Sender = o;
                l.Call(context);
            }
    }

    private static EventContext Context(GObject target, int pointer, Vector2 at) =>
        new()
        {
            Sender = target,
            Initiator = target,
            PointerId = pointer,
            RootPosition = at,
        };
}
