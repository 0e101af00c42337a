/*
 * Turns a view-projection matrix into six inward-facing planes and rejects a box once it lies
 * wholly behind one of them.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Six planes of a view; used for culling and visibility notices.</summary>
public readonly struct Frustum
{
    private readonly Plane _l,
        _r,
        _b,
        _t,
        _n,
        _f;

    private Frustum(Plane l, Plane r, Plane b, Plane t, Plane n, Plane f) =>
        (_l, _r, _b, _t, _n, _f) = (l, r, b, t, n, f);

    /// <summary>Planes of a row-vector view-projection with depth 0 to 1.</summary>
    public static Frustum From(Matrix4x4 m)
    {
        // With row vectors, a point's dot product with each column gives clip x, y, z and w.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        static Plane P(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
        // Inside means -w <= x <= w, hence c4 + c1 and c4 - c1; depth starts at 0, so the near
        // plane is c3 alone.
        return new Frustum(P(c4 + c1), P(c4 - c1), P(c4 + c2), P(c4 - c2), P(c3), P(c4 - c3));
    }

    public bool Intersects(Bounds b)
    {
        Span<Plane> planes = stackalloc Plane[6];
        (planes[0], planes[1], planes[2], planes[3], planes[4], planes[5]) = (
            _l,
            _r,
            _b,
            _t,
            _n,
            _f
        );
        foreach (var p in planes)
        {
            // Picks the corner farthest along the normal: for normal (1,0,0), D -5 and x from 2 to
            // 4, it gives 4 - 5 = -1, so the box is outside.
            var positive = new Vector3(
                p.Normal.X >= 0 ? b.Max.X : b.Min.X,
                p.Normal.Y >= 0 ? b.Max.Y : b.Min.Y,
                p.Normal.Z >= 0 ? b.Max.Z : b.Min.Z
            );
            if (Vector3.Dot(p.Normal, positive) + p.D < 0)
                return false;
        }
        // No single plane excluded the box, yet one near a frustum corner can still miss the view.
        return true;
    }
}
