using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Battle;
using Run.Res;

namespace Holdout.Game.Tests.Heroes;

/// <summary>
/// A running campaign battle with a small table set: hero 101 (1000 HP), a pistol 1001 (magazine 12, reload
/// 1 s) and an assault rifle 2001 (magazine 30, bursts of 3). Timers step with the world's fixed steps.
/// </summary>
public abstract class HeroTest : BattleTest
{
    protected const uint HeroId = 101;
    protected const uint PistolId = 1001;
    protected const uint RifleId = 2001;
    protected const float Step = 0.02f;

    protected readonly WeaponConfig Pistol = new()
    {
        Id = PistolId,
        WeaponType = 1,
        IsMain = 200,
        TargetNum = 1,
        RepeatingShoot = 1,
        BeforeShootGap = 0.1f,
        BulletSpeed = 50f,
        BulletLifespan = 2f,
        GunPosition = "0,0,0;0,0,0;1,1,1",
    };

    protected readonly WeaponConfig Rifle = new()
    {
        Id = RifleId,
        WeaponType = 2,
        IsMain = 100,
        TargetNum = 1,
        RepeatingShoot = 3,
        BeforeShootGap = 0.2f,
        BulletSpeed = 50f,
        BulletLifespan = 2f,
        GunPosition = "0,0,0;0,0,0;1,1,1",
    };

    protected readonly WeaponLevelConfig PistolLevel = new()
    {
        Id = PistolId,
        Level = 1,
        Damage = 10f,
        FireRange = 20,
        BulletNum = 12,
        ReloadTime = 1f,
        ShootGap = 0.3f,
        CriticalRange = 50,
        CriticalDamage = 1.5f,
    };

    protected readonly WeaponLevelConfig RifleLevel = new()
    {
        Id = RifleId,
        Level = 1,
        Damage = 20f,
        FireRange = 30,
        BulletNum = 30,
        ReloadTime = 2f,
        ShootGap = 0.5f,
        CriticalRange = 50,
        CriticalDamage = 2f,
    };

    protected readonly List<PlayerSkillConfig> SkillRows = new();
    protected readonly List<WeaponSkillLevelConfig> WeaponSkillRows = new();

    protected LevelManager Director => LevelManager.Instance!;

    // The enemies' answers as they were before this test put its stand-in in their place: a test after it
    // that makes real zombies must find them as it would have without this one.
    private readonly IEnemyReach _enemiesBefore = EnemyReach.Current;

    protected HeroTest()
    {
        ProfileManager.Reset();
        HeroHud.Current = new RecordingHud();
        EnemyReach.Current = new ReadyEnemies();
        LevelManager.CreateInstance();
        Director.Init();
        Director.InGame = true;
        Director.CurGameMode = GameMode.PVE;
        Director.CurLevelID = 201;
        Singleton<LockstepManager>.CreateInstance();
        Singleton<LockstepManager>.instance!.StartGame();
        LoadTables();
    }

    public override void Dispose()
    {
        HeroHud.Current = new RecordingHud();
        EnemyReach.Current = _enemiesBefore;
        base.Dispose();
    }

    /// <summary>Loads the rows again: call after changing them.</summary>
    protected void LoadTables()
    {
        var tables = ConfigManager.Instance;
        tables.WeaponConfigModel.AddConfig(new WeaponConfigARRAY { Items = { Pistol, Rifle } });
        tables.WeaponLevelConfigModel.AddConfig(
            new WeaponLevelConfigARRAY { Items = { PistolLevel, RifleLevel } }
        );
        tables.PlayerBasicAttributeModel.AddConfig(
            new PlayerBasicAttributeARRAY
            {
                Items =
                {
                    new PlayerBasicAttribute { Id = HeroId, Skills = { 1 } },
                },
            }
        );
        tables.PlayerLevelConfigModel.AddConfig(
            new PlayerLevelConfigARRAY
            {
                Items =
                {
                    new PlayerLevelConfig
                    {
                        Id = HeroId,
                        Level = 1,
                        MaxHP = 1000f,
                    },
                },
            }
        );
        var skills = new PlayerSkillConfigARRAY();
        skills.Items.Add(new PlayerSkillConfig { Id = 1, Type = 1 });
        skills.Items.AddRange(SkillRows);
        tables.PlayerSkillConfigModel.AddConfig(skills);
        var weaponSkills = new WeaponSkillLevelConfigARRAY();
        weaponSkills.Items.AddRange(WeaponSkillRows);
        tables.WeaponSkillLevelConfigModel.AddConfig(weaponSkills);
    }

