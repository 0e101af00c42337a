/*
 * Checks how rounds move between magazine, reserve and crate for a hero that starts with a rifle
 * in hand and a pistol as second gun. Tests set the guns' counts directly, then drive the hero by
 * method calls, steps or a GetItem message, and compare both the counts and the messages in Heard.
 * The constructor registers the crate's icon before the hero is made, since the hint text is built
 * from it.
 */
using System.Numerics;
using Run.Res;

namespace Holdout.Game.Tests.Heroes;

/// <summary>The hero's two guns: switching, the dry-gun hint and the ammunition crate.</summary>
public class HeroGunTests : HeroTest
{
    private readonly Player hero;

    public HeroGunTests()
    {
        ConfigManager.Instance.IngameItemConfigModel.AddConfig(
            new IngameItemConfigARRAY
            {
                Items =
                {
                    new IngameItemConfig { Id = (uint)ItemType.Caisson, Icon = "icon_ammo" },
                },
            }
        );
        hero = MakeHero();
    }

    /// <summary>
    /// Leaves the gun put away with no rounds in magazine or reserve. A test that wants the dry gun
    /// in hand must equip it again afterwards.
    /// </summary>
    private static void Empty(Weapon gun)
    {
        gun.Unequip();
        gun.BulletNumMax = 0;
        gun.BulletNum = 0;
    }

    [Fact]
    public void An_automatic_switch_never_draws_a_dry_gun_but_the_button_does()
    {
        Empty(hero.SecondWeapon!);
        Listen(MsgType.PlayerChangeWeapon);
        hero.ChangeWeapon(true);
        Assert.Same(hero.FirstWeapon, hero.CurWeapon);
        // The refused switch still sends one PlayerChangeWeapon message, although the gun in hand
        // stays the same.
        Assert.Single(Heard);
        hero.ChangeWeapon(false);
        Assert.Same(hero.SecondWeapon, hero.CurWeapon);
        Assert.False(hero.FirstWeapon!.Equiped);
    }

    [Fact]
    public void A_dry_gun_shakes_the_switch_button_while_the_other_has_rounds()
    {
        hero.SetCurWeapon(hero.SecondWeapon);
        Empty(hero.SecondWeapon!);
        hero.SecondWeapon!.Equip();
        Listen(MsgType.ChangeWeaponBtnShake);
        Run(Step * 3);
        // The shake is sent anew on each step, three for three. Once the other gun is dry too, the
        // next step sends False instead.
        Assert.Equal(3, Heard.Count(h => h == "ChangeWeaponBtnShake True"));
        Empty(hero.FirstWeapon!);
        Heard.Clear();
        Run(Step);
        Assert.Equal(["ChangeWeaponBtnShake False"], Heard);
    }

    // Shares: one rifle magazine (30), two pistol magazines (24). The gun in hand keeps its magazine and
    // gains reserve; the emptied other one reloads at once. The icon names the gun in hand first.
    [Theory]
    [InlineData(false, 60, 12, 12, "icon_ammo12", 24)]
    [InlineData(true, 36, 30, 0, "icon_ammo21", 30)]
    public void A_crate_fills_the_gun_in_hand_first_and_reloads_the_other_at_once(
        bool pistolInHand,
        int inHandReserve,
        int otherMagazine,
        int otherReserve,
        string icon,
        int reported
    )
    {
        if (pistolInHand)
            hero.SetCurWeapon(hero.SecondWeapon);
        // With the rifle in hand, its reserve goes from 30 to 60, and the emptied pistol's 24
        // rounds split into 12 loaded and 12 spare. With the pistol in hand, its reserve goes from
        // 12 to 36, and the rifle loads all 30. The number reported is the share of the gun not in
        // hand: 24, then 30.
        var (inHand, other) = pistolInHand
            ? (hero.SecondWeapon!, hero.FirstWeapon!)
            : (hero.FirstWeapon!, hero.SecondWeapon!);
        var magazine = inHand.BulletNum;
        Empty(other);
        Listen(MsgType.IngameItemHint, MsgType.PlayerGetItem);
        MsgDispatcher.SendLogicMsg(
            null,
            MsgType.GetItem,
            [hero.Owner, ItemType.Caisson, 0u, 0, 1f, 2f]
        );
        Assert.Equal((magazine, inHandReserve), (inHand.BulletNum, inHand.BulletNumMax));
        Assert.Equal((otherMagazine, otherReserve), (other.BulletNum, other.BulletNumMax));
        Assert.Equal($"IngameItemHint  {icon}", Heard[0]);
        Assert.StartsWith($"PlayerGetItem Caisson {reported}", Heard[1]);
        // The HUD is told once per crate, though two guns gained rounds.
        Assert.Equal(["add bullet"], ((RecordingHud)HeroHud.Current).Calls);
    }

    // A partly spent gun drawn folds its magazine into the reserve and refills at the next step; a crate
    // taken before that step starts a reload too, and the two refills together filled 24 into a pistol
    // magazine of 12.
    [Fact]
    public void A_crate_taken_as_a_gun_is_drawn_fills_its_magazine_once()
    {
        var pistol = hero.SecondWeapon!;
        hero.SetCurWeapon(pistol);
        pistol.BulletNum = 5;
        hero.SetCurWeapon(hero.FirstWeapon);
        hero.SetCurWeapon(pistol);
        MsgDispatcher.SendLogicMsg(
            null,
            MsgType.GetItem,
            [hero.Owner, ItemType.Caisson, 0u, 0, 0f, 1f]
        );
        // Three seconds leave time for the reload to finish. The pistol had 5 loaded and 12 spare
        // and the crate adds 12, which makes 29: a magazine of 12 and 17 in reserve. No round may
        // be lost or invented.
        Run(3f);
        Assert.Equal((12, 17), (pistol.BulletNum, pistol.BulletNumMax));
        Assert.False(pistol.Reloading);
    }

    [Fact]
    public void A_crate_with_no_shares_changes_no_gun_and_reports_its_value()
    {
        Listen(MsgType.PlayerGetItem);
        // Both shares are zero here, so the 7 carried by the message is reported in place of a
        // count of rounds.
        MsgDispatcher.SendLogicMsg(
            null,
            MsgType.GetItem,
            [hero.Owner, ItemType.Caisson, 7u, 0, 0f, 0f]
        );
        Assert.Equal((30, 30), (hero.FirstWeapon!.BulletNum, hero.FirstWeapon.BulletNumMax));
        Assert.StartsWith("PlayerGetItem Caisson 7", Assert.Single(Heard));
    }

    [Fact]
    public void In_the_sausage_mode_a_lethal_hit_kills_without_ending_the_battle()
    {
        Director.CurGameMode = GameMode.Sausage;
        hero.OnHit(
            new AttackInfo(TargetEnemy.At(new Vector3(0, 0, 90)), 5000f, AttackType.Default)
        );
        Assert.True(hero.IsDeath);
        // The same lethal damage can end a battle with GameEndType.Death in another mode; here the
        // end type must stay None.
        Assert.Equal(GameEndType.None, Director.EndType);
    }
}
