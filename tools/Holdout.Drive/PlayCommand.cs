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
/// followed by the next advanced level. With <c>--advanced-to N</c> the road goes on through the advanced
/// levels, which open one after another, until advanced level N is won; at <c>--to 610</c> that is the sixth
/// chapter's first, so that an advanced level of every chapter is won. <c>--data DIR</c> goes on from a stored
/// account.
/// </summary>
public static class PlayCommand
{
    private const int StuckFrames = 60 * 90;

    // Twelve hours at 60 frames a second: the whole campaign and an advanced level of each chapter, their
    // replays and the reading of every screen between the fights take some eight; a road that goes nowhere is
    // stopped sooner by the stuck count.
    private const int LimitFrames = 60 * 60 * 60 * 12;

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
        var advancedTo = to >= WholeCampaign ? EveryChapterAdvanced : 0;
        if (options.Numbers.TryGetValue("advanced-to", out var last))
            advancedTo = int.Parse(last, CultureInfo.InvariantCulture);
        if (advancedTo != 0 && !Opens(advancedTo, to))
        {
            Console.Error.WriteLine(
                $"play: --advanced-to {advancedTo} needs an advanced level (10101 on) that is open once level {to} is the newest"
            );
            return 2;
        }
        // the advanced levels come with the whole campaign, or when asked for
        var advanced = options.Advanced || to >= WholeCampaign || advancedTo != 0;
        if (options.QuitInLessons)
            return GameRun.PlayQuitting(
                options,
                (frame, quit) =>
                    Play(
                        new PlayRoad(
                            to,
                            frame,
                            null,
                            quit,
                            advanced: advanced,
                            advancedTo: advancedTo
                        )
                    )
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
                        advanced: advanced,
                        advancedTo: advancedTo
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

    /// <summary>The advanced level whose win means one of every chapter is won: the sixth chapter's first.</summary>
    private const int EveryChapterAdvanced = 10601;

    private const int AdvancedIds = 10000;

    /// <summary>
    /// Whether advanced level <paramref name="level"/> can be started once level <paramref name="to"/> is the
    /// newest: the advanced mode opens past level 500, and a chapter's advanced levels once the campaign has
    /// left that chapter, or all of them once the campaign is done.
    /// </summary>
    private static bool Opens(int level, int to) =>
        level > AdvancedIds
        && to > ModeOpensAfter
        && (to >= WholeCampaign || level % AdvancedIds / 100 < to / 100);

    private const int ModeOpensAfter = 500;

    private static int Play(PlayRoad road)
    {
        var verdict = road.Run(StuckFrames, LimitFrames);
        foreach (var line in road.Lines)
            Console.WriteLine(line);
        return verdict;
    }
}
