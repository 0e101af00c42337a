using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// The level's path planner: one grid, rebuilt before a query whenever the physics world reports that its
/// static solids changed, or on demand. Settings take effect at the next build.
/// </summary>
public static class PathFinder
{
    private static NavGrid _grid = new();
    private static int _builtVersion = int.MinValue;

    public static float CellSize { get; set; } = 0.5f;

    /// <summary>Paths keep this far from obstacles: about a zombie's radius.</summary>
    public static float AgentRadius { get; set; } = 0.5f;

    public static NavGrid Grid
    {
        get
        {
            var physics = PhysicsWorld.Instance;
            physics.AdmitNewcomers(); // a level just loaded is planned over before its first step
            var version = physics.StaticVersion;
            if (version != _builtVersion)
                Rebuild();
            return _grid;
        }
    }

    /// <summary>Corners from <paramref name="from"/> to <paramref name="to"/>; none (and false) when there is no way.</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path) =>
        Grid.CalculatePath(from, to, path);

    public static void Rebuild()
    {
        if (_grid.CellSize != CellSize || _grid.AgentRadius != AgentRadius)
            _grid = new NavGrid(CellSize, AgentRadius);
        _grid.Rebuild();
        _builtVersion = PhysicsWorld.Instance.StaticVersion;
    }

    /// <summary>Back to the default settings and an empty grid; part of the world's reset.</summary>
    internal static void Reset()
    {
        CellSize = 0.5f;
        AgentRadius = 0.5f;
        _grid = new NavGrid();
        _builtVersion = int.MinValue;
    }
}
