/*
 * Turns the Root joint's position curve into movement of an object. SampleLayer takes each layer's
 * step from StateRootDelta, Evaluate blends the steps by weight, and MoveByRoot applies the
 * result. That must come before Write, because MoveByRoot also clears the root's X and Z offsets
 * in _outPos.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Root motion: how far the Root joint travelled this frame, and carrying the object by it.</summary>
public sealed partial class Animator
{
    private Vector3 StateRootDelta(AnimatorState s, float from, float to)
    {
        if (s.IsEmpty || _rootJoint < 0)
            return Vector3.Zero;
        var clip = Dominant(s).Clip;
        var map = _curveJoints[clip];
        for (var i = 0; i < map.Length; i++)
            if (map[i] == _rootJoint)
                return RootDeltaOf(clip, i, from * clip.Length, to * clip.Length);
        return Vector3.Zero;
    }

    private void MoveByRoot(Vector3 delta)
    {
        var root = _joints[_rootJoint];
        // The figure stays over the object; the object travels instead.
        _outPos[_rootJoint] = new Vector3(0f, _outPos[_rootJoint].Y, 0f);
        if (root?.Parent is not { } space || delta == Vector3.Zero)
            return;
        // The delta is in the space of the root's parent; TransformNormal turns and scales it
        // without adding that parent's position.
        var world = Vector3.TransformNormal(delta, space.LocalToWorld);
        var target = RootMotionTarget.Alive() ? RootMotionTarget! : Transform;
        target.Position += world;
    }

    private static Vector3 RootDeltaOf(AnimationClip clip, int curve, float from, float to)
    {
        var c = clip.Curves[curve];
        if (!c.HasPosition || to <= from)
            return Vector3.Zero;
        if (!clip.Loop)
            return c.SamplePosition(MathF.Min(to, clip.Length))
                - c.SamplePosition(MathF.Min(from, clip.Length));
        var len = clip.Length;
        // Counts the loop ends crossed. With len 2, going from 1.5 to 2.5 gives 1 - 0 = 1, so the
        // step is sample(0.5) - sample(1.5) plus one whole pass.
        var passes = MathF.Floor(to / len) - MathF.Floor(from / len);
        var whole = c.SamplePosition(len) - c.SamplePosition(0f);
        return c.SamplePosition(to % len) - c.SamplePosition(from % len) + whole * passes;
    }
}
