using System.Numerics;
using Holdout.Engine.PhysicsCore;

namespace Holdout.Engine;

/// <summary>How a <see cref="Joint"/> lets its two bodies turn.</summary>
public enum JointKind
{
    /// <summary>Turns every way, the swing kept within <see cref="Joint.SwingLimit"/> of the axis.</summary>
    Ball,

    /// <summary>Turns about <see cref="Joint.Axis"/> only, between <see cref="Joint.LowAngle"/> and <see cref="Joint.HighAngle"/>.</summary>
    Hinge,
}

/// <summary>
/// Pins this object's <see cref="Rigidbody"/> to <see cref="ConnectedBody"/> at <see cref="Anchor"/>, as ragdoll limbs are.
/// It is made when both bodies are live and does nothing while neither is simulated.
/// Angles are degrees; anchor and axis are in this object's local space.
/// </summary>
public sealed class Joint : Component
{
    public Rigidbody? ConnectedBody;
    public JointKind Kind = JointKind.Ball;
    public Vector3 Anchor;
    public Vector3 Axis = Vector3.UnitX;
    public float SwingLimit = 60f;
    public float LowAngle = -45f;
    public float HighAngle = 45f;

    public Joint() => PhysicsRegistry.Add(this);

    /// <summary>The Jitter constraints while the joint is made.</summary>
    internal Jitter2.Dynamics.Constraints.Constraint[]? Made;

    internal Jitter2.Dynamics.RigidBody? MadeBetweenA;
    internal Jitter2.Dynamics.RigidBody? MadeBetweenB;

    /// <summary>Set once the world has found this component on an object.</summary>
    internal bool Seen;

    internal bool IsLive => !IsDoomed && !IsDestroyed && Owner.ActiveInHierarchy;

    internal override void DestroyInternal() => PhysicsRegistry.Remove(this);
}
