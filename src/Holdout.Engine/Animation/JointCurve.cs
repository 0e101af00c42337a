using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// The keys of one joint in one clip: local rotations relative to the rest pose and, optionally, position
/// offsets from the rest position (parent space, units). Times are seconds, ascending.
/// </summary>
public sealed class JointCurve
{
    internal JointCurve(
        string joint,
        float[] rotationTimes,
        Quaternion[] rotations,
        float[] positionTimes,
        Vector3[] positions
    )
    {
        Joint = joint;
        RotationTimes = rotationTimes;
        Rotations = rotations;
        PositionTimes = positionTimes;
        Positions = positions;
    }

    /// <summary>Joint name; "." is the animated object itself.</summary>
    public string Joint { get; }

    internal readonly float[] RotationTimes;
    internal readonly Quaternion[] Rotations;
    internal readonly float[] PositionTimes;
    internal readonly Vector3[] Positions;

    public bool HasRotation => Rotations.Length > 0;

    public bool HasPosition => Positions.Length > 0;

    public Quaternion SampleRotation(float time)
    {
        if (Rotations.Length == 0)
            return Quaternion.Identity;
        var i = Segment(RotationTimes, time, out var t);
        return i < 0 ? Rotations[~i] : Quaternion.Slerp(Rotations[i], Rotations[i + 1], t);
    }

    public Vector3 SamplePosition(float time)
    {
        if (Positions.Length == 0)
            return Vector3.Zero;
        var i = Segment(PositionTimes, time, out var t);
        return i < 0 ? Positions[~i] : Vector3.Lerp(Positions[i], Positions[i + 1], t);
    }

    /// <summary>
    /// The key before <paramref name="time"/> and the eased fraction to the next; the complement of a key's
    /// index when time lies on or outside the ends. Keys ease in and out, so poses settle softly on each key.
    /// </summary>
    private static int Segment(float[] times, float time, out float t)
    {
        t = 0f;
        var last = times.Length - 1;
        if (time <= times[0])
            return ~0;
        if (time >= times[last])
            return ~last;
        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time)
                lo = mid;
            else
                hi = mid;
        }
        var span = times[hi] - times[lo];
        var f = span <= 1e-6f ? 1f : (time - times[lo]) / span;
        t = f * f * (3f - 2f * f);
        return lo;
    }
}
