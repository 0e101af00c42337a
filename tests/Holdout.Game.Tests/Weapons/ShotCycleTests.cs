/*
 * Steps the world while asking guns to fire, then checks when shots leave and how rounds move
 * between magazine and reserve. The constructor listens for CameraShake, which a shot sends, and
 * the shots list collects the fixed time of each; the timing and counting tests read it. Tests
 * that need other table values change the rows first, then call LoadTables, and only then build a
 * gun, since the gun takes its values from the loaded tables.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Tests.Heroes;

namespace Holdout.Game.Tests.Weapons;

public class ShotCycleTests : HeroTest
{
    private readonly Player hero;
    private readonly List<double> shots = new();

    public ShotCycleTests()
    {
        hero = MakeHero();
        // Far outside the pick sphere: the hero's own aiming stays out of these tests.
        hero.targetEnemy = TargetEnemy.At(new Vector3(0, 0, 200));
        MsgDispatcher.RegisterLogicMsg(
            this,
            MsgType.CameraShake,
            _ => shots.Add(GameTime.FixedTime)
        );
    }

    // Battle timers run on 0.02 s fixed steps: a time lands within a step or two of its exact value.
    private static void Near(double expected, double actual) =>
        Assert.InRange(actual, expected - 0.001, expected + 0.041);

    /// <summary>
    /// Fire is asked at each step but returns true only when a new cycle opens. Shots leave at 0.2,
    /// 0.35 and 0.5, the gap of 0.5 opens the next cycle at 1.0, and its shots follow from 1.2. Six
    /// of 30 rounds are gone, leaving 24.
    /// </summary>
    [Fact]
    public void A_burst_fires_on_its_timers_and_the_next_cycle_opens_after_the_closing_gap()
    {
        var gun = hero.CurWeapon!;
        Ready(gun);
        var accepted = new List<double>();
        for (var t = 0; t < 80; t++)
        {
            if (gun.Fire())
                accepted.Add(GameTime.FixedTime);
            World.Step(Step);
        }
        // Before 0.2 s, then 0.15 s apart; shootGap 0.5 s after the last shot closes the cycle.
        Assert.Equal(6, shots.Count);
        Near(0.2, shots[0]);
        Near(0.35, shots[1]);
        Near(0.5, shots[2]);
        Assert.Equal(2, accepted.Count);
        Near(1.0, accepted[1]);
        Near(accepted[1] + 0.2, shots[3]);
        Assert.Equal(24, gun.BulletNum);
    }

    [Fact]
    public void A_gun_cannot_fire_while_it_is_being_drawn_or_reloaded()
    {
        var gun = hero.CurWeapon!;
        // Drawing the gun takes between 1.1 and 1.3 seconds. Other tests call Ready to get past
        // this wait.
        Run(1.1f);
        Assert.False(gun.Fire());
        Run(0.2f);
        Assert.True(gun.Fire());

        hero.SetCurWeapon(hero.SecondWeapon);
        var pistol = hero.CurWeapon!;
        Ready(pistol);
        pistol.BulletNum = 0; // empty with a reserve: the reload starts at once
        Assert.True(pistol.Reloading);
        // Adding 0 changes no count but still runs the setter in the middle of the reload, which
        // must leave the reload going.
        pistol.BulletNumMax += 0;
        Assert.False(pistol.Fire());
        Run(1.02f);
        Assert.False(pistol.Reloading);
        Assert.Equal((12, 0), (pistol.BulletNum, pistol.BulletNumMax));
    }

    [Fact]
    public void The_last_round_of_the_magazine_starts_the_reload_and_a_dry_gun_hands_over()
    {
        hero.SetCurWeapon(hero.SecondWeapon);
        var pistol = hero.CurWeapon!;
        Ready(pistol);
        var reloads = new List<object>();
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ReloadBullet, p => reloads.Add(p[0]));
        // The step limit ends the loop if the gun never runs dry. The pistol has 12 rounds loaded
        // and 12 in reserve, hence 24 shots and one reload: the second time it empties there is
        // nothing left to load.
        for (var i = 0; i < 24 * 30 && pistol.BulletNum + pistol.BulletNumMax > 0; i++)
        {
            pistol.Fire();
            World.Step(Step);
        }
        Assert.Single(reloads);
        Assert.Equal(1f, reloads[0]);
        Assert.Equal(24, shots.Count);
        Assert.Same(hero.FirstWeapon, hero.CurWeapon); // the dry pistol handed over to the rifle
    }

    /// <summary>
    /// The shot leaves 0.2 into the cycle and the gap adds 0.5, so the second cycle opens at 0.7.
    /// Two shots from 30 leave 28.
    /// </summary>
    [Fact]
    public void A_burst_of_none_fires_one_shot_and_closes_after_the_shot_gap()
    {
        Rifle.RepeatingShoot = 0;
        LoadTables();
        var gun = new Rifle(WeaponName.AssaultRifle2001, 1, 2, hero) { CheckAll = true };
        // Without shots left in the burst, a shot needs an enemy in reach.
        hero.enemiesLS.Add(hero.targetEnemy!);
        var accepted = new List<double>();
        for (var t = 0; t < 50; t++)
        {
            if (gun.Fire())
                accepted.Add(GameTime.FixedTime);
            World.Step(Step);
        }
        gun.OnDestroy();
        // One shot 0.2 s into each cycle; the next cycle opens 0.5 s after the shot.
        Assert.Equal(2, accepted.Count);
        Near(0.7, accepted[1]);
        Assert.Equal(28, gun.BulletNum);
    }

    [Fact]
    public void A_super_gun_fired_dry_is_put_down_after_its_last_shot()
    {
        RifleRowsAsMiniGun();
        hero.EquipSuperWeapon(9002, 1, 1, 0f);
        var super = hero.SuperWeapon!;
        var putDownAfter = new List<int>();
        // Stores how many shakes had been counted when the gun was put down. 29 of 30 proves the
        // order: the message for the last shot's put-down comes before its shake.
        MsgDispatcher.RegisterLogicMsg(
            this,
            MsgType.UnequipSuperWeapon,
            _ => putDownAfter.Add(shots.Count)
        );
        for (var i = 0; i < 60 * 10 && hero.SuperWeapon is not null; i++)
        {
            super.Fire();
            World.Step(Step);
        }
        // Put down on the last shot, before that shot's camera shake.
        Assert.Equal([29], putDownAfter);
        Assert.Equal(30, shots.Count);
        Assert.Null(hero.SuperWeapon);
    }

    /// <summary>
    /// The first magazine is loaded and the remaining ones go to the reserve, so two magazines of
    /// 30 give 30 and 30, and none leaves the gun empty.
    /// </summary>
    [Theory]
    [InlineData(2, 30, 30)]
    [InlineData(1, 30, 0)]
    [InlineData(0, 0, 0)]
    public void Start_magazines_fill_the_magazine_first(
        int magazines,
        int inMagazine,
        int inReserve
    )
    {
        var gun = new Rifle(WeaponName.AssaultRifle2001, 1, magazines, hero);
        Assert.Equal((inMagazine, inReserve), (gun.BulletNum, gun.BulletNumMax));
        gun.OnDestroy();
    }

    /// <summary>
    /// The 7 loaded rounds join the 20 in reserve, giving 0 and 27, and the next step loads all 27
    /// because they fit in 30. This refill sends no ReloadBullet message. With no reserve the gun
    /// ends with the same 7 loaded.
    /// </summary>
    [Fact]
    public void Drawing_a_part_spent_gun_folds_its_magazine_back_and_refills_it_at_the_next_step()
    {
        var rifle = hero.CurWeapon!;
        hero.SetCurWeapon(hero.SecondWeapon);
        SetAmmo(rifle, 7, 20);
        var reloads = 0;
        MsgDispatcher.RegisterLogicMsg(this, MsgType.ReloadBullet, _ => reloads++);

        hero.SetCurWeapon(rifle);
        Assert.Equal((0, 27), (rifle.BulletNum, rifle.BulletNumMax));
        Run(Step * 2);
        Assert.Equal((27, 0), (rifle.BulletNum, rifle.BulletNumMax));
        Assert.Equal(0, reloads);

        hero.SetCurWeapon(hero.SecondWeapon);
        SetAmmo(rifle, 7, 0);
        hero.SetCurWeapon(rifle);
        Run(Step * 2);
        Assert.Equal((7, 0), (rifle.BulletNum, rifle.BulletNumMax));
    }

    // Fields through the setters would start reloads; an unequipped gun does not reload.
    private static void SetAmmo(Weapon gun, int magazine, int reserve)
    {
        gun.BulletNumMax = reserve;
        gun.BulletNum = magazine;
    }

    /// <summary>
    /// Switching guns interrupts the reload, and the crate then fills the magazine, so no reload is
    /// left to finish. The gun must still be out of its reloading state once it is drawn again; 1.3
    /// seconds covers the draw.
    /// </summary>
    [Fact]
    public void A_reload_put_away_and_filled_meanwhile_does_not_lock_the_gun()
    {
        var rifle = hero.CurWeapon!;
        Ready(rifle);
        rifle.BulletNum = 0;
        Assert.True(rifle.Reloading);
        hero.SetCurWeapon(hero.SecondWeapon); // put away mid-reload
        rifle.AddBulletMax(1f, autoReload: true); // a crate fills it while it is away
        Assert.Equal(30, rifle.BulletNum);

        hero.SetCurWeapon(rifle);
        Run(1.3f);
        Assert.False(rifle.Reloading);
        Assert.True(rifle.Fire());
    }

    /// <summary>
    /// Only 5 of the 30 rounds asked for exist. The handler reads the gun as the message arrives,
    /// so a single (5, 0) shows that both counts were already updated and that no halfway state was
    /// sent.
    /// </summary>
    [Fact]
    public void Moving_a_short_reserve_tells_the_hud_an_empty_reserve()
    {
        var rifle = hero.CurWeapon!;
        hero.SetCurWeapon(hero.SecondWeapon);
        SetAmmo(rifle, 0, 5);
        var told = new List<(int, int)>();
        MsgDispatcher.RegisterLogicMsg(
            this,
            MsgType.HUDGun,
            _ => told.Add((rifle.BulletNum, rifle.BulletNumMax))
        );

        rifle.AddBullet(30);
        Assert.Equal([(5, 0)], told);
    }

    /// <summary>
    /// The refill is share times the magazine of 30, plus the skill's flat bonus: 1.5 * 30 + 3 =
    /// 48. The gun starts with no magazines, so its reserve equals the amount returned.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 45)]
    [InlineData(1.5f, 3f, 48)]
    [InlineData(0.5f, 0f, 15)]
    public void Reserve_refills_come_in_magazines_plus_the_pickup_skill(
        float share,
        float bonus,
        int added
    )
    {
        if (bonus > 0f)
            WeaponSkillRows.Add(
                new()
                {
                    Id = 20019,
                    Level = 1,
                    SkillID = 20019,
                    Value = $"{bonus};0",
                }
            );
        RifleLevel.WeaponSkills.Add(bonus > 0f ? 20019u : 0u);
        LoadTables();
        var gun = new Rifle(WeaponName.AssaultRifle2001, 1, 0, hero);
        // Loads the skills named in the level row; it has to precede the refill for the bonus to
        // count.
        gun.InitSkill();
        Assert.Equal(added, gun.AddBulletMax(share, false));
        Assert.Equal(added, gun.BulletNumMax);
        gun.OnDestroy();
    }

    [Fact]
    public void A_refused_shot_of_a_burst_cannot_be_stopped_until_the_burst_is_done()
    {
        var gun = hero.CurWeapon!;
        Ready(gun);
        Assert.True(gun.Fire());
        // The first shot leaves at 0.2, so the stop message arrives between it and the second at
        // 0.35. The third, at 0.5, falls within the next 0.4 seconds.
        Run(0.22f); // first shot out, two to go
        MsgDispatcher.SendLogicMsg(null, MsgType.StopFire, [gun]);
        Run(0.4f);
        Assert.Equal(3, shots.Count);
    }
}
