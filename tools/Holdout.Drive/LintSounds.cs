using System.Text.RegularExpressions;
using Holdout.ContentBuild.Sounds;
using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// Finds every sound id that the game's code, its tables and its other content name, and reports each one
/// without a recipe as <c>file:line: id: no such sound</c>. Most ids carry a prefix (<c>sfx_</c>, <c>ui_</c>,
/// <c>bgm_</c>), but not all do, so prefixes alone do not find them. Code counts whole string literals with a
/// sound prefix, every literal in the sound argument of a call that plays or stops a sound, and every literal
/// given to a member (constant, field, property) that such a call is handed by name. Content counts any word
/// with a sound prefix outside comments, the value of each such member that a template or scene sets, and
/// every cell of the table columns that the table classes describe as a sound or music id.
/// </summary>
public static partial class LintSounds
{
    public const string Missing = "no such sound";

    [GeneratedRegex("\"((?:sfx|ui|bgm)_[A-Za-z0-9_]*[A-Za-z0-9])\"")]
    private static partial Regex CodeId();

    /// <summary>The calls that take a sound id first; group 1 is that argument, up to a comma or the call's end.</summary>
    [GeneratedRegex(
        "\\b(?:PlayAmbienceSound|PlaySound|PlayMusic|PlayOnHero|StopSound|ItemEffects\\.Play|UISound\\.Play|AudioManager\\.Instance\\??\\.Stop)\\(\\s*((?:[^,()\"]|\"[^\"\\n]*\")+)\\s*[,)]"
    )]
    private static partial Regex SoundArgument();

    /// <summary>A plain string literal (not interpolated); group 1 is its text.</summary>
    [GeneratedRegex("(?<![$@\"])\"([^\"\\\\\\n]+)\"")]
    private static partial Regex Literal();

    [GeneratedRegex("^(?:this\\.)?([A-Za-z_][A-Za-z0-9_]*)$")]
    private static partial Regex Member();

    [GeneratedRegex("(?<![A-Za-z0-9_])((?:sfx|ui|bgm)_[A-Za-z0-9_]*[A-Za-z0-9])(?![A-Za-z0-9_])")]
    private static partial Regex ContentId();

    /// <summary>A table column whose summary calls it a sound or music id; group 1 is the column.</summary>
    [GeneratedRegex(
        "///\\s*<summary>\\s*(?:Sound|Music) id\\b[^<]*</summary>\\s*(?:\\[[^\\]]*\\]\\s*)*public\\s+string\\s+([A-Za-z_][A-Za-z0-9_]*)"
    )]
    private static partial Regex SoundColumn();

