using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

/// <summary>
/// A fence of thin panels set end to end with narrow gaps between them holds the hero and a crowd on their
/// side, wherever along it they press, and lets them slide along it past the gaps.
/// </summary>
public sealed class FenceTests : PhysicsTest
{
    // Sixteen panels 7.8 long, 3 high and 0.3 thick on the line z = 0, one every 8 along x: gaps of 0.2.
    private const int Panels = 16;
    private const float HalfLength = 3.9f;
    private const float HalfThick = 0.15f;
    private const float HeroRadius = 0.9f;
    private const float ZombieRadius = 1f;

    // The push-out leaves a walker up to a centimetre inside a wall.
    private const float Slop = 0.02f;

    private static float PanelX(int i) => (i - (Panels - 1) * 0.5f) * 8f;

    private static void Fence()
    {
        Ground();
        for (var i = 0; i < Panels; i++)
            Box(
                $"Panel{i}",
                new Vector3(PanelX(i), 1.5f, 0f),
                new Vector3(7.8f, 3f, 0.3f),
                tag: "Metal"
            );
    }

    /// <summary>How far a walker standing at <paramref name="p"/> reaches into the nearest panel.</summary>
    private static float Overlap(Vector3 p, float radius)
    {
        var deepest = float.MinValue;
        for (var i = 0; i < Panels; i++)
        {
            var dx = MathF.Max(MathF.Abs(p.X - PanelX(i)) - HalfLength, 0f);
            var dz = MathF.Max(MathF.Abs(p.Z) - HalfThick, 0f);
            deepest = MathF.Max(deepest, radius - MathF.Sqrt(dx * dx + dz * dz));
        }
        return deepest;
    }

    private static void AssertOnTheNearSide(Transform walker, float radius, string when)
    {
        var p = walker.Position;
        var roundTheEnd = MathF.Abs(p.X) > PanelX(Panels - 1) + HalfLength;
        Assert.True(
            (p.Z < 0f || roundTheEnd) && Overlap(p, radius) <= Slop,
            $"{when}: {walker.Owner.Name} in or past the fence at {p}"
        );
        // Lifted off the ground, a walker's feet would near the fence's top, and over it is a step.
        Assert.True(p.Y is > 2.2f and < 2.6f, $"{when}: {walker.Owner.Name} lifted to {p}");
    }

