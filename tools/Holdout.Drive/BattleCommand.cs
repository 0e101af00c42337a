using System.Globalization;
using Holdout.ContentBuild;
using Holdout.Desktop;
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
        var build = Path.Combine(RepoPaths.Root, GamePaths.RepositoryBuild);
        if (!ContentBuilder.Build(RepoPaths.Content, build))
            return 1;
        var paths = new GamePaths(RepoPaths.Content, build, options.DataFolder());
        Utils.SharedRandom = new Random(options.Seed);
        return options.Shots is { } shots ? Windowed(paths, level, shots) : Headless(paths, level);
    }

    private static int Headless(GamePaths paths, int level)
    {
        using var game = new HeadlessGame(paths);
        return Play(level, () => game.Run(1), null);
    }

    private static int Windowed(GamePaths paths, int level, string shots)
    {
        using var screen = VirtualScreen.Ensure(out var problem);
        if (screen is null)
        {
            Console.Error.WriteLine($"battle: {problem}");
            return 1;
        }
        using var host = DesktopHost.Open(new System.Numerics.Vector2(540, 960));
        if (host is null)
            return 1;
        using var boot = GameBoot.Start(paths, speaker: null);
        Directory.CreateDirectory(shots);
        return Play(level, host.Frame, file => host.Capture(Path.Combine(shots, file)));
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
