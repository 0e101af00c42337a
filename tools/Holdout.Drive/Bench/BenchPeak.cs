using Holdout.Engine;

namespace Holdout.Drive;

/// <summary>
/// The process's peak resident memory with the window, the lobby and the 50-zombie fight with the HUD up, in
/// the 540 x 960 window of the draw part: the kernel's high-water mark after the fight has run long enough
/// for its crowd, its fallen and their replacements to have come and gone many times over.
/// </summary>
public static class BenchPeak
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(string data, Action<string, double> report)
    {
        using var game = BenchGame.Open(window: true, data);
        if (game is not null && game.ToEntry())
            Console.Error.WriteLine($"bench: peak {Stats.PeakResidentMb():F0} MB in the lobby");
        if (game is null || !game.ToBattle(101))
        {
            Console.Error.WriteLine("bench: the battle did not start in the window");
            return 1;
        }
        Console.Error.WriteLine($"bench: peak {Stats.PeakResidentMb():F0} MB as the hero stands");
        game.Window!.StepSeconds = FrameSeconds;
        var fight = new BenchFight { Count = 50 };
        BenchSim.Fight(game, fight, 60 * Seconds);
        Console.Error.WriteLine(
            $"bench: peak {Stats.PeakResidentMb():F0} MB after {Seconds} s of the fight, {fight.Replaced} replaced"
        );
        report("peak_mb", Stats.PeakResidentMb());
        return 0;
    }

    /// <summary>Seconds of game time the fight runs, a frame of 1/60 s at a time.</summary>
    private const int Seconds = 5;
}
