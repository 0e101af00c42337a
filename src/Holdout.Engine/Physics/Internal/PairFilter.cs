using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JWorld = Jitter2.World;

namespace Holdout.Engine.PhysicsCore;

/// <summary>
/// Keeps out of the solver triggers, the parts of one body tree, and debris against anything but the fixed
/// level; triggers are found by the world itself.
/// An upright capsule against another or against a sphere (a crowd shoving itself apart, a ragdoll among
/// it) gets its contact here in closed form instead of from the general narrow phase, which refines every
/// pair deeper than a hair by iterating.
/// </summary>
internal sealed class PairFilter(JWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        var ca = ShapeMath.ColliderOf(a);
        var cb = ShapeMath.ColliderOf(b);
        if (ca is null || cb is null)
            return true;
        if (ca.IsTrigger || cb.IsTrigger)
            return false;
        if (PhysicsWorld.SameBodyTree(ca, cb) || PhysicsWorld.DebrisKeepsApart(ca, cb))
            return false;
        return !(
            (ca is CapsuleCollider || cb is CapsuleCollider)
            && UprightCapsuleContact.TryRegister(
                world,
                (RigidBodyShape)a,
                ca,
                (RigidBodyShape)b,
                cb
            )
        );
    }
}
