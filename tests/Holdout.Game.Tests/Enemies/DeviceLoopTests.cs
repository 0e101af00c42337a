using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Tests.Support;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>
/// Every gun projectile, super item, trap and device of the content, built from its own template, set off
/// against zombies on real physics: each one has its effect on an enemy (a hit, a burn, a shock, a freeze)
/// and nothing is logged as an error. The hero is the stand-in with plain multipliers; rows are stand-ins
/// with round numbers.
/// </summary>
public sealed class DeviceLoopTests : EnemyTest
{
    internal static readonly ContentLibrary Library = CleanContent.Read(RepoFolder.Content);

    private TestHero hero = null!;

    public DeviceLoopTests()
    {
        Engine.Assets.Use(Library);
        HeroAssets.Current = new LibraryTemplates();
        Singleton<BuffManager>.CreateInstance();
        Ground();
        hero = FullDamageHero(new Vector3(0, 0, 0));
        var tables = ConfigManager.Instance;
        tables.SuperItemConfigModel.AddConfig(
            new SuperItemConfigARRAY
            {
                Items =
                {
                    Item(10001),
                    Item(10002),
                    Item(10003),
                    Item(10004, paramA: 3001),
                    Item(10005, paramA: 60, paramB: 10),
                    Item(10006),
                    Item(10007, paramA: 20, paramB: 10, paramC: 6),
                },
            }
        );
        tables.BuffConfigModel.AddConfig(
            new BuffAttributeConfigARRAY { Items = { Buff(3001, 1), Buff(3001, 3), Buff(3006, 1) } }
        );
        tables.WeaponConfigModel.AddConfig(
            new WeaponConfigARRAY
            {
                Items =
                {
                    Gun(1001, 1, "Bullet_Tracer"),
                    Gun(2001, 2, "Bullet_Tracer", targets: 3),
                    Gun(3001, 3, "Bullet_Tracer", targets: 5),
                    Gun(4001, 4, "Bullet_Pierce"),
                    Gun(5001, 5, "Bolt_Bomb", paramA: 1),
                    Gun(9002, 6, "Bullet_Tracer"),
                },
            }
        );
        tables.WeaponLevelConfigModel.AddConfig(
            new WeaponLevelConfigARRAY
            {
                Items =
                {
                    Level(1001),
                    Level(2001),
                    Level(3001),
                    Level(9002),
                    new WeaponLevelConfig
                    {
                        Id = 4001,
                        Level = 1,
                        Damage = 30,
                        BulletNum = 5,
                        ParamA = 3,
                        ParamArrays = { 0, 20, 40 },
                    },
                    new WeaponLevelConfig
                    {
                        Id = 5001,
                        Level = 1,
                        Damage = 30,
                        BulletNum = 5,
                        ParamA = 4,
                        ParamB = 1.5f,
                        ParamC = 0.5f,
                    },
                },
            }
        );
    }

    private static VFXConfig Effect(VFX id) =>
        new()
        {
            Id = (int)id,
            Path = $"Particle/Effect_{(int)id}",
            Count = 2,
            Duration = 1f,
        };

    private sealed class LibraryTemplates : IHeroAssets
    {
        public SceneObject? LoadTemplate(string path) => Engine.Assets.Load<SceneObject>(path);
    }

