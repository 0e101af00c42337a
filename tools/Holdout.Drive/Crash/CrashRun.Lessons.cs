using System.Diagnostics;
using System.Globalization;
using Holdout.Game;

namespace Holdout.Drive.Crash;

public sealed partial class CrashRun
{
    /// <summary>Real time a start may go without a new place before it counts as trapped.</summary>
    private static readonly TimeSpan StillLimit = TimeSpan.FromMinutes(4);

    /// <summary>Real time one lesson step may stay on screen, however its hole comes and goes, before it counts as a trap.</summary>
    private static readonly TimeSpan StepLimit = TimeSpan.FromMinutes(2);

    /// <summary>Showings of one lesson step outside battles in one start beyond which it is coming back for ever.</summary>
    private const int ComesBackLimit = 4;

    /// <summary>
    /// <c>--lessons</c>: one kill at every step of every lesson the road meets up to the level asked for (and at
    /// the season notice), each the first time that step shows, then a start on the same data. After each start
    /// the road must move on from whatever it came back to (a lesson step on a control that takes it further,
    /// or no lesson at all) and the account must hold; the last start gets to the level. One line a kill:
    /// the step, where the restart came back and the places it passed before the next kill. Energy the killed
    /// battles burned is filled up between starts (<see cref="CrashEnergy"/>).
    /// </summary>
    public int PlayLessons(int? movedTo = null)
    {
        var killed = new HashSet<string>(StringComparer.Ordinal);
        var clock = Stopwatch.StartNew();
        CrashAccount? stored = null;
        string? told = null;
        if (movedTo is { } level && MoveOn(level) is { } moved)
            return moved;
        if (movedTo is not null)
            stored = CrashAccount.Stored(ServerFolder);
        var target = to;
        var afterKill = false;
        for (var start = 0; ; start++)
        {
            using var game = new CrashGame(data, seed + start, target);
            var name = told is null ? "first start" : $"start after kill {start}";
            if (Start(game, stored) is not { } first)
                return Fail(name, _why, game);
            var passed = new List<string> { $"{first.Where} ({game.Age.TotalSeconds:F1} s)" };
            var shown = new Dictionary<string, int>(StringComparer.Ordinal);
            var line = (CrashLine?)first;
            string? lastMoment = null;
            var momentSince = TimeSpan.Zero;
            Kill? kill = null;
            while (kill is null)
            {
                if (line is not { } at)
                {
                    Tell(told, passed);
                    // A restart whose road was over as soon as it came back never showed that it moves on
                    // from the step it was killed at: the next start plays on to the level after.
                    if (afterKill && passed.Count == 1 && game.Exit(TimeSpan.FromSeconds(10)) == 0)
                    {
                        stored = CrashAccount.Stored(ServerFolder);
                        target = LastTarget(stored);
                        told = $"crash: the road ended on coming back; on to level {target}";
                        afterKill = false;
                        break;
                    }
                    return FinishLessons(game, killed.Count, clock.Elapsed);
                }
                var moment = Moment(at.Where);
                // A step counts as shown again only after something else was on screen.
                var again = moment is not null && moment != lastMoment;
                lastMoment = moment;
                if (again)
                    momentSince = game.Age;
                if (moment is not null && game.Age - momentSince > StepLimit)
                {
                    Tell(told, passed);
                    return Fail(
                        name,
                        $"trapped: {Described(at.Where)} for {StepLimit.TotalMinutes:F0} minutes",
                        game
                    );
                }
                if (moment is not null)
                {
                    if (
                        again
                        && !UI_GuideUI_Ctrl.IsInBattle(StepOf(moment))
                        && ++Count(shown, moment) > ComesBackLimit
                    )
                    {
                        Tell(told, passed);
                        return Fail(
                            name,
                            $"{moment} came back {ComesBackLimit + 1} times in one start: the lesson never ends",
                            game
                        );
                    }
                    if (killed.Add(moment))
                    {
                        game.Kill();
                        kill = new Kill(at.Where, at.Seen, Exact: at.Pause, game.Age, "");
                        break;
                    }
                }
                if (at.Pause)
                    game.Go();
                line = NextPlace(game, passed, out var still);
                if (line is null && still)
                {
                    Tell(told, passed);
                    return Fail(
                        name,
                        $"trapped: nothing new for {StillLimit.TotalMinutes:F0} minutes at {game.Last?.Where}",
                        game
                    );
                }
            }
            if (kill is null)
                continue;
            afterKill = true;
            Tell(told, passed);
            if (LoggedErrors(game) is { } error)
                return Fail($"kill at {kill.Where}", $"the game logged {error}", game);
            if (Check(kill) is { } lost)
                return Fail($"kill at {kill.Where}", lost, game);
            stored = CrashAccount.Stored(ServerFolder);
            var refill = CrashEnergy.FillUp(ServerFolder) is { } had
                ? $" (energy {had} filled up)"
                : "";
            told = string.Create(
                CultureInfo.InvariantCulture,
                $"crash: kill {killed.Count} at {Described(kill.Where)}, level {kill.Seen.Level}, after {kill.Age.TotalSeconds:F1} s{refill}"
            );
        }
    }

