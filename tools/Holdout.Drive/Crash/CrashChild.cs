using System.Globalization;
using Holdout.Desktop;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Drive.Crash;

/// <summary>
/// The game that <see cref="CrashCommand"/> kills: the road of <c>./drive play --to N</c>, by touches alone,
/// telling its parent on stdout where it is. Each time the place changes while no request is on the wire it
/// stops between two frames and waits for "go" on stdin, so that a kill there finds the account exactly as the
/// client last saw it acknowledged.
/// </summary>
public static class CrashChild
{
    /// <summary>The environment variable that makes <c>./drive crash</c> the child.</summary>
    public const string Variable = "HOLDOUT_CRASH_CHILD";

    private const int StuckFrames = 60 * 90;
    private const int LimitFrames = 60 * 60 * 120;

    /// <summary>
    /// The headless game of <see cref="GameRun"/> over the content the parent built once, so that a restart
    /// costs what a player's start costs.
    /// </summary>
    public static int Run(DriveOptions options, int to)
    {
        var paths = new GamePaths(RepoPaths.Content, BuildFolder, options.DataFolder());
        Utils.SharedRandom = new Random(options.Seed);
        using var game = new HeadlessGame(paths, options.Seed);
        var where = "";
        var road = new PlayRoad(
            to,
            () =>
            {
                game.Run(1);
                where = Report(where);
            },
            photograph: null
        );
        var verdict = road.Run(StuckFrames, LimitFrames);
        foreach (var line in road.Lines)
            Console.WriteLine(line);
        return verdict;
    }

    /// <summary>Where the content is built, by the parent before the first start.</summary>
    public static string BuildFolder => Path.Combine(RepoPaths.Root, GamePaths.RepositoryBuild);

    /// <summary>Prints the place when it changed, and there waits for the parent while the client is idle.</summary>
    private static string Report(string before)
    {
        var now = Where();
        if (now == before)
            return now;
        var idle = NetworkManager.Instance is not { PendingCount: > 0 };
        Console.WriteLine(CrashLine.Format(idle ? "pause" : "state", now, Account()));
        if (idle)
            Console.In.ReadLine(); // "go"; at the end of input the game plays on
        return now;
    }

    /// <summary>The client's copy of the account; zeros before the first profile arrives.</summary>
    private static CrashAccount Account()
    {
        if (!ProfileManager.Exists)
            return new CrashAccount(0, 0, 0);
        var data = ProfileManager.Instance.MyPlayerData;
        return new CrashAccount(
            (int)(data.BaseInfo?.CurLevelId ?? 0),
            data.MoneyInfo?.Gold ?? 0,
            data.MoneyInfo?.Diamond ?? 0
        );
    }

    /// <summary>
    /// " on NAME": the control a touch in the middle of the lesson's hole reaches, read through the overlay, or
    /// " on nothing"; empty in a battle, where the dark layer lets touches through, and while no hole is cut.
    /// </summary>
    private static string UnderHole(UI_GuideUI_Ctrl overlay)
    {
        var black = overlay.pCom.m_Black;
        if (
            UI_GuideUI_Ctrl.IsInBattle(overlay.guideID)
            || !black.IsShown
            || black.Mask is not { IsShown: true } hole
        )
            return "";
        var centre = hole.LocalToRoot(hole.Size / 2f);
        var touchable = overlay.pCom.Touchable;
        overlay.pCom.Touchable = false;
        var below = Holdout.Toolkit.GRoot.Instance.HitObject(centre);
        overlay.pCom.Touchable = touchable;
        for (var o = below; o is not null and not Holdout.Toolkit.GRoot; o = o.Parent)
            if (o is Holdout.Toolkit.GButton || !o.OnClick.IsEmpty)
                return " on " + (string.IsNullOrEmpty(o.Name) ? o.GetType().Name : o.Name);
        return " on nothing";
    }

    private static string Where()
    {
        if (UI_GuideUI_Ctrl.instance is { guideID: var step and not 0 } overlay)
            return "lesson " + step.ToString(CultureInfo.InvariantCulture) + UnderHole(overlay);
        var ui = UIManager.Instance;
        if (ui?.IsUIShow("RogueTips") == true)
            return "notice RogueTips";
        if (ui?.GetUIControl<UI_Settlement_Ctrl>() is not null)
            return "result";
        if (
            BattleFront.Current.CurPlayer is { InActiveState: true }
            && ui?.GetUIControl<UI_VirtualController_Ctrl>() is not null
        )
            return "battle";
        return ui is { UICtrlStack.Count: > 0 }
            ? ui.UICtrlStack[^1].GetType().Name.Replace("UI_", "").Replace("_Ctrl", "")
            : World.ActiveScene.Name;
    }
}
