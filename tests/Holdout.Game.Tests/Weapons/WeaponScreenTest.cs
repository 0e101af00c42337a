using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Lobby;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game.Tests.Weapons;

/// <summary>
/// Guns of every kind on a short ladder of levels: rank 1 tops at 5, ranks 2 and 3 at 10; level n costs 100 × n
/// gold and n caps (item 11); ranks 2 and 3 carry skills 1 and 2 at the top, open from level 3 (slot 0) and 8
/// (slot 1); a skill level costs 50 gold and one ticket (item 13), up to 3. Damage rises every level, accuracy
/// only from 8 to 9 and 9 to 10, the other values never.
/// </summary>
public abstract class WeaponScreenTest : LobbyTest
{
    protected const uint Pistol = 1001,
        Pistol2 = 1002,
        Carbine = 2001,
        Rifle = 2002,
        Golden = 2003,
        Marksman = 3001,
        Sniper = 4001,
        Crossbow = 5001;

    protected const uint Caps = 11,
        Tickets = 13;

    private static readonly (uint Id, uint Rank, uint Type, uint IsMain)[] Guns =
    [
        (Pistol, 1, 1, 200),
        (Pistol2, 2, 1, 200),
        (Carbine, 1, 2, 100),
        (Rifle, 2, 2, 100),
        (Golden, 3, 2, 100),
        (Marksman, 2, 3, 100),
        (Sniper, 2, 4, 100),
        (Crossbow, 3, 5, 200),
    ];

    protected WeaponScreenTest()
    {
        // A language test stands a stand-in lobby in for the real one; these tests leave from the real one.
        UIManager.RegisterControllerClass(typeof(UI_MainUI_Ctrl));
        var weapons = new WeaponConfigARRAY();
        var levels = new WeaponLevelConfigARRAY();
        foreach (var (id, rank, type, isMain) in Guns)
        {
            weapons.Items.Add(
                new WeaponConfig
                {
                    Id = id,
                    Rank = rank,
                    WeaponType = type,
                    IsMain = isMain,
                    NameID = 400000 + id,
                    GunPosition = "0,0,0;0,0,0;1,1,1",
                    WeaponUIGunScale = "1",
                }
            );
            var top = rank == 1 ? 5u : 10u;
            for (uint level = 1; level <= top; level++)
                levels.Items.Add(
                    new WeaponLevelConfig
                    {
                        Id = id,
                        Level = level,
                        Damage = 10 + level,
                        BulletNum = 12,
                        ReloadTime = 1.5f,
                        ShootGap = 0.3f,
                        FireRange = 20,
                        // Accuracy rises on the last two steps of a ten-level ladder only.
                        HighCriticalChance = 52 + Math.Max(level, 8),
                        StaticCriticalDamage = 0.001f * level,
                        MaterialIDs = [0, Caps],
                        MaterialNums = [100 * level, level],
                        WeaponSkills = rank > 1 && level == top ? [1, 2] : [],
                    }
                );
        }
        var tables = ConfigManager.Instance;
        tables.WeaponConfigModel.AddConfig(weapons);
        tables.WeaponLevelConfigModel.AddConfig(levels);
        var dummy = new WeaponDummyConfigARRAY();
        foreach (
            var (id, value) in new (uint, uint)[]
            {
                (1, 5),
                (2, 10),
                (3, 10),
                (4, 3),
                (5, 3),
                (6, 8),
            }
        )
            dummy.Items.Add(new WeaponDummyConfig { Id = id, Value = value });
        tables.WeaponDummyConfigModel.AddConfig(dummy);
        var skills = new WeaponSkillLevelConfigARRAY();
        foreach (var skill in new uint[] { 1, 2 })
            for (uint level = 1; level <= 3; level++)
                skills.Items.Add(
                    new WeaponSkillLevelConfig
                    {
                        Id = skill,
                        Level = level,
                        MaxLevel = 3,
                        SkillID = 20004,
                        Value = $"{4 + level};3",
                        MaterialIDs = [0, Tickets],
                        MaterialNums = [50, 1],
                    }
                );
        tables.WeaponSkillLevelConfigModel.AddConfig(skills);
        var descs = new WeaponSkillConfigARRAY();
        descs.Items.Add(new WeaponSkillConfig { Id = 20004, DescID = 471004 });
        tables.WeaponSkillConfigModel.AddConfig(descs);
        var props = new PropConfigARRAY();
        props.Items.Add(new PropConfig { Id = Caps, Icon = "icon_cards" });
        props.Items.Add(new PropConfig { Id = Tickets, Icon = "icon_cards" });
        tables.PropConfigModel.AddConfig(props);
        var texts = new TextConfigARRAY();
        texts.Items.AddRange(Guns.Select(g => Texts.Same(400000 + g.Id, $"Gun {g.Id}")));
        texts.Items.Add(Texts.Same(471004, "Damage +{0}% for {1} s"));
        texts.Items.Add(Texts.Same(71909, "locked"));
        texts.Items.Add(Texts.Same(20005, "Next: "));
        texts.Items.Add(Texts.Same(20001, " (locked)"));
        texts.Items.Add(Texts.Same(20002, " (locked higher)"));
        texts.Items.Add(Texts.Same(20003, " (locked top)"));
        tables.TextConfigModel.AddConfig(texts);
        // Offsets from the control's corner to its middle, as the shipped rows give them.
        GuideSteps(
            Pointing(Tutorial.WeaponUI_Weapon, 0, 165, 130),
            Pointing(Tutorial.WeaponUI_Equip, 0, 210, 65),
            Pointing(Tutorial.Weapon_Upgrade, 0, 210, 65),
            Pointing(Tutorial.Weapon_Back, 0, 50, 50),
            Pointing(Tutorial.Weapon_BackToHall, 0, 50, 50)
        );
    }

