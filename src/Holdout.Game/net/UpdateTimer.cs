namespace Holdout.Game.Net;

/// <summary>A one-shot timer advanced by its owner: fires its tick once, when the time added passes the trigger.</summary>
public sealed class UpdateTimer(float triggerSeconds, Action tick)
{
    private float elapsed;

    public bool IsRunning { get; private set; }

    public void Start()
    {
        elapsed = 0;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Adds <paramref name="seconds"/>; true when this call fired the tick.</summary>
    public bool Update(float seconds)
    {
        if (!IsRunning)
            return false;
        elapsed += seconds;
        if (elapsed <= triggerSeconds)
            return false;
        IsRunning = false;
        tick();
        return true;
    }
}
