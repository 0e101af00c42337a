using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Tests.Ui;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game.Tests.BattleUi;

/// <summary>
/// A campaign battle's interface over the shipped packages: a director on level 305, a running battle clock,
/// a main camera, and a bare hero with a gun. The window is half the design size, so one window pixel is two
/// UI units.
/// </summary>
public abstract class BattleUiTest : UiTest
{
    protected const int Level = 305;

    protected readonly Player Hero;
    protected readonly Weapon Gun = new();

    protected BattleUiTest()
    {
        GRoot.Instance.SetWindowSize(540, 960);
        Singleton<LockstepManager>.DestroyInstance();
        TaskManager.CreateInstance();
        LevelManager.CreateInstance();
        var director = LevelManager.Instance!;
        director.Init();
        director.InGame = true;
        Singleton<LockstepManager>.CreateInstance();
        Singleton<LockstepManager>.instance!.StartGame();
        director.CurGameMode = GameMode.PVE;
        director.CurLevelID = Level;
        ConfigManager.Instance.LevelConfigModel.AddConfig(
            new LevelConfigARRAY
            {
                Items =
                {
                    new LevelConfig
                    {
                        Id = Level,
                        Type = 2,
                        PassParams = { 7, 3 },
                        FrameRate = 60,
                    },
                },
            }
        );
        new SceneObject("Main Camera").AddComponent<Camera>();
        Hero = new SceneObject("Player_101").AddComponent<Player>();
        Hero.MaxHp = Hero.HP = 100f;
        Hero.CurWeapon = Hero.FirstWeapon = Gun;
        PlayerManager.CreateInstance();
        PlayerManager.Instance!.PlayerList.Add(Hero);
    }

    public override void Dispose()
    {
        Singleton<LockstepManager>.DestroyInstance();
        base.Dispose();
    }

    /// <summary>Adds super item rows to the tables.</summary>
    protected static void SuperItems(params SuperItemConfig[] rows)
    {
        var table = new SuperItemConfigARRAY();
        table.Items.AddRange(rows);
        ConfigManager.Instance.SuperItemConfigModel.AddConfig(table);
    }

    protected void Send(MsgType type, params object[] args) =>
        MsgDispatcher.SendLogicMsg(null, type, [.. args]);

    protected UI_VirtualController_Ctrl OpenController()
    {
        var ctrl = (UI_VirtualController_Ctrl)
            Ui.ShowUI(UIPackageType.VirtualController, "VirtualController");
        Frames(1);
        return ctrl;
    }

    protected UI_HUD_Ctrl OpenHud()
    {
        var hud = (UI_HUD_Ctrl)Ui.PushUI(UIPackageType.HUD, "HUD");
        Frames(1);
        return hud;
    }

    /// <summary>A finger at a point in UI root units.</summary>
    protected static void Touch(int finger, TouchPhase phase, Vector2 root) =>
        TouchInput.Send(new TouchEvent(finger, phase, GRoot.Instance.RootToScreen(root)));
}
