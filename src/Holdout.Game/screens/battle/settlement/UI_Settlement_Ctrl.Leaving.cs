using Holdout.Game.Ads;

namespace Holdout.Game;

// The buttons, and the way back to the lobby that ends the battle.
public sealed partial class UI_Settlement_Ctrl
{
    private bool leaving;

    private void BindEvent()
    {
        pCom.m_HomeBtn.OnClick.Add(() => Leave("ui_btn_back", ChapterRewardOr(RedirectType.None)));
        Lose.m_BackBtn.OnClick.Add(() => Leave("ui_btn_back", RedirectType.None));
        Win.m_NextBtn0.OnClick.Add(Next);
        Win.m_NextBtn1.OnClick.Add(Next);
        Win.m_AdBtn.OnClick.Add(() =>
        {
            PlaySound("ui_btn_click");
            ADManager.Instance.ShowRewardAd(ADType.Settle, null);
        });
        Win.m_LuckyRewardBtn.OnClick.Add(() =>
        {
            PlaySound("ui_btn_click");
            SettlementLinks.Current.ShowLuckyBox(luckyRewards ?? []);
        });
        Lose.m_ReviveButton.OnClick.Add(OnReviveClick);
        Lose.m_ReviveADButton.OnClick.Add(OnReviveAdClick);
        var direct = Lose.m_Direct;
        Redirect(direct.m_RoleItem, RedirectType.Character);
        Redirect(direct.m_ShopItem, RedirectType.Shop);
        Redirect(direct.m_WeaponItem, RedirectType.Weapon);
    }

    private void Redirect(Settlement.UI_GoItem item, RedirectType redirect) =>
        item.m_GoButton.OnClick.Set(() => Leave("ui_btn_click", redirect));

    private void Next() => Leave("ui_btn_click", ChapterRewardOr(RedirectType.LevelSelect));

    /// <summary>A finished chapter with its reward still to take sends the lobby there first.</summary>
    private static RedirectType ChapterRewardOr(RedirectType otherwise) =>
        Battle is { } battle && battle.ChapterFinish() && battle.HasChapterUnlockReward()
            ? RedirectType.ChapterReward
            : otherwise;

    private void Leave(string sound, RedirectType redirect)
    {
        PlaySound(sound);
        BackToMain(redirect);
    }

    /// <summary>Fades the screen out, then ends the battle and loads the lobby; only the first call leaves.</summary>
    public void BackToMain(RedirectType redirect)
    {
        if (leaving)
            return;
        leaving = true;
        pCom.m_t1.PlayReverse(() => SettlementExit.Leave(redirect));
    }

    /// <summary>A settlement the server refused leaves for the lobby; its code's text is already on screen.</summary>
    private void OnGameEnd(List<object> _)
    {
        if (!Settled && Battle?.CurGameMode == GameMode.PVE)
            BackToMain(RedirectType.None);
    }
}