    public static TheoryData<string> Devices() =>
        new()
        {
            "pistol",
            "assault rifle",
            "shotgun",
            "minigun",
            "flamethrower",
            "sniper bullet",
            "crossbow bolt",
            "grenade",
            "fire bottle",
            "C4",
            "rocket strike",
            "gun drone",
            "missile drone",
            "mine field",
            "ice bomb",
            "sandbag",
            "electric fence",
            "flame organ",
            "drone trap",
            "missile drone trap",
            "car bomb",
            "crash car",
            "turret",
            "contact mine",
            "explosive barrel",
        };

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_device_has_its_effect_on_an_enemy(string device)
    {
        switch (device)
        {
            case "pistol":
                Shot(new Pistol(WeaponName.Pistol1001, 1, 2, hero), 1);
                break;
            case "assault rifle":
                Shot(new AssaultRifle(WeaponName.AssaultRifle2001, 1, 2, hero), 3);
                break;
            case "shotgun":
                Shot(new Rifle(WeaponName.Rifle3001, 1, 2, hero), 5);
                break;
            case "minigun":
                Shot(new Weapon(WeaponName.MiniGun, 1, 2, hero), 1);
                break;
            case "flamethrower":
            {
                // The jet reaches about six units past the muzzle; the battle ages the burn.
                var near = Foe(new Vector3(0, 0, 5));
                var far = Foe(new Vector3(0, 0, 12));
                Spawn("Prefab/Weapon/Weapon9001", new Vector3(0, 2, 0));
                Run(0.3f);
                Assert.NotNull(near.GetBuffOfType(BuffType.FireBuff));
                Assert.Null(far.GetBuffOfType(BuffType.FireBuff));
                break;
            }
            case "explosive barrel":
            {
                // A barrel of a first-chapter level takes the barrel row of level 1.
                Director.CurLevelID = 105;
                var z = Foe(new Vector3(0, 0, 8));
                var barrel = Spawn("Level/TNT", new Vector3(0, 0, 2)).GetComponent<TNT>()!;
                Run(0.1f);
                // The hero stands in its search volume and presses the barrel button.
                hero.PickTNT();
                Assert.Same(barrel, hero.targetTNT);
                hero.InitRegister();
                MsgDispatcher.SendLogicMsg(hero, MsgType.DetonateTNT, MsgDispatcher.EmptyParams);
                RunUntilHurt(z, 0.1f);
                Assert.Equal(AttackType.Boom, LastHit(z));
                Assert.Equal(hero.HP, hero.MaxHp);
                break;
            }
            case "sniper bullet":
                SniperBullet();
                break;
            case "crossbow bolt":
                CrossbowBolt();
                break;
            case "grenade":
            {
                var z = Foe(new Vector3(0, 0, 12));
                var go = Spawn("Prefab/Weapon/Grenade", new Vector3(0, 3, 0));
                go.GetComponent<Grenade>()!
                    .Init(Row(10001), hero, z.Transform, new Vector3(0, 3, 0));
                RunUntilHurt(z, 4f);
                break;
            }
            case "fire bottle":
            {
                var z = Foe(new Vector3(0, 0, 10));
                var bottle = Spawn("Prefab/SuperItem/FireBottle", new Vector3(0, 3, 0))
                    .GetComponent<MolotovCocktail>()!;
                bottle.Init(hero, Row(10004));
                bottle.SetTarget(z);
                bottle.Use();
                RunUntilHurt(z, 4f);
                Run(0.5f);
                Assert.NotNull(z.GetBuffOfType(BuffType.FireBuff));
                break;
            }
            case "C4":
            {
                var z = Foe(new Vector3(0, 0, 5));
                var c4 = Spawn("Prefab/SuperItem/C4", new Vector3(0, 0, 2)).GetComponent<C4Bomb>()!;
                c4.Init(hero, Row(10003));
                c4.Use();
                Run(1f);
                Assert.Equal(z.MaxHp, z.HP);
                c4.UseAgain();
                RunUntilHurt(z, 0.1f);
                break;
            }
            case "rocket strike":
            {
                var z = Foe(new Vector3(0, 0, 20));
                var launcher = new RocketLauncher(hero) { TargetPos = z.Transform.Position };
                launcher.Launch(null, 30f, 10f);
                RunUntilHurt(z, 3f);
                break;
            }
            case "gun drone":
                SuperDrone<UAVSuperItem>("Prefab/SuperItem/Drone", 10005);
                break;
            case "missile drone":
                SuperDrone<UAVCannonSuperItem>("Prefab/SuperItem/DroneCannon", 10007);
                break;
            case "mine field":
            {
                var trap = SetOff<MineBomb>("Prefab/Trap/MineBomb");
                var z = Foe(new Vector3(0, 0, 4));
                RunUntilHurt(z, 2f);
                Assert.False(trap.Alive());
                break;
            }
            case "ice bomb":
            {
                var z = Foe(new Vector3(3, 0, 6));
                SetOff<IceBombTrap>("Prefab/Trap/IceBomb");
                RunUntilHurt(z, 0.5f);
                Assert.True(Held(z), "not frozen");
                break;
            }
            case "sandbag":
            {
                var trap = SetOff<SandBag>("Prefab/Trap/SandBag");
                Run(0.1f);
                // Raised, the bags are a wall on a zombie's line to the hero.
                Assert.True(
                    Physics.Raycast(new Vector3(0, 1, 5), -Vector3.UnitZ, out var hit, 10f)
                        && hit.Collider.Owner == trap.ActiveSandBag,
                    "no wall raised"
                );
                break;
            }
            case "electric fence":
            {
                ConfigManager.Instance.VFXConfigModel.AddConfig(
                    new VFXConfigARRAY { Items = { Effect(VFX.ElectricArcs), Effect(VFX.Mabi) } }
                );
                VFXManager.DestroyInstance();
                var trap = Spawn("Prefab/Trap/ElectricFence", new Vector3(0, 0, 3))
                    .GetComponent<ElectricFence>()!;
                var z = Foe(new Vector3(0, 0, 5));
                Run(0.2f);
                hero.TriggerTrapAt(trap);
                Run(0.2f);
                Assert.NotNull(z.GetBuffOfType(BuffType.ElectricBuff));
                Assert.True(Held(z), "not paralysed");
                // The stun's sparks show only when their pool is ready, whatever gun the hero carries.
                Assert.True(VFXManager.Inst.IsRegistered(VFX.Mabi), "no sparks for the stun");
                VFXManager.DestroyInstance();
                break;
            }
            case "flame organ":
            {
                var z = Foe(new Vector3(0, 0, 6));
                SetOff<FlameTrap>("Prefab/Trap/FlameTrap");
                RunUntilHurt(z, 3f);
                break;
            }
            case "drone trap":
            {
                var z = Foe(new Vector3(0, 0, 12));
                SetOff<UAVTrap>("Prefab/Trap/UAVTrap");
                RunUntilHurt(z, 4f);
                Assert.Equal(AttackType.Trap, LastHit(z));
                break;
            }
            case "missile drone trap":
            {
                var z = Foe(new Vector3(0, 0, 12));
                SetOff<UAVCannonTrap>("Prefab/Trap/UAVCannonTrap");
                RunUntilHurt(z, 5f);
                break;
            }
            case "car bomb":
            {
                var z = Foe(new Vector3(8, 0, 6));
                var trap = SetOff<CarBomb>("Prefab/Trap/CarBomb");
                Assert.Contains(z, trap.tauntEnemies);
                RunUntilHurt(z, 11f);
                Assert.False(trap.Owner.ActiveSelf);
                break;
            }
            case "crash car":
            {
                var z = Foe(new Vector3(5, 0, 12));
                var trap = Spawn("Prefab/Trap/CrashCar", new Vector3(5, 0, 0))
                    .GetComponent<CrashCar>()!;
                Run(0.1f);
                hero.TriggerTrapAt(trap);
                RunUntilHurt(z, 3f);
                Assert.True(z.IsDeath);
                break;
            }
            case "turret":
            {
                var z = Foe(new Vector3(0, 0, 15));
                Spawn("Prefab/Device/SentryGun", new Vector3(0, 0, 2));
                RunUntilHurt(z, 2f);
                break;
            }
            case "contact mine":
            {
                var mine = Spawn("Prefab/Device/Mine", new Vector3(0, 0, 20)).GetComponent<Mine>()!;
                mine.Host = hero;
                var z = Foe(new Vector3(0, 0, 24));
                Run(0.2f);
                z.Transform.Position = new Vector3(0, 0, 20.5f);
                RunUntilHurt(z, 1f);
                Assert.True(z.IsDeath);
                break;
            }
            default:
                throw new ArgumentException(device);
        }
    }

