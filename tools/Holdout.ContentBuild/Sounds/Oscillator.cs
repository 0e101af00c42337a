namespace Holdout.ContentBuild.Sounds;

/// <summary>Renders one layer: its wave, pitch sweep and envelope, added into a buffer.</summary>
internal static class Oscillator
{
    /// <param name="scale">Frequency factor of the note played (1 for a sound or a drum hit).</param>
    /// <param name="gate">Seconds held before the release.</param>
    public static void Add(
        Layer layer,
        float[] into,
        int offset,
        int rate,
        float scale,
        float gate,
        ref uint noise
    )
    {
        var env = layer.Envelope;
        var frames = (int)((gate + env.Release + EffectChain.Tail(layer.Effects)) * rate);
        var sweep = new Sweep(layer.Frequency * scale, layer.SweepTo * scale);
        var sweepTime = layer.SweepTime > 0 ? layer.SweepTime : gate + env.Release;
        var buffer = new float[frames];
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / rate;
            buffer[i] = Sample(layer, phase, ref noise) * Level(env, t, gate) * layer.Gain;
            phase += sweep.At(Math.Min(1f, t / sweepTime)) / rate;
            phase -= Math.Floor(phase);
        }
        EffectChain.Apply(layer.Effects, buffer, rate);
        var end = Math.Min(frames, into.Length - offset);
        for (var i = 0; i < end; i++)
            into[offset + i] += buffer[i];
    }

    private static float Sample(Layer layer, double phase, ref uint noise) =>
        layer.Wave switch
        {
            Wave.Sine => MathF.Sin((float)(phase * 2 * Math.PI)),
            Wave.Square => phase < layer.Duty ? 1f : -1f,
            Wave.Saw => (float)(2 * phase - 1),
            _ => NextNoise(ref noise),
        };

    /// <summary>White noise from a xorshift generator, so that a build repeats exactly.</summary>
    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>Envelope level at <paramref name="t"/> seconds, released at <paramref name="gate"/>.</summary>
    public static float Level(Envelope e, float t, float gate)
    {
        if (t >= gate)
        {
            var held = Held(e, gate);
            return e.Release <= 0 ? 0f : held * Math.Max(0f, 1f - (t - gate) / e.Release);
        }
        return Held(e, t);
    }

    private static float Held(Envelope e, float t)
    {
        if (t < e.Attack)
            return t / e.Attack;
        if (t < e.Attack + e.Decay)
            return 1f - (1f - e.Sustain) * (t - e.Attack) / e.Decay;
        return e.Sustain;
    }
}
