/*
 * Translates the nested groups of a reward pool into flat text cells on the row being expanded.
 * Write collects four parallel columns, joining the entries of a group with ';' and the groups
 * with '|', and keeps the draw counts beside them. The position of a value is what ties it to its
 * entry, so the columns must grow together. Mistakes go to the reader's error list and the faulty
 * group or entry is left out, which lets the remaining ones be checked in the same run.
 */
using YamlDotNet.RepresentationModel;

namespace Holdout.ContentBuild.Tables;

/// <summary>
/// A reward pool written as groups: <c>{ draws: 1, entries: [[gold, 0, 100, 80], [prop, 16, 1, 20]] }</c>,
/// each entry type, id, count and weight. It becomes the five '|'- and ';'-joined columns of the pool.
/// </summary>
internal static class RewardGroups
{
    public static readonly IReadOnlyDictionary<string, uint> TypeNames = new Dictionary<
        string,
        uint
    >
    {
        ["gold"] = 0,
        ["diamond"] = 1,
        ["hero"] = 2,
        ["weapon"] = 3,
        ["prop"] = 4,
        ["box"] = 5,
        ["energy"] = 6,
        ["none"] = 999,
    };

    public static void Write(
        TableReader reader,
        TableRow row,
        YamlNode node,
        int line,
        Func<string, string> resolve
    )
    {
        var columns = new[] { "RewardType", "RewardID", "RewardNum", "RewardProp" }
            .Select(_ => new List<string>())
            .ToArray();
        var draws = new List<string>();
        // A node that is not a sequence counts as no groups, and the five cells come out empty.
        foreach (var group in (node as YamlSequenceNode)?.Children ?? [])
        {
            if (
                group is not YamlMappingNode map
                || Get(map, "entries") is not YamlSequenceNode entries
            )
            {
                reader.Report(
                    new TableError(
                        row.File,
                        TableReader.Line(group),
                        "RewardPoolConfig.groups",
                        "a group needs entries"
                    )
                );
                // Skipping before draws is touched keeps the number of draw counts equal to the
                // number of groups in the other columns.
                continue;
            }
            draws.Add((Get(map, "draws") as YamlScalarNode)?.Value ?? "1");
            var parts = columns.Select(_ => new List<string>()).ToArray();
            foreach (var entry in entries.Children.OfType<YamlSequenceNode>())
            {
                // Cells are resolved before the type is looked up, so ranges, cycles and "{n}"
                // work in all four places, the type included.
                var cells = entry
                    .Children.Select(c => resolve(((YamlScalarNode)c).Value ?? ""))
                    .ToArray();
                if (cells.Length != 4 || !TryType(cells[0], out var type))
                {
                    reader.Report(
                        new TableError(
                            row.File,
                            TableReader.Line(entry),
                            "RewardPoolConfig.groups",
                            "an entry is [type, id, count, weight]"
                        )
                    );
                    continue;
                }
                // The name gives way to its number, so "prop" is stored as "4".
                cells[0] = type.ToString();
                for (var i = 0; i < 4; i++)
                    parts[i].Add(cells[i]);
            }
            // The example in the summary gives RewardType "0;4", RewardID "0;16", RewardNum
            // "100;1" and RewardProp "80;20"; a second group would follow after a '|'.
            for (var i = 0; i < 4; i++)
                columns[i].Add(string.Join(';', parts[i]));
        }
        string[] names = ["RewardType", "RewardID", "RewardNum", "RewardProp"];
        // Each column is one string, not a list of values, and carries the line of the groups key
        // so that later errors point there.
        for (var i = 0; i < 4; i++)
            row.Cells[names[i]] = new Cell([string.Join('|', columns[i])], line);
        row.Cells["RewardDrawTimes"] = new Cell([string.Join('|', draws)], line);
    }

    /// <summary>
    /// Names are tried first, then plain numbers; a number needs no entry in TypeNames to be
    /// accepted.
    /// </summary>
    private static bool TryType(string text, out uint type) =>
        TypeNames.TryGetValue(text, out type) || uint.TryParse(text, out type);

    private static YamlNode? Get(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var v) ? v : null;
}
