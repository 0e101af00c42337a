using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JWorld = Jitter2.World;

namespace Holdout.Engine.PhysicsCore;

/// <summary>
/// Keeps triggers and the parts of one body tree out of the solver; triggers are found by the world itself.
/// Two upright capsules (a crowd shoving itself apart) get their contact here in closed form instead of from
/// the general narrow phase, which refines every pair deeper than a hair by iterating.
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
        if (PhysicsWorld.SameBodyTree(ca, cb))
            return false;
        return !(
            ca is CapsuleCollider capsuleA
            && cb is CapsuleCollider capsuleB
            && UprightCapsuleContact.TryRegister(
                world,
                (RigidBodyShape)a,
                capsuleA,
                (RigidBodyShape)b,
                capsuleB
            )
        );
    }
}
