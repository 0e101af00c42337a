using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// Every level row names a scene that a level file holds: a row whose scene is missing (a "{n}" on a row
/// with no range comes out as a negative number) can be selected on the map but never entered. A level won
/// by a count of kills must place at least that many enemies: its waves' teams (each of its own size) and
/// the enemies set down on their own. A level that asks for more can never open its exit.
/// </summary>
public static class LevelKills
{
    public const string Missing = "names a scene that no level file holds";
    public const string TooFew = "asks for more kills than its scene places enemies";

    public static void Check(
        ContentLibrary lib,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        if (!tables.TryGetValue("LevelConfig", out var levels))
            return;
        var placed = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in levels.Rows)
        {
            var scene = row.Get("SceneName").Trim();
            if (!lib.Scenes.Names.Contains(scene))
            {
                report.Add(
                    new Where(row.File, row.LineOf("SceneName")),
                    $"LevelConfig {row.Get("Id").Trim()} ({scene})",
                    Missing
                );
                continue;
            }
            if (
                row.Get("Type").Trim() != ((int)GamePassType.KillAllMonster).ToString()
                || !row.Cells.TryGetValue("PassParams", out var pass)
                || pass.Values.Count < 2
                || !int.TryParse(pass.Values[1].Trim(), out var asked)
            )
                continue;
            if (!placed.TryGetValue(scene, out var enemies))
                placed[scene] = enemies = Count(lib, scene);
            if (enemies < asked)
                report.Add(
                    new Where(row.File, row.LineOf("PassParams")),
                    $"LevelConfig {row.Get("Id").Trim()} ({asked} kills, {enemies} in {scene})",
                    TooFew
                );
        }
    }

    /// <summary>Enemies the scene places.</summary>
    private static int Count(ContentLibrary lib, string scene)
    {
        using var still = lib.Scenes.BuildStill(scene, new ContentReport());
        var count = 0;
        foreach (var root in still.Roots)
        {
            var teams = root.GetComponentsInChildren<PveEnemyTeam>(true).ToList();
            count += teams.Sum(t => (int)t.num);
            if (teams.Count == 0 && root.GetComponent<Enemy>() is not null)
                count++;
        }
        return count;
    }
}
