using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The notice that the server refused an old client: page "Force" when an update is required, "Unforce" when it
/// is only offered. The store buttons open the store page and leave the notice open; continuing closes it and
/// sends the start-up screen's guest login again.
/// </summary>
public sealed class UI_UpdateWindow_Ctrl : UI_Base_Ctrl, IWindowArgs
{
    /// <summary>The system table's row whose text is the store page's address.</summary>
    private const uint StorePageRow = 6;

    private const uint NoticeText = 71;

    public UpdateWindow.UI_UpdateWindow pCom = null!;

    protected override void OnCreate()
    {
        pCom = Create(UpdateWindow.UI_UpdateWindow.CreateInstance)!;
        pCom.m_ConfirmBtn0.OnClick.Add(GoToUpdate);
        pCom.m_ConfirmBtn1.OnClick.Add(GoToUpdate);
        pCom.m_ContinueBtn.OnClick.Add(OnContinue);
    }

    /// <summary>The login reply opens the notice with one value: whether the update is forced.</summary>
    public void SetArgs(object?[] args) => SetType(args is [true, ..]);

    public void SetType(bool isForce)
    {
        pCom.m_type.SelectedPage = isForce ? "Force" : "Unforce";
        pCom.m_UpdateCom.m_Content.m_text.Text = TextUtils.GetTextByID(NoticeText);
    }

    /// <summary>The game's store page, in the browser.</summary>
    public void GoToUpdate() =>
        AppInfo.OpenUrl(
            ConfigManager.Instance.SystemConfigModel.GetConfig(StorePageRow)?.StringParam
        );

    private static void OnContinue()
    {
        var ui = UIManager.Instance;
        ui?.HideUI("UpdateWindow");
        ui?.GetUIControl<UI_Splash_Ctrl>()?.Login(true, false);
    }
}
