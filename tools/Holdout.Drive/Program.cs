/*
 * Turns the command line into one run of a drive command and its exit code. Main answers an empty
 * or help call with the usage text, parses the flags after the command name, then opens a DriveRun
 * and hands the same parsed options to the chosen command. The command's result passes through the
 * run's Finish, and the code that comes back decides both the exit status and whether the data
 * made for the run is dropped.
 */
namespace Holdout.Drive;

/// <summary><c>./drive COMMAND [flags]</c>: the developer's tool. Prints its verdict last; non-zero on failure.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Must come first: with no arguments, both args[0] and the slice from index 1 below would
        // throw. Asking for help exits with 2 as well, so a script can't take it for a passed run.
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
            return Usage();
        // Flags are parsed before the command name is looked at, so a misspelt command with a bad
        // flag reports the flag. A command alone, such as "lint", passes an empty span.
        if (!DriveOptions.TryParse(args.AsSpan(1), out var options, out var problem))
        {
            Console.Error.WriteLine($"drive: {problem}");
            return 2;
        }
        // Disposed when Main leaves, also by an exception, and so after the data is dropped below.
        using var run = new DriveRun(args[0]);
        // A new command needs an arm here and a line in the usage text. An unknown name skips
        // Finish and gets 2 from Usage.
        var code = args[0] switch
        {
            "lint" => run.Finish(LintCommand.Run(options)),
            "gallery" => run.Finish(GalleryCommand.Run(options)),
            "battle" => run.Finish(BattleCommand.Run(options)),
            "play" => run.Finish(PlayCommand.Run(options)),
            "serve" => run.Finish(ServeCommand.Run(options)),
            "open" => run.Finish(OpenCommand.Run(options)),
            "bench" => run.Finish(BenchCommand.Run(options)),
            "monkey" => run.Finish(MonkeyCommand.Run(options)),
            "faults" => run.Finish(FaultsCommand.Run(options)),
            "crash" => run.Finish(Crash.CrashCommand.Run(options)),
            "walk" => run.Finish(Walk.WalkCommand.Run(options)),
            _ => Usage(),
        };
        // A passing run leaves no temporary data behind. A failed one keeps it to be looked into, and so does
        // the crash check, whose verdict names its folder.
        if (code == 0 && args[0] != "crash")
            options.DropMadeData();
        return code;
    }

    /// <summary>
    /// Writes to standard error, leaving standard output empty, and returns 2, the same code as for
    /// bad flags.
    /// </summary>
    private static int Usage()
    {
        Console.Error.WriteLine(
            """
            usage: ./drive COMMAND [--seed N] [--data DIR] [--lang en|zh|ja|ko] [--shots DIR]
              lint                           load all content and check every reference
                                             (--only sounds: measure every sound and print the table)
              gallery --shots DIR [--only T] photograph each model, template, level and shared window
              battle --level N | serve [--port N] | bench [--only PART]
                [--gun ID]                   battle with that gun (any but a super gun) in hand, levelled by the account
                [--traps]                    battle setting off the level's traps from the trap button, as a player would
                [--first-frames N]           with --shots, also each of the first N frames from the HUD's opening
              play --to N [--advanced yes]   a new player (or the one under --data) to level N by touches
                [--advanced-to N]            and on through the advanced levels until N is won (at --to 610: 10601)
              open --level N --data DIR      make N the newest level of the player kept under DIR
              monkey [--minutes M] [--from new|advanced]
              faults                         the game through a spoiling relay, server restarts and garbage
              crash [--kills K] [--to N]     kill the game at random moments, restart it, check nothing is lost
              crash --lessons [--to N]       kill it once at every lesson step instead
              walk [--shots DIR]             a new player buys, unlocks, levels and equips by touches, then fights
              --sound                        battle, play, walk and monkey print the mix's levels every 10 s
              --lang L                       battle, play and monkey in that language (the gallery shows all four)
            """
        );
        return 2;
    }
}
