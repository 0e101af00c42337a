using System.Diagnostics;
using Holdout.ContentBuild;
using Holdout.Desktop;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;

namespace Holdout.Drive;

/// <summary>
/// The whole game with its built-in server for one measurement: headless, or in a 540 x 960 window on a
/// virtual screen where there is no display. Times each frame's own work: a headless frame's wait for a
/// reply on the wire stands for time a window would spend drawing, and is left out.
/// </summary>
public sealed class BenchGame : IDisposable
{
    private HeadlessGame? _headless;
    private VirtualScreen? _screen;
    private GameBoot? _boot;
    private readonly Stopwatch _clock = new();

    public DesktopHost? Window { get; private set; }

    /// <summary>The bench's window: about what a player's game opens on a screen 1080 pixels high.</summary>
    public static readonly System.Numerics.Vector2 WindowSize = new(540, 960);

    /// <summary>The built-in server of a headless game, whose clock a long run may move on as a player waits.</summary>
    public Holdout.Server.GameServer? Server => _headless?.Boot.Server;

    /// <summary>Milliseconds of work in the last frame.</summary>
    public double LastFrameMs { get; private set; }

    /// <summary>Told of each step of <see cref="Open"/> as it is done: the launch bench's timeline.</summary>
    public static Action<string>? Stage { get; set; }

    public static BenchGame? Open(bool window, string data)
    {
        var build = Path.Combine(RepoPaths.Root, GamePaths.RepositoryBuild);
        if (!ContentBuilder.Build(RepoPaths.Content, build))
            return null;
        Stage?.Invoke("content build checked");
        var paths = new GamePaths(RepoPaths.Content, build, data);
        Utils.SharedRandom = new Random(1);
        var game = new BenchGame();
        if (!window)
        {
            game._headless = new HeadlessGame(paths);
            var wait = game._headless.Host.BeforeFrame;
            game._headless.Host.BeforeFrame = () =>
            {
                wait?.Invoke();
                game._clock.Restart();
            };
            return game;
        }
        game._screen = VirtualScreen.Ensure(out var problem);
        if (game._screen is null)
        {
            Console.Error.WriteLine($"bench: {problem}");
            return null;
        }
        game.Window = DesktopHost.Open(WindowSize);
        if (game.Window is null)
        {
            game.Dispose();
            return null;
        }
        Stage?.Invoke("window open");
        game._boot = GameBoot.Start(paths, speaker: null);
        Stage?.Invoke("booted: content read, server up");
        return game;
    }

    /// <summary>
    /// One frame; in a window, drawn without waiting for the frame's turn and timed until the GL has finished
    /// it, so that work a software rasteriser still has queued is counted in this frame and not the next.
    /// </summary>
    public void Frame()
    {
        if (_headless is not null)
        {
            _headless.Run(1);
            LastFrameMs = _clock.Elapsed.TotalMilliseconds;
            return;
        }
        _clock.Restart();
        Window!.Frame();
        GlFinish();
        LastFrameMs = _clock.Elapsed.TotalMilliseconds;
        Raylib_cs.Raylib.SetTargetFPS(0);
    }

    /// <summary>Draws the world as it stands in the window, without stepping it, timed as <see cref="Frame"/> is.</summary>
    public void Redraw()
    {
        _clock.Restart();
        Window!.Redraw();
        GlFinish();
        LastFrameMs = _clock.Elapsed.TotalMilliseconds;
    }

    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glFinish")]
    private static extern void GlFinish();

    /// <summary>
    /// Frames until <paramref name="done"/>, at most <paramref name="maxFrames"/>; in a window on real time, at
    /// least for as long as that many frames take at 60 a second, since a window drawn without a frame cap
    /// can run through a budget of frames before a screen timed in seconds (the first launch's comic) is over.
    /// </summary>
    public bool Until(Func<bool> done, int maxFrames)
    {
        var clock = Stopwatch.StartNew();
        var least = Window is { StepSeconds: null } ? maxFrames / 60.0 : 0;
        for (var i = 0; i < maxFrames || clock.Elapsed.TotalSeconds < least; i++)
        {
            if (done())
                return true;
            Frame();
        }
        return done();
    }

    /// <summary>The lobby is up and nothing covers it: a player could tap its buttons.</summary>
    public static bool LobbyUsable =>
        World.GetScene("EntryScene") is not null
        && UIManager.Instance is { } ui
        && ui.UICtrlStack.Count > 0
        && ui.UICtrlStack[^1] is UI_MainUI_Ctrl;

    /// <summary>
    /// The lobby could be used: its scene in, the start-up screen gone, its view built and its opening played,
    /// whether or not a lesson has put a page of its own over it (as it does on a young account).
    /// </summary>
    public static bool LobbyOpened =>
        World.GetScene("EntryScene") is not null
        && UIManager.Instance?.GetUIControl<UI_Splash_Ctrl>() is null
        && BattleRoad.LobbyOpened;

    /// <param name="each">Called before each frame.</param>
    public bool ToEntry(Action? each = null) =>
        Until(
            () =>
                (each is null || Call(each))
                && World.GetScene("EntryScene") is not null
                && UIManager.Instance?.GetUIControl<UI_Splash_Ctrl>() is null,
            60 * 120
        );

    /// <summary>Starts <paramref name="level"/> through the real start request and waits for the hero to stand.</summary>
    public bool ToBattle(int level)
    {
        if (!ToEntry())
            return false;
        NetworkManager.Instance.PveStartGame(level, false, false);
        return Until(
            () =>
                LevelManager.Instance is { EndType: GameEndType.None } director
                && director.CurLevelID == level
                && BattleFront.Current.CurPlayer is { InActiveState: true }
                && UIManager.Instance?.GetUIControl<UI_HUD_Ctrl>() is not null,
            60 * 120
        );
    }

    private static bool Call(Action action)
    {
        action();
        return true;
    }

    public void Dispose()
    {
        _headless?.Dispose();
        _boot?.Dispose();
        Window?.Dispose();
        _screen?.Dispose();
        _headless = null;
        _boot = null;
        Window = null;
        _screen = null;
    }
}
