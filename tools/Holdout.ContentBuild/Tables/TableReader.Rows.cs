/*
 * Expands a written YAML row into finished table rows. ExpandRow merges the defaults, shared
 * mappings and own cells into one dictionary, asks RangeOf how many rows the ranges call for, then
 * runs AddCell on each cell once per row. AddCell resolves the cell language through CellText and
 * stores text only; typing happens later, in RowEncoder. Mistakes are added to Errors and
 * expansion carries on, so one run can report many.
 */
using YamlDotNet.RepresentationModel;

namespace Holdout.ContentBuild.Tables;

public sealed partial class TableReader
{
    /// <summary>One written row becomes as many rows as its ranges hold values (ranges of one row run in step).</summary>
    private void ExpandRow(
        string file,
        TableData table,
        YamlMappingNode? defaults,
        YamlMappingNode row
    )
    {
        var raw = new Dictionary<string, (YamlNode Node, int Line)>(StringComparer.Ordinal);
        // Later writes win, so the order sets the priority: defaults, then the row. With Level 1
        // in the defaults, 2 in a mapping the row merges and 3 in the row itself, the result is 3,
        // or 2 if the row leaves Level out.
        foreach (var source in new[] { defaults, row })
        {
            if (source is null)
                continue;
            // "<<: *shared" copies the cells of an anchored mapping; the row's own cells win.
            foreach (var (k, v) in source.Children)
                if (((YamlScalarNode)k).Value == "<<" && v is YamlMappingNode shared)
                    foreach (var (sk, sv) in shared.Children)
                        raw[((YamlScalarNode)sk).Value ?? ""] = (sv, Line(sk));
            // A second pass over the same mapping lets its own cells override merged ones wherever
            // "<<" stands in it.
            foreach (var (k, v) in source.Children)
                if (((YamlScalarNode)k).Value != "<<")
                    raw[((YamlScalarNode)k).Value ?? ""] = (v, Line(k));
        }
        var (count, first) = RangeOf(file, table.Def.Name, raw);
        for (var step = 0; step < count; step++)
        {
            var expanded = new TableRow(file, Line(row));
            foreach (var (name, (node, line)) in raw)
                AddCell(table.Def, expanded, name, node, line, step, first + step);
            table.Rows.Add(expanded);
        }
    }

    private (int Count, long First) RangeOf(
        string file,
        string tableName,
        Dictionary<string, (YamlNode Node, int Line)> cells
    )
    {
        int? count = null;
        long first = 0;
        foreach (var (node, line) in cells.Values)
        {
            if (
                node is not YamlScalarNode s
                || !CellText.TryRange(s.Value ?? "", out var from, out var to)
            )
                continue;
            // Both ends are included, so "101..103" holds 3 values.
            var n = (int)(to - from + 1);
            // The first range found sets both the row count and the value of "{n}". With
            // "101..103" followed by "1..3", "{n}" runs 101, 102, 103 while the second cell runs
            // 1, 2, 3.
            if (count is null)
                (count, first) = (n, from);
            else if (count != n || n < 1)
                Errors.Add(
                    new TableError(file, line, tableName, "ranges of one row differ in length")
                );
        }
        // A row without ranges still yields one row, with "{n}" equal to 0.
        return (Math.Max(count ?? 1, 1), first);
    }

    private void AddCell(
        TableDef def,
        TableRow row,
        string name,
        YamlNode node,
        int line,
        int step,
        long n
    )
    {
        // "groups" stands for five columns and must be caught before the column lookup, which
        // would report it as unknown. Passing true for integral rounds curves inside entries to
        // whole numbers.
        if (def.Name == "RewardPoolConfig" && name == "groups")
        {
            RewardGroups.Write(
                this,
                row,
                node,
                line,
                text => CellText.Resolve(text, step, n, true, buildDay)
            );
            return;
        }
        var column = def.Find(name);
        if (column is null)
        {
            Errors.Add(new TableError(row.File, line, $"{def.Name}.{name}", "no such column"));
            return;
        }
        // Decides how curves round: at step 2, "curve(10 x1.15)" gives 13 in an integer column and
        // 13.225 in a float or text column.
        var integral = column.Kind is not (ColumnKind.Float or ColumnKind.String);
        string Resolve(YamlNode element) =>
            element switch
            {
                YamlScalarNode s => CellText.Resolve(s.Value ?? "", step, n, integral, buildDay),
                // Lists inside a text cell are its '|'-separated groups.
                YamlSequenceNode inner => string.Join(';', inner.Select(Resolve)),
                _ => "",
            };
        // In a plain text column a sequence collapses to one string: [1, 2] becomes "1;2" and [[1,
        // 2], [3]] becomes "1;2|3". Elsewhere each element stays a separate value, and a scalar
        // gives exactly one.
        IReadOnlyList<string> values = node switch
        {
            YamlSequenceNode seq when column.Kind == ColumnKind.String && !column.IsList =>
            [
                string.Join(seq.Any(e => e is YamlSequenceNode) ? '|' : ';', seq.Select(Resolve)),
            ],
            YamlSequenceNode seq => seq.Select(Resolve).ToList(),
            _ => [Resolve(node)],
        };
        row.Cells[name] = new Cell(values, line);
    }

    internal void Report(TableError error) => Errors.Add(error);
}
