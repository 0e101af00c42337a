namespace Holdout.Engine.Navigation;

// Connected regions of open cells, labelled once per build, so that a goal walled off from the start is
// refused at once instead of by a search over everything reachable (zombies ask again every frame).
public sealed partial class NavGrid
{
    private int[] _region = [];
    private int[] _flood = [];

    private void LabelRegions()
    {
        var n = Width * Depth;
        if (_region.Length != n)
        {
            _region = new int[n];
            _flood = new int[n];
        }
        Array.Clear(_region);
        var next = 0;
        for (var cell = 0; cell < n; cell++)
            if (!_blocked[cell] && _region[cell] == 0)
                Flood(cell, ++next);
    }

    /// <summary>Eight ways, as the search walks, including its rule against cutting corners.</summary>
    private void Flood(int seed, int label)
    {
        int head = 0,
            tail = 0;
        _flood[tail++] = seed;
        _region[seed] = label;
        while (head < tail)
        {
            var cell = _flood[head++];
            var (x, z) = (cell % Width, cell / Width);
            foreach (var (dx, dz, _) in Steps)
            {
                int nx = x + dx,
                    nz = z + dz;
                if (
                    IsBlocked(nx, nz)
                    || (dx != 0 && dz != 0 && (IsBlocked(x + dx, z) || IsBlocked(x, z + dz)))
                )
                    continue;
                var next = Index(nx, nz);
                if (_region[next] != 0)
                    continue;
                _region[next] = label;
                _flood[tail++] = next;
            }
        }
    }

    private bool Connected(int a, int b) => _region[a] != 0 && _region[a] == _region[b];
}
