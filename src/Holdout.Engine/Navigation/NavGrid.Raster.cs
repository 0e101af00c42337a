using System.Numerics;
using Holdout.Engine.PhysicsCore;

namespace Holdout.Engine.Navigation;

// Building: the bounds of the level's solids, then each blocker stamped onto the cells it covers.
public sealed partial class NavGrid
{
    /// <summary>A blocker as it stood at a build: what it covers and its world bounds.</summary>
    private readonly record struct Blocker(
        Collider Collider,
        Footprint Print,
        Vector3 Lo,
        Vector3 Hi
    )
    {
        public bool Same(in Blocker other) =>
            ReferenceEquals(Collider, other.Collider)
            && Lo == other.Lo
            && Hi == other.Hi
            && Print.Same(other.Print);
    }

    private List<Blocker> _blockers = new(64);
    private List<Blocker> _built = new(64);
    private Vector2 _builtMin;
    private Vector2 _builtMax;
    private bool _isBuilt;

    /// <summary>
    /// Rebuilds over the live solid colliders now in the scene. When the level's bounds and every blocker
    /// stand as they did at the last build (a wall turned passable for a moment and back), the cells are
    /// kept as they are: stamping a whole street takes milliseconds, and the answer would be the same.
    /// </summary>
    public void Rebuild()
    {
        _blockers.Clear();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in PhysicsRegistry.Colliders)
        {
            if (!IsLevelSolid(c))
                continue;
            var (lo, hi) = Footprint.Bounds(c);
            min = Vector2.Min(min, new Vector2(lo.X, lo.Z));
            max = Vector2.Max(max, new Vector2(hi.X, hi.Z));
            if (hi.Y > GroundHeight + StepHeight && lo.Y < GroundHeight + AgentHeight)
                _blockers.Add(new Blocker(c, Footprint.Of(c), lo, hi));
        }
        if (StandsAsBuilt(min, max))
            return;
        (_built, _blockers) = (_blockers, _built);
        (_builtMin, _builtMax, _isBuilt) = (min, max, true);
        if (min.X > max.X)
        {
            Resize(Vector2.Zero, 0, 0, CellSize);
            LabelRegions();
            return;
        }
        var cell = CellSize;
        var size = max - min;
        while (MathF.Ceiling(MathF.Max(size.X, size.Y) / cell) > MaxSide)
            cell *= 2f;
        Resize(min, (int)MathF.Ceiling(size.X / cell), (int)MathF.Ceiling(size.Y / cell), cell);
        foreach (var b in _built)
            Stamp(b);
        LabelRegions();
    }

    private bool StandsAsBuilt(Vector2 min, Vector2 max)
    {
        if (!_isBuilt || _builtMin != min || _builtMax != max || _blockers.Count != _built.Count)
            return false;
        for (var i = 0; i < _built.Count; i++)
            if (!_blockers[i].Same(_built[i]))
                return false;
        return true;
    }

    /// <summary>A live solid that belongs to the fixed level, or an obstacle that says it blocks.</summary>
    private static bool IsLevelSolid(Collider c) =>
        c.InWorld && c.IsLive && PhysicsWorld.BlocksPaths(c);

    private void Resize(Vector2 origin, int width, int depth, float cell)
    {
        Origin = origin;
        Width = Math.Max(0, width);
        Depth = Math.Max(0, depth);
        Cell = cell;
        var n = Width * Depth;
        if (_blocked.Length != n)
            _blocked = new bool[n];
        else
            Array.Clear(_blocked);
        EnsureSearchBuffers(n);
    }

    private void Stamp(Blocker b)
    {
        var (_, footprint, lo, hi) = b;
        var (x0, z0) = CellOf(lo - new Vector3(AgentRadius));
        var (x1, z1) = CellOf(hi + new Vector3(AgentRadius));
        x0 = Math.Max(0, x0);
        z0 = Math.Max(0, z0);
        x1 = Math.Min(Width - 1, x1);
        z1 = Math.Min(Depth - 1, z1);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
            if (footprint.Covers(CentreOf(x, z, 0f), AgentRadius))
                _blocked[Index(x, z)] = true;
    }
}
