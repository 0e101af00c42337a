using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// A level's story, laid out in the level select's story field in each language, breaks where a reader
/// expects: a Chinese or Japanese line that wraps ends at a punctuation mark rather than inside a word (the
/// table breaks such a story between its sentences), and an English or Korean story that wraps leaves more
/// than one word on its last line.
/// </summary>
public static class LintStories
{
    /// <summary>The package and the field that show a level's story.</summary>
    private const string Package = "LevelSelect.xml",
        Field = "LevelDesc";

    /// <summary>Marks a Chinese or Japanese line may end at.</summary>
    private const string LineEnds = "。，、：；！？」』）…";

    /// <param name="content">The content folder: its <c>ui</c> holds the theme and the level select's package.</param>
    public static void Check(
        string content,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        var ui = Path.Combine(content, "ui");
        var theme = Path.Combine(ui, "Theme.xml");
        var file = Path.Combine(ui, Package);
        var package = new Where(Package, 0);
        if (!tables.TryGetValue("TextConfig", out var texts))
        {
            report.Add(package, "TextConfig", "no text table to read the level stories from");
            return;
        }
        if (!tables.TryGetValue("LevelConfig", out var levels))
        {
            report.Add(package, "LevelConfig", "no level table to find the level stories by");
            return;
        }
        if (!File.Exists(file))
        {
            report.Add(package, Field, "no level select package to lay the level stories out in");
            return;
        }
        if (File.Exists(theme))
            UITheme.Load(theme);
        var field = XDocument
            .Load(file, LoadOptions.SetLineInfo)
            .Descendants("text")
            .FirstOrDefault(e => e.Attribute("name")?.Value == Field);
        if (field is null)
        {
            report.Add(package, Field, "no story field to lay the level stories out in");
            return;
        }
        var at = new Where(Package, ((IXmlLineInfo)field).LineNumber);
        var size = (field.Attribute("size")?.Value ?? "").Split(',');
        if (
            !Number(size[0], out var fieldWidth)
            || !Number(field.Attribute("fontSize")?.Value ?? "28", out var fontSize)
            || !Number(field.Attribute("outline")?.Value ?? "0", out var outline)
            || fieldWidth - outline * 2 <= 0
        )
        {
            report.Add(at, Field, "no width and font size to lay the level stories out at");
            return;
        }
        var width = fieldWidth - outline * 2;
        var stories = levels
            .Rows.Select(r => r.Get("DescID").Trim())
            .Where(id => id.Length > 0 && id != "0")
            .ToHashSet();
        foreach (var row in texts.Rows)
        {
            if (!stories.Contains(row.Get("Id").Trim()))
                continue;
            foreach (var (column, name, number) in LintTexts.Languages)
            {
                var format = new TextFormat
                {
                    Font = UILanguages.FontOf(number),
                    FontSize = fontSize,
                    Outline = outline,
                };
                if (Break(row.Get(column), format, width, spaced: number is 10 or 23) is { } how)
                    report.Add(
                        new Where(row.File, row.Line),
                        $"TextConfig {row.Get("Id")} ({name})",
                        how
                    );
            }
        }
    }

    /// <summary>
    /// How <paramref name="text"/> breaks badly at <paramref name="width"/>, or null when it reads well.
    /// <paramref name="spaced"/>: the language wraps at spaces, so only a lone last word is wrong.
    /// </summary>
    public static string? Break(string text, TextFormat format, float width, bool spaced)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var lines = Lines(paragraph, format, width);
            if (spaced)
            {
                if (lines.Count > 1 && lines[^1].Trim().Split(' ').Length == 1)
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
