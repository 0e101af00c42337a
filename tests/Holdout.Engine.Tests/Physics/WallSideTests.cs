using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

/// <summary>
/// A character stays on the side of a wall it stood on: neither a crowd shoving it nor a forced move
/// written straight into its position carries it into or through a thin wall.
/// </summary>
public sealed class WallSideTests : PhysicsTest
{
    // A kerb wall one unit thick whose road-side face is at x = 12.1, as long as the ground: a crowd can slide
    // the hero along it for tens of metres, and past the end of a shorter one the hero stands beside nothing.
    // The hero is as wide as ours.
    private const float Face = 12.1f;
    private const float HeroRadius = 0.9f;

    private static Transform KerbAndHero(float heroX)
    {
        Ground();
        Box("Kerb", new Vector3(12.6f, 2f, 0f), new Vector3(1f, 4f, 200f), tag: "Wall");
        var hero = Walker("Hero", new Vector3(heroX, 2.4f, 0f), HeroRadius);
        Steps(2);
        return hero;
    }

    // The push-out leaves a walker up to a centimetre inside a wall.
    private const float Slop = 0.02f;

    private static void AssertOnTheRoad(Transform hero, string when)
    {
        var p = hero.Position;
        Assert.True(p.X <= Face - HeroRadius + Slop, $"{when}: hero in or past the wall at {p}");
        Assert.InRange(p.Y, 2.2f, 2.6f);
    }

    [Fact]
    public void A_crowd_pressing_the_hero_into_a_kerb_wall_never_shoves_it_through()
    {
        var hero = KerbAndHero(Face - HeroRadius);
        var crowd = new List<Transform>();
        for (var i = 0; i < 30; i++)
            crowd.Add(
                Walker($"Z{i}", new Vector3(6f - i % 5 * 1.6f, 2.4f, i / 5 * 1.6f - 4f), 0.5f)
            );
        Steps(1);
        for (var step = 0; step < 400; step++)
        {
            foreach (var z in crowd)
            {
                var toHero = hero.Position - z.Position;
                toHero.Y = 0f;
                if (toHero.Length() > 0.3f)
                    z.Position += Vector3.Normalize(toHero) * 6f * Step;
            }
            Steps(1);
            AssertOnTheRoad(hero, $"step {step}");
        }
    }

    public static TheoryData<string, Vector3, int> ForcedMoves =>
        new()
        {
            // a knock-back or charge hit landing past the wall in one write
            { "thrown across", new Vector3(1.9f, 0f, 0f), 1 },
            // a pounce or grab dragging the hero into the wall over a few frames
            { "dragged", new Vector3(0.6f, 0f, 0.2f), 8 },
            // the hero's own walk straight at the wall, in ordinary frames and in the longest a slow window gets
            { "walked", new Vector3(0.4f, 0f, 0f), 30 },
            { "walked in slow frames", new Vector3(6.1f / 3f, 0f, 0.5f), 4 },
        };

    [Theory]
    [MemberData(nameof(ForcedMoves))]
    public void A_move_written_into_the_position_stops_at_the_wall_face(
        string move,
        Vector3 perStep,
        int steps
    )
    {
        var hero = KerbAndHero(Face - HeroRadius - 0.3f);
        for (var i = 0; i < steps; i++)
        {
            hero.Position += perStep;
            Steps(1);
            AssertOnTheRoad(hero, $"{move}, step {i}");
        }
        Steps(10);
        AssertOnTheRoad(hero, $"{move}, after");
    }

    [Theory]
    [MemberData(nameof(ForcedMoves))]
    public void A_walker_that_code_turns_to_face_something_lower_is_held_the_same(
        string move,
        Vector3 perStep,
        int steps
    )
    {
        // Aiming at a zombie close by, a little below the hero's own height, writes a facing that dips
        // a few degrees: the body must stay upright and the wall must still hold it.
        var hero = KerbAndHero(Face - HeroRadius - 0.3f);
        for (var i = 0; i < steps; i++)
        {
            hero.Forward = Vector3.Normalize(new Vector3(1f, -0.08f, 0.1f));
            hero.Position += perStep;
            Steps(1);
            AssertOnTheRoad(hero, $"{move}, step {i}");
        }
        Steps(10);
        AssertOnTheRoad(hero, $"{move}, after");
        Assert.True(hero.Up.Y > 0.999f, $"{move}: the walker leans, up {hero.Up}");
    }

    public static TheoryData<string, Vector3> SlidesPastAnEnd =>
        new()
        {
            // knocked along the wall's face and on past its end in one write
            { "steep", new Vector3(4f, 0f, 15f) },
            { "shallow", new Vector3(6f, 0f, 12f) },
        };

    [Theory]
    [MemberData(nameof(SlidesPastAnEnd))]
    public void A_walker_carried_along_a_short_wall_and_past_its_end_in_one_step_stays_past_it(
        string move,
        Vector3 travel
    )
    {
        // A wall two units long across the way. The walker's travel meets its face near one end, slides along
        // it and leaves it round that end; the straight line from where it stood to where it ends cuts the
        // wall, but the wall never stood in its way.
        Ground();
        Box("Wall", new Vector3(0f, 2f, 0f), new Vector3(2f, 4f, 0.5f), tag: "Wall");
        const float radius = 0.5f;
        var walker = Walker("Walker", new Vector3(-1.4f, 2.4f, -2f), radius);
        Steps(2);
        walker.Position += travel;
        Steps(1);
        var p = walker.Position;
        var dx = MathF.Max(MathF.Abs(p.X) - 1f, 0f);
        var dz = MathF.Max(MathF.Abs(p.Z) - 0.25f, 0f);
        Assert.True(
            p.Z > 1f && MathF.Sqrt(dx * dx + dz * dz) >= radius - Slop,
            $"{move}: the walker was held short of the wall's end or put in it, at {p}"
        );
    }

