using System.Diagnostics;
using System.Runtime;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// Process start to a usable lobby, in a window: its view built and its opening played to the end. On a new
/// account a player first taps through what covers the lobby, which is not timed; a later launch on the same
/// data folder is the figure.
/// </summary>
public static class BenchLaunch
{
    public static int Run(string data, bool first, Action<string, double> report)
    {
        BenchGame.Stage = Mark;
        using var game = BenchGame.Open(window: true, data);
        var timeline = new Timeline(game);
        if (game is null || !game.ToEntry(timeline.Watch))
            return 1;
        var screens = new ScreenPilot();
        var frames = 0;
        var up = game.Until(
            () =>
            {
                if (first && ++frames % 20 == 0 && !screens.Lift())
                    screens.TapSomething();
                timeline.Watch();
                return BenchGame.LobbyOpened;
            },
            60 * 120
        );
        if (!up)
        {
            Console.Error.WriteLine("bench: the lobby never came up");
            return 1;
        }
        var seconds = SinceStart;
        Mark("the lobby is usable");
        if (!first)
            report("launch_s", seconds);
        // Let the account's first requests settle before the process ends.
        for (var i = 0; i < 60; i++)
            game.Frame();
        return 0;
    }

    private static double SinceStart =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    private static void Mark(string what) =>
        Console.Error.WriteLine(
            $"bench: at {SinceStart:F3} s (jit {JitInfo.GetCompilationTime().TotalSeconds:F2} s, "
                + $"{JitInfo.GetCompiledMethodCount()} methods; collections {GC.CollectionCount(0)}/"
                + $"{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms): {what}"
        );

    /// <summary>Marks each change of the top window, the start-up screen's phase and the scenes, and each slow frame.</summary>
    private sealed class Timeline(BenchGame? game)
    {
        private string _seen = "";

        public void Watch()
        {
            if (game is { LastFrameMs: > 30 })
                Mark($"a frame of {game.LastFrameMs:F0} ms");
            var ui = UIManager.Instance;
            var top = ui is { UICtrlStack.Count: > 0 } ? ui.UICtrlStack[^1].GetType().Name : "none";
            var phase = ui?.GetUIControl<UI_Splash_Ctrl>()?.CurrentPhase.ToString() ?? "gone";
            var now =
                $"window {top}, start-up phase {phase}, scenes {string.Join(", ", World.Scenes.Select(s => s.Name))}";
            if (now == _seen)
                return;
            _seen = now;
            Mark(now);
        }
    }
}
