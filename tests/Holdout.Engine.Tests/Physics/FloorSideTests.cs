using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

/// <summary>
/// A walker stays on the floor it stood on: a strike from above that carries it down past the middle of the
/// level's thin ground in one step, or clean through it, leaves it standing on the ground, while one that walks
/// off a raised floor's edge or loses its floor still falls.
/// </summary>
public sealed class FloorSideTests : PhysicsTest
{
    // The level's ground: a box 0.2 thick whose top is y = 0. The hero is ours: an upright capsule on a body
    // that may not tip, its feet at its object's origin.
    private static void ThinGround() =>
        Box("Ground", new Vector3(0f, -0.1f, 0f), new Vector3(200f, 0.2f, 200f), tag: "Ground");

    private static (CapsuleCollider Hero, Rigidbody Body) Hero(Vector3 at)
    {
        var c = Capsule("Hero", at, 0.9f, 4.75f);
        c.Center = new Vector3(0f, 2.3f, 0f);
        var body = c.Owner.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        return (c, body);
    }

    private static void Walk(Transform hero, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            hero.Position += new Vector3(0f, 0f, 6f * Step);
            Steps(1);
        }
    }

    public static TheoryData<string, float, bool> Strikes =>
        new()
        {
            // How far one step carries the hero down, and whether a strike does it (the hero just dropped
            // off a landed bomb, touching nothing, hit at that speed) or a forced move written into its
            // position: from where it stood, 2.6 units take it past the ground's middle and 6 clean through.
            { "struck past the middle", 2.9f, true },
            { "struck clean through", 6f, true },
            { "moved past the middle", 2.6f, false },
            { "moved clean through", 6f, false },
        };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void A_walker_carried_down_through_the_thin_ground_in_one_step_stays_standing_on_it(
        string how,
        float drop,
        bool struck
    )
    {
        ThinGround();
        var (hero, body) = Hero(new Vector3(0f, 0.07f, 0f));
        Walk(hero.Transform, 10);
        if (struck)
        {
            hero.Transform.Position += new Vector3(0f, 0.3f, 0f);
            Walk(hero.Transform, 1);
            body.Host!.Velocity = new Jitter2.LinearMath.JVector(0f, -drop / Step, 0f);
        }
        else
            hero.Transform.Position -= new Vector3(0f, drop, 0f);
        Walk(hero.Transform, 1);
        Assert.True(
            hero.Transform.Position.Y > -0.02f,
            $"{how}: carried to {hero.Transform.Position}"
        );
        Assert.True(body.Velocity.Y > -1f, $"{how}: still falling at {body.Velocity}");
        Walk(hero.Transform, 50);
        Assert.InRange(hero.Transform.Position.Y, 0f, 0.1f);
    }

    [Fact]
    public void A_walker_still_falls_off_a_raised_floor_s_edge_and_through_a_floor_that_is_gone()
    {
        ThinGround();
        // a platform 2 high whose far edge (z = 4) the hero walks over
        var platform = Box("Platform", new Vector3(0f, 1f, 0f), new Vector3(8f, 2f, 8f));
        var (hero, _) = Hero(new Vector3(0f, 2.07f, 0f));
        // 19.2 units on: off the edge at z = 4 and down to the ground, and far enough that putting it back on
        // the platform is a teleport, not a walk the platform's side would stop
        Walk(hero.Transform, 160);
        Assert.InRange(hero.Transform.Position.Y, 0f, 0.1f);

        hero.Transform.Position = new Vector3(0f, 2.07f, 0f);
        Walk(hero.Transform, 5);
        Assert.InRange(hero.Transform.Position.Y, 2f, 2.1f);
        platform.Enabled = false;
        for (var i = 0; i < 50; i++)
            Steps(1);
        Assert.InRange(hero.Transform.Position.Y, 0f, 0.1f);
    }
}
