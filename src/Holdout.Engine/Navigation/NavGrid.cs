using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// A walkability grid over the level in the x-z plane. A cell is blocked when a static solid collider (or a
/// <see cref="NavObstacle"/>) stands between <see cref="StepHeight"/> and <see cref="AgentHeight"/> above
/// the ground within <see cref="AgentRadius"/> of the cell's centre. Units are world units.
/// </summary>
public sealed partial class NavGrid
{
    /// <summary>The largest grid side in cells; a bigger level gets coarser cells.</summary>
    public const int MaxSide = 1024;

    private bool[] _blocked = [];

    public float CellSize { get; }

    public float AgentRadius { get; }

    public float AgentHeight { get; }

    public float StepHeight { get; }

    public float GroundHeight { get; }

    /// <summary>World x and z of the corner of cell (0, 0).</summary>
    public Vector2 Origin { get; private set; }

    public int Width { get; private set; }

    public int Depth { get; private set; }

    /// <summary>The world cell size actually used (the asked one, or coarser for a huge level).</summary>
    public float Cell { get; private set; }

    public NavGrid(
        float cellSize = 0.5f,
        float agentRadius = 0.5f,
        float agentHeight = 2f,
        float stepHeight = 0.4f,
        float groundHeight = 0f
    )
    {
        CellSize = cellSize > 0.01f && float.IsFinite(cellSize) ? cellSize : 0.5f;
        AgentRadius = Math.Max(0f, agentRadius);
        AgentHeight = agentHeight;
        StepHeight = stepHeight;
        GroundHeight = groundHeight;
        Cell = CellSize;
    }

    public bool IsBlocked(int x, int z) => !InGrid(x, z) || _blocked[x + z * Width];

    public bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    /// <summary>The cell holding a world point; may lie outside the grid.</summary>
    public (int X, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor((p.X - Origin.X) / Cell), (int)MathF.Floor((p.Z - Origin.Y) / Cell));

    public Vector3 CentreOf(int x, int z, float y) =>
        new(Origin.X + (x + 0.5f) * Cell, y, Origin.Y + (z + 0.5f) * Cell);

    private int Index(int x, int z) => x + z * Width;
}
