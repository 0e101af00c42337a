using System.Globalization;
using Holdout.ContentBuild.Sounds;
using Holdout.Engine.Audio;

namespace Holdout.Drive;

/// <summary>
/// A battle's loudest two seconds, all at the listener: a crowd clawing and groaning, a full magazine and
/// two blasts, mixed by the game's own mixer. Prints the plain sum's peak and how much of it passes full scale
/// beside the mixer's peak, so the limiter's work can be read.
/// </summary>
public static class SoundCrowd
{
    private const float Seconds = 2f;

    /// <summary>Each sound, how many times, and the seconds between two.</summary>
    private static readonly (string Id, int Times, float Every)[] Plan =
    [
        ("sfx_zombie_alert", 8, 0.2f),
        ("sfx_zombie_damage", 10, 0.15f),
        ("sfx_slobber_punch", 8, 0.2f),
        ("sfx_Zo_Rage_attack", 4, 0.4f),
        ("sfx_rifle", 20, 0.09f),
        ("Explosion", 2, 0.6f),
    ];

    public static void Print(IReadOnlyList<SoundRecipe> recipes, TextWriter o)
    {
        var rate = SoundRenderer.SampleRate;
        var bank = new SoundBank();
        foreach (var r in recipes.Where(r => Plan.Any(p => p.Id == r.Id)))
            bank.Add(new SoundClip(r.Id, SoundRenderer.Render(r), 1, rate, r.Settings));
        var frames = (int)(Seconds * rate);
        var sum = new float[frames];
        var starts = Plan.SelectMany(p =>
                Enumerable.Range(0, p.Times).Select(i => (p.Id, At: (int)(i * p.Every * rate)))
            )
            .Where(s => bank.Contains(s.Id))
            .OrderBy(s => s.At)
            .ToList();
        foreach (var (id, at) in starts)
        {
            bank.TryGet(id, out var clip);
            for (var i = 0; i < clip.Frames && at + i < frames; i++)
                sum[at + i] += clip.Samples[i] * clip.Settings.Volume;
        }
        var mixer = new SoundSystem(bank, new NullSpeaker(rate));
        var mixed = new float[frames * 2];
        var done = 0;
        foreach (var (id, at) in starts)
        {
            if (at > done)
                mixer.Mix(mixed.AsSpan(done * 2, (at - done) * 2));
            done = Math.Max(done, at);
            mixer.Play2D(id);
        }
        mixer.Mix(mixed.AsSpan(done * 2));
        var c = CultureInfo.InvariantCulture;
        o.WriteLine(
            string.Format(
                c,
                "crowd: {0} sounds in {1:0} s; plain sum peak {2:0.0} dBFS, {3:0.0}% of it past full scale; "
                    + "mixed peak {4:0.0} dBFS, rms {5:0.0} dBFS",
                starts.Count,
                Seconds,
                SoundMeasure.Db(sum.Max(MathF.Abs)),
                100f * sum.Count(x => MathF.Abs(x) > 1f) / frames,
                SoundMeasure.Db(mixed.Max(MathF.Abs)),
                SoundMeasure.Db(MathF.Sqrt(mixed.Average(x => x * x)))
            )
        );
    }
}
