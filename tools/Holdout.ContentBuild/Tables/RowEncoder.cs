using System.Globalization;
using System.Text;

namespace Holdout.ContentBuild.Tables;

/// <summary>
/// Writes a table as one message whose field 1 repeats the rows. Numbers are varints (int
/// sign-extended to ten bytes when negative), floats fixed 32-bit, lists packed; zeros and empty
/// texts are left out, as a reader takes them for the default anyway.
/// </summary>
public static class RowEncoder
{
    public static byte[] Encode(TableData table, List<TableError> errors)
    {
        var file = new MemoryStream();
        foreach (var row in table.Rows)
        {
            var body = EncodeRow(table.Def, row, errors);
            WriteTag(file, 1, 2);
            WriteVarint(file, (ulong)body.Length);
            file.Write(body);
        }
        return file.ToArray();
    }

    private static byte[] EncodeRow(TableDef def, TableRow row, List<TableError> errors)
    {
        var body = new MemoryStream();
        foreach (var column in def.Columns)
        {
            if (!row.Cells.TryGetValue(column.Name, out var cell))
                continue;
            try
            {
                WriteColumn(body, column, cell);
            }
            catch (FormatException)
            {
                var text = string.Join(';', cell.Values);
                errors.Add(
                    new TableError(
                        row.File,
                        cell.Line,
                        $"{def.Name}.{column.Name}",
                        $"'{text}' is not a {column.Kind.ToString().ToLowerInvariant()}"
                    )
                );
            }
        }
        return body.ToArray();
    }

    private static void WriteColumn(MemoryStream body, Column column, Cell cell)
    {
        if (column.Kind == ColumnKind.String)
        {
            var text = column.IsList ? string.Join(';', cell.Values) : cell.Text;
            if (text.Length == 0)
                return;
            var bytes = Encoding.UTF8.GetBytes(text);
            WriteTag(body, column.Number, 2);
            WriteVarint(body, (ulong)bytes.Length);
            body.Write(bytes);
            return;
        }
        var values = cell.Values.Where(v => v.Trim().Length > 0).ToList();
        if (!column.IsList)
        {
            if (values.Count == 0 || IsZero(column.Kind, values[0]))
                return;
            WriteTag(body, column.Number, column.Kind == ColumnKind.Float ? 5 : 0);
            WriteNumber(body, column.Kind, values[0]);
            return;
        }
        if (values.Count == 0)
            return;
        var packed = new MemoryStream();
        foreach (var v in values)
            WriteNumber(packed, column.Kind, v);
        WriteTag(body, column.Number, 2);
        WriteVarint(body, (ulong)packed.Length);
        packed.WriteTo(body);
    }

    private static bool IsZero(ColumnKind kind, string text) =>
        kind == ColumnKind.Float ? ParseFloat(text) == 0f : ParseLong(kind, text) == 0;

    private static void WriteNumber(Stream s, ColumnKind kind, string text)
    {
        if (kind == ColumnKind.Float)
        {
            Span<byte> b = stackalloc byte[4];
            BitConverter.TryWriteBytes(b, ParseFloat(text));
            if (!BitConverter.IsLittleEndian)
                b.Reverse();
            s.Write(b);
            return;
        }
        WriteVarint(s, unchecked((ulong)ParseLong(kind, text)));
    }

    private static float ParseFloat(string text) =>
        float.Parse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>Parses within the column's range; out of range is a format mistake too.</summary>
    private static long ParseLong(ColumnKind kind, string text)
    {
        var t = text.Trim();
        return kind switch
        {
            ColumnKind.Uint => uint.TryParse(t, CultureInfo.InvariantCulture, out var u)
                ? u
                : throw new FormatException(),
            ColumnKind.Int => int.TryParse(t, CultureInfo.InvariantCulture, out var i)
                ? i
                : throw new FormatException(),
            _ => long.TryParse(t, CultureInfo.InvariantCulture, out var l)
                ? l
                : throw new FormatException(),
        };
    }

    private static void WriteTag(Stream s, int field, int wireType) =>
        WriteVarint(s, (ulong)(field << 3 | wireType));

    private static void WriteVarint(Stream s, ulong value)
    {
        while (value >= 0x80)
        {
            s.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        s.WriteByte((byte)value);
    }
}
