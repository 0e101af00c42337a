namespace Holdout.Server;

/// <summary>
/// Numbers the days, weeks (from Monday) and months of a time zone, so that a reset is due
/// whenever the number has changed since the last one. Tests hand in a zone of their own.
/// </summary>
public sealed class DayClock(TimeZoneInfo zone)
{
    public static readonly DayClock Utc = new(TimeZoneInfo.Utc);

    private DateTime Local(long milliseconds) =>
        TimeZoneInfo.ConvertTimeFromUtc(
            DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime,
            zone
        );

    /// <summary>Days since 0001-01-01 in the zone.</summary>
    public int Day(long milliseconds) =>
        (int)(Local(milliseconds).Date.Ticks / TimeSpan.TicksPerDay);

    /// <summary>Weeks counted so that each begins on a Monday (0001-01-01 was one).</summary>
    public int Week(long milliseconds) => Day(milliseconds) / 7;

    public int Month(long milliseconds)
    {
        var local = Local(milliseconds);
        return local.Year * 12 + local.Month - 1;
    }

    /// <summary>Seconds since 1970 at which the next day of the zone begins.</summary>
    public long NextDaySeconds(long milliseconds)
    {
        var tomorrow = Local(milliseconds).Date.AddDays(1);
        return new DateTimeOffset(tomorrow, zone.GetUtcOffset(tomorrow)).ToUnixTimeSeconds();
    }

    /// <summary>The zone's wall time of a table date written yyyyMMddHHmmss, or null when it is no date.</summary>
    public static DateTime? TableDate(long value) =>
        DateTime.TryParseExact(
            value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "yyyyMMddHHmmss",
            System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None,
            out var date
        )
            ? date
            : null;

    /// <summary>Whether now lies in a sale window; a window of two zeros is always open.</summary>
    public bool InWindow(long milliseconds, long open, long end)
    {
        if (open == 0 && end == 0)
            return true;
        var now = Local(milliseconds);
        return (open == 0 || TableDate(open) is { } from && now >= from)
            && (end == 0 || TableDate(end) is { } to && now < to);
    }
}
