using Holdout.Drive;

namespace Holdout.Game.Tests.Drive;

/// <summary>
/// The monkey's "no way out": a screen counts as left only when the place changes, and a toast or a request's
/// overlay that comes and goes over a dead end is no way out of it.
/// </summary>
public sealed class StuckWatchTests
{
    public static TheoryData<string, string[], bool> Visits =>
        new()
        {
            // What shows over the screen every 100 s, and whether it is still a dead end after 400 s.
            { "the same screen with nothing over it", [], true },
            { "a toast shown again and again", ["ReminderWindow"], true },
            { "a request's overlay again and again", ["NetworkLoading"], true },
            { "a toast over the loading overlay", ["ReminderWindow", "NetworkLoading"], true },
            { "a window that opens", ["Setting"], false },
        };

    [Theory]
    [MemberData(nameof(Visits))]
    public void Only_a_new_place_restarts_the_clock(string what, string[] over, bool stuck)
    {
        var watch = new StuckWatch(Screens.Place("Lobby", []), 0);
        var found = false;
        for (var t = 50; t <= 400; t += 50)
        {
            // Every other look the windows are up, the ones between they have gone again.
            var windows = t % 100 == 0 ? over : [];
            found |= watch.Stuck(Screens.Place("Lobby", windows), t);
        }
        Assert.True(found == stuck, what);
    }

    [Fact]
    public void A_new_screen_restarts_the_clock_and_the_windows_order_does_not_matter()
    {
        var watch = new StuckWatch(Screens.Place("Lobby", ["Setting", "GoodInfo"]), 0);
        Assert.False(watch.Stuck(Screens.Place("Lobby", ["GoodInfo", "Setting"]), 299));
        Assert.True(watch.Stuck(Screens.Place("Lobby", ["GoodInfo", "Setting"]), 301));
        Assert.False(watch.Stuck(Screens.Place("Shop", []), 302));
        Assert.False(watch.Stuck(Screens.Place("Shop", []), 601));
        Assert.True(watch.Stuck(Screens.Place("Shop", []), 603));
    }
}
