using System.Globalization;
using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// Every wave team of every level names a monster row at the level it brings its enemies in at: an enemy
/// without its row starts with no hit points, no power and no skills.
/// </summary>
public static class LevelMonsters
{
    public const string NoRow = "no MonsterConfig row at that level";

    public static void Check(
        ContentLibrary lib,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        if (!tables.TryGetValue("MonsterConfig", out var monsters))
            return;
        var rows = monsters
            .Rows.Select(r => (r.Get("Id").Trim(), r.Get("Level").Trim()))
            .ToHashSet();
        var levels = lib
            .Scenes.Names.Where(n =>
                lib.Scenes.Get(n).Where.File.StartsWith("levels/", StringComparison.Ordinal)
            )
            .Order(StringComparer.Ordinal);
        foreach (var name in levels)
        {
            var def = lib.Scenes.Get(name);
            // Mistakes in building are the content check's to report.
            using var still = lib.Scenes.BuildStill(name, new ContentReport());
            foreach (var root in still.Roots)
            {
                var group = def.Objects.FirstOrDefault(o => o.Name == root.Name);
                foreach (var team in root.GetComponentsInChildren<PveEnemyTeam>(true))
                {
                    var id = team.monsterId.ToString(CultureInfo.InvariantCulture);
                    var level = team.level.ToString(CultureInfo.InvariantCulture);
                    if (!rows.Contains((id, level)))
                        report.Add(
                            group?.Children.FirstOrDefault(c => c.Name == team.Owner.Name)?.Where
                                ?? group?.Where
                                ?? def.Where,
                            $"{name} {team.Owner.Name} monster {id} level {level}",
                            NoRow
                        );
                }
            }
        }
    }
}
