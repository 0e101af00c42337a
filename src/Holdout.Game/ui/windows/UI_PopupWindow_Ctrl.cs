namespace Holdout.Game;

/// <summary>The confirmation dialog. Each <see cref="BindEvent"/> adds one more set of handlers; every button closes it.</summary>
public sealed class UI_PopupWindow_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    private const string WindowName = "PopupWindow";

    public Common.UI_PopupWindow pCom = null!;

    protected override void OnCreate()
    {
        pCom = Create(Common.UI_PopupWindow.CreateInstance)!;
        pCom.m_t0.Play();
    }

    public void SetTitle(string text) => pCom.m_PopupWindow.m_title.Text = text;

    public void SetContent(string text) => pCom.m_PopupWindow.m_content.Text = text;

    /// <summary>Confirm runs its callback, cancel and close run the other; the callback runs before the dialog closes.</summary>
    public void BindEvent(Action? ConfirmCallback, Action? CancelCallback)
    {
        var w = pCom.m_PopupWindow;
        w.m_ConfirmBtn.OnClick.Add(() => Answer(ConfirmCallback, "ui_btn_click"));
        Action cancel = () => Answer(CancelCallback, "ui_btn_back");
        w.m_CancelBtn.OnClick.Add(cancel);
        w.m_CloseBtn.OnClick.Add(cancel);
        w.m_Type.SelectedPage = CancelCallback is null ? "OneBtn" : "TwoBtn";
        w.m_ConfirmBtn.m_color.SelectedPage = "green";
        w.m_CloseBtn.Visible = true;
    }

    /// <summary>The confirm button's colour page ("green", "apple").</summary>
    public void SetConfirmBtnType(string type) =>
        pCom.m_PopupWindow.m_ConfirmBtn.m_color.SelectedPage = type;

    public void HideCloseBtn() => pCom.m_PopupWindow.m_CloseBtn.Visible = false;

    private static void Answer(Action? callback, string sound)
    {
        callback?.Invoke();
        PlaySound(sound);
        UIManager.Instance?.HideUI(WindowName);
    }
}
