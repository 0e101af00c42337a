/*
 * Stands in for the asset group behind the config loader: Load records the name and queues a
 * completion, Complete runs the queue, and each released asset raises a counter the tests can
 * check.
 */
using Holdout.Game;
using ProtoBuf;

namespace Holdout.Game.Tests.Config;

/// <summary>An asset group in memory. Completions wait for <see cref="Complete"/>, as they would for a real download.</summary>
internal sealed class MemoryAssets : IConfigAssetGroup
{
    public readonly Dictionary<string, byte[]> Files = new();
    public readonly List<string> Requested = new();
    public int Released;
    private readonly Queue<Action> _pending = new();

    public void Put<T>(string name, T file)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, file);
        Files[name] = stream.ToArray();
    }

    public void Load(string assetName, Action<IConfigAsset> completed)
    {
        Requested.Add(assetName);
        // The bytes are looked up at request time, so a change to Files between Load and Complete
        // does not reach this load.
        var bytes = Files.GetValueOrDefault(assetName);
        _pending.Enqueue(() => completed(new Asset(this, bytes)));
    }

    public void Complete()
    {
        // Loads queued by a running completion are served in the same call.
        while (_pending.TryDequeue(out var next))
            next();
    }

    private sealed class Asset(MemoryAssets owner, byte[]? bytes) : IConfigAsset
    {
        /// <summary>
        /// A missing file fails, while an empty array succeeds.
        /// </summary>
        public bool Succeeded => bytes is not null;

        public byte[]? Bytes => bytes;

        public void Release() => owner.Released++;
    }
}
