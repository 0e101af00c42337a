using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

public sealed class CrowdTests : PhysicsTest
{
    [Fact]
    public void A_crowd_step_allocates_nothing_once_warm()
    {
        // Our passes make nothing; in a press the solver makes a contact record now and then, when a pair
        // of neighbours parts and meets again (Jitter alone, on the same crowd, makes 90 to 270 bytes a
        // step). Anything made per capsule or per pair would show as thousands of bytes a step.
        const int steps = 200;
        var bytes = PhysicsBench.CrowdStepAllocations(capsules: 200, steps);
        Assert.True(bytes / steps < 256, $"{bytes} bytes over {steps} steps");
    }

    [Fact]
    public void Zombies_walked_by_code_onto_one_point_stay_upright_grounded_and_apart()
    {
        Ground();
        var crowd = new List<Transform>();
        for (var i = 0; i < 30; i++)
        {
            var zombie = Capsule(
                $"Z{i}",
                new Vector3(i % 6 * 2f - 5f, 2.4f, i / 6 * 2f - 5f),
                height: 4.75f
            );
            zombie.Owner.AddComponent<Rigidbody>().Constraints =
                RigidbodyConstraints.FreezeRotation;
            crowd.Add(zombie.Transform);
        }
        for (var step = 0; step < 150; step++)
        {
            foreach (var t in crowd)
            {
                var flat = new Vector3(-t.Position.X, 0, -t.Position.Z);
                if (flat.Length() > 0.3f)
                    t.Position += Vector3.Normalize(flat) * 4f * Step;
            }
            Steps(1);
        }

        foreach (var t in crowd)
        {
            Assert.True(t.Up.Y > 0.999f, $"{t.Name} tipped over");
            Assert.InRange(t.Position.Y, 2.3f, 2.5f);
        }
        var closest = float.MaxValue;
        for (var i = 0; i < crowd.Count; i++)
        for (var j = i + 1; j < crowd.Count; j++)
            closest = MathF.Min(closest, Vector3.Distance(crowd[i].Position, crowd[j].Position));
        Assert.True(closest > 0.85f, $"two zombies {closest} apart");
    }

    [Fact]
    public void Two_overlapping_bodies_that_cannot_tip_part_sideways_and_evenly()
    {
        // Nobody steers them: only the solver's contact between the two upright capsules parts them.
        Ground();
        Transform Body(string name, float x, float z)
        {
            var c = Capsule(name, new Vector3(x, 2.4f, z), 1f, 4.8f);
            c.Owner.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
            return c.Transform;
        }
        var a = Body("A", -0.6f, 0.2f);
        var b = Body("B", 0.6f, -0.2f);

        Steps(60);

        var apart = b.Position - a.Position;
        Assert.True(new Vector2(apart.X, apart.Z).Length() > 1.9f, $"still overlapping: {apart}");
        Assert.True(MathF.Abs(apart.Z / apart.X + 1f / 3f) < 0.05f, $"parted askew: {apart}");
        Assert.True(
            MathF.Abs(a.Position.X + b.Position.X) < 0.05f,
            $"uneven: {a.Position} {b.Position}"
        );
        Assert.InRange(a.Position.Y, 2.3f, 2.5f);
        Assert.InRange(b.Position.Y, 2.3f, 2.5f);
    }

    [Fact]
    public void A_limb_fallen_into_a_standing_capsule_is_pushed_out_sideways_and_heard()
    {
        Ground();
        var post = Capsule("Post", new Vector3(0, 2, 0), 0.5f, 4f);
        var limb = Sphere("Limb", new Vector3(0.7f, 0.5f, 0.1f), 0.5f);
        limb.Owner.AddComponent<Rigidbody>();
        Listen(post);

        Steps(30);

        var p = limb.Transform.Position;
        Assert.True(new Vector2(p.X, p.Z).Length() > 0.97f, $"still inside: {p}");
        Assert.True(p.X > 0.9f && MathF.Abs(p.Z / p.X - 1f / 7f) < 0.05f, $"pushed askew: {p}");
        Assert.InRange(p.Y, 0.4f, 0.6f);
        Assert.Contains("Post.begin:Limb", Calls);
    }
}

