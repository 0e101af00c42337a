using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Holdout.Engine.PhysicsCore;

/// <summary>
/// Rays against our own spheres, boxes and upright capsules in closed form: the same hits as the general
/// support-map ray cast, without its iterations, which a crowd of zombies asks for hundreds of times a frame.
/// </summary>
internal static class RayShapes
{
    /// <summary>
    /// Casts a unit-direction ray at the shape placed at <paramref name="at"/>, turned by <paramref name="turn"/>.
    /// Null for a shape of another kind; else whether it hit, the distance (0 when the origin is inside) and the
    /// outward normal at the hit, in world space.
    /// </summary>
    public static bool? Cast(
        RigidBodyShape proxy,
        Quaternion turn,
        Vector3 at,
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    )
    {
        distance = 0f;
        normal = default;
        if (
            proxy is not ColliderShape shape
            || shape.Transformation != Jitter2.LinearMath.JMatrix.Identity
        )
            return null;
        var back = Quaternion.Conjugate(turn);
        var o = Vector3.Transform(origin - at, back) - Conv.N(shape.Translation);
        var d = Vector3.Transform(direction, back);
        bool hit;
        Vector3 n;
        switch (shape.OriginalShape)
        {
            case SphereShape s:
                hit = Capsule(o, d, s.Radius, 0f, out distance, out n);
                break;
            case CapsuleShape c:
                hit = Capsule(o, d, c.Radius, c.Length * 0.5f, out distance, out n);
                break;
            case BoxShape b:
                hit = Box(o, d, Conv.N(b.Size) * 0.5f, out distance, out n);
                break;
            default:
                return null;
        }
        if (hit)
            normal = Vector3.Transform(n, turn);
        return hit;
    }

    /// <summary>A capsule round the segment from (0, -half, 0) to (0, half, 0); a sphere when half is 0.</summary>
    private static bool Capsule(
        Vector3 o,
        Vector3 d,
        float r,
        float half,
        out float t,
        out Vector3 n
    )
    {
        t = 0f;
        n = default;
        var r2 = r * r;
        if (Inside(o, r2, half))
            return true;
        var best = float.PositiveInfinity;
        // the side: x² + z² = r² between the end caps
        var a = d.X * d.X + d.Z * d.Z;
        if (a > 1e-12f)
        {
            var b = o.X * d.X + o.Z * d.Z;
            var c = o.X * o.X + o.Z * o.Z - r2;
            var disc = b * b - a * c;
            if (disc >= 0f)
            {
                var s = (-b - MathF.Sqrt(disc)) / a;
                var y = o.Y + s * d.Y;
                if (s >= 0f && y >= -half && y <= half)
                {
                    best = s;
                    var p = o + d * s;
                    n = Vector3.Normalize(new Vector3(p.X, 0f, p.Z));
                }
            }
        }
        // the two end spheres
        foreach (var cy in (ReadOnlySpan<float>)[half, -half])
        {
            var oc = o - new Vector3(0f, cy, 0f);
            var b = Vector3.Dot(oc, d);
            var c = oc.LengthSquared() - r2;
            var disc = b * b - c;
            if (disc < 0f)
                continue;
            var s = -b - MathF.Sqrt(disc);
            if (s < 0f || s >= best)
                continue;
            best = s;
            n = Vector3.Normalize(oc + d * s);
        }
        if (float.IsPositiveInfinity(best))
            return false;
        t = best;
        return true;
    }

    private static bool Inside(Vector3 p, float r2, float half)
    {
        var y = Math.Clamp(p.Y, -half, half);
        return (p - new Vector3(0f, y, 0f)).LengthSquared() <= r2;
    }

    /// <summary>A box of half extents <paramref name="e"/> round the origin, by slabs.</summary>
    private static bool Box(Vector3 o, Vector3 d, Vector3 e, out float t, out Vector3 n)
    {
        t = 0f;
        n = default;
        if (MathF.Abs(o.X) <= e.X && MathF.Abs(o.Y) <= e.Y && MathF.Abs(o.Z) <= e.Z)
            return true;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var ei = e[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -ei || oi > ei)
                    return false;
                continue;
            }
            var t1 = (-ei - oi) / di;
            var t2 = (ei - oi) / di;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            if (t1 > near)
            {
                near = t1;
                axis = i;
            }
            far = MathF.Min(far, t2);
            if (near > far || far < 0f)
                return false;
        }
        if (axis < 0 || near < 0f)
            return false;
        t = near;
        var normal = Vector3.Zero;
        normal[axis] = d[axis] > 0f ? -1f : 1f;
        n = normal;
        return true;
    }
}
