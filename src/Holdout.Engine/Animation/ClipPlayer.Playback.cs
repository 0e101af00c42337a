/*
 * Advances the playing clip each frame, poses its joints, fires the events it crossed and reports
 * completion. Animate drives this; Pose writes the sampled keys on top of each joint's rest pose,
 * using the indices JointsOf supplies. Joints and rest poses sit in one list shared by the
 * player's clips, and AddClip drops that list so the next pose binds again.
 */
using System.Numerics;

namespace Holdout.Engine;

public sealed partial class ClipPlayer
{
    private List<(Transform? Joint, Quaternion Rot, Vector3 Pos)>? _bindings;
    private readonly Dictionary<string, int> _jointIndex = new(StringComparer.Ordinal);
    private ClipEventTargets? _events;

    void IAnimated.Animate(float scaledSeconds, float realSeconds)
    {
        if (_playing is not { } state || !IsActiveAndEnabled)
            return;
        var clip = state.Clip;
        var from = state.Time;
        state.Time += scaledSeconds * state.Speed;
        // Only this sampling time is wrapped: with length 2, a state time of 5 samples at 1. The
        // state's own time keeps growing, so FireSpan can tell passes apart.
        var time = clip.Loop
            ? state.Time - MathF.Floor(state.Time / clip.Length) * clip.Length
            : Math.Clamp(state.Time, 0f, clip.Length);
        Pose(state, time);
        // Cleared before events fire, so that an event method calling Play can set it again for
        // the next frame.
        var fresh = _fresh;
        _fresh = false;
        var finished = !clip.Loop && state.Time >= clip.Length;
        // Playback ends before the events fire. If an event method starts a clip, _playing is set
        // again and Completed is not raised.
        if (finished)
            _playing = null;
        (_events ??= new ClipEventTargets(Owner)).FireSpan(clip, from, state.Time, fresh);
        if (finished && _playing is null)
            RaiseCompleted(state);
    }

    private void RaiseCompleted(ClipState state)
    {
        // An exception is logged and does not reach the animation update, but subscribers after
        // the one that threw are not called for this completion.
        try
        {
            Completed?.Invoke(this, state);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"clip '{state.Name}' completion on '{Owner.Name}'");
        }
    }

    private void Pose(ClipState state, float time)
    {
        var joints = JointsOf(state);
        var curves = state.Clip.Curves;
        for (var i = 0; i < joints.Length; i++)
        {
            var (t, rot, pos) = _bindings![joints[i]];
            if (t is null || t.IsDestroyed)
                continue;
            var c = curves[i];
            // Concatenate applies its first argument first, so the key's rotation acts within the
            // rest rotation.
            if (c.HasRotation)
                t.LocalRotation = Quaternion.Concatenate(c.SampleRotation(time), rot);
            if (c.HasPosition)
                t.LocalPosition = pos + c.SamplePosition(time);
        }
    }

    /// <summary>Binds a clip's joints on its first play; each joint's rest pose is taken when first bound.</summary>
    private int[] JointsOf(ClipState state)
    {
        if (_bindings is null)
        {
            _bindings = new();
            _jointIndex.Clear();
            // Stored joint indices point into the discarded list, so each state must look its
            // joints up again.
            foreach (var s in _states.Values)
                s.Joints = Array.Empty<int>();
        }
        if (state.Joints.Length == state.Clip.Curves.Count)
            return state.Joints;
        var map = new int[state.Clip.Curves.Count];
        for (var i = 0; i < map.Length; i++)
        {
            var name = state.Clip.Curves[i].Joint;
            // A joint already bound by another clip keeps its first rest pose; reading it again
            // would take an animated pose for rest.
            if (!_jointIndex.TryGetValue(name, out var j))
            {
                var t = name == "." ? Transform : Transform.FindDeep(name);
                j = _bindings.Count;
                // A joint that is not found still gets an entry, with a null transform that Pose
                // skips, so indices stay aligned with the curves.
                _bindings.Add(
                    (t, t?.LocalRotation ?? Quaternion.Identity, t?.LocalPosition ?? Vector3.Zero)
                );
                _jointIndex[name] = j;
            }
            map[i] = j;
        }
        return state.Joints = map;
    }
}
