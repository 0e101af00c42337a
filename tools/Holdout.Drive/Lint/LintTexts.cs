using System.Text.RegularExpressions;
using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// Every text id that the tables or the game's code name must be a row of the text table, and every row
/// must read in all four languages the game shows. Table columns holding text ids are the ones their row
/// classes document as "Text id ..."; code ids are the literals and constants passed to the text look-ups,
/// and every constant named as a text (<c>TextTitle</c>, <c>HintText</c>). Plural names (<c>DescriptionTexts</c>)
/// are bases that code adds an id to: the tables' rows reach those ids and the table check covers them, save
/// the chapter texts, which <see cref="CheckChapterTexts"/> works out from the levels, and the ticket exchange's
/// gun descriptions, which <see cref="CheckExchangeTexts"/> works out from its goods.
/// </summary>
public static partial class LintTexts
{
    public const string NoText = "no such text";

    /// <summary>The calls that take a text id.</summary>
    public static readonly string[] LookUps =
    [
        "GetTextByID",
        "ShowReminder",
        "ShowPopWindow",
        "Reminder",
        "Explain",
    ];

    /// <summary>
    /// The columns of the text table that the game reads, by the language it shows them in and the saved
    /// language number that picks it (Chinese is read from one column whichever Chinese the system names).
    /// </summary>
    public static readonly (string Column, string Language, int Number)[] Languages =
    [
        ("textEn", "English", 10),
        ("textCnt", "Chinese", 41),
        ("textJpn", "Japanese", 22),
        ("textKr", "Korean", 23),
    ];

    [GeneratedRegex(@"<summary>\s*Text id\b")]
    private static partial Regex TextIdDoc();

    [GeneratedRegex(@"\bpublic\s+(?:u?int|u?long|List<u?int>)\s+([A-Za-z0-9_]+)\s*\{")]
    private static partial Regex Property();

    [GeneratedRegex(@"^(Text[A-Z0-9][A-Za-z0-9]*|[A-Za-z0-9]*Text)$")]
    private static partial Regex TextConstant();

    /// <param name="root">The repository: the row classes are read from its <c>src/Holdout.Contracts/Tables</c>.</param>
    public static void Check(
        string root,
        CodeScan code,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        if (!tables.TryGetValue("TextConfig", out var texts))
            return;
        var known = TextIds(texts);
        CheckLanguages(texts, report);
        CheckTraditional(texts, report);
        var columns = TextColumns(Path.Combine(root, "src", "Holdout.Contracts", "Tables"));
        CheckTables(tables, columns, known, report);
        CheckCode(code, known, report);
    }

    /// <summary>
    /// The texts of the reply codes that have one: the game works their ids out (100000 + the code), so no
    /// call names them for <see cref="Check"/> to find.
    /// </summary>
    public static void CheckErrorTexts(
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        if (!tables.TryGetValue("TextConfig", out var texts))
            return;
        var known = TextIds(texts);
        foreach (var (code, id) in Holdout.Game.Net.NetworkUtils.CodeDict)
            if (!Knows(known, id))
                report.Add(
                    new Where(Path.Combine("src", "Holdout.Game", "net", "NetworkUtils.cs"), 0),
                    $"text {id} (reply code {code})",
                    NoText
                );
    }

    /// <summary>
    /// The texts the level select and the chapter popup work out from a chapter's number: its name in each
    /// mode it has levels in, and its story.
    /// </summary>
    public static void CheckChapterTexts(
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        if (
            !tables.TryGetValue("TextConfig", out var texts)
            || !tables.TryGetValue("LevelConfig", out var levels)
        )
            return;
        var known = TextIds(texts);
        var told = new HashSet<long>();
        foreach (var row in levels.Rows)
        {
            if (!long.TryParse(row.Get("Id").Trim(), out var id))
                continue;
            var advanced = long.TryParse(row.Get("IsAdvanced").Trim(), out var a) && a != 0;
            var chapter = (advanced ? id - 10000 : id) / 100;
            (long Id, string What)[] needed = advanced
                ? [(Holdout.Game.UI_LevelSelect_Ctrl.AdvancedNames + chapter, "advanced name")]
                :
                [
                    (Holdout.Game.UI_LevelSelect_Ctrl.NormalNames + chapter, "name"),
                    (Holdout.Game.UI_ChapterInfo_Ctrl.DescriptionTexts + chapter, "story"),
                ];
            foreach (var (text, what) in needed)
                if (chapter > 0 && !Knows(known, text) && told.Add(text))
                    report.Add(
                        new Where(row.File, row.Line),
                        $"text {text} (chapter {chapter}'s {what})",
                        NoText
                    );
        }
    }

