/*
 * Plays one battle through a headless game and reports how far its slowest frame overran a 60 fps
 * frame. BattleRoad drives the battle and calls the lambda for each frame; the lambda steps the
 * game, reads the time BenchGame took and keeps the worst in captured locals. Those locals are
 * read only after the road's run returns, for the console line and the figure.
 */
using System.Runtime;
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
        var (frame, worstAt, worstFulls) = (0, 0, 0);
        var (worstJit, worstMethods, worstCollections) = (0.0, 0L, 0);
        var road = new BattleRoad(
            101,
            () =>
            {
                // Read before the frame is stepped, so the frame that ends the battle still
                // counts, while the one that brings the hero to its feet does not.
                var loaded =
                    LevelManager.Instance is { EndType: GameEndType.None }
                    && BattleFront.Current.CurPlayer is { InActiveState: true };
                var fulls = GC.CollectionCount(2);
                var any = GC.CollectionCount(0);
                // Compilation is counted for this thread alone, whereas the collection counts are
                // process-wide.
                var jit = JitInfo.GetCompilationTime(currentThread: true);
                var methods = JitInfo.GetCompiledMethodCount(currentThread: true);
                game.Frame();
                // The short circuit makes frame++ count only loaded frames; its comparison is
                // never true. The first such frame leaves frame at 1, so worstAt is 0.
                if (!loaded || frame++ < 0 || game.LastFrameMs <= worst)
                    return;
                (worst, worstAt, worstFulls) = (
                    game.LastFrameMs,
                    frame - 1,
                    GC.CollectionCount(2) - fulls
                );
                (worstJit, worstMethods, worstCollections) = (
                    (JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds,
                    JitInfo.GetCompiledMethodCount(currentThread: true) - methods,
                    GC.CollectionCount(0) - any
                );
            },
            null
        );
        var verdict = road.Run(60f, 600f, 4f);
        Console.Error.WriteLine(
            $"{road.Line}; slowest frame {worst:F1} ms, {worstAt} frames after the hero stood; in it "
                + $"{worstCollections} collections ({worstFulls} full), {worstMethods} methods compiled in {worstJit:F1} ms"
        );
        // A 50 ms worst frame gives 3.0.
        if (verdict == 0) // a battle that stuck or was lost is not the one measured
            report("worst_frame_ratio", worst / (1000.0 / 60.0));
        return verdict;
    }
}
