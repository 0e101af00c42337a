using Holdout.ContentBuild;
using Holdout.Desktop;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// The whole game with its built-in server on the run's data folder, for a command that plays it: headless, or
/// with <c>--shots DIR</c> drawn in a real window (a virtual screen where there is no display) and photographed.
/// The command's road gets the frame step and, in a window, the camera that saves pictures into DIR; the boot
/// (with its built-in server) is handed to <c>booted</c> before the first frame.
/// </summary>
public static class GameRun
{
    /// <summary>
    /// Builds the content into the repository's build folder and seeds the shared random with the run's seed;
    /// the paths of the run, or null when the content does not build.
    /// </summary>
    internal static GamePaths? Prepare(DriveOptions options)
    {
        var build = Path.Combine(RepoPaths.Root, GamePaths.RepositoryBuild);
        if (!ContentBuilder.Build(RepoPaths.Content, build))
            return null;
        var paths = new GamePaths(RepoPaths.Content, build, options.DataFolder());
        Utils.SharedRandom = new Random(options.Seed);
        return paths;
    }

    public static int Play(
        DriveOptions options,
        string command,
        Func<Action, Func<string, bool>?, int> road,
        Action<GameBoot>? booted = null
    )
    {
        if (Prepare(options) is not { } paths)
            return 1;
        if (options.Shots is not { } shots)
        {
            using var game = new HeadlessGame(paths, options.Seed);
            SpeakLanguage(options);
            SeedIdentity(options);
            booted?.Invoke(game.Boot);
            return Metered(options, game.Boot, () => road(() => game.Run(1), null));
        }
        using var screen = VirtualScreen.Ensure(out var problem);
        if (screen is null)
        {
            Console.Error.WriteLine($"{command}: {problem}");
            return 1;
        }
        using var host = DesktopHost.Open(new System.Numerics.Vector2(540, 960));
        if (host is null)
            return 1;
        using var boot = GameBoot.Start(paths, speaker: null);
        SpeakLanguage(options);
        SeedIdentity(options);
        booted?.Invoke(boot);
        Directory.CreateDirectory(shots);
        return Metered(
            options,
            boot,
            () => road(host.Frame, file => host.Capture(Path.Combine(shots, file)))
        );
    }

    /// <summary>Runs the road with the mix measured when <c>--sound</c> asks for it.</summary>
    private static int Metered(DriveOptions options, GameBoot boot, Func<int> road)
    {
        var meter = options.Sound ? SoundMeter.Attach(boot) : null;
        try
        {
            return road();
        }
        finally
        {
            meter?.Flush();
        }
    }

    /// <summary>
    /// Headless, with a way for the road to quit: the game and its server are closed, everything held in memory
    /// is dropped, and both start again on the same data folder.
    /// </summary>
    public static int PlayQuitting(DriveOptions options, Func<Action, Action, int> road)
    {
        if (Prepare(options) is not { } paths)
            return 1;
        var game = new HeadlessGame(paths, options.Seed);
        SpeakLanguage(options);
        SeedIdentity(options);
        try
        {
            return road(
                () => game.Run(1),
                () =>
                {
                    // the server's time goes on from where it was, as it would for a player
                    var time = game.ServerTime;
                    game.Dispose();
                    Forget();
                    game = new HeadlessGame(paths, options.Seed, time);
                }
            );
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>Everything the closed game held in memory is dropped, so that it starts again from its store.</summary>
    internal static void Forget()
    {
        NetworkManager.Reset();
        ProfileManager.Reset();
        World.Reset();
        MsgDispatcher.Reset();
        UIToolkit.Reset();
    }

    /// <summary>
    /// A new player's identity follows from the seed, stored before the first frame where the game would make a
    /// random one, so that a seed's account is the same on every run; a stored identity is kept.
    /// </summary>
    private static void SeedIdentity(DriveOptions options)
    {
        var store = LocalSaveManager.Storage;
        if (store.GetString(GetDeviceID.Key).Length > 0)
            return;
        var bytes = new byte[16];
        new Random(options.Seed).NextBytes(bytes);
        store.SetString(GetDeviceID.Key, new Guid(bytes).ToString("N"));
        store.Save();
    }

    /// <summary>
    /// Stores the language of <c>--lang</c> in the data folder's settings before the first frame, so every
    /// screen and the battle's interface are built in it, as a player who chose it in the settings sees them;
    /// the folder keeps it for the runs after.
    /// </summary>
    private static void SpeakLanguage(DriveOptions options)
    {
        if (options.Language is { } language)
            LocalSaveManager.Save(SaveType.Language, language);
    }
}
