using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Holdout.Engine.PhysicsCore;

/// <summary>
/// The exact gap between an upright capsule and a box turned about the vertical only: a character against
/// floors, walls, crates and doors. In the box's frame the capsule's core is a vertical segment.
/// </summary>
internal static class UprightCapsuleBox
{
    public static bool TryMeasure(
        CapsuleCollider capsule,
        JBody capsuleHost,
        BoxCollider box,
        JBody boxHost,
        out Vector3 point,
        out Vector3 normalCapsuleToBox,
        out float separation
    )
    {
        point = normalCapsuleToBox = default;
        separation = 0f;
        var boxTurn = Conv.N(boxHost.Orientation);
        if (!UprightCapsules.IsUpright(capsuleHost) || !UprightCapsules.IsUpright(boxHost))
            return false;
        var (r, segment) = capsule.WorldSize(capsule.BuiltScale);
        var half =
            Conv.N(
                ((Jitter2.Collision.Shapes.BoxShape)((ColliderShape)box.Shape!).OriginalShape).Size
            ) * 0.5f;
        var boxCentre = UprightCapsules.Centre(box, boxHost);
        var toLocal = Quaternion.Inverse(boxTurn);
        var c = Vector3.Transform(
            UprightCapsules.Centre(capsule, capsuleHost) - boxCentre,
            toLocal
        );
        float y0 = c.Y - segment * 0.5f,
            y1 = c.Y + segment * 0.5f;
        var insideFootprint = MathF.Abs(c.X) <= half.X && MathF.Abs(c.Z) <= half.Z;
        var overlapsHeight = y1 >= -half.Y && y0 <= half.Y;
        Vector3 normal,
            core;
        if (insideFootprint && overlapsHeight)
        {
            core = c;
            separation = -DeepestExit(c, y0, y1, half, r, out normal);
        }
        else
        {
            var y =
                overlapsHeight
                    ? Math.Clamp((MathF.Max(y0, -half.Y) + MathF.Min(y1, half.Y)) * 0.5f, y0, y1)
                : y1 < -half.Y ? y1
                : y0;
            core = new Vector3(c.X, y, c.Z);
            var between = Vector3.Clamp(core, -half, half) - core;
            var distance = between.Length();
            normal = distance > 1e-6f ? between / distance : Vector3.UnitY;
            separation = distance - r;
        }
        normalCapsuleToBox = Vector3.Transform(normal, boxTurn);
        var coreWorld = Vector3.Transform(core, boxTurn) + boxCentre;
        point = coreWorld + normalCapsuleToBox * (r + separation * 0.5f);
        return true;
    }

    /// <summary>
    /// The core is inside the box: the shortest way out through a face, returned as the depth to travel
    /// plus the radius, with the normal pointing from the capsule into the box (opposite the way out).
    /// </summary>
    private static float DeepestExit(
        Vector3 c,
        float y0,
        float y1,
        Vector3 half,
        float r,
        out Vector3 normal
    )
    {
        var best = half.X - MathF.Abs(c.X);
        normal = new Vector3(-MathF.Sign(c.X == 0 ? 1 : c.X), 0, 0);
        var z = half.Z - MathF.Abs(c.Z);
        if (z < best)
        {
            best = z;
            normal = new Vector3(0, 0, -MathF.Sign(c.Z == 0 ? 1 : c.Z));
        }
        var up = half.Y - y0; // leaving through the top lifts the lower end above it
        if (up < best)
        {
            best = up;
            normal = -Vector3.UnitY;
        }
        var down = y1 + half.Y;
        if (down < best)
        {
            best = down;
            normal = Vector3.UnitY;
        }
        return best + r;
    }
}
