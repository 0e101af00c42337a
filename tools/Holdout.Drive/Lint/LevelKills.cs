using System.Text.RegularExpressions;
using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// Every level row names a scene that a level file holds: a row whose scene is missing (a "{n}" on a row
/// with no range comes out as a negative number) can be selected on the map but never entered. A level won
/// by a count of kills must place at least that many enemies: its waves' teams (each of its own size) and
/// the enemies set down on their own. A level that asks for more can never open its exit. Its English
/// briefing, where it tells the count ("Eighteen kills open the exit"), tells the one the level asks.
/// </summary>
public static partial class LevelKills
{
    public const string Missing = "names a scene that no level file holds";
    public const string TooFew = "asks for more kills than its scene places enemies";
    public const string OtherCount = "asks for another number of kills than its briefing tells";

    public static void Check(
        ContentLibrary lib,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        if (!tables.TryGetValue("LevelConfig", out var levels))
            return;
        var placed = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in levels.Rows)
        {
            var scene = row.Get("SceneName").Trim();
            if (!lib.Scenes.Names.Contains(scene))
            {
                report.Add(
                    new Where(row.File, row.LineOf("SceneName")),
                    $"LevelConfig {row.Get("Id").Trim()} ({scene})",
                    Missing
                );
                continue;
            }
            if (
                row.Get("Type").Trim() != ((int)GamePassType.KillAllMonster).ToString()
                || !row.Cells.TryGetValue("PassParams", out var pass)
                || pass.Values.Count < 2
                || !int.TryParse(pass.Values[1].Trim(), out var asked)
            )
                continue;
            if (Told(tables, row.Get("DescID").Trim()) is { } told && told != asked)
                report.Add(
                    new Where(row.File, row.LineOf("PassParams")),
                    $"LevelConfig {row.Get("Id").Trim()} ({asked} kills, the briefing {told})",
                    OtherCount
                );
            if (!placed.TryGetValue(scene, out var enemies))
                placed[scene] = enemies = Count(lib, scene);
            if (enemies < asked)
                report.Add(
                    new Where(row.File, row.LineOf("PassParams")),
                    $"LevelConfig {row.Get("Id").Trim()} ({asked} kills, {enemies} in {scene})",
                    TooFew
                );
        }
    }

    private static readonly string[] Units =
    [
        "zero",
        "one",
        "two",
        "three",
        "four",
        "five",
        "six",
        "seven",
        "eight",
        "nine",
        "ten",
        "eleven",
        "twelve",
        "thirteen",
        "fourteen",
        "fifteen",
        "sixteen",
        "seventeen",
        "eighteen",
        "nineteen",
    ];

    private static readonly string[] Tens = ["twenty", "thirty", "forty", "fifty"];

    [GeneratedRegex(@"\b([A-Za-z]+)(?:-([a-z]+))? kills\b")]
    private static partial Regex KillCount();

    /// <summary>The count of kills that the English text <paramref name="id"/> tells, if it tells one.</summary>
    private static int? Told(IReadOnlyDictionary<string, TableData> tables, string id)
    {
        if (!tables.TryGetValue("TextConfig", out var texts))
            return null;
        var text = texts.Rows.FirstOrDefault(r => r.Get("Id").Trim() == id)?.Get("textEn") ?? "";
        foreach (Match m in KillCount().Matches(text))
        {
            var first = m.Groups[1].Value.ToLowerInvariant();
            var unit = Array.IndexOf(Units, first);
            var ten = Array.IndexOf(Tens, first);
            var rest = m.Groups[2].Success ? Array.IndexOf(Units, m.Groups[2].Value) : 0;
            if (unit >= 0 && !m.Groups[2].Success)
                return unit;
            if (ten >= 0 && rest is >= 0 and < 10)
                return 20 + 10 * ten + rest;
        }
        return null;
    }

    /// <summary>Enemies the scene places.</summary>
    private static int Count(ContentLibrary lib, string scene)
    {
        using var still = lib.Scenes.BuildStill(scene, new ContentReport());
        var count = 0;
        foreach (var root in still.Roots)
        {
            var teams = root.GetComponentsInChildren<PveEnemyTeam>(true).ToList();
            count += teams.Sum(t => (int)t.num);
            if (teams.Count == 0 && root.GetComponent<Enemy>() is not null)
                count++;
        }
        return count;
    }
}
