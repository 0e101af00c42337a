using System.Numerics;
using Holdout.Engine.PhysicsCore;

namespace Holdout.Engine.Navigation;

// Building: the bounds of the level's solids, then each blocker stamped onto the cells it covers.
public sealed partial class NavGrid
{
    private readonly List<Collider> _blockers = new(64);

    /// <summary>Rebuilds over the live solid colliders now in the scene.</summary>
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
                _blockers.Add(c);
        }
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
        foreach (var c in _blockers)
            Stamp(c);
        LabelRegions();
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

    private void Stamp(Collider c)
    {
        var (lo, hi) = Footprint.Bounds(c);
        var (x0, z0) = CellOf(lo - new Vector3(AgentRadius));
        var (x1, z1) = CellOf(hi + new Vector3(AgentRadius));
        x0 = Math.Max(0, x0);
        z0 = Math.Max(0, z0);
        x1 = Math.Min(Width - 1, x1);
        z1 = Math.Min(Depth - 1, z1);
        var footprint = Footprint.Of(c);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
            if (footprint.Covers(CentreOf(x, z, 0f), AgentRadius))
                _blocked[Index(x, z)] = true;
    }
}
