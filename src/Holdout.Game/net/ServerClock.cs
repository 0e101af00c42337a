using Holdout.Engine;

namespace Holdout.Game.Net;

/// <summary>
/// The server's clock as the frames tell it, milliseconds since 1970 (UTC), and the id of the answering server.
/// Both go to the system clock when it runs; without it (tools, tests) they are kept here and the clock is moved
/// on by real time between frames.
/// </summary>
public static class ServerClock
{
    /// <summary>The last moment a date can hold, 9999-12-31 23:59:59.999 UTC, in milliseconds since 1970.</summary>
    public const long LastStamp = 253_402_300_799_999;

    private static long stamp;
    private static double stampedAt;

    /// <summary>Called with every positive frame time stamp: it sets the system clock when there is one.</summary>
    public static Action<long> OnTimeStamp { get; set; } = Keep;

    /// <summary>The server clock now, in milliseconds.</summary>
    public static Func<long> Now { get; set; } = Estimate;

    public static uint CurServerId
    {
        get => SystemManager.Instance?.CurServerId ?? serverId;
        set
        {
            serverId = value;
            if (SystemManager.Instance is { } system)
                system.CurServerId = value;
        }
    }

    private static uint serverId;

    private static void Keep(long milliseconds)
    {
        stamp = milliseconds;
        stampedAt = GameTime.RealTime;
        if (SystemManager.Instance is { } system)
            system.CurServerTime = milliseconds;
    }

    private static long Estimate() =>
        SystemManager.Instance is { IsSet: true } system ? system.CurServerTime
        : stamp == 0 ? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()
        : stamp + (long)((GameTime.RealTime - stampedAt) * 1000);

    public static void Reset()
    {
        stamp = 0;
        stampedAt = 0;
        serverId = 0;
        OnTimeStamp = Keep;
        Now = Estimate;
    }
}
