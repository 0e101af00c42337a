namespace Holdout.Drive;

/// <summary>Finds the repository from wherever the tool runs: the first folder up that holds the solution.</summary>
public static class RepoPaths
{
    public static string Root { get; } = Find();

    public static string Content => Path.Combine(Root, "content");

    private static string Find()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Holdout.sln")))
                    return dir.FullName;
        throw new InvalidOperationException("run ./drive from inside the repository");
    }
}