    [GeneratedRegex("\\bclass\\s+([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex ClassName();

    public static void Check(
        string root,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        var content = Path.Combine(root, "content");
        var sounds = Path.Combine(content, "sounds");
        var known = KnownIds(sounds);
        var told = new HashSet<(string, int, string)>();
        void Tell(string file, int line, string id)
        {
            if (!known.Contains(id) && told.Add((file, line, id)))
                report.Add(new Where(file, line), id, Missing);
        }
        var code = Files(Path.Combine(root, "src", "Holdout.Game"), "*.cs")
            .Select(f => (Shown: ContentPaths.Relative(root, f), Text: Read(f, "//")))
            .ToList();
        var members = new HashSet<string>(StringComparer.Ordinal);
        // A name handed to a sound call is followed when it is a member of the call's class; a parameter
        // makes its method a sound call too, for the class's own calls to it, with the argument in its place.
        void Argument(string shown, string text, string argument, int at)
        {
            if (Member().Match(argument.Trim()) is { Success: true } name)
            {
                var n = name.Groups[1].Value;
                if (Family(code, shown).Any(c => Declared(n).IsMatch(c.Text)))
                    members.Add(n);
                else
                    Forward(shown, text, n);
            }
            // Of a choice, the texts compared in its condition are no sounds.
            var from = argument.IndexOf('?') + 1;
            foreach (Match l in Literal().Matches(argument, from))
                Tell(shown, LineOf(text, at + l.Index), l.Groups[1].Value);
        }
        var forwarded = new HashSet<(string, string, int)>();
        void Forward(string shown, string text, string parameter)
        {
            foreach (Match method in Method().Matches(text))
            {
                var index = Array.IndexOf(
                    method.Groups[2].Value.Split(',').Select(p => Last(p)).ToArray(),
                    parameter
                );
                var wrapper = method.Groups[1].Value;
                if (index < 0 || !forwarded.Add((shown, wrapper, index)))
                    continue;
                foreach (var (kin, kinText) in Family(code, shown))
                foreach (Match call in Call(wrapper).Matches(kinText))
                    if (
                        Arguments(kinText, call.Index + call.Length).ElementAtOrDefault(index)
                            is var (arg, at)
                        && arg is not null
                    )
                        Argument(kin, kinText, arg, at);
            }
        }
        foreach (var (shown, text) in code)
        {
            foreach (var (line, id) in Groups(CodeId(), text))
                Tell(shown, line, id);
            foreach (Match m in SoundArgument().Matches(text))
                Argument(shown, text, m.Groups[1].Value, m.Groups[1].Index);
        }
        foreach (var (shown, text) in code)
        foreach (var (line, id) in Given(members, text))
            Tell(shown, line, id);
        var authored = Authored(members, code);
        foreach (var file in Files(content, "*.yaml"))
        {
            if (file.StartsWith(sounds + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                continue;
            var shown = ContentPaths.Relative(content, file);
            var text = Read(file, "#");
            foreach (var (line, id) in Groups(ContentId(), text))
                Tell(shown, line, id);
            if (!shown.StartsWith("tables/", StringComparison.Ordinal))
                foreach (var (line, id) in Set(authored, text))
                    Tell(shown, line, id);
        }
        foreach (var (table, column) in Columns(root))
        {
            if (!tables.TryGetValue(table, out var data))
                continue;
            foreach (var row in data.Rows)
                if (row.Cells.TryGetValue(column, out var cell))
                    foreach (var id in cell.Values.Select(v => v.Trim()).Where(v => v.Length > 0))
                        Tell(Path.Combine("tables", row.File), cell.Line, id);
        }
    }

    // Mistakes in the recipes themselves are the content check's to report; the sounds that do read count.
    private static HashSet<string> KnownIds(string sounds) =>
        Files(sounds, "*.yaml")
            .SelectMany(f => RecipeReader.ReadFile(f, []))
            .Select(r => r.Id)
            .ToHashSet(StringComparer.Ordinal);

    /// <summary>A method's declaration with a string parameter: group 1 its name, group 2 its parameters.</summary>
    [GeneratedRegex(
        @"\b([A-Za-z_][A-Za-z0-9_]*)\s*\(((?:[^()]*\bstring\??\s+[A-Za-z_][A-Za-z0-9_]*)[^()]*)\)\s*(?:=>|\{|\n\s*\{)"
    )]
    private static partial Regex Method();

    /// <summary>An unqualified call of the method: the class calling its own.</summary>
    private static Regex Call(string method) =>
        new($@"(?<![A-Za-z0-9_.?]){Regex.Escape(method)}\s*\(");

    private static string Last(string parameter) =>
        parameter
            .Split('=')[0]
            .Trim()
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .LastOrDefault()
        ?? "";

    /// <summary>The top-level arguments of the call whose parenthesis opened just before <paramref name="start"/>, with where each begins.</summary>
    private static List<(string Text, int At)> Arguments(string text, int start)
    {
        var found = new List<(string, int)>();
        var (depth, from) = (0, start);
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '"')
            {
                for (i++; i < text.Length && text[i] != '"' && text[i] != '\n'; i++)
                    if (text[i] == '\\')
                        i++;
            }
            else if (c is '(' or '[' or '{')
                depth++;
            else if (c is ')' or ']' or '}' && depth > 0)
                depth--;
            else if (c is ',' or ')' && depth == 0)
            {
                found.Add((text[from..i], from));
                if (c == ')')
                    break;
                from = i + 1;
            }
        }
        return found;
    }

    /// <summary>The file and the other partial files of its class (<c>Name.*.cs</c> beside it).</summary>
    private static IEnumerable<(string Shown, string Text)> Family(
        List<(string Shown, string Text)> code,
        string shown
    )
    {
        static string Group(string f) =>
            f[..(f.LastIndexOf('/') + 1)] + Path.GetFileName(f).Split('.')[0];
        var group = Group(shown);
        return code.Where(c => Group(c.Shown) == group);
    }

    /// <summary>A declaration of a string member (a constant, field or property), not of a parameter.</summary>
    private static Regex Declared(string name) =>
        new($@"(?<![(,]\s*)\bstring\??\s+{Regex.Escape(name)}\s*(?:=>|=(?!=)|;|\{{)");

    /// <summary>The literals that declarations of <paramref name="members"/> give them: <c>string Name = "id"</c>, <c>=> "id"</c>, either of a choice.</summary>
    private static IEnumerable<(int Line, string Id)> Given(HashSet<string> members, string text)
    {
        foreach (var name in members)
        foreach (Match m in Declared(name).Matches(text))
        {
            var end = text.IndexOf(';', m.Index);
            var value = text[(m.Index + m.Length)..(end < 0 ? text.Length : end)];
            var from = value.IndexOf('?') + 1;
            foreach (Match l in Literal().Matches(value, from))
                yield return (LineOf(text, m.Index + m.Length + l.Index), l.Groups[1].Value);
        }
    }

    /// <summary>The members handed to a sound call that content may set: public string fields and properties.</summary>
    private static HashSet<string> Authored(
        HashSet<string> members,
        List<(string Shown, string Text)> code
    ) =>
        members
            .Where(name =>
                code.Any(c =>
                    Regex.IsMatch(
                        c.Text,
                        $@"\bpublic\s+string\??\s+{Regex.Escape(name)}\b(?!\s*\()"
                    )
                )
            )
            .ToHashSet(StringComparer.Ordinal);

    /// <summary>The values content gives to one of <paramref name="names"/>, as <c>Name: id</c>.</summary>
    private static IEnumerable<(int Line, string Id)> Set(HashSet<string> names, string text)
    {
        if (names.Count == 0)
            yield break;
        var set = new Regex(
            $@"(?<![A-Za-z0-9_])(?:{string.Join('|', names.Select(Regex.Escape))})\s*:[ \t]*[""']?([^\s,{{}}\[\]""'#]+)"
        );
        foreach (var (line, id) in Groups(set, text))
            yield return (line, id);
    }

    /// <summary>The table columns that hold sound ids, by the table classes' own summaries.</summary>
    private static IEnumerable<(string Table, string Column)> Columns(string root)
    {
        foreach (
            var file in Files(Path.Combine(root, "src", "Holdout.Contracts", "Tables"), "*.cs")
        )
        {
            var text = File.ReadAllText(file);
            if (ClassName().Match(text) is not { Success: true } table)
                continue;
            foreach (Match m in SoundColumn().Matches(text))
                yield return (table.Groups[1].Value, m.Groups[1].Value);
        }
    }

    private static IEnumerable<(int Line, string Id)> Groups(Regex pattern, string text) =>
        pattern.Matches(text).Select(m => (LineOf(text, m.Groups[1].Index), m.Groups[1].Value));

    private static int LineOf(string text, int index) => 1 + text.AsSpan(0, index).Count('\n');

    private static IEnumerable<string> Files(string dir, string pattern) =>
        Directory.Exists(dir)
            ? Directory
                .EnumerateFiles(dir, pattern, SearchOption.AllDirectories)
                .Where(p =>
                    !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                )
                .Order(StringComparer.Ordinal)
            : [];

    /// <summary>The file with its comment lines blanked and line breaks kept, so that a call broken over lines still reads whole.</summary>
    private static string Read(string path, string comment) =>
        string.Join(
            '\n',
            File.ReadAllLines(path)
                .Select(l => l.TrimStart().StartsWith(comment, StringComparison.Ordinal) ? "" : l)
        );
}
