using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine.PhysicsCore;

/// <summary>
/// A box at any turn, for trigger overlaps in closed form: two boxes by their separating axes, and a box
/// against the vertical segment at the core of an upright capsule (or a sphere's centre) by its distance.
/// </summary>
internal readonly struct TiltedBox
{
    private readonly Vector3 _c;
    private readonly Vector3 _x;
    private readonly Vector3 _y;
    private readonly Vector3 _z;
    private readonly Vector3 _e;

    private TiltedBox(Vector3 c, Quaternion q, Vector3 e)
    {
        _c = c;
        _x = Vector3.Transform(Vector3.UnitX, q);
        _y = Vector3.Transform(Vector3.UnitY, q);
        _z = Vector3.Transform(Vector3.UnitZ, q);
        _e = e;
    }

    public static bool TryMake(RigidBodyShape shape, JBody host, out TiltedBox box)
    {
        box = default;
        if (
            shape is not ColliderShape { OriginalShape: BoxShape inner } s
            || s.Transformation != Jitter2.LinearMath.JMatrix.Identity
        )
            return false;
        var q = Conv.N(host.Orientation);
        var c = Conv.N(host.Position) + Vector3.Transform(Conv.N(s.Translation), q);
        box = new TiltedBox(c, q, Conv.N(inner.Size) * 0.5f);
        return true;
    }

    /// <summary>Distance from the point to the solid box; zero inside.</summary>
    public float PointGap(Vector3 p)
    {
        var d = p - _c;
        var local = new Vector3(Vector3.Dot(d, _x), Vector3.Dot(d, _y), Vector3.Dot(d, _z));
        return (local - Vector3.Clamp(local, -_e, _e)).Length();
    }

    /// <summary>
    /// Distance from the vertical segment round <paramref name="c"/> of half length <paramref name="h"/> to the
    /// solid box. The distance along a segment is convex, so a golden-section search finds its least value.
    /// </summary>
    public float SegmentGap(Vector3 c, float h)
    {
        if (h <= 0f)
            return PointGap(c);
        const float inv = 0.618034f;
        float lo = -h,
            hi = h;
        var m1 = hi - (hi - lo) * inv;
        var m2 = lo + (hi - lo) * inv;
        var f1 = PointGap(c + new Vector3(0f, m1, 0f));
        var f2 = PointGap(c + new Vector3(0f, m2, 0f));
        for (var i = 0; i < 40 && hi - lo > 1e-5f; i++)
        {
            if (f1 <= f2)
            {
                hi = m2;
                m2 = m1;
                f2 = f1;
                m1 = hi - (hi - lo) * inv;
                f1 = PointGap(c + new Vector3(0f, m1, 0f));
            }
            else
            {
                lo = m1;
                m1 = m2;
                f1 = f2;
                m2 = lo + (hi - lo) * inv;
                f2 = PointGap(c + new Vector3(0f, m2, 0f));
            }
        }
        var ends = MathF.Min(
            PointGap(c + new Vector3(0f, -h, 0f)),
            PointGap(c + new Vector3(0f, h, 0f))
        );
        return MathF.Min(MathF.Min(f1, f2), ends);
    }

    /// <summary>Two boxes meet unless one of the fifteen axes (three faces each, nine edge pairs) separates them.</summary>
    public static bool Overlap(in TiltedBox a, in TiltedBox b)
    {
        const float eps = 1e-6f;
        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        ReadOnlySpan<Vector3> ax = [a._x, a._y, a._z];
        ReadOnlySpan<Vector3> bx = [b._x, b._y, b._z];
        ReadOnlySpan<float> ea = [a._e.X, a._e.Y, a._e.Z];
        ReadOnlySpan<float> eb = [b._e.X, b._e.Y, b._e.Z];
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            r[i * 3 + j] = Vector3.Dot(ax[i], bx[j]);
            abs[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + eps;
        }
        var d = b._c - a._c;
        Span<float> t = [Vector3.Dot(d, ax[0]), Vector3.Dot(d, ax[1]), Vector3.Dot(d, ax[2])];
        for (var i = 0; i < 3; i++)
        {
            var rb = eb[0] * abs[i * 3] + eb[1] * abs[i * 3 + 1] + eb[2] * abs[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb)
                return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ea[0] * abs[j] + ea[1] * abs[3 + j] + ea[2] * abs[6 + j];
            var along = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(along) > ra + eb[j])
                return false;
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3,
                i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3,
                    j2 = (j + 2) % 3;
                var ra = ea[i1] * abs[i2 * 3 + j] + ea[i2] * abs[i1 * 3 + j];
                var rb = eb[j1] * abs[i * 3 + j2] + eb[j2] * abs[i * 3 + j1];
                var along = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(along) > ra + rb)
                    return false;
            }
        }
        return true;
    }
}
