using System.Numerics;
using Holdout.Desktop.Rendering;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>
/// The game's window: portrait, resizable, sharp at any pixel density. Each frame it reads the mouse and
/// keys, steps the world by the real time that passed, draws and holds the target frame rate.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    private const string Title = "Holdout";
    private Renderer? _renderer;
    private int _appliedFrameRate;
    private bool _closeRequested;

    private DesktopHost() { }

    /// <summary>
    /// Opens the window, or returns null after printing one line to stderr saying why it cannot be opened.
    /// <paramref name="size"/> fixes the framebuffer size (tools); otherwise the window fits the display at 9:16.
    /// </summary>
    public static DesktopHost? Open(Vector2? size = null)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"Holdout cannot open its window: {problem}");
            return null;
        }
        if (!GlProbe.CanDraw())
        {
            Console.Error.WriteLine(
                "Holdout cannot open its window: the display offers no OpenGL 3.3 (update the GL drivers)"
            );
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow
        );
        Raylib.InitWindow(360, 640, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(
                "Holdout cannot open its window: no OpenGL 3.3 context could be made"
            );
            return null;
        }
        if (Rlgl.GetVersion() < GlVersion.OpenGl33)
        {
            Raylib.CloseWindow();
            Console.Error.WriteLine(
                "Holdout cannot open its window: the display offers no OpenGL 3.3"
            );
            return null;
        }
        var host = new DesktopHost();
        host.Place(size);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            host._renderer = new Renderer();
        }
        catch (InvalidOperationException e)
        {
            // A driver that cannot build our shaders is no usable GL either.
            Raylib.CloseWindow();
            Console.Error.WriteLine($"Holdout cannot draw in its window: {e.Message}");
            return null;
        }
        UpdateScreen();
        return host;
    }

    /// <summary>The renderer, for lookups such as the GPU texture behind a render texture.</summary>
    public Renderer Renderer => _renderer ?? throw new ObjectDisposedException(nameof(DesktopHost));

    /// <summary>The window's close button, <see cref="Close"/>, or the game quitting.</summary>
    public bool ShouldClose =>
        _closeRequested || AppInfo.QuitWasRequested || Raylib.WindowShouldClose();

    /// <summary>Closes the window after the current frame.</summary>
    public void Close() => _closeRequested = true;

    /// <summary>Runs frames until the window is closed, or <paramref name="frames"/> of them.</summary>
    public void Run(int frames = int.MaxValue)
    {
        for (var i = 0; i < frames && !ShouldClose; i++)
            Frame();
    }

    /// <summary>One frame: input, world step, drawing, waiting for the frame's turn.</summary>
    public void Frame()
    {
        HoldFrameRate();
        UpdateScreen();
        ReadInput();
        EffectBatch.Clear();
        World.Step(StepSeconds ?? Raylib.GetFrameTime());
        Draw(capturePath: null);
    }

    /// <summary>
    /// When set, each frame steps the world by this many seconds instead of the real time that passed, so a
    /// measuring tool gives every frame the same game work however long the drawing took.
    /// </summary>
    public float? StepSeconds { get; set; }

    /// <summary>Draws the world as it stands again, without reading input or stepping it.</summary>
    public void Redraw() => Draw(capturePath: null);

    private void HoldFrameRate()
    {
        var target = Math.Max(1, GameTime.TargetFrameRate);
        if (target == _appliedFrameRate)
            return;
        Raylib.SetTargetFPS(target);
        _appliedFrameRate = target;
    }

    private static void UpdateScreen()
    {
        Screen.Width = Math.Max(1, Raylib.GetRenderWidth());
        Screen.Height = Math.Max(1, Raylib.GetRenderHeight());
        Screen.Scale = Math.Max(1f, Raylib.GetWindowScaleDPI().X);
    }

    private void Draw(string? capturePath)
    {
        Raylib.BeginDrawing();
        Renderer.Render(Screen.Width, Screen.Height);
        if (capturePath is not null)
            SaveFramebuffer(capturePath);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (_renderer is null)
            return;
        AppInfo.Quit(); // the quit hooks run once, also when the game quit first
        _renderer.Dispose();
        _renderer = null;
        Raylib.CloseWindow();
    }
}
