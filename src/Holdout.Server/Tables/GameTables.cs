namespace Holdout.Server.Tables;

/// <summary>A table file that is missing or does not decode; the load can simply be tried again.</summary>
public sealed class TableLoadException(string table, string reason, Exception? inner = null)
    : Exception($"table {table}: {reason}", inner)
{
    public string Table { get; } = table;
}

/// <summary>All 52 tables the server plays by, read from a folder of baked table files.</summary>
public sealed class GameTables
{
    private readonly Dictionary<string, List<TableRow>> rows;

    private GameTables(Dictionary<string, List<TableRow>> rows) => this.rows = rows;

    public IReadOnlyList<TableRow> this[string table] => rows[table];

    /// <summary>Reads every table or none: the first bad one throws, naming it.</summary>
    public static GameTables Load(string dir)
    {
        var loaded = new Dictionary<string, List<TableRow>>();
        foreach (var (name, columns) in TableColumns.All)
        {
            var path = Path.Combine(dir, name);
            if (!File.Exists(path))
                throw new TableLoadException(name, "missing");
            try
            {
                loaded[name] = TableDecoder.Decode(columns, File.ReadAllBytes(path));
            }
            catch (Exception e) when (e is FormatException or InvalidCastException)
            {
                throw new TableLoadException(name, "damaged", e);
            }
        }
        return new GameTables(loaded);
    }

    /// <summary>The row whose first column (its id) is <paramref name="id"/>; the last one wins.</summary>
    public TableRow? Find(string table, long id, string key = "Id") =>
        rows[table].LastOrDefault(r => r.L(key) == id);
}
