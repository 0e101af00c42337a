namespace Holdout.Game;

/// <summary>What the table loader needs of the asset group "config".</summary>
public interface IConfigAssetGroup
{
    /// <summary>Starts loading one asset by name; <paramref name="completed"/> runs on the main thread.</summary>
    void Load(string assetName, Action<IConfigAsset> completed);
}

/// <summary>A finished asset request. The loader releases it as soon as the rows are in their model.</summary>
public interface IConfigAsset
{
    bool Succeeded { get; }

    /// <summary>The raw bytes of the file; null when the request failed.</summary>
    byte[]? Bytes { get; }

    void Release();
}
