namespace Holdout.Server.Tables;

/// <summary>One decoded row: numbers as long (floats as double), texts, and lists of either.</summary>
public sealed class TableRow(Dictionary<string, object> cells)
{
    public uint U(string column) => cells.TryGetValue(column, out var v) ? (uint)(long)v : 0;

    public int I(string column) => cells.TryGetValue(column, out var v) ? (int)(long)v : 0;

    public long L(string column) => cells.TryGetValue(column, out var v) ? (long)v : 0;

    public string S(string column) => cells.TryGetValue(column, out var v) ? (string)v : "";

    public IReadOnlyList<uint> List(string column) =>
        cells.TryGetValue(column, out var v) ? ((List<long>)v).Select(x => (uint)x).ToList() : [];
}
