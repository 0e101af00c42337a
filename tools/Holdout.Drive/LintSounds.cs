using System.Text.RegularExpressions;
using Holdout.ContentBuild.Sounds;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// Finds every sound id that the game's code, its tables and its other content name, and reports each one
/// without a recipe as <c>file:line: id: no such sound</c>. Code counts whole string literals; content counts
/// any word with a sound prefix outside comments.
/// </summary>
public static partial class LintSounds
{
    public const string Missing = "no such sound";

    [GeneratedRegex("\"((?:sfx|ui|bgm)_[A-Za-z0-9_]*[A-Za-z0-9])\"")]
    private static partial Regex CodeId();

    [GeneratedRegex("(?<![A-Za-z0-9_])((?:sfx|ui|bgm)_[A-Za-z0-9_]*[A-Za-z0-9])(?![A-Za-z0-9_])")]
    private static partial Regex ContentId();

    public static void Check(string root, ContentReport report)
    {
        var content = Path.Combine(root, "content");
        var sounds = Path.Combine(content, "sounds");
        var known = KnownIds(sounds);
        var code = Path.Combine(root, "src", "Holdout.Game");
        foreach (var file in Files(code, "*.cs"))
            Scan(file, ContentPaths.Relative(root, file), "//", CodeId(), known, report);
        foreach (var file in Files(content, "*.yaml"))
            if (!file.StartsWith(sounds + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                Scan(file, ContentPaths.Relative(content, file), "#", ContentId(), known, report);
    }

    // Mistakes in the recipes themselves are the content check's to report; the sounds that do read count.
    private static HashSet<string> KnownIds(string sounds) =>
        Files(sounds, "*.yaml")
            .SelectMany(f => RecipeReader.ReadFile(f, []))
            .Select(r => r.Id)
            .ToHashSet(StringComparer.Ordinal);

    private static IEnumerable<string> Files(string dir, string pattern) =>
        Directory.Exists(dir)
            ? Directory
                .EnumerateFiles(dir, pattern, SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
            : [];

    private static void Scan(
        string path,
        string shown,
        string comment,
        Regex ids,
        HashSet<string> known,
        ContentReport report
    )
    {
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].TrimStart().StartsWith(comment, StringComparison.Ordinal))
                continue;
            foreach (Match m in ids.Matches(lines[i]))
                if (!known.Contains(m.Groups[1].Value))
                    report.Add(new Where(shown, i + 1), m.Groups[1].Value, Missing);
        }
    }
}
