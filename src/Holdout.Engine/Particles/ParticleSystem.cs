namespace Holdout.Engine;

/// <summary>
/// Plays a particle effect (<see cref="Effect"/>, by name from the effect library) at its object.
/// Stopping ends emission and lets live particles fade; the batch of billboards is handed to the renderer
/// after the late updates. Pools are sized when the effect is bound, so playing allocates nothing.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    /// <summary>Name of the effect in the effect library.</summary>
    public string Effect = "";

    /// <summary>Plays whenever the object becomes active: spawned and pooled effects start by themselves.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Runs in real seconds (effects shown in the interface during a pause); the effect file can ask too.</summary>
    public bool RealTime;

    /// <summary>
    /// The look swap: when set, its colour tints every particle and a "Glow" shader makes them add light.
    /// </summary>
    public Material? Material;

    private EffectDefinition? _def;
    private string _boundName = "";
    private EmitterState[] _emitters = Array.Empty<EmitterState>();
    private bool _playing;
    private List<ParticleSystem>? _children;
    private int _childStamp = -1;

    /// <summary>Played and not stopped, and something is left to emit or to fade.</summary>
    public bool IsPlaying => _playing && IsAlive;

    public bool IsEmitting
    {
        get
        {
            if (!_playing)
                return false;
            foreach (var e in _emitters)
                if (!e.Done)
                    return true;
            return false;
        }
    }

    /// <summary>Emitting or holding live particles.</summary>
    public bool IsAlive => ParticleCount > 0 || IsEmitting;

    public int ParticleCount
    {
        get
        {
            var n = 0;
            foreach (var e in _emitters)
                n += e.Count;
            return n;
        }
    }

    /// <summary>Seconds of emission of one pass.</summary>
    public float Duration => Bind() ? _def!.Duration : 0f;

    public EffectDefinition? Definition => Bind() ? _def : null;

    protected internal override void OnEnabled()
    {
        EffectSystem.Register(this);
        if (PlayOnEnable)
            Play(withChildren: false);
    }

    /// <summary>Hidden effects end: pooled copies come back empty and start again only when played.</summary>
    protected internal override void OnDisabled()
    {
        EffectSystem.Unregister(this);
        StopSelf(clear: true);
    }

    protected internal override void OnDestroyed() => EffectSystem.Unregister(this);

    /// <summary>Starts emitting from the beginning unless already emitting; live particles stay.</summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren)
            foreach (var c in Children())
                if (c.Owner.ActiveInHierarchy)
                    c.PlaySelf();
    }

    /// <summary>Ends emission; with <paramref name="clear"/> live particles go too, else they fade out.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        StopSelf(clear);
        if (withChildren)
            foreach (var c in Children())
                c.StopSelf(clear);
    }

    public void Clear(bool withChildren = true)
    {
        ClearSelf();
        if (withChildren)
            foreach (var c in Children())
                c.ClearSelf();
    }

    private void PlaySelf()
    {
        if (!Bind() || IsEmitting)
            return;
        _playing = true;
        foreach (var e in _emitters)
            e.Restart();
        StartFlash();
    }

    private void StopSelf(bool clear)
    {
        foreach (var e in _emitters)
            e.Done = true;
        _playing = false;
        if (clear)
            ClearSelf();
    }

    private void ClearSelf()
    {
        foreach (var e in _emitters)
            e.Count = 0;
    }
}
