using System.Numerics;
using Holdout.Engine.PhysicsCore;

namespace Holdout.Engine;

// Long steps are walked in short ones. The push-out measures each solid on its own from where a walker ends
// the step, so a walker carried far in one step, as in a slow frame, meets the two panel ends either side of
// a gap narrower than itself only past their line, and each pushes it on through; one carried past another
// walker's middle is pushed out through its far side; and one a crowd had wedged half into a wall is knocked
// past the wall's middle and leaves through the far face. A walker whose travel since it settled is longer
// than any step at the usual frame rate gives is taken back to where it stood and walked there again in
// strides of half its radius, pushed at each wholly out of the walls and walkers it meets and held on its side
// of the walls. Shorter travel takes the usual path alone.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The longest travel a step gives at the usual frame rate, with a margin: the fastest walk over two
    /// frames of a sixtieth, as a fixed step can follow two of them.
    /// </summary>
    private const float UsualStride = FastestWalk * 2f / 60f;

    /// <summary>
    /// Puts a walker carried further than <see cref="UsualStride"/> where its walk there in short strides ends.
    /// Returns where the walls' sides are measured from for the rest of the step: where it settled, or, when
    /// something held it on the walk, where the walk left it, as the walk kept it on its side of every wall it
    /// met. The straight way from where it settled may cut a wall it slid along and left round an end.
    /// </summary>
    private Vector3 WalkLongStep(CapsuleCollider c, Vector3 written)
    {
        var host = c.Host!;
        var from = c.Settled;
        if (c.SettledStep != _pushStep - 1 || !UprightCapsules.IsUpright(host))
            return from;
        var travel = written - from;
        var length = travel.Length();
        if (length <= UsualStride || length >= LongestStride)
            return from;
        var (r, _) = c.WorldSize(c.BuiltScale);
        var strides = (int)MathF.Ceiling(length / MathF.Max(r * 0.5f, 0.1f));
        // Code walks a walker flat, and it climbs only what its push-out lifts it onto: what raised it this
        // step was the solver, pushing it up out of the box it was carried deep into.
        var stride = new Vector3(travel.X, MathF.Min(travel.Y, 0f), travel.Z) / strides;
        var end = host.Position;
        Place(host, end + Conv.J(from - written));
        var at = from;
        var held = false;
        for (var s = 0; s < strides; s++)
        {
            Place(host, host.Position + Conv.J(stride));
            for (var iteration = 0; iteration < PushIterations; iteration++)
            {
                var push = PushOutOnce(c, whole: true);
                if (push == Vector3.Zero)
                    break;
                held = true;
                Place(host, host.Position + Conv.J(push));
            }
            var now = UprightCapsules.Centre(c, host);
            var kept = false;
            for (var check = 0; check < SideChecks; check++)
            {
                var back = BackToTheNearSide(c, at, now);
                if (back == Vector3.Zero)
                    break;
                kept = held = true;
                Place(host, host.Position + Conv.J(back));
                now += back;
            }
            // Put back beside a wall, it stands no higher than before the stride: the push-out lifts a walker
            // whose stride ends over a low wall onto its top, and from there the next stride would take the
            // wall for a step.
            if (kept && now.Y > at.Y)
            {
                Place(host, host.Position + Conv.J(new Vector3(0f, at.Y - now.Y, 0f)));
                now.Y = at.Y;
            }
            at = now;
        }
        Place(host, end); // where it was carried, to the last bit, unless something stood in the way
        if (!held)
            return from;
        Shift(c, at - written);
        return at;
    }
}
