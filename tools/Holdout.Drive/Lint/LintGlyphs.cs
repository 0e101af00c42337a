using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// Every character that the game can show in a language must come out as a glyph, not a blank box: each text
/// row's column of that language, its UI string table and the packages' designed texts (shown where a table
/// has no entry) are tried against the language's own default font and every font a package names, regular and
/// bold, through the toolkit's own face look-up and system fallbacks. A string-table entry left empty is named
/// too; empty text rows are the text check's.
/// </summary>
public static class LintGlyphs
{
    private sealed record Text(Where Where, string Name, string Value);

    /// <param name="content">The content folder: its <c>ui</c> holds the theme, packages and string tables.</param>
    public static void Check(
        string content,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        var ui = Path.Combine(content, "ui");
        var theme = Path.Combine(ui, "Theme.xml");
        if (File.Exists(theme))
            UITheme.Load(theme);
        var packages = PackageFiles(ui).ToList();
        var fonts = packages
            .SelectMany(p => p.Doc.Descendants().Select(e => e.Attribute("font")?.Value))
            .OfType<string>()
            .Where(f => f.Length > 0)
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .ToList();
        var designed = packages.SelectMany(p => DesignedTexts(content, p.File, p.Doc)).ToList();
        foreach (var (column, name, number) in LintTexts.Languages)
        {
            var faces = fonts.Prepend(UILanguages.FontOf(number)).Distinct().ToList();
            var texts = Rows(tables, column)
                .Concat(StringTable(content, ui, UILanguages.StringTableOf(number), report))
                .Concat(designed);
            foreach (var text in texts)
                if (Undrawn(text.Value, faces) is { Count: > 0 } missing)
                    report.Add(
                        text.Where,
                        $"{text.Name} ({name})",
                        $"no font draws {string.Join(", ", missing.Select(Describe))}"
                    );
        }
    }

    /// <summary>The characters of <paramref name="text"/> that some font of <paramref name="faces"/> leaves blank.</summary>
    public static List<int> Undrawn(string text, IReadOnlyList<string> faces)
    {
        var missing = new List<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            // Line breaks end a line, and joiners and variation selectors shape their neighbours.
            var shaping =
                Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
                || cp is >= 0xFE00 and <= 0xFE0F;
            if (cp is '\n' or '\r' or '\t' || shaping || missing.Contains(cp))
                continue;
            if (!faces.All(f => Fonts.Draws(f, false, cp) && Fonts.Draws(f, true, cp)))
                missing.Add(cp);
        }
        return missing;
    }

    private static string Describe(int cp) => $"\"{char.ConvertFromUtf32(cp)}\" (U+{cp:X4})";

    private static IEnumerable<Text> Rows(
        IReadOnlyDictionary<string, TableData> tables,
        string column
    )
    {
        if (!tables.TryGetValue("TextConfig", out var texts))
            yield break;
        foreach (var row in texts.Rows)
            yield return new(
                new Where(row.File, row.Line),
                $"TextConfig {row.Get("Id")}",
                row.Get(column)
            );
    }

    private static IEnumerable<Text> StringTable(
        string content,
        string ui,
        string table,
        ContentReport report
    )
    {
        var file = Path.Combine(ui, "strings", table + ".xml");
        if (!File.Exists(file))
            yield break;
        var where = Path.GetRelativePath(content, file);
        var doc = XDocument.Load(file, LoadOptions.SetLineInfo);
        foreach (var e in doc.Root!.Elements("string"))
        {
            var at = new Where(where, ((IXmlLineInfo)e).LineNumber);
            var key = e.Attribute("name")?.Value ?? "";
            if (e.Value.Trim().Length == 0)
                report.Add(at, key, "empty text");
            yield return new(at, key, e.Value);
        }
    }

    private static IEnumerable<(string File, XDocument Doc)> PackageFiles(string ui)
    {
        if (!Directory.Exists(ui))
            yield break;
        foreach (var file in Directory.GetFiles(ui, "*.xml").Order(StringComparer.Ordinal))
        {
            var doc = XDocument.Load(file, LoadOptions.SetLineInfo);
            if (doc.Root?.Name == "package")
                yield return (file, doc);
        }
    }

    /// <summary>The texts a package's design shows before any table translates them.</summary>
    private static IEnumerable<Text> DesignedTexts(string content, string file, XDocument doc)
    {
        var where = Path.GetRelativePath(content, file);
        foreach (var e in doc.Descendants())
        foreach (var name in (string[])["text", "title", "prompt"])
            if (e.Attribute(name)?.Value is { Length: > 0 } value)
                yield return new(
                    new Where(where, ((IXmlLineInfo)e).LineNumber),
                    $"{e.Attribute("name")?.Value ?? e.Name.LocalName} {name}",
                    value
                );
    }
}
