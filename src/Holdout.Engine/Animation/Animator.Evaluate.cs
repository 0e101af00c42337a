using System.Numerics;

namespace Holdout.Engine;

public sealed partial class Animator
{
    /// <summary>One frame: transitions, play heads, layer poses, joint writes, root motion, then events.</summary>
    private void Evaluate(float dt)
    {
        for (var j = 0; j < _outRot.Length; j++)
        {
            _outRot[j] = Quaternion.Identity;
            _outPos[j] = Vector3.Zero;
        }
        var rootDelta = Vector3.Zero;
        foreach (var layer in _layers)
        {
            TakeTransition(layer);
            Advance(layer, dt);
            if (layer.Weight <= 0f)
                continue; // a switched-off layer keeps time but costs no sampling
            SampleLayer(layer);
            var w = layer.Weight * layer.Influence;
            if (w <= 0f)
                continue;
            LayOver(layer, w);
            if (_rootJoint >= 0 && layer.Mask[_rootJoint])
                rootDelta = Vector3.Lerp(rootDelta, layer.RootDelta, w);
        }
        UseUpTriggers();
        if (ApplyRootMotion && _rootJoint >= 0)
            MoveByRoot(rootDelta);
        Write();
        FireEvents();
    }

    /// <summary>
    /// Blends a layer's pose over what the layers under it made; at full weight it replaces it outright,
    /// where a blend would only round it.
    /// </summary>
    private void LayOver(AnimatorLayerState layer, float w)
    {
        var full = w >= 1f;
        for (var j = 0; j < _outRot.Length; j++)
        {
            if (!layer.Mask[j])
                continue;
            _outRot[j] = full ? layer.Rot[j] : Quaternion.Slerp(_outRot[j], layer.Rot[j], w);
            _outPos[j] = full ? layer.Pos[j] : Vector3.Lerp(_outPos[j], layer.Pos[j], w);
        }
    }

    /// <summary>
    /// Takes the first transition whose conditions hold. A crowd's layers mostly stay put: a state that
    /// found no way out is not looked at again until a parameter changes, unless a way out waits on its
    /// play head.
    /// </summary>
    private void TakeTransition(AnimatorLayerState layer)
    {
        if (layer.State == layer.SettledState && layer.SettledAt == _parameterChanges)
            return;
        layer.SettledState = -1;
        foreach (var t in layer.Def.Transitions)
        {
            if (t.From >= 0 ? t.From != layer.State : t.To == layer.State)
                continue;
            if (t.HasExitTime && (t.From < 0 || layer.Norm < t.ExitTime))
                continue;
            if (!AllHold(t.Conditions))
                continue;
            foreach (var c in t.Conditions)
                if (_controller!.Parameters[c.Parameter].Kind == ParameterKind.Trigger)
                    _used[c.Parameter] = true;
            layer.Start(t.To, t.Fade);
            if (layer.Def.States[t.To].CycleOffsetParameter is var o and >= 0)
                layer.Norm = Math.Clamp(_values[o], 0f, 1f);
            return;
        }
        if (!layer.Def.LeavesOnTime[layer.State])
        {
            layer.SettledState = layer.State;
            layer.SettledAt = _parameterChanges;
        }
    }

    private bool AllHold(AnimatorCondition[] conditions)
    {
        foreach (var c in conditions)
            if (!Holds(c))
                return false;
        return true;
    }

    /// <summary>
    /// Triggers a transition took are cleared once every layer has looked, so layers that answer the same
    /// trigger (each gun class has its own reload) all hear it in the same frame.
    /// </summary>
    private void UseUpTriggers()
    {
        for (var i = 0; i < _used.Length; i++)
            if (_used[i])
            {
                _used[i] = false;
                Put(i, 0f);
            }
    }

    private void Advance(AnimatorLayerState layer, float dt)
    {
        var state = layer.Def.States[layer.State];
        layer.FromNorm = layer.Norm;
        layer.Norm += dt * StateRate(state);
        if (layer.Prev < 0)
            return;
        layer.PrevNorm += dt * StateRate(layer.Def.States[layer.Prev]);
        layer.FadeElapsed += dt;
        if (layer.FadeElapsed >= layer.Fade)
            layer.Prev = -1;
    }

    /// <summary>Clip lengths per second: the state's speed over its (blended) clip length.</summary>
    private float StateRate(AnimatorState s)
    {
        if (s.IsEmpty)
            return 0f;
        var speed = s.Speed * (s.SpeedParameter >= 0 ? _values[s.SpeedParameter] : 1f);
        var (a, b, f) = Pick(s);
        var length = a.Clip.Length + (b.Clip.Length - a.Clip.Length) * f;
        return speed / length;
    }

    /// <summary>The two clips of a state that the blend parameter falls between, and the fraction to the second.</summary>
    private (Motion A, Motion B, float F) Pick(AnimatorState s)
    {
        var m = s.Motions;
        if (m.Length == 1 || s.BlendParameter < 0)
            return (m[0], m[0], 0f);
        var v = _values[s.BlendParameter];
        if (v <= m[0].Threshold)
            return (m[0], m[0], 0f);
        for (var i = 0; i < m.Length - 1; i++)
            if (v <= m[i + 1].Threshold)
                return (
                    m[i],
                    m[i + 1],
                    (v - m[i].Threshold) / (m[i + 1].Threshold - m[i].Threshold)
                );
        return (m[^1], m[^1], 0f);
    }
}