    public static TheoryData<string, float, float> Presses =>
        new()
        {
            // where along the fence the hero stands, and how fast the crowd sways it along the fence
            { "mid panel", -4f, 0f },
            { "at a gap", 0f, 0f },
            { "a radius from a gap", 0.9f, 0f },
            { "swayed along", -10f, 3f },
        };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_crowd_pressing_the_hero_into_a_fence_keeps_everyone_on_the_near_side(
        string where,
        float heroX,
        float sway
    )
    {
        Fence();
        var hero = Walker(
            "Hero",
            new Vector3(heroX, 2.4f, -HalfThick - HeroRadius - 0.05f),
            HeroRadius
        );
        var crowd = new List<Transform>();
        for (var i = 0; i < 24; i++)
            crowd.Add(
                Walker(
                    $"Z{i}",
                    new Vector3(heroX - 4f + i % 4 * 2.2f, 2.4f, -4f - i / 4 * 2.2f),
                    ZombieRadius
                )
            );
        Steps(2);
        for (var step = 0; step < 500; step++)
        {
            // They walk for a point just past the fence beyond the hero, as a crowd heading for it shoves.
            var goal = hero.Position + new Vector3(sway * (step % 200 < 100 ? 1f : -1f), 0f, 2f);
            Shove(crowd, goal, 6f, 0.3f);
            Steps(1);
            AssertOnTheNearSide(hero, HeroRadius, $"{where}, step {step}");
            foreach (var z in crowd)
                AssertOnTheNearSide(z, ZombieRadius, $"{where}, step {step}");
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(40, 1)]
    [InlineData(40, 2)]
    [InlineData(40, 3)]
    public void A_crowd_pressing_the_hero_into_a_corner_never_lifts_it(int limbs, int seed)
    {
        // Where the fence meets a wall the crowd squeezes the hero, and zombies shot down at its feet fall
        // to limbs: climbing the crowd or the heap would raise it until the fence's top is a step.
        Fence();
        Box("Wall", new Vector3(-1.5f, 5f, -5f), new Vector3(1f, 10f, 10f));
        var hero = Walker("Hero", new Vector3(0f, 2.4f, -HalfThick - HeroRadius), HeroRadius);
        var random = new Random(seed);
        for (var i = 0; i < limbs; i++)
        {
            var at = new Vector3(
                random.NextSingle() * 2.5f - 0.8f,
                0.25f + i * 0.05f,
                -0.4f - random.NextSingle() * 2.5f
            );
            Sphere($"Limb{i}", at, 0.22f).Owner.AddComponent<Rigidbody>();
        }
        var crowd = new List<Transform>();
        for (var i = 0; i < 9; i++)
            crowd.Add(
                Walker(
                    $"Z{i}",
                    new Vector3(-0.5f + i % 3 * 2.1f, 2.4f, -4f - i / 3 * 2.1f),
                    ZombieRadius
                )
            );
        Steps(2);
        for (var step = 0; step < 1500; step++)
        {
            var corner = hero.Position + new Vector3(-1f, 0f, 1f);
            Shove(crowd, corner, 4f, 0.2f);
            Steps(1);
            AssertOnTheNearSide(hero, HeroRadius, $"step {step}");
        }
    }

    [Fact]
    public void A_hero_walking_along_the_fence_slides_past_every_gap()
    {
        // Walking a little into the fence, as a stick held slightly off its line does: the hero keeps to the
        // face and is not stopped beside the next panel's end.
        Fence();
        var start = PanelX(1);
        var hero = Walker("Hero", new Vector3(start, 2.4f, -HalfThick - HeroRadius), HeroRadius);
        Steps(2);
        var walk = Vector3.Normalize(new Vector3(1f, 0f, 0.3f)) * 6.1f * Step;
        for (var step = 0; step < 300; step++)
        {
            hero.Position += walk;
            Steps(1);
            AssertOnTheNearSide(hero, HeroRadius, $"step {step}");
        }
        // 300 steps at 5.8 along the fence: 35 units, past four gaps.
        Assert.True(hero.Position.X > start + 30f, $"held at {hero.Position}");
    }

    // A hunter's pounce at 30 units a second in a third of a second, the longest frame the clock takes, is
    // written as one move of 10 units; a transport puts a walker some 40 units away.
    private const float HunterRadius = 0.8f;

    public static TheoryData<string, float, Vector3, bool> OneStepMoves =>
        new()
        {
            // what moves the walker, where along the fence it stands, the move, and whether the fence holds it
            { "a pounce in a slow frame, mid panel", -4f, new Vector3(0f, 0f, 10f), true },
            { "a pounce in a slow frame, at a slant", -4f, new Vector3(6f, 0f, 8f), true },
            { "a pounce in a slow frame, at a gap", 0f, new Vector3(0f, 0f, 10f), true },
            { "a slow frame's charge, at a gap", 0f, new Vector3(0f, 0f, 4f), true },
            { "a long shove, at a gap", 0f, new Vector3(0f, 0f, 2.5f), true },
            { "a shove, at a gap", 0f, new Vector3(0f, 0f, 1.9f), true },
            { "a short shove, at a gap", 0f, new Vector3(0f, 0f, 1.2f), true },
            { "a pounce in a slow frame, slanting into a gap", -3f, new Vector3(3f, 0f, 9f), true },
            {
                "a run in a slow frame, along the fence past a gap",
                -4f,
                new Vector3(10f, 0f, 1f),
                true
            },
            { "a transport", -4f, new Vector3(0f, 0f, 40f), false },
        };

    [Theory]
    [MemberData(nameof(OneStepMoves))]
    public void A_move_written_across_the_fence_in_one_step_is_held_unless_it_is_a_teleport(
        string move,
        float startX,
        Vector3 written,
        bool held
    )
    {
        Fence();
        var start = new Vector3(startX, 2.4f, -HalfThick - HunterRadius - 0.5f);
        var hunter = Walker("Hunter", start, HunterRadius);
        Steps(2);
        hunter.Position += written;
        Steps(1);
        if (held)
        {
            AssertOnTheNearSide(hunter, HunterRadius, move);
            Steps(10);
            AssertOnTheNearSide(hunter, HunterRadius, $"{move}, after");
        }
        else
        {
            var to = start + written;
            Assert.True(
                Vector3.Distance(hunter.Position, to) < 0.1f,
                $"{move}: taken to {hunter.Position}, not {to}"
            );
        }
    }

    /// <summary>One step of a crowd walking flat for <paramref name="goal"/>, each stopping within <paramref name="near"/> of it.</summary>
    private static void Shove(List<Transform> crowd, Vector3 goal, float speed, float near)
    {
        foreach (var z in crowd)
        {
            var way = goal - z.Position;
            way.Y = 0f;
            if (way.Length() > near)
                z.Position += Vector3.Normalize(way) * speed * Step;
        }
    }
}
