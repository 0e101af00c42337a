namespace Holdout.Tests.Support;

/// <summary>The repository the tests run in, found above the test binaries by its solution file.</summary>
public static class RepoFolder
{
    public static string Root { get; } = Find();

    public static string Content { get; } = Path.Combine(Root, "content");

    private static string Find()
    {
        for (var dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
            if (File.Exists(Path.Combine(dir, "Holdout.sln")))
                return dir;
        throw new DirectoryNotFoundException("Holdout.sln above the test binaries");
    }
}