    [Fact]
    public void A_missile_blasts_every_enemy_within_range_of_the_point_3_units_above_its_target()
    {
        // The blast radius is 6. The target is the farthest enemy; beside it, one enemy is 5.1 units from the
        // aim point, the other 6.4 though it stands within 6 of it along the ground.
        var target = Foe(new Vector3(0, 0, 20));
        var near = Foe(new Vector3(4, 0, 19));
        var beyond = Foe(new Vector3(5.6f, 0, 19));
        var item = Spawn("Prefab/SuperItem/DroneCannon", Vector3.Zero)
            .GetComponent<UAVCannonSuperItem>()!;
        item.Init(hero, Row(10007));
        item.Use();
        RunUntilHurt(target, 4f);
        Run(0.1f);
        Assert.True(near.HP < near.MaxHp, "an enemy within range of the blast was spared");
        Assert.Equal(beyond.MaxHp, beyond.HP);
    }

    [Theory]
    [InlineData("Prefab/SuperItem/Drone", 10005u)]
    [InlineData("Prefab/SuperItem/DroneCannon", 10007u)]
    public void A_drone_used_again_from_the_pool_fights_only_what_its_new_sphere_holds(
        string template,
        uint id
    )
    {
        // On the first flight the zombie stands in the sphere, hidden behind a wall.
        var bin = Pools.CreateBin(Library.Templates.Get(template)!);
        var z = Foe(new Vector3(0, 0, 10));
        var wall = Box("Wall", new Vector3(0, 1.5f, 5), new Vector3(8, 3, 0.5f), Constant.WallTag);
        var first = bin.Spawn(Vector3.Zero, Quaternion.Identity);
        var item = first.GetComponent<SuperItemObject>()!;
        item.Init(hero, Row(id));
        item.Use();
        Run(14f);
        Assert.False(first.ActiveSelf, "the drone did not leave");
        Assert.Equal(z.MaxHp, z.HP);

        // The wall is gone and the zombie now stands far outside the sphere of the drone's next flight.
        EngineObject.Destroy(wall.Owner);
        z.Transform.Position = new Vector3(0, 0, 36);
        var again = bin.Spawn(Vector3.Zero, Quaternion.Identity);
        Assert.Same(first, again);
        item.Init(hero, Row(id));
        item.Use();
        Run(10f);
        Assert.Equal(z.MaxHp, z.HP);
    }

