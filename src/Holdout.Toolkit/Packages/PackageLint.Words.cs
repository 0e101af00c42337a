using System.Text.RegularExpressions;
using System.Xml.Linq;
using Holdout.Toolkit.Schema;

namespace Holdout.Toolkit;

public static partial class PackageLint
{
    /// <summary>A designed word untranslated in one language's table, with the text the design shows.</summary>
    public sealed record MissingWord(string Table, string Key, string Text);

    /// <summary>
    /// Every designed text with a word in it (a text, a component's title, a page's text) that a language's table
    /// under <c>strings/</c> does not translate. The English table is the designed text itself and is not asked,
    /// and a component drawn for one language ("t1_KR", "Strip_CNT": its name ends in a table's language) is
    /// that language's own and asked of none.
    /// </summary>
    public static IReadOnlyList<MissingWord> Untranslated(string folder)
    {
        var strings = Path.Combine(folder, "strings");
        if (!Directory.Exists(strings))
            return [];
        var tables = Directory.GetFiles(strings, "Language_*.xml").Order().ToList();
        var ownSuffixes = tables
            .Select(t => "_" + Path.GetFileNameWithoutExtension(t)["Language_".Length..])
            .ToList();
        var words = new List<(string Key, string Text)>();
        foreach (var file in Directory.GetFiles(folder, "*.xml").Order())
        {
            var text = File.ReadAllText(file);
            if (PackageParser.LooksLikePackage(text))
                words.AddRange(Words(PackageParser.Parse(file, text), ownSuffixes));
        }
        var missing = new List<MissingWord>();
        foreach (var table in tables)
        {
            if (Path.GetFileName(table) == "Language_EN.xml")
                continue;
            var keys = XDocument
                .Load(table)
                .Root!.Elements("string")
                .Select(e => e.Attribute("name")?.Value ?? "")
                .ToHashSet();
            missing.AddRange(
                words
                    .Where(w => !keys.Contains(w.Key))
                    .Select(w => new MissingWord(Path.GetFileName(table), w.Key, w.Text))
            );
        }
        return missing;
    }

    private static IEnumerable<(string Key, string Text)> Words(
        PackageDoc doc,
        List<string> ownSuffixes
    )
    {
        foreach (var item in doc.Items)
        {
            if (ownSuffixes.Exists(suffix => item.Name.EndsWith(suffix, StringComparison.Ordinal)))
                continue;
            for (var i = 0; i < item.Children.Count; i++)
            {
                var child = item.Children[i];
                var key =
                    $"{doc.Name}:{item.Name}:{(child.Name.Length > 0 ? child.Name : "#" + i)}";
                var own = child.Element.Attribute("text") ?? child.Element.Attribute("title");
                if (own is not null && HasWord(own.Value))
                    yield return (key, own.Value);
                foreach (var when in child.Element.Elements("when"))
                    if (when.Attribute("text")?.Value is { } paged && HasWord(paged))
                        yield return (
                            $"{key}:{when.Attribute("ctrl")?.Value}={when.Attribute("page")?.Value}",
                            paged
                        );
            }
        }
    }

    /// <summary>Letters left once markup and template variables are taken out.</summary>
    private static bool HasWord(string text) => Markup().Replace(text, "").Any(char.IsLetter);

    [GeneratedRegex(@"\[/?color[^\]]*\]|<br>|\{[^}]*\}")]
    private static partial Regex Markup();
}
