/*
 * Keeps cells in an array-backed binary tree whose root has the lowest priority: the children of
 * slot i are 2i + 1 and 2i + 2. Push and TryPop restore that order by shifting entries along one
 * path and writing the moved item once, at the end.
 */
namespace Holdout.Engine.Navigation;

/// <summary>A binary min-heap of cells by priority; duplicates are allowed and skipped by the search.</summary>
internal sealed class CellHeap
{
    private (int Cell, float Priority)[] _items = new (int, float)[256];
    private int _count;

    /// <summary>
    /// Keeps the array, so a reused heap need not grow again.
    /// </summary>
    public void Clear() => _count = 0;

    public void Push(int cell, float priority)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _count * 2);
        var i = _count++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_items[parent].Priority <= priority)
                break;
            _items[i] = _items[parent];
            i = parent;
        }
        _items[i] = (cell, priority);
    }

    public bool TryPop(out int cell)
    {
        if (_count == 0)
        {
            cell = -1;
            return false;
        }
        cell = _items[0].Cell;
        // The last item refills the gap left at the root, sinking below any smaller child.
        var last = _items[--_count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _count)
                break;
            if (child + 1 < _count && _items[child + 1].Priority < _items[child].Priority)
                child++;
            if (_items[child].Priority >= last.Priority)
                break;
            _items[i] = _items[child];
            i = child;
        }
        if (_count > 0)
            _items[i] = last;
        return true;
    }
}
