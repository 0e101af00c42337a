namespace Holdout.Game;

/// <summary>The end of a campaign battle's last screen: the battle is left and the lobby loaded.</summary>
public static class SettlementExit
{
    public const string LobbyScene = "EntryScene";

    public static void Leave(RedirectType redirect)
    {
        var ui = UIManager.Instance;
        ui?.PopAllUI();
        ui?.HideUI("GuideUI");
        ui?.HideUI("VirtualController");
        if (LevelManager.Instance is not { } battle)
            return;
        battle.PVEExitGame();
        battle.Load(
            LobbyScene,
            true,
            () =>
            {
                ui?.HideUI("Loading");
                ui?.LoadPackage(UIPackageType.OutGameCommon, false);
                SettlementLinks.Current.OpenLobby(redirect);
            },
            null
        );
    }
}
