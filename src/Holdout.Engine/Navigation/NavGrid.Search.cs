/*
 * Finds the cheapest chain of open cells between two cell indices and leaves it in _cells, which
 * Pull then reduces to corners. Search takes cells from the heap, Expand weighs the neighbours of
 * each, and Open records cost and parent before pushing. All searches on a grid share these
 * buffers and the _search counter, so they must run one at a time, after Resize has sized the
 * arrays.
 */
namespace Holdout.Engine.Navigation;

// A* over the cells, eight ways, never cutting a blocked corner. Buffers are sized once per build and
// stamped per search, so a search allocates nothing.
public sealed partial class NavGrid
{
    private const float Diagonal = 1.41421356f;

    private static readonly (int Dx, int Dz, float Cost)[] Steps =
    [
        (1, 0, 1f),
        (-1, 0, 1f),
        (0, 1, 1f),
        (0, -1, 1f),
        (1, 1, Diagonal),
        (1, -1, Diagonal),
        (-1, 1, Diagonal),
        (-1, -1, Diagonal),
    ];

    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _seen = [];
    private int[] _closed = [];
    private readonly CellHeap _open = new();
    private readonly List<int> _cells = new(256);
    /// <summary>
    /// Number of the current search; an entry of _seen or _closed counts only when it equals this,
    /// so older entries need no clearing.
    /// </summary>
    private int _search;

    private void EnsureSearchBuffers(int n)
    {
        if (_cost.Length == n)
            return;
        _cost = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        // Fresh arrays hold 0 and Search increments before use, so the first stamp, 1, matches no
        // untouched entry.
        _search = 0;
    }

    /// <summary>Fills <see cref="_cells"/> with the cells from start to goal; false when the goal cannot be reached.</summary>
    private bool Search(int start, int goal)
    {
        _cells.Clear();
        _open.Clear();
        _search++;
        var (gx, gz) = (goal % Width, goal / Width);
        Open(start, -1, 0f, gx, gz);
        while (_open.TryPop(out var current))
        {
            // A cheaper route pushes a cell again and leaves its old entry in the heap; that
            // leftover is dropped here.
            if (_closed[current] == _search)
                continue;
            _closed[current] = _search;
            if (current == goal)
            {
                // The start's parent is -1, which ends this walk back from the goal.
                for (var c = goal; c >= 0; c = _parent[c])
                    _cells.Add(c);
                _cells.Reverse();
                return true;
            }
            Expand(current, gx, gz);
        }
        return false;
    }

    private void Expand(int current, int gx, int gz)
    {
        var (x, z) = (current % Width, current / Width);
        foreach (var (dx, dz, cost) in Steps)
        {
            int nx = x + dx,
                nz = z + dz;
            if (IsBlocked(nx, nz))
                continue;
            if (dx != 0 && dz != 0 && (IsBlocked(x + dx, z) || IsBlocked(x, z + dz)))
                continue; // no squeezing past a corner
            var next = Index(nx, nz);
            if (_closed[next] == _search)
                continue;
            var g = _cost[current] + cost;
            if (_seen[next] == _search && g >= _cost[next])
                continue;
            Open(next, current, g, gx, gz);
        }
    }

    private void Open(int cell, int parent, float g, int gx, int gz)
    {
        _seen[cell] = _search;
        _cost[cell] = g;
        _parent[cell] = parent;
        _open.Push(cell, g + Octile(cell % Width - gx, cell / Width - gz));
    }

    /// <summary>
    /// Cost of the shortest walk on an empty grid, so it never overestimates: offsets 3 and -1 give
    /// 3 + 0.414 = 3.414, one diagonal and two straight steps.
    /// </summary>
    private static float Octile(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }
}
