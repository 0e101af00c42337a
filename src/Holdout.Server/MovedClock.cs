namespace Holdout.Server;

/// <summary>
/// A clock that runs with another and can be moved on, as if time had passed: test runs use it to wait out the
/// server's timers (energy coming back) without waiting. Never moved back.
/// </summary>
public sealed class MovedClock(IClock inner) : IClock
{
    private long _ahead;

    /// <summary>Milliseconds this clock is ahead of the one it runs with.</summary>
    public long AheadMilliseconds => Interlocked.Read(ref _ahead);

    public long NowMilliseconds => inner.NowMilliseconds + AheadMilliseconds;

    public void MoveOn(TimeSpan by)
    {
        if (by < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(by), "a clock is only moved on");
        Interlocked.Add(ref _ahead, (long)by.TotalMilliseconds);
    }
}
