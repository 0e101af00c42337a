/*
 * Checks the sound level lint against waves with known properties: peaks at full scale, loops
 * whose end does not meet their start, and sounds that are nearly the same. The first test builds
 * samples in memory, turns them into measures and passes the whole set to the lint, because twins
 * can be found only by comparing sounds with each other. The second writes recipes to a temporary
 * folder and lets MeasureAll render them, so the path from recipe to measure is covered too.
 */
using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LintSoundLevelsTests
{
    private const int Rate = 44100;

    /// <summary>
    /// The default level 0.89 is about -1 dB (20 · log10 0.89 ≈ -1.01), which keeps these waves
    /// clear of the full-scale problem.
    /// </summary>
    private static float[] Sine(float hz, float seconds, float level = 0.89f) =>
        Enumerable
            .Range(0, (int)(seconds * Rate))
            .Select(i => level * MathF.Sin(2 * MathF.PI * hz * i / Rate))
            .ToArray();

    /// <summary>A decaying noise burst; the same seed gives the same samples.</summary>
    private static float[] Burst(int seed, float seconds)
    {
        var random = new Random(seed);
        var n = (int)(seconds * Rate);
        return Enumerable
            .Range(0, n)
            .Select(i => (float)(random.NextDouble() * 2 - 1) * 0.89f * (1f - (float)i / n))
            .ToArray();
    }

    /// <summary>Quarter-second notes one after another.</summary>
    private static float[] Tune(params float[] notes) =>
        [.. notes.SelectMany(hz => Sine(hz, 0.25f))];

    /// <summary>
    /// All measures get the same file and line, so a problem can be traced to its sound by id
    /// alone.
    /// </summary>
    private static SoundMeasure Measure(string id, float[] samples, bool loop = false) =>
        SoundMeasure.Of(id, "test.yaml", 1, samples, Rate, 1f, loop);

    /// <summary>
    /// Sorting makes the result independent of the order in which the lint runs its checks.
    /// </summary>
    private static List<string> Problems(ContentReport report) =>
        report.Problems.Select(p => $"{p.Name}: {p.Problem}").Order().ToList();

    [Fact]
    public void Full_scale_a_jumping_seam_and_twins_are_reported_and_fine_sounds_are_not()
    {
        // Flips sign every 100 samples, a period of 200 samples or 220.5 Hz, and stays at 1 or -1
        // throughout, so its peak is at full scale.
        var square = Enumerable.Range(0, Rate / 2).Select(i => i / 100 % 2 == 0 ? 1f : -1f);
        // The distance assertions below pick entries by index: 3 and 4 are claw and bite, 6 is
        // shot, 7 and 8 are rise and fall. Insert new sounds at the end.
        var measures = new[]
        {
            Measure("square", [.. square]),
            // 100 whole cycles: the end flows into the start.
            Measure("hum", Sine(100, 1f), loop: true),
            // Cut a quarter of the way into a cycle: the loop jumps from the crest back to zero.
            Measure("cut", Sine(1000, 0.50025f), loop: true),
            Measure("claw", Burst(7, 0.3f)),
            Measure("bite", Burst(7, 0.3f)),
            Measure("groan", Sine(90, 1.2f)),
            Measure("shot", Burst(8, 0.08f)),
            // The same notes in another order: alike in length, envelope and spectrum, yet another tune.
            Measure("rise", Tune(300, 450, 600, 900)),
            Measure("fall", Tune(900, 600, 450, 300)),
        };
        var report = new ContentReport();
        LintSoundLevels.Check(measures, report);
        var problems = Problems(report);
        // Joins the problems into the failure message, since a bare count would not show which
        // sound was reported wrongly.
        Assert.True(problems.Count == 3, string.Join("\n", problems));
        // A pair of twins yields one problem, placed on the later sound and naming the earlier
        // one.
        Assert.StartsWith($"bite: {LintSoundLevels.Twin} claw", problems[0]);
        Assert.StartsWith($"cut: {LintSoundLevels.SeamJump}", problems[1]);
        Assert.StartsWith($"square: {LintSoundLevels.FullScale}", problems[2]);
        Assert.Equal(0f, SoundMeasure.Distance(measures[3], measures[4]), 3);
        Assert.True(SoundMeasure.Distance(measures[3], measures[6]) > 0.25f);
        // The two tunes are closer than the twin limit and still go unreported, so a small
        // distance alone must not make twins.
        Assert.True(SoundMeasure.Distance(measures[7], measures[8]) < LintSoundLevels.TwinDistance);
    }

    [Fact]
    public void Recipes_are_rendered_by_the_content_build_and_only_a_loop_cut_mid_wave_jumps()
    {
        var dir = Directory.CreateTempSubdirectory("sounds").FullName;
        try
        {
            // At 100 Hz, 0.5025 seconds hold 50.25 cycles, so the first recipe's loop ends a
            // quarter into a wave.
            File.WriteAllText(
                Path.Combine(dir, "loops.yaml"),
                """
                sfx_hum_cut:
                  loop: true
                  length: 0.5025
                  layers:
                    - { wave: sine, freq: 100, envelope: [0.001, 0, 1, 0], gate: 1 }
                sfx_hum_music:
                  category: SFX
                  music:
                    tempo: 120
                    bars: 1
                    instruments:
                      hum:
                        layers:
                          - { wave: sine, freq: 100, envelope: [0.05, 0.1, 0.8, 0.3] }
                    tracks:
                      - { instrument: hum, step: 1, notes: "A4 A4 C5 E5" }
                sfx_click:
                  layers:
                    - { wave: square, freq: 1200, envelope: [0.001, 0.02, 0, 0.01] }
                """
            );
            var measures = LintSoundLevels.MeasureAll(dir);
            // Rendering brings each recipe to a peak of -1 dB, compared here to one decimal place.
            Assert.All(measures, m => Assert.Equal(-1f, m.PeakDb, 1));
            var report = new ContentReport();
            LintSoundLevels.Check(measures, report);
            var problem = Assert.Single(report.Problems);
            Assert.Equal("sfx_hum_cut", problem.Name);
            // The temporary folder's name has random characters after "sounds", so the reported
            // path must use the plain folder name and not the one on disk.
            Assert.Equal(Path.Combine("sounds", "loops.yaml"), problem.Where.File);
            Assert.Equal(1, problem.Where.Line);
            // The music recipe sets no loop flag, yet its seam is measured, and the ratio must
            // stay below 1.
            Assert.True(measures.Single(m => m.Id == "sfx_hum_music").Seam!.Ratio < 1f);
        }
        finally
        {
            // Runs even when an assertion fails; the recursive flag is needed because the folder
            // still holds loops.yaml.
            Directory.Delete(dir, true);
        }
    }
}
