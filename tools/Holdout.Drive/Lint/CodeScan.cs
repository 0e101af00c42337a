using System.Globalization;
using System.Text.RegularExpressions;

namespace Holdout.Drive;

/// <summary>
/// The game's source read as text: the literal arguments of chosen look-up calls, and the integer constants
/// those arguments name. A constant resolves in its own file first, then among the partial files of its
/// class (<c>Name.*.cs</c> beside it). What is neither a literal nor such a constant (a variable, a sum) is
/// the tables' business and is not followed here.
/// </summary>
public sealed partial class CodeScan
{
    /// <summary>One id found in code, with where it stands and the name it was written as.</summary>
    public readonly record struct Found(string File, int Line, long Id, string Written);

    private readonly List<SourceFile> _files = [];

    [GeneratedRegex(@"\bconst\s+(?:u?int|u?long)\s+([^;]+);", RegexOptions.Singleline)]
    private static partial Regex ConstDeclaration();

    [GeneratedRegex(@"^\s*([A-Za-z_][A-Za-z0-9_]*)\s*=\s*(\d+)\s*$", RegexOptions.Singleline)]
    private static partial Regex Declarator();

    [GeneratedRegex(@"^\s*(?:\((?:u?int|u?long)\)\s*)?(\d+|[A-Za-z_][A-Za-z0-9_]*)\s*$")]
    private static partial Regex Argument();

    private sealed record SourceFile(
        string Shown,
        string Group,
        string Text,
        int[] LineStarts,
        Dictionary<string, (long Value, int Line)> Constants
    )
    {
        public int LineAt(int index)
        {
            var i = Array.BinarySearch(LineStarts, index);
            return (i >= 0 ? i : ~i - 1) + 1;
        }
    }

