namespace Holdout.Engine.Storage;

/// <summary>
/// Files inside one folder (by default the data folder), named by relative paths with '/' between parts.
/// No name can reach outside the folder: rooted paths and ".." parts are refused.
/// </summary>
public sealed class Files(string root)
{
    public Files()
        : this(DataFolder.Root) { }

    public string Root { get; } = Path.GetFullPath(root);

    public bool Exists(string name) => File.Exists(FullPath(name));

    /// <exception cref="FileNotFoundException">When there is no such file.</exception>
    public byte[] Read(string name) => File.ReadAllBytes(FullPath(name));

    /// <summary>Writes the whole file atomically, making its folders as needed.</summary>
    public void Write(string name, ReadOnlySpan<byte> content)
    {
        var path = FullPath(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, content);
    }

    /// <summary>Deletes the file; true when there was one.</summary>
    public bool Delete(string name)
    {
        var path = FullPath(name);
        if (!File.Exists(path))
            return false;
        File.Delete(path);
        return true;
    }

    /// <exception cref="ArgumentException">When the name is empty, rooted or leaves the folder.</exception>
    public string FullPath(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('\0'))
            throw new ArgumentException("A file name is needed", nameof(name));
        if (Path.IsPathRooted(name) || name[0] is '/' or '\\' || name.Contains(':'))
            throw new ArgumentException($"'{name}' is not a relative name", nameof(name));
        var parts = name.Split('/', '\\');
        if (parts.Any(p => p is ".." or "." or ""))
            throw new ArgumentException(
                $"'{name}' may not name '.', '..' or empty parts",
                nameof(name)
            );
        var path = Path.GetFullPath(Path.Combine(Root, Path.Combine(parts)));
        // Belt and braces: whatever the platform makes of the name, it must stay under the root.
        if (
            !path.StartsWith(
                Root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar,
                StringComparison.Ordinal
            )
        )
            throw new ArgumentException($"'{name}' leaves the data folder", nameof(name));
        return path;
    }
}