    [Fact]
    public void Every_device_template_is_in_the_loop()
    {
        var loop = Devices().Count;
        var templates = Library.Templates.Names.Count(n =>
            n.StartsWith("Prefab/Trap/", StringComparison.Ordinal)
            || n.StartsWith("Prefab/Device/", StringComparison.Ordinal)
                && !n.EndsWith("Bullet", StringComparison.Ordinal)
            || n.StartsWith("Prefab/SuperItem/", StringComparison.Ordinal)
                && !n.EndsWith("StrikeRocket", StringComparison.Ordinal)
        );
        // The loop adds the seven guns and the grenade; the rocket signal is the strike, the barrel a scene object.
        Assert.Equal(templates + 9, loop);
    }

    [Fact]
    public void The_car_bomb_lures_only_those_around_it_when_set_off_and_its_blast_hits_all_in_reach()
    {
        var lured = Foe(new Vector3(8, 0, 6));
        var faraway = Foe(new Vector3(0, 0, 26));
        var trap = SetOff<CarBomb>("Prefab/Trap/CarBomb");
        var late = Foe(new Vector3(-6, 0, 10));
        Run(0.1f);
        Assert.Equal<Enemy>([lured], trap.tauntEnemies);
        Assert.True(lured.taunt);
        Assert.False(late.taunt);

        Run(trap.tauntTime - 0.5f);
        Assert.All(new[] { lured, late }, z => Assert.Equal(z.MaxHp, z.HP));
        Run(1f);
        Assert.False(trap.Owner.ActiveSelf);
        Assert.Empty(trap.tauntEnemies);
        Assert.False(lured.taunt, "the lured enemy was not let go");
        Assert.All(new[] { lured, late }, z => Assert.True(z.HP < z.MaxHp));
        Assert.Equal(faraway.MaxHp, faraway.HP);
    }

    // With the run's defaults the car covers 15 units speeding up, 20 cruising and 10 braking.
    [Fact]
    public void The_crash_car_hits_those_touching_it_at_the_start_and_on_its_way_then_stops_for_good()
    {
        var trap = Spawn("Prefab/Trap/CrashCar", new Vector3(5, 0, 0)).GetComponent<CrashCar>()!;
        var touching = Foe(new Vector3(5, 0, 5.8f));
        var ahead = Foe(new Vector3(5, 0, 30));
        Run(0.1f);
        Assert.Contains(touching, trap.car!.enemies);
        var tyres = trap.car.Owner.GetComponentsInChildren<TrailRenderer>();
        Assert.NotEmpty(tyres);
        Assert.All(tyres, t => Assert.True(t.PointCount <= 1, "a parked car lays tyre streaks"));
        hero.TriggerTrapAt(trap);
        Run(0.02f);
        Assert.True(touching.IsDeath, "a zombie touching the car at the start was spared");

        var start = trap.car.Transform.Position.Z;
        Run(1f);
        Assert.All(
            tyres,
            t => Assert.True(t.PointCount > 1, "the running car lays no tyre streaks")
        );
        Run(2.2f);
        Assert.True(ahead.IsDeath, "a zombie in the car's path was spared");
        Assert.False(trap.move);
        Assert.InRange(trap.car.Transform.Position.Z - start, 43f, 47f);
        Assert.False(trap.spCollider!.Enabled);
        Assert.True(trap.car.body!.IsKinematic);

        var after = Foe(trap.car.Transform.Position + new Vector3(0, 0, 5.8f));
        Run(0.5f);
        Assert.Equal(after.MaxHp, after.HP);
    }

