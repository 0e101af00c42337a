using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.Audio;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// <c>--sound</c>: listens in on the game's mixer and prints, for every ten seconds of sound, the bus's RMS and
/// peak before and after the limiter, how much of the time the sum stood over the limiter's ceiling, and the
/// sounds with the largest shares (each one's own RMS over the stretch), so a mix can be weighed in play. A stretch is marked "fight" when a hero was on the field in it.
/// A share over ten seconds hides a click, so each line ends with every sound's loudest <see cref="LoudSeconds"/>
/// as mixed: what the ear compares with the music's RMS.
/// </summary>
public sealed class SoundMeter(int sampleRate, TextWriter output) : ISoundTap
{
    public const float StretchSeconds = 10f;

    /// <summary>The window of a sound's loudest stretch, as the lint measures a recipe's.</summary>
    public const float LoudSeconds = 0.05f;

    /// <summary>How many of the largest shares a line names.</summary>
    private const int Shares = 5;

    private readonly Dictionary<string, double> squares = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Loudness> loudness = new(StringComparer.Ordinal);
    private readonly int stretchFrames = (int)(StretchSeconds * sampleRate);
    private readonly int loudFrames = Math.Max(1, (int)(LoudSeconds * sampleRate));
    private long framesBefore;
    private int frames;
    private int framesOver;
    private double summedSquares,
        limitedSquares;
    private float summedPeak,
        limitedPeak;
    private bool fight;

    /// <summary>Puts a meter on the boot's mixer, printing to standard output.</summary>
    public static SoundMeter? Attach(Holdout.Desktop.GameBoot boot)
    {
        if (boot.Sound is not { } sound)
            return null;
        var meter = new SoundMeter(sound.SampleRate, Console.Out);
        sound.Tap = meter;
        return meter;
    }

    public void Voice(string id, ReadOnlySpan<float> stereo)
    {
        var sum = SquareSum(stereo);
        squares[id] = squares.GetValueOrDefault(id) + sum;
        if (!loudness.TryGetValue(id, out var loud))
            loudness[id] = loud = new Loudness();
        loud.Pending += sum;
    }

    public void Summed(ReadOnlySpan<float> stereo)
    {
        summedSquares += SquareSum(stereo);
        summedPeak = MathF.Max(summedPeak, Peak(stereo));
        for (var i = 0; i + 1 < stereo.Length; i += 2)
            if (MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1])) > SoundSystem.LimitLevel)
                framesOver++;
    }

    public void Limited(ReadOnlySpan<float> stereo)
    {
        limitedSquares += SquareSum(stereo);
        limitedPeak = MathF.Max(limitedPeak, Peak(stereo));
        fight |= PlayerManager.Instance?.GetCurPlayer() is { } hero && hero.Owner.Alive();
        frames += stereo.Length / 2;
        foreach (var loud in loudness.Values)
            loud.Add(stereo.Length / 2, loudFrames);
        if (frames >= stretchFrames)
            Print();
    }

    /// <summary>Prints the stretch so far, when there is a second of it.</summary>
    public void Flush()
    {
        if (frames >= sampleRate)
            Print();
    }

    private void Print()
    {
        var c = CultureInfo.InvariantCulture;
        var samples = frames * 2.0;
        var from = framesBefore / (double)sampleRate;
        var to = (framesBefore + frames) / (double)sampleRate;
        var top = squares
            .OrderByDescending(s => s.Value)
            .Take(Shares)
            .Select(s => string.Format(c, "{0} {1:0.00}", s.Key, Math.Sqrt(s.Value / samples)));
        var loudest = loudness
            .Where(l => l.Value.Best > 0)
            .OrderByDescending(l => l.Value.Best)
            .Select(l => string.Format(c, "{0} {1:0.00}", l.Key, Math.Sqrt(l.Value.Best)));
        output.WriteLine(
            string.Format(
                c,
                "sound {0,4:0}-{1,4:0} s {2,-7} summed rms {3:0.00} peak {4:0.00} over {5,4:0.0}% | limited rms {6:0.00} peak {7:0.00} | {8} | loudest {9:0} ms: {10}",
                from,
                to,
                fight ? "fight" : "screens",
                Math.Sqrt(summedSquares / samples),
                summedPeak,
                100.0 * framesOver / frames,
                Math.Sqrt(limitedSquares / samples),
                limitedPeak,
                string.Join(", ", top),
                LoudSeconds * 1000,
                string.Join(", ", loudest)
            )
        );
        framesBefore += frames;
        frames = framesOver = 0;
        summedSquares = limitedSquares = 0;
        summedPeak = limitedPeak = 0;
        fight = false;
        squares.Clear();
        foreach (var loud in loudness.Values)
            loud.Best = 0;
    }

    /// <summary>One sound's squares over its last window of frames, block by block, and the loudest mean square of the stretch.</summary>
    private sealed class Loudness
    {
        private readonly Queue<(double Squares, int Frames)> window = new();
        private double windowSquares;
        private int windowFrames;

        /// <summary>Squares of this sound's voices in the block being mixed.</summary>
        public double Pending;

        /// <summary>The largest mean square per stereo sample over a full window.</summary>
        public double Best;

        public void Add(int blockFrames, int span)
        {
            if (Pending == 0 && windowSquares == 0)
            {
                window.Clear();
                windowFrames = 0;
                return;
            }
            window.Enqueue((Pending, blockFrames));
            windowSquares += Pending;
            windowFrames += blockFrames;
            Pending = 0;
            while (window.Count > 1 && windowFrames - window.Peek().Frames >= span)
            {
                var (squares, frames) = window.Dequeue();
                windowSquares = Math.Max(0, windowSquares - squares);
                windowFrames -= frames;
            }
            if (windowSquares < 1e-12)
                windowSquares = 0;
            // a sound shorter than the window is weighed over the whole window: the ear sums a click over about that long
            Best = Math.Max(Best, windowSquares / (2.0 * Math.Max(windowFrames, span)));
        }
    }

    private static double SquareSum(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s)
            sum += x * x;
        return sum;
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var x in s)
            peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }
}
