/*
 * Holds one authored radius and derives from it both an unscaled local box and the scaled sphere
 * handed to the physics engine.
 */
using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Collision.Shapes;

namespace Holdout.Engine;

/// <summary>A sphere; its radius grows with the largest axis of the transform's scale.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value);
    }

    /// <summary>
    /// A radius of 0.5 under scale (1, 3, 2) gives 1.5; a negative radius counts as its absolute
    /// value.
    /// </summary>
    internal float WorldRadius(Vector3 scale) => MathF.Abs(_radius) * ShapeMath.MaxAbs(scale);

    protected override Bounds LocalBox()
    {
        var half = new Vector3(MathF.Abs(_radius));
        return new Bounds(Center - half, Center + half);
    }

    /// <summary>
    /// The centre scales axis by axis but the radius by one factor, so uneven scale shifts the
    /// sphere without flattening it.
    /// </summary>
    internal override RigidBodyShape BuildShape(Vector3 scale) =>
        ShapeMath.Offset(
            new SphereShape(ShapeMath.Positive(WorldRadius(scale))),
            Center * scale,
            this
        );
}