    [Fact]
    public void A_contact_mine_goes_off_for_every_enemy_that_walks_in_and_each_blast_kills_all_in_reach()
    {
        var mine = Spawn("Prefab/Device/Mine", new Vector3(0, 0, 20)).GetComponent<Mine>()!;
        mine.Host = hero;
        var (first, beside, later) = (
            Foe(new Vector3(0, 0, 24)),
            Foe(new Vector3(3, 0, 23)),
            Foe(new Vector3(0, 0, 35))
        );
        Run(0.2f);
        first.Transform.Position = new Vector3(0, 0, 20.5f);
        Run(0.2f);
        Assert.True(first.IsDeath && beside.IsDeath, "the first blast spared an enemy in reach");
        Assert.Equal(later.MaxHp, later.HP);

        later.Transform.Position = new Vector3(0, 0, 19.5f);
        Run(0.2f);
        Assert.True(later.IsDeath, "the mine did not go off again");
    }

    [Fact]
    public void Zombies_path_around_the_parked_cars()
    {
        Spawn("Prefab/Trap/CrashCar", new Vector3(10, 0, 0));
        Spawn("Prefab/Trap/CarBomb", new Vector3(-10, 0, 0));
        Run(0.1f);
        var grid = new Engine.Navigation.NavGrid();
        grid.Rebuild();
        foreach (var car in new[] { new Vector3(10, 0, 0), new Vector3(-10, 0, 0) })
        {
            var (x, z) = grid.CellOf(car);
            Assert.True(grid.IsBlocked(x, z), $"the car at {car} is no obstacle");
        }
    }

    private void SniperBullet()
    {
        var line = Enumerable.Range(0, 4).Select(i => Foe(new Vector3(0, 0, 10 + 4 * i))).ToList();
        Run(0.1f);
        var gun = Arm(new AWP(WeaponName.AWP4001, 1, 2, hero));
        hero.targetEnemy = line[0];
        var go = Pools.Spawn("Bullet_Pierce", Vector3.Zero, Quaternion.Identity)!;
        var bullet = go.GetComponent<AWPBullet>()!;
        bullet.Init(gun);
        bullet.InitStrikeNum(3);
        bullet.Move(new Vector3(0, 2, 0), line[0].Transform.Position + Vector3.UnitY * 2, 0, 0);
        Run(1f);
        Assert.All(line.Take(3), z => Assert.True(z.HP < z.MaxHp));
        Assert.Equal(line[3].MaxHp, line[3].HP);
    }

    // The bolt's hit, then the bomb it left on the enemy: a blast 1.5 s later, wherever the enemy went.
    private void CrossbowBolt()
    {
        var struck = Foe(new Vector3(0, 0, 10));
        Run(0.1f);
        var gun = Arm(new Crossbow(WeaponName.Crossbow5001, 1, 2, hero));
        hero.targetEnemy = struck;
        var go = Pools.Spawn("Bolt_Bomb", Vector3.Zero, Quaternion.Identity)!;
        var bolt = go.GetComponent<CrossbowBullet>()!;
        bolt.Init(gun);
        bolt.Move(new Vector3(0, 2, 0), struck.Transform.Position + Vector3.UnitY * 2, 0, 0);
        Run(0.5f);
        var afterBolt = struck.HP;
        Assert.True(afterBolt < struck.MaxHp);
        var bomb = Assert.Single(World.FindAll<CrossbowBomb>());
        Assert.Same(struck.BuffPos, bomb.Transform.Parent);
        Run(1.5f);
        Assert.True(struck.HP < afterBolt, "the bomb did not go off");
        Assert.Equal(AttackType.Boom, LastHit(struck));
    }

    /// <summary>
    /// One shot of the gun, fired as its cycle fires it, at a zombie 8 ahead: it throws its pellets and the zombie
    /// is hurt by a gun hit. Shots are cast from the hero's feet, so the zombie is the content's body with its
    /// shin box.
    /// </summary>
    private void Shot(Weapon gun, int pellets)
    {
        var z = Walker(new Vector3(0, 0, 8));
        Run(0.1f);
        Arm(gun);
        hero.targetEnemy = z;
        var before = World.FindAll<Bullet>().Count(b => b.Owner.ActiveSelf);
        gun.Bullet();
        Assert.Equal(pellets, World.FindAll<Bullet>().Count(b => b.Owner.ActiveSelf) - before);
        Run(0.5f);
        Assert.True(z.HP < z.MaxHp, "the zombie was not hurt");
        Assert.Equal(AttackType.Gun, LastHit(z));
    }

