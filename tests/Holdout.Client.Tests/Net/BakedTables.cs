using Holdout.Tests.Support;

namespace Holdout.Client.Tests.Net;

/// <summary>The repository's tables, baked once per test run for the real server the client talks to.</summary>
public static class BakedTables
{
    private static readonly Lazy<string> Baked = new(() =>
        RepoTables.Bake(DateTime.UtcNow.Date, "client")
    );

    public static string Dir => Baked.Value;
}
