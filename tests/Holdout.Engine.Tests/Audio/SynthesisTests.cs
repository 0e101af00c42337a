/*
 * Checks the way from sound recipe to playable file: RecipeReader parses YAML and collects errors,
 * SoundRenderer turns a recipe into samples, and SoundBaker does both for a folder and writes
 * files that SoundBank can load. Small recipes written in the tests pin down lengths, peaks,
 * looping and error messages. The last test renders the game's own recipes and puts each through
 * one list of sound checks.
 */
using Holdout.ContentBuild.Sounds;
using Holdout.Engine.Audio;
using Holdout.Tests.Support;

namespace Holdout.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// Parses yaml that must be free of errors and define exactly one sound; anything else fails
    /// here, before the caller renders it.
    /// </summary>
    private static SoundRecipe One(string yaml)
    {
        var errors = new List<RecipeError>();
        var recipes = RecipeReader.Read(yaml, "test.yaml", errors);
        Assert.Empty(errors);
        return Assert.Single(recipes);
    }

    [Fact]
    public void A_sound_lasts_its_gate_release_and_echo_and_never_clips()
    {
        var recipe = One(
            """
            sfx_test:
              layers:
                - wave: square
                  freq: 300
                  envelope: [0.01, 0.1, 0.5, 0.2]
                  gate: 0.3
                  gain: 4
                - wave: noise
                  start: 0.4
                  envelope: [0, 0.05, 0, 0.05]
              distortion: 2
              echo: { time: 0.1, feedback: 0, mix: 0.5 }
            """
        );
        var samples = SoundRenderer.Render(recipe, 1000);
        // Longest layer: 0.4 + 0.05 + 0.05 = 0.5 s; the first ends at 0.5 s too; the echo adds 0.1 s.
        Assert.Equal(600, samples.Length);
        // Gain 4 and distortion 2 would drive the signal far past full scale, so hitting Peak to
        // three decimals shows that the result is scaled to it.
        Assert.Equal(SoundRenderer.Peak, samples.Max(MathF.Abs), 3);
    }

    [Fact]
    public void Music_fills_its_loop_exactly_and_its_end_runs_into_its_start()
    {
        var recipe = One(
            """
            bgm_test:
              music:
                tempo: 120
                bars: 2
                instruments:
                  pad: { layers: [ { wave: sine, envelope: [0.01, 0.1, 0.8, 1.5] } ] }
                tracks:
                  - { instrument: pad, step: 4, notes: ". A3" }
            """
        );
        // The recipe sets neither loop nor category; both follow from its having music.
        Assert.True(recipe.Settings.Loop);
        Assert.Equal("BGM", recipe.Settings.Category);
        var samples = SoundRenderer.Render(recipe, 8000);
        // At tempo 120 a beat lasts 0.5 s, so two bars of four beats take 4 s. The note's 1.5 s
        // release must not make the loop longer.
        Assert.Equal(4 * 8000, samples.Length);
        // The note of the second bar rings on past the loop: its release is heard at the start.
        Assert.True(samples.Take(800).Max(MathF.Abs) > 0.05f);
        Assert.True(MathF.Abs(samples[0] - samples[^1]) < 0.2f);
    }

    /// <summary>
    /// The number is the line of the mistake, counted from 1: in the recipe with the note H2, the
    /// notes stand on the seventh line.
    /// </summary>
    [Theory]
    [InlineData("sfx_a:\n  layers:\n    - wave: sqare\n", 3, "unknown wave 'sqare'")]
    [InlineData("sfx_a:\n  layers:\n    - wave: sine\n      gian: 2\n", 4, "unknown key 'gian'")]
    [InlineData("sfx_a:\n  volume: 0.5\n", 2, "needs 'layers' or 'music'")]
    [InlineData("sfx_a:\n  layers:\n    - envelope: [0.1, 0.2]\n", 3, "'envelope' must be")]
    [InlineData(
        "sfx_a:\n  music:\n    tracks:\n      - instrument: drum\n        notes: x\n",
        4,
        "unknown instrument 'drum'"
    )]
    [InlineData(
        "sfx_a:\n  music:\n    instruments:\n      p: { layers: [ { wave: sine } ] }\n    tracks:\n      - instrument: p\n        notes: A4 H2\n",
        7,
        "'H2' is not a note"
    )]
    [InlineData("sfx_a:\n  layers: [ { wave: sine\n", 3, "")]
    public void A_bad_recipe_is_reported_with_file_line_and_name(
        string yaml,
        int line,
        string message
    )
    {
        var errors = new List<RecipeError>();
        RecipeReader.Read(yaml, "bad.yaml", errors);
        var error = Assert.Single(errors);
        Assert.Equal("bad.yaml", error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
        if (message != "")
            Assert.Equal("sfx_a", error.Name);
    }

    [Fact]
    public void Baking_writes_playable_files_for_every_recipe_and_refuses_mistakes()
    {
        var root = Directory.CreateTempSubdirectory("holdout-bake-").FullName;
        try
        {
            var sounds = Directory
                .CreateDirectory(Path.Combine(root, "content", "sounds"))
                .FullName;
            File.WriteAllText(
                Path.Combine(sounds, "a.yaml"),
                "sfx_a:\n  volume: 0.5\n  loop: true\n  layers: [ { wave: saw, freq: 200 } ]\n"
            );
            var outDir = Path.Combine(root, "out");
            // The count returned is the number of sounds baked, one here. The bank then loads the
            // result as the game would, so index and wave file are checked together.
            Assert.Equal(1, SoundBaker.BakeAll(Path.Combine(root, "content"), outDir));
            var bank = SoundBank.LoadFolder(outDir);
            Assert.True(bank.TryGet("sfx_a", out var clip));
            Assert.Equal(new SoundSettings(Volume: 0.5f, Loop: true), clip.Settings);
            Assert.Equal(SoundRenderer.SampleRate, clip.SampleRate);
            Assert.InRange(clip.Samples.Max(MathF.Abs), 0.85f, 0.9f);

            File.WriteAllText(
                Path.Combine(sounds, "b.yaml"),
                "sfx_a:\n  layers: [ { wave: sine } ]\n"
            );
            // An id may be defined once across the whole folder. The message names both places,
            // the later file first, so that either can be changed.
            var e = Assert.Throws<RecipeException>(() =>
                SoundBaker.BakeAll(Path.Combine(root, "content"), outDir)
            );
            Assert.Contains("b.yaml(1): sfx_a: sound id also defined in a.yaml(1)", e.Message);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void Every_sound_of_the_game_renders_audible_within_its_length_and_ends_cleanly()
    {
        const int rate = 22050;
        var recipes = SoundBaker.ReadAll(Path.Combine(RepoFolder.Content, "sounds"));
        Assert.Contains(recipes, r => r.Id == "bgm_battle");
        Assert.Contains(recipes, r => r.Id == "bgm_ui_lobby");
        // Recipes render in parallel, so faults go into a concurrent bag and are sorted before
        // they are shown. This way one run lists the faulty sounds together, in the same order
        // each time.
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(
            recipes,
            r =>
            {
                var samples = SoundRenderer.Render(r, rate);
                if (Fault(r, samples, rate) is { } fault)
                    faults.Add($"{r.Id}: {fault}");
            }
        );
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Order(StringComparer.Ordinal)));
    }

    /// <summary>
    /// Gives the first fault found, or null for a good sound. The order counts: the length check
    /// makes sure there are samples to index, and the check for finite numbers comes before the
    /// comparisons, which a NaN would slip through.
    /// </summary>
    private static string? Fault(SoundRecipe r, float[] samples, int rate)
    {
        if (
            samples.Length <= 100
            || samples.Length != (int)MathF.Round(SoundRenderer.Length(r) * rate)
        )
            return $"{samples.Length} samples for {SoundRenderer.Length(r)} s";
        if (!samples.All(float.IsFinite))
            return "not a number";
        if (MathF.Abs(samples.Max(MathF.Abs) - SoundRenderer.Peak) > 0.001f)
            return $"peak {samples.Max(MathF.Abs)}, not {SoundRenderer.Peak}";
        // A single click in silence would reach the peak, so the average power is checked too. For
        // scale, a steady sine with peak 0.89 has an rms of about 0.63.
        var rms = MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);
        if (rms < 0.02f)
            return $"nearly silent (rms {rms:0.000})";
        // Where a loop comes round it steps no further than anywhere within.
        if (r.Settings.Loop && MathF.Abs(samples[0] - samples[^1]) > LargestStep(samples) + 0.01f)
            return "a step where the loop comes round";
        // A sound cut off while it still rings clicks: its last millisecond is near silence.
        if (!r.Settings.Loop && samples[^(rate / 1000)..].Max(MathF.Abs) > 0.05f)
            return "still sounding when it ends";
        return null;
    }

    /// <summary>
    /// Largest jump between neighbouring samples: 0, 0.3, -0.2 gives 0.5. It is the yardstick for
    /// the loop's seam, since a square wave may rightly jump far while a smooth pad may not.
    /// </summary>
    private static float LargestStep(float[] samples)
    {
        var step = 0f;
        for (var i = 1; i < samples.Length; i++)
            step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - 1]));
        return step;
    }
}
