using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// Every level row names a scene that a level file holds: a row whose scene is missing (a "{n}" on a row
/// with no range comes out as a negative number) can be selected on the map but never entered.
/// </summary>
public static class LevelScenes
{
    public const string Missing = "names a scene that no level file holds";

    public static void Check(
        ContentLibrary lib,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        if (!tables.TryGetValue("LevelConfig", out var levels))
            return;
        foreach (var row in levels.Rows)
        {
            var scene = row.Get("SceneName").Trim();
            if (!lib.Scenes.Names.Contains(scene))
                report.Add(
                    new Where(row.File, row.LineOf("SceneName")),
                    $"LevelConfig {row.Get("Id").Trim()} ({scene})",
                    Missing
                );
        }
    }
}
