using Holdout.Engine.Content;

namespace Holdout.Engine.Tests.Content;

/// <summary>The repository's own content folder, read once through the real loaders.</summary>
public static class RepoContent
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            dir is not null;
            dir = dir.Parent
        )
            if (File.Exists(Path.Combine(dir.FullName, "Holdout.sln")))
                return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("the tests run inside the repository");
    }

    public static ContentLibrary Read()
    {
        var report = new ContentReport();
        var lib = ContentLibrary.Read(Root, report);
        Assert.True(report.Ok, string.Join("\n", report.Problems));
        return lib;
    }
}
