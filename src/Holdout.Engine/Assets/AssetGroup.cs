namespace Holdout.Engine.Remote;

/// <summary>
/// One named group of remote assets, loaded by key: a file's path within the group with '/' between parts,
/// with or without its extension.
/// </summary>
public sealed partial class AssetGroup
{
    private readonly AssetGroups owner;

    internal AssetGroup(AssetGroups owner, string name)
    {
        this.owner = owner;
        Name = name;
        SourceFolder = Path.Combine(owner.RemoteRoot, name);
        CacheFolder = Path.Combine(owner.CacheRoot, name);
    }

    public string Name { get; }

    public string SourceFolder { get; }

    public string CacheFolder { get; }

    /// <summary>Runs <paramref name="work"/> on the thread pool and queues its outcome for the main thread.</summary>
    private AssetGroupOperation<T> Run<T>(
        AssetGroupOperation<T> op,
        Func<AssetGroupOperation<T>, T> work,
        string what
    )
    {
        var order = owner.Started();
        Task.Run(() =>
        {
            try
            {
                var result = work(op);
                owner.Post(order, () => op.Finish(result, null));
            }
            catch (Exception e)
            {
                var error = $"{what} of asset group '{Name}' failed: {e.Message}";
                owner.Post(
                    order,
                    () =>
                    {
                        Log.Warning(error);
                        op.Finish(default, error);
                    }
                );
            }
        });
        return op;
    }

    private static IEnumerable<string> RelativeFiles(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(PartSuffix, StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
}
