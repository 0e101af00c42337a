namespace Holdout.Game;

/// <summary>The tip of the result screens: an icon page and a text for a while, repeated like the toast.</summary>
public sealed class UI_PopUpTips_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    public OutGameCommon.UI_PopUpTips pCom = null!;

    protected override void OnCreate()
    {
        pCom = Create(OutGameCommon.UI_PopUpTips.CreateInstance)!;
        PlaySound("sfx_ui_alert");
    }

    /// <summary><paramref name="type"/> is the icon page ("endless", "none"); closes after <paramref name="duration"/> seconds.</summary>
    public void SetContent(string text, string type, float duration)
    {
        pCom.m_icon.SelectedPage = type;
        pCom.m_text.Text = text;
        Delay(duration, Hide);
    }

    public new void Hide() => UIManager.Instance?.HideUI("PopUpTips");
}
