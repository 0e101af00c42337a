namespace Holdout.Engine.Remote;

/// <summary>
/// The named groups of remote assets. "Remote" is a folder of baked files, one sub-folder a group;
/// a download copies a group into the cache folder. Work runs on the thread pool, and every completion
/// waits until the host's <see cref="Pump"/> delivers it on the main thread; those delivered together go in
/// the order their work was started, whichever finished first.
/// </summary>
public sealed class AssetGroups(string remoteRoot, string cacheRoot)
{
    private readonly List<(long Order, Action Done)> completions = [];
    private readonly Dictionary<string, AssetGroup> groups = new(StringComparer.Ordinal);
    private int running;
    private long started;

    /// <summary>Groups under "cache" in the data folder.</summary>
    public AssetGroups(string remoteRoot)
        : this(remoteRoot, Path.Combine(Storage.DataFolder.Root, "cache")) { }

    public string RemoteRoot { get; } = Path.GetFullPath(remoteRoot);

    public string CacheRoot { get; } = Path.GetFullPath(cacheRoot);

    public AssetGroup Get(string name)
    {
        if (!groups.TryGetValue(name, out var group))
            groups[name] = group = new AssetGroup(this, name);
        return group;
    }

    /// <summary>Delivers the completions that have arrived; call once a frame on the main thread.</summary>
    public void Pump()
    {
        // Only what is queued now: a handler that starts new work sees it complete next frame.
        (long Order, Action Done)[] batch;
        lock (completions)
        {
            if (completions.Count == 0)
                return;
            batch = [.. completions];
            completions.Clear();
        }
        Array.Sort(batch, (x, y) => x.Order.CompareTo(y.Order));
        foreach (var (_, done) in batch)
        {
            try
            {
                done();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Asset completion handler failed");
            }
        }
    }

    /// <summary>Work started on the thread pool whose completion has not been queued yet.</summary>
    public int Running => Volatile.Read(ref running);

    /// <summary>Counts work started; the number returned orders its completion.</summary>
    internal long Started()
    {
        Interlocked.Increment(ref running);
        return Interlocked.Increment(ref started);
    }

    internal void Post(long order, Action completion)
    {
        lock (completions)
            completions.Add((order, completion));
        Interlocked.Decrement(ref running);
    }
}
