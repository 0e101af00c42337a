namespace Holdout.Game;

/// <summary>Table files read straight from a folder of baked tables, each request answered at once.</summary>
public sealed class FolderTables(string folder) : IConfigAssetGroup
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
