using System.Numerics;
using Holdout.Engine.PhysicsCore;

namespace Holdout.Engine;

/// <summary>
/// A shape that blocks (solid) or reports overlaps (trigger). Without a <see cref="Rigidbody"/> it is static,
/// or kinematic once code moves its transform. The physics world picks up new, changed and removed colliders
/// at its next fixed step (and before any query).
/// </summary>
public abstract partial class Collider : Component
{
    [Authored]
    private bool _enabled = true;

    [Authored]
    private bool _isTrigger;

    [Authored]
    private Vector3 _center;

    protected Collider() => PhysicsRegistry.Add(this);

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!value)
                Generation++; // enabling again later counts as a fresh overlap: enter, never exit
            ShapeChanged();
        }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set => SetShape(ref _isTrigger, value);
    }

    /// <summary>Centre of the shape in the object's local space (scaled by the transform).</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShape(ref _center, value);
    }

    /// <summary>The box round the shape in world space: its local box carried by the object's transform.</summary>
    public Bounds WorldBounds => LocalBox().Transformed(Transform.LocalToWorld);

    /// <summary>The box round the shape in the object's local space.</summary>
    protected abstract Bounds LocalBox();

    /// <summary>The body this collider moves with: the nearest <see cref="Rigidbody"/> on this object or a parent.</summary>
    public Rigidbody? AttachedRigidbody => Owner.GetComponentInParent<Rigidbody>();

    /// <summary>Sets a field the shape is made from, telling the physics world only when it changes.</summary>
    protected void SetShape<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        ShapeChanged();
    }

    /// <summary>Tells the physics world that size, kind or switch changed.</summary>
    protected void ShapeChanged()
    {
        ShapeVersion++;
        PhysicsRegistry.Hearing++;
    }

    internal override void DestroyInternal() => PhysicsRegistry.Remove(this);
}
