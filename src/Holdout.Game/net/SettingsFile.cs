using Holdout.Engine;
using Holdout.Engine.Storage;

namespace Holdout.Game.Net;

/// <summary>
/// A small text file of settings in the data folder: one "name = value" a line, '#' starts a comment.
/// A missing file gives no values; a line without '=' is skipped with a warning naming it.
/// </summary>
public static class SettingsFile
{
    public static IReadOnlyDictionary<string, string> Read(string fileName)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = Path.Combine(DataFolder.Root, fileName);
        if (!File.Exists(path))
            return values;
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var equals = line.IndexOf('=');
            if (equals <= 0)
            {
                Log.Warning($"{fileName}:{i + 1}: expected 'name = value'");
                continue;
            }
            values[line[..equals].Trim()] = line[(equals + 1)..].Trim();
        }
        return values;
    }
}
