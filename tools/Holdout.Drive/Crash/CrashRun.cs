using System.Diagnostics;

namespace Holdout.Drive.Crash;

/// <summary>The kills of one <c>./drive crash</c>, and the checks after each; see <see cref="CrashCommand"/>.</summary>
public sealed partial class CrashRun(string data, int seed, int to)
{
    /// <summary>Real time a start may take to reach a screen with the account on it (busy machines are slow).</summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(300);

    /// <summary>Real time the aimed moment is waited for; then the kill falls wherever the game is.</summary>
    private static readonly TimeSpan AimLimit = TimeSpan.FromSeconds(90);

    /// <summary>Real time the last start has to play on to the level asked for.</summary>
    private static readonly TimeSpan EndLimit = TimeSpan.FromMinutes(20);

    private readonly Random _random = new(seed);

    public string ServerFolder => Path.Combine(data, "server");

    /// <summary>0 when every kill was survived and the road got to its level afterwards.</summary>
    public int Play(int kills)
    {
        var plans = Enum.GetValues<CrashPlan>();
        _random.Shuffle(plans);
        CrashAccount? stored = null;
        string? told = null;
        for (var i = 0; i <= kills; i++)
        {
            // Only the last start stops at the level: a killed one must never run out of road first.
            var last = i == kills;
            var target = last ? LastTarget(stored) : int.MaxValue;
            using var game = new CrashGame(data, seed + i, target);
            var name = told is null ? "first start" : $"start after kill {i}";
            if (Start(game, stored) is not { } first)
                return Fail(name, _why, game);
            if (told is not null)
                Console.WriteLine($"{told}; back on {first.Where} in {game.Age.TotalSeconds:F1} s");
            if (last)
                return Finish(game, first, target);
            var plan = plans[i % plans.Length];
            if (Aim(game, plan, first) is not { } kill)
                return Fail($"kill {i + 1} ({plan})", _why, game);
            if (LoggedErrors(game) is { } error)
                return Fail($"kill {i + 1} ({plan})", $"the game logged {error}", game);
            if (Check(kill) is { } lost)
                return Fail($"kill {i + 1} ({plan})", lost, game);
            stored = CrashAccount.Stored(ServerFolder);
            told =
                $"crash: kill {i + 1} ({plan}) {kill.Note}at {kill.Where} after {kill.Age.TotalSeconds:F1} s: "
                + $"client saw {kill.Seen}, stored {stored?.ToString() ?? "no account yet"}";
        }
        return 0;
    }

    private string _why = "";

    /// <summary>Where a kill fell, what the client had last reported seeing, and whether it was idle then.</summary>
    private sealed record Kill(
        string Where,
        CrashAccount Seen,
        bool Exact,
        TimeSpan Age,
        string Note
    );

    /// <summary>Nothing the client saw acknowledged is missing from the stored account; exactly it at a pause.</summary>
    private string? Check(Kill kill)
    {
        var stored = CrashAccount.Stored(ServerFolder);
        if (!kill.Seen.LoggedIn)
            return null;
        if (stored is not { } s)
            return $"the client saw {kill.Seen} but no account is stored";
        if (s.Level < kill.Seen.Level)
            return $"the client saw {kill.Seen} but the stored account went back to {s}";
        if (kill.Exact && s != kill.Seen)
            return $"killed idle having seen {kill.Seen}, but the stored account is {s}";
        return null;
    }

    /// <summary>
    /// The first report with the account on it; null (and why) when the game ended or took too long first, or
    /// shows other than what was stored.
    /// </summary>
    private CrashLine? Start(CrashGame game, CrashAccount? stored)
    {
        while (game.Age < StartLimit)
        {
            if (game.Next(StartLimit - game.Age) is not { } line)
                break;
            // A new player's first screen is the intro comic, shown before the account is made.
            var usable = line.Seen.LoggedIn || (stored is null && line.Where == "Comic");
            if (!usable || line.Where is "Entry" or "Splash")
            {
                if (line.Pause)
                    game.Go();
                continue;
            }
            if (stored is { } s && s != line.Seen)
            {
                _why = $"the account stored was {s} but the game shows {line.Seen}";
                return null;
            }
            return line;
        }
        _why = game.HasExited
            ? $"the game ended before showing an account (exit {game.Exit(TimeSpan.Zero)})"
            : $"no screen with the account on it within {StartLimit.TotalSeconds:F0} s (last at {game.Last?.Where})";
        return null;
    }

    /// <summary>
    /// Where the last start must get to: the level asked for, and at least one level past the stored account,
    /// so that a road the kills already carried beyond that level still has to win a fight after the last kill.
    /// </summary>
    private int LastTarget(CrashAccount? stored) =>
        stored is { LoggedIn: true } s ? Math.Max(to, s.Level + 1) : to;

    /// <summary>The last start plays on to the end: it must get to its level and pass.</summary>
    private int Finish(CrashGame game, CrashLine first, int to)
    {
        var line = (CrashLine?)first;
        var watch = Stopwatch.StartNew();
        while (line is not null && watch.Elapsed < EndLimit)
        {
            if (line.Value.Pause)
                game.Go();
            line = game.Next(EndLimit - watch.Elapsed);
        }
        var exit = game.Exit(TimeSpan.FromSeconds(10));
        foreach (var said in game.Said)
            Console.WriteLine(said);
        if (exit != 0)
            return Fail(
                "the last start",
                exit is null ? "still playing at the time limit" : $"the road failed (exit {exit})",
                game
            );
        var stored = CrashAccount.Stored(ServerFolder);
        if (stored is not { } s || s.Level < to)
            return Fail("the last start", $"passed, but the stored account is {stored}", game);
        return 0;
    }

    /// <summary>An error the game or its server logged before the kill: the run would have failed on it.</summary>
    private static string? LoggedErrors(CrashGame game) =>
        game.Errors.FirstOrDefault(e =>
            e.StartsWith("error:", StringComparison.Ordinal)
            || e.StartsWith("[server Error]", StringComparison.Ordinal)
        );

    private static int Fail(string when, string why, CrashGame game)
    {
        Console.WriteLine($"crash: {when} FAILED: {why}");
        foreach (var line in game.Errors.TakeLast(20))
            Console.WriteLine($"  | {line}");
        return 1;
    }
}
