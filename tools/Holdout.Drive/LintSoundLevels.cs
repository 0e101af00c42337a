using System.Globalization;
using Holdout.ContentBuild.Sounds;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// Renders every recipe with the content build's own renderer and measures it. Lint reports only what is
/// wrong beyond doubt: samples at full scale, a loop whose end jumps to its start, and two ids that render
/// nearly the same audio. <see cref="Print"/> writes every measure as a table to be read.
/// </summary>
public static class LintSoundLevels
{
    public const string FullScale = "samples reach full scale";
    public const string SeamJump = "the loop jumps where its end meets its start";
    public const string Twin = "sounds nearly the same as";

    /// <summary>Below this the game's 16-bit samples are short of full scale by more than a rounding.</summary>
    public const float FullScaleLevel = 0.999f;

    /// <summary>
    /// A seam's step counts as a jump when it is over this many times the loop's own 99.9th percentile step
    /// (and audible in itself, over <see cref="SeamFloor"/>): a continuous loop never steps that far.
    /// </summary>
    public const float SeamRatio = 4f;

    public const float SeamFloor = 0.02f;

    /// <summary>Fingerprints closer than this are near-identical: the same envelope, length and spectrum.</summary>
    public const float TwinDistance = 0.06f;

    /// <summary>...and their centroids moving alike to within this many octaves on average.</summary>
    public const float TwinTrack = 0.15f;

    /// <summary>Below this two sounds are worth a listen in the printed table.</summary>
    public const float CloseDistance = 0.25f;

    /// <summary>Every recipe that reads; mistakes in them are the content check's to report.</summary>
    public static List<SoundRecipe> Recipes(string soundsDir) =>
        Directory
            .GetFiles(soundsDir, "*.yaml")
            .Order(StringComparer.Ordinal)
            .SelectMany(f => RecipeReader.ReadFile(f, []))
            .ToList();

    public static List<SoundMeasure> MeasureAll(string soundsDir) => MeasureAll(Recipes(soundsDir));

    public static List<SoundMeasure> MeasureAll(IReadOnlyList<SoundRecipe> recipes)
    {
        var measures = new SoundMeasure[recipes.Count];
        Parallel.For(0, recipes.Count, i => measures[i] = SoundMeasure.Of(recipes[i]));
        return [.. measures];
    }

    public static void Check(string soundsDir, ContentReport report) =>
        Check(MeasureAll(soundsDir), report);

    public static void Check(IReadOnlyList<SoundMeasure> measures, ContentReport report)
    {
        foreach (var m in measures)
        {
            var at = new Where(Path.Combine("sounds", m.File), m.Line);
            if (m.Peak >= FullScaleLevel)
                report.Add(at, m.Id, $"{FullScale} (peak {m.Peak:0.000})");
            if (m.Seam is { } seam && seam.Step > SeamFloor && seam.Ratio > SeamRatio)
                report.Add(
                    at,
                    m.Id,
                    $"{SeamJump} (step {seam.Step:0.000}, {seam.Ratio:0.0} times its usual)"
                );
        }
        foreach (
            var (a, b, d) in Pairs(measures)
                .Where(p =>
                    p.Distance < TwinDistance && SoundMeasure.TrackDistance(p.A, p.B) < TwinTrack
                )
        )
            report.Add(
                new Where(Path.Combine("sounds", b.File), b.Line),
                b.Id,
                $"{Twin} {a.Id} (fingerprint distance {d:0.000})"
            );
    }

    public static IEnumerable<(SoundMeasure A, SoundMeasure B, float Distance)> Pairs(
        IReadOnlyList<SoundMeasure> measures
    )
    {
        for (var i = 0; i < measures.Count; i++)
        for (var j = i + 1; j < measures.Count; j++)
            yield return (
                measures[i],
                measures[j],
                SoundMeasure.Distance(measures[i], measures[j])
            );
    }

    /// <summary>The family a recipe file's sounds belong to, for balancing their loudness.</summary>
    public static string Family(string file) =>
        Path.GetFileNameWithoutExtension(file) switch
        {
            "interface" or "rewards" => "ui",
            "weapons" or "arms" => "guns",
            "enemies" or "creatures" => "zombies",
            "music" => "music",
            var f when f.StartsWith("chapter", StringComparison.Ordinal) => "music",
            "loops" => "loops",
            _ => "world",
        };

    public static void Print(IReadOnlyList<SoundMeasure> measures, TextWriter o)
    {
        var c = CultureInfo.InvariantCulture;
        o.WriteLine(
            "id (rms as rendered; loud: its loudest 50 ms at its volume)\nid                                 secs   peak dB  rms dB  loud dB  centroid"
        );
        foreach (var m in measures.OrderBy(m => Family(m.File)).ThenBy(m => m.Id))
            o.WriteLine(
                string.Format(
                    c,
                    "{0,-34} {1,5:0.00} {2,8:0.0} {3,7:0.0} {4,8:0.0} {5,9:0}",
                    m.Id,
                    m.Seconds,
                    m.PeakDb,
                    m.RmsDb,
                    m.LoudDb,
                    m.Centroid
                )
            );
        o.WriteLine();
        o.WriteLine("family   count  peak dB max  rms dB min..max  loud dB min..median..max");
        foreach (var g in measures.GroupBy(m => Family(m.File)).OrderBy(g => g.Key))
        {
            var loud = g.Select(m => m.LoudDb).Order().ToList();
            o.WriteLine(
                string.Format(
                    c,
                    "{0,-8} {1,5} {2,12:0.0} {3,8:0.0}..{4,5:0.0} {5,9:0.0}..{6:0.0}..{7:0.0}",
                    g.Key,
                    g.Count(),
                    g.Max(m => m.PeakDb),
                    g.Min(m => m.RmsDb),
                    g.Max(m => m.RmsDb),
                    loud[0],
                    loud[loud.Count / 2],
                    loud[^1]
                )
            );
        }
        o.WriteLine();
        o.WriteLine(
            "loop                               step   usual  ratio  energy dB  centroid ratio  gap at seam  longest gap"
        );
        foreach (var m in measures.Where(m => m.Seam is not null).OrderBy(m => m.Id))
            o.WriteLine(
                string.Format(
                    c,
                    "{0,-34} {1,5:0.000} {2,6:0.000} {3,6:0.00} {4,9:+0.0;-0.0} {5,10:0.00} {6,12:0.00} {7,12:0.00}",
                    m.Id,
                    m.Seam!.Step,
                    m.Seam.TypicalStep,
                    m.Seam.Ratio,
                    m.Seam.EnergyDb,
                    m.Seam.CentroidRatio,
                    m.Seam.GapAtSeam,
                    m.Seam.LongestGap
                )
            );
        o.WriteLine();
        o.WriteLine($"closest pairs (fingerprint distance under {CloseDistance:0.00}):");
        foreach (
            var (a, b, d) in Pairs(measures)
                .Where(p => p.Distance < CloseDistance)
                .OrderBy(p => p.Distance)
        )
            o.WriteLine(
                string.Format(
                    c,
                    "{0,6:0.000}  {1} ~ {2} (centroids {3:0.00} octaves apart)",
                    d,
                    a.Id,
                    b.Id,
                    SoundMeasure.TrackDistance(a, b)
                )
            );
    }
}
