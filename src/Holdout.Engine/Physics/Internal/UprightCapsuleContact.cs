using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Holdout.Engine.PhysicsCore;

/// <summary>
/// The solver's contact of an upright capsule with another upright capsule or with a sphere (a ragdoll's
/// limb), registered as the general test would register it: the pair in shape-id order, the deepest point
/// of each inside the other, and the normal from the first toward the second. Two capsules whose bodies may
/// tip keep the general test, whose several points along the overlap matter for their turning; a sphere
/// touches at one point anyway.
/// </summary>
internal static class UprightCapsuleContact
{
    /// <summary>True when the pair was handled here: its contact registered, or nothing to register.</summary>
    public static bool TryRegister(
        JWorld world,
        RigidBodyShape shapeA,
        Collider a,
        RigidBodyShape shapeB,
        Collider b
    )
    {
        if (shapeB.ShapeId < shapeA.ShapeId)
        {
            (shapeA, shapeB) = (shapeB, shapeA);
            (a, b) = (b, a);
        }
        var hostA = shapeA.RigidBody;
        var hostB = shapeB.RigidBody;
        if (hostA is null || hostB is null)
            return false;
        if (a is CapsuleCollider && b is CapsuleCollider && !(CannotTip(hostA) && CannotTip(hostB)))
            return false;
        if (
            (!hostA.IsActive && !hostB.IsActive)
            || (hostA.MotionType != MotionType.Dynamic && hostB.MotionType != MotionType.Dynamic)
        )
            return Knows(a, b); // the general test skips such a pair too
        if (!TryMeasure(a, hostA, b, hostB, out var mid, out var normal, out var gap))
            return false;
        if (Underfoot(a, hostA, b, hostB, ref mid, ref normal, ref gap))
            normal = -normal; // measured from the walker, which is the second of the pair
        else
            Underfoot(b, hostB, a, hostA, ref mid, ref normal, ref gap);
        if (gap > 0f)
            return true; // apart
        // mid lies halfway between the two surfaces; each surface is half the depth beyond it.
        var half = normal * (-gap * 0.5f);
        var pointA = Conv.J(mid + half);
        var pointB = Conv.J(mid - half);
        var n = Conv.J(normal);
        world.GetOrCreateArbiter(shapeA.ShapeId, shapeB.ShapeId, hostA, hostB, out var arbiter);
        world.RegisterContact(arbiter, in pointA, in pointB, in n);
        // No grip: in a press, friction between walkers drags them up one another, and a hero squeezed
        // into a wall's corner would rise until the wall's top is a step. They part along the normal only.
        arbiter.Handle.Data.Friction = 0f;
        return true;
    }

    private static bool Knows(Collider a, Collider b) =>
        (a, b)
            is
                (CapsuleCollider, CapsuleCollider or SphereCollider)
                or
                (SphereCollider, CapsuleCollider);

    private static bool TryMeasure(
        Collider a,
        RigidBody hostA,
        Collider b,
        RigidBody hostB,
        out Vector3 mid,
        out Vector3 normal,
        out float gap
    )
    {
        mid = normal = default;
        gap = 0f;
        switch (a, b)
        {
            case (CapsuleCollider ca, CapsuleCollider cb):
                return UprightCapsules.TryMeasure(
                    ca,
                    hostA,
                    cb,
                    hostB,
                    out mid,
                    out normal,
                    out gap
                );
            case (CapsuleCollider ca, SphereCollider sb):
                return UprightCapsules.TryMeasure(
                    ca,
                    hostA,
                    sb,
                    hostB,
                    out mid,
                    out normal,
                    out gap
                );
            case (SphereCollider sa, CapsuleCollider cb):
                if (!UprightCapsules.TryMeasure(cb, hostB, sa, hostA, out mid, out normal, out gap))
                    return false;
                normal = -normal;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A loose sphere (a ragdoll's limb, a ball) below a walker's core meets it sideways only: the walker
    /// shoves it along the ground and is shoved back, but is never lifted. Standing on fallen limbs, a hero
    /// that a crowd presses onto a heap of them in a wall's corner would rise step by step until the wall's
    /// top is a step it walks over. Measured as the walker's lower sphere and the loose one would part
    /// moving flat; the normal and gap are from the walker toward the sphere.
    /// </summary>
    private static bool Underfoot(
        Collider loose,
        RigidBody looseHost,
        Collider walker,
        RigidBody walkerHost,
        ref Vector3 mid,
        ref Vector3 normal,
        ref float gap
    )
    {
        if (
            walker is not CapsuleCollider capsule
            || loose is not SphereCollider sphere
            || walkerHost.MotionType != MotionType.Dynamic
            || looseHost.MotionType != MotionType.Dynamic
            || !CannotTip(walkerHost)
        )
            return false;
        var (r, segment) = capsule.WorldSize(capsule.BuiltScale);
        var foot =
            UprightCapsules.Centre(capsule, walkerHost) - new Vector3(0f, segment * 0.5f, 0f);
        var centre = UprightCapsules.Centre(sphere, looseHost);
        var below = foot.Y - centre.Y;
        if (below <= 0f)
            return false;
        var radius = ShapeMath.Positive(sphere.WorldRadius(sphere.BuiltScale));
        var reach = r + radius;
        var flat = new Vector3(centre.X - foot.X, 0f, centre.Z - foot.Z);
        var across = flat.Length();
        normal = across > 1e-6f ? flat / across : Vector3.UnitX;
        gap = below >= reach ? 1f : across - MathF.Sqrt(reach * reach - below * below);
        mid = new Vector3(foot.X, centre.Y, foot.Z) + normal * (across - radius - gap * 0.5f);
        return true;
    }

    /// <summary>Upright now, and either not simulated or held upright by its locked tilt.</summary>
    private static bool CannotTip(RigidBody host) =>
        UprightCapsules.IsUpright(host)
        && (
            host.MotionType != MotionType.Dynamic
            || (host.AllowedMotion & (MotionAxes.AngularX | MotionAxes.AngularZ)) == 0
        );
}