    /// <summary>The rifle rows become the mini-gun's (9002, a super gun), for a hero that picks it up.</summary>
    protected void RifleRowsAsMiniGun()
    {
        Rifle.Id = 9002;
        Rifle.WeaponType = 6;
        RifleLevel.Id = 9002;
        LoadTables();
    }

    /// <summary>A hero set up as the manager does, rifle in hand, with a body, a view and a pick sphere.</summary>
    protected Player MakeHero(uint supportSkill = 0, Vector3 at = default, bool pistolFirst = false)
    {
        var go = new SceneObject("Player_101") { Tag = Constant.PlayerTag };
        var hero = go.AddComponent<Player>();
        go.AddComponent<PlayerView>();
        var body = go.AddComponent<CapsuleCollider>();
        body.Radius = 0.5f;
        body.Height = 4.75f;
        body.Center = new Vector3(0f, 2.3f, 0f);
        hero.CapsuleCollider = body;
        var range = new SceneObject("Range");
        range.Transform.SetParent(go.Transform, keepWorld: false);
        var sphere = range.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        range.AddComponent<PlayerATKRange>().Player = hero;
        hero.RangeGO = range;
        PlayerManager.CreateInstance();
        PlayerManager.Instance!.PlayerList.Add(hero);
        PlayerManager.Instance.InitPlayer(
            hero,
            at,
            Quaternion.Identity,
            HeroId,
            1,
            supportSkill,
            RifleId,
            1,
            PistolId,
            1,
            pistolFirst ? PistolId : RifleId
        );
        return hero;
    }

    /// <summary>Steps the world (and with it the battle timers) by fixed steps.</summary>
    protected static void Run(float seconds)
    {
        var steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++)
            World.Step(Step);
    }

    /// <summary>A gun past its equip delay.</summary>
    protected static void Ready(Weapon gun) => gun.CheckStatus();
}

/// <summary>Records what the hero asks of the touch controller.</summary>
public sealed class RecordingHud : IHeroHud
{
    public readonly List<string> Calls = new();

    public void UpdateUltimateBtn(float percent) => Calls.Add($"ultimate {percent}");

    public void AddBullet() => Calls.Add("add bullet");
}

/// <summary>Enemies whose spawn is over and whose reactions are recorded.</summary>
public sealed class ReadyEnemies : IEnemyReach
{
    public readonly List<string> Calls = new();

    public void BeTarget(Enemy enemy, bool targeted) =>
        Calls.Add($"target {enemy.Name} {targeted}");

    public void Ice(Enemy enemy, FightUnit source, float seconds) => Calls.Add($"ice {seconds}");

    public void Mabi(Enemy enemy, FightUnit source, float seconds) => Calls.Add($"stun {seconds}");
}

/// <summary>A stand-in enemy: a capsule tagged "Enemy" that takes every hit at face value.</summary>
public sealed class TargetEnemy : Enemy
{
    public readonly List<AttackInfo> Hits = new();

    /// <summary>The enemy's own say on a hit before it is taken (its critical roll, say).</summary>
    public Action<AttackInfo>? Answer;

    public override bool OnHit(AttackInfo attackInfo)
    {
        Answer?.Invoke(attackInfo);
        Hits.Add(attackInfo);
        HP -= attackInfo.Damage;
        return true;
    }

    public static TargetEnemy At(Vector3 position, string name = "Zombie")
    {
        var go = new SceneObject(name) { Tag = Constant.EnemyTag };
        go.Transform.Position = position;
        var body = go.AddComponent<CapsuleCollider>();
        body.Radius = 0.5f;
        body.Height = 4f;
        body.Center = new Vector3(0f, 2f, 0f);
        var enemy = go.AddComponent<TargetEnemy>();
        enemy.MaxHp = enemy.HP = 100f;
        enemy.MonsterConfig = new MonsterConfig { Type = 0 };
        return enemy;
    }
}
