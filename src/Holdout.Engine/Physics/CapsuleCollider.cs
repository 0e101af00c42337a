using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Collision.Shapes;

namespace Holdout.Engine;

/// <summary>
/// An upright capsule along the object's y axis: <see cref="Height"/> is the full height, caps included.
/// The radius follows the larger horizontal scale, the height the vertical one.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [Authored]
    private float _radius = 0.5f;

    [Authored]
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => SetShape(ref _height, value);
    }

    // The push-out's measure of this capsule in the step numbered CoreStep (see PhysicsWorld.Upright).
    internal long CoreStep = -1;
    internal bool CoreUpright;
    internal Vector3 CoreOffset;
    internal float CoreRadius;
    internal float CoreSegment;

    /// <summary>World radius and the length of the straight part between the caps.</summary>
    internal (float Radius, float Segment) WorldSize(Vector3 scale)
    {
        var r = ShapeMath.Positive(
            MathF.Abs(_radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z))
        );
        var h = MathF.Abs(_height * scale.Y);
        return (r, MathF.Max(0f, h - 2f * r));
    }

    protected override Bounds LocalBox()
    {
        var r = MathF.Abs(_radius);
        var half = new Vector3(r, MathF.Max(MathF.Abs(_height) * 0.5f, r), r);
        return new Bounds(Center - half, Center + half);
    }

    internal override RigidBodyShape BuildShape(Vector3 scale)
    {
        var (r, segment) = WorldSize(scale);
        return ShapeMath.Offset(new CapsuleShape(r, segment), Center * scale, this);
    }
}
