using System.Numerics;
using Holdout.Engine.PhysicsCore;
using Jitter2.Collision.Shapes;

namespace Holdout.Engine;

/// <summary>A box oriented by its transform; <see cref="Size"/> is the full extent in local units.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => SetShape(ref _size, value);
    }

    protected override Bounds LocalBox()
    {
        var half = Vector3.Abs(_size) * 0.5f;
        return new Bounds(Center - half, Center + half);
    }

    internal override RigidBodyShape BuildShape(Vector3 scale)
    {
        var extent = ShapeMath.Positive(Vector3.Abs(_size * scale));
        return ShapeMath.Offset(new BoxShape(Conv.J(extent)), Center * scale, this);
    }
}
