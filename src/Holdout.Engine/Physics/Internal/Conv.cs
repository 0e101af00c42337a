using System.Numerics;
using Jitter2.LinearMath;

namespace Holdout.Engine.PhysicsCore;

/// <summary>Conversions between System.Numerics and Jitter types; both use the same axes and quaternion layout.</summary>
internal static class Conv
{
    public static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 N(JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion J(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion N(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
