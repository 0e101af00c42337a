/*
 * Parses the embedded column list into a map from table name to its columns by field number, which
 * is the shape TableDecoder takes to name and type the fields of a row.
 */
using System.Reflection;

namespace Holdout.Server.Tables;

internal sealed record TableColumn(int Number, string Name, string Type)
{
    public bool IsList => Type.EndsWith("[]", StringComparison.Ordinal);
    /// <summary>
    /// Element type without the list marker: "uint[]" and "uint" both give "uint".
    /// </summary>
    public string Scalar => Type.TrimEnd('[', ']');
}

/// <summary>The columns of every table, from the column list the content baker writes by (built in).</summary>
internal static class TableColumns
{
    /// <summary>
    /// Filled once, when the class is first used.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyDictionary<int, TableColumn>> All =
        Read();

    private static Dictionary<string, IReadOnlyDictionary<int, TableColumn>> Read()
    {
        using var stream = Assembly
            .GetExecutingAssembly()
            .GetManifestResourceStream("columns.schema")!;
        using var reader = new StreamReader(stream);
        var tables = new Dictionary<string, IReadOnlyDictionary<int, TableColumn>>();
        Dictionary<int, TableColumn>? current = null;
        while (reader.ReadLine() is { } line)
        {
            if (line.Trim().Length == 0 || line.StartsWith('#'))
                continue;
            // An unindented line names a table; the indented lines after it are its columns, so a
            // column line must follow a table line.
            if (!char.IsWhiteSpace(line[0]))
            {
                tables[line.Trim()] = current = [];
                continue;
            }
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Number, name and type, split on spaces: "  2 Level uint" becomes column 2, Level, of
            // type uint.
            current![int.Parse(parts[0])] = new TableColumn(
                int.Parse(parts[0]),
                parts[1],
                parts[2]
            );
        }
        return tables;
    }
}
