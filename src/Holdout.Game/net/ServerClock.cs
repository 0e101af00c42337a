using Holdout.Engine;

namespace Holdout.Game.Net;

/// <summary>
/// The server's clock as the frames tell it: milliseconds since 1970 (UTC), moved on by real time between
/// frames, and the id of the answering server. The app's system clock may take it over through the hooks.
/// </summary>
public static class ServerClock
{
    private static long stamp;
    private static double stampedAt;

    /// <summary>Called with every positive frame time stamp; by default kept here.</summary>
    public static Action<long> OnTimeStamp { get; set; } = Keep;

    /// <summary>The server clock now, in milliseconds.</summary>
    public static Func<long> Now { get; set; } = Estimate;

    public static uint CurServerId { get; set; }

    private static void Keep(long milliseconds)
    {
        stamp = milliseconds;
        stampedAt = GameTime.RealTime;
    }

    private static long Estimate() =>
        stamp == 0
            ? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()
            : stamp + (long)((GameTime.RealTime - stampedAt) * 1000);

    public static void Reset()
    {
        stamp = 0;
        stampedAt = 0;
        CurServerId = 0;
        OnTimeStamp = Keep;
        Now = Estimate;
    }
}
