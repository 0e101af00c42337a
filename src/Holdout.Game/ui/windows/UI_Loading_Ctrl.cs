using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// The scene-loading screen: a picture row chosen by the battle director's mode and level, a progress bar
/// fed by <see cref="MsgType.UpdateSceneLoadProgress"/>, the game muted after 0.5 s and full volume again
/// when it closes.
/// </summary>
public sealed partial class UI_Loading_Ctrl : UI_Base_Ctrl, IMsgReceiver, IMsgSender
{
    public Loading.UI_Loading pCom = null!;

    /// <summary>The picture package this screen loaded for itself, removed when it closes.</summary>
    public UIPackageType packageType;

    private bool _pictureLoaded;

    protected override void OnCreate()
    {
        pCom = Create(Loading.UI_Loading.CreateInstance)!;
        pCom.m_LoadingBar.Value = 0;
        if (ChoosePicture() is { } row)
            ShowPicture(row);
        Listen(MsgType.UpdateSceneLoadProgress, OnProgress);
        Delay(0.5f, Mute);
    }

    protected override void OnDestroyed()
    {
        AudioManager.Instance?.SetGlobalVolume(1);
        MsgDispatcher.SendLogicMsg(this, MsgType.EndLoading, new List<object>());
        if (_pictureLoaded)
            UIManager.Instance?.UnloadPackage(packageType, true);
        base.OnDestroyed();
    }

    private void ShowPicture(Run.Res.LoadingConfig row)
    {
        packageType = (UIPackageType)(row.Id + 2);
        UIManager.Instance?.LoadPackage(packageType, false);
        _pictureLoaded = true;
        var picture = UIPackage.GetItemURL(row.Icon, "Loading_pic");
        var description = TextUtils.GetTextByID(row.DescID);
        if (row.Type == 1)
        {
            pCom.m_type.SelectedIndex = 0;
            pCom.m_Loading1.m_Icon.Url = picture;
            pCom.m_Loading1.m_descript.Text = description;
            return;
        }
        pCom.m_type.SelectedIndex = 1;
        pCom.m_Loading2.m_Icon.Url = picture;
        pCom.m_Loading2.m_title.Text = TextUtils.GetTextByID(row.TitieID);
        pCom.m_Loading2.m_descript.Text = description;
    }

    private void OnProgress(List<object> paramList)
    {
        if (paramList.Count > 0 && paramList[0] is float progress)
            pCom.m_LoadingBar.Value = progress * 100;
    }

    private static void Mute() => AudioManager.Instance?.SetGlobalVolume(0);
}
