using Holdout.Contracts.AvatarInfo;

namespace Holdout.Game;

/// <summary>Where the start-up road and the end of a battle hand over to the lobby.</summary>
public static class LobbyHandOver
{
    public static void Open(UIManager ui) => ui.PushUI(UIPackageType.MainUI, "MainUI", false);

    /// <summary>Pushes the lobby, which follows <paramref name="redirect"/> when it starts.</summary>
    public static void Open(UIManager ui, RedirectType redirect)
    {
        if (ui.PushUI(UIPackageType.MainUI, "MainUI", false) is UI_MainUI_Ctrl lobby)
            lobby.setRedirect(redirect);
    }

    /// <summary>The result screen's ways out, for those screens that exist.</summary>
    public sealed class FromSettlement : ISettlementLinks
    {
        public void ShowGuide(uint step, System.Numerics.Vector3 anchor) =>
            GuideOverlay.Show(step, anchor);

        public void ShowGuide(
            uint step,
            System.Numerics.Vector3 anchor,
            System.Numerics.Vector2 control
        ) => GuideOverlay.Show(step, anchor, control);

        public void ShowLuckyBox(List<CommodityInfo> luckyRewards)
        {
            if (
                UIManager.Instance?.PushUI(UIPackageType.StoneSettlement, "StoneSettlement")
                is UI_StoneSettlement_Ctrl lucky
            )
                lucky.ShowReward(luckyRewards);
        }

        public void OpenLobby(RedirectType redirect)
        {
            if (UIManager.Instance is { } ui)
                Open(ui, redirect);
        }
    }
}
