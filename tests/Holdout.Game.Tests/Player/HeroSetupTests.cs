/*
 * Makes heroes under different levels, draws and modes, and checks their starting items, guns and
 * health, then how they answer messages until they are destroyed. The order matters: the level,
 * the draw and the mode are written to the director first, because MakeHero sets the hero up from
 * them. Later tests act on the finished hero through the dispatcher and run a frame where
 * destruction or a timer needs one. Several messages name the hero they are meant for, and those
 * tests send them for a second hero too.
 */
using Holdout.Engine;
using Holdout.Game.Net;
using Run.Res;

namespace Holdout.Game.Tests.Heroes;

/// <summary>What the hero brings into a battle from its level row and the pre-battle draw, and how it leaves.</summary>
public class HeroSetupTests : HeroTest
{
    private const uint Grenade = 10001;
    private const uint Bottle = 10003;
    private const uint RocketSignal = 10006;

    /// <summary>Level 201 with its starting items (counts 2, 3 and levels 4, 5 in the order given).</summary>
    private void Level(params uint[] items)
    {
        // The three item lists run in parallel: the item at index 0 comes with count 2 and level
        // 4, the one at index 1 with count 3 and level 5. The main gun gets 2 magazines and the
        // secondary 3.
        var row = new LevelConfig
        {
            Id = 201,
            InitSuperItemNums = { 2, 3 },
            InitSuperItemLevels = { 4, 5 },
            InitMainMagazineNum = 2,
            InitMagazineNum = 3,
        };
        row.InitSuperItemIDs.AddRange(items);
        // The row goes both into the table and to the director, since a level can be found either
        // by its id, as the sausage mode does with 201, or as the current one.
        ConfigManager.Instance.LevelConfigModel.AddConfig(new LevelConfigARRAY { Items = { row } });
        Director.CurLevelConfig = row;
    }

    /// <summary>
    /// The list is read in order and reading stops at the first item that is not a grenade. In the
    /// second row the bottle comes first, so the grenade after it is not handed out: the count is 0
    /// and the level stays at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Grenade, Bottle }, 2, 4u, Bottle, 5u, 3)]
    [InlineData(new[] { Bottle, Grenade }, 0, 1u, Bottle, 4u, 2)]
    public void Grenades_are_handed_out_up_to_the_first_super_item_of_the_level(
        uint[] items,
        int grenades,
        uint grenadeLevel,
        uint superItem,
        uint superLevel,
        int superCount
    )
    {
        Level(items);
        var hero = MakeHero();
        Assert.Equal((grenades, grenadeLevel), (hero.GrenadeNum, hero.GrenadeLevel));
        Assert.Equal(
            (superItem, superLevel, superCount),
            (hero.CurSuperItemId, hero.CurSuperItemLevel, hero.SuperItemNum)
        );
    }

    // Magazines are counted as rounds in the gun plus its reserve: rifle 30 a magazine, pistol 12.
    [Theory]
    [InlineData(0u, 0u, 0u, 2, 1000f, 60, 36)]
    [InlineData(1u, 3u, 0u, 5, 1000f, 60, 36)]
    [InlineData(2u, 20u, 0u, 2, 1200f, 60, 36)]
    [InlineData(3u, 1u, 2u, 2, 1000f, 90, 60)]
    public void The_pre_battle_draw_adds_grenades_health_or_magazines(
        uint type,
        uint first,
        uint second,
        int grenades,
        float hp,
        int rifleRounds,
        int pistolRounds
    )
    {
        // The level alone gives 2 grenades, 2 * 30 = 60 rifle rounds and 3 * 12 = 36 pistol
        // rounds. Draw 1 adds 3 grenades, making 5. Draw 2 adds 20 percent health, making 1200.
        // Draw 3 adds one rifle magazine and two pistol magazines, making 90 and 60.
        Level(Grenade);
        if (type != 0)
            Director.CurGachaConfig = new GachaConfig { Type = type, Values = { first, second } };
        var hero = MakeHero();
        Assert.Equal(grenades, hero.GrenadeNum);
        // The drawn health raises the maximum, the original maximum and the current value alike,
        // so the hero starts at full health.
        Assert.Equal((hp, hp, hp), (hero.MaxHp, hero.OriginalMaxHP, hero.HP));
        var (rifle, pistol) = (hero.FirstWeapon!, hero.SecondWeapon!);
        Assert.Equal(rifleRounds, rifle.BulletNum + rifle.BulletNumMax);
        Assert.Equal(pistolRounds, pistol.BulletNum + pistol.BulletNumMax);
    }

