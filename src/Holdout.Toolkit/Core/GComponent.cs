using System.Numerics;

namespace Holdout.Toolkit;

/// <summary>A container of children, with controllers and transitions. Later children lie above earlier ones.</summary>
public partial class GComponent : GObject
{
    private readonly List<GObject> _children = new();

    public int NumChildren => _children.Count;

    public IReadOnlyList<GObject> Children => _children;

    /// <summary>Takes touches over its whole area, not only where children are.</summary>
    public bool Opaque { get; set; } = true;

    /// <summary>Children outside the component's rectangle are cut off.</summary>
    public bool Clip { get; set; }

    /// <summary>Shifts every child: the scroll position and a pressed button's sink.</summary>
    internal virtual Vector2 ChildOffset =>
        -(ScrollPane?.Position ?? Vector2.Zero) + new Vector2(0, SinkOffset);

    internal float SinkOffset { get; set; }

    public ScrollPane? ScrollPane { get; internal set; }

    /// <summary>Draws children only inside this object's shape, or, reversed, everywhere but inside it.</summary>
    public GObject? Mask { get; set; }

    public bool ReversedMask { get; set; }

    /// <summary>A new view size keeps the scroll position inside the content.</summary>
    protected override void OnSizeChanged(float dw, float dh) => ScrollPane?.OnContentChanged();

    public GObject AddChild(GObject child) => AddChildAt(child, _children.Count);

    public GObject AddChildAt(GObject child, int index)
    {
        if (child.Parent == this)
        {
            SetChildIndex(child, index);
            return child;
        }
        child.RemoveFromParent();
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        child.Parent = this;
        ScrollPane?.OnContentChanged();
        return child;
    }

    public GObject? RemoveChild(GObject child, bool dispose = false)
    {
        var index = _children.IndexOf(child);
        return index < 0 ? null : RemoveChildAt(index, dispose);
    }

    public GObject RemoveChildAt(int index, bool dispose = false)
    {
        var child = _children[index];
        _children.RemoveAt(index);
        child.Parent = null;
        if (dispose)
            child.Dispose();
        ScrollPane?.OnContentChanged();
        return child;
    }

    public GObject GetChildAt(int index) => _children[index];

    /// <summary>The first child of that name, or null.</summary>
    // Loops, not Find with a lambda: these are asked every frame, and a lambda over the name is garbage each call.
    public GObject? GetChild(string name)
    {
        foreach (var c in _children)
            if (c.Name == name)
                return c;
        return null;
    }

    public int GetChildIndex(GObject child) => _children.IndexOf(child);

    public void SetChildIndex(GObject child, int index)
    {
        var old = _children.IndexOf(child);
        if (old < 0)
            return;
        _children.RemoveAt(old);
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
    }

    /// <summary>Puts a child above all others.</summary>
    public void BringToFront(GObject child) => SetChildIndex(child, _children.Count - 1);

    /// <summary>Called once a designed component has its children, controllers and transitions; generated classes bind their members here.</summary>
    protected virtual void ConstructFromXML() { }

    internal void Construct() => ConstructFromXML();

    /// <summary>Draw batching switch; kept for callers, it has nothing to do here.</summary>
    public bool BatchingEnabled { get; set; }

    /// <summary>Asks for the draw batching to be worked out again; frames are built whole, so there is nothing to do.</summary>
    public void RecomputeBatching() { }

    /// <summary>Bounds of the children in this component's child space, scroll offset left out.</summary>
    public (Vector2 min, Vector2 max) ChildBounds()
    {
        if (_children.Count == 0)
            return (Vector2.Zero, Vector2.Zero);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in _children)
        {
            if (c is GGroup || !c.IsShown)
                continue;
            min = Vector2.Min(min, c.TopLeft);
            max = Vector2.Max(max, c.TopLeft + c.Size * c.Scale);
        }
        return min.X > max.X ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        foreach (var t in _transitions)
            t.OnOwnerDisposed();
        foreach (var child in _children.ToArray())
            child.Dispose();
        base.Dispose();
    }
}
