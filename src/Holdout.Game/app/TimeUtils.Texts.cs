namespace Holdout.Game;

// Countdown texts. Every split of seconds into units takes the floor; "D2" pads to two digits.
public static partial class TimeUtils
{
    private const uint DayText = 13;
    private const uint HourText = 14;
    private const uint MinuteText = 15;

    /// <summary>Under a day the whole hours and the hour unit, else the whole days and the day unit.</summary>
    public static string GetTimePeriod(float time)
    {
        var (d, _, _, _) = Split(time);
        return d < 1
            ? string.Format("{0:D}", (int)Math.Floor(time / 3600f)) + Text(HourText)
            : string.Format("{0:D}", d) + Text(DayText);
    }

    /// <summary>Hours (not wrapped at 24), minutes and seconds.</summary>
    public static string GetTimeStrHSM(float time)
    {
        var total = (long)Math.Floor(time);
        return string.Format(
            "{0:D2}:{1:D2}:{2:D2}",
            Floor(total, 3600),
            Floor(Mod(total, 3600), 60),
            Mod(total, 60)
        );
    }

    /// <summary>Minutes (not wrapped at 60) and seconds.</summary>
    public static string GetTimeStrMS(float time)
    {
        var total = (long)Math.Floor(time);
        return string.Format("{0:D2}:{1:D2}", Floor(total, 60), Mod(total, 60));
    }

    public static string GetTimeStrDHSM(float time)
    {
        var (d, h, m, s) = Split(time);
        if (d < 1)
            return GetTimeStrHSM(time);
        return string.Format("{0:D}", d)
            + Text(DayText)
            + string.Format(" {0:D}:{1:D2}:{2:D2}", h, m, s);
    }

    public static string GetTimeStrDHM(float time)
    {
        var (d, h, m, _) = Split(time);
        if (d >= 1)
            return string.Format("{0:D}", d)
                + Text(DayText)
                + string.Format(" {0:D2}", h)
                + Text(HourText)
                + string.Format(" {0:D2}", m)
                + Text(MinuteText);
        if (h >= 1)
            return string.Format("{0:D}", h)
                + Text(HourText)
                + string.Format(" {0:D2}", m)
                + Text(MinuteText);
        return string.Format("{0:D}", m) + Text(MinuteText);
    }

    // Days, hours within the day, minutes within the hour, seconds within the minute.
    private static (long d, long h, long m, long s) Split(float time)
    {
        var total = (long)Math.Floor(time);
        return (
            Floor(total, 86400),
            Floor(Mod(total, 86400), 3600),
            Floor(Mod(total, 3600), 60),
            Mod(total, 60)
        );
    }

    private static long Floor(long a, long b) => (long)Math.Floor((double)a / b);

    private static long Mod(long a, long b) => a - Floor(a, b) * b;

    private static string Text(uint id) => TextUtils.GetTextByID(id);
}
