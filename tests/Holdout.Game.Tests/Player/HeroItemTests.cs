/*
 * Exercises one hero's super items, battle pickups and item damage. The constructor loads the item
 * rows and makes the hero; a test then hands it items with Hold or sends the GetItem message a
 * pickup would send, moves time on with Run, and reads the outcome from the hero, from the hits an
 * enemy noted and from Heard. Listen chooses which message types go into Heard, so it has to come
 * before the step whose messages are checked. The time scale and the list of aims are static, so
 * the tests that touch them reset them.
 */
using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Heroes;

public class HeroItemTests : HeroTest
{
    private readonly Player hero;

    /// <summary>
    /// xUnit builds the class anew for each test and each theory row, so counts, armour and timers
    /// do not carry over from one hero to the next.
    /// </summary>
    public HeroItemTests()
    {
        // The flags split the items into two kinds: UseAgain makes 10003 a two-press item, placed
        // first and set off later, while NeedTarget makes 10004 and 10006 refuse to be used
        // without an enemy.
        ConfigManager.Instance.SuperItemConfigModel.AddConfig(
            new SuperItemConfigARRAY
            {
                Items =
                {
                    new SuperItemConfig
                    {
                        Id = 10003,
                        Level = 1,
                        UseAgain = 1,
                    },
                    new SuperItemConfig
                    {
                        Id = 10004,
                        Level = 1,
                        NeedTarget = 1,
                    },
                    new SuperItemConfig
                    {
                        Id = 10006,
                        Level = 1,
                        NeedTarget = 1,
                    },
                },
            }
        );
        // ParamA is the strength and ParamB the limit, but their units differ by item. For armour,
        // 10 gives 100 points to a hero of 1000 health and 5 is the seconds they last. For the two
        // blasts ParamB is a radius of 10, and ParamA is the damage (40.7) or the value handed on
        // with the ice (3).
        ConfigManager.Instance.IngameItemConfigModel.AddConfig(
            new IngameItemConfigARRAY
            {
                Items =
                {
                    new IngameItemConfig
                    {
                        Id = (uint)ItemType.Armor,
                        ParamA = 10,
                        ParamB = 5,
                    },
                    new IngameItemConfig
                    {
                        Id = (uint)ItemType.Nuclear,
                        Icon = "icon_nuclear",
                        ParamA = 40.7f,
                        ParamB = 10,
                    },
                    new IngameItemConfig
                    {
                        Id = (uint)ItemType.IceBomb,
                        Icon = "icon_ice",
                        ParamA = 3,
                        ParamB = 10,
                    },
                },
            }
        );
        hero = MakeHero();
    }

    /// <summary>
    /// Puts the item and its count on the hero before InitSuperItem, which takes no arguments and
    /// so can learn of them only from the hero.
    /// </summary>
    private void Hold(uint item, int count)
    {
        (hero.CurSuperItemId, hero.SuperItemNum) = (item, count);
        hero.InitSuperItem();
    }

    [Theory]
    [InlineData(10004u)]
    [InlineData(10006u)]
    public void An_item_that_needs_a_target_is_not_spent_without_one(uint item)
    {
        Hold(item, 2);
        Listen(MsgType.ShowSuperItemBtn, MsgType.HideSuperItemBtn, MsgType.UseSuperItem);
        hero.UseSuperItem();
        Assert.Equal(2, hero.SuperItemNum);
        Assert.Empty(Heard);

        // The target is assigned by hand and no time passes before the second use, so the only
        // thing that changed since the refusal is that a target exists. The count then drops from
        // 2 to 1.
        hero.targetEnemy = TargetEnemy.At(new Vector3(0, 0, 90));
        hero.UseSuperItem();
        Assert.Equal(1, hero.SuperItemNum);
    }

    /// <summary>A thrown item that notes the enemy it is aimed at.</summary>
    private sealed class AimedItem : Behaviour, ISuperItemObject
    {
        /// <summary>
        /// Static because the test holds only the template and not the object the hero throws. It
        /// outlives a single test, so it must be cleared before use.
        /// </summary>
        public static readonly List<Enemy> Aims = new();

        public void Init(Player hero, SuperItemConfig config) { }

        public void SetTarget(Enemy target) => Aims.Add(target);

        public void Use() { }
    }

