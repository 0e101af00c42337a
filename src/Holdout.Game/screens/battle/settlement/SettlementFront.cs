using Holdout.Contracts.AvatarInfo;

namespace Holdout.Game;

/// <summary>
/// The battle front's result-screen members, for the game's front to forward to, and the way out of a
/// settlement the server refused: the server client then shows the code's text and announces the end of the
/// battle with no settlement behind it.
/// </summary>
public static class SettlementFront
{
    private static readonly Listener RefusalListener = new();

    private static UI_Settlement_Ctrl? Open =>
        UIManager.Instance?.GetUIControl<UI_Settlement_Ctrl>();

    public static bool HasSettlement => Open is not null;

    public static void SetSettlementType(
        string type,
        bool isSuperLevel,
        List<CommodityInfo>? luckyRewards
    )
    {
        if (Open is not { } screen)
            return;
        screen.SetLevelType(isSuperLevel);
        screen.SetType(type, luckyRewards);
    }

    public static void SetSettlementFailureType(GameEndType endType) =>
        Open?.SetFailureType(endType);

    public static void SetSettlementRewards(
        List<CommodityInfo> rewards,
        bool success,
        bool isFirst
    ) => Open?.SetRewards(rewards, success, isFirst);

    /// <summary>
    /// Listens for the end of campaign battles whose settlement never reached a result screen (a refused win, or a
    /// refused loss with no revive offer open) and leaves for the lobby. An open screen handles its own.
    /// </summary>
    public static void ListenForRefusals()
    {
        MsgDispatcher.UnregisterLogicMsg(RefusalListener, MsgType.GameEnd);
        MsgDispatcher.RegisterLogicMsg(RefusalListener, MsgType.GameEnd, OnGameEnd);
    }

    private static void OnGameEnd(List<object> _)
    {
        if (HasSettlement || LevelManager.Instance is not { InGame: true } battle)
            return;
        if (battle.CurGameMode == GameMode.PVE)
            SettlementExit.Leave(RedirectType.None);
    }

    private sealed class Listener : IMsgReceiver;
}
