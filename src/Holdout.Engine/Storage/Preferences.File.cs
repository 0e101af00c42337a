using System.Globalization;
using System.Text;

namespace Holdout.Engine.Storage;

public sealed partial class Preferences
{
    // File format: a header line, then one line a value: kind ('i' or 's'), key and value, separated by
    // tabs; backslash, tab, carriage return and line feed in keys and strings are escaped.
    private const string Header = "holdout-preferences 1";

    /// <summary>Writes the values atomically when they changed; false (and an error logged) when writing failed.</summary>
    public bool Save()
    {
        if (!IsDirty)
            return true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(Format()));
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences not saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    private string Format()
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var (key, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            text.Append(e.Text is null ? 'i' : 's').Append('\t').Append(Escape(key)).Append('\t');
            text.Append(
                e.Text is null ? e.Number.ToString(CultureInfo.InvariantCulture) : Escape(e.Text)
            );
            text.Append('\n');
        }
        return text.ToString();
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            Parse(File.ReadAllText(FilePath, new UTF8Encoding(false, throwOnInvalidBytes: true)));
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException or IOException)
        {
            entries.Clear();
            SetAside(e.Message);
        }
    }

    private void Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines[0] != Header)
            throw new FormatException("unknown header");
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
                continue;
            var f = lines[i].Split('\t');
            if (f.Length != 3)
                throw new FormatException($"line {i + 1} has {f.Length} fields");
            entries[Unescape(f[1])] = f[0] switch
            {
                "i" => new Entry(ParseInt(f[2], i + 1), null),
                "s" => new Entry(0, Unescape(f[2])),
                _ => throw new FormatException($"line {i + 1} has an unknown kind '{f[0]}'"),
            };
        }
    }

    // A number out of range is damage like any other, not a crash at start-up.
    private static int ParseInt(string text, int line) =>
        int.TryParse(
            text,
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : throw new FormatException($"line {line} holds no integer");

    /// <summary>Moves a damaged file out of the way so that it can be looked at; the game goes on with defaults.</summary>
    private void SetAside(string reason)
    {
        var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}-{n}";
        try
        {
            File.Move(FilePath, aside);
            Log.Warning(
                $"Preferences file damaged ({reason}); moved to {aside}, starting with defaults"
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"Preferences file damaged ({reason}) and not moved aside ({e.Message}); starting with defaults"
            );
        }
    }
}
