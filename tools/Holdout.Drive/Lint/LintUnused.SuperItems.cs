using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;

namespace Holdout.Drive;

// Each super item of the super-item table must be handed to the hero by some level of the campaign: a level
// row gives the grenades its first entry names and the one other item after them, each by the count beside
// it, and reads no further. An item no level hands out is one a player never throws. The barrel's row is
// not handed out: it is the blast of the barrels that levels place, which the placed-class check meets.
public static partial class LintUnused
{
    public const string UnusedSuperItem = "a super item that no level hands the hero";

    /// <summary>The grenade, which a level row names first.</summary>
    public const string Grenade = "10001";

    /// <summary>The barrel's blast, read by the barrels a level places.</summary>
    public const string Barrel = "10002";

    public static void CheckSuperItems(
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        if (!tables.TryGetValue("SuperItemConfig", out var items))
            return;
        var handed = tables.TryGetValue("LevelConfig", out var levels)
            ? levels.Rows.SelectMany(Handed).ToHashSet(StringComparer.Ordinal)
            : [];
        var told = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in items.Rows)
        {
            var id = row.Get("Id").Trim();
            if (id != Barrel && !handed.Contains(id) && told.Add(id))
                report.Add(
                    new Where(row.File, row.LineOf("Id")),
                    $"SuperItemConfig {id}",
                    UnusedSuperItem
                );
        }
    }

    /// <summary>The super items a level row hands the hero: those the hero reads, with a count above nought.</summary>
    private static IEnumerable<string> Handed(TableRow level)
    {
        var ids = List(level, "InitSuperItemIDs");
        var nums = List(level, "InitSuperItemNums");
        for (var i = 0; i < ids.Count; i++)
        {
            if (i < nums.Count && int.TryParse(nums[i], out var n) && n > 0)
                yield return ids[i];
            if (ids[i] != Grenade)
                yield break;
        }
    }

    private static IReadOnlyList<string> List(TableRow row, string column) =>
        row.Cells.TryGetValue(column, out var cell)
            ? cell.Values.Select(v => v.Trim()).Where(v => v.Length > 0).ToList()
            : [];
}
