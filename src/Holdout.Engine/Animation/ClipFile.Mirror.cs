/*
 * Builds the left-right reflection of a finished clip for ParseClip, negating the y and z parts of
 * each rotation and the x of each offset while swapping the joints' side suffixes; length, loop
 * flag, key times and events carry over unchanged.
 */
using System.Numerics;

namespace Holdout.Engine;

internal static partial class ClipFile
{
    /// <summary>The clip reflected in the body's middle plane: left joints take the right's keys and back.</summary>
    private static AnimationClip Mirrored(AnimationClip source)
    {
        var curves = source
            .Curves.Select(c => new JointCurve(
                SwapSide(c.Joint),
                c.RotationTimes,
                c.Rotations.Select(q => new Quaternion(q.X, -q.Y, -q.Z, q.W)).ToArray(),
                c.PositionTimes,
                c.Positions.Select(p => new Vector3(-p.X, p.Y, p.Z)).ToArray()
            ))
            .ToArray();
        var clip = new AnimationClip(source.Rig, source.Name, source.Length, source.Loop, curves);
        foreach (var e in source.Events)
            clip.AddEvent(e);
        return clip;
    }

    /// <summary>
    /// UpperLeg_L becomes UpperLeg_R and back; a joint without a side suffix, such as Hips, keeps
    /// its name and is reflected in place.
    /// </summary>
    private static string SwapSide(string joint) =>
        joint.EndsWith("_L", StringComparison.Ordinal) ? joint[..^2] + "_R"
        : joint.EndsWith("_R", StringComparison.Ordinal) ? joint[..^2] + "_L"
        : joint;
}
