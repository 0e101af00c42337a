using System.Text.RegularExpressions;
using Holdout.ContentBuild.Sounds;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// Finds every sound id that the game's code, its tables and its other content name, and reports each one
/// without a recipe as <c>file:line: id: no such sound</c>. Code counts whole string literals with a sound
/// prefix and any literal handed to a call that plays a sound; content counts any word with a sound prefix
/// outside comments.
/// </summary>
public static partial class LintSounds
{
    public const string Missing = "no such sound";

    [GeneratedRegex("\"((?:sfx|ui|bgm)_[A-Za-z0-9_]*[A-Za-z0-9])\"")]
    private static partial Regex CodeId();

    [GeneratedRegex(
        "\\b(?:PlayAmbienceSound|PlaySound|PlayMusic|ItemEffects\\.Play|UISound\\.Play)\\(\\s*\"([^\"\\n]+)\""
    )]
    private static partial Regex PlayedId();

    [GeneratedRegex("(?<![A-Za-z0-9_])((?:sfx|ui|bgm)_[A-Za-z0-9_]*[A-Za-z0-9])(?![A-Za-z0-9_])")]
    private static partial Regex ContentId();

    public static void Check(string root, ContentReport report)
    {
        var content = Path.Combine(root, "content");
        var sounds = Path.Combine(content, "sounds");
        var known = KnownIds(sounds);
        var code = Path.Combine(root, "src", "Holdout.Game");
        foreach (var file in Files(code, "*.cs"))
            Scan(
                file,
                ContentPaths.Relative(root, file),
                "//",
                [CodeId(), PlayedId()],
                known,
                report
            );
        foreach (var file in Files(content, "*.yaml"))
            if (!file.StartsWith(sounds + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                Scan(file, ContentPaths.Relative(content, file), "#", [ContentId()], known, report);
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
        Regex[] patterns,
        HashSet<string> known,
        ContentReport report
    )
    {
        // Comment lines blanked, line breaks kept, so that a call broken over lines still reads whole.
        var lines = File.ReadAllLines(path)
            .Select(l => l.TrimStart().StartsWith(comment, StringComparison.Ordinal) ? "" : l)
            .ToArray();
        var text = string.Join('\n', lines);
        var told = new HashSet<(int, string)>();
        foreach (var pattern in patterns)
        foreach (Match m in pattern.Matches(text))
        {
            var id = m.Groups[1].Value;
            var line = 1 + text.AsSpan(0, m.Groups[1].Index).Count('\n');
            if (!known.Contains(id) && told.Add((line, id)))
                report.Add(new Where(shown, line), id, Missing);
        }
    }
}
