using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

// A campaign battle from the server's permission to start until the battle windows open.
public sealed partial class LevelManager
{
    private const float BeginDelay = 2f;

    /// <summary>Played for the first time, these levels are tutorials.</summary>
    private static readonly int[] GuideLevels =
    [
        101,
        102,
        103,
        104,
        106,
        107,
        201,
        205,
        207,
        301,
        401,
        501,
    ];

    /// <summary>The tutorial step each guide level starts with, and the button it points at ("" for none).</summary>
    private static readonly (int Level, uint Step, string Button)[] GuideSteps =
    [
        (101, 2010, ""),
        (102, 2070, "ChangeWeapon"),
        (106, 2150, "Grenade"),
        (201, 2210, ""),
        (207, 2260, ""),
        (301, 2290, "C4"),
        (401, 2320, ""),
        (501, 2340, ""),
    ];

    /// <summary>Sets up the battle's services and rows and loads the level behind the loading window.</summary>
    public void EnterPVEGame(int curLevelID, uint gachaId, bool experienceWeapon, bool isSuperLevel)
    {
        CurGameMode = GameMode.PVE;
        StopBgMusic();
        CreateBattleServices();
        InGame = true;
        Singleton<LockstepManager>.instance!.StartGame();
        CurLevelID = curLevelID;
        ExperienceWeapon = experienceWeapon;
        CurLevelConfig = ConfigManager.Instance.LevelConfigModel.GetConfig(curLevelID);
        CurBgMusicStr = CurLevelConfig?.Bgm;
        CurFootMusicStr = CurLevelConfig?.Footsteps;
        if (CurLevelConfig is not null)
            GameTime.TargetFrameRate = (int)CurLevelConfig.FrameRate;
        CurGachaConfig =
            gachaId != 0 && CurLevelConfig?.LevelType != 2
                ? ConfigManager.Instance.GachaConfigModel.GetConfig(gachaId)
                : null;
        IsGuideLevel =
            Array.IndexOf(GuideLevels, curLevelID) >= 0
            && curLevelID == BattleFront.Current.CurLevelId;
        Load(curLevelID, true, () => Delay(BeginDelay, EnterPVEGame));
    }

    /// <summary>
    /// The windows that <see cref="EnterPVEGame()"/> and <see cref="BeginPVE"/> will open, drawn ahead behind
    /// the loading window once the level is in, so that the battle's first frame does not draw them all. Not
    /// as the load starts: the lobby's windows are still drawn then, and a page of the UI's atlas filled there
    /// can start the atlas over in the next frame, which would drop what was drawn ahead with the rest.
    /// </summary>
    private void WarmBattleWindows()
    {
        var ui = BattleFront.Current;
        ui.WarmUI("HUD", "HUD");
        if (IsGuideLevel)
            ui.WarmUI("GuideUI", "GuideUI");
        ui.WarmUI("VirtualController", "VirtualController");
        if (CurLevelConfig is { GuidePic: not 0 })
            ui.WarmUI("LevelGuide", "LevelGuide");
    }

    /// <summary>The hero manager, then the clock (with timers and buffs), then the effect pools.</summary>
    private static void CreateBattleServices()
    {
        BattleFront.Current.CreatePlayerManager();
        Singleton<LockstepManager>.CreateInstance();
        BattleFront.Current.InitEffects();
    }

    private static void DestroyBattleServices()
    {
        BattleFront.Current.DestroyPlayerManager();
        Singleton<LockstepManager>.DestroyInstance();
        BattleFront.Current.DestroyEffects();
    }

    /// <summary>Two seconds after the scene is in: the battle windows open and the battle begins.</summary>
    public void EnterPVEGame()
    {
        Send(MsgType.PlayerActive);
        var ui = BattleFront.Current;
        ui.HideUI("Loading");
        ui.PopAllUI();
        ui.UnloadPackage("OutGameCommon");
        ui.PushUI("HUD", "HUD");
        if (IsGuideLevel)
            ui.ShowUI("GuideUI", "GuideUI");
        ui.ShowUI("VirtualController", "VirtualController");
        BeginPVE();
    }

    /// <summary>Arms the objective, the tutorial and the time limit.</summary>
    public void BeginPVE()
    {
        var row = CurLevelConfig ?? new LevelConfig();
        CurPassType = (GamePassType)row.Type;
        refreshCaissonType = row.RefreshCaissonType;
        EndType = GameEndType.None;
        if (CurPassType == GamePassType.Arrive)
            RevealPortal();
        if (row.GuidePic != 0)
            BattleFront.Current.PushUI("LevelGuide", "LevelGuide");
        else
            CheckStartGuide();
        if (row.TimeLimit != 0)
        {
            GameTimerEndTimerID = Singleton<TimerManager>.instance!.RegisterTimer(
                row.TimeLimit,
                MsgType.GameTimerEnd,
                null
            );
            Send(MsgType.InitTime, row.TimeLimit);
        }
        SurpriseIdLs?.Clear();
        Send(MsgType.BeginGameCheckFPS);
        Duration = 0f;
    }

    /// <summary>On a guide level, the first matching step; the running and the newest level must both be its level.</summary>
    public void CheckStartGuide()
    {
        if (!IsGuideLevel)
            return;
        var newest = BattleFront.Current.CurLevelId;
        foreach (var (level, step, button) in GuideSteps)
        {
            if (CurLevelID != level || newest != level)
                continue;
            var pos = button.Length == 0 ? Vector3.Zero : BattleFront.Current.GetButtonPos(button);
            BattleFront.Current.SetGuide(step, pos);
            return;
        }
    }
}
