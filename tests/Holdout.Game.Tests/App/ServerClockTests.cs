using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Game.Tests.App;

public class ServerClockTests : GameTest
{
    private const float Third = 1f / 3f; // the longest frame the world takes as it is
    private readonly SystemManager _clock;

    public ServerClockTests()
    {
        PersistentSingleton<SystemManager>.CreateInstance();
        _clock = PersistentSingleton<SystemManager>.Instance!;
    }

    [Fact]
    public void The_clock_advances_by_whole_milliseconds_only_once_it_is_set()
    {
        Frames(10);
        Assert.Equal(0, _clock.CurServerTime);
        _clock.CurServerTime = 1_000_000;
        Frames(60);
        Assert.Equal(1_000_000 + 60 * 16, _clock.CurServerTime); // the fraction is dropped every frame
    }

    [Theory]
    [InlineData(0f)] // no frames counted while away: the focus gain adds it all
    [InlineData(1f)] // frames went on while away: the focus gain adds only what they missed
    public void A_focus_gain_after_300_s_away_leaves_the_clock_300_s_later(float timeScale)
    {
        _clock.CurServerTime = 1_000_000;
        Frames(1);
        var before = _clock.CurServerTime;
        World.SetFocus(false);
        GameTime.TimeScale = timeScale;
        Frames(900, Third);
        GameTime.TimeScale = 1f;
        World.SetFocus(true);
        Assert.InRange(_clock.CurServerTime - before, 299_999, 300_001);
        Assert.Contains(Lines, l => l == "Info: Exit CurServerTime = " + before);
    }

    [Fact]
    public void A_server_time_that_arrives_while_away_is_not_added_to_again()
    {
        _clock.CurServerTime = 1_000_000;
        World.SetFocus(false);
        GameTime.TimeScale = 0f;
        Frames(300, Third); // 100 s
        _clock.CurServerTime = 5_000_000;
        Frames(300, Third);
        World.SetFocus(true);
        Assert.InRange(_clock.CurServerTime, 5_099_999, 5_100_001);
    }

    [Fact]
    public void A_focus_gain_leaves_an_unset_clock_alone()
    {
        World.SetFocus(false);
        Frames(30, Third);
        World.SetFocus(true);
        Assert.Equal(0, _clock.CurServerTime);
        Assert.Contains("Info: return CurServerTime = 0", Lines);
    }
}
