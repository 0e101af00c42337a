using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.Enemies;

public sealed class ChaseTests : EnemyTest
{
    /// <summary>A wall across the middle from x = -15 to x = 10; the way round is past its east end.</summary>
    private static void WallAcross() =>
        Box("Wall", new Vector3(-2.5f, 2, 0), new Vector3(25, 4, 1), Constant.WallTag);

    [Fact]
    public void A_zombie_goes_round_the_wall_by_its_corners_and_claws_the_hero_with_its_hand()
    {
        Ground();
        WallAcross();
        var hero = Hero(new Vector3(0, 0, 8));
        var zombie = Zombie<Zombie>(new Vector3(0, 0, -8));
        var last = zombie.Transform.Position;
        var crossedAt = float.NaN;
        for (var frame = 0; frame < 900 && !hero.Hits.Any(IsClaw); frame++)
        {
            Frames(1);
            var now = zombie.Transform.Position;
            if (last.Z < 0 && now.Z >= 0)
                crossedAt = now.X;
            last = now;
        }

        Assert.True(zombie.follow, "the zombie never noticed the hero");
        Assert.True(crossedAt > 10f, $"crossed the wall's line at x = {crossedAt}");
        var claw = Assert.Single(hero.Hits, IsClaw);
        Assert.Same(zombie, claw.AttackSource);
        Assert.Equal(AttackType.Default, claw.AttackType);
        Assert.True(zombie.clawing, "the hand hit outside a claw");
        Assert.InRange(
            Vector3.Distance(zombie.Transform.Position, hero.Transform.Position),
            0.9f,
            3f
        );
        Assert.True(zombie.Transform.Up.Y > 0.99f, "the zombie tipped over");
        Frames(60);
        Assert.Contains(hero.Hits, h => h.Damage == 3f); // its body pressed on the hero
    }

    private static bool IsClaw(AttackInfo hit) => hit.Damage == 7f;

    [Fact]
    public void A_hand_hit_outside_a_claw_deals_nothing()
    {
        Ground();
        var hero = Hero(new Vector3(0, 0, -1.2f)); // behind it: not noticed
        var zombie = Zombie<Zombie>(new Vector3(0, 0, 0));
        Frames(2);

        Assert.False(zombie.WeaponAttack(hero));
        Assert.DoesNotContain(hero.Hits, IsClaw);
    }

    [Fact]
    public void With_no_way_to_the_hero_the_zombie_plans_again_every_frame_without_an_error()
    {
        Ground();
        Box("N", new Vector3(10, 2, 13), new Vector3(8, 4, 1), Constant.WallTag);
        Box("S", new Vector3(10, 2, 7), new Vector3(8, 4, 1), Constant.WallTag);
        Box("E", new Vector3(13.5f, 2, 10), new Vector3(1, 4, 6), Constant.WallTag);
        Box("W", new Vector3(6.5f, 2, 10), new Vector3(1, 4, 6), Constant.WallTag);
        var hero = Hero(new Vector3(10, 0, 10));
        var zombie = Zombie<PlanWatcher>(new Vector3(-10, 0, -10));
        zombie.TriggerEnemy(hero, false);
        Frames(1);

        zombie.Plans.Clear();
        Frames(5);

        Assert.Equal(5, zombie.Plans.Count);
        foreach (var (before, count, start) in zombie.Plans)
        {
            Assert.Equal(1, count);
            Assert.Equal(before, start);
        }
        Frames(120);
        Assert.True(
            Vector3.Distance(zombie.Transform.Position, new Vector3(-10, 0, -10)) < 0.5f,
            $"the zombie wandered off to {zombie.Transform.Position}"
        );
    }

    [Fact]
    public void A_corner_under_the_zombies_feet_does_not_tip_it_over()
    {
        // A zombie held against a wall stands where the planner puts its first corner, a hair above or
        // below it: heading for that corner must turn it on the ground plane only.
        Ground();
        var hero = Hero(new Vector3(0, 0, 30));
        var zombie = Zombie<CornerUnderfoot>(new Vector3(0, 0, 0));
        zombie.TriggerEnemy(hero, false);
        for (var frame = 0; frame < 120; frame++)
        {
            Frames(1);
            Assert.True(
                zombie.Transform.Up.Y > 0.99f,
                $"frame {frame}: tipped over, up {zombie.Transform.Up}"
            );
        }
        Assert.InRange(zombie.Transform.Position.Y, -0.1f, 0.1f);
    }

    /// <summary>Each frame its way is one corner straight below where it stands.</summary>
    private sealed class CornerUnderfoot : Zombie
    {
        protected override bool EnemyUpdate(float deltaTime)
        {
            var under = Transform.Position - new Vector3(0f, 0.01f, 0f);
            pathPos.Clear();
            pathPos.Add(Transform.Position);
            pathPos.Add(under);
            pathIndex = 0;
            targetPos = pathPos[0];
            return base.EnemyUpdate(deltaTime);
        }
    }

    /// <summary>Notes, each frame, where the zombie stood and the path it then held.</summary>
    private sealed class PlanWatcher : Zombie
    {
        public readonly List<(Vector3 Before, int Count, Vector3 Start)> Plans = new();

        protected override bool EnemyUpdate(float deltaTime)
        {
            var before = Transform.Position;
            var running = base.EnemyUpdate(deltaTime);
            Plans.Add((before, pathPos.Count, pathPos[0]));
            return running;
        }
    }
}
