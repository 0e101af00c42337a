namespace Holdout.ContentBuild.Tables;

/// <summary>
/// No two rows of a table share a key: the game keeps only the last of them, so a repeated key
/// is a row silently lost. Tables keyed by two columns list both; the rest are keyed by their first.
/// </summary>
public static class KeyCheck
{
    private static readonly IReadOnlyDictionary<string, string[]> Keys = new Dictionary<
        string,
        string[]
    >
    {
        ["WeaponLevelConfig"] = ["Id", "Level"],
        ["WeaponSkillLevelConfig"] = ["Id", "Level"],
        ["WeaponDPSConfig"] = ["Rank", "Level"],
        ["MonsterConfig"] = ["Id", "Level"],
        ["MonsterSkillConfig"] = ["Id", "Level"],
        ["PlayerLevelConfig"] = ["Id", "Level"],
        ["BuffAttributeConfig"] = ["Id", "Level"],
        ["SuperItemConfig"] = ["Id", "Level"],
        ["RogueLevelConfig"] = ["Id", "WaveNum"],
        ["BattlePassLevelRewardConfig"] = ["GroupID", "Id"],
        ["GridConfig"] = ["Id", "GridID"],
        ["RoundConfig"] = ["Id", "Reward"],
    };

    public static void Run(IReadOnlyDictionary<string, TableData> tables, List<TableError> errors)
    {
        foreach (var table in tables.Values)
        {
            var key = Keys.TryGetValue(table.Def.Name, out var columns)
                ? columns
                : [table.Def.Columns[0].Name];
            var seen = new Dictionary<string, TableRow>();
            foreach (var row in table.Rows)
            {
                var value = string.Join(", ", key.Select(c => $"{c} {row.Get(c).Trim()}"));
                if (seen.TryGetValue(value, out var first))
                    errors.Add(
                        new TableError(
                            row.File,
                            row.Line,
                            $"{table.Def.Name} {value}",
                            $"repeats the row of {first.File}:{first.Line}"
                        )
                    );
                else
                    seen[value] = row;
            }
        }
    }
}
