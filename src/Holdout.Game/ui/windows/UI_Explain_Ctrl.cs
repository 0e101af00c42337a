namespace Holdout.Game;

/// <summary>The rule popup of help buttons; closed by its close or confirm button.</summary>
public sealed class UI_Explain_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    private const string WindowName = "Explain";

    public OutGameCommon.UI_Explain pCom = null!;

    protected override void OnCreate() => pCom = Create(OutGameCommon.UI_Explain.CreateInstance)!;

    protected override void OnStart()
    {
        var comp = pCom.m_ExplainComp;
        comp.m_CloseBtn.OnClick.Add(() => Close("ui_btn_back"));
        comp.m_ConfirmBtn.OnClick.Add(() => Close("ui_btn_click"));
    }

    public void SetContent(string text) => pCom.m_ExplainComp.m_content.m_content.Text = text;

    /// <summary>A help button's answer: the popup opened with <paramref name="text"/>, and the click.</summary>
    public static void Explain(string text)
    {
        UIManager
            .Instance?.ShowUI<UI_Explain_Ctrl>(UIPackageType.OutGameCommon, WindowName)
            .SetContent(text);
        PlaySound("ui_btn_click");
    }

    private static void Close(string sound)
    {
        UIManager.Instance?.HideUI(WindowName);
        PlaySound(sound);
    }
}
