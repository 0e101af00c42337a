using Holdout.Engine.Remote;

namespace Holdout.Game;

/// <summary>The table loader's view of the engine's asset group "config"; assets are found by name without extension.</summary>
public sealed class AssetGroupTables(AssetGroup group) : IConfigAssetGroup
{
    public void Load(string assetName, Action<IConfigAsset> completed) =>
        group.LoadAsync(assetName).Completed += op => completed(new Asset(op));

    private sealed class Asset(AssetGroupOperation<byte[]> op) : IConfigAsset
    {
        public bool Succeeded => op.Succeeded;

        public byte[]? Bytes => op.Result;

        public void Release() => op.Release();
    }
}
