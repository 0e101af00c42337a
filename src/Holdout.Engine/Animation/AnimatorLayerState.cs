using System.Numerics;

namespace Holdout.Engine;

/// <summary>One layer's play heads and pose buffers inside an animator; allocated once when it binds.</summary>
internal sealed class AnimatorLayerState
{
    public AnimatorLayerState(AnimatorLayer def, int joints)
    {
        Def = def;
        Weight = def.Weight;
        State = def.DefaultState;
        Fresh = true;
        Rot = new Quaternion[joints];
        Pos = new Vector3[joints];
        PrevRot = new Quaternion[joints];
        PrevPos = new Vector3[joints];
        TmpRot = new Quaternion[joints];
        TmpPos = new Vector3[joints];
    }

    public readonly AnimatorLayer Def;
    public float Weight;

    /// <summary>The state playing (the target while a cross-fade runs).</summary>
    public int State;

    /// <summary>Play head in clip lengths: 0 at the start, 1 at the end of the first pass.</summary>
    public float Norm;

    /// <summary>The play head before this frame's advance, for events and root motion.</summary>
    public float FromNorm;

    /// <summary>Set when a state starts, so events at its time 0 fire.</summary>
    public bool Fresh;

    /// <summary>The state being faded out, or -1.</summary>
    public int Prev = -1;
    public float PrevNorm;
    public float Fade;
    public float FadeElapsed;

    /// <summary>
    /// The state that last found no transition to take, and the animator's count of parameter changes then;
    /// -1 when it must look again.
    /// </summary>
    public int SettledState = -1;
    public int SettledAt;

    public bool[] Mask = Array.Empty<bool>();

    public readonly Quaternion[] Rot;
    public readonly Vector3[] Pos;
    public readonly Quaternion[] PrevRot;
    public readonly Vector3[] PrevPos;
    public readonly Quaternion[] TmpRot;
    public readonly Vector3[] TmpPos;

    /// <summary>How much this layer's pose counts this frame, before its weight: 0 for an empty state.</summary>
    public float Influence;

    /// <summary>Movement of the Root joint this frame, in its parent's space.</summary>
    public Vector3 RootDelta;

    public float FadeFraction =>
        Prev < 0 || Fade <= 0f ? 1f : Math.Clamp(FadeElapsed / Fade, 0f, 1f);

    public void Start(int state, float fade)
    {
        if (fade > 0f && State >= 0)
        {
            Prev = State;
            PrevNorm = Norm;
            Fade = fade;
            FadeElapsed = 0f;
        }
        else
            Prev = -1;
        State = state;
        Norm = 0f;
        Fresh = true;
    }
}
