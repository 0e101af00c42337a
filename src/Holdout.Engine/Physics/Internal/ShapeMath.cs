/*
 * Turns collider sizes into extents Jitter accepts, and wraps shapes so that the collider behind
 * one can be found again.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Holdout.Engine.PhysicsCore;

internal static class ShapeMath
{
    /// <summary>Jitter refuses zero sizes; a collider authored flat or at scale 0 becomes a sliver instead.</summary>
    public const float MinExtent = 1e-3f;

    /// <summary>
    /// Negatives, NaN and infinity also become MinExtent, so the box and capsule colliders take
    /// absolute values first.
    /// </summary>
    public static float Positive(float v) => float.IsFinite(v) && v > MinExtent ? v : MinExtent;

    public static Vector3 Positive(Vector3 v) => new(Positive(v.X), Positive(v.Y), Positive(v.Z));

    public static float MaxAbs(Vector3 v) =>
        MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    public static RigidBodyShape Offset(RigidBodyShape inner, Vector3 offset, Collider owner) =>
        new ColliderShape(inner, Conv.J(offset), owner);

    /// <summary>
    /// Null for anything but a ColliderShape; PairFilter lets such pairs through.
    /// </summary>
    public static Collider? ColliderOf(object? shape) => (shape as ColliderShape)?.Collider;
}