    private T Arm<T>(T gun)
        where T : Weapon
    {
        gun.Init();
        gun.InitBulletBin();
        return gun;
    }

    private void SuperDrone<T>(string template, uint id)
        where T : SuperItemObject
    {
        var z = Foe(new Vector3(0, 0, 12));
        var item = Spawn(template, Vector3.Zero).GetComponent<T>()!;
        item.Init(hero, Row(id));
        item.Use();
        RunUntilHurt(z, 5f);
        Assert.NotEqual(AttackType.Trap, LastHit(z));
        Run(12f);
        Assert.False(item.Alive() && item.Owner.ActiveSelf, "the drone did not leave");
    }

    /// <summary>A trap placed at the hero, set off from the button as the hero would.</summary>
    private T SetOff<T>(string template)
        where T : Trap
    {
        var trap = Spawn(template, new Vector3(0, 0, 0)).GetComponent<T>()!;
        Run(0.1f);
        hero.TriggerTrapAt(trap);
        return trap;
    }

    /// <summary>A zombie standing idle, registered as a wave registers it.</summary>
    private Zombie Foe(Vector3 at)
    {
        var z = Zombie<Zombie>(at);
        Director.AddEnemy(z);
        return z;
    }

    /// <summary>The content's plain zombie on the stand-in row, registered as a wave registers it.</summary>
    private Zombie Walker(Vector3 at)
    {
        var z = Spawn("Prefab/Enemy/Zombie01", at).GetComponent<Zombie>()!;
        z.Init(MonsterId, 1);
        Director.AddEnemy(z);
        return z;
    }

    private static SceneObject Spawn(string template, Vector3 at)
    {
        var copy = SceneObject.Instantiate(Library.Templates.Get(template)!, at);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Frozen or paralysed: the zombie is held in its hard-control state.</summary>
    private static bool Held(Zombie z) =>
        z.fsm.getCurrSubState().CompareName(EnemySetting.HardControlStr);

    private static AttackType LastHit(Zombie z) => z.attackInfo?.AttackType ?? AttackType.Default;

    private static void RunUntilHurt(Zombie z, float seconds)
    {
        for (var t = 0f; t < seconds && z.HP >= z.MaxHp; t += 0.02f)
            World.Step(0.02f);
        Assert.True(z.HP < z.MaxHp, "the enemy was not hurt");
    }

    private static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
            World.Step(0.02f);
    }

    private static SuperItemConfig Row(uint id) =>
        ConfigManager.Instance.SuperItemConfigModel.GetConfig(id, 1)!;

    private static SuperItemConfig Item(
        uint id,
        float paramA = 0,
        float paramB = 0,
        float paramC = 0
    ) =>
        new()
        {
            Id = id,
            Level = 1,
            Damage = 40,
            ParamA = paramA,
            ParamB = paramB,
            ParamC = paramC,
        };

    internal static BuffAttributeConfig Buff(uint id, uint level) =>
        new()
        {
            Id = id,
            Level = level,
            Type = 1,
            Duration = 4,
            Gap = 0.5f,
            Rps = { 5, 5, 5 },
        };

    private static WeaponLevelConfig Level(uint id) =>
        new()
        {
            Id = id,
            Level = 1,
            Damage = 30,
            BulletNum = 5,
            FireRange = 30,
        };

    private static WeaponConfig Gun(
        uint id,
        uint type,
        string bullet,
        float paramA = 0,
        uint targets = 1
    ) =>
        new()
        {
            Id = id,
            WeaponType = type,
            TargetNum = targets,
            RepeatingShoot = 1,
            BulletName = bullet,
            BulletSpeed = 60,
            BulletLifespan = 2,
            ParamA = paramA,
            GunPosition = "0,0,0;0,0,0;1,1,1",
        };
}

internal static class TrapButton
{
    /// <summary>The hero stands at the trap (its sphere reached it) and presses the trap button.</summary>
    public static void TriggerTrapAt(this Player hero, Trap trap)
    {
        Assert.Same(trap, hero.catchTrap);
        hero.TriggerTrap();
        Assert.True(trap.working || !trap.Alive() || !trap.Owner.ActiveSelf, "not set off");
    }
}
