using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine.PhysicsCore;

/// <summary>A Jitter shape placed at the collider's centre, knowing the collider it stands for.</summary>
internal sealed class ColliderShape(RigidBodyShape inner, JVector offset, Collider collider)
    : TransformedShape(inner, offset)
{
    public Collider Collider { get; } = collider;
}