    [Fact]
    public void A_sausage_hero_takes_the_chosen_super_item_at_the_level_of_the_named_level()
    {
        Level(Grenade, Bottle);
        Director.CurGameMode = GameMode.Sausage;
        // The three numbers are item, level id and count. The bottle's item level, 5, is looked up
        // in the row of level 201, while the count of 7 replaces the row's 3. The row's grenades
        // are not handed out in this mode.
        Director.SausageInitSuperItem = [Bottle, 201, 7];
        var hero = MakeHero();
        Assert.Equal(
            (Bottle, 5u, 7),
            (hero.CurSuperItemId, hero.CurSuperItemLevel, hero.SuperItemNum)
        );
        Assert.Equal(0, hero.GrenadeNum);
    }

    [Theory]
    [InlineData(GameMode.PVE, Bottle, false)]
    [InlineData(GameMode.PVE, RocketSignal, true)]
    [InlineData(GameMode.Rogue, 0u, true)]
    public void The_rocket_launcher_comes_with_the_rocket_signal_or_the_roguelike_mode(
        GameMode mode,
        uint superItem,
        bool launcher
    )
    {
        Level(superItem);
        Director.CurGameMode = mode;
        Assert.Equal(launcher, MakeHero().RocketLauncher is not null);
    }

    [Fact]
    public void A_destroyed_heros_rocket_launcher_is_let_go()
    {
        Level(RocketSignal);
        var launcher = DestroyHeroWithLauncher();
        // An object with a finalizer survives the first collection, so the finalizers are waited
        // for and a second collection clears what they held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(launcher.IsAlive);
    }