    /// <summary>
    /// The press and the handing over of the target are separate moments. The hero must remember
    /// the enemy it had at the press, because targetEnemy is already null when SetTarget is called.
    /// </summary>
    [Fact]
    public void A_bottle_goes_at_the_enemy_the_throw_began_on_though_it_left_reach_meanwhile()
    {
        Hold(10004, 1);
        var template = new SceneObject("Bottle");
        template.AddComponent<AimedItem>();
        hero.superItemObj = template;
        AimedItem.Aims.Clear();
        var zombie = TargetEnemy.At(new Vector3(0, 0, 90));
        hero.targetEnemy = zombie;
        hero.UseSuperItem();
        hero.targetEnemy = null; // dropped during the wind-up
        // Long enough for the wind-up to end and the throw to happen. The list must then hold the
        // zombie exactly once: an empty list would mean the aim was lost with targetEnemy.
        Run(0.7f);
        Assert.Equal([zombie], AimedItem.Aims);
    }

    /// <summary>
    /// Three presses are made: the first places the charge, the second falls into the placing state
    /// and is ignored, and the third, once the hero is idle again, sets it off.
    /// </summary>
    [Fact]
    public void The_charge_is_placed_on_the_first_press_and_set_off_by_the_second()
    {
        Hold(10003, 1);
        hero.UseSuperItem();
        // The item is paid for at placing, so the count is already 0 when the charge is set off.
        // UseAgain is what lets a later press through with nothing left to spend.
        Assert.Equal((0, true), (hero.SuperItemNum, hero.UseAgain));
        Assert.Equal(Player.OtherMovableStr, hero.fsm!.getCurrSubState().name);
        hero.UseSuperItem(); // the hero is still placing: nothing
        Assert.True(hero.UseAgain);
        Run(0.8f);
        Assert.Equal(Player.IdleStr, hero.fsm.getCurrSubState().name);
        // Recording starts only now, so the single message belongs to setting the charge off and
        // not to placing it.
        Listen(MsgType.HideSuperItemBtn);
        hero.UseSuperItem();
        Assert.Equal((0, false), (hero.SuperItemNum, hero.UseAgain));
        Assert.Single(Heard);
    }

    /// <summary>
    /// With the chance at 1 both presses report a spared use, which makes two messages. The count
    /// stays at 1 throughout, yet UseAgain must still go from true to false, or the next press
    /// would not begin a new charge.
    /// </summary>
    [Fact]
    public void The_spare_chance_is_rolled_at_both_presses_of_the_charge()
    {
        Hold(10003, 1);
        hero.NotUseSpuerItemPercentage = 1f; // every use spared
        Listen(MsgType.NotReduceSuperItemNum);
        hero.UseSuperItem();
        Assert.Equal((1, true), (hero.SuperItemNum, hero.UseAgain));
        Run(0.8f);
        hero.UseSuperItem();
        Assert.Equal(2, Heard.Count);
        Assert.Equal((1, false), (hero.SuperItemNum, hero.UseAgain));
    }

    [Fact]
    public void A_hero_killed_while_placing_the_charge_stays_dead_when_the_placing_ends()
    {
        Hold(10003, 1);
        hero.UseSuperItem();
        Assert.Equal(Player.OtherMovableStr, hero.fsm!.getCurrSubState().name);
        // Ten times the full health kills whatever the hero has left. The following 0.8 seconds
        // run past the end of the placing, whose return to idle must not pull the hero out of the
        // death state.
        hero.OnHit(new AttackInfo(null, hero.MaxHp * 10f, AttackType.Default));
        Run(0.8f);
        Assert.True(hero.IsDeath);
        Assert.Equal(Player.DeathStr, hero.fsm.getCurrSubState().name);
    }

    [Fact]
    public void A_second_super_weapon_replaces_the_first_and_putting_it_down_brings_back_the_gun()
    {
        RifleRowsAsMiniGun();
        hero.EquipSuperWeapon(9002, 1, 1, 0f);
        var first = hero.SuperWeapon!;
        hero.EquipSuperWeapon(9002, 1, 1, 0f);
        Assert.NotSame(first, hero.SuperWeapon);
        // The replaced weapon must have let go of its skill manager, not merely have been dropped
        // from the hero.
        Assert.Null(first.WeaponSkillManager);

        // the ammunition counter shows a held super weapon: told while the spent one was still held, it
        // read 0/0 over the loaded gun
        var told = new List<Weapon?>();
        var counter = new Counter();
        // The callback reads SuperWeapon at the very moment the counter is told, which is how the
        // order inside the unequip is tested. Looking after the message would show null either
        // way.
        MsgDispatcher.RegisterLogicMsg(counter, MsgType.HUDGun, _ => told.Add(hero.SuperWeapon));
        MsgDispatcher.SendLogicMsg(null, MsgType.UnequipSuperWeapon, MsgDispatcher.EmptyParams);
        MsgDispatcher.UnregisterLogicMsg(counter, MsgType.HUDGun);
        Assert.Null(hero.SuperWeapon);
        Assert.True(hero.CurWeapon!.Equiped);
        // Assert.All passes on an empty list, so this line makes sure the counter was told at all.
        Assert.NotEmpty(told);
        Assert.All(told, Assert.Null);
    }

