/*
 * Checks the text layout of reward pools and the dates of several tables, both as steps of Run.
 * Pools splits each field in two stages, '|' between groups and ';' inside a group, and compares
 * the counts at each stage. Both methods report through the Checker and carry on, so one run
 * covers every row.
 */
using System.Globalization;

namespace Holdout.ContentBuild.Tables;

public static partial class TableRules
{
    /// <summary>
    /// Order matters: Pools reads the first four as ';' lists and the fifth, at index 4, as a
    /// single number per group.
    /// </summary>
    private static readonly string[] PoolFields =
    [
        "RewardType",
        "RewardID",
        "RewardNum",
        "RewardProp",
        "RewardDrawTimes",
    ];

    /// <summary>Dates the game parses and compares with now: a zero or malformed one disables a screen.</summary>
    private static readonly (string Table, string Column)[] RequiredDates =
    [
        ("RogueSeasonConfig", "MatchEndTime"),
        ("RogueSeasonConfig", "EndTime"),
        ("BattlePassSeasonConfig", "EndTime"),
        ("NewsConfig", "OpenTime"),
        ("SausageGameConfig", "OpenTime"),
        ("SausageGameConfig", "EndTime"),
    ];

    /// <summary>A pool's five fields hold equally many groups, its groups equally many numbers.</summary>
    private static void Pools(Checker check)
    {
        foreach (var pool in check.Rows("RewardPoolConfig"))
        {
            var name = $"RewardPoolConfig {Number(pool, "Id")}";
            // A missing cell reads as "" and splits into one empty group, which later fails as not
            // a number.
            var groups = PoolFields.Select(f => pool.Get(f).Split('|')).ToArray();
            if (groups.Any(g => g.Length != groups[0].Length))
            {
                check.Fail(pool, "RewardType", name, "its fields hold different numbers of groups");
                // The loop below indexes every field by the group count of the first, so unequal
                // counts must stop here.
                continue;
            }
            for (var g = 0; g < groups[0].Length; g++)
            {
                // With "10;11|12" in the first field, group 1 needs two numbers in each of the
                // four lists and group 2 one, while draw times such as "1|2" give one number to
                // each.
                var entries = groups.Take(4).Select(f => f[g].Split(';')).ToArray();
                var numbers = entries.SelectMany(e => e).Append(groups[4][g]);
                if (entries.Any(e => e.Length != entries[0].Length) || !numbers.All(IsNumber))
                    check.Fail(
                        pool,
                        "RewardType",
                        name,
                        $"group {g + 1} is not equally many numbers in each field"
                    );
            }
        }
    }

    private static void Dates(Checker check)
    {
        foreach (var (table, column) in RequiredDates)
        foreach (var row in check.Rows(table))
            if (
                !DateTime.TryParseExact(
                    row.Get(column),
                    "yyyyMMddHHmmss",
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.None,
                    out _
                )
            )
                check.Fail(
                    row,
                    column,
                    $"{table}.{column}",
                    "needs a date (for instance build+3650d)"
                );
    }

    /// <summary>
    /// Whole numbers only, a sign allowed: "-1" passes, "1.5" and "" do not. Number would turn such
    /// text into 0 and hide the mistake.
    /// </summary>
    private static bool IsNumber(string text) =>
        long.TryParse(text.Trim(), CultureInfo.InvariantCulture, out _);
}
