using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine.PhysicsCore;

/// <summary>
/// Trigger overlaps between spheres, upright capsules and upright boxes in closed form, and a safe early
/// "too far apart" for any other shape against them: a crowd's shin boxes and swinging hands test their
/// neighbours every step, which the general narrow phase answers by iterating. Upright means turned about the
/// vertical only; a box then is a prism along y, so its gap to a vertical segment splits into a flat part
/// and a height part.
/// </summary>
internal static class UprightTriggers
{
    private enum Kind
    {
        Round,
        Box,
    }

    /// <summary>A round shape is a capsule round a vertical segment of half length H (a sphere: H = 0).</summary>
    private readonly record struct Upright(
        Kind Kind,
        Vector3 C,
        Vector2 X,
        Vector2 Z,
        Vector3 E,
        float R,
        float H
    );

    /// <summary>Whether the two overlap; null when either is of a shape or a tilt this does not know.</summary>
    public static bool? Overlap(RigidBodyShape a, JBody hostA, RigidBodyShape b, JBody hostB)
    {
        var uprightA = TryUpright(a, hostA, out var ua);
        var uprightB = TryUpright(b, hostB, out var ub);
        if (uprightA && uprightB)
            return (ua.Kind, ub.Kind) switch
            {
                (Kind.Round, Kind.Round) => Gap(ua.C, ua.H, ub) <= ua.R + ub.R,
                (Kind.Round, Kind.Box) => Gap(ua.C, ua.H, ub) <= ua.R,
                (Kind.Box, Kind.Round) => Gap(ub.C, ub.H, ua) <= ub.R,
                _ => Boxes(ua, ub),
            };
        // A box at any tilt (a hand swinging) against another box, or against an upright round shape.
        var boxA = TiltedBox.TryMake(a, hostA, out var ta);
        var boxB = TiltedBox.TryMake(b, hostB, out var tb);
        if (boxA && boxB)
            return TiltedBox.Overlap(ta, tb);
        if (boxA && uprightB && ub.Kind == Kind.Round)
            return ta.SegmentGap(ub.C, ub.H) <= ub.R;
        if (boxB && uprightA && ua.Kind == Kind.Round)
            return tb.SegmentGap(ua.C, ua.H) <= ua.R;
        return null;
    }

    /// <summary>
    /// The distance between the two where closed form knows it (round shapes against upright or turned
    /// boxes and each other); null for two boxes, or shapes and tilts it does not know. Nothing that moves by
    /// less than this in a step can reach the other.
    /// </summary>
    public static float? Distance(RigidBodyShape a, JBody hostA, RigidBodyShape b, JBody hostB)
    {
        var uprightA = TryUpright(a, hostA, out var ua);
        var uprightB = TryUpright(b, hostB, out var ub);
        if (uprightA && uprightB)
            return (ua.Kind, ub.Kind) switch
            {
                (Kind.Round, Kind.Round) => Gap(ua.C, ua.H, ub) - ua.R - ub.R,
                (Kind.Round, Kind.Box) => Gap(ua.C, ua.H, ub) - ua.R,
                (Kind.Box, Kind.Round) => Gap(ub.C, ub.H, ua) - ub.R,
                _ => null,
            };
        if (uprightB && ub.Kind == Kind.Round && TiltedBox.TryMake(a, hostA, out var ta))
            return ta.SegmentGap(ub.C, ub.H) - ub.R;
        if (uprightA && ua.Kind == Kind.Round && TiltedBox.TryMake(b, hostB, out var tb))
            return tb.SegmentGap(ua.C, ua.H) - ua.R;
        return null;
    }

