using Holdout.ContentBuild;
using Holdout.ContentBuild.Tables;

namespace Holdout.Tests.Support;

/// <summary>The repository's tables, baked for a test run into a temporary folder that goes with the process.</summary>
public static class RepoTables
{
    public static string ContentDir => RepoFolder.Content;

    /// <summary>Bakes with dates counted from <paramref name="buildDay"/>; a mistake fails the run at once.</summary>
    public static string Bake(DateTime buildDay, string tag)
    {
        var dir = ScratchFolder.Make($"holdout-tables-{tag}-");
        var errors = TableBaker.BakeAll(ContentDir, dir, buildDay);
        if (errors.Count > 0)
            throw new InvalidOperationException(string.Join('\n', errors));
        return dir;
    }
}
