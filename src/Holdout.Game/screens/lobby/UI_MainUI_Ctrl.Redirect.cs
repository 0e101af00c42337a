using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game;

// Ways out of the lobby: redirects, the scenes of the hero, weapon and haven screens, the shop, level select
// and the logout.
public sealed partial class UI_MainUI_Ctrl
{
    /// <summary>Chapter rewards are the shop goods 7000 + chapter.</summary>
    private const uint ChapterRewardGoods = 7000;

    /// <summary>Camera height of one haven floor below the previous one.</summary>
    private const float HavenFloorStep = -3.6f;

    private static LevelManager Director
    {
        get
        {
            PersistentSingleton<LevelManager>.CreateInstance();
            return LevelManager.Instance!;
        }
    }

    public void setRedirect(RedirectType type) => redirect = type;

    public void Redirect(List<object> paramList)
    {
        if (paramList is not [RedirectType type, ..])
            return;
        redirect = type;
        CheckRedirect();
    }

    public void CheckRedirect()
    {
        switch (redirect)
        {
            case RedirectType.Shop when !LobbyStandIn.Blocks("ShopUI"):
                GoToShop(null);
                break;
            case RedirectType.Haven when !LobbyStandIn.Blocks("Haven"):
                GoToHaven([]);
                break;
            case RedirectType.Weapon when !LobbyStandIn.Blocks("WeaponUI"):
                GoToWeapon();
                break;
            case RedirectType.Character when !LobbyStandIn.Blocks("CharacterUI"):
                GoToHero();
                break;
            case RedirectType.LevelSelect:
                GoToLevelSelect();
                break;
            case RedirectType.ChapterReward:
                Net.PurchaseGood(ChapterRewardGood(), 0, 1);
                break;
            case RedirectType.RogueHall when !LobbyStandIn.Blocks("RogueHall"):
                Net.QueryRogueInfo();
                break;
            case RedirectType.BattlePass when !LobbyStandIn.Blocks("BattlePass"):
                Net.QueryBattlePassInfo();
                break;
        }
    }

    /// <summary>
    /// The reward of the chapter whose last level was just played. The result screen asks for it after that
    /// level, which need not be the newest one: a replayed old chapter earns its own reward. Only before any
    /// battle of this run is the chapter worked out from the newest level, which has then already moved on
    /// to the next chapter's first level, unless the game has no level after it.
    /// </summary>
    public static uint ChapterRewardGood()
    {
        var played = LevelManager.Instance?.CurLevelID ?? 1;
        if (played > 100)
            return ChapterRewardGoods + (uint)(played % 10000 / 100);
        var cur = (int)Base.CurLevelId;
        var next = ConfigManager.Instance.LevelConfigModel.GetNextLevel(cur);
        return ChapterRewardGoods + (uint)(cur / 100 - (next == cur ? 0 : 1));
    }

    public void OnChapterRewardsEnd(List<object> paramList)
    {
        redirect = RedirectType.None;
        Delay(0.5f, CheckTutorial);
    }

    /// <summary>The hero screen in its scene "Role", filled once the scene is in.</summary>
    public void GoToHero() =>
        LeaveFor(UIPackageType.CharacterUI, "CharacterUI", "Role", UI_CharacterUI_Ctrl.SceneLoaded);

    /// <summary>The weapon screen in its scene "Arsenal", filled once the scene is in.</summary>
    public void GoToWeapon() =>
        LeaveFor(UIPackageType.WeaponUI, "WeaponUI", "Arsenal", UI_WeaponUI_Ctrl.SceneLoaded);

    public void GoToShop(string? shopFunc)
    {
        Ui?.HideUI("GuideUI");
        Net.QueryShopInfo([0], "Shop", shopFunc);
    }

    public void GoToLevelSelect()
    {
        LocalSaveManager.Save(SaveType.ChapterUnlock, (int)(Base.CurLevelId / 100));
        Ui?.PushUI(UIPackageType.LevelSelect, "LevelSelect", false);
    }

    /// <summary>The haven in its scene "Bunker", the camera lowered to the first unfinished floor.</summary>
    public void GoToHaven(List<object> objList)
    {
        Ui?.PopUI();
        Ui?.HideUI("GuideUI");
        MainEntryScene.Instance?.DestroySelf();
        var (_, rooms, floor) = HavenStart();
        Director.Load(
            "Bunker",
            true,
            () =>
            {
                GameTime.TargetFrameRate = 30;
                Ui?.HideUI("Loading");
                Ui?.PushUI(UIPackageType.Haven, "Haven", false);
                MsgDispatcher.SendLogicMsg(this, MsgType.LoadHavenSceneEnd, [rooms]);
            },
            () =>
            {
                if (Camera.Main is not { } camera)
                    return;
                var at = camera.Transform.Position;
                camera.Transform.Position = at with { Y = at.Y + (floor - 1) * HavenFloorStep };
            }
        );
    }

    /// <summary>
    /// The deepest unlocked floor's id, the floors to show and the floor to start at. The walk goes from the
    /// last floor to the first, so the unfinished unlocked floor nearest the top wins.
    /// </summary>
    public static (uint deepest, uint rooms, uint floor) HavenStart()
    {
        uint deepest = 1,
            rooms = 1,
            floor = 1;
        var floors = Data.HavenInfoList;
        var rows = ConfigManager.Instance.HavenFloorConfigModel;
        for (var i = floors.Count - 1; i >= 0; i--)
        {
            var entry = floors[i];
            if (entry.Status == 0)
                continue;
            var p = (uint)i + 1;
            if (deepest == 1)
                deepest = entry.Id;
            if (rooms == 1)
                rooms = Math.Min(p + 1, rows.GetConfigNum());
            var done =
                (entry.ItemStatus?.Count(s => s == 1) ?? 0)
                + (entry.NpcStatus?.Count(s => s == 0) ?? 0);
            var row = rows.GetConfig(entry.Id);
            var total = (row?.ItemPrices.Count ?? 0) + (row?.NpcCardIDs.Count ?? 0);
            if (done < total)
                floor = p;
        }
        if (floor == 1 && deepest > 1)
            floor = deepest;
        return (deepest, rooms, floor);
    }

    /// <summary>
    /// Back to the first scene and the start-up screen. The first scene's start-up already pushes that
    /// screen; it is opened here only when it is missing, since two of them would both log in.
    /// </summary>
    public void Logout(List<object> objList)
    {
        Ui?.PopUI();
        MainEntryScene.Instance?.DestroySelf();
        Director.Load(
            "Entry",
            true,
            () =>
            {
                Ui?.HideUI("Loading");
                if (Ui?.GetUIControl<UI_Splash_Ctrl>() is null)
                    Ui?.ShowUI(UIPackageType.Splash, "Splash");
            },
            null
        );
    }

    /// <summary>Pops the lobby, opens the screen's window, destroys the backdrop and loads its scene.</summary>
    private static void LeaveFor(UIPackageType package, string window, string scene, Action? loaded)
    {
        Ui?.PopUI();
        Ui?.HideUI("GuideUI");
        Ui?.ShowUI(package, window);
        MainEntryScene.Instance?.DestroySelf();
        Director.Load(
            scene,
            true,
            () =>
            {
                Ui?.HideUI("Loading");
                loaded?.Invoke();
            },
            null
        );
    }
}
