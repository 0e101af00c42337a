/*
 * Builds gallery shots of the hero and team screens as a player would meet them, without a server
 * answering. Each window shot is a delegate that does nothing until it is photographed; it then
 * loads tables and assets, opens a UI manager in one language and runs that window's opener. The
 * opener fills in the made-up player, shows the window, loads its scene and, for two of the shots,
 * sends a tap. Frames are stepped afterwards so that the tap and the data can show before the
 * scene's main camera is returned. The picture of all heroes uses no UI or player, only menu
 * models.
 */
using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// The hero screen, its level-up panel and the team screen in their own scenes, in every language, over a
/// player with a few heroes and the fragments of one more; and "heroes/all", every hero side by side.
/// </summary>
public static partial class WindowShots
{
    /// <summary>
    /// The name becomes part of the shot's name, so it must be unique here. An opener must load a
    /// scene with a main camera, or SceneShot throws.
    /// </summary>
    private static readonly (string Name, Action<UIManager> Open)[] HeroWindows =
    [
        ("CharacterUI", ui => HeroScreen(ui, false)),
        ("CharacterUI-levelup", ui => HeroScreen(ui, true)),
        ("CharacterUI-locked", LockedHero),
        ("Team", TeamScreen),
    ];

    public static IEnumerable<GalleryShot> Heroes(ContentLibrary lib)
    {
        foreach (var (name, open) in HeroWindows)
        foreach (var (code, language) in Languages)
            yield return new($"window/{name}-{code}", () => SceneShot(lib, open, language));
        yield return new("heroes/all", () => AllHeroes(lib));
    }

    private static Camera SceneShot(ContentLibrary lib, Action<UIManager> open, int language)
    {
        // Tables, assets and the two static hooks are set before the opener runs, so that whatever
        // it builds finds them.
        LoadTables();
        Assets.Use(lib);
        ModelPreviews.LoadTemplate = Assets.Load<SceneObject>;
        HeroAssets.Current = new ContentHeroAssets();
        open(OpenManager(language));
        ShotFrames.Step(90);
        // Hidden after the 90 frames, so a loading window raised during them is covered too; the
        // last 10 frames draw the screen without it.
        UIManager.Instance?.HideUI("NetworkLoading");
        ShotFrames.Step(10);
        return Camera.Main
            ?? throw new InvalidOperationException("the screen's scene has no camera");
    }

    /// <summary>Heroes 101 (level 7), 104 (level 33, enhanced) and 110; the fragments of 108; gold and kits.</summary>
    private static PlayerData HeroPlayer()
    {
        // Both resets come before Instance is read, so nothing from an earlier shot's player
        // carries over. The loopback address keeps the screens' requests on this machine.
        NetworkManager.Reset();
        ProfileManager.Reset();
        NetworkManager.Instance.gameServerAddress = "127.0.0.1";
        NetworkManager.Instance.gameServerPort = 1;
        var data = ProfileManager.Instance.MyPlayerData;
        data.ParseData(
            new AvatarBaseInfo
            {
                AvatarId = 100_000_471,
                NickName = "Wren",
                CurLevelId = 305,
                CurRoleId = 104,
            }
        );
        data.ParseData(
            new MoneyInfo
            {
                Gold = 18_400,
                Props =
                [
                    new PropInfo { Id = 18, Count = 40 },
                    new PropInfo { Id = 17, Count = 6 },
                    new PropInfo { Id = 1108, Count = 30 },
                    new PropInfo { Id = 1105, Count = 12 },
                ],
            }
        );
        // Heroes left out of this list stay locked. LockedHero needs at least one of them.
        data.ParseData([
            new RoleInfo { Id = 101, Level = 7 },
            new RoleInfo { Id = 104, Level = 33 },
            new RoleInfo { Id = 110, Level = 2 },
        ]);
        // every hero's story good, as the server lists them: 104's reward is still to be claimed
        data.ParseData(
            true,
            [
                .. Enumerable
                    .Range(101, 15)
                    .Select(h => new ShopInfo
                    {
                        Id = (uint)(h + UI_CharacterUI_Ctrl.StoryGoods),
                        PurchaseTimes = h == 104 ? 1u : 0u,
                    }),
            ]
        );
        return data;
    }

