using System.Diagnostics;

namespace Holdout.Drive;

/// <summary>
/// Process start to a usable lobby, in a window. On a new account a player first taps through what covers
/// the lobby, which is not timed; a later launch on the same data folder is the figure.
/// </summary>
public static class BenchLaunch
{
    public static int Run(string data, bool first, Action<string, double> report)
    {
        using var game = BenchGame.Open(window: true, data);
        if (game is null || !game.ToEntry())
            return 1;
        var screens = new ScreenPilot();
        var frames = 0;
        var up = game.Until(
            () =>
            {
                if (first && ++frames % 20 == 0 && !screens.Lift())
                    screens.TapSomething();
                return BenchGame.LobbyUsable;
            },
            60 * 120
        );
        if (!up)
        {
            Console.Error.WriteLine("bench: the lobby never came up");
            return 1;
        }
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        if (!first)
            report("launch_s", seconds);
        // Let the account's first requests settle before the process ends.
        for (var i = 0; i < 60; i++)
            game.Frame();
        return 0;
    }
}
