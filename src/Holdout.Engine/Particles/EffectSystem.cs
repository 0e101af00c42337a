namespace Holdout.Engine;

/// <summary>
/// Steps particles, trails and tracers after the late updates and queues what they draw in the
/// <see cref="EffectBatch"/>. The batch is emptied after the updates, so a host that draws nothing
/// (headless runs) never lets it grow; a drawing host may clear it too.
/// </summary>
internal sealed class EffectSystem : IWorldSystem
{
    private static readonly EffectSystem Instance = new();
    private readonly List<ParticleSystem?> _systems = new();
    private readonly List<TrailRenderer?> _trails = new();
    private bool _stepping;
    private bool _holes;

    public int Order => 200;

    public static void Register(ParticleSystem p) => Add(Instance._systems, p);

    public static void Unregister(ParticleSystem p) => Remove(Instance._systems, p);

    public static void Register(TrailRenderer t) => Add(Instance._trails, t);

    public static void Unregister(TrailRenderer t) => Remove(Instance._trails, t);

    /// <summary>Makes sure the pass runs, for effects that are not components (tracers).</summary>
    public static void Ensure() => World.AddSystem(Instance);

    private static void Add<T>(List<T?> list, T item)
        where T : class
    {
        World.AddSystem(Instance);
        if (!list.Contains(item))
            list.Add(item);
    }

    private static void Remove<T>(List<T?> list, T item)
        where T : class
    {
        var i = list.IndexOf(item);
        if (i < 0)
            return;
        if (Instance._stepping)
        {
            list[i] = null;
            Instance._holes = true;
        }
        else
            list.RemoveAt(i);
    }

    public void AfterUpdate() => EffectBatch.Clear();

    public void AfterLateUpdate()
    {
        _stepping = true;
        var dt = GameTime.DeltaTime;
        var real = GameTime.UnscaledDeltaTime;
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is not { } p)
                continue;
            try
            {
                p.Simulate(dt, real);
                p.Submit();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"particles on '{p.Owner.Name}'");
            }
        }
        for (var i = 0; i < _trails.Count; i++)
            _trails[i]?.Step(dt);
        Tracer.Step(dt);
        _stepping = false;
        if (_holes)
        {
            _systems.RemoveAll(static x => x is null);
            _trails.RemoveAll(static x => x is null);
            _holes = false;
        }
    }

    public void Reset()
    {
        _systems.Clear();
        _trails.Clear();
        _holes = _stepping = false;
        Tracer.Reset();
        FastRandom.ResetSeeds();
        EffectBatch.Clear();
    }
}
