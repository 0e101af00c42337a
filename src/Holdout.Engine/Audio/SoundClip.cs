/*
 * Holds one decoded sound for the mixer; the constructor rejects bad channel counts and rates,
 * which SoundBank.Read logs, dropping only that sound.
 */
namespace Holdout.Engine.Audio;

/// <summary>A sound's PCM data: float samples (-1..1), interleaved when stereo.</summary>
public sealed class SoundClip
{
    public SoundClip(
        string id,
        float[] samples,
        int channels,
        int sampleRate,
        SoundSettings settings
    )
    {
        if (channels is not (1 or 2))
            throw new ArgumentException($"Sound '{id}': {channels} channels; only mono or stereo");
        if (sampleRate <= 0)
            throw new ArgumentException($"Sound '{id}': sample rate {sampleRate}");
        Id = id;
        // Kept by reference, not copied, so later writes to the caller's array change what is
        // heard.
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Settings = settings;
        // Whole frames only: 5 stereo samples give 2 frames, and the mixer never reads the odd
        // last one.
        Frames = samples.Length / channels;
    }

    public string Id { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames { get; }

    public SoundSettings Settings { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Duration => (float)Frames / SampleRate;
}
