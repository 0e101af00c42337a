/*
 * Stages a fight on a 540 by 960 screen and saves it twice, once before and once after the
 * messages of the fight. The constructor fills in the data the pages read (level name, gun, super
 * item), Fight feeds the open pages by message, and Draw lets time pass, checks the texts and
 * saves. The pages must be open before Fight runs, because it reaches them through Send alone.
 */
using System.Numerics;
using Holdout.ContentBuild;
using Holdout.Engine;
using Holdout.Toolkit;
using Run.Res;
using SkiaSharp;

namespace Holdout.Game.Tests.BattleUi;

/// <summary>
/// Draws the HUD under the touch controller in a fight (a folder under the temporary directory) for a person
/// to look at, and checks that no shown text field is empty.
/// </summary>
public sealed class PictureTests : BattleUiTest
{
    // A folder of this run's own, deleted when it ends, so two runs at once do not write over each other.
    private static readonly string Folder = ScratchFolder.Make("holdout-battle-ui-");

    public PictureTests()
    {
        Screen.Width = 540;
        Screen.Height = 960;
        var camera = Camera.Main!;
        camera.Transform.Position = new Vector3(0f, 38f, -26f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 6f));
        // NameID points at text row 5001, added just below, so the level's name resolves to "Last
        // Exit".
        ConfigManager.Instance.LevelConfigModel.GetConfig(Level)!.NameID = 5001;
        ConfigManager.Instance.TextConfigModel.AddConfig(
            new TextConfigARRAY
            {
                Items =
                {
                    new TextConfig { Id = 5001, textEn = "Last Exit" },
                },
            }
        );
        Gun.BulletNumMax = 180;
        Gun.BulletNum = 24;
        SuperItems(
            new SuperItemConfig
            {
                Id = 10003,
                Level = 1,
                Image = "icon_c4",
                AgainImage = "icon_c4_detonate",
            }
        );
    }

    public override void Dispose()
    {
        // Screen is static and outlives the test, so the size goes back to 1080 by 1920 for the
        // tests that follow.
        Screen.Width = 1080;
        Screen.Height = 1920;
        base.Dispose();
    }

    [Fact]
    public void A_fight_with_the_controller_over_the_hud()
    {
        var hud = OpenHud();
        var ctrl = OpenController();
        Draw("start", ctrl, 0.8f);
        Fight();
        Draw("fight", ctrl, 0.3f);
    }

    private void Fight()
    {
        // The timer and the InitTime message are given the same 102; change them together.
        LevelManager.Instance!.GameTimerEndTimerID =
            Singleton<TimerManager>.instance!.RegisterTimer(102, MsgType.GameTimerEnd, null);
        Send(MsgType.InitTime, 102u);
        Send(MsgType.UpdateGrenade, 3, true, false);
        Send(MsgType.ShowTNTBtn, new Barrel());
        Send(MsgType.ShowSuperItemBtn, 10003u, 2, SuperItemBtnType.Init);
        Send(MsgType.ShowEyeButton, true);
        var zombie = Zombie(new Vector3(4f, 0f, 16f));
        Send(MsgType.EnemyOnHitHpBar, zombie, 60f, 100f, true);
        Send(MsgType.EnemyDamage, zombie, 95.2f, false, false);
        Send(MsgType.EnemyDamage, zombie, 247.6f, true, false);
        var far = Zombie(new Vector3(60f, 0f, 30f));
        Send(MsgType.GuideVisible, 0, Hero.Transform, far.Transform);
        // The first hits are three seconds old when the second round is sent. Draw then waits only
        // 0.3 seconds, so the "fight" picture catches the repeated damage messages, the hero's
        // health change and the pickup shortly after they start.
        Seconds(3f);
        Gun.BulletNum = 23;
        Hero.HP = 72f;
        Send(MsgType.PlayerHpChange, 72f, 100f, false);
        Send(MsgType.EnemyDamage, zombie, 95.2f, false, false);
        Send(MsgType.EnemyDamage, zombie, 247.6f, true, false);
        Send(MsgType.PlayerGetItem, ItemType.Caisson, 30u, Hero, Hero.Transform, 0);
        Send(MsgType.EnemyDamage, Zombie(new Vector3(-7f, 0f, 12f)), 88f, true, true);
    }

    private static Enemy Zombie(Vector3 at)
    {
        var go = new SceneObject("Zombie");
        go.Transform.Position = at;
        var enemy = go.AddComponent<Enemy>();
        enemy.MaxHp = enemy.HP = 100f;
        enemy.MonsterConfig = new MonsterConfig { HpbarOffset = "0;5;0", HpbarScale = "1;1" };
        go.AddComponent<NormalVisibleOrInvisible>().Host = go;
        return enemy;
    }

    private void Draw(string name, UI_VirtualController_Ctrl ctrl, float seconds)
    {
        // Time runs first, so the picture shows the pages that many seconds after the last
        // message. The text check precedes the save, so a blank field fails the test before its
        // picture is written.
        Seconds(seconds);
        Pictures.NoBlankText(name, Pictures.ShownTexts(GRoot.Instance, skipFaded: true));
        Pictures.Save(Folder, name, new SKColor(38, 42, 56));
    }

    /// <summary>
    /// The least that the barrel button needs: a barrel with a place in the scene that never counts
    /// as exploded and ignores being locked or bombed. The transform is made once per barrel, so
    /// repeated reads give the same one.
    /// </summary>
    private sealed class Barrel : IBarrel
    {
        public Transform Transform { get; } = new SceneObject("Barrel").Transform;

        public bool Explored => false;

        public void Locked(bool locked) { }

        public void Bomb(FightUnit source) { }
    }
}
