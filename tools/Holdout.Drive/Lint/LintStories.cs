using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// The texts a player reads in a fixed field, laid out there in each language, break where a reader expects:
/// a Chinese or Japanese line that wraps ends at a punctuation mark rather than inside a word (the table breaks
/// such a text between its phrases), an English or Korean text that wraps leaves more than one word on its
/// last line, and no text runs past the foot of its field. The shelves are a level's story in the level
/// select and a lesson's tip beside what it points at.
/// </summary>
public static class LintStories
{
    /// <summary>Where one kind of text is shown: a package's field, and the table column naming its texts.</summary>
    public sealed record Shelf(
        string Package,
        string Field,
        string Table,
        string Column,
        string What
    );

    public static readonly Shelf LevelStories = new(
        "LevelSelect.xml",
        "LevelDesc",
        "LevelConfig",
        "DescID",
        "level stories"
    );

    public static readonly Shelf LessonTips = new(
        "GuideUI.xml",
        "Tips",
        "GuideConfig",
        "Text",
        "lesson tips"
    );

    /// <summary>Marks a Chinese or Japanese line may end at.</summary>
    private const string LineEnds = "。，、：；！？」』）…";

    /// <param name="content">The content folder: its <c>ui</c> holds the theme and the shelves' packages.</param>
    public static void Check(
        string content,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        Check(LevelStories, content, tables, report);
        Check(LessonTips, content, tables, report);
    }

    public static void Check(
        Shelf shelf,
        string content,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        var ui = Path.Combine(content, "ui");
        var theme = Path.Combine(ui, "Theme.xml");
        var file = Path.Combine(ui, shelf.Package);
        var package = new Where(shelf.Package, 0);
        if (!tables.TryGetValue("TextConfig", out var texts))
        {
            report.Add(package, "TextConfig", $"no text table to read the {shelf.What} from");
            return;
        }
        if (!tables.TryGetValue(shelf.Table, out var rows))
        {
            report.Add(package, shelf.Table, $"no table to find the {shelf.What} by");
            return;
        }
        if (!File.Exists(file))
        {
            report.Add(package, shelf.Field, $"no package to lay the {shelf.What} out in");
            return;
        }
        if (File.Exists(theme))
            UITheme.Load(theme);
        var field = XDocument
            .Load(file, LoadOptions.SetLineInfo)
            .Descendants("text")
            .FirstOrDefault(e => e.Attribute("name")?.Value == shelf.Field);
        if (field is null)
        {
            report.Add(package, shelf.Field, $"no field to lay the {shelf.What} out in");
            return;
        }
        var at = new Where(shelf.Package, ((IXmlLineInfo)field).LineNumber);
        var size = (field.Attribute("size")?.Value ?? "").Split(',');
        if (
            size.Length != 2
            || !Number(size[0], out var fieldWidth)
            || !Number(size[1], out var fieldHeight)
            || !Number(field.Attribute("fontSize")?.Value ?? "28", out var fontSize)
            || !Number(field.Attribute("outline")?.Value ?? "0", out var outline)
            || fieldWidth - outline * 2 <= 0
        )
        {
            report.Add(at, shelf.Field, $"no size and font size to lay the {shelf.What} out at");
            return;
        }
        var box = new System.Numerics.Vector2(fieldWidth - outline * 2, fieldHeight);
        var shown = rows
            .Rows.Select(r => r.Get(shelf.Column).Trim())
            .Where(id => id.Length > 0 && id != "0")
            .ToHashSet();
        foreach (var row in texts.Rows)
        {
            if (!shown.Contains(row.Get("Id").Trim()))
                continue;
            foreach (var (column, name, number) in LintTexts.Languages)
            {
                var format = new TextFormat
                {
                    Font = UILanguages.FontOf(number),
                    FontSize = fontSize,
                    Outline = outline,
                };
                if (Break(row.Get(column), format, box, spaced: number is 10 or 23) is { } how)
                    report.Add(
                        new Where(row.File, row.Line),
                        $"TextConfig {row.Get("Id")} ({name})",
                        how
                    );
            }
        }
    }

    /// <summary>
    /// How <paramref name="text"/> breaks badly in a field of <paramref name="box"/>, or null when it reads well.
    /// <paramref name="spaced"/>: the language wraps at spaces, so only a lone last word is wrong (a no-break
    /// space joins two words into one that still counts as two).
    /// </summary>
    public static string? Break(
        string text,
        TextFormat format,
        System.Numerics.Vector2 box,
        bool spaced
    )
    {
        var all = TextLayout.Build(TextMarkup.Parse(text, format.Color, true), format, box.X);
        if (all.Height > box.Y + 0.5f)
        {
            var holds = (int)((box.Y + 0.5f) / all.LineHeight);
            return $"runs to {all.LineWidths.Count} lines where its field holds {holds}";
        }
        foreach (var paragraph in text.Split('\n'))
        {
            var lines = Lines(paragraph, format, box.X);
            if (spaced)
            {
                if (lines.Count > 1 && lines[^1].Trim().Split(' ', '\u00A0').Length == 1)
                    return $"leaves \"{lines[^1].Trim()}\" alone on its last line";
                continue;
            }
            for (var i = 0; i + 1 < lines.Count; i++)
                if (lines[i].Length > 0 && !LineEnds.Contains(lines[i][^1]))
                    return $"wraps inside a phrase: \"{End(lines[i])}\" over \"{Start(lines[i + 1])}\"";
        }
        return null;
    }

    private static bool Number(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static string End(string line) => line[^Math.Min(4, line.Length)..];

    private static string Start(string line) => line[..Math.Min(4, line.Length)];

    private static List<string> Lines(string text, TextFormat format, float width)
    {
        var layout = TextLayout.Build(TextMarkup.Parse(text, format.Color, true), format, width);
        return layout
            .Glyphs.GroupBy(g => g.Line)
            .OrderBy(g => g.Key)
            .Select(g => string.Concat(g.Select(x => x.Text)))
            .ToList();
    }
}