    /// <summary>
    /// Has no behaviour; it only gives the registration an owner, by which the same callback can be
    /// taken off again.
    /// </summary>
    private sealed class Counter : IMsgReceiver;

    // The catch carries the pickup's own values: the mini-gun's magazines and level, the flamethrower's time
    // and its buff id, which the hero does not read.
    [Theory]
    [InlineData(ItemType.MiniGun, 9002u, "3 2", 2u, "0")]
    [InlineData(ItemType.FlameThrower, 9001u, "15 3001", 1u, "15")]
    public void A_weapon_pickup_hands_the_hero_its_super_weapon(
        ItemType kind,
        uint weapon,
        string sent,
        uint level,
        string lifeTime
    )
    {
        (Rifle.Id, Rifle.WeaponType, RifleLevel.Id, RifleLevel.Level) = (weapon, 6, weapon, level);
        // The rifle's rows have just been given the pickup's weapon id and level, and the tables
        // are loaded again so that a lookup of 9001 or 9002 finds them.
        LoadTables();
        var pickup = new SceneObject("Pickup");
        // The pickup lies on the hero with a trigger collider, so the catch comes from contact
        // during Run and not from a call by the test.
        pickup.Transform.Position = hero.Transform.Position;
        pickup.AddComponent<BoxCollider>().IsTrigger = true;
        Item item;
        if (kind == ItemType.MiniGun)
        {
            var miniGun = pickup.AddComponent<MiniGunItem>();
            (miniGun.InitMagazineNum, miniGun.Level) = (3, 2);
            item = miniGun;
        }
        else
        {
            var flamethrower = pickup.AddComponent<FlameThrowerItem>();
            (flamethrower.LifeTime, flamethrower.BuffId) = (15f, 3001);
            item = flamethrower;
        }
        item.ItemType = kind;
        Listen(MsgType.GetItem, MsgType.EquipSuperWeapon);
        Run(0.1f);

        Assert.False(pickup.Alive(), "the pickup is still there");
        // For the mini-gun the message ends in "MiniGun 0 0 9002 3 2", that is three magazines and
        // level 2. For the flamethrower it ends in "FlameThrower 0 0 9001 15 3001"; no level is
        // sent, and the gun comes out at level 1.
        Assert.Single(
            Heard,
            h => h.StartsWith("GetItem ") && h.EndsWith($"{kind} 0 0 {weapon} {sent}")
        );
        Assert.Contains($"EquipSuperWeapon {weapon} {lifeTime}", Heard);
        var gun = hero.SuperWeapon!;
        Assert.Equal((WeaponName)weapon, gun.weaponName);
        Assert.Equal(level, gun.level);
        // The mini-gun is limited by rounds, three magazines counting those loaded, and is
        // equipped with a life time of 0. The flamethrower is limited by its 15 seconds and holds
        // no rounds.
        Assert.Equal(
            kind == ItemType.MiniGun ? 3 * gun.OriginalBulletNum : 0,
            gun.BulletNum + gun.BulletNumMax
        );
    }

    /// <summary>
    /// Both rows start with time stopped. If the battle itself is paused, the failed ad must leave
    /// the scale at 0; otherwise the ad was the only reason for the stop and the scale returns to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_failed_ad_resumes_only_what_the_ad_paused(bool battlePaused, float timeScale)
    {
        Singleton<LockstepManager>.instance!.IsPause = battlePaused;
        GameTime.TimeScale = 0f;
        MsgDispatcher.SendLogicMsg(null, MsgType.OpenADFail, MsgDispatcher.EmptyParams);
        Assert.Equal(timeScale, GameTime.TimeScale);
        // The scale is static and is still 0 after the paused row, which would freeze later tests.
        GameTime.TimeScale = 1f;
    }

    /// <summary>
    /// The extra value picks the unit. With 1, the 30 is a percentage of 1000 full health and heals
    /// 300; with 0 it is 30 points; 2 is neither and heals nothing, though the pickup is still
    /// reported once.
    /// </summary>
    [Theory]
    [InlineData(1, 30u, 300f)]
    [InlineData(0, 30u, 30f)]
    [InlineData(2, 30u, 0f)]
    public void A_medkit_heals_a_share_or_points(int extra, uint value, float healed)
    {
        hero.HP = 100f;
        Listen(MsgType.PlayerGetItem);
        MsgDispatcher.SendLogicMsg(
            null,
            MsgType.GetItem,
            [hero.Owner, ItemType.Medkit, value, extra]
        );
        Assert.Equal(100f + healed, hero.HP);
        Assert.Single(Heard);
    }

