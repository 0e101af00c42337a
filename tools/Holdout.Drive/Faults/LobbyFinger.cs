using System.Numerics;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// A player in the lobby who checks that the game answers: taps the energy bar, whose query opens the energy
/// window, and closes the window again. Taps only where a touch reaches the button, as <see cref="ScreenPilot"/>.
/// </summary>
public sealed class LobbyFinger(Action frame)
{
    private readonly ScreenPilot pilot = new();

    public static bool InLobby =>
        UIManager.Instance is { } ui
        && ui.UICtrlStack.Count > 0
        && ui.UICtrlStack[^1] is UI_MainUI_Ctrl
        && !EnergyOpen
        && !RetryDialogOpen
        && !LessonOpen;

    /// <summary>A lesson's overlay, whose shade covers the lobby but for the control it points at.</summary>
    public static bool LessonOpen =>
        UIManager.Instance?.GetUIControl<UI_GuideUI_Ctrl>() is not null;

    public static bool EnergyOpen => UIManager.Instance?.GetUIControl<UI_Energy_Ctrl>() is not null;

    /// <summary>The login time-out's dialog, whose confirm logs in again.</summary>
    public static bool RetryDialogOpen =>
        UIManager.Instance?.GetUIControl<UI_PopupWindow_Ctrl>() is not null;

    public static int Pending => NetworkManager.Instance.PendingCount;

    /// <summary>What the profile says of the account: what no fault may change.</summary>
    public static string Account()
    {
        var data = ProfileManager.Instance.MyPlayerData;
        return $"{data.BaseInfo?.UniqueId} level {data.BaseInfo?.CurLevelId} gold {data.MoneyInfo?.Gold} diamonds {data.MoneyInfo?.Diamond} heroes {data.RoleInfoList.Count} guns {data.WeaponInfoList.Count}";
    }

    /// <summary>
    /// The same of the player's account as the server stored it in <paramref name="serverFolder"/>: what the
    /// game shows comes from the pushes to its own connection, so a change made to the account elsewhere
    /// (by rubbish on another connection) shows only here.
    /// </summary>
    public static string StoredAccount(string serverFolder)
    {
        var uniqueId = ProfileManager.Instance.MyPlayerData.BaseInfo?.UniqueId ?? "";
        if (StoredProfile.Read(serverFolder, uniqueId) is not { } data)
            return $"{uniqueId} not stored";
        return $"{data.BaseInfo?.UniqueId} level {data.BaseInfo?.CurLevelId} gold {data.MoneyInfo?.Gold} diamonds {data.MoneyInfo?.Diamond} heroes {data.RoleInfoes.Count} guns {data.WeaponInfoes.Count}";
    }

    /// <summary>Taps the lobby's energy bar; false when it is not where a touch reaches it.</summary>
    public bool TapEnergy() =>
        UIManager.Instance?.GetUIControl<UI_MainUI_Ctrl>()?.rootCom is { } lobby
        && Tap(lobby, "TouchArea");

    /// <summary>Taps the confirm button of the dialog on top.</summary>
    public bool TapConfirm() =>
        UIManager.Instance?.GetUIControl<UI_PopupWindow_Ctrl>()?.rootCom is { } dialog
        && Tap(dialog, "ConfirmBtn");

    public bool TapClose() => EnergyWindow is { } window && Tap(window, "CloseBtn");

    private static GComponent? EnergyWindow =>
        UIManager.Instance?.GetUIControl<UI_Energy_Ctrl>()?.rootCom;

    /// <summary>Whether the energy window is up far enough for its close button to take a touch.</summary>
    private static bool CloseReachable =>
        EnergyWindow is { } window && Reachable(window, "CloseBtn") is not null;

    /// <summary>Steps frames until <paramref name="done"/> holds; false when <paramref name="frames"/> ran out.</summary>
    public bool Until(Func<bool> done, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (done())
                return true;
            frame();
        }
        return done();
    }

    /// <summary>A whole round: the window opens on its reply and closes again, back to the bare lobby.</summary>
    public string? Round(int frames = 600)
    {
        if (!Until(() => InLobby && Pending == 0, frames))
            return $"the lobby is not up ({Screens.Key()}, {Pending} pending)";
        if (!TapEnergy())
            return $"the energy bar cannot be touched ({Screens.Key()}, {Covering()})";
        if (!Until(() => EnergyOpen, frames))
            return $"the energy window did not open ({Screens.Key()}, {Pending} pending)";
        return Close(frames);
    }

    /// <summary>Closes the energy window and waits for the bare lobby.</summary>
    public string? Close(int frames = 600)
    {
        // The window shows from its first update, a frame after it opens.
        Until(() => Pending == 0 && CloseReachable, frames);
        if (!TapClose())
            return "the energy window has no close button to touch";
        return Until(() => InLobby, frames)
            ? null
            : $"the lobby did not come back ({Screens.Key()})";
    }

    /// <summary>What a touch at the energy bar's middle meets instead, for the report.</summary>
    private static string Covering()
    {
        if (
            UIManager.Instance?.GetUIControl<UI_MainUI_Ctrl>()?.rootCom is not { } lobby
            || ScreenPilot.Find(lobby, "TouchArea").FirstOrDefault() is not { } bar
        )
            return "no energy bar";
        var hit = GRoot.Instance.HitObject(bar.LocalToRoot(bar.Size / 2f));
        var path = new List<string>();
        for (var o = hit; o is not null and not GRoot; o = o.Parent)
            path.Add(o.Name);
        return path.Count == 0 ? "nothing there" : $"meets {string.Join(" in ", path)}";
    }

    /// <summary>Where a touch meets the named control's middle, or null when something else takes it.</summary>
    private static Vector2? Reachable(GComponent parent, string name)
    {
        var button = ScreenPilot.Find(parent, name).FirstOrDefault();
        if (button is null)
            return null;
        var centre = button.LocalToRoot(button.Size / 2f);
        return ScreenPilot.Reaches(button, centre) ? centre : null;
    }

    private bool Tap(GComponent parent, string name)
    {
        if (Reachable(parent, name) is not { } centre)
            return false;
        pilot.TapAt(centre, name);
        frame();
        pilot.Lift();
        frame();
        return true;
    }
}
