/*
 * Keeps one scroll position for its owner and moves it in three ways: at once, easing towards a
 * target, or coasting after a drag. Position setters, the wheel and ScrollToView go through
 * MoveTo, which either moves now or leaves the easing to Tick. A drag runs BeginDrag, Drag and
 * EndDrag in that order, and Tick then coasts. All of them end in Set, which clamps to the content
 * as measured at that moment and raises OnScroll on a real change.
 */
using System.Numerics;

namespace Holdout.Toolkit;

public enum ScrollAxis
{
    Vertical,
    Horizontal,
    Both,
}

/// <summary>
/// Scrolls a component's children: drag, wheel and code, clamped to the content. Positions are UI units from
/// the top-left of the content; an animated move eases over a quarter second of real time.
/// </summary>
public sealed class ScrollPane : ITickable
{
    /// <summary>
    /// _target counts only while _animating is true; _fling is in UI units per second, already
    /// turned to the direction the position moves.
    /// </summary>
    private Vector2 _pos,
        _target,
        _fling;
    private bool _animating,
        _dragging;

    public ScrollPane(GComponent owner, ScrollAxis type)
    {
        Owner = owner;
        Type = type;
        owner.ScrollPane = this;
        owner.Clip = true;
        owner.Opaque = true;
    }

    public GComponent Owner { get; }

    public ScrollAxis Type { get; }

    public EventListener OnScroll { get; } = new();

    public EventListener OnScrollEnd { get; } = new();

    /// <summary>UI units moved per wheel step.</summary>
    public float WheelStep { get; set; } = 120;

    public Vector2 Position => _pos;

    public float PosX
    {
        get => _pos.X;
        set => SetPosX(value, false);
    }

    public float PosY
    {
        get => _pos.Y;
        set => SetPosY(value, false);
    }

    public float ViewWidth => Owner.Width;

    public float ViewHeight => Owner.Height;

    /// <summary>Extent of the children, measured now, so children added in the same call count.</summary>
    public float ContentWidth => Math.Max(Owner.ChildBounds().max.X, 0);

    public float ContentHeight => Math.Max(Owner.ChildBounds().max.Y, 0);

    public float PercentY
    {
        get => MaxY <= 0 ? 0 : _pos.Y / MaxY;
        set => SetPosY(value * MaxY, false);
    }

    /// <summary>
    /// Zero on an axis the pane does not scroll, so Clamp pins that coordinate to 0; the outer Max
    /// keeps the range valid when the content is smaller than the view.
    /// </summary>
    private float MaxX => Type == ScrollAxis.Vertical ? 0 : Math.Max(0, ContentWidth - ViewWidth);

    private float MaxY =>
        Type == ScrollAxis.Horizontal ? 0 : Math.Max(0, ContentHeight - ViewHeight);

    public void SetPosY(float y, bool animated) => MoveTo(new Vector2(_pos.X, y), animated);

    public void SetPosX(float x, bool animated) => MoveTo(new Vector2(x, _pos.Y), animated);

    public void ScrollTop(bool animated = false) => SetPosY(0, animated);

    /// <summary>Brings a child into view; with <paramref name="setFirst"/> it goes to the top (or left).</summary>
    public void ScrollToView(GObject child, bool animated = false, bool setFirst = false)
    {
        var top = child.TopLeft;
        var target = _pos;
        // Takes the least move that shows the child: with a view 300 high at 100, a child at 380
        // of height 50 ends at 430, past 400, so the target is 430 - 300 = 130.
        if (Type != ScrollAxis.Horizontal)
            target.Y =
                setFirst || top.Y < _pos.Y ? top.Y
                : top.Y + child.Height > _pos.Y + ViewHeight ? top.Y + child.Height - ViewHeight
                : _pos.Y;
        if (Type != ScrollAxis.Vertical)
            target.X =
                setFirst || top.X < _pos.X ? top.X
                : top.X + child.Width > _pos.X + ViewWidth ? top.X + child.Width - ViewWidth
                : _pos.X;
        MoveTo(target, animated);
    }

    internal void Wheel(float steps) => MoveTo(_pos + Axis(new Vector2(steps * WheelStep)), false);

    internal void BeginDrag()
    {
        _animating = false;
        _fling = Vector2.Zero;
    }

    internal void Drag(Vector2 delta)
    {
        _dragging = true;
        Set(_pos - Axis(delta));
    }

    internal void EndDrag(Vector2 velocity)
    {
        // Only Drag sets _dragging, so a press released without moving starts no fling. After a
        // real drag the ticker is needed even at zero velocity, since Tick reports the scroll end.
        if (!_dragging)
            return;
        _dragging = false;
        _fling = -Axis(velocity);
        UiTicker.Add(this);
    }

    /// <summary>
    /// Clamps again after the content changes: at 200 with the limit now 50, the view moves to 50
    /// and OnScroll fires, but not OnScrollEnd.
    /// </summary>
    internal void OnContentChanged() => Set(_pos);

    private void MoveTo(Vector2 target, bool animated)
    {
        target = Clamp(target);
        // A position asked for ends a fling still coasting from the last drag; it would carry the view away.
        _fling = Vector2.Zero;
        if (!animated)
        {
            _animating = false;
            UiTicker.Remove(this);
            var moved = Set(target);
            if (moved)
                OnScrollEnd.Call(Context());
            return;
        }
        _target = target;
        _animating = true;
        UiTicker.Add(this);
    }

    bool ITickable.Tick(float realSeconds, float scaledSeconds)
    {
        if (Owner.IsDisposed)
            return false;
        if (_animating)
        {
            // The exponential makes the easing independent of frame rate: 0.05 s covers 1 -
            // e^-0.7, about half of what is left. The snap below is needed because the curve only
            // approaches its target.
            var step = 1 - MathF.Exp(-realSeconds * 14);
            var next = Vector2.Lerp(_pos, _target, step);
            if (Vector2.Distance(next, _target) < 0.5f)
                next = _target;
            Set(next);
            if (next != _target)
                return true;
            _animating = false;
            OnScrollEnd.Call(Context());
            return false;
        }
        // The fling is over below 10 units per second (100 is the square). Speed decays by e^-4 a
        // second, so 1000 units per second coasts for about 1.15 s and some 250 units.
        if (_fling.LengthSquared() < 100)
        {
            OnScrollEnd.Call(Context());
            return false;
        }
        Set(_pos + _fling * realSeconds);
        _fling *= MathF.Exp(-realSeconds * 4);
        return true;
    }

    private bool Set(Vector2 pos)
    {
        pos = Clamp(pos);
        if (pos == _pos)
            return false;
        _pos = pos;
        OnScroll.Call(Context());
        return true;
    }

    private Vector2 Clamp(Vector2 p) => new(Math.Clamp(p.X, 0, MaxX), Math.Clamp(p.Y, 0, MaxY));

    /// <summary>
    /// A horizontal pane takes Y when X is exactly zero, so a purely vertical delta scrolls it too.
    /// </summary>
    private Vector2 Axis(Vector2 v) =>
        Type switch
        {
            ScrollAxis.Vertical => new Vector2(0, v.Y),
            ScrollAxis.Horizontal => new Vector2(v.X == 0 ? v.Y : v.X, 0),
            _ => v,
        };

    private EventContext Context() => new() { Sender = Owner };
}
