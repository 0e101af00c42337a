namespace Holdout.Engine;

/// <summary>A shape that blocks (solid) or reports overlaps (trigger). The physics world keeps its own body for it.</summary>
public abstract class Collider : Component
{
    [Authored]
    private bool _enabled = true;

    [Authored]
    private bool _isTrigger;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            ShapeChanged();
        }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Tells the physics world that size, kind or switch changed.</summary>
    protected void ShapeChanged() => PhysicsHooks.ColliderChanged?.Invoke(this);

    internal override void DestroyInternal() => PhysicsHooks.ColliderDestroyed?.Invoke(this);
}

/// <summary>What a solid contact reports to both sides.</summary>
public readonly record struct Contact(
    Collider Other,
    System.Numerics.Vector3 Point,
    System.Numerics.Vector3 Normal
);

/// <summary>Where the physics world listens for collider changes; set when it is created.</summary>
internal static class PhysicsHooks
{
    internal static Action<Collider>? ColliderChanged { get; set; }
    internal static Action<Collider>? ColliderDestroyed { get; set; }
}
