namespace Holdout.Toolkit;

public enum ListLayout
{
    Column,
    Row,
    Grid,
}

/// <summary>
/// A list that makes every item: setting <see cref="ItemCount"/> (even to the same count) runs the renderer
/// for each index at once, in order, and lays the items out, so child index = item index and positions are
/// right straight after. Items beyond the count go back to a pool and come back with their state and handlers.
/// </summary>
public partial class GList : GComponent
{
    private readonly Stack<GObject> _pool = new();
    private readonly HashSet<GObject> _wired = new();

    public GList() => Opaque = false;

    /// <summary>Called for each index with its item; may be replaced or null.</summary>
    public Action<int, GObject>? ItemRenderer { get; set; }

    /// <summary>URL of the item made for new entries.</summary>
    public string DefaultItem { get; set; } = "";

    public ListLayout Layout { get; set; }

    /// <summary>Items per row in a grid.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Gap between rows (columns in a row list), UI units.</summary>
    public float LineGap { get; set; }

    public float ColumnGap { get; set; }

    public TextAlign Align { get; set; }

    /// <summary>Clicking an item selects it alone; off, nothing is selected by clicks.</summary>
    public bool SingleSelection { get; set; } = true;

    public EventListener OnClickItem { get; } = new();

    public int ItemCount
    {
        get => NumChildren;
        set => Fill(Math.Max(0, value));
    }

    public int SelectedIndex
    {
        get
        {
            for (var i = 0; i < NumChildren; i++)
                if (GetChildAt(i) is GButton { Selected: true })
                    return i;
            return -1;
        }
        set
        {
            for (var i = 0; i < NumChildren; i++)
                if (GetChildAt(i) is GButton b)
                    b.Selected = i == value;
        }
    }

    /// <summary>Makes an item from the default (or a given) URL, from the pool when one is free.</summary>
    public GObject? TakeFromPool(string? url = null)
    {
        if (url == null && _pool.Count > 0)
            return _pool.Pop();
        var item = UIPackage.CreateObjectFromURL(url ?? DefaultItem);
        return item;
    }

    public GObject? AddFromPool(string? url = null)
    {
        var item = TakeFromPool(url);
        if (item != null)
            AddItem(item);
        return item;
    }

    public void ReturnToPool(GObject item)
    {
        RemoveChild(item);
        _pool.Push(item);
    }

    public void ScrollToView(int index, bool animated = false, bool setFirst = false)
    {
        if (index >= 0 && index < NumChildren)
            ScrollPane?.ScrollToView(GetChildAt(index), animated, setFirst);
    }

    /// <summary>Places the items now and fits the list's length to them.</summary>
    public void ResizeToFit(int count)
    {
        // Measured as laid from the left edge: the margin an alignment leaves is not part of the items.
        var align = Align;
        Align = TextAlign.Left;
        ArrangeItems();
        Align = align;
        var (_, max) = ChildBounds();
        if (Layout == ListLayout.Row)
            Width = max.X;
        else
            Height = max.Y;
        ArrangeItems();
    }

    /// <summary>
    /// Fits a column or grid list's height to its rows, hidden items keeping their slots, up to
    /// <paramref name="most"/>, beyond which it scrolls. Returns the length given back under the list.
    /// </summary>
    public float FitRowsWithin(float most)
    {
        var perLine = Layout == ListLayout.Grid ? Math.Max(1, Columns) : 1;
        var rows = (NumChildren + perLine - 1) / perLine;
        var row = rows == 0 ? 0 : GetChildAt(0).Height;
        Height = Math.Min(rows * row + Math.Max(0, rows - 1) * LineGap, most);
        return most - Height;
    }

    private void Fill(int count)
    {
        while (NumChildren > count)
            ReturnToPool(GetChildAt(NumChildren - 1));
        while (NumChildren < count)
            if (AddFromPool() == null)
                break;
        ArrangeItems();
        for (var i = 0; i < NumChildren && ItemRenderer != null; i++)
        {
            try
            {
                ItemRenderer(i, GetChildAt(i));
            }
            catch (Exception e)
            {
                Holdout.Engine.Log.Exception(e, $"list '{Name}' item {i}");
            }
        }
        ArrangeItems();
    }

    internal void AddItem(GObject item)
    {
        AddChild(item);
        if (_wired.Add(item))
            item.OnClick.Add(ItemClicked);
    }

    private void ItemClicked(EventContext context)
    {
        var item = context.Sender;
        if (item.Parent != this)
            return;
        if (SingleSelection && item is GButton)
            SelectedIndex = GetChildIndex(item);
        OnClickItem.Call(
            new EventContext
            {
                Sender = this,
                Initiator = context.Initiator,
                Data = item,
                RootPosition = context.RootPosition,
            }
        );
    }
}
