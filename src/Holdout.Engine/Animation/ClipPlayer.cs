namespace Holdout.Engine;

/// <summary>
/// Plays single clips by name on the joints below its object (or the object itself, joint "."): doors,
/// boxes, props, drones and the camera. One clip plays at a time; a finished clip holds its last pose.
/// </summary>
public sealed partial class ClipPlayer : Behaviour, IAnimated
{
    /// <summary>The clip file (rig) the names below come from.</summary>
    public string Rig = "";

    /// <summary>The clips this player knows; the first is the default unless <see cref="DefaultClip"/> says otherwise.</summary>
    public List<string> Clips = new();

    public string DefaultClip = "";

    /// <summary>Plays the default clip when the object first starts.</summary>
    public bool PlayOnStart = true;

    private readonly Dictionary<string, ClipState> _states = new(StringComparer.Ordinal);
    private bool _resolved;
    private ClipState? _playing;
    private bool _fresh;

    /// <summary>Raised when a clip that does not loop reaches its end (after that frame's events), not when stopped.</summary>
    public event Action<ClipPlayer, ClipState>? Completed;

    public bool IsPlaying => _playing is not null;

    public bool IsPlayingClip(string name) => _playing?.Name == name;

    /// <summary>The named clip's state, or null when this player has no such clip.</summary>
    public ClipState? this[string name] => Resolve() ? _states.GetValueOrDefault(name) : null;

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    public IEnumerable<ClipState> States => Resolve() ? _states.Values : [];

    public ClipState? Current => _playing;

    protected internal override void OnStart()
    {
        if (PlayOnStart && _playing is null)
            Play();
    }

    protected internal override void OnEnabled() => AnimationSystem.Register(this);

    protected internal override void OnDisabled() => AnimationSystem.Unregister(this);

    protected internal override void OnDestroyed() => AnimationSystem.Unregister(this);

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play()
    {
        if (!Resolve())
            return false;
        var name =
            DefaultClip.Length > 0 ? DefaultClip
            : Clips.Count > 0 ? Clips[0]
            : "";
        return Play(name);
    }

    /// <summary>Plays a clip from its start, replays included, so events at time 0 fire every time.</summary>
    public bool Play(string name)
    {
        if (this[name] is not { } state)
        {
            Log.Warning($"ClipPlayer on '{Owner.Name}': no clip '{name}' in rig '{Rig}'");
            return false;
        }
        state.Time = 0f;
        _playing = state;
        _fresh = true;
        return true;
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => _playing = null;

    public void Stop(string name)
    {
        if (_playing?.Name == name)
            _playing = null;
    }

    /// <summary>Makes <paramref name="clip"/> playable here by its name, for clips made in code.</summary>
    public ClipState AddClip(AnimationClip clip)
    {
        Resolve();
        var state = new ClipState(clip);
        _states[clip.Name] = state;
        _bindings = null;
        return state;
    }

    private bool Resolve()
    {
        if (_resolved)
            return _states.Count > 0;
        _resolved = true;
        foreach (var name in Clips)
        {
            if (AnimationLibrary.FindClip(Rig, name) is { } clip)
                _states[name] = new ClipState(clip);
            else
                Log.Warning($"ClipPlayer on '{Owner.Name}': no clip '{name}' in rig '{Rig}'");
        }
        return _states.Count > 0;
    }
}
