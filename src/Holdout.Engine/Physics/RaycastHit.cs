using System.Numerics;

namespace Holdout.Engine;

/// <summary>One place where a ray met a collider; <see cref="Distance"/> is in world units from the ray's origin.</summary>
public readonly record struct RaycastHit(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    float Distance
)
{
    public Transform Transform => Collider.Transform;

    public string Tag => Collider.Tag;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
