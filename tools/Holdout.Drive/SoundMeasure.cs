using Holdout.ContentBuild.Sounds;

namespace Holdout.Drive;

/// <summary>Where a loop's end meets its start: the step there against the clip's usual steps, and the sound on each side.</summary>
public sealed record Seam(
    float Step,
    float TypicalStep,
    float EnergyDb,
    float CentroidRatio,
    float GapAtSeam,
    float LongestGap
)
{
    /// <summary>The seam's step over the 99.9th percentile of the clip's own sample-to-sample steps.</summary>
    public float Ratio => Step / MathF.Max(TypicalStep, 1e-6f);
}

/// <summary>
/// Levels and a fingerprint of one rendered sound: duration, peak, RMS (overall, and of its loudest 50 ms as
/// played at its own volume), an envelope of <see cref="EnvelopePoints"/> points, energy in octave-wide
/// bands and the spectral centroid. Loops also get their <see cref="Seam"/>.
/// </summary>
public sealed record SoundMeasure(
    string Id,
    string File,
    int Line,
    float Seconds,
    float Peak,
    float Rms,
    float LoudDb,
    float[] Envelope,
    float[] Bands,
    float Centroid,
    float[] Track,
    Seam? Seam
)
{
    public const int EnvelopePoints = 20;

    /// <summary>Stretches whose own centroids make up <see cref="Track"/>, the sound's movement in pitch.</summary>
    public const int TrackPoints = 24;

    /// <summary>Upper edges of the bands in Hz; the last band runs to half the rate.</summary>
    public static readonly float[] BandEdges = [150, 300, 600, 1200, 2400, 4800, 9600];

    private const int FftSize = 1024;

    public float PeakDb => Db(Peak);

    public float RmsDb => Db(Rms);

    public static SoundMeasure Of(SoundRecipe recipe) =>
        Of(
            recipe.Id,
            recipe.File,
            recipe.Line,
            SoundRenderer.Render(recipe),
            SoundRenderer.SampleRate,
            recipe.Settings.Volume,
            recipe.Settings.Loop
        );

    public static SoundMeasure Of(
        string id,
        string file,
        int line,
        float[] s,
        int rate,
        float volume,
        bool loop
    )
    {
        var peak = 0f;
        var sum = 0.0;
        foreach (var x in s)
        {
            peak = MathF.Max(peak, MathF.Abs(x));
            sum += x * x;
        }
        var rms = s.Length > 0 ? (float)Math.Sqrt(sum / s.Length) : 0f;
        var (bands, centroid) = Spectrum(s, 0, s.Length, rate);
        return new SoundMeasure(
            id,
            file,
            line,
            (float)s.Length / rate,
            peak,
            rms,
            Db(LoudestWindow(s, rate / 20) * volume),
            EnvelopeOf(s),
            bands,
            centroid,
            TrackOf(s, rate),
            loop && s.Length > rate / 5 ? SeamOf(s, rate) : null
        );
    }

    /// <summary>
    /// How far apart two sounds are to the ear, roughly: 0 for the same sound, about 0.1 or less for sounds
    /// that only a careful listener tells apart, 0.5 and more for plainly different ones.
    /// </summary>
    public static float Distance(SoundMeasure a, SoundMeasure b)
    {
        var length = MathF.Abs(
            MathF.Log(MathF.Max(a.Seconds, 0.01f) / MathF.Max(b.Seconds, 0.01f))
        );
        var envelope = 0f;
        for (var i = 0; i < EnvelopePoints; i++)
            envelope += MathF.Abs(a.Envelope[i] - b.Envelope[i]);
        var bands = 0f;
        for (var i = 0; i < a.Bands.Length; i++)
            bands += MathF.Abs(a.Bands[i] - b.Bands[i]);
        var centroid = MathF.Abs(MathF.Log2(MathF.Max(a.Centroid, 1f) / MathF.Max(b.Centroid, 1f)));
        return 0.5f * length + envelope / EnvelopePoints + 0.5f * bands + 0.5f * centroid;
    }

    /// <summary>
    /// Mean distance in octaves between two sounds' centroid tracks over the stretches where both sound (the
    /// envelope already tells a silence from a sound), stretch by stretch: near 0 when they move
    /// alike, as a copy does; a tune played in another order, which the fingerprint misses, moves apart here.
    /// </summary>
    public static float TrackDistance(SoundMeasure a, SoundMeasure b)
    {
        var sum = 0f;
        var counted = 0;
        for (var i = 0; i < TrackPoints; i++)
            if (a.Track[i] > 0 && b.Track[i] > 0)
            {
                sum += MathF.Abs(MathF.Log2(a.Track[i] / b.Track[i]));
                counted++;
            }
        return counted > 0 ? sum / counted : 0f;
    }

    public static float Db(float level) => 20f * MathF.Log10(MathF.Max(level, 1e-6f));

    private static float LoudestWindow(float[] s, int window)
    {
        window = Math.Max(1, Math.Min(window, s.Length));
        var sum = 0.0;
        var best = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            sum += s[i] * s[i];
            if (i >= window)
                sum -= s[i - window] * s[i - window];
            if (i >= window - 1)
                best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }

    private static float[] EnvelopeOf(float[] s)
    {
        var env = new float[EnvelopePoints];
        for (var k = 0; k < EnvelopePoints; k++)
        {
            var from = (int)((long)s.Length * k / EnvelopePoints);
            var to = Math.Max(from + 1, (int)((long)s.Length * (k + 1) / EnvelopePoints));
            var sum = 0.0;
            for (var i = from; i < Math.Min(to, s.Length); i++)
                sum += s[i] * s[i];
            env[k] = (float)Math.Sqrt(sum / (to - from));
        }
        var max = env.Max();
        if (max > 0)
            for (var k = 0; k < env.Length; k++)
                env[k] /= max;
        return env;
    }

    /// <summary>Each stretch's centroid; 0 for a stretch 40 dB under the loudest, whose centroid is only noise.</summary>
    private static float[] TrackOf(float[] s, int rate)
    {
        var track = new float[TrackPoints];
        var level = new float[TrackPoints];
        for (var k = 0; k < TrackPoints; k++)
        {
            // Centred on its stretch, but at least two transforms wide, so that noise gives a steady centroid.
            var centre = (int)((long)s.Length * (2 * k + 1) / (2 * TrackPoints));
            var half = Math.Max(s.Length / (2 * TrackPoints), FftSize);
            var from = Math.Max(0, centre - half);
            var to = Math.Min(s.Length, Math.Max(from + 1, centre + half));
            track[k] = Spectrum(s, from, to, rate).Centroid;
            level[k] = RmsOf(s, from, to);
        }
        var loudest = level.Max();
        for (var k = 0; k < TrackPoints; k++)
            if (level[k] < loudest * 0.01f)
                track[k] = 0f;
        return track;
    }

    private static Seam SeamOf(float[] s, int rate)
    {
        var steps = new float[s.Length - 1];
        for (var i = 0; i < steps.Length; i++)
            steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        var typical = steps[(int)(steps.Length * 0.999)];
        var step = MathF.Abs(s[0] - s[^1]);
        var side = Math.Min(rate / 10, s.Length / 4);
        var before = RmsOf(s, s.Length - side, s.Length);
        var after = RmsOf(s, 0, side);
        var (_, cBefore) = Spectrum(s, s.Length - side, s.Length, rate);
        var (_, cAfter) = Spectrum(s, 0, side, rate);
        var (gapAtSeam, longestGap) = Gaps(s, rate);
        return new Seam(
            step,
            typical,
            Db(after) - Db(before),
            MathF.Max(cAfter, 1f) / MathF.Max(cBefore, 1f),
            gapAtSeam,
            longestGap
        );
    }

    /// <summary>
    /// Seconds of silence (10 ms stretches 50 dB under full scale) running across the seam, and the longest
    /// run anywhere else in the loop: a seam's gap much longer than the rest is a hiccup in the beat.
    /// </summary>
    private static (float AtSeam, float Longest) Gaps(float[] s, int rate)
    {
        var window = rate / 100;
        var count = s.Length / window;
        var quiet = new bool[count];
        for (var w = 0; w < count; w++)
            quiet[w] = RmsOf(s, w * window, (w + 1) * window) < 0.00316f;
        if (quiet.All(q => q))
            return (count / 100f, count / 100f);
        var head = 0;
        while (quiet[head])
            head++;
        var tail = 0;
        while (quiet[count - 1 - tail])
            tail++;
        int longest = 0,
            run = 0;
        for (var w = head; w < count - tail; w++)
        {
            run = quiet[w] ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return ((head + tail) / 100f, longest / 100f);
    }

    private static float RmsOf(float[] s, int from, int to)
    {
        var sum = 0.0;
        for (var i = from; i < to; i++)
            sum += s[i] * s[i];
        return to > from ? (float)Math.Sqrt(sum / (to - from)) : 0f;
    }

    /// <summary>Hann-windowed power spectrum averaged over the stretch: shares of energy per band, and the centroid.</summary>
    private static (float[] Bands, float Centroid) Spectrum(float[] s, int from, int to, int rate)
    {
        var power = new double[FftSize / 2];
        var re = new double[FftSize];
        var im = new double[FftSize];
        for (var start = from; start < Math.Max(to - FftSize / 2, from + 1); start += FftSize / 2)
        {
            for (var i = 0; i < FftSize; i++)
            {
                var at = start + i;
                var w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (FftSize - 1));
                re[i] = at < to ? s[at] * w : 0;
                im[i] = 0;
            }
            Fft(re, im);
            for (var k = 0; k < power.Length; k++)
                power[k] += re[k] * re[k] + im[k] * im[k];
        }
        var bands = new float[BandEdges.Length + 1];
        double total = 0,
            weighted = 0;
        for (var k = 1; k < power.Length; k++)
        {
            var hz = (float)k * rate / FftSize;
            var band = 0;
            while (band < BandEdges.Length && hz > BandEdges[band])
                band++;
            bands[band] += (float)power[k];
            total += power[k];
            weighted += power[k] * hz;
        }
        if (total <= 0)
            return (bands, 0f);
        for (var b = 0; b < bands.Length; b++)
            bands[b] /= (float)total;
        return (bands, (float)(weighted / total));
    }

    private static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var len = 2; len <= n; len <<= 1)
        {
            var angle = -2 * Math.PI / len;
            for (var i = 0; i < n; i += len)
            for (var k = 0; k < len / 2; k++)
            {
                double wr = Math.Cos(angle * k),
                    wi = Math.Sin(angle * k);
                int a = i + k,
                    b = i + k + len / 2;
                var xr = re[b] * wr - im[b] * wi;
                var xi = re[b] * wi + im[b] * wr;
                re[b] = re[a] - xr;
                im[b] = im[a] - xi;
                re[a] += xr;
                im[a] += xi;
            }
        }
    }
}
