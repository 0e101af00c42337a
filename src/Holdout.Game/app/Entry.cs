using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// Start-up, on the first scene "Entry": builds the long-lived managers in a fixed order, opens the
/// start-up screen over the black background, reads the text table alone and then announces
/// <see cref="MsgType.InitFinish"/> (after the intro comic on the first launch). Running again after a
/// logout finds every manager alive and only repeats the set-up calls.
/// </summary>
public sealed partial class Entry : Behaviour, IMsgSender, IMsgReceiver
{
    private const int TargetFrameRate = 60;

    protected override void OnCreate()
    {
        GameTime.TargetFrameRate = TargetFrameRate;
        PersistentSingleton<SystemManager>.CreateInstance();
        PersistentSingleton<ConfigLoader>.CreateInstance();
        StartUI();
        PersistentSingleton<TaskManager>.CreateInstance();
        TaskManager.Instance!.Init();
        PersistentSingleton<LevelManager>.CreateInstance();
        LevelManager.Instance!.Init();
        PersistentSingleton<NetworkManager>.CreateInstance();
        NetworkManager.Instance!.Init();
        ADManager.Instance.Init();
        Singleton<DotManager>.CreateInstance();
        LocalSaveManager.LoadSetting();
        PersistentSingleton<MailManager>.CreateInstance();
        MailManager.Instance!.Init();
        OpenScreen(UIPackageType.Splash, "Splash");
    }

    protected override void OnStart() => Init();

    public void Init()
    {
        Log.Info("Init Valdrin SDK");
        FinishInitialize();
    }

    /// <summary>Reads the text table by itself; the start-up screen asks for the others later.</summary>
    public void FinishInitialize() =>
        ConfigManager.Instance.Read(ConfigLoader.Instance!, ConfigType.TextConfig, OnTextsLoaded);

    private void OnTextsLoaded()
    {
        if (LocalSaveManager.Load(SaveType.Comic) != 0 || !UIManager.HasController("Comic"))
            MsgDispatcher.SendLogicMsg(this, MsgType.InitFinish, new List<object>());
        else
            UIManager.Instance!.PushUI(UIPackageType.Comic, "Comic");
    }

    private static void StartUI()
    {
        PersistentSingleton<UIManager>.CreateInstance();
        var ui = UIManager.Instance!;
        ui.Init(1080, 1920);
        ui.LoadPackage(UIPackageType.Common, true);
        ui.LoadPackage(UIPackageType.OutGameCommon, true);
        ui.PushCommonBg();
    }
}
