using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// The rating prompt: a title in two lines, the rating button above and "not now" below. Opening it marks the
/// question as asked on this device, so whichever button is pressed it is never asked again.
/// </summary>
public sealed class UI_HighOpinion_Ctrl : UI_Base_Ctrl
{
    private const string PackageName = "HighOpinion";

    /// <summary>The system table's row whose text is the store page's address, where the rating is given.</summary>
    private const uint StorePageRow = 6;

    public HighOpinion.UI_HighOpinion pCom = null!;

    protected override void OnCreate()
    {
        pCom = Create(HighOpinion.UI_HighOpinion.CreateInstance)!;
        var content = pCom.m_content;
        var ui = UIManager.Instance!;
        content.m_titleText.Url = ui.GetURLByLanguage(PackageName, "t1");
        content.m_titleText2.Url = ui.GetURLByLanguage(PackageName, "t2");
        content.m_upBtn.m_des.Url = ui.GetURLByLanguage(PackageName, "t3");
        content.m_downBtn.m_des.Url = ui.GetURLByLanguage(PackageName, "t4");
        Init();
    }

    public void Init()
    {
        LocalSaveManager.Save(SaveType.HighOpinion, 1);
        pCom.m_content.m_downBtn.OnClick.Add(() => UIManager.Instance?.HideUI(PackageName));
        pCom.m_content.m_upBtn.OnClick.Add(DownCallBack);
    }

    /// <summary>The rating button: the store page, where the rating is given, and the prompt closes.</summary>
    public void DownCallBack()
    {
        AppInfo.OpenUrl(
            ConfigManager.Instance.SystemConfigModel.GetConfig(StorePageRow)?.StringParam
        );
        UIManager.Instance?.HideUI(PackageName);
    }
}
