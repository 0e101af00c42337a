using System.Collections;
using Holdout.Engine;
using Holdout.Game.Ads;

namespace Holdout.Game;

// Closing, resuming a paused battle and leaving it for the lobby.
public sealed partial class UI_Setting_Ctrl
{
    private const string LobbyScene = "EntryScene";

    private static LevelManager? Director => LevelManager.Instance;

    private void OnClose()
    {
        if (type == InBattle)
            Resume();
        PlaySound(Back);
        HideUI();
    }

    private void OnContinue()
    {
        ReportPause();
        PlaySound(Click);
        MsgDispatcher.SendLogicMsg(this, MsgType.GameResumeUI, MsgDispatcher.EmptyParams);
        HideUI();
    }

    /// <summary>The battle HUD counts down, then resumes the battle.</summary>
    private void Resume()
    {
        ReportPause();
        MsgDispatcher.SendLogicMsg(this, MsgType.GameResumeUI, MsgDispatcher.EmptyParams);
    }

    private static void ReportPause() =>
        DotManager.Instance.BattleMap(Director?.CurLevelID ?? 0, 2, 0, 0, "闯关");

    /// <summary>
    /// Resumes time first, so that the lobby loads at full speed, then ends the battle without settling it. The
    /// battle's music is forgotten before the resume, which would otherwise start it again on the way out.
    /// </summary>
    private void BackToLobby()
    {
        AudioManager.Instance?.ClearPerMusicAudioID();
        MsgDispatcher.SendLogicMsg(this, MsgType.GameResume, MsgDispatcher.EmptyParams);
        PlaySound(Click);
        HideUI();
        var ui = Ui;
        ui?.HideUI("VirtualController");
        ui?.DestroyNormalForms();
        ui?.PopAllUI();
        ExitBattle();
        TaskManager.Instance?.CreateTask(LoadScene(LobbyScene), OnLobbyLoaded, true);
    }

    /// <summary>Ends a campaign or sausage battle without settling it; any other mode has a pause window of its own.</summary>
    private static void ExitBattle()
    {
        switch (Director)
        {
            case { CurGameMode: GameMode.PVE } director:
                director.PVEExitGame();
                break;
            case { CurGameMode: GameMode.Sausage } director:
                director.SausageExitGame();
                break;
        }
    }

    /// <summary>Replaces the scene; ends on the second frame after the first frame on which the load is seen done.</summary>
    public IEnumerator LoadScene(string sceneName)
    {
        var load = SceneLoader.LoadAsync(sceneName);
        var seen = false;
        while (true)
        {
            yield return null;
            if (seen)
            {
                yield return null;
                yield break;
            }
            seen = load.IsDone;
        }
    }

    /// <summary>A task that belongs to the task runner: it outlives this window, and a stopped one opens nothing.</summary>
    private static void OnLobbyLoaded(bool stopped, FrameTask task)
    {
        if (stopped || UIManager.Instance is not { } ui)
            return;
        ui.LoadPackage(UIPackageType.OutGameCommon, false);
        ui.PushUI(UIPackageType.MainUI, "MainUI", false);
    }
}
