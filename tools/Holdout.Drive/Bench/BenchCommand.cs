using System.Diagnostics;
using System.Globalization;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive bench</c>: prints the game's figures as <c>name value</c> lines, each measured in a process of its
/// own (so every figure starts from a new process, as the first-battle and launch figures must); the
/// <c>./drive</c> script builds Release for it. <c>--only PART</c> runs one part in this process: sim, draw,
/// peak, first, rounds, launch.
/// </summary>
public static class BenchCommand
{
    public static int Run(DriveOptions options)
    {
        if (options.Only is { } part)
            return RunPart(part, options);
        var data = options.DataFolder();
        var failed = 0;
        foreach (var p in (string[])["sim", "draw"])
            failed += Child(p, data);
        // A figure that needs a process of its own is the median of a few, one a process. A first battle is
        // a new player's, each on a folder of its own: a level already won plays out otherwise. The peak goes
        // on with the account the parts above made. So do the rounds, each run on a copy of it as it stands
        // before the first: thirty rounds spend an account's energy and ads, and a run on what the last one
        // left finds none for its battles.
        failed += Repeated("peak", () => data, Runs);
        failed += Repeated("first", NewFolder, Runs);
        failed += Repeated("rounds", () => CopyOf(data), Runs);
        // Later launches on the same folder: the first one here is not counted.
        failed += Child("launch-first", data);
        failed += Repeated("launch", () => data, Runs);
        return failed == 0 ? 0 : 1;
    }

    private static string NewFolder() =>
        Directory.CreateTempSubdirectory("holdout-drive-").FullName;

    /// <summary>A new folder holding what <paramref name="data"/> holds, read while no game has it open.</summary>
    private static string CopyOf(string data)
    {
        var copy = NewFolder();
        foreach (var file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(copy, Path.GetRelativePath(data, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        return copy;
    }

    /// <summary>How many processes a figure that needs a new process is the median of.</summary>
    private const int Runs = 3;

    /// <summary>
    /// Runs <paramref name="part"/> in <paramref name="runs"/> processes, one after another, each on the data
    /// folder <paramref name="data"/> gives it, and prints the
    /// median of each figure they gave; 1 when any failed or a figure was missing from a run.
    /// </summary>
    private static int Repeated(string part, Func<string> data, int runs)
    {
        var lines = new List<string>();
        for (var i = 0; i < runs; i++)
            if (Child(part, data(), lines) != 0)
                return 1;
        var figures = Medians(lines, runs);
        if (figures is null)
        {
            Console.Error.WriteLine($"bench: a run of the {part} part gave no figure");
            return 1;
        }
        foreach (var (name, values, median) in figures)
        {
            Console.Error.WriteLine(
                $"bench: {name} over {runs} runs {string.Join(", ", values.Select(v => v.ToString("0.###", CultureInfo.InvariantCulture)))}"
            );
            Print(name, median);
        }
        return 0;
    }

    /// <summary>
    /// The <c>name value</c> lines of <paramref name="runs"/> runs as each name's values and their median, in
    /// the order the names first came; null when some name did not come once a run.
    /// </summary>
    public static List<(string Name, List<double> Values, double Median)>? Medians(
        IEnumerable<string> lines,
        int runs
    )
    {
        var values = new Dictionary<string, List<double>>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var line in lines)
        {
            if (
                line.Split(' ') is not [var name, var text]
                || !double.TryParse(
                    text,
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out var value
                )
            )
                continue;
            if (!values.TryGetValue(name, out var list))
            {
                values[name] = list = [];
                order.Add(name);
            }
            list.Add(value);
        }
        if (order.Count == 0 || order.Any(n => values[n].Count != runs))
            return null;
        return order.Select(n => (n, values[n], Stats.Median(values[n]))).ToList();
    }

    private static int RunPart(string part, DriveOptions options)
    {
        var data = options.DataFolder();
        return part switch
        {
            "sim" => BenchSim.Run(data, Print),
            "draw" => BenchDraw.Run(data, Print),
            "peak" => BenchPeak.Run(data, Print),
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
        Console.Error.WriteLine(
            $"bench: no part '{part}' (sim, draw, peak, first, rounds, launch)"
        );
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
