using Holdout.Tests.Support;

namespace Holdout.Net.Tests.Tables;

/// <summary>The repository's tables, baked once per test run into a temporary folder.</summary>
public static class BakedTables
{
    // Dates count from the test clock's start, so every sale window is open in the tests.
    private static readonly Lazy<string> Baked = new(() =>
        RepoTables.Bake(
            DateTimeOffset.FromUnixTimeMilliseconds(Server.TestClock.Start).UtcDateTime.Date,
            "net"
        )
    );

    public static string ContentDir => RepoTables.ContentDir;

    public static string Dir => Baked.Value;
}
