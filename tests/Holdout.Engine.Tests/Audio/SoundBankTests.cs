/*
 * Checks how a folder of sounds is loaded: the index is read and checked up front, while a sound's
 * samples are decoded on the first request and then kept. The test writes a folder with one good
 * entry and three kinds of bad one, and collects the logged errors to see when each fault is found
 * and how often it is told.
 */
using Holdout.ContentBuild.Sounds;
using Holdout.Engine.Audio;

namespace Holdout.Engine.Tests.Audio;

public sealed class SoundBankTests
{
    [Fact]
    public void A_folder_is_listed_at_once_and_each_sound_read_when_first_asked_for()
    {
        var folder = Directory.CreateTempSubdirectory("holdout-bank-").FullName;
        var errors = new List<string>();
        // The log is shared, so lines that do not name this test's folder are dropped. The lock
        // guards the list should lines arrive from more than one thread.
        Action<LogLevel, string> sink = (level, line) =>
        {
            if (level == LogLevel.Error && line.Contains(folder))
                lock (errors)
                    errors.Add(line);
        };
        Log.AddSink(sink);
        try
        {
            // The order of these entries matters: the numbers in brackets checked below are their
            // line numbers, from tone at 1 to the broken line at 4.
            File.WriteAllLines(
                Path.Combine(folder, SoundBank.IndexFileName),
                [
                    SoundBank.FormatIndexLine("tone", new SoundSettings("Music", 0.5f, Loop: true)),
                    SoundBank.FormatIndexLine("garbled", new SoundSettings()),
                    SoundBank.FormatIndexLine("gone", new SoundSettings()),
                    "broken\tline",
                ]
            );
            File.WriteAllBytes(
                Path.Combine(folder, "tone.wav"),
                WavWriter.Encode([0.5f, -0.5f], 8000)
            );
            File.WriteAllBytes(Path.Combine(folder, "garbled.wav"), "not a wave"u8.ToArray());

            var bank = SoundBank.LoadFolder(folder);
            // The missing file and the broken line are found while listing; the garbled file only when read.
            Assert.Equal(2, errors.Count);
            Assert.Contains(errors, e => e.Contains("(3)") && e.Contains("gone.wav"));
            Assert.Contains(errors, e => e.Contains("(4)"));
            Assert.Equal(2, bank.Count);
            Assert.Contains(bank.Settings, s => s.Category == "Music");

            Assert.True(bank.TryGet("tone", out var tone));
            Assert.Equal((0.5f, 8000, 2), (tone.Settings.Volume, tone.SampleRate, tone.Frames));
            Assert.InRange(tone.Samples[0], 0.49f, 0.51f);
            Assert.True(bank.TryGet("tone", out var again));
            Assert.Same(tone, again);

            Assert.False(bank.TryGet("garbled", out _));
            // Asking a second time must fail quietly: the single error asserted below shows that
            // the failure was remembered and not logged again.
            Assert.False(bank.TryGet("garbled", out _));
            Assert.False(bank.Contains("garbled"));
            Assert.Single(errors, e => e.Contains("(2)") && e.Contains("garbled.wav"));
        }
        finally
        {
            Log.RemoveSink(sink);
            Directory.Delete(folder, true);
        }
    }
}
