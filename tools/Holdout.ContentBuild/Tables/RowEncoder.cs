/*
 * Turns the text cells of a table into typed row objects by reflection and serialises them with
 * protobuf. Encode creates the file object and fills its Items list through Build, which sets one
 * property per written column by way of Set and Parse. Parse signals bad text with a
 * FormatException, and Build turns that into a TableError. Bytes are returned even when errors
 * were added, so the caller has to look at the error list before using them.
 */
using System.Collections;
using System.Globalization;
using ProtoBuf;

namespace Holdout.ContentBuild.Tables;

/// <summary>
/// Fills the game's row classes from the expanded cells and writes the table file through them,
/// so a baked file is exactly what the game's reader expects.
/// </summary>
public static class RowEncoder
{
    public static byte[] Encode(TableData table, List<TableError> errors)
    {
        var def = table.Def;
        var file = Activator.CreateInstance(def.FileType)!;
        // The list is filled in place, so the file class must create Items itself.
        var items = (IList)def.FileType.GetProperty("Items")!.GetValue(file)!;
        foreach (var row in table.Rows)
            items.Add(Build(def, row, errors));
        var stream = new MemoryStream();
        Serializer.NonGeneric.Serialize(stream, file);
        return stream.ToArray();
    }

    private static object Build(TableDef def, TableRow row, List<TableError> errors)
    {
        var target = Activator.CreateInstance(def.RowType)!;
        foreach (var column in def.Columns)
        {
            // A column without a cell keeps the value the row's constructor gave it.
            if (!row.Cells.TryGetValue(column.Name, out var cell))
                continue;
            // The catch surrounds a single column, so one row can report several bad cells in one
            // run.
            try
            {
                Set(target, column, cell);
            }
            catch (FormatException)
            {
                var text = string.Join(';', cell.Values);
                var kind = column.Kind.ToString().ToLowerInvariant();
                errors.Add(
                    new TableError(
                        row.File,
                        cell.Line,
                        $"{def.Name}.{column.Name}",
                        $"'{text}' is not a {kind}"
                    )
                );
            }
        }
        return target;
    }

    private static void Set(object target, Column column, Cell cell)
    {
        if (!column.IsList)
        {
            var text = column.Kind == ColumnKind.String ? cell.Text : cell.Text.Trim();
            // A blank number leaves the property untouched instead of failing to parse, while a
            // string column is set even when empty and keeps its outer spaces.
            if (column.Kind != ColumnKind.String && text.Length == 0)
                return;
            column.Property.SetValue(target, Parse(column.Kind, text));
            return;
        }
        // Values are added to the list the row object already holds. Blank ones are dropped, so
        // "5", "" and "7" give two items.
        var list = (IList)column.Property.GetValue(target)!;
        foreach (var value in cell.Values.Where(v => v.Trim().Length > 0))
            list.Add(Parse(column.Kind, value.Trim()));
    }

    /// <summary>Parses within the column's range; out of range is a format mistake too.</summary>
    private static object Parse(ColumnKind kind, string text)
    {
        var c = CultureInfo.InvariantCulture;
        // The integer parsers reject overflow as well as stray text: "-1" fails for Uint,
        // "3000000000" for Int, and "1.5" for both. The invariant culture keeps '.' as the decimal
        // point on every machine.
        return kind switch
        {
            ColumnKind.String => text,
            ColumnKind.Float => float.TryParse(text, NumberStyles.Float, c, out var f)
                ? f
                : throw new FormatException(),
            ColumnKind.Uint => uint.TryParse(text, c, out var u) ? u : throw new FormatException(),
            ColumnKind.Int => int.TryParse(text, c, out var i) ? i : throw new FormatException(),
            _ => long.TryParse(text, c, out var l) ? l : throw new FormatException(),
        };
    }
}
