/*
 * Runs the sniper bullet, turret, drones, grenade, fire bottle, kill zone and car bomb in a small
 * scene and checks what they do over time. The usual path is to build the device on a SceneObject,
 * place zombies or the hero, step the game with Frames at 60 frames to the second, then read the
 * device's own fields. Timed rules are checked just before and just after the moment they change,
 * so the frame counts carry the meaning. The configuration and the sound service are static state
 * shared beyond a single test, which is why the sound tests clear the service when they end.
 */
using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>
/// The devices' rules that a player would notice going wrong: a sure critical that outlives its flight, a
/// sort that flips its order, the turret's and the drone's choice of target, a grenade that hangs in the air,
/// turret bullets that never go, a turret that fires unheard, a car that blinks on after its scene, a drone
/// that falls silent before it has flown off, a fire bottle that goes out early, the sniper's fall-off, and a
/// kill zone that never runs out.
/// </summary>
public sealed class DeviceRuleTests : EnemyTest
{
    private readonly TestHero hero;

    /// <summary>
    /// xUnit builds a new instance for each test case, so ground, hero and both configuration rows
    /// are in place before any test body runs.
    /// </summary>
    public DeviceRuleTests()
    {
        Ground();
        hero = FullDamageHero(Vector3.Zero);
        ConfigManager.Instance.WeaponConfigModel.AddConfig(
            new WeaponConfigARRAY
            {
                Items =
                {
                    new WeaponConfig
                    {
                        Id = 4001,
                        WeaponType = 4,
                        TargetNum = 1,
                        BulletSpeed = 60,
                        BulletLifespan = 2,
                        GunPosition = "0,0,0;0,0,0;1,1,1",
                    },
                },
            }
        );
        ConfigManager.Instance.WeaponLevelConfigModel.AddConfig(
            new WeaponLevelConfigARRAY
            {
                Items =
                {
                    new WeaponLevelConfig
                    {
                        // The sniper tests build their gun from id 4001 at level 1. Damage 1000
                        // with steps of 0, 20 and 40 percent gives the 1000, 800 and 600 expected
                        // by the fall-off test, so changing either value means changing that test.
                        Id = 4001,
                        Level = 1,
                        Damage = 1000,
                        ParamA = 3,
                        ParamArrays = { 0, 20, 40 },
                    },
                },
            }
        );
    }

    /// <summary>
    /// Prepares a bullet the way the pool test does on reuse: Init ties it to the gun, then
    /// InitStrikeNum sets its strike number to 3.
    /// </summary>
    private AWPBullet Bullet(AWP gun)
    {
        var o = new SceneObject("Bullet");
        var bullet = o.AddComponent<AWPBullet>();
        bullet.Init(gun);
        bullet.InitStrikeNum(3);
        return bullet;
    }

    [Fact]
    public void A_sure_critical_does_not_survive_the_bullets_return_to_the_pool()
    {
        var gun = new AWP(WeaponName.AWP4001, 1, 2, hero);
        var z = Zombie<Zombie>(new Vector3(0, 0, 30));
        var bullet = Bullet(gun);
        bullet.willCritical = true; // earned by a kill with the second-critical skill
        // The same bullet object goes through DestroySelf and a second Init, so a flag left over
        // from the first flight would show in the next attack it builds.
        bullet.DestroySelf();
        bullet.Init(gun);
        bullet.InitStrikeNum(3);

        // Only the certain chance of 100 is ruled out; the gun's ordinary chance is left open so
        // that the test does not depend on it.
        Assert.NotEqual(100u, bullet.BuildPierceAttack(z, 1).CriticalChance);
    }

    [Fact]
    public void Enemies_further_down_the_line_take_the_fall_off()
    {
        var gun = new AWP(WeaponName.AWP4001, 1, 2, hero);
        var z = Zombie<Zombie>(new Vector3(0, 0, 30));
        var bullet = Bullet(gun);
        var damage = Enumerable.Range(1, 3).Select(n => bullet.BuildPierceAttack(z, n).Damage);

        // The attacks are built here, when the lazy query is read. Rounding to the nearest ten
        // lets small differences through: 796 still counts as 800, while 790 would fail.
        Assert.Equal([1000f, 800f, 600f], damage.Select(d => MathF.Round(d / 10f) * 10f));
    }

