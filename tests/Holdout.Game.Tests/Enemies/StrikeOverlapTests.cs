using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>Rocket strikes built from the content's templates: how a rocket falls, where a strike's rockets fall, and a strike launched over a running one.</summary>
public sealed class StrikeOverlapTests : EnemyTest
{
    private readonly TestHero hero;

    public StrikeOverlapTests()
    {
        Engine.Assets.Use(DeviceLoopTests.Library);
        HeroAssets.Current = new LibraryTemplates();
        Ground();
        hero = FullDamageHero(Vector3.Zero);
        ConfigManager.Instance.SuperItemConfigModel.AddConfig(
            new SuperItemConfigARRAY
            {
                Items =
                {
                    new SuperItemConfig
                    {
                        Id = 10006,
                        Level = 1,
                        Damage = 40,
                    },
                },
            }
        );
    }

    private sealed class LibraryTemplates : IHeroAssets
    {
        public SceneObject? LoadTemplate(string path) => Engine.Assets.Load<SceneObject>(path);
    }

    [Fact]
    public void Each_rocket_of_a_strike_falls_nose_first_with_its_flame_above()
    {
        var launcher = new RocketLauncher(hero) { TargetPos = new Vector3(0, 0, 20) };
        launcher.Launch(null, 10f, 10f);
        // The first rocket and the one after half a second are in the air.
        Run(0.7f);
        var falling = World.FindAll<Rocket>().Where(r => r.Owner.ActiveInHierarchy).ToList();
        Assert.Equal(2, falling.Count);
        foreach (var rocket in falling)
        {
            var body = rocket.Transform.Find("Body")!;
            // The model's nose is its +y; the fall is straight down.
            var nose = body.TransformDirection(Vector3.UnitY);
            Assert.True(nose.Y < -0.99f, $"nose along {nose}");
        }
    }

    [Fact]
    public void A_signals_strike_drops_seven_rockets_over_the_square_and_ends_with_the_last_one()
    {
        var centre = new Vector3(0, 0, 20);
        var (launcher, signal) = Strike(centre);

        // Each rocket taken from the pool, by the moment it appears and where it falls (x, z off the centre).
        var seen = new List<(float At, float X, float Z)>();
        var falling = new HashSet<Rocket>();
        void Watch()
        {
            var now = World.FindAll<Rocket>().Where(r => r.Owner.ActiveInHierarchy).ToHashSet();
            foreach (var r in now.Where(r => !falling.Contains(r)))
            {
                var p = r.Transform.Position - centre;
                seen.Add(((float)GameTime.Time, MathF.Round(p.X), MathF.Round(p.Z)));
            }
            falling.Clear();
            falling.UnionWith(now);
        }
        var start = (float)GameTime.Time;
        Watch();
        for (var t = 0f; t < 4.4f; t += 0.02f)
        {
            World.Step(0.02f);
            Watch();
        }
        // The fifth timed rocket is down, the sixth still falls: the signal holds the button.
        Assert.Same(signal, launcher.reciever);
        Run(1.5f);

        // The range is 10: the corners and the edge midpoints of a square of side 10, after one above the centre.
        Assert.Equal(
            [(0f, 0f), (5f, 5f), (5f, -5f), (-5f, 5f), (-5f, -5f), (0f, 5f), (0f, -5f)],
            seen.Select(s => (s.X, s.Z))
        );
        var delays = seen.Select(s => MathF.Round((s.At - start) * 2f) / 2f);
        Assert.Equal([0f, 0.5f, 1f, 1.5f, 2f, 2.5f, 3f], delays);
        Assert.Null(launcher.reciever);
        Assert.False(signal.Alive() && signal.Owner.ActiveSelf, "the signal was never taken away");
    }

    [Fact]
    public void The_ultimate_over_a_signals_strike_leaves_one_warning_and_still_ends_the_signal()
    {
        var z = Foe(new Vector3(0, 0, 20));
        var (launcher, signal) = Strike(z.Transform.Position);
        var signalsWarning = launcher.alert!;
        Run(1f);

        // The roguelike ultimate, on the same enemy, while the signal's rockets still fall.
        launcher.TargetPos = z.Transform.Position;
        launcher.Launch(null, 1000f, 10f);
        // One warning shows: the first went back to the pool (and may be the one shown again).
        var ultimatesWarning = launcher.alert!;
        Assert.True(
            ReferenceEquals(signalsWarning, ultimatesWarning) || !signalsWarning.ActiveSelf,
            "the first warning stayed on the ground"
        );
        Assert.Same(signal, launcher.reciever);

        // The signal's last rocket lands about 4.7 s after the signal, the ultimate's a second later.
        Run(6f);
        Assert.Null(launcher.reciever);
        Assert.False(signal.Alive() && signal.Owner.ActiveSelf, "the signal was never taken away");
        Assert.Equal(Vector3.Zero, launcher.TargetPos);
        Assert.Null(launcher.alert);
        Assert.False(ultimatesWarning.ActiveSelf);
    }

    private static SceneObject Template(string path) =>
        DeviceLoopTests.Library.Templates.Get(path)!;

    /// <summary>A rocket signal's strike called on <paramref name="target"/>, under way.</summary>
    private (RocketLauncher Launcher, RocketSignalReciever Signal) Strike(Vector3 target)
    {
        var launcher = new RocketLauncher(hero) { TargetPos = target };
        hero.RocketLauncher = launcher;
        var signal = Pools
            .Spawn(Template("Prefab/SuperItem/Rocket"), Vector3.Zero, Quaternion.Identity)
            .GetComponent<RocketSignalReciever>()!;
        signal.Init(hero, Row(10006));
        signal.Use();
        return (launcher, signal);
    }

    private Zombie Foe(Vector3 at)
    {
        var z = Zombie<Zombie>(at);
        Director.AddEnemy(z);
        return z;
    }

    private static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
            World.Step(0.02f);
    }

    private static SuperItemConfig Row(uint id) =>
        ConfigManager.Instance.SuperItemConfigModel.GetConfig(id, 1)!;
}
