using System.Collections;
using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game;

// The guest login and, once it is accepted, the lobby scene behind the progress bar.
public sealed partial class UI_Splash_Ctrl
{
    private const string LobbyScene = "EntryScene";

    /// <summary>Frames waited after the scene load is done, so that its objects have run their first frame.</summary>
    private const int SettleFrames = 2;

    /// <summary>Players up to this newest level get the low-frame-rate watcher.</summary>
    private const uint LastWatchedLevel = 103;

    /// <summary>
    /// Connects (blocking) and sends the login. A failed connection is logged and offers the retry dialog,
    /// whose confirm tries the same login again. A blank identity is only logged: a retry could only fail
    /// again, and the dialog, which cannot be closed, would cover the account field where one is typed.
    /// </summary>
    public void Login(bool isGuest, bool isForce)
    {
        var network = NetworkManager.Instance;
        if (string.IsNullOrWhiteSpace(uuid))
        {
            Log.Error("Login Failed");
            return;
        }
        if (!network.ConnectGameServer())
        {
            Log.Error("Login Failed");
            OfferRetry(() => Login(isGuest, isForce));
            return;
        }
        try
        {
            network.LoginReq(uuid, false, false, null, "", isForce, isGuest);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Failed to connect server");
        }
    }

    /// <summary>This platform has no Sign in with Apple, so the path stops at once.</summary>
    public void InitAppleLogin() { }

    private void OnLogin(List<object> objList)
    {
        pCom.m_DebugGroup.Visible = false;
        pCom.m_State.SelectedPage = "Loading";
        TaskManager.Instance!.CreateTask(LoadScene(LobbyScene), OnLobbyLoaded, true);
        DotManager.Instance.Login(uuid);
        if (ProfileManager.Exists && ProfileManager.Instance.MyPlayerData.BaseInfo is { } info)
            DotManager.Instance.SetCustomerUserId(
                info.AvatarId.ToString(CultureInfo.InvariantCulture)
            );
    }

    private IEnumerator LoadScene(string sceneName)
    {
        var load = SceneLoader.LoadAsync(sceneName);
        while (!load.IsDone)
        {
            pCom.m_LoadingBar.Value = load.Progress * 100;
            yield return null;
        }
        pCom.m_LoadingBar.Value = 100;
        for (var i = 0; i < SettleFrames; i++)
            yield return null;
    }

    private static void OnLobbyLoaded(bool stopped, FrameTask task)
    {
        if (stopped)
            return;
        var ui = UIManager.Instance!;
        ui.DestroyNormalForms();
        ui.PopAllUI();
        LobbyHandOver.Open(ui);
        if (
            ProfileManager.Exists
            && ProfileManager.Instance.MyPlayerData.BaseInfo is { } info
            && info.CurLevelId <= LastWatchedLevel
        )
            MakeFrameRateWatcher();
    }

    /// <summary>
    /// The watcher survives scene loads, so a login after a logout finds the one of the first login; a second
    /// would count the same frames and show its hint twice.
    /// </summary>
    private static void MakeFrameRateWatcher()
    {
        if (World.Find<FPS>() is not null)
            return;
        if (Assets.Library is not null && Assets.Load<SceneObject>("Prefab/FPS") is { } template)
            Templates.Instantiate(template, null, null, null);
        else
            new SceneObject("FPS").AddComponent<FPS>();
    }
}
