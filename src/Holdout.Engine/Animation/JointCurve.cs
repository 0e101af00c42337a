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
        _arcs = Arcs(rotations);
    }

    /// <summary>
    /// What a spherical blend between two neighbouring keys works out from the keys alone, kept per segment:
    /// the keys never change, and a crowd samples every curve every frame.
    /// </summary>
    private readonly struct Arc
    {
        public Arc(Quaternion from, Quaternion to)
        {
            var cos = Quaternion.Dot(from, to);
            Sign = 1f;
            if (cos < 0f)
            {
                cos = -cos;
                Sign = -1f;
            }
            Straight = cos > 0.999999f;
            if (Straight)
                return;
            Angle = float.Acos(cos);
            InverseSine = 1f / float.Sin(Angle);
        }

        public readonly float Sign;
        public readonly bool Straight;
        public readonly float Angle;
        public readonly float InverseSine;
    }

    private readonly Arc[] _arcs;

    private static Arc[] Arcs(Quaternion[] keys)
    {
        var arcs = new Arc[Math.Max(0, keys.Length - 1)];
        for (var i = 0; i < arcs.Length; i++)
            arcs[i] = new Arc(keys[i], keys[i + 1]);
        return arcs;
    }

    /// <summary>Exactly <see cref="Quaternion.Slerp"/> from key <paramref name="i"/> to the next, with its arc taken from the table.</summary>
    private Quaternion Blend(int i, float t)
    {
        ref readonly var arc = ref _arcs[i];
        float from,
            to;
        if (arc.Straight)
        {
            from = 1f - t;
            to = t * arc.Sign;
        }
        else
        {
            from = float.Sin((1f - t) * arc.Angle) * arc.InverseSine;
            to = float.Sin(t * arc.Angle) * arc.InverseSine * arc.Sign;
        }
        return Rotations[i] * from + Rotations[i + 1] * to;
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
        return i < 0 ? Rotations[~i] : Blend(i, t);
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
