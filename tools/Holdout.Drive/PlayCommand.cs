using System.Globalization;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive play --to N</c>: a new account from launch until level N is the newest, by touches alone,
/// with the built-in server. Prints each level's tries, game time and HP left; with <c>--shots DIR</c> it
/// draws in a window and keeps a picture of every screen it passes and of the fights. With <c>--quit lessons</c>
/// (headless) it closes the game at every lesson step outside battles and plays on after a fresh start.
/// </summary>
public static class PlayCommand
{
    private const int StuckFrames = 60 * 90;

    // Two hours of play at 60 frames a second: chapter two is a long road.
    private const int LimitFrames = 60 * 60 * 120;

    public static int Run(DriveOptions options)
    {
        if (
            !options.Numbers.TryGetValue("to", out var text)
            || !int.TryParse(text, CultureInfo.InvariantCulture, out var to)
        )
        {
            Console.Error.WriteLine("play: --to N is needed");
            return 2;
        }
        if (options.QuitInLessons)
            return GameRun.PlayQuitting(options, (frame, quit) => Play(to, frame, null, quit));
        return GameRun.Play(options, "play", (frame, photograph) => Play(to, frame, photograph));
    }

    private static int Play(
        int to,
        Action frame,
        Func<string, bool>? photograph,
        Action? quit = null
    )
    {
        var road = new PlayRoad(to, frame, photograph, quit);
        var verdict = road.Run(StuckFrames, LimitFrames);
        foreach (var line in road.Lines)
            Console.WriteLine(line);
        return verdict;
    }
}
