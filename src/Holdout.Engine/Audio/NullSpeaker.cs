namespace Holdout.Engine.Audio;

/// <summary>The speaker used when there is no sound device: the game runs silent, voices still advance.</summary>
public sealed class NullSpeaker(int sampleRate = 44100) : ISpeaker
{
    public int SampleRate { get; } = sampleRate;

    public int FramesWanted => -1;

    public void Write(ReadOnlySpan<float> stereo) { }

    public void Dispose() { }
}
