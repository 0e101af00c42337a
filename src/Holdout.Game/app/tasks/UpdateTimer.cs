namespace Holdout.Game;

/// <summary>A one-shot countdown that its owner advances by hand with whatever time it chooses.</summary>
public sealed class UpdateTimer(float second)
{
    public delegate void EventHandler(UpdateTimer sender);

    public bool tricking { get; private set; }

    public float currentTime { get; private set; }

    public float triggerTime { get; private set; } = second;

    public object? parameter1;
    public object? parameter2;
    public object? parameter3;

    /// <summary>Raised once when the count passes the trigger time.</summary>
    public event EventHandler? tick;

    public void Start() => tricking = true;

    public void Continue() => tricking = true;

    public void Stop() => tricking = false;

    public void Restart()
    {
        currentTime = 0f;
        tricking = true;
    }

    public void ResetTriggerTime(float second) => triggerTime = second;

    public void Update(float deltaTime)
    {
        if (!tricking)
            return;
        currentTime += deltaTime;
        if (currentTime <= triggerTime)
            return; // reaching the trigger time exactly does not fire
        tricking = false;
        tick?.Invoke(this);
    }
}
