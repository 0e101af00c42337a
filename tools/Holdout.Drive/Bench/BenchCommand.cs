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
        // A later launch: the first one makes the account and is not counted.
        var data = options.DataFolder();
        failed += Child("launch-first", data);
        failed += Child("launch", data);
        return failed == 0 ? 0 : 1;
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

    /// <summary>Runs one part in a new process and passes its figures on; 1 when it failed.</summary>
    private static int Child(string part, string data)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])["bench", "--only", part, "--data", data])
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        string? line;
        while ((line = child.StandardOutput.ReadLine()) is not null)
            if (!line.StartsWith("bench:", StringComparison.Ordinal))
                Console.WriteLine(line);
        child.WaitForExit();
        if (child.ExitCode == 0)
            return 0;
        Console.Error.WriteLine($"bench: the {part} part failed");
        return 1;
    }
}
