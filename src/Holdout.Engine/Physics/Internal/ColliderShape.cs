using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine.PhysicsCore;

/// <summary>A Jitter shape placed at the collider's centre, knowing the collider it stands for.</summary>
internal sealed class ColliderShape(RigidBodyShape inner, JVector offset, Collider collider)
    : TransformedShape(inner, offset)
{
    /// <summary>How far a loose shape's box reaches past the shape itself.</summary>
    public const float LooseMargin = 0.2f;

    private JBoundingBox _loose;
    private bool _hasLoose;

    public Collider Collider { get; } = collider;

    /// <summary>Whether the collider was a trigger when this shape was built; a change builds a new shape.</summary>
    public bool Trigger { get; } = collider is { IsTrigger: true };

    /// <summary>
    /// A trigger that code moves every step (a swinging hand) keeps a box a little larger than itself, and a
    /// new one only once it leaves it: while the box stands, the broad phase has nothing to redo. Triggers
    /// never reach the solver, so a larger box only widens the candidates that the exact tests look at.
    /// </summary>
    public bool Loose { get; set; }

    public override void CalculateBoundingBox(
        in JQuaternion orientation,
        in JVector position,
        out JBoundingBox box
    )
    {
        base.CalculateBoundingBox(in orientation, in position, out box);
        if (!Loose)
            return;
        if (_hasLoose && JBoundingBox.Contains(in _loose, in box))
        {
            box = _loose;
            return;
        }
        var pad = new JVector(LooseMargin);
        _loose = new JBoundingBox(box.Min - pad, box.Max + pad);
        _hasLoose = true;
        box = _loose;
    }
}
