using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// The first screen: waits for the text table (and the intro comic on a first launch), brings the tables of
/// the asset group "config" onto the device behind a progress bar, loads all of them, logs in as a guest with
/// the device identifier and, once the server accepts, loads the lobby scene and hands over to the lobby.
/// Every failure on that road offers the retry dialog; the screen never waits in silence. Only a blank account
/// typed into the developer's login controls is merely logged, as the controls are there to type another.
/// </summary>
public sealed partial class UI_Splash_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    public enum Phase
    {
        Wait = 0,
        Init = 1,
        Update = 2,
        LoadConfig = 3,
        Login = 4,
    }

    private const string PackageName = "Splash";
    public const string AppleUserIdKey = "AppleUserId";

    public Splash.UI_Splash pCom = null!;
    public long totalDownloadSize;
    public Holdout.Engine.Remote.AssetGroupOperation<long>? downloadDependencies;
    public string uuid = "";
    private Phase _phase = Phase.Wait;

    public Phase CurrentPhase => _phase;

    protected override void OnCreate()
    {
        pCom = Create(Splash.UI_Splash.CreateInstance)!;
        pCom.m_Warn.Url = UIPackage.GetItemURL(PackageName, "12");
        pCom.m_Logo.Url = UIManager.Instance!.GetURLByLanguage(PackageName, "logo");
        pCom.m_LoginBtn.OnClick.Add(OnClickLogin);
        pCom.m_Update.m_ConfirmBtn.OnClick.Add(OnClickConfirmUpdate);
        pCom.m_Update.m_CancleBtn.OnClick.Add(AppInfo.Quit);
        SetUpServerPicker();
        pCom.m_DebugGroup.Visible = StartupHost.ShowDebugLogin;
        pCom.m_LoadingBar.Value = 0;
        pCom.m_State.SelectedPage = "Init";
        Listen(MsgType.Login, OnLogin);
        Listen(MsgType.LoginFailed, OnLoginFailed);
        Listen(MsgType.InitFinish, OnInitFinish);
        uuid = GetDeviceID.GetID();
        pCom.m_t0.Play();
    }

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.Wait:
                WatchTextTable();
                break;
            case Phase.Update:
                ShowDownloadProgress();
                break;
            case Phase.LoadConfig:
                WatchTables();
                break;
        }
    }

    private void OnClickLogin()
    {
        uuid = pCom.m_AccountTxt.Text;
        Login(true, false);
    }

    private void OnClickConfirmUpdate() => StartRoutine(Download());

    private void OnInitFinish(List<object> objList)
    {
        _phase = Phase.Init;
        DotManager.Instance.OnInit(1, "进版画面", 1);
        StartGetDownloadSize();
    }

    /// <summary>Nothing in the game sends this message.</summary>
    private void OnLoginFailed(List<object> objList) { }

    public void StartGetDownloadSize() => StartRoutine(GetDownloadSize());

    public void StartDownload() => StartRoutine(Download());
}
