using System.Numerics;
using Holdout.Engine;
using Holdout.Tests.Support;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>
/// A battle without screens: the zombie animator, the battle clock on the fixed step, the director, a
/// stand-in hero and a recording battle. Zombies are built like their templates: a capsule body, a jointed figure, a hand trigger.
/// </summary>
public abstract class EnemyTest : GameTest
{
    protected const uint MonsterId = 10001;
    protected readonly TestBattle Battle = new();
    protected readonly TestAssets Assets = new();
    protected readonly List<(MsgType Type, List<object> Params)> Sent = new();

    private readonly Listener _listener = new();

    private sealed class Listener : IMsgReceiver;

    protected EnemyTest()
    {
        Assert.Empty(AnimationLibrary.Load(RepoFolder.Content));
        Singleton<TimerManager>.CreateInstance();
        LevelManager.CreateInstance();
        Director.Init();
        new SceneObject("Clock").AddComponent<BattleClock>();
        EnemyBattle.Current = Battle;
        HeroAssets.Current = Assets;
        Utils.SharedRandom = new Random(7);
        foreach (
            var type in new[]
            {
                MsgType.EnemyDeath,
                MsgType.EnemyDeathByPlayer,
                MsgType.EnemyDamage,
                MsgType.EnemyInspiration,
                MsgType.LastCriticalKill,
                MsgType.RogueAddBullet,
                MsgType.Dying,
                MsgType.GuideVisible,
            }
        )
            MsgDispatcher.RegisterLogicMsg(
                _listener,
                type,
                p => Sent.Add((type, new List<object>(p)))
            );
        Table(Row());
    }

    public override void Dispose()
    {
        EnemyBattle.Current = new TestBattle();
        HeroAssets.Current = new TestAssets();
        Singleton<TimerManager>.DestroyInstance();
        base.Dispose();
    }

    protected static LevelManager Director => LevelManager.Instance!;

    protected int Count(MsgType type) => Sent.Count(s => s.Type == type);

    /// <summary>A plain walker: one gait of 6 units/s, no circling, re-plans every 1 to 2 s.</summary>
    protected static MonsterConfig Row(uint hp = 100, uint type = 0) =>
        new()
        {
            Id = MonsterId,
            Level = 1,
            Type = type,
            Hp = hp,
            Power = 3,
            ClawPower = 7,
            SearchRange = 100,
            SearchAngle = 45,
            IdleAniNum = 2,
            PatrolSpeed = "2",
            FollowSpeed = "6",
            FollowAcceleration = "1",
            CanBeatBackNum = 1,
            BeatBackSpeed = "3",
            BeatBackTime = "0.5",
            UseFollowAnimations = [0],
            ClawRange = 9,
            ClawTime = 1f,
            CanBeatBackAngle = 60,
            EatBackTime = 1,
            EatBackSpeed = 2,
            CircleRadiusRange = "0;0",
            circleMaxDis = 0,
            RotateStep = 0.2f,
            interTimeRange = "1;2",
        };

    protected static void Table(params MonsterConfig[] rows) =>
        ConfigManager.Instance.MonsterConfigModel.AddConfig(
            new MonsterConfigARRAY { Items = rows.ToList() }
        );

    protected static BoxCollider Box(string name, Vector3 at, Vector3 size, string tag)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    protected static void Ground() =>
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), Constant.GroundTag);

    /// <summary>The stand-in hero: an upright capsule body tagged "Player" that records the hits it takes.</summary>
    protected TestHero Hero(Vector3 at)
    {
        var o = new SceneObject("Hero") { Tag = Constant.PlayerTag };
        o.Transform.Position = at;
        Capsule(o);
        o.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        var hero = o.AddComponent<TestHero>();
        hero.MaxHp = hero.HP = 1000;
        PlayerManager.CreateInstance();
        PlayerManager.Instance!.PlayerList.Add(hero);
        return hero;
    }

    /// <summary>The stand-in hero with every gun-type and zombie-type damage factor at 1, as devices and traps assume.</summary>
    protected TestHero FullDamageHero(Vector3 at)
    {
        var hero = Hero(at);
        Array.Fill(hero.WeaponDamageCoefficientsByType, 1f);
        Array.Fill(hero.ToMomsterDamageCoefficiens, 1f);
        return hero;
    }

    /// <summary>A started zombie of kind T facing +z, with a trigger on each hand.</summary>
    protected T Zombie<T>(Vector3 at, Action<SceneObject>? dress = null)
        where T : Zombie, new()
    {
        var o = new SceneObject("Zombie") { Tag = Constant.EnemyTag };
        o.Transform.Position = at;
        Capsule(o);
        o.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        var weapons = new List<EnemyWeapon>();
        foreach (var hand in Figure.Build(o.Transform))
        {
            hand.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
            weapons.Add(hand.AddComponent<EnemyWeapon>());
        }
        o.AddComponent<Animator>().Controller = "zombie";
        dress?.Invoke(o);
        var zombie = o.AddComponent<T>();
        foreach (var weapon in weapons)
            weapon.Host = zombie;
        zombie.Init(MonsterId, 1);
        return zombie;
    }

    private static void Capsule(SceneObject o)
    {
        var c = o.AddComponent<CapsuleCollider>();
        c.Radius = 0.5f;
        c.Height = 4.75f;
        c.Center = new Vector3(0, 2.375f, 0);
    }

    /// <summary>A hit from the hero with the given packet fields.</summary>
    protected static AttackInfo From(
        FightUnit source,
        float damage,
        AttackType type = AttackType.Gun
    ) => new(source, damage, type);
}

/// <summary>Ages the battle timers at every fixed step, as the battle clock does.</summary>
public sealed class BattleClock : Behaviour
{
    protected override void OnFixedUpdate() =>
        Singleton<TimerManager>.instance?.FixedUpdate(GameTime.FixedDeltaTime);
}

public sealed class TestHero : Player
{
    public readonly List<AttackInfo> Hits = new();

    public override bool OnHit(AttackInfo attackInfo)
    {
        Hits.Add(attackInfo);
        HP -= attackInfo.Damage;
        return true;
    }
}

/// <summary>Records what the enemies ask of the battle.</summary>
public sealed class TestBattle : IEnemyBattle
{
    public readonly List<(Enemy Enemy, FightUnit? Credit)> Deaths = new();

    public void OnEnemyDeath(Enemy enemy, FightUnit? credit) => Deaths.Add((enemy, credit));
}

/// <summary>Templates by path, made on demand: a pickup for "Items/", else a ring with a particle system.</summary>
public sealed class TestAssets : IHeroAssets
{
    private readonly Dictionary<string, SceneObject> _made = new();

    public SceneObject? LoadTemplate(string path)
    {
        if (_made.TryGetValue(path, out var known))
            return known;
        var template = Templates.NewTemplate(path);
        if (path.StartsWith("Items/"))
        {
            var item = template.AddComponent<Item>();
            item.SubID = 9;
            item.Num = 30;
            template.SetActive(false);
        }
        else
            Templates.NewTemplate("Ring", template.Transform).AddComponent<ParticleSystem>();
        return _made[path] = template;
    }
}
