using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Copies of templates kept for reuse, in bins by template name. Bins and their root survive scene loads.
/// Allocate while loading, reuse while fighting.
/// </summary>
public static class Pools
{
    private static readonly Dictionary<string, PoolBin> Bins = new();
    private static readonly List<(SceneObject Copy, double Due)> Timed = new();
    private static SceneObject? _root;

    /// <summary>The object under which every bin keeps its idle copies.</summary>
    public static Transform Root
    {
        get
        {
            if (!_root.Alive())
            {
                _root = new SceneObject("Pools");
                _root.KeepAcrossLoads();
                Bins.Clear();
                Timed.Clear();
            }
            return _root!.Transform;
        }
    }

    public static bool HasBin(string name) => Bins.ContainsKey(name) && _root.Alive();

    public static PoolBin? GetBin(string name) => HasBin(name) ? Bins[name] : null;

    /// <summary>Makes (or returns) the bin of a template, named after the template unless told otherwise.</summary>
    public static PoolBin CreateBin(
        SceneObject template,
        int preallocate = 0,
        int keep = 0,
        bool cull = false,
        string? name = null
    )
    {
        var root = Root;
        name ??= template.Name;
        if (!Bins.TryGetValue(name, out var bin))
        {
            var binRoot = new SceneObject(name + " (pool)").Transform;
            binRoot.SetParent(root, keepWorld: false);
            bin = new PoolBin(name, template, binRoot, keep, cull);
            Bins[name] = bin;
        }
        bin.Preallocate(preallocate);
        return bin;
    }

    public static SceneObject Spawn(
        SceneObject template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => CreateBin(template).Spawn(position, rotation, parent);

    public static SceneObject? Spawn(
        string name,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => GetBin(name)?.Spawn(position, rotation, parent);

    /// <summary>Returns a copy to its bin now or after scaled seconds; a copy no bin lent out is destroyed.</summary>
    public static void Despawn(SceneObject? copy, float delay = 0f)
    {
        if (!copy.Alive())
            return;
        if (delay > 0f)
        {
            Timed.Add((copy!, GameTime.Time + delay));
            EnsureTicker();
            return;
        }
        foreach (var bin in Bins.Values)
            if (bin.Owns(copy!))
            {
                bin.Despawn(copy!);
                return;
            }
        EngineObject.Destroy(copy);
    }

    /// <summary>Destroys a bin and all its copies.</summary>
    public static void RemoveBin(string name)
    {
        if (!Bins.Remove(name, out var bin))
            return;
        bin.DestroyAll();
        EngineObject.Destroy(bin.Root.Owner);
    }

    private static void EnsureTicker()
    {
        if (Root.Owner.GetComponent<PoolTicker>() is null)
            Root.Owner.AddComponent<PoolTicker>();
    }

    internal static void RunTimed()
    {
        for (var i = 0; i < Timed.Count; i++)
        {
            var (copy, due) = Timed[i];
            if (copy.Alive() && due > GameTime.Time)
                continue;
            Timed.RemoveAt(i--);
            Despawn(copy);
        }
    }

    private sealed class PoolTicker : Behaviour
    {
        protected internal override void OnUpdate() => RunTimed();
    }
}
