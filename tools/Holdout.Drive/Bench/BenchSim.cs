using Holdout.Engine;

namespace Holdout.Drive;

/// <summary>
/// The fight's own work, headless: milliseconds of frame work per fixed step's worth of game time at 100, 200
/// and 400 zombies, over a bare Jitter step of 200 crowded upright capsules measured in the same process.
/// The bare step is measured before each of the 200-zombie fight's blocks, so that a change in the machine's
/// load moves both sides of the ratio alike. The same crowd through the engine's physics layer is printed
/// beside it.
/// </summary>
public static class BenchSim
{
    private const int Runs = 5;
    private const int FramesPerRun = 120;

    public static int Run(string data, Action<string, double> report)
    {
        PhysicsBench.BareJitterStepMs(200, 200); // compiled and warm before any block counts
        var layered = Stats.Median(
            Enumerable.Range(0, Runs).Select(_ => PhysicsBench.CrowdStepMs(200, 200))
        );
        using var game = BenchGame.Open(window: false, data);
        if (game is null || !game.ToBattle(101))
            return Fail("the battle did not start");
        var fight = new BenchFight();
        var perStep = new Dictionary<int, double>();
        var bares = new List<double>();
        foreach (var count in (int[])[100, 200, 400])
        {
            fight.Count = count;
            Fight(game, fight, 60 * 5); // the new ones reach the hero and start to fall
            perStep[count] = Stats.Median(
                Enumerable
                    .Range(0, Runs)
                    .Select(_ =>
                    {
                        // The bare world is Jitter's own and leaves the game's untouched.
                        if (count == 200)
                            bares.Add(PhysicsBench.BareJitterStepMs(200, 200));
                        return MsPerFixedStep(game, fight);
                    })
                    .ToArray()
            );
            Console.Error.WriteLine(
                $"bench: {count} zombies, {perStep[count]:F3} ms a fixed step, {fight.Replaced} replaced so far"
            );
        }
        var bare = Stats.Median(bares);
        Console.Error.WriteLine(
            $"bench: bare Jitter crowd step {bare:F3} ms (from {bares.Min():F3} to {bares.Max():F3}); the same crowd through the physics layer {layered:F3} ms"
        );
        report("sim_ratio", perStep[200] / bare);
        report("sim_growth", perStep[400] / perStep[100]);
        return 0;
    }

    private static double MsPerFixedStep(BenchGame game, BenchFight fight)
    {
        var start = GameTime.Time;
        var ms = 0.0;
        var replacing = new System.Diagnostics.Stopwatch();
        for (var i = 0; i < FramesPerRun; i++)
        {
            fight.Tend(); // the bench's own upkeep, left out
            replacing.Restart();
            fight.Replace(); // the fallen replaced as a wave would: the game's own work
            ms += replacing.Elapsed.TotalMilliseconds;
            game.Frame();
            ms += game.LastFrameMs;
        }
        var steps = (GameTime.Time - start) / GameTime.FixedDeltaTime;
        if (steps <= 0)
            throw new InvalidOperationException("game time stood still in the fight");
        return ms / steps;
    }

    public static void Fight(BenchGame game, BenchFight fight, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            fight.Keep();
            game.Frame();
        }
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine($"bench: {why}");
        return 1;
    }
}
