using System.Globalization;
using Holdout.ContentBuild;
using Holdout.Desktop;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive play --to N</c>: a new account from launch until level N is the newest, by touches alone,
/// with the built-in server. Prints each level's tries, game time and HP left; with <c>--shots DIR</c> it
/// draws in a window and keeps a picture of every screen it passes and of the fights.
/// </summary>
public static class PlayCommand
{
    private const int StuckFrames = 60 * 90;
    private const int LimitFrames = 60 * 60 * 30;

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
        var build = Path.Combine(RepoPaths.Root, GamePaths.RepositoryBuild);
        if (!ContentBuilder.Build(RepoPaths.Content, build))
            return 1;
        var paths = new GamePaths(RepoPaths.Content, build, options.DataFolder());
        Utils.SharedRandom = new Random(options.Seed);
        return options.Shots is { } shots ? Windowed(paths, to, shots) : Headless(paths, to);
    }

    private static int Headless(GamePaths paths, int to)
    {
        using var game = new HeadlessGame(paths);
        return Play(to, () => game.Run(1), null);
    }

    private static int Windowed(GamePaths paths, int to, string shots)
    {
        using var screen = VirtualScreen.Ensure(out var problem);
        if (screen is null)
        {
            Console.Error.WriteLine($"play: {problem}");
            return 1;
        }
        using var host = DesktopHost.Open(new System.Numerics.Vector2(540, 960));
        if (host is null)
            return 1;
        using var boot = GameBoot.Start(paths, speaker: null);
        Directory.CreateDirectory(shots);
        return Play(to, host.Frame, file => host.Capture(Path.Combine(shots, file)));
    }

    private static int Play(int to, Action frame, Func<string, bool>? photograph)
    {
        var road = new PlayRoad(to, frame, photograph);
        var verdict = road.Run(StuckFrames, LimitFrames);
        foreach (var line in road.Lines)
            Console.WriteLine(line);
        return verdict;
    }
}
