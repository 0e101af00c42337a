using System.Numerics;

namespace Holdout.Engine.Audio;

/// <summary>One playing sound. Voices are made once with the system and reused; a generation tells handles apart.</summary>
internal sealed class Voice
{
    public int Generation;
    public bool Active;

    /// <summary>Fading out after a stop: no longer counts as playing, still sounds for a few milliseconds.</summary>
    public bool Stopping;
    public bool IsMusic;
    public long StartOrder;

    public SoundClip Clip = null!;
    public SoundCategory Category = null!;

    /// <summary>Read position in clip frames.</summary>
    public double Position;
    public float Pitch = 1f;
    public float Volume = 1f;

    public bool Spatial;
    public Vector3 Point;
    public Func<Vector3>? Follow;

    /// <summary>Or the position read from <see cref="FollowState"/>, so that a caller needs no closure per sound.</summary>
    public PositionReader? FollowWith;
    public object? FollowState;

    public bool Follows => Follow is not null || FollowWith is not null;

    public void Unfollow()
    {
        Follow = null;
        FollowWith = null;
        FollowState = null;
    }

    /// <summary>Fade gain 0..1 moving towards <see cref="FadeTarget"/> by <see cref="FadeRate"/> per second.</summary>
    public float Fade = 1f;
    public float FadeTarget = 1f;
    public float FadeRate;

    /// <summary>Channel gains from the listener's point of view, refreshed each frame.</summary>
    public float SpatialLeft = 1f;
    public float SpatialRight = 1f;

    /// <summary>Gains applied at the end of the last block; the next block ramps from them.</summary>
    public float GainLeft;
    public float GainRight;

    public bool IsPlaying => Active && !Stopping;

    public float Loudness => MathF.Max(GainLeft, GainRight);

    public void Reset(SoundClip clip, SoundCategory category, long order)
    {
        Generation++;
        Active = true;
        Stopping = IsMusic = false;
        StartOrder = order;
        Clip = clip;
        Category = category;
        Position = 0;
        Pitch = Volume = 1f;
        Spatial = false;
        Point = default;
        Unfollow();
        Fade = FadeTarget = 1f;
        FadeRate = 0f;
        SpatialLeft = SpatialRight = 1f;
    }

    public void Free()
    {
        Active = false;
        Unfollow();
        Generation++;
    }
}
