using Holdout.Engine.Content;

namespace Holdout.Tests.Support;

/// <summary>A content folder read through the real loaders, which must read without a mistake.</summary>
public static class CleanContent
{
    public static ContentLibrary Read(string root)
    {
        var report = new ContentReport();
        var lib = ContentLibrary.Read(root, report);
        Assert.True(report.Ok, string.Join("\n", report.Problems));
        return lib;
    }
}
