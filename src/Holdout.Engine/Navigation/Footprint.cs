using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// What a collider covers on the ground plane: an oriented rectangle for a box (turned about the vertical),
/// a disc for spheres and upright capsules. Inflating by the agent's radius keeps paths that far from it.
/// </summary>
internal readonly struct Footprint
{
    private readonly Vector3 _centre;
    private readonly Quaternion _toLocal;
    private readonly Vector3 _half;
    private readonly float _radius;
    private readonly bool _round;

    private Footprint(Vector3 centre, Quaternion toLocal, Vector3 half, float radius, bool round)
    {
        _centre = centre;
        _toLocal = toLocal;
        _half = half;
        _radius = radius;
        _round = round;
    }

    public static Footprint Of(Collider c)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        var centre = t.TransformPoint(c.Center);
        return c switch
        {
            BoxCollider b => new Footprint(
                centre,
                Quaternion.Inverse(t.Rotation),
                Vector3.Abs(b.Size * scale) * 0.5f,
                0f,
                false
            ),
            SphereCollider s => new Footprint(
                centre,
                Quaternion.Identity,
                default,
                s.WorldRadius(scale),
                true
            ),
            CapsuleCollider k => new Footprint(
                centre,
                Quaternion.Identity,
                default,
                k.WorldSize(scale).Radius,
                true
            ),
            _ => new Footprint(centre, Quaternion.Identity, default, 0f, true),
        };
    }

    /// <summary>Covers exactly what <paramref name="other"/> covers, field for field.</summary>
    public bool Same(in Footprint other) =>
        _centre == other._centre
        && _toLocal == other._toLocal
        && _half == other._half
        && _radius == other._radius
        && _round == other._round;

    public bool Covers(Vector3 groundPoint, float inflate)
    {
        var d = groundPoint - _centre;
        if (_round)
            return new Vector2(d.X, d.Z).LengthSquared()
                <= (_radius + inflate) * (_radius + inflate);
        var local = Vector3.Transform(new Vector3(d.X, 0f, d.Z), _toLocal);
        return MathF.Abs(local.X) <= _half.X + inflate && MathF.Abs(local.Z) <= _half.Z + inflate;
    }

    /// <summary>
    /// How far <paramref name="groundPoint"/> stands from what the footprint covers on the ground plane, as a
    /// body there measures it: round past a box's corners, unlike <see cref="Covers"/>. 0 inside.
    /// </summary>
    public float Distance(Vector3 groundPoint)
    {
        var d = groundPoint - _centre;
        if (_round)
            return MathF.Max(new Vector2(d.X, d.Z).Length() - _radius, 0f);
        var local = Vector3.Transform(new Vector3(d.X, 0f, d.Z), _toLocal);
        var dx = MathF.Max(MathF.Abs(local.X) - _half.X, 0f);
        var dz = MathF.Max(MathF.Abs(local.Z) - _half.Z, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>World axis-aligned bounds of the collider.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(Collider c)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        var centre = t.TransformPoint(c.Center);
        switch (c)
        {
            case BoxCollider b:
                var half = Vector3.Abs(b.Size * scale) * 0.5f;
                var m = Matrix4x4.CreateFromQuaternion(t.Rotation);
                var extent = new Vector3(
                    MathF.Abs(m.M11) * half.X
                        + MathF.Abs(m.M21) * half.Y
                        + MathF.Abs(m.M31) * half.Z,
                    MathF.Abs(m.M12) * half.X
                        + MathF.Abs(m.M22) * half.Y
                        + MathF.Abs(m.M32) * half.Z,
                    MathF.Abs(m.M13) * half.X
                        + MathF.Abs(m.M23) * half.Y
                        + MathF.Abs(m.M33) * half.Z
                );
                return (centre - extent, centre + extent);
            case SphereCollider s:
                var r = new Vector3(s.WorldRadius(scale));
                return (centre - r, centre + r);
            case CapsuleCollider k:
                var (radius, segment) = k.WorldSize(scale);
                var e = new Vector3(radius, radius + segment * 0.5f, radius);
                return (centre - e, centre + e);
            default:
                return (centre, centre);
        }
    }
}
