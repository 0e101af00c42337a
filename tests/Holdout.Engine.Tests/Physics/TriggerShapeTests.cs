/*
 * Compares two answers to the question of whether two shapes overlap: UprightTriggers.Overlap and
 * the general NarrowPhase.Overlap. For each kind of second shape the test draws 400 random poses,
 * puts both shapes on bodies of one shared world, asks both routines and tallies the outcomes. The
 * world is never stepped; it only supplies the bodies that hold the poses.
 */
using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine.Tests.Physics;

/// <summary>
/// The closed-form trigger tests answer as the general narrow phase does: turned boxes (hands) against boxes
/// and upright capsules and spheres, at random poses that straddle touching.
/// </summary>
public sealed class TriggerShapeTests
{
    private static readonly Jitter2.World Jitter = new();

    private static (RigidBodyShape Shape, Jitter2.Dynamics.RigidBody Host) Place(
        RigidBodyShape inner,
        Vector3 at,
        Quaternion turn
    )
    {
        var host = Jitter.CreateRigidBody();
        var shape = new ColliderShape(inner, new JVector(0f, 0.1f, 0f), null!);
        host.AddShape(shape);
        host.Position = Conv.J(at);
        host.Orientation = Conv.J(turn);
        return (shape, host);
    }

    /// <summary>
    /// Taking 0.5 from each part lets it be negative as well as positive, and normalising makes the
    /// result a unit quaternion, which a rotation must be.
    /// </summary>
    private static Quaternion AnyTurn(Random r) =>
        Quaternion.Normalize(
            new Quaternion(
                r.NextSingle() - 0.5f,
                r.NextSingle() - 0.5f,
                r.NextSingle() - 0.5f,
                r.NextSingle() - 0.5f
            )
        );

    public static TheoryData<string> Against => new() { "box", "upright box", "capsule", "sphere" };

    [Theory]
    [MemberData(nameof(Against))]
    public void A_turned_box_meets_what_the_general_test_says_it_meets(string other)
    {
        // A fixed seed gives each case the same poses on every run, so the tallies below can't
        // drift from one run to the next.
        var random = new Random(11);
        var (agreed, met, apart) = (0, 0, 0);
        for (var i = 0; i < 400; i++)
        {
            var a = Place(new BoxShape(0.6f, 0.6f, 0.6f), new Vector3(0f, 2f, 0f), AnyTurn(random));
            // two hands meet only within a hand's width; the bigger shapes further out
            var reach = other == "box" ? 0.8f : 1.5f;
            // With a reach of 0.8 the second centre lies within 0.8 sideways and 1.04 up or down
            // of the first; with 1.5 those become 1.5 and 1.95.
            var at = new Vector3(
                (random.NextSingle() * 2f - 1f) * reach,
                2f + (random.NextSingle() * 2f - 1f) * reach * 1.3f,
                (random.NextSingle() * 2f - 1f) * reach
            );
            var b = other switch
            {
                "box" => Place(new BoxShape(0.6f, 0.6f, 0.6f), at, AnyTurn(random)),
                "upright box" => Place(
                    new BoxShape(1.8f, 2.4f, 1.8f),
                    at,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * 6f)
                ),
                "capsule" => Place(new CapsuleShape(1f, 2.8f), at, Quaternion.Identity),
                _ => Place(new SphereShape(0.7f), at, Quaternion.Identity),
            };
            var general = NarrowPhase.Overlap(
                a.Shape,
                b.Shape,
                a.Host.Orientation,
                b.Host.Orientation,
                a.Host.Position,
                b.Host.Position
            );
            var closed = UprightTriggers.Overlap(a.Shape, a.Host, b.Shape, b.Host);
            // The closed-form answer is nullable, so this fails if the routine gives none for the
            // pair, which would otherwise just count as a disagreement.
            Assert.NotNull(closed);
            // Swapping the arguments must not change the answer, whichever of the two shapes comes
            // first.
            var flipped = UprightTriggers.Overlap(b.Shape, b.Host, a.Shape, a.Host);
            Assert.Equal(closed, flipped);
            if (closed == general)
                agreed++;
            if (general)
                met++;
            else
                apart++;
            // The world is static and outlives the loop, so bodies left in it would pile up, 800
            // for each case.
            Jitter.Remove(a.Host);
            Jitter.Remove(b.Host);
        }
        // Both outcomes occur, and the two tests part only where the shapes all but touch (a rare pose).
        Assert.True(met > 40 && apart > 40, $"{met} met, {apart} apart");
        Assert.True(agreed >= 398, $"agreed on {agreed} of 400");
    }
}
