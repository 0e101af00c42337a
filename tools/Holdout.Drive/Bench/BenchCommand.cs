using System.Diagnostics;
using System.Globalization;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive bench</c>: prints the game's figures as <c>name value</c> lines, each measured in a process of its
/// own (so every figure starts from a new process, as the first-battle and launch figures must); the
/// <c>./drive</c> script builds Release for it. <c>--only PART</c> runs one part in this process: sim, draw,
/// first, rounds, launch.
/// </summary>
public static class BenchCommand
{
    private static readonly string[] Parts = ["sim", "draw", "first", "rounds"];

    public static int Run(DriveOptions options)
    {
        if (options.Only is { } part)
            return RunPart(part, options);
        var failed = 0;
        foreach (var p in Parts)
            failed += Child(p, options.DataFolder());
        // Later launches: the first one makes the account and is not counted.
        var data = options.DataFolder();
        failed += Child("launch-first", data);
        failed += Launches(data);
        return failed == 0 ? 0 : 1;
    }

    private const int LaunchRuns = 3;

    /// <summary>The median of a few later launches, each in a process of its own; 1 when any failed.</summary>
    private static int Launches(string data)
    {
        var seconds = new List<double>();
        for (var i = 0; i < LaunchRuns; i++)
        {
            var lines = new List<string>();
            if (Child("launch", data, lines) != 0)
                return 1;
            foreach (var line in lines)
                if (line.Split(' ') is ["launch_s", var value])
                    seconds.Add(double.Parse(value, CultureInfo.InvariantCulture));
        }
        if (seconds.Count != LaunchRuns)
        {
            Console.Error.WriteLine("bench: a launch gave no figure");
            return 1;
        }
        Console.Error.WriteLine(
            $"bench: launches {string.Join(", ", seconds.Select(s => s.ToString("0.###", CultureInfo.InvariantCulture)))} s"
        );
        Print("launch_s", Stats.Median(seconds));
        return 0;
    }

    private static int RunPart(string part, DriveOptions options)
    {
        var data = options.DataFolder();
        return part switch
        {
            "sim" => BenchSim.Run(data, Print),
            "draw" => BenchDraw.Run(data, Print),
            "first" => BenchFirstBattle.Run(data, Print),
            "rounds" => BenchRounds.Run(data, Print),
            "launch-first" => BenchLaunch.Run(data, first: true, Print),
            "launch" => BenchLaunch.Run(data, first: false, Print),
            _ => Unknown(part),
        };
    }

    private static void Print(string name, double value) =>
        Console.WriteLine($"{name} {value.ToString("0.###", CultureInfo.InvariantCulture)}");

    private static int Unknown(string part)
    {
        Console.Error.WriteLine($"bench: no part '{part}' (sim, draw, first, rounds, launch)");
        return 2;
    }

    /// <summary>
    /// Runs one part in a new process and passes its figures on, or into <paramref name="into"/> when given;
    /// 1 when it failed.
    /// </summary>
    private static int Child(string part, string data, List<string>? into = null)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])["bench", "--only", part, "--data", data])
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("bench:", StringComparison.Ordinal))
                continue;
            if (into is not null)
                into.Add(line);
            else
                Console.WriteLine(line);
        }
        child.WaitForExit();
        if (child.ExitCode == 0)
            return 0;
        Console.Error.WriteLine($"bench: the {part} part failed");
        return 1;
    }
}
