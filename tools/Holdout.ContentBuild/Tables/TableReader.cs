/*
 * Gathers YAML table sources into one TableData per table of the schema. ReadFile parses a whole
 * file and hands each top-level key to ReadTable, which checks the shape of the body and passes
 * each row, with that body's defaults, to ExpandRow. Mistakes in the sources go to Errors, which
 * keeps growing over successive ReadFile calls, so it has to be looked at before the tables are
 * relied on.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Holdout.ContentBuild.Tables;

/// <summary>
/// Reads the table sources: every top-level key of a file is a table holding optional
/// <c>defaults</c> (cells of every row of that file) and <c>rows</c>. Rows are expanded here.
/// </summary>
public sealed partial class TableReader(IReadOnlyList<TableDef> schema, DateTime buildDay)
{
    /// <summary>
    /// Every schema table gets an entry up front, even if no file mentions it: TableRules indexes
    /// tables by name and would throw on a missing key.
    /// </summary>
    private readonly Dictionary<string, TableData> _tables = schema.ToDictionary(
        d => d.Name,
        d => new TableData(d)
    );

    public List<TableError> Errors { get; } = [];

    public IReadOnlyDictionary<string, TableData> Tables => _tables;

    public void ReadFile(string path)
    {
        var file = Path.GetFileName(path);
        var stream = new YamlStream();
        try
        {
            using var reader = new StreamReader(path);
            stream.Load(reader);
        }
        catch (YamlException e)
        {
            // The load fails before any table is read, so a file with broken YAML contributes no
            // rows at all.
            Errors.Add(new TableError(file, (int)e.Start.Line, "yaml", e.Message));
            return;
        }
        foreach (var doc in stream.Documents)
        {
            if (doc.RootNode is not YamlMappingNode root)
                continue;
            foreach (var (key, value) in root.Children)
                ReadTable(file, (YamlScalarNode)key, value);
        }
    }

    private void ReadTable(string file, YamlScalarNode key, YamlNode body)
    {
        var name = key.Value ?? "";
        if (!_tables.TryGetValue(name, out var table))
        {
            Errors.Add(new TableError(file, Line(key), name, "no such table"));
            return;
        }
        if (body is not YamlMappingNode map)
        {
            Errors.Add(new TableError(file, Line(key), name, "expected 'defaults' and 'rows'"));
            return;
        }
        var defaults = Child(map, "defaults") as YamlMappingNode;
        if (Child(map, "rows") is not YamlSequenceNode rows)
            return;
        foreach (var row in rows.Children)
        {
            // A bad row is reported and the loop goes on, so one run lists all of them.
            if (row is YamlMappingNode rowMap)
                ExpandRow(file, table, defaults, rowMap);
            else
                Errors.Add(new TableError(file, Line(row), name, "a row must be a mapping"));
        }
    }

    /// <summary>
    /// Scalar nodes compare by content, so a freshly made node finds the key.
    /// </summary>
    private static YamlNode? Child(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var node) ? node : null;

    internal static int Line(YamlNode node) => (int)node.Start.Line;
}
