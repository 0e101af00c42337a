using Run.Res;

namespace Holdout.Game;

public sealed class ChapterConfigModel()
    : IdConfigModel<ChapterConfigARRAY, ChapterConfig, uint>(static r => r.Id)
{
    /// <summary>A new list of the chapters that can be sent on an expedition, in table order.</summary>
    public List<ChapterConfig> GetExploreChapters() =>
        Rows.Where(static r => r.Explore == 1).ToList();
}
