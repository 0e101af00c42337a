namespace Holdout.ContentBuild.Tables;

public enum ColumnKind
{
    Uint,
    Int,
    Long,
    Float,
    String,
}

/// <param name="Ref">Table whose first column must hold every non-zero value; null when free.</param>
public sealed record Column(int Number, string Name, ColumnKind Kind, bool IsList, string? Ref);

public sealed record TableDef(string Name, IReadOnlyList<Column> Columns)
{
    public Column? Find(string name) => Columns.FirstOrDefault(c => c.Name == name);
}

/// <summary>Reads <c>columns.schema</c>: a table name, then one indented line a column: "number name type [-> Table]".</summary>
public static class TableSchema
{
    public const string FileName = "columns.schema";

    public static IReadOnlyList<TableDef> Read(string path)
    {
        var tables = new List<TableDef>();
        List<Column>? columns = null;
        var lineNo = 0;
        foreach (var raw in File.ReadLines(path))
        {
            lineNo++;
            var line = raw.TrimEnd();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (!char.IsWhiteSpace(line[0]))
            {
                columns = [];
                tables.Add(new TableDef(line, columns));
                continue;
            }
            if (columns is null)
                throw new FormatException($"{path}:{lineNo}: a column before any table");
            columns.Add(ParseColumn(line.Trim(), $"{path}:{lineNo}"));
        }
        return tables;
    }

    private static Column ParseColumn(string line, string where)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is not (3 or 5) || !int.TryParse(parts[0], out var number))
            throw new FormatException($"{where}: expected 'number name type [-> Table]'");
        var type = parts[2];
        var isList = type.EndsWith("[]", StringComparison.Ordinal);
        var kind = type.TrimEnd('[', ']') switch
        {
            "uint" => ColumnKind.Uint,
            "int" => ColumnKind.Int,
            "long" => ColumnKind.Long,
            "float" => ColumnKind.Float,
            "string" => ColumnKind.String,
            _ => throw new FormatException($"{where}: unknown type '{type}'"),
        };
        return new Column(number, parts[1], kind, isList, parts.Length == 5 ? parts[4] : null);
    }
}
