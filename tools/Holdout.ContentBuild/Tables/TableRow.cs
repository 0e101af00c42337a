namespace Holdout.ContentBuild.Tables;

/// <summary>A cell as written: its text (one per element for lists) and the line it came from.</summary>
public sealed record Cell(IReadOnlyList<string> Values, int Line)
{
    public string Text => Values.Count == 0 ? "" : Values[0];
}

/// <summary>One expanded row of a table, every cell already resolved from defaults and curves.</summary>
public sealed class TableRow(string file, int line)
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public Dictionary<string, Cell> Cells { get; } = new(StringComparer.Ordinal);

    public string Get(string name) => Cells.TryGetValue(name, out var c) ? c.Text : "";

    public int LineOf(string name) => Cells.TryGetValue(name, out var c) ? c.Line : Line;
}

/// <summary>All rows of one table in table order, with the files they came from.</summary>
public sealed class TableData(TableDef def)
{
    public TableDef Def { get; } = def;
    public List<TableRow> Rows { get; } = [];
}