    /// <summary>A player at level 120 who carries <paramref name="main"/> and <paramref name="side"/> and owns <paramref name="guns"/>.</summary>
    protected static void Owns(
        uint main,
        uint side,
        uint gold,
        uint caps,
        params (uint Id, uint Level)[] guns
    )
    {
        Player(120);
        Data.BaseInfo!.CurMainWeaponId = main;
        Data.BaseInfo.CurSecondaryWeaponId = side;
        Data.ParseData(
            new MoneyInfo
            {
                Gold = gold,
                Props =
                [
                    new PropInfo { Id = Caps, Count = caps },
                    new PropInfo { Id = Tickets, Count = 5 },
                ],
            }
        );
        Data.ParseData(
            guns.Select(g => new WeaponInfo
                {
                    Id = g.Id,
                    Level = g.Level,
                    Skill1Level = 1,
                    Skill2Level = 1,
                })
                .ToList()
        );
        foreach (var (id, _) in guns)
            LocalSaveManager.SaveWeaponNew(id.ToString(), 0);
    }

    /// <summary>Opens the screen as the lobby does once its scene is in (here without the scene) and lets it settle.</summary>
    protected UI_WeaponUI_Ctrl Screen(bool lessonDone = true)
    {
        LocalSaveManager.Save(SaveType.TutorialWeapon, lessonDone ? 1 : 0);
        var screen = (UI_WeaponUI_Ctrl)Ui.ShowUI(UIPackageType.WeaponUI, "WeaponUI");
        Frames(1);
        screen.Init();
        Seconds(1);
        return screen;
    }

    protected static uint[] ListedIds(UI_WeaponUI_Ctrl screen) =>
        Enumerable
            .Range(0, screen.pCom.m_weaponList.NumChildren)
            .Select(i => (uint)screen.pCom.m_weaponList.GetChildAt(i).Data!)
            .ToArray();

    protected static WeaponUI.UI_WeaponItem TileOf(UI_WeaponUI_Ctrl screen, uint id) =>
        (WeaponUI.UI_WeaponItem)
            screen.pCom.m_weaponList.GetChildAt(Array.IndexOf(ListedIds(screen), id));

    protected static WeaponUI.UI_WeaponTypeBtn TabOf(UI_WeaponUI_Ctrl screen, uint type) =>
        (WeaponUI.UI_WeaponTypeBtn)
            screen.pCom.m_typeList.GetChildAt(Array.IndexOf(screen.weaponTypeOrder, type));

    /// <summary>Taps the gun's tab and tile and waits for the detail panel to open.</summary>
    protected WeaponUI.UI_WeaponDetail Open(UI_WeaponUI_Ctrl screen, uint id)
    {
        var type = ConfigManager.Instance.WeaponConfigModel.GetConfig(id)!.WeaponType;
        if ((uint)screen.curType != type)
        {
            Tap(TabOf(screen, type));
            Frames(2);
        }
        Tap(TileOf(screen, id));
        Seconds(1);
        return screen.pCom.m_detail;
    }

    /// <summary>What each request of one command sent so far keeps for its reply.</summary>
    protected static List<object?[]> Requests(CMD_CS_ID cmd) =>
        Sent().Where(m => m.cmdId == cmd).Select(m => m.Param ?? []).ToList();
}