    [Fact]
    public void A_teleport_is_taken_as_written()
    {
        var hero = KerbAndHero(0f);
        hero.Position = new Vector3(20f, 2.4f, 0f);
        Steps(3);
        Assert.InRange(hero.Position.X, 19.9f, 20.1f);
    }

    // A boss as broad as ours, running at a tent that is wider than the boss's body is high off the ground: a
    // slow frame of its run lands its middle well inside the tent, where going up and over is the shortest
    // way out.
    private const float BossRadius = 2f;
    private const float TentFace = -3f;

    public static TheoryData<string, float, Vector3, int> SlowFrameRuns =>
        new()
        {
            { "straight at the tent's middle", 0f, new Vector3(6f, 0f, 0f), 3 },
            { "straight, then along its end", -2f, new Vector3(6f, 0f, 0f), 3 },
            { "at a slant", -2f, new Vector3(5.2f, 0f, 3f), 2 },
        };

    [Theory]
    [MemberData(nameof(SlowFrameRuns))]
    public void A_big_walker_written_deep_into_a_broad_box_is_held_beside_it_not_lifted_on_top(
        string run,
        float startZ,
        Vector3 perFrame,
        int frames
    )
    {
        Ground();
        Box("Tent", new Vector3(0f, 2f, 0f), new Vector3(6f, 4f, 8f), tag: "Wall");
        var boss = Capsule(
            "Boss",
            new Vector3(TentFace - BossRadius - 0.5f, 4f, startZ),
            BossRadius,
            8f
        );
        boss.Center = Vector3.Zero;
        boss.Owner.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        var t = boss.Transform;
        Steps(2);
        for (var i = 0; i < frames; i++)
        {
            t.Position += perFrame;
            Steps(1);
            // beside the tent, along one of its ends or round the corner between, and on the ground
            var p = t.Position;
            var dx = MathF.Max(MathF.Abs(p.X) + TentFace, 0f);
            var dz = MathF.Max(MathF.Abs(p.Z) - 4f, 0f);
            var clear = MathF.Sqrt(dx * dx + dz * dz) >= BossRadius - Slop;
            Assert.True(
                clear && p.Y < 4.2f,
                $"{run}, frame {i}: the boss is in or on the tent at {p}"
            );
        }
    }

    // A bus thrown on its side lies slewed across the kerb wall, its middle on the road. The hero walks along
    // the kerb into the narrowing angle between the bus's side and the wall, and a crowd driving at it there
    // wedges it in, half into the wall. Then come slow frames, and in the first a blow knocks the hero at
    // the wall.
    public static TheoryData<float, Vector3, float> Wedges =>
        new()
        {
            // the bus's slew off the kerb's line, where past the hero the crowd drives, and the knock-back
            { 25f, new Vector3(2f, 0f, 1f), 1f },
            { 25f, new Vector3(2f, 0f, 1f), 2.5f },
            { 38f, new Vector3(3f, 0f, 1f), 1.5f },
            { 38f, new Vector3(1f, 0f, 2f), 4f },
        };

    [Theory]
    [MemberData(nameof(Wedges))]
    public void A_hero_wedged_between_a_bus_and_the_kerb_is_never_pushed_behind_the_kerb(
        float slewDegrees,
        Vector3 pastTheHero,
        float knockBack
    )
    {
        Ground();
        Box("Kerb", new Vector3(12.6f, 2f, 0f), new Vector3(1f, 4f, 200f), tag: "Wall");
        var bus = Box("Bus", new Vector3(Face - 1.8f, 1.7f, 0f), new Vector3(3.6f, 3.4f, 13f));
        bus.Transform.Rotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            slewDegrees * MathF.PI / 180f
        );
        var hero = Walker("Hero", new Vector3(Face - HeroRadius - 0.1f, 2.4f, -14f), HeroRadius);
        var crowd = new List<Transform>();
        for (var i = 0; i < 20; i++)
            crowd.Add(
                Walker($"Z{i}", new Vector3(10.5f - i % 4 * 1.6f, 2.4f, -17f - i / 4 * 1.6f), 0.8f)
            );
        Steps(2);
        for (var frame = 0; frame < 220; frame++)
        {
            var dt = frame >= 150 && frame % 4 == 2 ? GameTime.MaxFrame : Step;
            if (frame < 150)
                hero.Position += new Vector3(0.3f, 0f, 1f) * 6f * dt;
            else if (frame == 150)
                hero.Position += new Vector3(knockBack, 0f, 0f);
            foreach (var z in crowd)
            {
                var way = hero.Position + pastTheHero - z.Position;
                way.Y = 0f;
                if (way.Length() > 0.3f)
                    z.Position += Vector3.Normalize(way) * MathF.Min(8f * dt, way.Length());
            }
            World.Step(dt);
            // Half into the kerb wall is where the wedge leaves it; past the wall's middle it is behind it.
            Assert.True(
                hero.Position.X < 12.6f,
                $"slewed {slewDegrees}, frame {frame}: the hero is behind the kerb at {hero.Position}"
            );
        }
    }
}