    [Fact]
    public void Distance_orders_answer_zero_for_equals_and_keep_the_listed_order()
    {
        var turret = new SceneObject("Turret").AddComponent<SentryGun>();
        var a = Zombie<Zombie>(new Vector3(5, 0, 0));
        var b = Zombie<Zombie>(new Vector3(-5, 0, 0));
        var near = Zombie<Zombie>(new Vector3(0, 0, 2));
        // The dead zombie stands nearest of all, at 1 unit, so it can only end up last if death
        // outweighs distance.
        var dead = Zombie<Zombie>(new Vector3(0, 0, 1));
        dead.IsDeath = true;

        Assert.Equal(0, turret.SortEnemyByDistamce(a, b));
        Assert.Equal(0, turret.SortEnemyByDistamce(a, a));
        // Swapping the arguments must flip the sign; a comparison that breaks this rule can make a
        // sort throw or give a different order each time.
        Assert.Equal(-turret.SortEnemyByDistamce(a, near), turret.SortEnemyByDistamce(near, a));
        Assert.Equal(1, turret.SortEnemyByDistamce(dead, a));
        Assert.Equal(-1, turret.SortEnemyByDistamce(a, dead));

        var list = new List<Enemy> { b, dead, a, near };
        // Each pass sorts the result of the one before. Enemies a and b are both 5 units away, so
        // b must stay ahead of a through all three passes; a sort that swaps equals would be
        // caught.
        for (var pass = 0; pass < 3; pass++)
            turret.SortForTest(list);
        Assert.Equal<Enemy>([near, b, a, dead], list);
    }

    [Fact]
    public void The_turret_and_the_drone_aim_at_the_farthest_enemy_they_may_shoot()
    {
        var turret = new SceneObject("Turret").AddComponent<SentryGun>();
        var behind = Zombie<Zombie>(new Vector3(0, 0, -3));
        var ahead = new[] { 4f, 15f, 9f }
            .Select(z => Zombie<Zombie>(new Vector3(1, 0, z)))
            .ToList();
        Frames(1);
        turret.allEnemies.Add(behind);
        turret.allEnemies.AddRange(ahead);
        // A timer already at its interval makes the sort due in this very call to Search, without
        // waiting for frames to pass.
        turret.sortTime = turret.sortInterval;
        turret.Search();
        // The enemy at 15 is the second in the list, between those at 4 and 9, so taking the first
        // or last entry would not pass.
        Assert.Same(ahead[1], turret.targetEnemy);
        Assert.True(turret.aim);

        // The drone's enemies stand 5, 8 and 12 units off in three directions; then a wall hides the farthest.
        var drone = new SceneObject("Drone");
        drone.Transform.Position = new Vector3(20, 0, 0);
        var uav = drone.AddComponent<UAV>();
        var around = new[]
        {
            Zombie<Zombie>(new Vector3(25, 0, 0)),
            Zombie<Zombie>(new Vector3(20, 0, 8)),
            Zombie<Zombie>(new Vector3(8, 0, 0)),
        };
        Frames(1);
        foreach (var z in around)
            uav.AddEnemy(z);
        uav.PickEnemy();
        Assert.Same(around[2], uav.targetEnemy);

        // The wall stands at x = 14, across the straight line from the drone at x = 20 to the
        // enemy at x = 8. The line to the enemy 8 units off runs along z and misses it, so that
        // one becomes the farthest in view.
        Box("Wall", new Vector3(14, 1.5f, 0), new Vector3(0.5f, 3, 4), Constant.WallTag);
        Frames(1);
        uav.PickEnemy();
        Assert.Same(around[1], uav.targetEnemy);
    }

    /// <summary>
    /// Each row gives the take-off and leaving times in seconds and the flying sound for one kind
    /// of drone; both kinds must keep the same timetable.
    /// </summary>
    [Theory]
    [InlineData("gun drone", 1.83f, 1.3f, "sfx_UAV_flying")]
    [InlineData("missile drone", 2.3f, 1.6f, "sfx_UAV_bee_flying")]
    public void A_super_items_drone_fights_for_its_time_and_is_heard_until_it_is_gone(
        string kind,
        float takeoff,
        float leave,
        string flying
    )
    {
        new SceneObject("Sound").AddComponent<AudioManager>();
        var (played, stopped) = (new List<string>(), new List<string>());
        AudioManager.Service = new Ui.RecordingSounds(played, stopped: stopped);
        try
        {
            const float duration = 10f;
            // Turns seconds into whole frames at 60 to the second, so 1.73 seconds becomes 104
            // frames.
            static void Seconds(float s) => Frames((int)MathF.Round(s * 60f));
            var o = new SceneObject("UAVSuperItem");
            Drone drone = kind == "gun drone" ? o.AddComponent<UAV>() : o.AddComponent<UAVCannon>();
            Frames(1);
            if (drone is UAV uav)
                uav.Init(hero, 10, 60f, duration, o.AddComponent<UAVSuperItem>());
            else
                ((UAVCannon)drone).Init(
                    hero,
                    10,
                    20f,
                    duration,
                    6f,
                    o.AddComponent<UAVCannonSuperItem>()
                );

            // For the gun drone this checks at about 1.73 and 1.93 seconds, on either side of the
            // take-off's end at 1.83.
            Seconds(takeoff - 0.1f);
            Assert.False(drone.active, "fighting before its take-off ended");
            Seconds(0.2f);
            Assert.True(drone.active, "not fighting after its take-off");
            Assert.Contains(flying, played);

            // The clock now stands at about 10.1 seconds for both kinds, since the duration counts
            // from Init and includes the take-off. The drone has stopped fighting but must still
            // exist and be heard while it leaves.
            Seconds(duration - takeoff);
            Assert.False(drone.active, "still fighting after its time");
            Assert.DoesNotContain(flying, stopped);
            Assert.True(o.Alive(), "gone before its leaving clip ended");

            Seconds(leave);
            // Either a destroyed object or an inactive one counts as gone. The check falls about
            // 0.1 seconds after the leaving time has run out.
            Assert.False(o.Alive() && o.ActiveSelf, "still there after leaving");
            Assert.Contains(flying, stopped);
        }
        finally
        {
            // The service is static, so leaving the recorder in place would let it take in sounds
            // from later tests, even when an assertion here has failed.
            AudioManager.Service = null;
        }
    }

