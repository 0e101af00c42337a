namespace Holdout.Server.Tables;

/// <summary>A table file that is missing or does not decode; the load can simply be tried again.</summary>
public sealed class TableLoadException(string table, string reason, Exception? inner = null)
    : Exception($"table {table}: {reason}", inner)
{
    public string Table { get; } = table;
}
