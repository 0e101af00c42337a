namespace Holdout.Engine;

/// <summary>A clip as one <see cref="ClipPlayer"/> plays it: its own speed and play head.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip) => Clip = clip;

    /// <summary>The shared clip: events added to it reach every player.</summary>
    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>Seconds at speed 1.</summary>
    public float Length => Clip.Length;

    /// <summary>Multiplies time for this clip only; kept between plays.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip, unwrapped for loops.</summary>
    public float Time { get; set; }

    internal int[] Joints = Array.Empty<int>();
}
