/*
 * Plays a transition: Start captures start values, shows the first frame and joins UiTicker, whose
 * Tick moves the playhead, fires hooks and applies keys until the loops run out. The playhead
 * always runs forwards from 0; reversed plays mirror it into key time in ApplyAt and RunHooks.
 * Callbacks may replay, stop or dispose the transition, so state is checked again after they run.
 */
namespace Holdout.Toolkit;

public sealed partial class Transition
{
    private void Start(Action? onComplete, int times, float delay, bool reversed)
    {
        if (_disposed)
            return;
        if (IsPlaying)
        {
            var previous = _onComplete;
            Halt(true);
            Invoke(previous);
            if (_disposed)
                return;
            // The previous callback may have started a play of its own; it is dropped without its
            // callback, so the latest call wins.
            if (IsPlaying)
                Halt(false);
        }
        _onComplete = onComplete;
        _reversed = reversed;
        // Zero counts as one play; a negative count never reaches zero and loops until stopped.
        _loopsLeft = times == 0 ? 1 : times;
        _delay = Math.Max(0, delay);
        // Must come before BeginLoop, which overwrites the live values. The captured values serve
        // all loops of this play.
        foreach (var key in _keys)
            key.Captured = key.From == null ? key.Read() : null;
        IsPlaying = true;
        IsPaused = false;
        BeginLoop();
        if (_delay <= 0 && TotalDuration <= 0 && _loopsLeft > 0)
        {
            Finish();
            return;
        }
        UiTicker.Add(this);
    }

    bool ITickable.Tick(float realSeconds, float scaledSeconds)
    {
        if (!IsPlaying || _disposed || Owner.IsDisposed)
            return false;
        if (IsPaused)
            return true;
        var dt = TimeScaleAware ? scaledSeconds : realSeconds;
        if (!UiTicker.PastDelay(ref _delay, ref dt))
            return true;
        var before = _time;
        _time += dt;
        // An endless transition of zero length would otherwise go round the loop below in 0.0001 s
        // steps.
        if (TotalDuration <= 0 && _loopsLeft < 0)
            return true;
        // One long tick can cross several loops. With a duration of 1, a playhead at 0.9 and dt
        // 0.3, it finishes the loop at 1 and carries 0.2 into the next.
        while (_time >= TotalDuration && IsPlaying)
        {
            RunHooks(before, TotalDuration + 0.0001f);
            ApplyAt(TotalDuration);
            if (_loopsLeft > 0 && --_loopsLeft == 0)
            {
                Finish();
                // The callback may have played it again; then it stays on the ticker.
                return IsPlaying;
            }
            _time -= Math.Max(TotalDuration, 0.0001f);
            // The next loop starts from its beginning: hooks at 0 fire again, the overshoot carries on.
            before = -1;
        }
        if (!IsPlaying)
            return false;
        RunHooks(before, _time);
        ApplyAt(_time);
        return true;
    }

    /// <summary>
    /// Runs inside the play call, so the first frame shows and hooks at 0 fire even when a delay is
    /// still to pass.
    /// </summary>
    private void BeginLoop()
    {
        _time = 0;
        ApplyAt(0);
        RunHooks(-1, 0);
    }

    /// <summary>Hooks whose time lies in (from, to], in playhead time (reversed plays count from the end).</summary>
    private void RunHooks(float from, float to)
    {
        foreach (var (at, label) in _hooks)
        {
            var t = _reversed ? TotalDuration - at : at;
            if (t > from && t <= to && _hookActions.TryGetValue(label, out var action))
                Invoke(action);
        }
    }

    private void ApplyAt(float playhead)
    {
        var time = _reversed ? TotalDuration - playhead : playhead;
        foreach (var track in _tracks)
        {
            // Picks the last key that has started. In reverse, a track whose keys all lie later
            // falls back to its first key, which then holds its start value.
            TransitionKey? active = null;
            foreach (var key in track)
                if (key.At <= time || active == null && _reversed)
                    active = key;
            if (active != null && (active.At <= time || _reversed))
                active.Apply(time);
            // Until a track starts it holds its first start value, so a replay does not show the last end.
            else if (active == null && track[0].From != null)
                track[0].Apply(track[0].At);
        }
    }

    private void Finish()
    {
        // Taken before Halt clears it; the callback runs after the state is reset, so it can play
        // the transition again.
        var callback = _onComplete;
        Halt(true);
        Invoke(callback);
    }

    private void Halt(bool toEnd)
    {
        if (toEnd)
            ApplyAt(TotalDuration);
        IsPlaying = false;
        _onComplete = null;
        UiTicker.Remove(this);
    }

    private void Invoke(Action? action)
    {
        if (action == null || _disposed || Owner.IsDisposed)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Holdout.Engine.Log.Exception(e, $"transition '{Name}'");
        }
    }
}
