using Holdout.Engine.Content;
using Holdout.Tests.Support;

namespace Holdout.Engine.Tests.Content;

/// <summary>The repository's own content folder, read once through the real loaders.</summary>
public static class RepoContent
{
    public static string Root => RepoFolder.Content;

    public static ContentLibrary Read()
    {
        var report = new ContentReport();
        var lib = ContentLibrary.Read(Root, report);
        Assert.True(report.Ok, string.Join("\n", report.Problems));
        return lib;
    }
}
