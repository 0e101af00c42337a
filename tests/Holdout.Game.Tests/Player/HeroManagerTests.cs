/*
 * Checks how the player manager builds the heroes of a battle, passes play from one to the next
 * and removes them at the end. The constructor puts in a loader that knows a single hero template,
 * creates the manager and fills the roguelike slots; all of this must be done before InitPlayer,
 * which builds the team from it. The campaign test switches the mode and takes hero and guns from
 * the profile instead. The loader is static, so Dispose swaps in an empty one.
 */
using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game.Tests.Heroes;

public class HeroManagerTests : HeroTest
{
    private sealed class HeroTemplates : IHeroAssets
    {
        private readonly SceneObject template = Make();

        /// <summary>
        /// Builds the least a hero needs to be set up: the view, the capsule, and a child with a
        /// trigger sphere for its reach. Hero and range refer to each other, so both links must be
        /// made here.
        /// </summary>
        private static SceneObject Make()
        {
            var t = Templates.NewTemplate("Player_101");
            var hero = t.AddComponent<Player>();
            t.AddComponent<PlayerView>();
            hero.CapsuleCollider = t.AddComponent<CapsuleCollider>();
            var range = Templates.NewTemplate("Range", t.Transform);
            range.AddComponent<SphereCollider>().IsTrigger = true;
            range.AddComponent<PlayerATKRange>().Player = hero;
            hero.RangeGO = range;
            return t;
        }

        /// <summary>
        /// Answers a single path and gives null for others, so a test that names another hero also
        /// needs a template for it here.
        /// </summary>
        public SceneObject? LoadTemplate(string path) =>
            path == "Prefab/Player/Player_101" ? template : null;
    }

    private PlayerManager Manager => PlayerManager.Instance!;

    public HeroManagerTests()
    {
        HeroAssets.Current = new HeroTemplates();
        PlayerManager.CreateInstance();
        Director.CurGameMode = GameMode.Rogue;
        // The slots all get the same hero and guns, so a difference between two heroes after a
        // hand-over comes from the hand-over itself.
        foreach (var slot in Director.RoguePlayerInfos)
            (slot.RoleID, slot.RoleLevel, slot.MainWeaponID, slot.MainWeaponLevel) = (
                HeroId,
                1,
                RifleId,
                1
            );
        foreach (var slot in Director.RoguePlayerInfos)
            (slot.SecondaryWeaponID, slot.SecondaryWeaponLevel) = (PistolId, 1);
    }

    public override void Dispose()
    {
        HeroAssets.Current = new NoAssets();
        base.Dispose();
    }

    /// <summary>
    /// The empty body compiles only because the interface supplies default implementations for its
    /// members.
    /// </summary>
    private sealed class NoAssets : IHeroAssets;

    [Fact]
    public void A_roguelike_team_sets_up_one_hero_and_hands_over_items_and_gauge_to_the_next()
    {
        Manager.InitPlayer(new Vector3(1, 0, 2), Quaternion.Identity);
        // Both heroes are listed from the start, but only the one in play is set up; the second
        // waits until its turn.
        Assert.Equal(2, Manager.PlayerList.Count);
        var first = Manager.GetCurPlayer()!;
        Assert.True(first.IsSetUp);
        Assert.False(Manager.PlayerList[1].IsSetUp);
        Assert.True(Manager.HaveNextPlayer());
        Assert.Same(first.FirstWeapon, first.CurWeapon);

        (first.GrenadeNum, first.CurSuperItemId, first.SuperItemNum, first.CurSuperItemLevel) = (
            3,
            10003,
            2,
            4
        );
        (first.Power, first.StaticCriticalDamage) = (300f, 0.7f);
        Listen(MsgType.ChangePlayer);
        Manager.ChangeToNextPlayer();

        var next = Manager.GetCurPlayer()!;
        Assert.NotSame(first, next);
        Assert.False(first.Owner.ActiveSelf);
        // Grenades, item and item count go over, but the item's level does not: the outgoing hero
        // had 4 and the next one has 1.
        Assert.Equal(
            (3, 10003u, 2, 1u),
            (next.GrenadeNum, next.CurSuperItemId, next.SuperItemNum, next.CurSuperItemLevel)
        );
        Assert.Equal((300f, 0.7f), (next.Power, next.StaticCriticalDamage));
        // Health and ammunition are the new hero's own and full: 30 rounds loaded and 30 in
        // reserve, whatever the outgoing hero had left.
        Assert.Equal(1000f, next.HP);
        Assert.Equal((30, 30), (next.FirstWeapon!.BulletNum, next.FirstWeapon.BulletNumMax));
        Assert.Equal(2f, next.reviveInvicibleTime);
        Assert.Single(Heard);
        Assert.False(Manager.HaveNextPlayer());

        // The outgoing hero is only inactive and still exists, so its silence has to come from no
        // longer being registered. Its timer staying at 0 shows that.
        MsgDispatcher.SendLogicMsg(null, MsgType.Revive, MsgDispatcher.EmptyParams);
        Assert.Equal(0f, first.reviveInvicibleTime); // the outgoing hero hears nothing any more
    }

    // Profile guns: rifle main, pistol secondary. A trial gun takes its class's place and the hand.
    [Theory]
    [InlineData(1, false, RifleId)]
    [InlineData(0, false, PistolId)]
    [InlineData(0, true, RifleId)]
    public void The_campaign_hero_starts_with_the_gun_the_setting_or_the_trial_names(
        int setting,
        bool trial,
        uint inHand
    )
    {
        // Overrides the roguelike mode set by the constructor, so the hero comes from the profile
        // and there is one instead of two.
        Director.CurGameMode = GameMode.PVE;
        var data = ProfileManager.Instance.MyPlayerData;
        data.ParseData(
            new AvatarBaseInfo
            {
                CurRoleId = HeroId,
                CurMainWeaponId = RifleId,
                CurSecondaryWeaponId = PistolId,
            }
        );
        data.CurWeapon = setting;
        // In the last row the setting 0 alone would put the pistol in hand, as the row before
        // shows; the trial rifle overrules it.
        Director.ExperienceWeapon = trial;
        Director.CurLevelConfig = new LevelConfig { WeaponID = RifleId, WeaponLevel = 1 };

        Manager.InitPlayer(Vector3.Zero, Quaternion.Identity);

        var hero = Manager.GetCurPlayer()!;
        Assert.Single(Manager.PlayerList);
        Assert.Equal(inHand, (uint)hero.CurWeapon!.weaponName);
        Assert.Equal(
            (RifleId, PistolId),
            ((uint)hero.FirstWeapon!.weaponName, (uint)hero.SecondWeapon!.weaponName)
        );
        // Setting up the hero uses up the trial flag, so the next battle does not hand out the
        // trial gun again.
        Assert.False(Director.ExperienceWeapon);
    }

    [Fact]
    public void Leaving_the_battle_destroys_every_hero()
    {
        Manager.InitPlayer(Vector3.Zero, Quaternion.Identity);
        // Copied first, so that the check still has both heroes whatever DestroySelf does to the
        // manager's list. The second one, not yet set up, must go as well.
        var heroes = Manager.PlayerList.ToList();
        Manager.DestroySelf();
        Run(Step);
        Assert.All(heroes, h => Assert.False(h.Alive()));
    }
}
