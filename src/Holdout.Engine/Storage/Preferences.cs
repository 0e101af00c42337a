namespace Holdout.Engine.Storage;

/// <summary>
/// Integer and string values by key, kept in one file. A key holds one value of one kind: reading it as the
/// other kind gives the fallback. Changes stay in memory until <see cref="Save"/>, which the host calls at the
/// end of each frame and on quitting; a save writes only when something changed.
/// </summary>
public sealed partial class Preferences
{
    public const string FileName = "preferences.txt";

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    private readonly record struct Entry(int Number, string? Text);

    public Preferences(string path)
    {
        FilePath = Path.GetFullPath(path);
        Load();
    }

    /// <summary>The preferences of the data folder.</summary>
    public static Preferences Open() => new(Path.Combine(DataFolder.Root, FileName));

    public string FilePath { get; }

    /// <summary>Something changed since the last load or save.</summary>
    public bool IsDirty { get; private set; }

    public bool Has(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        entries.TryGetValue(key, out var e) && e.Text is null ? e.Number : fallback;

    public string GetString(string key, string fallback = "") =>
        entries.TryGetValue(key, out var e) && e.Text is { } text ? text : fallback;

    public void SetInt(string key, int value) => Put(key, new Entry(value, null));

    /// <summary>A null value is stored as the empty string: the key stays a string key.</summary>
    public void SetString(string key, string? value) => Put(key, new Entry(0, value ?? ""));

    public void Delete(string key) => IsDirty |= entries.Remove(key);

    public void DeleteAll()
    {
        IsDirty |= entries.Count > 0;
        entries.Clear();
    }

    private void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && old == entry)
            return;
        entries[key] = entry;
        IsDirty = true;
    }
}
