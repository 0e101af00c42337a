namespace Holdout.Desktop;

/// <summary>
/// Where the game reads and writes: the content folder, the build folder that the content build fills (its
/// baked sounds, and the remote asset groups, one folder a group), and the player's data folder.
/// </summary>
public sealed record GamePaths(string Content, string Build, string Data)
{
    /// <summary>The build folder's place beside a repository's content folder; git ignores it.</summary>
    public const string RepositoryBuild = ".build/content";

    /// <summary>The baked sounds with their index.</summary>
    public string Sounds => Path.Combine(Build, "sounds");

    /// <summary>The baked tables: the "config" group, which the built-in server plays by too.</summary>
    public string Tables => Path.Combine(Build, GameBoot.TablesGroup);

    /// <summary>
    /// The content folder found from the program's folder or the working folder upwards, its build folder
    /// beside it, and <paramref name="data"/> (else the user's data folder).
    /// </summary>
    public static GamePaths? Find(string? data = null)
    {
        if (FindContent() is not { } content)
            return null;
        var build = Path.Combine(Path.GetDirectoryName(content)!, RepositoryBuild);
        return new GamePaths(
            content,
            build,
            Path.GetFullPath(data ?? Engine.Storage.DataFolder.DefaultPath())
        );
    }

    private static string? FindContent()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var content = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(content, "ui", "Common.xml")))
                    return content;
            }
        return null;
    }
}
