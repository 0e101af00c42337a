using System.Globalization;
using Holdout.Server;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive play --to N</c>: a new account from launch until level N is the newest, by touches alone,
/// with the built-in server. Prints each level's tries, game time and HP left; with <c>--shots DIR</c> it
/// draws in a window and keeps a picture of every screen it passes and of the fights. With <c>--quit lessons</c>
/// (headless) it closes the game at every lesson step outside battles and plays on after a fresh start. A lost
/// level is played again (a try that stalls or runs long is left through the pause menu); energy is refilled on
/// its window while refills last, and then waited for by moving the built-in server's clock on. With
/// <c>--advanced yes</c>, and always at <c>--to 610</c>, every chapter won once the advanced mode is open is
/// followed by the next advanced level. <c>--data DIR</c> goes on from a stored account.
/// </summary>
public static class PlayCommand
{
    private const int StuckFrames = 60 * 90;

    // Eight hours at 60 frames a second: the whole campaign, its replays and the reading of every screen
    // between the fights take some five; a road that goes nowhere is stopped sooner by the stuck count.
    private const int LimitFrames = 60 * 60 * 60 * 8;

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
        // the advanced levels come with the whole campaign, or when asked for
        var advanced = options.Advanced || to >= WholeCampaign;
        if (options.QuitInLessons)
            return GameRun.PlayQuitting(
                options,
                (frame, quit) => Play(new PlayRoad(to, frame, null, quit, advanced: advanced))
            );
        GameServer? server = null;
        return GameRun.Play(
            options,
            "play",
            (frame, photograph) =>
                Play(
                    new PlayRoad(
                        to,
                        frame,
                        photograph,
                        waitOut: by => server?.Clock.MoveOn(by),
                        advanced: advanced
                    )
                    {
                        Live = Console.WriteLine,
                    }
                ),
            boot => server = boot.Server
        );
    }

    /// <summary>The campaign's last level.</summary>
    private const int WholeCampaign = 610;

    private static int Play(PlayRoad road)
    {
        var verdict = road.Run(StuckFrames, LimitFrames);
        foreach (var line in road.Lines)
            Console.WriteLine(line);
        return verdict;
    }
}
