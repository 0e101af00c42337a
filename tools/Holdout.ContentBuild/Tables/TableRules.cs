using System.Globalization;

namespace Holdout.ContentBuild.Tables;

/// <summary>
/// Rules beyond references that the game relies on and that would otherwise break a screen or
/// trap a player: level order, complete level rows, model placements, pool layouts and dates.
/// Each family of rules is a partial file.
/// </summary>
public static partial class TableRules
{
    public static void Run(IReadOnlyDictionary<string, TableData> tables, List<TableError> errors)
    {
        var check = new Checker(tables, errors);
        Campaign(check);
        Gear(check);
        Pools(check);
        Dates(check);
    }

    /// <summary>Row access and mistake reporting shared by the rules.</summary>
    private sealed class Checker(
        IReadOnlyDictionary<string, TableData> tables,
        List<TableError> errors
    )
    {
        public IReadOnlyList<TableRow> Rows(string table) => tables[table].Rows;

        public void Fail(TableRow row, string column, string name, string message) =>
            errors.Add(new TableError(row.File, row.LineOf(column), name, message));

        /// <summary>The first row of a table, where a rule about a missing row is reported.</summary>
        public TableRow? First(string table) => tables[table].Rows.FirstOrDefault();

        public void Missing(string table, string name, string message)
        {
            var at = First(table);
            errors.Add(new TableError(at?.File ?? $"{table}", at?.Line ?? 0, name, message));
        }
    }

    private static long Number(TableRow row, string column) =>
        long.TryParse(row.Get(column).Trim(), CultureInfo.InvariantCulture, out var v) ? v : 0;

    private static bool AreNumbers(string text, int count) =>
        text.Split(';', ',') is var parts
        && parts.Length == count
        && parts.All(p =>
            float.TryParse(p.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out _)
        );
}