public sealed class ShoveTests : PhysicsTest
{
    [Fact]
    public void A_walker_that_stops_after_a_shove_stays_where_the_shove_left_it()
    {
        Ground();
        Transform Walker(string name, float x)
        {
            var c = Capsule(name, new Vector3(x, 2.4f, 0), 1f, 4.8f);
            c.Owner.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
            return c.Transform;
        }
        var pusher = Walker("Pusher", -3f);
        var idle = Walker("Idle", 0f);
        Steps(2);
        idle.Position += Vector3.UnitZ * 0.05f; // it walked a little, then stands: code steers it
        Steps(1);
        for (var step = 0; step < 40; step++)
        {
            pusher.Position += Vector3.UnitX * 6f * Step;
            Steps(1);
        }
        var left = idle.Position;
        Steps(100);

        Assert.True(left.X > 0.5f, $"not shoved: {left}");
        Assert.True(
            Vector3.Distance(left, idle.Position) < 0.1f,
            $"drifted from {left} to {idle.Position}"
        );
    }

    public static TheoryData<bool, bool> HeavyStanders =>
        new()
        {
            // whether code walked the stander once before it stood, and whether the walker presses on past
            { true, false },
            { false, false },
            { true, true },
            { false, true },
        };

    [Theory]
    [MemberData(nameof(HeavyStanders))]
    public void A_heavy_stander_holds_its_ground_against_a_light_walker_leaning_into_it(
        bool walkedOnce,
        bool pressesOn
    )
    {
        // A zombie keeps walking into a hero who stands still: the hero, ten times its weight, gives a
        // little and the zombie stops at him. Its strides are taken from where it stands each frame.
        Ground();
        var stander = Walker("Stander", 0f, mass: 10f);
        var walker = Walker("Walker", -3f, mass: 1f);
        Steps(2);
        if (walkedOnce)
        {
            stander.Position += Vector3.UnitZ * 0.05f;
            Steps(1);
        }
        var from = stander.Position;
        for (var step = 0; step < 150; step++)
        {
            var gap = stander.Position.X - walker.Position.X;
            if (pressesOn || gap > 2.05f)
                walker.Position += Vector3.UnitX * 4f * Step;
            Steps(1);
        }
        Steps(50);

        var moved = stander.Position - from;
        Assert.True(
            new Vector2(moved.X, moved.Z).Length() < 1f,
            $"carried {moved} (walker at {walker.Position})"
        );
        var apart = stander.Position - walker.Position;
        Assert.True(
            new Vector2(apart.X, apart.Z).Length() > 1.8f,
            $"the walker at {walker.Position} went into the stander at {stander.Position}"
        );
    }

    public static TheoryData<float, float, float> LungesAtAStander =>
        new()
        {
            // the stander's weight, and the least and most it gives to a lunge a unit deep: an equal is
            // shoved most of the way, one ten times the walker's weight a little
            { 10f, 0f, 0.35f },
            { 1f, 0.5f, 1.05f },
        };

    [Theory]
    [MemberData(nameof(LungesAtAStander))]
    public void A_walker_lunging_into_a_stander_shares_the_overlap_by_weight(
        float weight,
        float least,
        float most
    )
    {
        Ground();
        var stander = Walker("Stander", 0f, mass: weight);
        var walker = Walker("Walker", -2.1f, mass: 1f);
        Steps(2);
        stander.Position += Vector3.UnitZ * 0.05f;
        Steps(1);
        var from = stander.Position;
        walker.Position += Vector3.UnitX * 1.1f; // a stride of a slow frame, a unit deep into him
        Steps(1);

        var moved = stander.Position.X - from.X;
        Assert.InRange(moved, least, most);
        Assert.True(
            stander.Position.X - walker.Position.X > 1.95f,
            $"still inside: {walker.Position}"
        );
    }

    [Fact]
    public void A_heavy_stander_is_still_moved_by_a_velocity_or_a_force()
    {
        Ground();
        var thrown = Walker("Thrown", 0f, mass: 10f);
        var pushed = Walker("Pushed", 20f, mass: 10f);
        Steps(2);
        thrown.Position += Vector3.UnitZ * 0.05f;
        pushed.Position += Vector3.UnitZ * 0.05f;
        Steps(1);
        thrown.Owner.GetComponent<Rigidbody>()!.Velocity = new Vector3(5f, 0f, 0f);
        pushed
            .Owner.GetComponent<Rigidbody>()!
            .AddForce(new Vector3(50f, 0f, 0f), ForceMode.Impulse);
        Steps(10);

        Assert.True(
            thrown.Position.X > 0.5f,
            $"the set velocity did not move it: {thrown.Position}"
        );
        Assert.True(pushed.Position.X > 20.5f, $"the force did not move it: {pushed.Position}");
    }

    private static Transform Walker(string name, float x, float mass = 1f)
    {
        var c = Capsule(name, new Vector3(x, 2.4f, 0), 1f, 4.8f);
        var body = c.Owner.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.Mass = mass;
        return c.Transform;
    }

