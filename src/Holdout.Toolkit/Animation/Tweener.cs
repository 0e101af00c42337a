using System.Numerics;

namespace Holdout.Toolkit;

/// <summary>
/// One running tween of a number or a vector. Runs on the real clock unless told otherwise, so it goes on at
/// time scale 0. Killing it runs no completion unless asked; it dies with a disposed target.
/// </summary>
public sealed class Tweener : ITickable
{
    private Vector2 _start,
        _end;
    private float _duration,
        _delay,
        _elapsed;
    private Easing _ease = Easing.QuadOut;
    private Action<Tweener>? _onUpdate,
        _onComplete;

    internal Tweener(Vector2 start, Vector2 end, float duration)
    {
        _start = start;
        _end = end;
        _duration = Math.Max(0, duration);
        Value = start;
        PreviousValue = start;
    }

    /// <summary>Current value; for a number tween, X.</summary>
    public Vector2 Value { get; private set; }

    public float X => Value.X;

    /// <summary>Value before the last step, for callers that move by the difference.</summary>
    public Vector2 PreviousValue { get; private set; }

    public Vector2 DeltaValue => Value - PreviousValue;

    public float Duration => _duration;

    public object? Target { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsCompleted { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>True: seconds of the real clock (default); false: scaled seconds, standing still in a pause.</summary>
    public bool IgnoreEngineTimeScale { get; private set; } = true;

    public Tweener SetDelay(float seconds) => Do(() => _delay = Math.Max(0, seconds));

    public Tweener SetEase(Easing ease) => Do(() => _ease = ease);

    public Tweener SetTarget(object target) => Do(() => Target = target);

    public Tweener SetPaused(bool paused) => Do(() => IsPaused = paused);

    public Tweener SetIgnoreEngineTimeScale(bool value) => Do(() => IgnoreEngineTimeScale = value);

    public Tweener OnUpdate(Action<Tweener> callback) => Do(() => _onUpdate = callback);

    public Tweener OnComplete(Action<Tweener> callback) => Do(() => _onComplete = callback);

    public Tweener OnComplete(Action callback) => Do(() => _onComplete = _ => callback());

    /// <summary>Stops; with <paramref name="complete"/> it jumps to the end and runs the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled || IsCompleted)
            return;
        UiTicker.Remove(this);
        if (complete)
        {
            Step(_duration, true);
            return;
        }
        IsKilled = true;
    }

    bool ITickable.Tick(float realSeconds, float scaledSeconds)
    {
        if (IsKilled || IsCompleted)
            return false;
        if (Target is GObject { IsDisposed: true })
        {
            IsKilled = true;
            return false;
        }
        if (IsPaused)
            return true;
        var dt = IgnoreEngineTimeScale ? realSeconds : scaledSeconds;
        if (!UiTicker.PastDelay(ref _delay, ref dt))
            return true;
        _elapsed += dt;
        Step(_elapsed, _elapsed >= _duration);
        return !IsCompleted;
    }

    private void Step(float time, bool last)
    {
        var t = _duration <= 0 || last ? 1f : Math.Clamp(time / _duration, 0, 1);
        PreviousValue = Value;
        Value = Vector2.Lerp(_start, _end, Ease.Evaluate(_ease, t));
        Safe(_onUpdate);
        if (!last)
            return;
        IsCompleted = true;
        Safe(_onComplete);
    }

    private void Safe(Action<Tweener>? callback)
    {
        try
        {
            callback?.Invoke(this);
        }
        catch (Exception e)
        {
            Holdout.Engine.Log.Exception(e, "tween callback");
        }
    }

    private Tweener Do(Action change)
    {
        change();
        return this;
    }
}
