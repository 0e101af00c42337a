namespace Holdout.Engine;

/// <summary>
/// Base of everything that lives in the scene tree. A destroyed object stays a valid reference but
/// answers <see cref="Alive"/> with false; that is the one way to ask whether something still exists.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>Set once destruction has completed, at the end of the frame or at once.</summary>
    public bool IsDestroyed { get; internal set; }

    private bool _doomed;

    /// <summary>Set when destruction has been asked for; look-ups skip doomed objects.</summary>
    public bool IsDoomed
    {
        get => _doomed;
        internal set
        {
            if (_doomed == value)
                return;
            _doomed = value;
            DoomChanged();
        }
    }

    /// <summary>For kinds whose doom changes what look-ups elsewhere find.</summary>
    private protected virtual void DoomChanged() { }

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f) =>
        World.RequestDestroy(target, delay);

    /// <summary>Destroys within the call: hooks run now and the object is gone when it returns.</summary>
    public static void DestroyNow(EngineObject? target) => World.DestroyImmediately(target);

    public override string ToString() => $"{GetType().Name}({Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>True for a reference that is set, not destroyed and not about to be.</summary>
    public static bool Alive(this EngineObject? target) =>
        target is { IsDestroyed: false, IsDoomed: false };
}
