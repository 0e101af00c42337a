using Holdout.ContentBuild;

namespace Holdout.Game.Tests.Level;

/// <summary>
/// Every model, template, scene and level in content/ builds through the loaders without a mistake. It runs
/// here, beside the game, because content names the game's components.
/// </summary>
public class ContentCatalogueTests : LevelTest
{
    [Fact]
    public void Every_content_file_loads_without_a_mistake()
    {
        var report = ContentBuilder.Check(ContentRoot);
        Assert.True(report.Ok, string.Join("\n", report.Problems));
    }
}
