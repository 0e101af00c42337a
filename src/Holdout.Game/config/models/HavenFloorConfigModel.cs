using Run.Res;

namespace Holdout.Game;

public sealed class HavenFloorConfigModel()
    : IdConfigModel<HavenFloorConfigARRAY, HavenFloorConfig, uint>(static r => r.Id)
{
    /// <summary>The number of open floors, wherever they stand in the table.</summary>
    public uint GetConfigNum() => (uint)Rows.Count(static r => r.IsOpen != 0);
}
