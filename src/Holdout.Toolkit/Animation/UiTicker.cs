namespace Holdout.Toolkit;

/// <summary>Something the UI advances each frame with real and scaled seconds.</summary>
internal interface ITickable
{
    /// <summary>Returns false once finished; it is then dropped.</summary>
    bool Tick(float realSeconds, float scaledSeconds);
}

/// <summary>Runs transitions, tweens and scroll motion. Real time goes on at time scale 0 and on hidden components.</summary>
internal static class UiTicker
{
    private static readonly List<ITickable> Active = new();
    private static readonly HashSet<ITickable> Members = new();
    private static readonly List<ITickable> Running = new();

    public static double RealTime { get; private set; }

    public static void Add(ITickable tickable)
    {
        if (Members.Add(tickable))
            Active.Add(tickable);
    }

    public static void Remove(ITickable tickable)
    {
        if (Members.Remove(tickable))
            Active.Remove(tickable);
    }

    public static void Advance(float real, float scaled)
    {
        RealTime += real;
        // A copy, since callbacks start and stop animations; reused so a frame allocates nothing.
        Running.Clear();
        Running.AddRange(Active);
        foreach (var t in Running)
        {
            if (!Members.Contains(t))
                continue;
            bool more;
            try
            {
                more = t.Tick(real, scaled);
            }
            catch (Exception e)
            {
                Holdout.Engine.Log.Exception(e, "UI animation");
                more = false;
            }
            if (!more)
                Remove(t);
        }
    }

    /// <summary>
    /// Spends <paramref name="seconds"/> on a start delay first. False while the delay still runs; once it
    /// ends, <paramref name="seconds"/> is what is left of the frame past it, so no time is lost at the start.
    /// </summary>
    public static bool PastDelay(ref float delay, ref float seconds)
    {
        if (delay <= 0)
            return true;
        delay -= seconds;
        if (delay > 0)
            return false;
        seconds = -delay;
        delay = 0;
        return true;
    }

    public static void Reset()
    {
        Active.Clear();
        Members.Clear();
        RealTime = 0;
    }
}
