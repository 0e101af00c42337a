using Holdout.ContentBuild.Tables;

namespace Holdout.Net.Tests.Tables;

/// <summary>The repository's tables, baked once per test run into a temporary folder.</summary>
public static class BakedTables
{
    private static readonly Lazy<string> Baked = new(Bake);

    public static string ContentDir { get; } = FindContent();

    public static string Dir => Baked.Value;

    private static string Bake()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"holdout-tables-{Environment.ProcessId}");
        // Dates count from the test clock's start, so every sale window is open in the tests.
        var buildDay = DateTimeOffset
            .FromUnixTimeMilliseconds(Server.TestClock.Start)
            .UtcDateTime.Date;
        var errors = TableBaker.BakeAll(ContentDir, dir, buildDay);
        if (errors.Count > 0)
            throw new InvalidOperationException(string.Join('\n', errors));
        return dir;
    }

    private static string FindContent()
    {
        for (var dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
            if (Directory.Exists(Path.Combine(dir, "content", "tables")))
                return Path.Combine(dir, "content");
        throw new DirectoryNotFoundException("content/tables");
    }
}
