using Holdout.Game;

namespace Holdout.Game.Tests.App;

public class TimeUtilsTests : GameTest
{
    public TimeUtilsTests()
    {
        Texts.Load(13, 14, 15, 149999);
        PersistentSingleton<SystemManager>.CreateInstance();
    }

    private static void SetLocalNow(DateTime local) =>
        PersistentSingleton<SystemManager>.Instance!.CurServerTime = new DateTimeOffset(
            DateTime.SpecifyKind(local, DateTimeKind.Local)
        ).ToUnixTimeMilliseconds();

    [Theory]
    [InlineData(3661.5f, "01:01:01", "61:01", "01:01:01", "1en 14 01en 15", "1en 14")]
    [InlineData(
        90000f,
        "25:00:00",
        "1500:00",
        "1en 13 1:00:00",
        "1en 13 01en 14 00en 15",
        "1en 13"
    )]
    [InlineData(3599f, "00:59:59", "59:59", "00:59:59", "59en 15", "0en 14")]
    public void Countdown_texts(
        float seconds,
        string hsm,
        string ms,
        string dhsm,
        string dhm,
        string period
    )
    {
        Assert.Equal(hsm, TimeUtils.GetTimeStrHSM(seconds));
        Assert.Equal(ms, TimeUtils.GetTimeStrMS(seconds));
        Assert.Equal(dhsm, TimeUtils.GetTimeStrDHSM(seconds));
        Assert.Equal(dhm, TimeUtils.GetTimeStrDHM(seconds));
        Assert.Equal(period, TimeUtils.GetTimePeriod(seconds));
    }

    [Fact]
    public void A_table_date_reads_as_utc_plus_8_wall_clock_time()
    {
        Assert.Equal(0, TimeUtils.GetTimeStamp(19700101080000));
        Assert.Equal(1000, TimeUtils.GetTimeStamp(19700101080001));
        Assert.Throws<FormatException>(() => TimeUtils.GetTimeStamp(2024013100));
    }

    [Theory]
    [InlineData("2026-12-27", "2026-12-28")] // Sunday: the next day
    [InlineData("2026-12-28", "2027-01-04")] // Monday: a week later
    [InlineData("2026-12-31", "2027-01-04")]
    public void The_next_week_starts_on_the_coming_monday(string today, string monday)
    {
        SetLocalNow(DateTime.Parse(today).AddHours(15));
        Assert.Equal(DateTime.Parse(monday), TimeUtils.GetNextWeekZeroDataTime());
    }

    [Fact]
    public void Spans_from_now_to_local_dates_and_midnights()
    {
        SetLocalNow(new DateTime(2026, 12, 31, 23, 0, 0));
        Assert.Equal(3600, TimeUtils.GetNextDayZeroTime());
        Assert.Equal(3600, TimeUtils.GetNextMonthZeroTime());
        Assert.Equal(90, TimeUtils.GetTimeSpanFromNow("20261231230130"));
        Assert.Equal(-3600, TimeUtils.GetTimeSpanFromNow("20261231220000"));
        Assert.Equal("2en 149999", TimeUtils.GetTimeElapsed("20261229220000"));
    }
}