    /// <summary>
    /// Armour lasts 5 seconds. The first pickup would run out at 5 and the second, taken at 3, runs
    /// out at 8, so the checks fall at 6 (still 100) and 8.1 (gone). A reading of 100 right after
    /// the second pickup also shows that the amounts do not add up to 200.
    /// </summary>
    [Fact]
    public void A_second_armour_pickup_replaces_the_first_and_its_timer()
    {
        void PickUp() =>
            MsgDispatcher.SendLogicMsg(null, MsgType.GetItem, [hero.Owner, ItemType.Armor, 0u, 0]);
        PickUp();
        Run(3f);
        PickUp();
        Assert.Equal(100f, hero.Armor);
        Run(3f);
        Assert.Equal(100f, hero.Armor); // the first timer was cancelled
        Run(2.1f);
        Assert.Equal(0f, hero.Armor);
    }

    // The blast deals the whole part of its damage as an item of the hero's (with the super-class bonus);
    // both reach only the enemies within the row's radius.
    [Theory]
    [InlineData(ItemType.Nuclear, "hit 50 Boom", "IngameItemHint  icon_nuclear")]
    [InlineData(ItemType.IceBomb, "ice 3", "IngameItemHint  icon_ice")]
    public void A_blast_pickup_reaches_the_enemies_within_its_radius(
        ItemType type,
        string nearEffect,
        string hint
    )
    {
        // The bonus arrays start at the first weapon class, hence the minus one. The nuclear hit
        // is 40 from the row plus this 10, which makes 50.
        hero.WeaponDamageByType[(int)WeaponType.Super - 1] = 10f;
        var near = TargetEnemy.At(new Vector3(0, 0, 8));
        var far = TargetEnemy.At(new Vector3(0, 0, 12));
        // Both enemies are entered with the director, so only distance tells them apart: 8 lies
        // within the radius of 10 and 12 outside it.
        Director.AddEnemy(near);
        Director.AddEnemy(far);
        Listen(MsgType.IngameItemHint, MsgType.PlayerGetItem);
        MsgDispatcher.SendLogicMsg(null, MsgType.GetItem, [hero.Owner, type, 0u, 0]);
        // A hit is noted by the enemy and ice by the reach object, so the two are joined to show
        // that a blast has its own effect and not the other's. The ice call does not name its
        // enemy, but freezing the far one too would add a second entry.
        var effects = near
            .Hits.Select(h => $"hit {h.Damage} {h.AttackType}")
            .Concat(((ReadyEnemies)EnemyReach.Current).Calls.Where(c => c.StartsWith("ice")));
        Assert.Equal([nearEffect], effects);
        Assert.Empty(far.Hits);
        Assert.Equal(hint, Heard[0]);
        Assert.StartsWith($"PlayerGetItem {type} 0", Heard[1]);
    }

    /// <summary>
    /// An item gets the flat bonus first and then the coefficient: (40 + 10) * 2 = 100. A trap
    /// takes neither and uses only its own share: 40 * 1.5 = 60. Both name the hero as the source.
    /// </summary>
    [Fact]
    public void Items_deal_with_the_super_class_bonuses_and_traps_with_the_trap_share()
    {
        const int super = (int)WeaponType.Super - 1;
        hero.WeaponDamageByType[super] = 10f;
        hero.WeaponDamageCoefficientsByType[super] = 2f;
        hero.TrapPowerCoefficient = 1.5f;
        var zombie = TargetEnemy.At(new Vector3(0, 0, 80));
        hero.ItemAttack(40f, zombie, AttackType.Boom);
        hero.TrapAttack(40f, zombie);
        Assert.Equal(
            ["100 Boom True", "60 Trap True"],
            zombie.Hits.Select(h => $"{h.Damage} {h.AttackType} {h.AttackSource == hero}")
        );
    }

    /// <summary>
    /// The message reaches the hero whoever made the catch, so the hero must compare the scene
    /// object in it with its own. Otherwise health would rise from 100 to 130.
    /// </summary>
    [Fact]
    public void A_pickup_for_another_hero_is_ignored()
    {
        hero.HP = 100f;
        MsgDispatcher.SendLogicMsg(
            null,
            MsgType.GetItem,
            [new SceneObject("Other"), ItemType.Medkit, 30u, 0]
        );
        Assert.Equal(100f, hero.HP);
    }
}
