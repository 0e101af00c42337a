using System.Numerics;

namespace Holdout.Engine;

public sealed partial class Animator
{
    /// <summary>Fills the layer's pose from its state, cross-faded from the state it leaves.</summary>
    private void SampleLayer(AnimatorLayerState layer)
    {
        var cur = layer.Def.States[layer.State];
        var curInfluence = SampleState(cur, layer.Norm, layer.Rot, layer.Pos, layer);
        layer.RootDelta = StateRootDelta(cur, layer.FromNorm, layer.Norm);
        if (layer.Prev < 0)
        {
            layer.Influence = curInfluence;
            return;
        }
        var prev = layer.Def.States[layer.Prev];
        var prevInfluence = SampleState(prev, layer.PrevNorm, layer.PrevRot, layer.PrevPos, layer);
        var f = layer.FadeFraction;
        var total = prevInfluence * (1f - f) + curInfluence * f;
        layer.Influence = total;
        if (total <= 0f)
            return;
        // Weighted mean of the two poses: an empty state adds no pose, only fades the layer in or out.
        var toCurrent = curInfluence * f / total;
        var mask = layer.Mask;
        for (var j = 0; j < layer.Rot.Length; j++)
        {
            if (!mask[j])
                continue;
            layer.Rot[j] = Quaternion.Slerp(layer.PrevRot[j], layer.Rot[j], toCurrent);
            layer.Pos[j] = Vector3.Lerp(layer.PrevPos[j], layer.Pos[j], toCurrent);
        }
        layer.RootDelta *= toCurrent;
    }

    /// <summary>
    /// Samples a state into the buffers; returns 1, or 0 for a state without motion. Only the joints of the
    /// layer's mask are worked out: laying the layer over reads no other, and the blends are per joint.
    /// </summary>
    private float SampleState(
        AnimatorState s,
        float norm,
        Quaternion[] rot,
        Vector3[] pos,
        AnimatorLayerState scratch
    )
    {
        Array.Fill(rot, Quaternion.Identity);
        Array.Fill(pos, Vector3.Zero);
        if (s.IsEmpty)
            return 0f;
        var (a, b, f) = Pick(s);
        var mask = scratch.Mask;
        SampleClip(a.Clip, norm, rot, pos, mask);
        if (f <= 0f || a.Clip == b.Clip)
            return 1f;
        var tr = scratch.TmpRot;
        var tp = scratch.TmpPos;
        Array.Fill(tr, Quaternion.Identity);
        Array.Fill(tp, Vector3.Zero);
        SampleClip(b.Clip, norm, tr, tp, mask);
        for (var j = 0; j < rot.Length; j++)
        {
            if (!mask[j])
                continue;
            rot[j] = Quaternion.Slerp(rot[j], tr[j], f);
            pos[j] = Vector3.Lerp(pos[j], tp[j], f);
        }
        return 1f;
    }

    private void SampleClip(
        AnimationClip clip,
        float norm,
        Quaternion[] rot,
        Vector3[] pos,
        bool[] mask
    )
    {
        var time = ClipTime(clip, norm);
        var map = _curveJoints[clip];
        var curves = clip.CurveArray;
        for (var i = 0; i < map.Length; i++)
        {
            var j = map[i];
            if (!mask[j])
                continue;
            var c = curves[i];
            if (c.HasRotation)
                rot[j] = c.SampleRotation(time);
            if (c.HasPosition)
                pos[j] = c.SamplePosition(time);
        }
    }

    /// <summary>Seconds into the clip: wrapped for a loop, held at the end otherwise.</summary>
    private static float ClipTime(AnimationClip clip, float norm) =>
        clip.Loop ? (norm - MathF.Floor(norm)) * clip.Length : MathF.Min(norm, 1f) * clip.Length;

    private Motion Dominant(AnimatorState s)
    {
        var (a, b, f) = Pick(s);
        return f > 0.5f ? b : a;
    }

    private void Write()
    {
        for (var j = 0; j < _joints.Length; j++)
        {
            var t = _joints[j];
            // A severed limb taken off its parent is no longer the figure's to move.
            if (t is null || t.IsDestroyed || t.Parent != _jointParents[j])
                continue;
            t.SetLocalPose(
                _restPos[j] + _outPos[j],
                Quaternion.Concatenate(_outRot[j], _restRot[j])
            );
        }
    }

    /// <summary>Events of the clip each weighted layer's current state plays (the leading one of a blend).</summary>
    private void FireEvents()
    {
        var target = EventTarget.Alive() ? EventTarget! : Owner;
        if (_events?.Owner != target)
            _events = new ClipEventTargets(target);
        foreach (var layer in _layers)
        {
            var s = layer.Def.States[layer.State];
            var fresh = layer.Fresh;
            layer.Fresh = false;
            if (s.IsEmpty || layer.Weight <= 0f)
                continue;
            var clip = Dominant(s).Clip;
            _events!.FireSpan(clip, layer.FromNorm * clip.Length, layer.Norm * clip.Length, fresh);
        }
    }
}
