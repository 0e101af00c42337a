using Run.Res;

namespace Holdout.Game;

/// <summary>The squares of the dice boards, by board and square number.</summary>
public sealed class GridConfigModel()
    : NestedConfigModel<GridConfigARRAY, GridConfig, int, uint>(
        static r => r.Id,
        static r => r.GridID
    )
{
    /// <summary>The board's squares by number; null when the board is absent.</summary>
    public Dictionary<uint, GridConfig>? GetConfigs(int boardId) => Group(boardId);
}
