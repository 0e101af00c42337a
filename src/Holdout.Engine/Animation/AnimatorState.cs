namespace Holdout.Engine;

/// <summary>One clip at a threshold of the state's blend parameter.</summary>
public readonly record struct Motion(AnimationClip Clip, float Threshold);

/// <summary>
/// Plays one clip, or blends neighbouring clips by a parameter (idle, walk, run by speed), their play heads
/// kept in step. Speed is <see cref="Speed"/> times the optional speed parameter.
/// </summary>
public sealed record AnimatorState(
    string Name,
    Motion[] Motions,
    int BlendParameter,
    float Speed,
    int SpeedParameter
)
{
    public bool IsEmpty => Motions.Length == 0;
}
