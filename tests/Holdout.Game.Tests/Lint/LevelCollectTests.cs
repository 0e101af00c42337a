using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using Holdout.Game.Tests.Enemies;

namespace Holdout.Game.Tests.Lint;

/// <summary>
/// A collecting level's counter reads "taken/asked" and stops at nothing, so a scene that lays more of an
/// object than its row asks for shows "4/3" once the spare is taken, and one that lays fewer never opens its
/// exit. Every collecting level, advanced ones too, lays just what it asks for.
/// </summary>
public sealed class LevelCollectTests
{
    [Fact]
    public void Every_collecting_level_lays_as_many_of_each_object_as_it_asks_for()
    {
        var tables = TableBaker.Load(Path.Combine(LintFixture.RepoRoot, "content")).Tables;
        var lib = DeviceLoopTests.Library;
        var collecting = tables["LevelConfig"]
            .Rows.Where(r => r.Get("Type").Trim() == ((int)GamePassType.Collect).ToString())
            .ToList();
        var wrong = new List<string>();
        foreach (var row in collecting)
        {
            var asked = row.Cells["PassParams"].Values.Select(v => int.Parse(v.Trim())).ToList();
            using var still = lib.Scenes.BuildStill(
                row.Get("SceneName").Trim(),
                new ContentReport()
            );
            var laid = still
                .Roots.SelectMany(r => r.GetComponentsInChildren<Item>(true))
                .Where(i => i.ItemType == ItemType.PassObj)
                .GroupBy(i => i.SubID)
                .ToDictionary(g => g.Key, g => g.Sum(i => (int)i.Num));
            for (var k = 0; k + 1 < asked.Count; k += 2)
                if (laid.GetValueOrDefault(asked[k]) != asked[k + 1])
                    wrong.Add(
                        $"{row.Get("Id").Trim()}: {laid.GetValueOrDefault(asked[k])} of object {asked[k]} laid, {asked[k + 1]} asked"
                    );
        }
        Assert.NotEmpty(collecting);
        Assert.Empty(wrong);
    }
}