    /// <summary>
    /// Kept from being inlined so that the hero and launcher references die with this frame. In the
    /// caller's frame they could keep the launcher alive and fail the test for the wrong reason.
    /// Only a weak reference is returned.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(
        System.Runtime.CompilerServices.MethodImplOptions.NoInlining
    )]
    private WeakReference DestroyHeroWithLauncher()
    {
        var hero = MakeHero();
        var launcher = new WeakReference(hero.RocketLauncher!);
        EngineObject.Destroy(hero.Owner);
        Run(Step);
        return launcher;
    }

    [Fact]
    public void A_gun_to_start_with_that_is_neither_gun_leaves_the_secondary_in_hand()
    {
        var hero = MakeHero(pistolFirst: true);
        Assert.Same(hero.SecondWeapon, hero.CurWeapon);
        Assert.True(hero.SecondWeapon!.Equiped);
    }

    [Fact]
    public void The_battle_report_names_the_hero_in_play_and_its_two_guns()
    {
        // Without a hero the loadout is all zeros and does not throw. With one, the order is hero,
        // main gun, secondary gun, even though the pistol is the one in hand.
        Assert.Equal((0u, 0u, 0u), BattleDirector.Current.CurrentLoadout);
        MakeHero(pistolFirst: true);
        Assert.Equal((HeroId, RifleId, PistolId), BattleDirector.Current.CurrentLoadout);
    }

    [Fact]
    public void Only_a_living_hero_shows_up_when_the_level_begins()
    {
        var hero = MakeHero();
        // An inactive hero still receives messages, so this one message can wake it. The death
        // flag must then be checked by the hero itself, which neither shows up nor refreshes the
        // gun display.
        hero.Owner.SetActive(false);
        Listen(MsgType.HUDGun);
        hero.IsDeath = true;
        MsgDispatcher.SendLogicMsg(null, MsgType.PlayerActive, MsgDispatcher.EmptyParams);
        Assert.False(hero.Owner.ActiveSelf);
        Assert.Empty(Heard);

        hero.IsDeath = false;
        MsgDispatcher.SendLogicMsg(null, MsgType.PlayerActive, MsgDispatcher.EmptyParams);
        Assert.True(hero.Owner.ActiveSelf);
        Assert.Equal(["HUDGun"], Heard);
    }

    [Fact]
    public void The_stick_walks_the_hero_except_in_a_climb_and_a_reset_goes_back_for_this_hero_only()
    {
        var hero = MakeHero();
        var other = new SceneObject("Player_102").AddComponent<Player>();
        string Now() => hero.fsm!.getCurrSubState().name;
        void Stick(MsgType type) =>
            MsgDispatcher.SendLogicMsg(null, type, [new System.Numerics.Vector2(1f, 0f), 1f]);

        Assert.Equal(Player.IdleStr, Now());
        Stick(MsgType.VirtualMoveBegin);
        Assert.Equal(Player.MoveStr, Now());
        Stick(MsgType.VirtualMoveEnd);
        Assert.Equal(Player.IdleStr, Now());

        // Posting this event takes the hero out of the stick's control: the whole begin, move and
        // end sequence leaves the state as it was. Only a reset that names this hero brings back
        // idle and clears otherState.
        hero.fsm!.post(Player.OtherStr);
        Assert.Equal((Player.OtherMovableStr, true), (Now(), hero.otherState));
        Stick(MsgType.VirtualMoveBegin);
        Stick(MsgType.VirtualMove);
        Stick(MsgType.VirtualMoveEnd);
        Assert.Equal(Player.OtherMovableStr, Now());

        MsgDispatcher.SendLogicMsg(null, MsgType.ResetFSM, [other, false]);
        Assert.Equal(Player.OtherMovableStr, Now());
        MsgDispatcher.SendLogicMsg(null, MsgType.ResetFSM, [hero, false]);
        Assert.Equal((Player.IdleStr, false), (Now(), hero.otherState));
        Assert.True(hero.InActiveState);
    }

    /// <summary>
    /// The message carries the hero that takes over. Only that one gets the two seconds of
    /// invincibility, so the field stays at 0 when another is named.
    /// </summary>
    [Fact]
    public void A_hand_over_meant_for_another_hero_changes_nothing()
    {
        var hero = MakeHero();
        var other = new SceneObject("Player_102").AddComponent<Player>();
        MsgDispatcher.SendLogicMsg(null, MsgType.ChangePlayer, [other]);
        Assert.Equal(0f, hero.reviveInvicibleTime);
        MsgDispatcher.SendLogicMsg(null, MsgType.ChangePlayer, [hero]);
        Assert.Equal(2f, hero.reviveInvicibleTime);
    }

    [Fact]
    public void A_destroyed_hero_hears_no_more_messages()
    {
        var hero = MakeHero();
        EngineObject.Destroy(hero.Owner);
        Run(Step);
        MsgDispatcher.SendLogicMsg(null, MsgType.GameEnd, MsgDispatcher.EmptyParams);
        // A hero that still listened would have turned this flag on at the end of the game.
        Assert.False(hero.GameEndInvicible);
        Assert.Null(hero.CurWeapon);
    }

    [Fact]
    public void The_shield_gives_way_to_invincibility_and_comes_back_after_it()
    {
        var hero = MakeHero();
        // Armour is held at zero from below, so -3 reads back as 0.
        hero.Armor = -3f;
        Assert.Equal(0f, hero.Armor);
        hero.Armor = 5f;
        hero.ShowShield();
        var shield = hero.Shield_Buff!;
        Assert.True(shield.ActiveSelf);

        hero.ReviveInvicibleTime = 0.1f; // the setter's own check still sees no timer
        Assert.True(shield.ActiveSelf);
        // The shield is hidden by the hero's own update and not by the setter, so frames have to
        // pass before it goes.
        Run(Step * 2);
        Assert.False(shield.ActiveSelf);
        // Outlasts the 0.1 seconds of invincibility. ShowShield then turns the same shield object
        // on again instead of making a second one.
        Run(0.2f);
        hero.ShowShield();
        Assert.Same(shield, hero.Shield_Buff);
        Assert.True(shield.ActiveSelf);
    }
}
