using System.Globalization;

namespace Holdout.Drive.Crash;

/// <summary>
/// <c>./drive crash [--seed N] [--kills K] [--to L]</c>: the game on one data folder, started as a child
/// process, killed with SIGKILL K times at moments of a playthrough (a lesson, a fight, a result page, a server
/// write) and started again each time. After every kill the account the server stored must hold what the client
/// had seen acknowledged, the next start must reach a screen with that account shown, and at the end the road
/// must get to level L (default 103) as if nothing happened: no lesson traps it. One line a kill. With
/// <c>--lessons</c> the kills fall once at every lesson step met on the way instead (see <see cref="CrashRun.PlayLessons"/>).
/// </summary>
public static class CrashCommand
{
    public static int Run(DriveOptions options)
    {
        var to = Number(options, "to", 103);
        if (Environment.GetEnvironmentVariable(CrashChild.Variable) == "1")
            return CrashChild.Run(options, to);
        var kills = Number(options, "kills", 3);
        if (!ContentBuild.ContentBuilder.Build(RepoPaths.Content, CrashChild.BuildFolder))
            return 1;
        var run = new CrashRun(options.DataFolder(), options.Seed, to);
        if (options.AtEveryLesson)
        {
            var passed = run.PlayLessons();
            // A player who levels no hero meets the hero lesson when the newest level passes 110; the road
            // above levels its hero on the way and so never does. A second account starts there.
            if (passed == 0 && to > 200)
            {
                var folder = Directory.CreateDirectory(options.DataFolder() + "-heroes").FullName;
                var heroes = new CrashRun(folder, options.Seed, to);
                passed = heroes.PlayLessons(movedTo: 201);
            }
            Console.WriteLine(
                passed == 0
                    ? $"crash: every lesson step survived, {CrashAccount.Stored(run.ServerFolder)} on data {options.DataFolder()}"
                    : $"crash: failed on data {options.DataFolder()}"
            );
            return passed;
        }
        var verdict = run.Play(kills);
        Console.WriteLine(
            verdict == 0
                ? $"crash: {kills} kills survived, {CrashAccount.Stored(run.ServerFolder)} on data {options.DataFolder()}"
                : $"crash: failed on data {options.DataFolder()}"
        );
        return verdict;
    }

    private static int Number(DriveOptions options, string name, int fallback) =>
        options.Numbers.TryGetValue(name, out var text)
            ? int.Parse(text, CultureInfo.InvariantCulture)
            : fallback;
}
