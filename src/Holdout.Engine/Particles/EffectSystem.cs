namespace Holdout.Engine;

/// <summary>
/// Steps particles, trails and tracers after the late updates and queues what they draw in the
/// <see cref="EffectBatch"/>. The batch is emptied after the updates, so a host that draws nothing
/// (headless runs) never lets it grow; a drawing host may clear it too.
/// </summary>
internal sealed class EffectSystem : IWorldSystem
{
    private static readonly EffectSystem Instance = new();
    private readonly StepList<ParticleSystem> _systems = new();
    private readonly StepList<TrailRenderer> _trails = new();

    public int Order => 200;

    public static void Register(ParticleSystem p)
    {
        Ensure();
        Instance._systems.Add(p);
    }

    public static void Unregister(ParticleSystem p) => Instance._systems.Remove(p);

    public static void Register(TrailRenderer t)
    {
        Ensure();
        Instance._trails.Add(t);
    }

    public static void Unregister(TrailRenderer t) => Instance._trails.Remove(t);

    /// <summary>Makes sure the pass runs, also for effects that are not components (tracers).</summary>
    public static void Ensure() => World.AddSystem(Instance);

    public void AfterUpdate() => EffectBatch.Clear();

    public void AfterLateUpdate()
    {
        var dt = GameTime.DeltaTime;
        var real = GameTime.UnscaledDeltaTime;
        _systems.BeginStep();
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
        _systems.EndStep();
        _trails.BeginStep();
        for (var i = 0; i < _trails.Count; i++)
            _trails[i]?.Step(dt);
        _trails.EndStep();
        Tracer.Step(dt);
    }

    public void Reset()
    {
        _systems.Clear();
        _trails.Clear();
        Tracer.Reset();
        FastRandom.ResetSeeds();
        EffectBatch.Clear();
    }
}
