using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.LinearMath;

namespace Holdout.Engine;

// Floors keep a walker on top. The push-out leaves a box through its nearest face, so a walker carried down past
// the middle of a thin floor in one step (the ground is 0.2 thick: a strike from above at 120 units a second is
// enough) is pushed out through the bottom and falls out of the world, and one carried clean through touches
// nothing at all. A walker whose feet stood on a floor's top when it settled last step, and whose axis is still
// over that floor, is put back on its top.
public sealed partial class PhysicsWorld
{
    /// <summary>How far up the walker must go to stand again on the highest floor it stood on and was carried into or through.</summary>
    private float BackOntoTheFloor(CapsuleCollider c, Vector3 from, Vector3 to)
    {
        var (r, segment) = c.WorldSize(c.BuiltScale);
        var below = segment * 0.5f + r;
        var feetFrom = from.Y - below;
        var feetTo = to.Y - below;
        if (feetTo >= feetFrom)
            return 0f; // not carried down
        var lo = Vector3.Min(from, to) - new Vector3(r, below, r);
        var hi = Vector3.Max(from, to) + new Vector3(r, below, r);
        var sweep = new JBoundingBox(Conv.J(lo), Conv.J(hi));
        var lift = 0f;
        foreach (var near in NearFor(c, sweep))
        {
            if (!IsStandingBox(near, sweep, out var floor, out var centre, out var half))
                continue;
            var top = centre.Y + half.Y;
            // Stood on it: the push-out leaves feet up to a slop inside a floor, a walker settled deeper was
            // put there, and one still on it needs nothing.
            if (feetFrom < top - SettledInsideTolerance || feetTo >= top - PushSlop)
                continue;
            var over = Vector3.Transform(
                to - centre,
                Quaternion.Inverse(Conv.N(floor.Host!.Orientation))
            );
            if (MathF.Abs(over.X) > half.X || MathF.Abs(over.Z) > half.Z)
                continue; // off its edge: it may fall
            lift = MathF.Max(lift, top - feetTo);
        }
        return lift;
    }
}
