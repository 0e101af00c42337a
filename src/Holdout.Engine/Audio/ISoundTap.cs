namespace Holdout.Engine.Audio;

/// <summary>
/// Listens in on the mixer without changing what it plays, for measuring a mix: each voice's own frames, the
/// bus's sum before the limiter and the frames that leave it. Spans are interleaved stereo, valid during the call.
/// </summary>
public interface ISoundTap
{
    /// <summary>One voice's frames of a block, at the gains it was mixed with.</summary>
    void Voice(string id, ReadOnlySpan<float> stereo);

    /// <summary>The sum of every voice, before the limiter.</summary>
    void Summed(ReadOnlySpan<float> stereo);

    /// <summary>The same frames after the limiter, as the speaker gets them.</summary>
    void Limited(ReadOnlySpan<float> stereo);
}
