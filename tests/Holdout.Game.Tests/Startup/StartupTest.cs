using Holdout.ContentBuild.Tables;
using Holdout.Desktop;
using Holdout.Game.Net;
using Holdout.Tests.Support;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Startup;

/// <summary>
/// The whole game booted headless over the repository's content, from a fresh data folder, with tables baked
/// once per run into a build folder of its own.
/// </summary>
public abstract class StartupTest : GameTest
{
    private static readonly Lazy<string> BakedBuild = new(Bake);
    private HeadlessGame? _game;

    protected readonly string Data = Path.Combine(
        Path.GetTempPath(),
        "holdout-startup-" + Guid.NewGuid().ToString("N")
    );

    protected StartupTest()
    {
        UIToolkit.Reset();
        NetworkManager.Reset();
        Profile.ProfileManager.Reset();
        Directory.CreateDirectory(Data);
    }

    protected GamePaths Paths => new(ContentDir, BakedBuild.Value, Data);

    protected HeadlessGame Game => _game ?? throw new InvalidOperationException("not booted");

    protected static string ContentDir => RepoFolder.Content;

    protected HeadlessGame Boot() => _game = new HeadlessGame(Paths);

    /// <summary>Shuts the game and its built-in server down and boots both again over the same data folder.</summary>
    protected HeadlessGame Reboot()
    {
        Game.Dispose();
        NetworkManager.Reset();
        Profile.ProfileManager.Reset();
        Engine.World.Reset();
        MsgDispatcher.Reset();
        UIToolkit.Reset();
        return Boot();
    }

    protected static UIManager Ui => UIManager.Instance!;

    protected static UI_Splash_Ctrl? Splash => UIManager.Instance?.GetUIControl<UI_Splash_Ctrl>();

    protected static bool DialogOpen => UIManager.Instance?.IsUIShow("PopupWindow") ?? false;

    /// <summary>A press and release at the middle of <paramref name="target"/>, as the window would send it.</summary>
    protected static void Tap(GObject target)
    {
        var at = GRoot.Instance.RootToScreen(target.LocalToGlobal(target.Size / 2));
        Engine.TouchInput.Send(new Engine.TouchEvent(1, Engine.TouchPhase.Began, at));
        Engine.TouchInput.Send(new Engine.TouchEvent(1, Engine.TouchPhase.Ended, at));
    }

    protected void ConfirmDialog()
    {
        var dialog = Ui.GetUIControl<UI_PopupWindow_Ctrl>()!;
        Tap(dialog.pCom.m_PopupWindow.m_ConfirmBtn);
    }

    public override void Dispose()
    {
        _game?.Dispose();
        Ads.DotManager.Reset();
        NetworkManager.Reset();
        Profile.ProfileManager.Reset();
        try
        {
            base.Dispose();
        }
        finally
        {
            UIToolkit.Reset();
            Directory.Delete(Data, true);
        }
    }

    private static string Bake()
    {
        var build = Path.Combine(
            Path.GetTempPath(),
            $"holdout-startup-build-{Environment.ProcessId}"
        );
        // the run's one bake goes when the test process ends
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(build))
                Directory.Delete(build, true);
        };
        var errors = TableBaker.BakeAll(ContentDir, Path.Combine(build, GameBoot.TablesGroup));
        if (errors.Count > 0)
            throw new InvalidOperationException(string.Join('\n', errors));
        return build;
    }
}