    [Fact]
    public void A_kill_zone_takes_a_whole_life_from_each_unit_that_presses_on_it_until_its_count_runs_out()
    {
        static KillFightUnitObject Zone(Vector3 at, string tag)
        {
            var zone = Box("Zone", at, new Vector3(2, 4, 2), Constant.GroundTag)
                .Owner.AddComponent<KillFightUnitObject>();
            zone.fightUnitTag = tag;
            return zone;
        }
        var enemyZone = Zone(new Vector3(20, 2, 0), Constant.EnemyTag);
        // Two kills for three visitors, so the third must walk away alive and the zone must be
        // used up.
        enemyZone.canKillNum = 2;
        var zombies = Enumerable
            .Range(0, 3)
            .Select(i => Zombie<Zombie>(new Vector3(-20, 0, 6 * i)))
            .ToList();
        Frames(2);
        foreach (var z in zombies)
        {
            // Zombies enter one at a time: three frames pressed on the zone's near side, then away
            // to the far end and two frames to settle. This keeps the order of kills the same as
            // the list order.
            z.Transform.Position = new Vector3(19.2f, 0, 0);
            Frames(3);
            z.Transform.Position = new Vector3(-20, 0, 30);
            Frames(2);
        }
        Assert.Equal([true, true, false], zombies.Select(z => z.IsDeath));
        Assert.False(enemyZone.canUse);

        // Set to the player's tag, it hands the hero a hit of the hero's whole life, named as its own source.
        var heroZone = Zone(new Vector3(0, 2, 20), Constant.PlayerTag);
        // The count is left at its initial value here, and a single hit is enough to use the zone
        // up.
        Frames(1);
        hero.Transform.Position = new Vector3(0, 0, 19.2f);
        Frames(3);
        var hit = Assert.Single(hero.Hits);
        Assert.Equal((hero.MaxHp, AttackType.Default), (hit.Damage, hit.AttackType));
        Assert.Same(hero, hit.AttackSource);
        Assert.False(heroZone.canUse);
    }

    [Fact]
    public void A_grenade_whose_enemy_is_gone_lands_on_the_last_point_aimed_at()
    {
        Director.AddEnemy(Zombie<Zombie>(new Vector3(2, 0, 9)));
        var target = Zombie<Zombie>(new Vector3(0, 0, 10));
        var grenade = new SceneObject("Grenade").AddComponent<Grenade>();
        var row = new SuperItemConfig
        {
            Id = 10001,
            Level = 1,
            Damage = 50,
        };
        grenade.Init(row, hero, target.Transform, new Vector3(0, 3, 0));
        Frames(10);
        // The target is switched off after ten frames of flight, so the grenade has to finish on
        // the point it last aimed at.
        target.Owner.SetActive(false);

        // The limit of 200 frames turns a grenade that never lands into a failed assertion instead
        // of an endless loop.
        for (var i = 0; i < 200 && grenade.Owner.ActiveSelf && grenade.Alive(); i++)
            Frames(1);
        Assert.True(grenade.isTrigger || !grenade.Alive(), "it hung in the air");
        Assert.InRange(grenade.Transform.Position.Z, 9f, 11f);
    }

