/*
 * Turns the protobuf bytes of a table into rows of named cells, with the column list standing in
 * for generated classes. Decode walks the file and hands each row's bytes to Row, which reads a
 * tag, looks up the column and picks a reader by type and wire type. The low-level readers share
 * one cursor, passed by ref, and each moves it past what it has read, so they must be called in
 * the order of the bytes.
 */
using System.Text;

namespace Holdout.Server.Tables;

/// <summary>
/// Decodes a table file: field 1 repeats the rows. Unknown fields are skipped; a truncated or
/// malformed message throws <see cref="FormatException"/>.
/// </summary>
internal static class TableDecoder
{
    public static List<TableRow> Decode(IReadOnlyDictionary<int, TableColumn> columns, byte[] bytes)
    {
        var rows = new List<TableRow>();
        var pos = 0;
        while (pos < bytes.Length)
        {
            var (field, wire) = Tag(bytes, ref pos);
            if (field == 1 && wire == 2)
                rows.Add(Row(columns, Slice(bytes, ref pos)));
            else
                Skip(bytes, ref pos, wire);
        }
        return rows;
    }

    /// <summary>
    /// A column absent from the bytes gets no cell, and TableRow then answers with its default. A
    /// scalar that occurs twice keeps its last value.
    /// </summary>
    private static TableRow Row(IReadOnlyDictionary<int, TableColumn> columns, byte[] body)
    {
        var cells = new Dictionary<string, object>(StringComparer.Ordinal);
        var pos = 0;
        while (pos < body.Length)
        {
            var (field, wire) = Tag(body, ref pos);
            // The value of an unknown field must still be stepped over, or the next tag would be
            // read from the middle of it.
            if (!columns.TryGetValue(field, out var column))
            {
                Skip(body, ref pos, wire);
                continue;
            }
            // The order of the arms matters: text and packed lists share wire type 2, so text has
            // to be matched first. A known column with an unexpected wire type throws, unlike an
            // unknown field.
            cells[column.Name] = (column.Scalar, column.IsList, wire) switch
            {
                ("string", _, 2) => Encoding.UTF8.GetString(Slice(body, ref pos)),
                ("float", false, 5) => (double)Float(body, ref pos),
                (_, true, 2) => Packed(column.Scalar, Slice(body, ref pos)),
                (_, false, 0) => Number(column.Scalar, Varint(body, ref pos)),
                _ => throw new FormatException($"column {column.Name} has wire type {wire}"),
            };
        }
        return new TableRow(cells);
    }

    /// <summary>
    /// Packed elements lie back to back with no count, so the end of the slice ends the list; an
    /// empty slice gives an empty list.
    /// </summary>
    private static List<long> Packed(string scalar, byte[] bytes)
    {
        var values = new List<long>();
        var pos = 0;
        while (pos < bytes.Length)
            values.Add(
                scalar == "float"
                    ? (long)Float(bytes, ref pos)
                    : Number(scalar, Varint(bytes, ref pos))
            );
        return values;
    }

    /// <summary>
    /// Cuts the raw value to the column's width, then widens it to long, the type TableRow unboxes.
    /// An int of -1 arrives as 64 set bits and comes out as -1.
    /// </summary>
    private static long Number(string scalar, ulong raw) =>
        scalar switch
        {
            "uint" => (uint)raw,
            "int" => (int)raw,
            _ => (long)raw,
        };

    private static float Float(byte[] b, ref int pos)
    {
        if (pos + 4 > b.Length)
            throw new FormatException("truncated float");
        var value = BitConverter.ToSingle(b, pos);
        pos += 4;
        return value;
    }

    /// <summary>
    /// The low three bits are the wire type and the rest the field number: 0x0A gives field 1, wire
    /// type 2.
    /// </summary>
    private static (int Field, int Wire) Tag(byte[] b, ref int pos)
    {
        var tag = Varint(b, ref pos);
        return ((int)(tag >> 3), (int)(tag & 7));
    }

    /// <summary>
    /// Seven bits per byte, lowest group first, with the high bit set while more follow: AC 02
    /// gives 44 + (2 &lt;&lt; 7) = 300. Ten bytes is the limit.
    /// </summary>
    private static ulong Varint(byte[] b, ref int pos)
    {
        ulong value = 0;
        for (var shift = 0; shift < 70; shift += 7)
        {
            if (pos >= b.Length)
                throw new FormatException("truncated varint");
            var next = b[pos++];
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }
        throw new FormatException("varint too long");
    }

    private static byte[] Slice(byte[] b, ref int pos)
    {
        var length = Varint(b, ref pos);
        // Compared as ulong before the cast, so a huge length cannot turn into a negative int and
        // get past the check.
        if (length > (ulong)(b.Length - pos))
            throw new FormatException("length beyond the end");
        var slice = b[pos..(pos + (int)length)];
        pos += (int)length;
        return slice;
    }

    private static void Skip(byte[] b, ref int pos, int wire)
    {
        switch (wire)
        {
            case 0:
                Varint(b, ref pos);
                break;
            case 1:
                pos += 8;
                break;
            case 2:
                Slice(b, ref pos);
                break;
            case 5:
                pos += 4;
                break;
            default:
                throw new FormatException($"wire type {wire}");
        }
        // Catches the fixed-width cases, which move the cursor without looking at the length.
        if (pos > b.Length)
            throw new FormatException("truncated field");
    }
}
