namespace Holdout.Game;

/// <summary>The currency toast: coins or diamonds fly in with the amount; its end is announced with the page.</summary>
public sealed class UI_GetCurrency_Ctrl : UI_Base_Ctrl, IMsgSender
{
    public OutGameCommon.UI_GetCurrency pCom = null!;

    protected override void OnCreate() =>
        pCom = Create(OutGameCommon.UI_GetCurrency.CreateInstance)!;

    /// <summary><paramref name="page"/>: "money" (gold), "gold" (diamonds) or "bpExp" (battle-pass experience).</summary>
    public void SetType(string page, uint num)
    {
        pCom.m_type.SelectedPage = page;
        pCom.m_text.SetVar("num", num.ToString()).FlushVars();
        PlaySound(page == "money" ? "sfx_ui_buy_money" : "sfx_ui_buy_gold");
        pCom.m_1.Play(() =>
        {
            MsgDispatcher.SendLogicMsg(this, MsgType.GetCurrency, new List<object> { page });
            UIManager.Instance?.HideUI("GetCurrency");
        });
    }
}
