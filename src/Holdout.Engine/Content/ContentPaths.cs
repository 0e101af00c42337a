namespace Holdout.Engine.Content;

/// <summary>
/// Asset paths are case-exact, '/'-separated and relative to the content folder. None can leave it:
/// rooted names, backslashes, drive letters and "." or ".." parts are refused before any file is touched.
/// </summary>
public static class ContentPaths
{
    public static bool IsSafe(string path) =>
        !string.IsNullOrWhiteSpace(path)
        && !path.Contains('\0')
        && !path.Contains('\\')
        && !path.Contains(':')
        && !Path.IsPathRooted(path)
        && path.Split('/').All(p => p is not ("" or "." or ".."));

    /// <summary>The full file name of <paramref name="path"/> under <paramref name="root"/>.</summary>
    /// <exception cref="ArgumentException">When the path could leave the folder.</exception>
    public static string Resolve(string root, string path)
    {
        if (!IsSafe(path))
            throw new ArgumentException($"'{path}' is not a path inside the content folder");
        var full = Path.GetFullPath(Path.Combine(root, path));
        var prefix =
            Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar)
            + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
            throw new ArgumentException($"'{path}' leaves the content folder");
        return full;
    }

    /// <summary>The '/'-separated name of <paramref name="file"/> relative to <paramref name="root"/>.</summary>
    public static string Relative(string root, string file) =>
        Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
}
