/*
 * Builds the fixture shared by the hero screen tests. The constructor fills the config tables with
 * heroes, levels, one skill, guide steps and story goods; a test then calls Heroes to set up the
 * player and Open to show the screen, in that order, because the screen reads the profile. The
 * helpers find a hero's tile, count the requests sent and tell the current lesson step. Many
 * expected texts in the derived tests follow from the numbers in these tables.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Lobby;
using Run.Res;

namespace Holdout.Game.Tests.Heroes;

/// <summary>
/// Heroes 101 to 108 of two levels of rows each (normal levels below 30, enhanced 30 to 35), a player who owns
/// some of them, and the hero screen opened over no scene and no server.
/// </summary>
public abstract class HeroScreenTest : LobbyTest
{
    protected const uint Kit = UI_CharacterUI_Ctrl.UpgradeMaterial,
        Enhancer = 17;

    protected HeroScreenTest()
    {
        var heroes = new PlayerBasicAttributeARRAY();
        for (uint id = 101; id <= 108; id++)
            heroes.Items.Add(Hero(id, order: id - 100));
        // Heroes 1001 and 109 are there to be left out: the list shows only 101 to 108, even when
        // the player owns these two.
        heroes.Items.Add(Hero(1001, order: 20));
        var hidden = Hero(109, order: 21);
        hidden.CanUse = 0;
        heroes.Items.Add(hidden);
        ConfigManager.Instance.PlayerBasicAttributeModel.AddConfig(heroes);
        // Heroes share the same 35 rows. Health grows by 50 a level: level 5 has 1000 + 50 * 4 =
        // 1200 and level 35 has 2700. The static bonus grows by 0.003, shown as 0.3%.
        var levels = new PlayerLevelConfigARRAY();
        foreach (var hero in heroes.Items)
            for (uint level = 1; level <= 35; level++)
                levels.Items.Add(
                    new PlayerLevelConfig
                    {
                        Id = hero.Id,
                        Level = level,
                        MaxLevel = 30,
                        IntensifiedMaxLevel = 35,
                        ItemCost = 3,
                        GoldCost = 500,
                        IntensifiedMaterialID = Enhancer,
                        IntensifiedMaterialNum = 2,
                        MaxHP = 1000 + 50 * (level - 1),
                        StaticMaxHP = 0.012f + 0.003f * (level - 1),
                    }
                );
        ConfigManager.Instance.PlayerLevelConfigModel.AddConfig(levels);
        // Hero() names skill 1 for each hero, so this row has to exist.
        var skills = new PlayerSkillConfigARRAY();
        skills.Items.Add(
            new PlayerSkillConfig
            {
                Id = 1,
                Name = 1,
                Desc = 1,
            }
        );
        ConfigManager.Instance.PlayerSkillConfigModel.AddConfig(skills);
        // The offsets the game's rows use, which put the hole on the middle of the control.
        GuideSteps(
            Pointing(Tutorial.Role_Get, x: 110, y: 140),
            Pointing(Tutorial.Role_EnterLevelUp, x: 150, y: 55),
            Pointing(Tutorial.Role_LevelUp, x: 150, y: 55)
        );
        // The id is the hero's id plus StoryGoods; Heroes and the reward tests use the same sum to
        // find the purchase state.
        var goods = new ShopConfigARRAY();
        foreach (var hero in heroes.Items)
            goods.Items.Add(
                new ShopConfig
                {
                    Id = hero.Id + UI_CharacterUI_Ctrl.StoryGoods,
                    GoodType = (uint)CommodityType.Prop,
                    GoodID = Kit,
                    GoodNum = 50,
                }
            );
        ConfigManager.Instance.ShopConfigModel.AddConfig(goods);
    }

    /// <summary>
    /// A hero is unlocked by 30 of item 1000 + id, so hero 104 needs 30 of item 1104.
    /// </summary>
    private static PlayerBasicAttribute Hero(uint id, uint order) =>
        new()
        {
            Id = id,
            Order = order,
            CanUse = 1,
            Rank = 2,
            Skills = [1],
            UnlockItemID = 1000 + id,
            UnlockItemCount = 30,
        };

    /// <summary>
    /// A player at level 201 fighting with <paramref name="fighting"/>, owning <paramref name="owned"/>, each
    /// story reward still to claim; the hero lesson is over unless <paramref name="lesson"/>.
    /// </summary>
    protected static void Heroes(
        uint fighting,
        uint gold,
        (uint Id, uint Level)[] owned,
        (uint Id, uint Count)[] props,
        bool lesson = false
    )
    {
        // Comes first, because BaseInfo is used below without a null check.
        Player(201);
        // 0 leaves the lesson still to run, 1 marks it as done.
        LocalSaveManager.Save(SaveType.TutorialRole, lesson ? 0 : 1);
        Data.ParseData(
            true,
            [
                .. ConfigManager
                    .Instance.PlayerBasicAttributeModel.GetAllHeros()
                    .Select(h => new ShopInfo
                    {
                        Id = h.Id + UI_CharacterUI_Ctrl.StoryGoods,
                        PurchaseTimes = 1,
                    }),
            ]
        );
        // Set without a check against the owned heroes, so the caller has to pass a fighter that
        // is in the owned list.
        Data.BaseInfo!.CurRoleId = fighting;
        Data.ParseData(
            new MoneyInfo
            {
                Gold = gold,
                Props = [.. props.Select(p => new PropInfo { Id = p.Id, Count = p.Count })],
            }
        );
        Data.ParseData([.. owned.Select(o => new RoleInfo { Id = o.Id, Level = o.Level })]);
    }

    /// <summary>
    /// Needs Heroes to have run. At 1/60 s a frame, the 40 frames come to about 0.67 s.
    /// </summary>
    protected UI_CharacterUI_Ctrl Open()
    {
        var screen = (UI_CharacterUI_Ctrl)Ui.ShowUI(UIPackageType.CharacterUI, "CharacterUI");
        screen.Init();
        Frames(40); // the opening transition ends and the lesson check runs
        return screen;
    }

    /// <summary>
    /// Tiles stand in the order of screen.roles, so the hero's index there is its child index. A
    /// hero that is not listed gives -1, so pass listed ones only.
    /// </summary>
    protected static OutGameCommon.UI_HeroItem Tile(UI_CharacterUI_Ctrl screen, uint heroId) =>
        (OutGameCommon.UI_HeroItem)
            screen.pCom.m_heroList.GetChildAt(screen.roles.FindIndex(r => r.Id == heroId));

    /// <summary>
    /// Counts from the recorded commands, not since the last call, so a later expectation includes
    /// the earlier requests.
    /// </summary>
    protected static int Requests(CMD_CS_ID cmd) => Commands().Count(c => c == cmd);

    /// <summary>
    /// 0 while the guide has no instance, so it matches no step a test waits for.
    /// </summary>
    protected static uint LessonStep => UI_GuideUI_Ctrl.instance?.guideID ?? 0;
}
