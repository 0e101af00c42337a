namespace Holdout.Drive.Crash;

public sealed partial class CrashRun
{
    /// <summary>
    /// Plays on from <paramref name="line"/> until the moment <paramref name="plan"/> aims at, and kills there;
    /// null (and why) when the game ended by itself first.
    /// </summary>
    private Kill? Aim(CrashGame game, CrashPlan plan, CrashLine line)
    {
        var deadline = game.Age + AimLimit;
        var files = new FileWatch(ServerFolder);
        var skips = _random.Next(0, 4);
        CrashLine? next = line;
        while (true)
        {
            if (next is { } at)
            {
                var late = game.Age > deadline;
                if (at.Pause && (late || Hits(plan, at.Where)))
                    return KillPaused(game, at, late ? $"(no {plan} in time) " : "");
                if (plan == CrashPlan.Battle && at.Where == "battle")
                    return KillLater(
                        game,
                        at,
                        TimeSpan.FromSeconds(0.5 + 3.5 * _random.NextDouble())
                    );
                if (at.Pause)
                    game.Go();
            }
            if (
                plan == CrashPlan.Write
                && next is { Seen.LoggedIn: true }
                && files.Changed()
                && skips-- <= 0
            )
                return KillNow(game, game.Age > deadline ? "(late) " : "");
            if (plan == CrashPlan.Write && game.Age > deadline)
                return KillNow(game, "(no write in time) ");
            next = game.Next(TimeSpan.FromMilliseconds(plan == CrashPlan.Write ? 1 : 500));
            if (next is null && game.HasExited)
            {
                _why =
                    $"the game ended before the kill (exit {game.Exit(TimeSpan.Zero)}); ask for a later --to";
                return null;
            }
        }
    }

    private static bool Hits(CrashPlan plan, string where) =>
        plan switch
        {
            CrashPlan.Lesson => where.StartsWith("lesson", StringComparison.Ordinal),
            CrashPlan.Result => where == "result",
            _ => false,
        };

    /// <summary>At a pause: the client idle between two frames, so the store must hold just what it saw.</summary>
    private static Kill KillPaused(CrashGame game, CrashLine at, string note)
    {
        game.Kill();
        return new Kill(at.Where, at.Seen, Exact: true, game.Age, note);
    }

    /// <summary>While the frames run, <paramref name="after"/> later; pauses on the way are let go.</summary>
    private static Kill KillLater(CrashGame game, CrashLine at, TimeSpan after)
    {
        var until = game.Age + after;
        while (game.Age < until && !game.HasExited)
            if (game.Next(until - game.Age) is { Pause: true })
                game.Go();
        return KillNow(game, "");
    }

    private static Kill KillNow(CrashGame game, string note)
    {
        game.Kill();
        var last = game.Last!.Value;
        return new Kill(last.Where, last.Seen, Exact: false, game.Age, note);
    }

    /// <summary>The account file and its write-ahead log, by size and time: a change is a write.</summary>
    private sealed class FileWatch(string folder)
    {
        private (long, DateTime, long, DateTime) _seen = Look(folder);

        public bool Changed()
        {
            var now = Look(folder);
            if (now == _seen)
                return false;
            _seen = now;
            return true;
        }

        private static (long, DateTime, long, DateTime) Look(string folder)
        {
            var db = new FileInfo(Path.Combine(folder, Server.Storage.AccountStore.FileName));
            var wal = new FileInfo(db.FullName + "-wal");
            return (
                db.Exists ? db.Length : -1,
                db.Exists ? db.LastWriteTimeUtc : default,
                wal.Exists ? wal.Length : -1,
                wal.Exists ? wal.LastWriteTimeUtc : default
            );
        }
    }
}
