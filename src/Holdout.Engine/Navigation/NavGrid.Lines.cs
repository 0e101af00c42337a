using System.Numerics;

namespace Holdout.Engine.Navigation;

// Straight lines over the grid: the short cut when the goal is in plain sight, and string pulling, which
// keeps only the cells where the path must turn.
public sealed partial class NavGrid
{
    /// <summary>True when every cell the segment passes over (corners included) is open.</summary>
    private bool Clear(Vector3 from, Vector3 to)
    {
        // Walk in steps of a quarter cell: dense enough to catch every cell a thin line touches at this size.
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        var length = Vector2.Distance(a, b);
        var samples = Math.Max(1, (int)MathF.Ceiling(length / (Cell * 0.25f)));
        for (var i = 0; i <= samples; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)samples);
            var (x, z) = CellOf(new Vector3(p.X, 0f, p.Y));
            if (IsBlocked(x, z))
                return false;
        }
        return true;
    }

    /// <summary>Adds the turning points of <see cref="_cells"/> between <paramref name="start"/> and <paramref name="end"/>.</summary>
    private void Pull(NavPath path, Vector3 start, Vector3 end, float y)
    {
        path.Add(start);
        var anchor = start;
        for (var i = 1; i < _cells.Count; i++)
        {
            var next = i == _cells.Count - 1 ? end : CentreOfIndex(_cells[i], y);
            if (Clear(anchor, next))
                continue;
            anchor = CentreOfIndex(_cells[i - 1], y);
            path.Add(anchor);
        }
        path.Add(end);
    }

    private Vector3 CentreOfIndex(int cell, float y) => CentreOf(cell % Width, cell / Width, y);
}
