using Jitter2.Collision;

namespace Holdout.Engine.PhysicsCore;

/// <summary>Keeps triggers and the parts of one body tree out of the solver; triggers are found by the world itself.</summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        var ca = ShapeMath.ColliderOf(a);
        var cb = ShapeMath.ColliderOf(b);
        if (ca is null || cb is null)
            return true;
        if (ca.IsTrigger || cb.IsTrigger)
            return false;
        return !PhysicsWorld.SameBodyTree(ca, cb);
    }
}