    /// <summary>
    /// True when <paramref name="a"/>, of any shape, lies certainly further than <paramref name="reach"/> from an
    /// upright <paramref name="b"/>: its bounding sphere does.
    /// </summary>
    public static bool FarApart(
        RigidBodyShape a,
        JBody hostA,
        RigidBodyShape b,
        JBody hostB,
        float reach
    )
    {
        if (a is not ColliderShape sa || !TryUpright(b, hostB, out var ub))
            return false;
        var bound = sa.OriginalShape switch
        {
            SphereShape s => s.Radius,
            CapsuleShape c => c.Radius + c.Length * 0.5f,
            BoxShape box => Conv.N(box.Size).Length() * 0.5f,
            _ => float.PositiveInfinity,
        };
        if (float.IsPositiveInfinity(bound))
            return false;
        var centre =
            Conv.N(hostA.Position)
            + Vector3.Transform(Conv.N(sa.Translation), Conv.N(hostA.Orientation));
        var gap = Gap(centre, 0f, ub) - (ub.Kind == Kind.Round ? ub.R : 0f);
        // a little slack for the general tests' own tolerance
        return gap > bound + reach + 1e-3f;
    }

    private static bool TryUpright(RigidBodyShape shape, JBody host, out Upright u)
    {
        u = default;
        if (shape is not ColliderShape s || s.Transformation != Jitter2.LinearMath.JMatrix.Identity)
            return false;
        var q = Conv.N(host.Orientation);
        if (MathF.Abs(q.X) > 1e-4f || MathF.Abs(q.Z) > 1e-4f)
            return false;
        var c = Conv.N(host.Position) + Vector3.Transform(Conv.N(s.Translation), q);
        switch (s.OriginalShape)
        {
            case SphereShape sphere:
                u = new Upright(Kind.Round, c, default, default, default, sphere.Radius, 0f);
                return true;
            case CapsuleShape capsule:
                u = new Upright(
                    Kind.Round,
                    c,
                    default,
                    default,
                    default,
                    capsule.Radius,
                    capsule.Length * 0.5f
                );
                return true;
            case BoxShape box:
                var x = Vector3.Transform(Vector3.UnitX, q);
                var z = Vector3.Transform(Vector3.UnitZ, q);
                u = new Upright(
                    Kind.Box,
                    c,
                    Vector2.Normalize(new Vector2(x.X, x.Z)),
                    Vector2.Normalize(new Vector2(z.X, z.Z)),
                    Conv.N(box.Size) * 0.5f,
                    0f,
                    0f
                );
                return true;
            default:
                return false;
        }
    }

    /// <summary>Distance from the vertical segment round <paramref name="c"/> of half length <paramref name="h"/> to the core of <paramref name="b"/> (its segment, or the solid box).</summary>
    private static float Gap(Vector3 c, float h, in Upright b)
    {
        float flat;
        float high;
        if (b.Kind == Kind.Round)
        {
            flat = new Vector2(c.X - b.C.X, c.Z - b.C.Z).Length();
            high = IntervalGap(c.Y, h, b.C.Y, b.H);
        }
        else
        {
            var d = new Vector2(c.X - b.C.X, c.Z - b.C.Z);
            var local = new Vector2(Vector2.Dot(d, b.X), Vector2.Dot(d, b.Z));
            var inside = Vector2.Clamp(
                local,
                new Vector2(-b.E.X, -b.E.Z),
                new Vector2(b.E.X, b.E.Z)
            );
            flat = (local - inside).Length();
            high = IntervalGap(c.Y, h, b.C.Y, b.E.Y);
        }
        return MathF.Sqrt(flat * flat + high * high);
    }

    private static float IntervalGap(float a, float ha, float b, float hb) =>
        MathF.Max(0f, MathF.Abs(a - b) - ha - hb);

    /// <summary>Two upright boxes: their heights meet and no flat axis of either separates them.</summary>
    private static bool Boxes(in Upright a, in Upright b)
    {
        if (IntervalGap(a.C.Y, a.E.Y, b.C.Y, b.E.Y) > 0f)
            return false;
        var d = new Vector2(b.C.X - a.C.X, b.C.Z - a.C.Z);
        foreach (var n in (ReadOnlySpan<Vector2>)[a.X, a.Z, b.X, b.Z])
        {
            var ra =
                a.E.X * MathF.Abs(Vector2.Dot(a.X, n)) + a.E.Z * MathF.Abs(Vector2.Dot(a.Z, n));
            var rb =
                b.E.X * MathF.Abs(Vector2.Dot(b.X, n)) + b.E.Z * MathF.Abs(Vector2.Dot(b.Z, n));
            if (MathF.Abs(Vector2.Dot(d, n)) > ra + rb)
                return false;
        }
        return true;
    }
}
