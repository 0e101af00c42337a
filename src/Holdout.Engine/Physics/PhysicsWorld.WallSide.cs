using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.LinearMath;

namespace Holdout.Engine;

// Walls keep a walker on the side it stood on. Pushing out along the nearest face alone lets a capsule that
// was shoved or thrown past a wall's middle leave through the far face, and one written clean across a
// thin wall in a single step touches nothing at all. So each step a walking capsule's travel since it last
// settled is checked against the walls it would have crossed, and it is stopped at the face it came from,
// keeping its slide along that face. Only a jump longer than any stride is a teleport, taken as written.
public sealed partial class PhysicsWorld
{
    /// <summary>Boxes whose top is at most this far above a walker's feet are steps it climbs, not walls.</summary>
    private const float StepHeight = 0.5f;

    /// <summary>A walker that settled this deep inside a wall's reach already was put there, and is left to the push-out.</summary>
    private const float SettledInsideTolerance = 0.3f;

    /// <summary>
    /// The fastest code moves a walker, with a margin: a pounce goes at 30 units a second, a charge at up
    /// to 22. Code writes a walker's moves once a frame, so one step can carry a whole frame of it.
    /// </summary>
    private const float FastestWalk = 48f;

    /// <summary>
    /// Travel in one step beyond this is a teleport (a transport, a placing). A pounce in the longest frame the
    /// clock allows covers 10 units, under it, so a slow frame in a window does not carry a walker through a
    /// thin wall, while the shortest teleport a walker gets, a transport, is some 40 units.
    /// </summary>
    private const float LongestStride = FastestWalk * GameTime.MaxFrame;

    private const int SideChecks = 2;

    /// <summary>
    /// Puts the walker back on the near side of the walls its travel since <paramref name="sideFrom"/> crossed,
    /// and back on the floor it settled on last step.
    /// </summary>
    private void KeepOnItsSide(CapsuleCollider c, Vector3 written, Vector3 sideFrom)
    {
        var host = c.Host!;
        var now = UprightCapsules.Centre(c, host);
        var settledLastStep = c.SettledStep == _pushStep - 1;
        var from = c.Settled;
        if (
            settledLastStep
            && UprightCapsules.IsUpright(host)
            && Vector3.DistanceSquared(from, written) < LongestStride * LongestStride
        )
        {
            var total = Vector3.Zero;
            for (var check = 0; check < SideChecks; check++)
            {
                var back = BackToTheNearSide(c, sideFrom, now + total);
                if (back == Vector3.Zero)
                    break;
                total += back;
                Place(host, host.Position + Conv.J(back));
            }
            // Put back beside a wall, it stands no higher than it stood: the solver and the push-out lift a walker
            // carried deep into a broad box toward its top, and one left higher at each slow frame would climb
            // it, and then walk it as a step.
            var above = total == Vector3.Zero ? 0f : now.Y - sideFrom.Y;
            if (above > 0f)
            {
                var down = new Vector3(0f, -above, 0f);
                total += down;
                Place(host, host.Position + Conv.J(down));
            }
            Shift(c, total);
            now = UprightCapsules.Centre(c, host);
            // A move of its own, so that the shift takes away all the downward speed it was struck with.
            var lift = BackOntoTheFloor(c, from, now);
            if (lift > 0f)
            {
                var up = new Vector3(0f, lift, 0f);
                Place(host, host.Position + Conv.J(up));
                Shift(c, up);
                now = UprightCapsules.Centre(c, host);
            }
        }
        c.Settled = now;
        c.SettledStep = _pushStep;
    }