    /// <summary>
    /// The description of each gun the ticket exchange offers, worked out from the gun's id; every good of
    /// the exchange's placement needs one, the goods of later weeks too.
    /// </summary>
    public static void CheckExchangeTexts(
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        if (
            !tables.TryGetValue("TextConfig", out var texts)
            || !tables.TryGetValue("ShopConfig", out var goods)
        )
            return;
        var known = TextIds(texts);
        var told = new HashSet<long>();
        foreach (var row in goods.Rows)
        {
            if (
                row.Get("ItemLocation").Trim()
                    != Shop.UI_WeaponExchangeModule.WeaponExchange.ToString(
                        System.Globalization.CultureInfo.InvariantCulture
                    )
                || !long.TryParse(row.Get("GoodID").Trim(), out var gun)
            )
                continue;
            var text = Shop.UI_WeaponExchangeModule.WeaponDescriptions + gun;
            if (!Knows(known, text) && told.Add(text))
                report.Add(
                    new Where(row.File, row.Line),
                    $"text {text} (the exchange's description of gun {gun})",
                    NoText
                );
        }
    }

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\p{L}{2}")]
    private static partial Regex Word();

    /// <summary>
    /// A language is missing when its column is empty, or when it repeats the English words: a text of
    /// placeholders, numbers and signs alone reads the same in every language.
    /// </summary>
    private static void CheckLanguages(TableData texts, ContentReport report)
    {
        foreach (var row in texts.Rows)
        {
            var english = row.Get(Languages[0].Column).Trim();
            var worded = Word().IsMatch(Placeholder().Replace(english, ""));
            var missing = Languages
                .Where(l =>
                    row.Get(l.Column).Trim() is var text
                    && (
                        text.Length == 0
                        || (l.Column != Languages[0].Column && worded && text == english)
                    )
                )
                .Select(l => l.Language)
                .ToList();
            if (missing.Count > 0)
                report.Add(
                    new Where(row.File, row.Line),
                    $"TextConfig {row.Get("Id")}",
                    $"no {string.Join(", ", missing)} text"
                );
        }
    }

    /// <summary>(table, column) of every integer column whose row class documents it as a text id.</summary>
    public static HashSet<(string Table, string Column)> TextColumns(string rowClasses)
    {
        var found = new HashSet<(string, string)>();
        if (!Directory.Exists(rowClasses))
            return found;
        foreach (var file in Directory.GetFiles(rowClasses, "*.cs").Order(StringComparer.Ordinal))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                if (!TextIdDoc().IsMatch(lines[i]))
                    continue;
                // The property follows its summary and attributes within a few lines.
                for (var j = i + 1; j < Math.Min(lines.Length, i + 6); j++)
                    if (Property().Match(lines[j]) is { Success: true } p)
                    {
                        found.Add((table, p.Groups[1].Value));
                        break;
                    }
            }
        }
        return found;
    }

    /// <summary>The ids of the text table, as written.</summary>
    private static HashSet<string> TextIds(TableData texts) =>
        texts.Rows.Select(r => r.Get("Id").Trim()).ToHashSet(StringComparer.Ordinal);

    private static bool Knows(HashSet<string> known, long id) =>
        known.Contains(id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static void CheckTables(
        IReadOnlyDictionary<string, TableData> tables,
        HashSet<(string Table, string Column)> columns,
        HashSet<string> known,
        ContentReport report
    )
    {
        // Rows written as a range share their cells' line: each missing id is told once a line.
        var told = new HashSet<(Where, string)>();
        foreach (var (tableName, column) in columns.Order())
        {
            // Columns that the table load already checks against the text table report there.
            if (
                !tables.TryGetValue(tableName, out var table)
                || table.Def.Find(column) is not { } def
                || def.Ref is not null
            )
                continue;
            foreach (var row in table.Rows)
                if (row.Cells.TryGetValue(column, out var cell))
                    foreach (var id in cell.Values.Select(v => v.Trim()))
                        if (
                            id is not ("" or "0")
                            && !known.Contains(id)
                            && told.Add(
                                (new Where(row.File, cell.Line), $"{tableName}.{column} {id}")
                            )
                        )
                            report.Add(
                                new Where(row.File, cell.Line),
                                $"{tableName}.{column} {id}",
                                NoText
                            );
        }
    }

    private static void CheckCode(CodeScan code, HashSet<string> known, ContentReport report)
    {
        var found = code.Arguments(LookUps)
            .Concat(code.Constants(TextConstant().IsMatch))
            .DistinctBy(f => (f.File, f.Line, f.Id));
        foreach (var f in found)
            if (f.Id != 0 && !Knows(known, f.Id))
                report.Add(new Where(f.File, f.Line), $"text {f.Id} ({f.Written})", NoText);
    }
}