    /// <param name="root">The folder that <see cref="Found.File"/> is shown relative to.</param>
    /// <param name="dir">The source folder scanned, with every folder below it.</param>
    public CodeScan(string root, string dir)
    {
        if (!Directory.Exists(dir))
            return;
        foreach (
            var path in Directory
                .EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories)
                .Where(p =>
                    !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                )
                .Order(StringComparer.Ordinal)
        )
            _files.Add(Read(root, path));
    }

    private static SourceFile Read(string root, string path)
    {
        var text = StripComments(File.ReadAllText(path));
        var starts = new List<int> { 0 };
        for (var i = 0; i < text.Length; i++)
            if (text[i] == '\n')
                starts.Add(i + 1);
        var name = Path.GetFileName(path);
        var group = Path.Combine(Path.GetDirectoryName(path)!, name[..name.IndexOf('.')]);
        var file = new SourceFile(
            Path.GetRelativePath(root, path),
            group,
            text,
            [.. starts],
            new(StringComparer.Ordinal)
        );
        foreach (Match m in ConstDeclaration().Matches(text))
        {
            var at = m.Groups[1].Index;
            foreach (var part in m.Groups[1].Value.Split(','))
            {
                var d = Declarator().Match(part);
                if (
                    d.Success
                    && long.TryParse(d.Groups[2].Value, CultureInfo.InvariantCulture, out var v)
                )
                    file.Constants[d.Groups[1].Value] = (v, file.LineAt(at + d.Groups[1].Index));
                at += part.Length + 1;
            }
        }
        return file;
    }

    /// <summary>
    /// Every argument of a call to one of <paramref name="methods"/> that is a number or a constant, cast or
    /// not; calls whose arguments nest parentheses deeper than a cast are not read.
    /// </summary>
    public IEnumerable<Found> Arguments(params string[] methods) => Arguments(false, methods);

    /// <summary>As <see cref="Arguments(string[])"/>; with <paramref name="alone"/>, only calls of one argument.</summary>
    public IEnumerable<Found> Arguments(bool alone, params string[] methods)
    {
        var call = new Regex(
            $@"\b(?:{string.Join('|', methods.Select(Regex.Escape))})\s*\(((?:[^()]|\([^()]*\))*)\)"
        );
        foreach (var file in _files)
        foreach (Match m in call.Matches(file.Text))
        foreach (var arg in m.Groups[1].Value.Split(','))
        {
            if (alone && m.Groups[1].Value.Contains(','))
                break;
            var a = Argument().Match(arg);
            if (!a.Success)
                continue;
            var written = a.Groups[1].Value;
            var line = file.LineAt(m.Groups[1].Index);
            if (char.IsDigit(written[0]))
                yield return new Found(
                    file.Shown,
                    line,
                    long.Parse(written, CultureInfo.InvariantCulture),
                    written
                );
            else if (Resolve(file, written) is { } value)
                yield return new Found(file.Shown, line, value, written);
        }
    }

    /// <summary>Every integer constant whose name passes <paramref name="named"/>, where it is declared.</summary>
    public IEnumerable<Found> Constants(Func<string, bool> named) =>
        _files.SelectMany(f =>
            f.Constants.Where(c => named(c.Key))
                .Select(c => new Found(f.Shown, c.Value.Line, c.Value.Value, c.Key))
        );

    /// <summary>
    /// Whether a string constant of this name is glued to more text somewhere (<c>Name + id</c>,
    /// <c>{Name}</c>): then its value is a prefix, not a whole name.
    /// </summary>
    public bool IsPrefix(string constant)
    {
        var glued = new Regex(
            $@"(?:\b{Regex.Escape(constant)}\s*\+|\+\s*{Regex.Escape(constant)}\b|\{{{Regex.Escape(constant)}\b)"
        );
        return _files.Any(f => glued.IsMatch(f.Text));
    }

    /// <summary>Every match of <paramref name="pattern"/> (its first group), with its line.</summary>
    public IEnumerable<(string File, int Line, string Text)> Matches(Regex pattern) =>
        _files.SelectMany(f =>
            pattern
                .Matches(f.Text)
                .Select(m => (f.Shown, f.LineAt(m.Groups[1].Index), m.Groups[1].Value))
        );

    /// <summary>Every match of <paramref name="pattern"/> by its first two groups, with its line.</summary>
    public IEnumerable<(string File, int Line, string First, string Second)> Pairs(Regex pattern) =>
        _files.SelectMany(f =>
            pattern
                .Matches(f.Text)
                .Select(m => (f.Shown, f.LineAt(m.Index), m.Groups[1].Value, m.Groups[2].Value))
        );

    /// <summary>
    /// Every match of <paramref name="pattern"/> by its first two groups, with its line; a group that is a name
    /// rather than a quoted text stands for the string constant of that name in the same file, and a match
    /// whose name has none is left out.
    /// </summary>
    public IEnumerable<(string File, int Line, string First, string Second)> TextPairs(
        Regex pattern
    ) =>
        _files.SelectMany(f =>
            pattern
                .Matches(f.Text)
                .Select(m =>
                    (
                        f.Shown,
                        f.LineAt(m.Index),
                        First: TextOf(f, m.Groups[1].Value),
                        Second: TextOf(f, m.Groups[2].Value)
                    )
                )
                .Where(p => p.First is not null && p.Second is not null)
                .Select(p => (p.Shown, p.Item2, p.First!, p.Second!))
        );

    private static string? TextOf(SourceFile file, string written)
    {
        if (written.Length >= 2 && written[0] == '"' && written[^1] == '"')
            return written[1..^1];
        var declared = Regex.Match(
            file.Text,
            $@"\bconst\s+string\s+{Regex.Escape(written)}\s*=\s*""([^""]*)"""
        );
        return declared.Success ? declared.Groups[1].Value : null;
    }

    private long? Resolve(SourceFile file, string name)
    {
        if (file.Constants.TryGetValue(name, out var own))
            return own.Value;
        var kin = _files
            .Where(f => f.Group == file.Group && f.Constants.ContainsKey(name))
            .Select(f => f.Constants[name].Value)
            .Distinct()
            .ToList();
        return kin.Count == 1 ? kin[0] : null;
    }

    /// <summary>Blanks comments but keeps every line break and string, so that positions and lines stay.</summary>
    private static string StripComments(string text)
    {
        var chars = text.ToCharArray();
        var i = 0;
        while (i < chars.Length)
        {
            if (chars[i] == '"')
            {
                // A string: skip to its end (verbatim and raw strings are rare enough in game code to read as plain).
                i++;
                while (i < chars.Length && chars[i] != '"' && chars[i] != '\n')
                    i += chars[i] == '\\' ? 2 : 1;
                i++;
            }
            else if (chars[i] == '\'' && i + 2 < chars.Length)
            {
                i += chars[i + 1] == '\\' ? 4 : 3;
            }
            else if (i + 1 < chars.Length && chars[i] == '/' && chars[i + 1] == '/')
            {
                while (i < chars.Length && chars[i] != '\n')
                    chars[i++] = ' ';
            }
            else if (i + 1 < chars.Length && chars[i] == '/' && chars[i + 1] == '*')
            {
                while (
                    i < chars.Length
                    && !(chars[i] == '*' && i + 1 < chars.Length && chars[i + 1] == '/')
                )
                {
                    if (chars[i] != '\n')
                        chars[i] = ' ';
                    i++;
                }
                if (i < chars.Length)
                    chars[i] = chars[i + 1] = ' ';
                i += 2;
            }
            else
                i++;
        }
        return new string(chars);
    }
}
