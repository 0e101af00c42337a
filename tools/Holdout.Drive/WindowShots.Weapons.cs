using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Drive;

// The weapon screen in its scene, its detail panel on each page, and the popup of converted duplicates,
// for a player who holds a few guns of each kind and the gold for some upgrades.
public static partial class WindowShots
{
    private static readonly (string Name, Action<UIManager> Open)[] WeaponWindows =
    [
        ("WeaponUI", ui => WeaponScreen(ui, null)),
        ("WeaponDetail", ui => WeaponScreen(ui, "Detail")),
        ("WeaponDetail-skills", ui => WeaponScreen(ui, "Skill")),
    ];

    private static readonly (string Name, Action<UIManager> Open)[] WeaponPopups =
    [
        ("WeaponResolve", WeaponResolvePopup),
        ("WeaponResolve-two", ui => MixedResolvePopup(ui, [MixedGun])),
        ("WeaponResolve-many", ui => MixedResolvePopup(ui, [MixedGun, RichGun])),
    ];

    // Every gun of the table turns into the one kind of caps; these two picture-only rows turn into more
    // kinds, so that the popup shows two tiles, and two full rows.
    private const uint MixedGun = 9901,
        RichGun = 9902;

    private static void Armoury()
    {
        ProfileManager.Reset();
        var data = ProfileManager.Instance.MyPlayerData;
        data.ParseData(
            new AvatarBaseInfo
            {
                AvatarId = 4711,
                CurRoleId = 101,
                CurMainWeaponId = 2003,
                CurSecondaryWeaponId = 1001,
                CurLevelId = 120,
            }
        );
        data.ParseData(
            new MoneyInfo
            {
                Gold = 12480,
                Diamond = 360,
                Props = [new() { Id = 11, Count = 40 }, new() { Id = 13, Count = 2 }],
            }
        );
        data.ParseData(
            new List<WeaponInfo>
            {
                new()
                {
                    Id = 1001,
                    Level = 6,
                    Skill1Level = 1,
                    Skill2Level = 1,
                },
                new()
                {
                    Id = 1002,
                    Level = 12,
                    Skill1Level = 1,
                    Skill2Level = 1,
                },
                new()
                {
                    Id = 2001,
                    Level = 3,
                    Skill1Level = 1,
                    Skill2Level = 1,
                },
                new()
                {
                    Id = 2002,
                    Level = 9,
                    Skill1Level = 1,
                    Skill2Level = 1,
                },
                new()
                {
                    Id = 2003,
                    Level = 14,
                    Skill1Level = 2,
                    Skill2Level = 1,
                },
                new()
                {
                    Id = 3001,
                    Level = 1,
                    Skill1Level = 1,
                    Skill2Level = 1,
                },
                new()
                {
                    Id = 4001,
                    Level = 2,
                    Skill1Level = 1,
                    Skill2Level = 1,
                },
            }
        );
        LocalSaveManager.Save(SaveType.TutorialWeapon, 1);
    }

    /// <summary>The screen as the lobby leaves for it; with a page, the detail panel of the main gun open on it.</summary>
    private static void WeaponScreen(UIManager ui, string? page)
    {
        Armoury();
        HeroAssets.Current = new ContentHeroAssets();
        var screen = (UI_WeaponUI_Ctrl)ui.ShowUI(UIPackageType.WeaponUI, "WeaponUI");
        ShotFrames.Load("Arsenal");
        UI_WeaponUI_Ctrl.SceneLoaded();
        ui.HideUI("NetworkLoading"); // the lesson flag goes to a server there is none of here
        ShotFrames.Step(30);
        if (page is null)
            return;
        TapOn(screen.pCom.m_weaponList.GetChildAt(0));
        if (page == "Skill")
            TapOn(screen.pCom.m_detail.m_DetailTypeList.GetChildAt(1));
    }

    /// <summary>A finger down and up on the middle of <paramref name="target"/>, and half a second to settle.</summary>
    private static void TapOn(GObject target)
    {
        var finger = new Fingertip(7);
        finger.Put(target.LocalToRoot(target.Size / 2f));
        World.Step(1f / 60f);
        finger.Lift();
        ShotFrames.Step(30);
    }

    private static void WeaponResolvePopup(UIManager ui)
    {
        Armoury();
        var popup = (UI_WeaponResolve_Ctrl)ui.PushUI(UIPackageType.OutGameCommon, "WeaponResolve");
        popup.SetReward([2002, 1003, 2002]);
    }

    private static void MixedResolvePopup(UIManager ui, List<uint> guns)
    {
        Armoury();
        var rows = new Run.Res.WeaponConfigARRAY();
        rows.Items.Add(Resolving(MixedGun, 402002, (0, 0, 300), (4, 11, 10)));
        rows.Items.Add(
            Resolving(
                RichGun,
                401003,
                (1, 0, 20),
                (4, 12, 2),
                (4, 13, 3),
                (4, 14, 1),
                (4, 15, 1),
                (4, 16, 1)
            )
        );
        ConfigManager.Instance.WeaponConfigModel.AddConfig(rows);
        _tablesReplaced = true;
        var popup = (UI_WeaponResolve_Ctrl)ui.PushUI(UIPackageType.OutGameCommon, "WeaponResolve");
        popup.SetReward(guns);
    }

    private static Run.Res.WeaponConfig Resolving(
        uint id,
        uint name,
        params (uint Type, uint Id, uint Num)[] items
    )
    {
        var row = new Run.Res.WeaponConfig
        {
            Id = id,
            Rank = 3,
            WeaponType = 2,
            NameID = name,
            GunPosition = "0,0,0;0,0,0;1,1,1",
        };
        row.ResolveItemTypes.AddRange(items.Select(i => i.Type));
        row.ResolveItemIDs.AddRange(items.Select(i => i.Id));
        row.ResolveItemNums.AddRange(items.Select(i => i.Num));
        return row;
    }
}
