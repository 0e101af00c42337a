using Holdout.ContentBuild;
using Holdout.Desktop;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Profile;

namespace Holdout.Drive;

/// <summary>
/// The game's own screens, reached as a new player reaches them: the whole game runs with its built-in server
/// on a fresh data folder, in each language, and a finger taps its way to the screen before the picture:
/// "screen/splash-en", "screen/levelselect-ko", "screen/lobby-ja", "screen/hud-zh".
/// </summary>
public static class ScreenShots
{
    private static readonly (string Code, int Language)[] Languages = DriveOptions.Languages;

    /// <summary>
    /// A step of the way: wait until <c>Arrived</c>, let <c>Settle</c> frames play the openings, then tap <c>Tap</c>
    /// (none: this is the picture).
    /// </summary>
    private sealed record Step(
        Func<bool> Arrived,
        string? Tap = null,
        int Settle = 90,
        Action? Stage = null
    );

    /// <summary>
    /// A new player's level select holds the first lesson, which dims all but its start button; the lobby's
    /// picture is staged past it, as a player who has played the first levels sees the way back.
    /// </summary>
    private static void PastTheLesson() => UIManager.Instance?.HideUI("GuideUI");

    /// <summary>The level select past its lesson, staged by <paramref name="stage"/>.</summary>
    private static Action Past(Action stage) =>
        () =>
        {
            PastTheLesson();
            stage();
        };

    private static readonly (string Name, Step[] Way)[] Screens =
    [
        ("splash", [new(() => Open<UI_Splash_Ctrl>(), Settle: 12)]),
        ("levelselect", [new(() => Open<UI_LevelSelect_Ctrl>())]),
        (
            "levelselect-longest-name",
            [new(() => Open<UI_LevelSelect_Ctrl>(), Stage: Past(LongestLevel.Name))]
        ),
        (
            "levelselect-longest-story",
            [new(() => Open<UI_LevelSelect_Ctrl>(), Stage: Past(LongestLevel.Story))]
        ),
        (
            "lobby",
            [
                new(() => Open<UI_LevelSelect_Ctrl>(), "BackBtn", Stage: PastTheLesson),
                new(() => Open<UI_MainUI_Ctrl>()),
            ]
        ),
        (
            "hud",
            [
                new(() => Open<UI_LevelSelect_Ctrl>(), "EnterButton"),
                new(() =>
                    BattleFront.Current.CurPlayer is { InActiveState: true }
                    && Open<UI_VirtualController_Ctrl>()
                ),
            ]
        ),
        (
            "hud-longest-name",
            [
                new(() => Open<UI_LevelSelect_Ctrl>(), "EnterButton"),
                new(
                    () =>
                        BattleFront.Current.CurPlayer is { InActiveState: true }
                        && Open<UI_VirtualController_Ctrl>(),
                    Stage: LongestLevel.Banner
                ),
            ]
        ),
    ];

    private const int MaxFrames = 60 * 60;

    /// <summary>Frames after a stage: a level list that it fills plays its reveal.</summary>
    private const int StagedSettle = 60;

    private static string? _build;

    public static IEnumerable<GalleryShot> All()
    {
        foreach (var (name, way) in Screens)
        foreach (var (code, language) in Languages)
            yield return new(
                $"screen/{name}-{code}",
                () => null!,
                (host, file) => Road(host, file, way, language)
            );
    }

    private static bool Open<T>()
        where T : UI_Base_Ctrl => UIManager.Instance?.GetUIControl<T>() is not null;

    private static bool Road(DesktopHost host, string file, Step[] way, int language)
    {
        _build ??= Bake();
        var data = ScratchFolder.Make("holdout-screen-");
        using (
            var boot = GameBoot.Start(new GamePaths(RepoPaths.Content, _build, data), speaker: null)
        )
        {
            LocalSaveManager.Save(SaveType.Language, language);
            var finger = new ScreenPilot();
            var frames = 0;
            foreach (var step in way)
            {
                while (!step.Arrived())
                {
                    host.Frame();
                    if (++frames > MaxFrames)
                    {
                        Log.Error(
                            $"gallery: {Path.GetFileName(file)} never got past step {Array.IndexOf(way, step) + 1}"
                        );
                        return false;
                    }
                }
                host.Run(step.Settle);
                if (step.Stage is { } stage)
                {
                    stage();
                    host.Run(StagedSettle);
                }
                if (step.Tap is not { } name)
                    continue;
                if (!finger.Tap(name))
                {
                    Log.Error($"gallery: {Path.GetFileName(file)} finds no '{name}' to tap");
                    return false;
                }
                host.Run(2);
                finger.Lift();
            }
            TextFit.Check(Path.GetFileName(file));
            if (!host.Capture(file))
                return false;
        }
        World.Reset();
        return true;
    }

    private static string Bake()
    {
        var build = Path.Combine(RepoPaths.Root, GamePaths.RepositoryBuild);
        if (!ContentBuilder.Build(RepoPaths.Content, build))
            throw new InvalidOperationException("the content does not build");
        return build;
    }
}
