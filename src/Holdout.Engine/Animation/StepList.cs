namespace Holdout.Engine;

/// <summary>
/// The members an engine pass steps once a frame. Members may leave while the pass runs (a clip event
/// disables its animator, a hook hides an effect): their slots are emptied and closed up afterwards.
/// </summary>
internal sealed class StepList<T>
    where T : class
{
    private readonly List<T?> _items = new();
    private bool _stepping;
    private bool _holes;

    public int Count => _items.Count;

    /// <summary>The member in slot <paramref name="i"/>, or null for one that left during this pass.</summary>
    public T? this[int i] => _items[i];

    public void Add(T item)
    {
        if (!_items.Contains(item))
            _items.Add(item);
    }

    public void Remove(T item)
    {
        var i = _items.IndexOf(item);
        if (i < 0)
            return;
        if (_stepping)
        {
            _items[i] = null;
            _holes = true;
        }
        else
            _items.RemoveAt(i);
    }

    public void BeginStep() => _stepping = true;

    public void EndStep()
    {
        _stepping = false;
        if (_holes)
            _items.RemoveAll(static x => x is null);
        _holes = false;
    }

    public void Clear()
    {
        _items.Clear();
        _stepping = _holes = false;
    }
}
