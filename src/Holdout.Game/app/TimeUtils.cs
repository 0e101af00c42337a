using System.Globalization;

namespace Holdout.Game;

/// <summary>
/// Dates and countdowns on the server clock. Day, week and month boundaries are in the device's time zone;
/// table dates are 14-digit "yyyyMMddHHmmss" numbers or texts.
/// </summary>
public static partial class TimeUtils
{
    public const string DateFormat = "yyyyMMddHHmmss";

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // A table date written in UTC+8 wall-clock time reads as UTC from this origin.
    private static readonly DateTime EpochUtc8 = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified);

    private static long Now => SystemManager.Instance?.CurServerTime ?? 0;

    /// <summary>Parses exactly, in the invariant culture, with no time zone; a malformed date throws.</summary>
    public static DateTime GetDateTime(string data) =>
        DateTime.ParseExact(data, DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The server clock in the device's local time.</summary>
    public static DateTime GetCurDateTime() => Epoch.AddMilliseconds(Now).ToLocalTime();

    /// <summary>Whole seconds from now to the local date (halves to even); negative when it is past.</summary>
    public static int GetTimeSpanFromNow(string data) =>
        RoundSeconds(GetDateTime(data) - Unspecified(GetCurDateTime()));

    public static string GetTimeLeftFromNow(string data) =>
        GetTimeStrDHSM(GetTimeSpanFromNow(data));

    /// <summary>Whole days since the date, followed by the "days ago" text.</summary>
    public static string GetTimeElapsed(string data)
    {
        var seconds = RoundSeconds(Unspecified(GetCurDateTime()) - GetDateTime(data));
        return string.Format("{0:D}", seconds / 86400) + TextUtils.GetTextByID(149999);
    }

    public static DateTime GetNextDayZeroDataTime() => GetCurDateTime().Date.AddDays(1);

    /// <summary>The next Monday 00:00; on a Monday, the one a week later.</summary>
    public static DateTime GetNextWeekZeroDataTime()
    {
        var today = GetCurDateTime().Date;
        var weekday = (int)today.DayOfWeek; // Sunday 0 to Saturday 6
        return today.AddDays((7 - weekday) % 7 + 1);
    }

    public static int GetNextDayZeroTime() => SecondsUntil(GetNextDayZeroDataTime());

    public static int GetNextWeekZeroTime() => SecondsUntil(GetNextWeekZeroDataTime());

    public static int GetNextMonthZeroTime()
    {
        var today = GetCurDateTime().Date;
        return SecondsUntil(new DateTime(today.Year, today.Month, 1).AddMonths(1));
    }

    /// <summary>The UTC millisecond timestamp of a 14-digit date written in UTC+8 wall-clock time.</summary>
    public static long GetTimeStamp(long date)
    {
        var at = GetDateTime(date.ToString(CultureInfo.InvariantCulture));
        return (long)Math.Round((at - EpochUtc8).TotalMilliseconds);
    }

    private static int SecondsUntil(DateTime local) =>
        RoundSeconds(Unspecified(local) - Unspecified(GetCurDateTime()));

    private static int RoundSeconds(TimeSpan span) =>
        (int)Math.Round(span.TotalSeconds, MidpointRounding.ToEven);

    private static DateTime Unspecified(DateTime t) =>
        DateTime.SpecifyKind(t, DateTimeKind.Unspecified);
}
