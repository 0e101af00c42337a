using System.Diagnostics;
using System.Globalization;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive monkey [--seed N] [--minutes M] [--from new|advanced]</c>: random touches, focus changes and
/// window resizes for M minutes of game time (default 30). Without a seed it runs seeds 1 to 5, and without
/// <c>--from</c> both accounts, each run in a process of its own. An advanced account is prepared first in
/// its data folder: the chapter's levels played and won by touches against the real server.
/// </summary>
public static class MonkeyCommand
{
    private const int DefaultMinutes = 30;
    private const int Seeds = 5;

    public static int Run(DriveOptions options)
    {
        var minutes = options.Numbers.TryGetValue("minutes", out var m)
            ? int.Parse(m, CultureInfo.InvariantCulture)
            : DefaultMinutes;
        if (options.SeedGiven && options.From is { } from)
            return Single(options, from, minutes);
        var seeds = options.SeedGiven ? [options.Seed] : Enumerable.Range(1, Seeds).ToArray();
        var accounts = options.From is { } only ? [only] : (string[])["new", "advanced"];
        var failed = 0;
        foreach (var account in accounts)
        foreach (var seed in seeds)
            failed += Child(seed, account, minutes, options.Sound);
        return failed == 0 ? 0 : 1;
    }

    private static int Single(DriveOptions options, string from, int minutes) =>
        GameRun.Play(
            options,
            "monkey",
            (frame, _) =>
            {
                if (from == "advanced" && Advance(frame) != 0)
                    return 1;
                var run = new MonkeyRun(options.Seed, minutes, frame);
                var verdict = run.Run();
                Console.WriteLine($"{run.Line} (from {from})");
                return verdict;
            }
        );

    /// <summary>Plays every level of the first chapter that the content has, by touches, against the real server.</summary>
    private static int Advance(Action frame)
    {
        var last = Enumerable
            .Range(101, 10)
            .Last(n => File.Exists(Path.Combine(RepoPaths.Content, "levels", $"Level_{n}.yaml")));
        var road = new PlayRoad(last + 1, frame, null);
        var verdict = road.Run(60 * 90, 60 * 60 * 30);
        Console.WriteLine(road.Lines.LastOrDefault() ?? "monkey: the account was not prepared");
        return verdict;
    }

    private static int Child(int seed, string from, int minutes, bool sound)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        foreach (var arg in ChildArguments(seed, from, minutes, sound))
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode == 0 ? 0 : 1;
    }

    /// <summary>One run's command line; <c>--sound</c> goes along, or the runs would print no mix.</summary>
    public static string[] ChildArguments(int seed, string from, int minutes, bool sound) =>
        [
            "monkey",
            "--seed",
            seed.ToString(CultureInfo.InvariantCulture),
            "--from",
            from,
            "--minutes",
            minutes.ToString(CultureInfo.InvariantCulture),
            .. sound ? (string[])["--sound"] : [],
        ];
}