    /// <summary>
    /// The first start makes the account and is killed once it shows; then the store moves it on to
    /// <paramref name="level"/>. Null when done; else the failing verdict.
    /// </summary>
    private int? MoveOn(int level)
    {
        using var game = new CrashGame(data, seed - 1, to);
        while (Start(game, null) is { } first && !first.Seen.LoggedIn)
            game.Go();
        if (game.Last is not { Seen.LoggedIn: true })
            return Fail("the account's first start", _why, game);
        game.Kill();
        if (!CrashMove.To(ServerFolder, level))
            return Fail("the account's first start", "the server kept no account", game);
        Console.WriteLine($"crash: a new account moved on to level {level}, nothing spent");
        return null;
    }

    /// <summary>The line of the last kill, with where its restart came back and went.</summary>
    private static void Tell(string? told, List<string> passed)
    {
        if (told is not null)
            Console.WriteLine($"{told}; back on {string.Join(" > ", passed)}");
    }

    /// <summary>The next report; each new place is added to <paramref name="passed"/>. Null at the end or when still.</summary>
    private static CrashLine? NextPlace(CrashGame game, List<string> passed, out bool still)
    {
        var line = game.Next(StillLimit);
        // Its output may close a moment before the process is gone: an end is waited for before "still".
        still = line is null && game.Exit(TimeSpan.FromSeconds(30)) is null;
        if (
            line is { } at
            && passed.Count < 12
            && !passed[^1].StartsWith(at.Where, StringComparison.Ordinal)
        )
            passed.Add(at.Where);
        return line;
    }

    /// <summary>The moment of a place that gets a kill: "lesson N" for a step, the notice by its name; else null.</summary>
    private static string? Moment(string where)
    {
        if (where.StartsWith("notice ", StringComparison.Ordinal))
            return where;
        if (!where.StartsWith("lesson ", StringComparison.Ordinal))
            return null;
        var end = where.IndexOf(' ', "lesson ".Length);
        return end < 0 ? where : where[..end];
    }

    private static uint StepOf(string moment) =>
        moment.StartsWith("lesson ", StringComparison.Ordinal)
        && uint.TryParse(moment["lesson ".Length..], CultureInfo.InvariantCulture, out var step)
            ? step
            : 0;

    /// <summary>A place with the step's name added: "lesson 1120 (WeaponUI_Equip) on equipBtn".</summary>
    private static string Described(string where)
    {
        if (Moment(where) is not { } moment || StepOf(moment) is not (> 0 and var step))
            return where;
        return $"{moment} ({UI_GuideUI_Ctrl.StepName(step)}){where[moment.Length..]}";
    }

    private static ref int Count(Dictionary<string, int> counts, string key) =>
        ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(
            counts,
            key,
            out _
        );

    /// <summary>The start that met no lesson step it had not been killed at: it must reach the level and pass.</summary>
    private int FinishLessons(CrashGame game, int kills, TimeSpan elapsed)
    {
        var exit = game.Exit(TimeSpan.FromSeconds(10));
        foreach (var said in game.Said)
            Console.WriteLine(said);
        if (exit != 0)
            return Fail("the last start", $"the road failed (exit {exit})", game);
        var stored = CrashAccount.Stored(ServerFolder);
        if (stored is not { } s || s.Level < to)
            return Fail("the last start", $"passed, but the stored account is {stored}", game);
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"crash: {kills} lesson kills survived in {elapsed.TotalMinutes:F1} minutes"
            )
        );
        return 0;
    }
}
