namespace Holdout.Game;

// Queries and controls see only the running table: a timer still waiting to be adopted is not found.
public sealed partial class TimerManager
{
    /// <summary>Seconds left, or -1.</summary>
    public float GetCurTime(int id) => mTimerDictionary.TryGetValue(id, out var t) ? t.time : -1f;

    /// <summary>Seconds at registration, or -1.</summary>
    public float GetCurInitTime(int id) =>
        mTimerDictionary.TryGetValue(id, out var t) ? t.initTime : -1f;

    /// <summary>Seconds passed, or 0.</summary>
    public float GetCurPassedTime(int id) =>
        mTimerDictionary.TryGetValue(id, out var t) ? t.initTime - t.time : 0f;

    public bool IsTimeUpdate(int id) => mTimerDictionary.ContainsKey(id);

    public bool PauseTimer(int id) => Control(id, static t => t.isPause = true);

    public bool ResumeTimer(int id) => Control(id, static t => t.isPause = false);

    /// <summary>A fired timer is still removed at the next step.</summary>
    public bool ResetTimer(int id) => Control(id, static t => t.time = t.initTime);

    private bool Control(int id, Action<Timer> change)
    {
        if (!mTimerDictionary.TryGetValue(id, out var t))
            return false;
        change(t);
        return true;
    }
}
