using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Holdout.Engine.PhysicsCore;

/// <summary>
/// The solver's contact between two upright capsules on bodies that cannot tip, registered as the general
/// test would register it: the pair in shape-id order, the deepest point of each inside the other, and the
/// normal from the first toward the second. Tipping bodies keep the general test, whose several points
/// along the overlap matter for their turning.
/// </summary>
internal static class UprightCapsuleContact
{
    /// <summary>True when the pair was handled here: its contact registered, or nothing to register.</summary>
    public static bool TryRegister(
        JWorld world,
        RigidBodyShape shapeA,
        CapsuleCollider a,
        RigidBodyShape shapeB,
        CapsuleCollider b
    )
    {
        if (shapeB.ShapeId < shapeA.ShapeId)
        {
            (shapeA, shapeB) = (shapeB, shapeA);
            (a, b) = (b, a);
        }
        var hostA = shapeA.RigidBody;
        var hostB = shapeB.RigidBody;
        if (hostA is null || hostB is null || !CannotTip(hostA) || !CannotTip(hostB))
            return false;
        if (
            (!hostA.IsActive && !hostB.IsActive)
            || (hostA.MotionType != MotionType.Dynamic && hostB.MotionType != MotionType.Dynamic)
        )
            return true; // the general test skips such a pair too
        if (
            !UprightCapsules.TryMeasure(
                a,
                hostA,
                b,
                hostB,
                out var mid,
                out var normal,
                out var gap
            )
        )
            return false;
        if (gap > 0f)
            return true; // apart
        // mid lies halfway between the two surfaces; each surface is half the depth beyond it.
        var half = normal * (-gap * 0.5f);
        var pointA = Conv.J(mid + half);
        var pointB = Conv.J(mid - half);
        var n = Conv.J(normal);
        world.RegisterContact(
            shapeA.ShapeId,
            shapeB.ShapeId,
            hostA,
            hostB,
            in pointA,
            in pointB,
            in n
        );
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
