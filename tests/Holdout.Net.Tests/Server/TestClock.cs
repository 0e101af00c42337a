using Holdout.Server;

namespace Holdout.Net.Tests.Server;

/// <summary>A clock the test moves by hand.</summary>
internal sealed class TestClock(long startMilliseconds = TestClock.Start) : IClock
{
    /// <summary>2025-06-15 15:06:40 UTC, a Sunday.</summary>
    public const long Start = 1_750_000_000_000;

    private long now = startMilliseconds;

    public long NowMilliseconds => Interlocked.Read(ref now);

    public long NowSeconds => NowMilliseconds / 1000;

    public void Advance(TimeSpan by) => Interlocked.Add(ref now, (long)by.TotalMilliseconds);
}
