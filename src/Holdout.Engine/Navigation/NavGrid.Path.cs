using System.Numerics;

namespace Holdout.Engine.Navigation;

// The one query: corners from a start to a goal.
public sealed partial class NavGrid
{
    /// <summary>How many cells around a blocked or outside point are searched for an open one.</summary>
    private const int SnapRings = 8;

    /// <summary>
    /// Fills <paramref name="path"/> with corners from <paramref name="from"/> toward <paramref name="to"/>; corners keep
    /// the start's height. Returns true when there are corners; never throws for points off the grid.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        if (!Finite(from) || !Finite(to) || Width == 0 || !TrySnap(from, out var start, out _))
            return false;
        if (!TrySnap(to, out var goal, out var goalMoved) || !Connected(start, goal))
            return false;
        var y = from.Y;
        var end = goalMoved ? CentreOfIndex(goal, y) : new Vector3(to.X, y, to.Z);
        var begin = new Vector3(from.X, y, from.Z);
        var status = goalMoved ? NavPathStatus.Partial : NavPathStatus.Complete;
        if (Clear(begin, end))
        {
            path.Add(begin);
            path.Add(end);
        }
        else if (Search(start, goal))
            Pull(path, begin, end, y);
        else
            return false;
        path.Status = status;
        return true;
    }

    /// <summary>
    /// Whether <see cref="CalculatePath"/> would find a way, without planning it: the open cells the two
    /// points snap to lie in one connected region.
    /// </summary>
    public bool Connects(Vector3 from, Vector3 to) =>
        Finite(from)
        && Finite(to)
        && Width > 0
        && TrySnap(from, out var start, out _)
        && TrySnap(to, out var goal, out _)
        && Connected(start, goal);

    /// <summary>The open cell at the point, else the nearest open one within a few rings.</summary>
    private bool TrySnap(Vector3 p, out int cell, out bool moved)
    {
        var (x, z) = CellOf(p);
        moved = false;
        cell = -1;
        if (!IsBlocked(x, z))
        {
            cell = Index(x, z);
            return true;
        }
        moved = true;
        x = Math.Clamp(x, 0, Width - 1);
        z = Math.Clamp(z, 0, Depth - 1);
        for (var ring = 0; ring <= SnapRings; ring++)
        {
            var best = float.MaxValue;
            for (var dz = -ring; dz <= ring; dz++)
            for (var dx = -ring; dx <= ring; dx++)
            {
                if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring || IsBlocked(x + dx, z + dz))
                    continue;
                var d = Vector3.DistanceSquared(CentreOf(x + dx, z + dz, p.Y), p);
                if (d < best)
                {
                    best = d;
                    cell = Index(x + dx, z + dz);
                }
            }
            if (cell >= 0)
                return true;
        }
        return false;
    }

    private static bool Finite(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