    public static TheoryData<float, float, float> CarriedAtABigWalker =>
        new()
        {
            // the small walker's radius and height, and how far one step carries it at the big one
            { 0.8f, 3.4f, 3f },
            { 0.8f, 3.4f, 5f },
            { 1f, 4.8f, 4f },
            { 1f, 4.8f, 8f },
        };

    [Theory]
    [MemberData(nameof(CarriedAtABigWalker))]
    public void A_walker_carried_at_a_big_one_in_one_step_stops_at_its_side(
        float radius,
        float height,
        float carried
    )
    {
        // In a slow frame a zombie running at the hero behind a boss is written far past the boss's middle:
        // measured only where it lands, it would be pushed out through the boss's far side.
        Ground();
        var boss = Capsule("Boss", new Vector3(0f, 4f, 0f), 2f, 8f);
        boss.Owner.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        var zombie = Capsule("Z", new Vector3(0.3f, height * 0.5f, -4f), radius, height);
        zombie.Owner.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        Steps(2);
        for (var step = 0; step < 12; step++)
        {
            // the boss walks on slowly, as code walks it every frame
            boss.Transform.Position += new Vector3(0f, 0f, -0.5f * Step);
            if (step == 0)
                zombie.Transform.Position += new Vector3(0f, 0f, carried);
            Steps(1);
            var z = zombie.Transform.Position;
            var b = boss.Transform.Position;
            Assert.True(
                z.Z < b.Z - 1f,
                $"carried {carried}, step {step}: the zombie at {z}, the boss at {b}"
            );
            Assert.InRange(b.Y, 3.9f, 4.1f);
        }
    }

    public static TheoryData<float, float, float, float, float, int> CrowdsAtALowWall =>
        new()
        {
            // the big walker's radius and height, the crowd's, the big one's charge, and which frames are slow
            { 2f, 8f, 0.8f, 3.4f, 6f, 4 },
            { 2f, 8f, 1f, 4.8f, 22f, 2 },
            { 1.5f, 5f, 0.8f, 3.4f, 22f, 2 },
        };

    [Theory]
    [MemberData(nameof(CrowdsAtALowWall))]
    public void A_crowd_driving_a_big_walker_at_a_low_wall_in_slow_frames_neither_lifts_it_nor_puts_it_over(
        float bigRadius,
        float bigHeight,
        float radius,
        float height,
        float charge,
        int slowEvery
    )
    {
        // A boss among a crowd, all heading for a point past a wall lower than the boss's waist, the boss
        // charging now and then. Stood on the crowd's heads, or on the wall's top, the wall is a step.
        Ground();
        Box("LowWall", new Vector3(0f, 0.75f, 30.5f), new Vector3(60f, 1.5f, 1f), tag: "Wall");
        var boss = Standing("Boss", Vector3.Zero, bigRadius, bigHeight);
        var crowd = new List<Transform>();
        for (var i = 0; i < 30; i++)
        {
            var behind = new Vector3(i % 6 * 2f - 5f, 0f, -2f * bigRadius - 1.5f - i / 6 * 2.2f);
            crowd.Add(Standing($"Z{i}", behind, radius, height));
        }
        for (var i = 0; i < 12; i++)
        {
            var ahead = new Vector3(i % 6 * 2f - 5f, 0f, 2f * bigRadius + 2f + i / 6 * 2.2f);
            crowd.Add(Standing($"A{i}", ahead, radius, height));
        }
        Steps(2);
        for (var frame = 0; frame < 400; frame++)
        {
            var dt = frame % slowEvery == 0 ? GameTime.MaxFrame : Step;
            var goal = new Vector3(MathF.Sin(frame * 0.05f) * 6f, 0f, 40f);
            foreach (var z in crowd)
                WalkFlat(z, goal, 12f * dt);
            WalkFlat(boss, goal, (frame % 40 < 10 ? charge : 3f) * dt);
            World.Step(dt);
            var p = boss.Position;
            Assert.True(
                p.Y < 0.5f && p.Z < 30f - bigRadius + 0.05f,
                $"frame {frame}: the boss lifted or past the wall's face, at {p}"
            );
        }
    }

    /// <summary>An upright walker on a body that does not tip, its feet at <paramref name="feet"/>.</summary>
    private static Transform Standing(string name, Vector3 feet, float radius, float height)
    {
        var c = Capsule(name, feet, radius, height);
        c.Center = new Vector3(0f, height * 0.5f, 0f);
        c.Owner.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        return c.Transform;
    }

    private static void WalkFlat(Transform walker, Vector3 goal, float stride)
    {
        var way = goal - walker.Position;
        way.Y = 0f;
        if (way.Length() > 0.3f)
            walker.Position += Vector3.Normalize(way) * MathF.Min(stride, way.Length());
    }
}
