namespace Holdout.Engine;

/// <summary>One clip at a threshold of the state's blend parameter.</summary>
public readonly record struct Motion(AnimationClip Clip, float Threshold);

/// <summary>
/// Plays one clip, or blends neighbouring clips by a parameter (idle, walk, run by speed), their play heads
/// kept in step. Speed is <see cref="Speed"/> times the optional speed parameter; the optional cycle
/// offset parameter says where in its cycle (0 to 1) the state starts, so crowds do not step in time.
/// </summary>
public sealed record AnimatorState(
    string Name,
    Motion[] Motions,
    int BlendParameter,
    float Speed,
    int SpeedParameter,
    int CycleOffsetParameter = -1
)
{
    public bool IsEmpty => Motions.Length == 0;
}