    private static void HeroScreen(UIManager ui, bool levelUp)
    {
        HeroPlayer();
        LocalSaveManager.Save(SaveType.TutorialRole, 1);
        ui.ShowUI(UIPackageType.CharacterUI, UI_CharacterUI_Ctrl.Window);
        ShotFrames.Load("Role");
        UI_CharacterUI_Ctrl.SceneLoaded();
        if (!levelUp)
            return;
        // The button's place is read only after 30 frames of layout. A 200 by 80 button would be
        // touched at its local (100, 40), turned into screen units; SceneShot's frames then play
        // out the tap.
        ShotFrames.Step(30);
        var button = ui.GetUIControl<UI_CharacterUI_Ctrl>()!.pCom.m_heroDetail.m_LevelUpButton;
        var at = button.LocalToGlobal(button.Size / 2);
        TouchInput.Send(new TouchEvent(1, TouchPhase.Began, at));
        TouchInput.Send(new TouchEvent(1, TouchPhase.Ended, at));
    }

    /// <summary>The hero screen on the first hero not yet owned, whose story shows in place of its level.</summary>
    private static void LockedHero(UIManager ui)
    {
        HeroScreen(ui, false);
        ShotFrames.Step(30);
        var list = ui.GetUIControl<UI_CharacterUI_Ctrl>()!.pCom.m_heroList;
        // Takes the first tile in list order with any status but Unlock; First throws if every
        // hero is owned.
        var tile = Enumerable
            .Range(0, list.NumChildren)
            .Select(list.GetChildAt)
            .OfType<OutGameCommon.UI_HeroItem>()
            .First(t => t.GetStatus() != OutGameCommon.UI_HeroItem.HeroItemStatus.Unlock);
        var at = tile.LocalToGlobal(tile.Size / 2);
        TouchInput.Send(new TouchEvent(1, TouchPhase.Began, at));
        TouchInput.Send(new TouchEvent(1, TouchPhase.Ended, at));
    }

    private static void TeamScreen(UIManager ui)
    {
        var data = HeroPlayer();
        ui.ShowUI(UIPackageType.Team, UI_Team_Ctrl.Window);
        ShotFrames.Load("renwuxuanze1");
        UI_Team_Ctrl.SceneLoaded();
        data.ParseData([
            new TeamInfo { Id = 10001, UnlockStatus = 0 },
            new TeamInfo { Id = 10002, UnlockStatus = 0 },
            new TeamInfo { Id = 10003, UnlockStatus = 0 },
            new TeamInfo { Id = 10004, UnlockStatus = 0 },
            new TeamInfo { Id = 10005, UnlockStatus = 0 },
        ]);
        LocalSaveManager.Save(SaveType.TutorialTeam, 1);
        // Stands in for the server's reply: the teams are parsed first, so listeners find them
        // when told.
        MsgDispatcher.SendLogicMsg(null, MsgType.GetTeams, []);
    }

    /// <summary>The fifteen menu models in five rows of three, the first hero front left.</summary>
    private static Camera AllHeroes(ContentLibrary lib)
    {
        Stage.Dusk();
        var group = new SceneObject("Heroes");
        for (var i = 0; i < 15; i++)
        {
            var template =
                lib.Templates.Get($"Prefab/Player/UI/UIhero{101 + i}")
                ?? throw new InvalidOperationException($"no menu model of hero {101 + i}");
            // Columns are 3.6 apart and rows 4.2: hero 101 stands at (-3.6, 0, 0), 105 at (0, 0,
            // 4.2) and 115 at (3.6, 0, 16.8).
            var at = new Vector3((i % 3 - 1) * 3.6f, 0f, (i / 3) * 4.2f);
            var hero = SceneObject.Instantiate(template, at);
            hero.Transform.SetParent(group.Transform, true);
            hero.Transform.Rotation = Mathx.Euler(0, 180, 0);
        }
        var camera = Stage.Frame(group);
        // Replaces only the placement Stage.Frame chose: the camera looks down from in front of
        // the first row at a point near the rows' middle, z = 8.4.
        camera.Transform.Position = new Vector3(0f, 17f, -13f);
        camera.Transform.LookAt(new Vector3(0f, 1.5f, 8.8f));
        return camera;
    }
}
