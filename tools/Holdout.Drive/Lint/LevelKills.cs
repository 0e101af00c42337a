using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// A level won by a count of kills must place at least that many enemies: its waves' teams (each of its own
/// size) and the enemies set down on their own. A level that asks for more can never open its exit.
/// </summary>
public static class LevelKills
{
    public const string TooFew = "asks for more kills than its scene places enemies";

    public static void Check(
        ContentLibrary lib,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        if (!tables.TryGetValue("LevelConfig", out var levels))
            return;
        var placed = new Dictionary<string, int?>(StringComparer.Ordinal);
        foreach (var row in levels.Rows)
        {
            if (
                row.Get("Type").Trim() != ((int)GamePassType.KillAllMonster).ToString()
                || !row.Cells.TryGetValue("PassParams", out var pass)
                || pass.Values.Count < 2
                || !int.TryParse(pass.Values[1].Trim(), out var asked)
            )
                continue;
            var scene = row.Get("SceneName").Trim();
            if (!placed.TryGetValue(scene, out var enemies))
                placed[scene] = enemies = Count(lib, scene);
            if (enemies is { } count && count < asked)
                report.Add(
                    new Where(row.File, row.LineOf("PassParams")),
                    $"LevelConfig {row.Get("Id").Trim()} ({asked} kills, {count} in {scene})",
                    TooFew
                );
        }
    }

    /// <summary>Enemies the scene places; null when it is not a level the library holds or does not build.</summary>
    private static int? Count(ContentLibrary lib, string scene)
    {
        if (!lib.Scenes.Names.Contains(scene))
            return null;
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
