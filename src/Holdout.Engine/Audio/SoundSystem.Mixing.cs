namespace Holdout.Engine.Audio;

public sealed partial class SoundSystem
{
    /// <summary>
    /// The bus's ceiling: the sum of all voices never goes above it. Up to it the mix passes untouched, so a lone
    /// sound (rendered 1 dB below full scale) is never changed; above it a limiter takes the whole mix down.
    /// </summary>
    public const float LimitLevel = 0.9f;

    /// <summary>Seconds the limiter takes to let the level back up by 1/e after a loud peak.</summary>
    private const float LimitReleaseSeconds = 0.15f;

    /// <summary>The limiter's follower of the mix's peak, which jumps up at once and falls back slowly.</summary>
    private float limitEnvelope;

    /// <summary>A voice's own frames while a <see cref="Tap"/> listens.</summary>
    private readonly float[] tapScratch = new float[BlockFrames * 2];

    /// <summary>Listens in on each mix; null (the usual case) costs one check a voice a block.</summary>
    public ISoundTap? Tap { get; set; }

    /// <summary>
    /// Renders interleaved stereo frames into <paramref name="stereo"/> (overwritten), advancing every voice.
    /// Pull-style hosts call this from their callback's thread instead of <see cref="Update"/>, but then must
    /// not play or stop sounds meanwhile.
    /// </summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        var rate = speaker.SampleRate;
        for (var at = 0; at < stereo.Length / 2; at += BlockFrames)
        {
            var n = Math.Min(BlockFrames, stereo.Length / 2 - at);
            var block = stereo.Slice(at * 2, n * 2);
            foreach (var v in voices)
                if (v.Active)
                    MixVoice(v, block, n, rate);
        }
        Tap?.Summed(stereo);
        Limit(stereo, rate);
        Tap?.Limited(stereo);
    }

    /// <summary>
    /// A peak limiter over the summed stereo frames, both ears taken down alike so the image does not shift:
    /// the follower rises with any peak at once, so no frame ever leaves the ceiling, and falls back over
    /// <see cref="LimitReleaseSeconds"/>, slow enough that the gain does not ripple with the waveform.
    /// </summary>
    private void Limit(Span<float> stereo, int rate)
    {
        var fall = MathF.Exp(-1f / (LimitReleaseSeconds * rate));
        var env = limitEnvelope;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            // never below this frame's own peak, or a frame just under a falling follower would pass the ceiling
            env = MathF.Max(peak, env * fall);
            if (env <= LimitLevel)
                continue;
            var gain = LimitLevel / env;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
        limitEnvelope = env;
    }

    private void MixVoice(Voice v, Span<float> block, int frames, int rate)
    {
        AdvanceFade(v, (float)frames / rate);
        var (left, right) = TargetGains(v);
        var stepLeft = (left - v.GainLeft) / frames;
        var stepRight = (right - v.GainRight) / frames;
        var ended = Tap is { } tap
            ? RenderTapped(tap, v, block, frames, rate, stepLeft, stepRight)
            : Render(v, block, frames, rate, stepLeft, stepRight);
        v.GainLeft = left;
        v.GainRight = right;
        if (ended || (v.Stopping && v.Fade <= 0f))
            v.Free();
    }

    /// <summary>Renders the voice alone, shows it to the tap, then adds it: the sum is the same as untapped.</summary>
    private bool RenderTapped(
        ISoundTap tap,
        Voice v,
        Span<float> block,
        int frames,
        int rate,
        float dl,
        float dr
    )
    {
        var own = tapScratch.AsSpan(0, frames * 2);
        own.Clear();
        var ended = Render(v, own, frames, rate, dl, dr);
        tap.Voice(v.Clip.Id, own);
        for (var i = 0; i < own.Length; i++)
            block[i] += own[i];
        return ended;
    }

    private static void AdvanceFade(Voice v, float seconds)
    {
        var delta = v.FadeRate * seconds;
        v.Fade =
            v.Fade < v.FadeTarget
                ? MathF.Min(v.FadeTarget, v.Fade + delta)
                : MathF.Max(v.FadeTarget, v.Fade - delta);
    }

    private (float Left, float Right) TargetGains(Voice v)
    {
        var g = GlobalVolume * v.Category.Volume * v.Clip.Settings.Volume * v.Volume * v.Fade;
        return (g * v.SpatialLeft, g * v.SpatialRight);
    }

    /// <summary>
    /// Adds the voice's next <paramref name="frames"/> to the stereo block, reading its clip at its pitch with
    /// linear interpolation. A mono clip reads one sample a frame for both ears; a stereo one is interleaved
    /// left then right.
    /// </summary>
    /// <returns>True when a clip that does not loop has played to its end.</returns>
    private static bool Render(Voice v, Span<float> block, int frames, int rate, float dl, float dr)
    {
        var s = v.Clip.Samples;
        var length = v.Clip.Frames;
        var loop = v.Clip.Settings.Loop;
        var stride = v.Clip.Channels == 1 ? 1 : 2;
        var right = stride - 1;
        var step = (double)v.Clip.SampleRate / rate * v.Pitch;
        var pos = v.Position;
        float gl = v.GainLeft,
            gr = v.GainRight;
        for (var i = 0; i < frames; i++)
        {
            if (pos >= length && !Wrap(ref pos, length, loop))
                return true;
            var i0 = (int)pos;
            var t = (float)(pos - i0);
            var n0 =
                i0 + 1 < length ? i0 + 1
                : loop ? 0
                : -1;
            float l = s[i0 * stride],
                r = s[i0 * stride + right];
            float nl = n0 < 0 ? 0f : s[n0 * stride],
                nr = n0 < 0 ? 0f : s[n0 * stride + right];
            block[i * 2] += (l + (nl - l) * t) * gl;
            block[i * 2 + 1] += (r + (nr - r) * t) * gr;
            gl += dl;
            gr += dr;
            pos += step;
        }
        v.Position = pos;
        return false;
    }

    /// <summary>Brings a looping position back into the clip; false when the clip has ended.</summary>
    private static bool Wrap(ref double pos, int length, bool loop)
    {
        if (!loop || length == 0)
            return false;
        pos %= length;
        return true;
    }
}
