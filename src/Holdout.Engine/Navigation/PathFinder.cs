using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// The level's path planner: one grid per walker clearance (and a snug one for a wider walker), each
/// rebuilt before a query whenever the physics world reports that its static solids changed, or on demand.
/// Settings take effect at the next build.
/// </summary>
public static class PathFinder
{
    /// <summary>Clearances are rounded up to this step, so that walkers of about one size share one grid.</summary>
    public const float ClearanceStep = 0.25f;

    private static readonly Dictionary<float, (NavGrid Grid, int Version)> _grids = new();

    public static float CellSize { get; set; } = 0.5f;

    /// <summary>Paths asked without a clearance keep this far from obstacles.</summary>
    public static float AgentRadius { get; set; } = 0.5f;

    /// <summary>The grid for <see cref="AgentRadius"/>.</summary>
    public static NavGrid Grid => GridFor(AgentRadius);

    /// <summary>
    /// The grid whose paths keep <paramref name="clearance"/> (rounded up to <see cref="ClearanceStep"/>) from
    /// obstacles, plus half a cell: a leg between two cell centres may pass that much nearer a blocked cell.
    /// </summary>
    public static NavGrid GridFor(float clearance)
    {
        var key = KeyOf(clearance);
        return GridOfRadius(key == KeyOf(AgentRadius) ? AgentRadius : Inflate(key));
    }

    /// <summary>
    /// The grid whose open cells lie <paramref name="clearance"/> (rounded up) clear of obstacles, without the
    /// half cell's margin: it opens gaps that a body that wide fits through but its own grid keeps shut, and
    /// every turn of its paths is a point that body can stand on.
    /// </summary>
    private static NavGrid SnugGridFor(float clearance) => GridOfRadius(KeyOf(clearance));

    // Grids are kept by the radius they are stamped with, so a snug grid and a wider walker's own grid of
    // the same radius are one.
    private static NavGrid GridOfRadius(float radius)
    {
        var physics = PhysicsWorld.Instance;
        physics.AdmitNewcomers(); // a level just loaded is planned over before its first step
        var version = physics.StaticVersion;
        _grids.TryGetValue(radius, out var entry);
        var grid = entry.Grid;
        if (grid is null || grid.CellSize != CellSize)
            grid = new NavGrid(CellSize, radius);
        else if (entry.Version == version)
            return grid;
        grid.Rebuild();
        _grids[radius] = (grid, version);
        return grid;
    }

    /// <summary>Corners from <paramref name="from"/> to <paramref name="to"/>; none (and false) when there is no way.</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path) =>
        Grid.CalculatePath(from, to, path);

    /// <summary>
    /// As <see cref="CalculatePath(Vector3, Vector3, NavPath)"/>, kept <paramref name="clearance"/> from
    /// obstacles. Where a walker that wide finds no way, it goes by the snug grid's, through a gap it fits
    /// without the usual margin; where there is none either (a gap narrower than it), the plain grid's path
    /// is taken: squeezing along is better than standing still.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path, float clearance)
    {
        if (KeyOf(clearance) <= KeyOf(AgentRadius))
            return CalculatePath(from, to, path);
        return GridFor(clearance).CalculatePath(from, to, path)
            || SnugGridFor(clearance).CalculatePath(from, to, path)
            || CalculatePath(from, to, path);
    }

    /// <summary>
    /// Builds now the grids that paths kept <paramref name="clearance"/> from obstacles are planned on (the
    /// plain grid, and a wider walker's own and snug ones), so that the first such path does not pay for the
    /// build.
    /// </summary>
    public static void Prepare(float clearance)
    {
        _ = Grid;
        if (KeyOf(clearance) <= KeyOf(AgentRadius))
            return;
        _ = GridFor(clearance);
        _ = SnugGridFor(clearance);
    }

    public static void Rebuild()
    {
        _grids.Clear();
        _ = Grid;
    }

    private static float KeyOf(float clearance) =>
        float.IsFinite(clearance) && clearance > 0f
            ? MathF.Ceiling(clearance / ClearanceStep - 1e-4f) * ClearanceStep
            : 0f;

    private static float Inflate(float key) => key + CellSize * 0.5f;

    /// <summary>Back to the default settings and no grids; part of the world's reset.</summary>
    internal static void Reset()
    {
        CellSize = 0.5f;
        AgentRadius = 0.5f;
        _grids.Clear();
    }
}
