using System.Globalization;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive battle --level N</c>: boots the game with its built-in server, logs in as a new player, starts
/// the level through the real start request and plays it by touches alone. Prints result, game time, HP left
/// and kills; fails on a loss, or when 60 s of game time pass without a kill or a step up the road.
/// </summary>
public static class BattleCommand
{
    private const float StuckSeconds = 60f;
    private const float ShotEvery = 4f;
    private const float LimitSeconds = 600f;

    public static int Run(DriveOptions options)
    {
        if (
            !options.Numbers.TryGetValue("level", out var text)
            || !int.TryParse(text, CultureInfo.InvariantCulture, out var level)
        )
        {
            Console.Error.WriteLine("battle: --level N is needed");
            return 2;
        }
        return GameRun.Play(
            options,
            "battle",
            (frame, photograph) => Play(level, frame, photograph)
        );
    }

    /// <summary>
    /// A new player has only the chapter's first level open, so the levels before the one asked are won
    /// first, each left through its result screen; pictures are taken of the one asked.
    /// </summary>
    private static int Play(int level, Action frame, Func<string, bool>? photograph)
    {
        for (var earlier = level - level % 100 + 1; earlier < level; earlier++)
        {
            var before = new BattleRoad(earlier, frame, null);
            var won = before.Run(StuckSeconds, LimitSeconds, ShotEvery);
            Console.WriteLine(before.Line);
            if (won != 0)
                return 1;
            if (!before.Leave())
            {
                Console.WriteLine(before.Line);
                return 1;
            }
        }
        var road = new BattleRoad(level, frame, photograph);
        var verdict = road.Run(StuckSeconds, LimitSeconds, ShotEvery);
        Console.WriteLine(road.Line);
        return verdict;
    }
}
