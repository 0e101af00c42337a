using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Profile;
using Holdout.Tests.Support;

namespace Holdout.Client.Tests.Net;

/// <summary>The repository's tables, baked once per test run for the real server the client talks to.</summary>
public static class BakedTables
{
    private static readonly Lazy<string> Baked = new(() =>
        RepoTables.Bake(DateTime.UtcNow.Date, "client")
    );

    public static string Dir => Baked.Value;

    /// <summary>The 52 tables read by the client's own loader from the files the server plays by.</summary>
    public static void Load()
    {
        PersistentSingleton<ConfigLoader>.CreateInstance();
        var loader = ConfigLoader.Instance!;
        loader.Assets = new FolderTables(Dir);
        loader.Init();
        Assert.True(ClientFixture.Pump(loader.isAllConfigLoaded), "tables never loaded");
        Assert.Equal(52, loader.LoadedConfigNum);
        Assert.False(loader.isAnyConfigFailed());
        GameTables.Current = new ConfigTables();
    }
}
