using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// The slowest frame of a new process's first battle, headless: level 101 played by touches from the first
/// frame the hero stands to the result, every frame's work timed.
/// </summary>
public static class BenchFirstBattle
{
    public static int Run(string data, Action<string, double> report)
    {
        using var game = BenchGame.Open(window: false, data);
        if (game is null)
            return 1;
        var worst = 0.0;
        var road = new BattleRoad(
            101,
            () =>
            {
                var loaded =
                    LevelManager.Instance is { EndType: GameEndType.None }
                    && BattleFront.Current.CurPlayer is { InActiveState: true };
                game.Frame();
                if (loaded)
                    worst = Math.Max(worst, game.LastFrameMs);
            },
            null
        );
        var verdict = road.Run(60f, 600f, 4f);
        Console.Error.WriteLine($"{road.Line}; slowest frame {worst:F1} ms");
        report("worst_frame_ratio", worst / (1000.0 / 60.0));
        return verdict;
    }
}
