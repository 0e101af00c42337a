namespace Holdout.Toolkit;

/// <summary>
/// A designed animation of a component's children. Playing one that runs first completes it and runs its
/// callback; one of zero length completes inside the play call; stopping runs no callback unless asked;
/// nothing calls back once the component is disposed. Runs on the real clock unless made time-scale aware,
/// and advances on hidden components too.
/// </summary>
public sealed partial class Transition : ITickable
{
    private readonly List<TransitionKey> _keys = new();

    /// <summary>The keys of each animated property of each target, in time order.</summary>
    private readonly List<List<TransitionKey>> _tracks = new();
    private readonly List<(float at, string label)> _hooks = new();
    private readonly Dictionary<string, Action?> _hookActions = new();
    private Action? _onComplete;
    private float _time,
        _delay;
    private int _loopsLeft;
    private bool _reversed,
        _disposed;

    internal Transition(GComponent owner, string name)
    {
        Owner = owner;
        Name = name;
    }

    public string Name { get; }

    public GComponent Owner { get; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds from start to the last key's end or the last hook.</summary>
    public float TotalDuration { get; private set; }

    /// <summary>False (default): real seconds, so it plays at time scale 0. True: scaled seconds.</summary>
    public bool TimeScaleAware { get; set; }

    /// <summary>Kept for callers; drawing is rebuilt every frame anyway.</summary>
    public bool RebatchEveryFrame { get; set; }

    internal bool AutoPlay { get; set; }

    internal int AutoTimes { get; set; } = 1;

    internal float AutoDelay { get; set; }

    public void Play(Action? onComplete = null, int times = 1, float delay = 0) =>
        Start(onComplete, times, delay, false);

    public void PlayReverse(Action? onComplete = null, int times = 1, float delay = 0) =>
        Start(onComplete, times, delay, true);

    /// <summary>Jumps to the end (unless told not to) and ends; the callback runs only when <paramref name="processCallback"/>.</summary>
    public void Stop(bool setToComplete = true, bool processCallback = false)
    {
        if (!IsPlaying)
            return;
        var callback = _onComplete;
        Halt(setToComplete);
        if (processCallback)
            Invoke(callback);
    }

    public void SetPaused(bool paused) => IsPaused = paused;

    /// <summary>Calls <paramref name="callback"/> each time the playhead passes the label; null clears it.</summary>
    public void SetHook(string label, Action? callback) => _hookActions[label] = callback;

    public void ClearHooks() => _hookActions.Clear();

    internal void AddKey(TransitionKey key)
    {
        _keys.Add(key);
        var track = _tracks.Find(t => t[0].Target == key.Target && t[0].Prop == key.Prop);
        if (track == null)
            _tracks.Add(track = new List<TransitionKey>());
        var at = track.FindIndex(k => k.At > key.At);
        track.Insert(at < 0 ? track.Count : at, key);
        TotalDuration = Math.Max(TotalDuration, key.End);
    }

    internal void AddHook(float at, string label)
    {
        _hooks.Add((at, label));
        TotalDuration = Math.Max(TotalDuration, at);
    }

    internal void OnOwnerDisposed()
    {
        _disposed = true;
        _onComplete = null;
        IsPlaying = false;
        UiTicker.Remove(this);
    }
}
