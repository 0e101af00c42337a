/*
 * Checks that ids written in one table exist in the table they point to, and adds an error for
 * each that does not. Run first collects the keys of all tables, then walks the rows, so a row may
 * refer to a table that comes later. Two sources feed the same test: columns whose definition
 * carries a Ref, and the type and id pairs that CommodityRefs picks out of two particular tables.
 * Nothing is thrown for a missing id; the caller reads the shared error list.
 */
namespace Holdout.ContentBuild.Tables;

/// <summary>
/// Every id a cell names must be the first column of some row of the table it names. Commodity
/// pairs (a type column beside an id column) name the table of their type.
/// </summary>
public static class ReferenceCheck
{
    private static readonly IReadOnlyDictionary<uint, string> CommodityTables = new Dictionary<
        uint,
        string
    >
    {
        [2] = "PlayerBasicAttribute",
        [3] = "WeaponConfig",
        [4] = "PropConfig",
        [5] = "BoxConfig",
    };

    public static void Run(IReadOnlyDictionary<string, TableData> tables, List<TableError> errors)
    {
        var keys = tables.ToDictionary(t => t.Key, t => KeysOf(t.Value));
        void Need(TableRow row, string column, string target, string id, string what)
        {
            // A blank id or "0" counts as no reference. Otherwise target must be a table in the
            // dictionary, since the indexer throws on an unknown name.
            if (id.Trim() is "" or "0" || keys[target].Contains(id.Trim()))
                return;
            errors.Add(
                new TableError(
                    row.File,
                    row.LineOf(column),
                    $"{what} {id.Trim()}",
                    $"is in no row of {target}"
                )
            );
        }
        foreach (var table in tables.Values)
        foreach (var row in table.Rows)
        {
            // A column the row does not write has no cell and is skipped; a list cell has each of
            // its values checked.
            foreach (var column in table.Def.Columns.Where(c => c.Ref is not null))
                if (row.Cells.TryGetValue(column.Name, out var cell))
                    foreach (var id in cell.Values)
                        Need(row, column.Name, column.Ref!, id, $"{table.Def.Name}.{column.Name}");
            foreach (var (column, target, id) in CommodityRefs(table.Def.Name, row))
                Need(row, column, target, id, $"{table.Def.Name}.{column}");
        }
    }

    private static HashSet<string> KeysOf(TableData table)
    {
        var key = table.Def.Columns[0].Name;
        return table.Rows.Select(r => r.Get(key).Trim()).ToHashSet(StringComparer.Ordinal);
    }

    private static IEnumerable<(string Column, string Target, string Id)> CommodityRefs(
        string table,
        TableRow row
    )
    {
        switch (table)
        {
            case "RewardPoolConfig":
                // Both separators split alike, so groups are flattened and pairs match by
                // position: types "3;4|5" with ids "10;16|2" check WeaponConfig 10, PropConfig 16
                // and BoxConfig 2. A type without an entry in CommodityTables, such as 0, yields
                // nothing.
                var types = row.Get("RewardType").Split('|', ';');
                var ids = row.Get("RewardID").Split('|', ';');
                for (var i = 0; i < Math.Min(types.Length, ids.Length); i++)
                    if (
                        uint.TryParse(types[i], out var t)
                        && CommodityTables.TryGetValue(t, out var target)
                    )
                        yield return ("RewardID", target, ids[i]);
                break;
            case "ShopConfig":
                if (
                    uint.TryParse(row.Get("GoodType"), out var g)
                    && CommodityTables.TryGetValue(g, out var goodTable)
                )
                    yield return ("GoodID", goodTable, row.Get("GoodID"));
                break;
        }
    }
}
