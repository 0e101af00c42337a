namespace Holdout.Server;

/// <summary>
/// A clock that stands still until its host sets it. A host that steps time in frames sets it before each
/// frame, so that the server's time, and all that follows from it, is a function of the frames alone.
/// </summary>
public sealed class SteppedClock(long startMilliseconds) : IClock
{
    private long _now = startMilliseconds;

    public long NowMilliseconds => Interlocked.Read(ref _now);

    /// <summary>Sets the time, in milliseconds since 1970.</summary>
    public void Set(long milliseconds) => Interlocked.Exchange(ref _now, milliseconds);
}
