using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine.PhysicsCore;

/// <summary>
/// The exact gap between two upright capsules, the common case of a crowd; far cheaper than the general
/// narrow phase. Upright means turned about the vertical only.
/// </summary>
internal static class UprightCapsules
{
    public static bool TryMeasure(
        CapsuleCollider a,
        JBody hostA,
        CapsuleCollider b,
        JBody hostB,
        out Vector3 point,
        out Vector3 normalAtoB,
        out float separation
    )
    {
        point = normalAtoB = default;
        separation = 0f;
        if (!IsUpright(hostA) || !IsUpright(hostB))
            return false;
        point = Between(Core.Of(a, hostA), Core.Of(b, hostB), out normalAtoB, out separation);
        return true;
    }

    /// <summary>An upright capsule as the gap needs it: its centre, radius and the length of its vertical core.</summary>
    internal readonly record struct Core(Vector3 Centre, float Radius, float Segment)
    {
        public static Core Of(CapsuleCollider c, JBody host)
        {
            var (r, segment) = c.WorldSize(c.BuiltScale);
            return new Core(UprightCapsules.Centre(c, host), r, segment);
        }
    }

    /// <summary>
    /// The gap between two upright capsules and the normal from the first toward the second; returns the
    /// nearest point of the first one's core. A walker measures its own core once for all it is pressed against.
    /// </summary>
    internal static Vector3 Gap(in Core a, in Core b, out Vector3 normalAtoB, out float separation)
    {
        var (ca, ra, sa) = (a.Centre, a.Radius, a.Segment);
        var (cb, rb, sb) = (b.Centre, b.Radius, b.Segment);
        // Nearest points of the two vertical segments: same height where they overlap, else the near ends.
        var lo = MathF.Max(ca.Y - sa * 0.5f, cb.Y - sb * 0.5f);
        var hi = MathF.Min(ca.Y + sa * 0.5f, cb.Y + sb * 0.5f);
        var y = (lo + hi) * 0.5f;
        var pa = new Vector3(ca.X, Math.Clamp(y, ca.Y - sa * 0.5f, ca.Y + sa * 0.5f), ca.Z);
        var pb = new Vector3(cb.X, Math.Clamp(y, cb.Y - sb * 0.5f, cb.Y + sb * 0.5f), cb.Z);
        var between = pb - pa;
        var distance = between.Length();
        normalAtoB = distance > 1e-6f ? between / distance : Vector3.UnitX;
        separation = distance - ra - rb;
        return pa;
    }

    /// <summary>
    /// The gap between an upright capsule and a sphere (a ragdoll's limb) at any turn: the sphere is a capsule
    /// with no core, whatever its turn. Normal and point as for two capsules.
    /// </summary>
    public static bool TryMeasure(
        CapsuleCollider a,
        JBody hostA,
        SphereCollider b,
        JBody hostB,
        out Vector3 point,
        out Vector3 normalAtoB,
        out float separation
    )
    {
        point = normalAtoB = default;
        separation = 0f;
        if (!IsUpright(hostA))
            return false;
        var ball = new Core(Centre(b, hostB), ShapeMath.Positive(b.WorldRadius(b.BuiltScale)), 0f);
        point = Between(Core.Of(a, hostA), ball, out normalAtoB, out separation);
        return true;
    }

    /// <summary>The gap as <see cref="Gap"/> measures it, and the point halfway across it.</summary>
    private static Vector3 Between(
        in Core a,
        in Core b,
        out Vector3 normalAtoB,
        out float separation
    )
    {
        var pa = Gap(a, b, out normalAtoB, out separation);
        return pa + normalAtoB * (a.Radius + separation * 0.5f);
    }

    internal static bool IsUpright(JBody host)
    {
        var q = host.Orientation;
        // The rotated y axis's own y component: 1 - 2(x² + z²).
        return 1f - 2f * (q.X * q.X + q.Z * q.Z) > 0.999f;
    }

    internal static Vector3 Centre(Collider c, JBody host)
    {
        var offset = Conv.N(((ColliderShape)c.Shape!).Translation);
        return Conv.N(host.Position) + Vector3.Transform(offset, Conv.N(host.Orientation));
    }
}
