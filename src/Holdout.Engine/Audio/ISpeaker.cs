namespace Holdout.Engine.Audio;

/// <summary>
/// A sound output handed in by the host. The mixer pushes interleaved stereo float frames
/// (left, right; -1..1) at <see cref="SampleRate"/>.
/// </summary>
public interface ISpeaker : IDisposable
{
    /// <summary>Frames per second the device plays.</summary>
    int SampleRate { get; }

    /// <summary>
    /// Frames the device can take now. A negative value means the device keeps no pace of its own:
    /// the mixer then renders as many frames as the host's clock has advanced.
    /// </summary>
    int FramesWanted { get; }

    /// <summary>Takes interleaved stereo frames; the span is only valid during the call.</summary>
    void Write(ReadOnlySpan<float> stereo);
}
