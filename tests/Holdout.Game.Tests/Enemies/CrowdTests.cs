using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Navigation;

namespace Holdout.Game.Tests.Enemies;

/// <summary>Zombies of their real size, with their path agents, chasing in the simulated world.</summary>
public sealed class CrowdTests : EnemyTest
{
    private const float Radius = 1f;

    /// <summary>A zombie as wide as the template's, planning with its own clearance.</summary>
    private Zombie Walker(Vector3 at, float radius = Radius) =>
        Zombie<Zombie>(
            at,
            o =>
            {
                o.GetComponent<CapsuleCollider>()!.Radius = radius;
                o.AddComponent<NavAgent>();
            }
        );

    /// <summary>How deep a zombie's capsule sits inside a box standing on the ground (0 when clear).</summary>
    private static float Depth(Zombie z, BoxCollider box, float radius = Radius)
    {
        var half = box.Size / 2f;
        var local = z.Transform.Position - box.Transform.Position;
        var dx = MathF.Max(0f, MathF.Abs(local.X) - half.X);
        var dz = MathF.Max(0f, MathF.Abs(local.Z) - half.Z);
        return MathF.Max(0f, radius - MathF.Sqrt(dx * dx + dz * dz));
    }

    [Fact]
    public void A_crowd_chases_the_hero_round_a_wall_without_flying_sinking_into_it_or_each_other()
    {
        Ground();
        var wall = Box("Wall", new Vector3(-2.5f, 2, 0), new Vector3(25, 4, 1), Constant.WallTag);
        var hero = Hero(new Vector3(-4, 0, 8));
        hero.MaxHp = hero.HP = 1e6f;
        var crowd = new List<Zombie>();
        for (var i = 0; i < 30; i++)
            crowd.Add(Walker(new Vector3(-12f + i % 6 * 2.6f, 0, -4f - i / 6 * 2.6f)));
        foreach (var z in crowd)
            z.TriggerEnemy(hero, false);
        // Speeds are taken over a tenth of a second: five physics steps, so that a shove that lands between
        // two frames does not read as a flight.
        const int window = 6;
        var last = crowd.Select(z => z.Transform.Position).ToArray();
        var fastest = 0f;
        var deepest = 0f;
        var closest = float.MaxValue;
        var frames = 0;
        for (; frames < 60 * 25 && crowd.Any(z => z.Transform.Position.Z < 1f); frames++)
        {
            Frames(1);
            var sample = frames % window == window - 1;
            for (var i = 0; i < crowd.Count; i++)
            {
                var now = crowd[i].Transform.Position;
                deepest = MathF.Max(deepest, Depth(crowd[i], wall));
                if (sample)
                {
                    fastest = MathF.Max(fastest, Vector3.Distance(now, last[i]) * 60f / window);
                    last[i] = now;
                }
                for (var j = i + 1; j < crowd.Count; j++)
                    closest = MathF.Min(
                        closest,
                        Vector3.Distance(now, crowd[j].Transform.Position)
                    );
            }
        }

        var behind = crowd.Count(z => z.Transform.Position.Z < 1f);
        Assert.True(
            behind == 0,
            $"{behind} zombies still behind the wall after {frames / 60f:F1} s"
        );
        Assert.True(fastest < 12f, $"a zombie moved at {fastest:F1} units/s; they walk at 6");
        // A frame between two physics steps shows the zombies a tenth of a unit further on than the last
        // push-out left them.
        Assert.True(deepest < 0.2f, $"a zombie sank {deepest:F2} into the wall");
        Assert.True(closest > 1.4f, $"two zombies stood {closest:F2} apart; each is 2 wide");
        Assert.All(crowd, z => Assert.True(z.Transform.Up.Y > 0.99f, "a zombie tipped over"));
        Assert.All(
            crowd,
            z =>
                Assert.True(
                    MathF.Abs(z.Transform.Position.Y) < 0.1f,
                    $"a zombie stands at height {z.Transform.Position.Y:F2}"
                )
        );
    }

    [Fact]
    public void A_wide_zombie_goes_round_an_l_shaped_wall_without_snagging_on_its_corners()
    {
        Ground();
        // An L: a long arm along x and a short one along z, open to the north and east.
        var across = Box("Across", new Vector3(0, 2, 0), new Vector3(20, 4, 1), Constant.WallTag);
        var down = Box("Down", new Vector3(-9.5f, 2, 6), new Vector3(1, 4, 11), Constant.WallTag);
        var hero = Hero(new Vector3(-5, 0, 6)); // in the crook of the L
        hero.MaxHp = hero.HP = 1e6f;
        var zombie = Walker(new Vector3(-4, 0, -8), radius: 1.5f);
        zombie.TriggerEnemy(hero, false);
        var deepest = 0f;
        var stuck = 0;
        var last = zombie.Transform.Position;
        var frames = 0;
        for (; frames < 60 * 15 && !hero.Hits.Any(); frames++)
        {
            Frames(1);
            var now = zombie.Transform.Position;
            deepest = MathF.Max(
                deepest,
                MathF.Max(Depth(zombie, across, 1.5f), Depth(zombie, down, 1.5f))
            );
            stuck = Vector3.Distance(now, last) < 0.01f ? stuck + 1 : 0;
            Assert.True(stuck < 30, $"the zombie stood still at {now} for half a second");
            last = now;
        }

        Assert.True(hero.Hits.Any(), $"the zombie never reached the hero; it is at {last}");
        Assert.True(deepest < 0.2f, $"it sank {deepest:F2} into the wall");
        Assert.True(frames < 60 * 8, $"it took {frames / 60f:F1} s for a walk of about 30 units");
    }

    [Fact]
    public void A_boss_wide_zombie_goes_through_a_gap_a_little_wider_than_itself_without_jamming_at_its_side()
    {
        Ground();
        // A wall across the floor with one gap 4.6 wide, for a body 4 wide; the hero stands beyond it, off to
        // one side, so the way turns round the gap's edge.
        const float radius = 2f;
        var left = Box(
            "Left",
            new Vector3(-51.15f, 2, 0),
            new Vector3(97.7f, 4, 1),
            Constant.WallTag
        );
        var right = Box(
            "Right",
            new Vector3(51.15f, 2, 0),
            new Vector3(97.7f, 4, 1),
            Constant.WallTag
        );
        var hero = Hero(new Vector3(-7, 0, 6));
        hero.MaxHp = hero.HP = 1e6f;
        var zombie = Walker(new Vector3(-7, 0, -6), radius);
        zombie.TriggerEnemy(hero, false);
        var deepest = 0f;
        var frames = 0;
        for (; frames < 60 * 15 && !hero.Hits.Any(); frames++)
        {
            Frames(1);
            deepest = MathF.Max(
                deepest,
                MathF.Max(Depth(zombie, left, radius), Depth(zombie, right, radius))
            );
        }

        var at = zombie.Transform.Position;
        Assert.True(hero.Hits.Any(), $"the zombie never reached the hero; it is at {at}");
        Assert.True(deepest < 0.2f, $"it sank {deepest:F2} into the wall");
        Assert.True(frames < 60 * 8, $"it took {frames / 60f:F1} s for a walk of about 20 units");
    }
}
