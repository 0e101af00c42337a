using Jitter2.Collision;

namespace Holdout.Engine.PhysicsCore;

/// <summary>Keeps triggers and a body's own colliders out of the solver; triggers are found by the world itself.</summary>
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
        return ca.Attached is null || ca.Attached != cb.Attached;
    }
}