    /// <summary>The move that puts the capsule back on the near side of the first wall its travel crossed.</summary>
    private Vector3 BackToTheNearSide(CapsuleCollider c, Vector3 from, Vector3 to)
    {
        var (r, segment) = c.WorldSize(c.BuiltScale);
        // A step is one the walker's feet could climb from where they stood: the push-out lifts a walker carried
        // deep into a broad box up onto its top, as that is its nearest way out, and measured from there the
        // box it was carried into would pass for a step.
        var feet = MathF.Min(from.Y, to.Y) - segment * 0.5f - r;
        var head = to.Y + segment * 0.5f + r;
        var lo = Vector3.Min(from, to) - new Vector3(r, segment * 0.5f + r, r);
        var hi = Vector3.Max(from, to) + new Vector3(r, segment * 0.5f + r, r);
        var sweep = new Jitter2.LinearMath.JBoundingBox(Conv.J(lo), Conv.J(hi));
        var best = Vector3.Zero;
        var bestEntry = float.MaxValue;
        foreach (var near in NearFor(c, sweep))
        {
            if (!IsStandingBox(near, sweep, out var wall, out var centre, out var half))
                continue;
            if (centre.Y + half.Y <= feet + StepHeight || centre.Y - half.Y >= head)
                continue; // a step to climb, or over the walker's head
            var turn = Conv.N(wall.Host!.Orientation);
            var toLocal = Quaternion.Inverse(turn);
            var a = Vector3.Transform(from - centre, toLocal);
            var b = Vector3.Transform(to - centre, toLocal);
            var reachX = half.X + r;
            var reachZ = half.Z + r;
            // The side it came from: the axis along which it stood furthest outside the wall's reach.
            var outX = MathF.Abs(a.X) - reachX;
            var outZ = MathF.Abs(a.Z) - reachZ;
            var alongX = outX >= outZ;
            if (MathF.Max(outX, outZ) < -SettledInsideTolerance)
                continue;
            if (!Meets(b, half, r) && !Crosses(a, b, half.X, half.Z, out _))
                continue; // beside a corner, on a face, or past the wall's end: it touches nothing
            if (!Crosses(a, b, reachX, reachZ, out var entry) || entry >= bestEntry)
                continue;
            var local = b;
            if (alongX)
            {
                var faceX = MathF.Sign(a.X) * reachX;
                if (a.X * (b.X - faceX) >= 0f && MathF.Abs(b.X) >= reachX)
                    continue;
                local.X = faceX;
            }
            else
            {
                var faceZ = MathF.Sign(a.Z) * reachZ;
                if (a.Z * (b.Z - faceZ) >= 0f && MathF.Abs(b.Z) >= reachZ)
                    continue;
                local.Z = faceZ;
            }
            var back = Vector3.Transform(local - b, turn);
            back.Y = 0f;
            bestEntry = entry;
            best = back;
        }
        return best;
    }

    /// <summary>
    /// Whether a shape near a walker's sweep is a fixed upright box that holds it (a wall or a floor), with the
    /// box's centre and half size in the world.
    /// </summary>
    private bool IsStandingBox(
        ColliderShape near,
        in JBoundingBox sweep,
        out BoxCollider box,
        out Vector3 centre,
        out Vector3 half
    )
    {
        box = null!;
        centre = half = default;
        if (
            JBoundingBox.Disjoint(near.WorldBoundingBox, in sweep)
            || near.Collider is not BoxCollider { Shape: not null } found
            || IsMover(found)
            || !UprightCapsules.IsUpright(found.Host!)
        )
            return false;
        box = found;
        half =
            Conv.N(
                (
                    (Jitter2.Collision.Shapes.BoxShape)((ColliderShape)found.Shape!).OriginalShape
                ).Size
            ) * 0.5f;
        centre = UprightCapsules.Centre(found, found.Host!);
        return true;
    }

    /// <summary>
    /// Whether a walker of radius <paramref name="r"/> standing at <paramref name="at"/> (in the wall's own
    /// axes) overlaps the wall by more than the push-out leaves: the wall's reach has rounded corners, so one
    /// beside a panel's end, as along a fence of panels set end to end, touches nothing. A walker resting on
    /// a face, put there exactly by the step before, must not count as inside it by a rounding error either.
    /// </summary>
    private static bool Meets(Vector3 at, Vector3 half, float r)
    {
        var dx = MathF.Max(MathF.Abs(at.X) - half.X, 0f);
        var dz = MathF.Max(MathF.Abs(at.Z) - half.Z, 0f);
        var inner = r - PushSlop;
        return inner > 0f && dx * dx + dz * dz < inner * inner;
    }

    /// <summary>Whether the flat path a→b meets the rectangle |x| ≤ rx, |z| ≤ rz, and at what fraction it enters.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, float rx, float rz, out float entry)
    {
        float t0 = 0f,
            t1 = 1f;
        entry = 0f;
        if (!Slab(a.X, b.X - a.X, rx, ref t0, ref t1) || !Slab(a.Z, b.Z - a.Z, rz, ref t0, ref t1))
            return false;
        entry = t0;
        return true;
    }

    private static bool Slab(float start, float travel, float reach, ref float t0, ref float t1)
    {
        if (MathF.Abs(travel) < 1e-7f)
            return MathF.Abs(start) <= reach;
        var ta = (-reach - start) / travel;
        var tb = (reach - start) / travel;
        if (ta > tb)
            (ta, tb) = (tb, ta);
        t0 = MathF.Max(t0, ta);
        t1 = MathF.Min(t1, tb);
        return t0 <= t1;
    }
}
