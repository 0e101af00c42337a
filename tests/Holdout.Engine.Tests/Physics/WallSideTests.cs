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

    [Fact]
    public void A_teleport_is_taken_as_written()
    {
        var hero = KerbAndHero(0f);
        hero.Position = new Vector3(20f, 2.4f, 0f);
        Steps(3);
        Assert.InRange(hero.Position.X, 19.9f, 20.1f);
    }
}
