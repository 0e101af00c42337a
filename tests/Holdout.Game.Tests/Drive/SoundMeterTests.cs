using Holdout.Drive;
using Holdout.Engine.Audio;

namespace Holdout.Game.Tests.Drive;

/// <summary>The measure of a mix in play: levels either side of the limiter, and each sound's own share.</summary>
public sealed class SoundMeterTests
{
    private const int Rate = 1000;

    private static SoundClip Level(string id, float volume) =>
        new(
            id,
            Enumerable.Repeat(0.5f, Rate).ToArray(),
            1,
            Rate,
            new SoundSettings(Volume: volume, Loop: true)
        );

    [Fact]
    public void Each_ten_seconds_print_the_sum_before_and_after_the_limiter_and_the_largest_shares()
    {
        var bank = new SoundBank();
        bank.Add(Level("hum", 1f));
        bank.Add(Level("roar", 0.6f));
        bank.Add(Level("blast", 1f));
        var mixer = new SoundSystem(bank, new NullSpeaker(Rate));
        mixer.Play2D("hum");
        mixer.Play2D("roar");
        var block = new float[100 * 2];
        // past the gains' first ramp, so the levels are steady
        mixer.Mix(block);
        var output = new StringWriter();
        var meter = new SoundMeter(Rate, output);
        mixer.Tap = meter;
        void Play(float seconds)
        {
            for (var i = 0; i < seconds * Rate / 100; i++)
                mixer.Mix(block);
        }

        Play(SoundMeter.StretchSeconds);
        mixer.Play2D("blast");
        Play(SoundMeter.StretchSeconds);
        Play(0.5f);
        meter.Flush();
        Play(1.5f);
        meter.Flush();

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("sound    0-  10 s", lines[0]);
        Assert.Contains(
            "summed rms 0.80 peak 0.80 over  0.0% | limited rms 0.80 peak 0.80 | hum 0.50, roar 0.30",
            lines[0]
        );
        // the blast takes the sum over the ceiling, and the limiter holds it there
        Assert.StartsWith("sound   10-  20 s", lines[1]);
        Assert.Contains("summed rms 1.30 peak 1.30 over 100.0%", lines[1]);
        Assert.Contains("| limited rms 0.90 peak 0.90 | hum 0.50, blast 0.50, roar 0.30", lines[1]);
        // under a second is not worth a line; the two seconds since the last are
        Assert.StartsWith("sound   20-  22 s", lines[2]);
    }

    [Fact]
    public void A_click_over_music_is_weighed_by_its_loudest_window_not_its_share_of_the_stretch()
    {
        var bank = new SoundBank();
        bank.Add(Level("music", 0.2f));
        // 20 ms at 0.5, twice: 0.03 as a share of the stretch, but 0.5 * sqrt(20 / 50) over its window
        bank.Add(
            new SoundClip(
                "click",
                Enumerable.Repeat(0.5f, 20).ToArray(),
                1,
                Rate,
                new SoundSettings(Volume: 1f)
            )
        );
        var mixer = new SoundSystem(bank, new NullSpeaker(Rate));
        mixer.Play2D("music");
        var block = new float[10 * 2];
        mixer.Mix(block);
        var output = new StringWriter();
        mixer.Tap = new SoundMeter(Rate, output);
        for (var i = 0; i < SoundMeter.StretchSeconds * Rate / 10; i++)
        {
            // twice in the stretch, far apart: the loudest window holds one click, not their sum
            if (i is 200 or 600)
                mixer.Play2D("click");
            mixer.Mix(block);
        }

        var line = Assert.Single(
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
        Assert.Contains("| music 0.10, click 0.03 |", line);
        Assert.EndsWith("| loudest 50 ms: click 0.32, music 0.10", line.TrimEnd());
    }
}
