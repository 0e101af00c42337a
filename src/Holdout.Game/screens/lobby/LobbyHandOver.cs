namespace Holdout.Game;

/// <summary>
/// Where the start-up road hands over to the lobby. Until the lobby screen exists the player sees the
/// lobby's street with a toast; delete the stand-in branch when "MainUI" is built.
/// </summary>
public static class LobbyHandOver
{
    private const string Lobby = "MainUI";

    public static void Open(UIManager ui)
    {
        if (UIManager.HasController(Lobby))
        {
            ui.PushUI(UIPackageType.MainUI, Lobby, false);
            return;
        }
        ui.ShowReminderWindow("Logged in. The lobby is on its way.", 3f);
    }
}
