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

    /// <summary>Table files read straight from a folder, each request answered at once.</summary>
    private sealed class FolderTables(string folder) : IConfigAssetGroup
    {
        public void Load(string assetName, Action<IConfigAsset> completed)
        {
            var path = Path.Combine(folder, assetName);
            completed(new Asset(File.Exists(path) ? File.ReadAllBytes(path) : null));
        }

        private sealed class Asset(byte[]? bytes) : IConfigAsset
        {
            public bool Succeeded => bytes is not null;

            public byte[]? Bytes => bytes;

            public void Release() { }
        }
    }
}
