namespace Holdout.Game;

// Gift packs and the live-ops entries. Until they are written the buttons keep
// their designed state: live-ops entries hidden. The queries the lobby sends for them are real.
public sealed partial class UI_MainUI_Ctrl
{
    /// <summary>The quest list refreshed without opening the quest screen.</summary>
    public void CheckQuest() => Net.GetQuest(false);

    /// <summary>The silent daily sign-in.</summary>
    public void CheckMonthlySignIn() => Net.DailySignIn(false, false);

    public void CheckDiscountShop() { }

    public void CheckMonthlySignInRemind() { }

    public void InitRollGameBtn() { }

    public void InitBattlePassBtn() { }

    public void InitGift() { }

    public void UpdateGift() { }

    public void InitNeon() { }

    public void UpdateBlackMarketTime() { }

    public void RefreshSecretMarket(List<object> paramList) { }

    public void QueryRollGameInfo(List<object> paramList) { }

    public void OnDailySignIn(List<object> paramList) { }

    public void UpdateShopGift(List<object> paramList) { }

    public void GoToRoll() { }

    public void GoToDiscountShop() { }
}
