namespace Holdout.Game;

/// <summary>Where the start-up road hands over to the lobby.</summary>
public static class LobbyHandOver
{
    public static void Open(UIManager ui) => ui.PushUI(UIPackageType.MainUI, "MainUI", false);
}