    [Fact]
    public void Every_fire_bottle_burns_six_seconds_also_one_back_from_the_pool()
    {
        var template = new SceneObject("Bottle");
        template.AddComponent<MolotovCocktail>();
        template.SetActive(false);
        var row = new SuperItemConfig
        {
            Id = 10004,
            Level = 1,
            Damage = 10,
            ParamA = 3001,
        };
        MolotovCocktail? first = null;
        for (var throwNo = 1; throwNo <= 2; throwNo++)
        {
            var bottle = Pools
                .Spawn(template, new Vector3(0, 3, 0), Quaternion.Identity)
                .GetComponent<MolotovCocktail>()!;
            // Getting the same component back proves the second throw really reuses the first
            // bottle, so anything the first fire left behind would spoil its timing.
            if (throwNo == 2)
                Assert.Same(first, bottle);
            first = bottle;
            bottle.Init(hero, row);
            bottle.Use(); // no enemy: it lands 10 ahead of the hero
            // Waits at most five seconds and stops on the first burning frame, so the burn is
            // timed from ignition and not from the throw.
            for (var i = 0; i < 60 * 5 && !bottle.fire; i++)
                Frames(1);
            Assert.True(bottle.fire, $"bottle {throwNo} never caught fire");

            // Whole-number arithmetic: 3480 / 10 is 348 frames, or 5.8 seconds. The 24 frames that
            // follow bring it to 6.2, so the fire must end between the two.
            Frames(60 * 58 / 10);
            Assert.True(bottle.fire, $"bottle {throwNo} went out early");
            Frames(60 * 4 / 10);
            Assert.False(bottle.fire, $"bottle {throwNo} still burns");
            // The bottle must be inactive by now, as the next throw expects to receive this same
            // one from the pool.
            Assert.False(bottle.Owner.ActiveSelf);
        }
    }

    [Fact]
    public void A_turret_is_heard_once_a_volley_whatever_its_muzzle_count()
    {
        new SceneObject("Sound").AddComponent<AudioManager>();
        var played = new List<string>();
        AudioManager.Service = new Ui.RecordingSounds(played);
        try
        {
            var turret = new SceneObject("Turret").AddComponent<SentryGun>();
            var shot = new SceneObject("Shot");
            shot.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
            shot.AddComponent<SentryGunBullet>();
            shot.SetActive(false);
            turret.bulletTemplate = shot;
            foreach (var x in new[] { -0.3f, 0.3f })
            {
                var muzzle = new SceneObject("Muzzle");
                muzzle.Transform.SetParent(turret.Transform);
                muzzle.Transform.LocalPosition = new Vector3(x, 2, 2);
                turret.bulletPos.Add(muzzle.Transform);
            }
            Frames(1);

            turret.LaunchBullet();
            turret.LaunchBullet();

            // Two volleys from two muzzles make four shots but only two sounds; a sound for each
            // muzzle would count four.
            Assert.Equal(2, played.Count(p => p == SentryGun.ShotSound));
        }
        finally
        {
            AudioManager.Service = null;
        }
    }

    [Fact]
    public void A_turret_bullet_that_touches_nobody_is_removed_after_its_lifetime()
    {
        var o = new SceneObject("Shot");
        o.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        var shot = o.AddComponent<SentryGunBullet>();
        Frames(1);
        shot.Move(250f);
        // 180 frames are three seconds, with no enemy placed for the bullet to touch, so only its
        // own lifetime can remove it.
        Frames(60 * 3);
        Assert.False(shot.Alive());
    }

    [Fact]
    public void The_car_bombs_blinking_ends_with_its_scene()
    {
        var car = new SceneObject("CarBomb");
        var sphere = car.AddComponent<SphereCollider>();
        sphere.Radius = 6f;
        var lights = new SceneObject("Lights");
        lights.Transform.SetParent(car.Transform);
        var bomb = car.AddComponent<CarBomb>();
        bomb.lights = lights;
        Frames(2);
        bomb.Host = hero;
        Assert.True(bomb.Trigger());
        Frames(30);
        // A non-zero lightId shows that the blinking is running before the car goes; without this
        // check the final zero could pass for a bomb that never blinked.
        Assert.NotEqual(0, bomb.lightId);

        EngineObject.Destroy(car);
        Frames(60);
        // The C# object can still be read after its scene object is destroyed, so a blink that
        // kept running would show up here as a non-zero id.
        Assert.Equal(0, bomb.lightId);
    }
}

internal static class SortProbe
{
    /// <summary>Sorts as the turret's search does.</summary>
    public static void SortForTest(this SentryGun turret, List<Enemy> list)
    {
        // Replaces the turret's enemies with the given list, makes the sort due and runs the real
        // Search, then copies the order back into the caller's list. The turret's earlier enemies
        // are lost, and Search also picks a target as it would in play.
        turret.allEnemies.Clear();
        turret.allEnemies.AddRange(list);
        turret.sortTime = turret.sortInterval;
        turret.Search();
        list.Clear();
        list.AddRange(turret.allEnemies);
    }
}
