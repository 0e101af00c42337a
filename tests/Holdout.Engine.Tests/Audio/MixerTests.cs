/*
 * Checks the mixing of SoundSystem by its output: each test plays constant or sine clips, pulls
 * frames with Mix and looks at levels and handles. Time passes as frames are mixed, so a test
 * moves on by the length of the buffer it asks for, and nothing waits on a real device. Where a
 * position or the listener changes, Update(0) takes the change in before the next mix. Levels are
 * read from the end of a buffer, after fades and gain changes have had time to settle.
 */
using System.Numerics;
using Holdout.Engine.Audio;

namespace Holdout.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// At 1000 frames a second one frame is one millisecond, so 0.6 s is 600 frames or 1200
    /// interleaved floats.
    /// </summary>
    private const int Rate = 1000;

    /// <summary>A constant tone of <paramref name="seconds"/> at level 0.5, so levels are easy to read.</summary>
    private static SoundClip Clip(string id, float seconds, SoundSettings? settings = null) =>
        new(
            id,
            Enumerable.Repeat(0.5f, (int)(seconds * Rate)).ToArray(),
            1,
            Rate,
            settings ?? new SoundSettings()
        );

    /// <summary>
    /// The cap of four voices is part of what the test of the voice cap counts on; tests that need
    /// more build their own system.
    /// </summary>
    private static SoundSystem System(params SoundClip[] clips)
    {
        var bank = new SoundBank();
        foreach (var c in clips)
            bank.Add(c);
        return new SoundSystem(bank, new NullSpeaker(Rate), maxVoices: 4);
    }

    /// <summary>Mixes <paramref name="seconds"/> and gives back the mean level of each channel over the last block.</summary>
    private static (float Left, float Right) Listen(SoundSystem s, float seconds)
    {
        var buffer = new float[(int)(seconds * Rate) * 2];
        s.Mix(buffer);
        // The last 64 floats are 32 stereo frames, hence the division by 32 below. A call must
        // therefore ask for at least 0.032 s, or the slice starts before the buffer and throws.
        var tail = buffer.AsSpan(buffer.Length - 64);
        float l = 0,
            r = 0;
        for (var i = 0; i < tail.Length; i += 2)
            (l, r) = (l + tail[i], r + tail[i + 1]);
        return (l / 32, r / 32);
    }

    [Fact]
    public void A_sound_to_the_right_is_louder_in_the_right_ear_and_fades_with_distance()
    {
        var s = System(
            Clip("tone", 10, new SoundSettings(Loop: true, MinDistance: 1, MaxDistance: 20))
        );
        var near = s.Play("tone", new Vector3(3, 0, 0));
        var (left, right) = Listen(s, 0.6f);
        Assert.True(right > left * 2, $"left {left}, right {right}");

        near.MoveTo(new Vector3(-3, 0, 0));
        s.Update(0);
        var (l2, r2) = Listen(s, 0.6f);
        Assert.True(l2 > r2 * 2, $"left {l2}, right {r2}");

        // Straight ahead both ears are equal, and 15 is still inside MaxDistance 20, so the sound
        // must be faint but not silent.
        near.MoveTo(new Vector3(0, 0, 15));
        s.Update(0);
        var (l3, r3) = Listen(s, 0.6f);
        Assert.InRange(l3, 0.001f, left + right);
        Assert.Equal(l3, r3, 3);

        // Turning the listener round swaps the ears.
        near.MoveTo(new Vector3(3, 0, 0));
        // The sound is back at +x, where it was louder on the right; facing -z puts that same
        // point on the left.
        s.ListenerForward = -Vector3.UnitZ;
        s.Update(0);
        var (l4, r4) = Listen(s, 0.6f);
        Assert.True(l4 > r4 * 2);
    }

    [Fact]
    public void An_attached_sound_follows_its_position_and_a_flat_one_ignores_it()
    {
        var s = System(
            Clip("tone", 10, new SoundSettings(Loop: true, MinDistance: 1, MaxDistance: 10))
        );
        var at = new Vector3(50, 0, 0);
        var h = s.Play("tone", () => at);
        // 50 lies past MaxDistance 10, where the level is exactly zero and not merely small.
        Assert.Equal(0f, Listen(s, 0.6f).Right);
        // The lambda given to Play captures this variable, so assigning it moves the sound without
        // touching the handle.
        at = new Vector3(2, 0, 0);
        s.Update(0);
        Assert.True(Listen(s, 0.6f).Right > 0.1f);

        h.SetSpatial(false);
        // Even at 500, far out of range, a sound that is not spatial gives the clip's full 0.5 in
        // both ears.
        at = new Vector3(500, 0, 0);
        s.Update(0);
        var flat = Listen(s, 0.6f);
        Assert.Equal(0.5f, flat.Left, 2);
        Assert.Equal(0.5f, flat.Right, 2);
    }

    /// <summary>A position that can be taken away, as an object that is destroyed.</summary>
    private sealed class Spot(Vector3 at)
    {
        public Vector3 At = at;
        public bool Gone;

        /// <summary>
        /// The lambda is static and captures nothing: the spot comes in as the state object. It
        /// sets the position even when it returns false, so a test can tell whether a position
        /// given along with false is wrongly used.
        /// </summary>
        public static readonly PositionReader Read = static (object o, out Vector3 at) =>
        {
            var spot = (Spot)o;
            at = spot.At;
            return !spot.Gone;
        };
    }

    [Fact]
    public void A_sound_following_a_state_reads_it_each_frame_until_moved_or_gone()
    {
        var s = System(
            Clip("tone", 10, new SoundSettings(Loop: true, MinDistance: 1, MaxDistance: 10))
        );
        var spot = new Spot(new Vector3(50, 0, 0));
        var h = s.Play("tone", Spot.Read, spot);
        Assert.Equal(0f, Listen(s, 0.6f).Right);
        spot.At = new Vector3(2, 0, 0);
        s.Update(0);
        Assert.True(Listen(s, 0.6f).Right > 0.1f);

        // MoveTo cuts the sound loose from its reader. If the spot were still read, its position 2
        // away would be audible, so silence shows that 50 holds.
        h.MoveTo(new Vector3(50, 0, 0));
        spot.At = new Vector3(2, 0, 0);
        s.Update(0);
        Assert.Equal(0f, Listen(s, 0.6f).Right);

        // Gone where it was last read: the sound stays there, wherever its reader would now point.
        var far = new Spot(new Vector3(50, 0, 0));
        s.Play("tone", Spot.Read, far);
        // This update reads 50 while the spot still exists. Afterwards the spot claims the
        // listener's own position, so any sound heard would mean it was read once gone. The first
        // voice was moved to 50 and adds nothing.
        s.Update(0);
        far.Gone = true;
        far.At = Vector3.Zero;
        s.Update(0);
        Assert.Equal(0f, Listen(s, 0.6f).Right);

        // A reader that returns false at the very start gives no position to play from, so no
        // voice is made and the handle is None.
        Assert.Equal(SoundHandle.None, s.Play("tone", Spot.Read, far));
    }

    [Fact]
    public void A_loop_wraps_and_a_one_shot_ends()
    {
        var s = System(Clip("loop", 0.3f, new SoundSettings(Loop: true)), Clip("once", 0.3f));
        var loop = s.Play2D("loop");
        var once = s.Play2D("once");
        // One second runs past the 0.3 s clips more than three times. Were the one-shot still
        // sounding, the left level would be 1.0 and not 0.5.
        var (left, _) = Listen(s, 1f);
        Assert.True(loop.IsPlaying);
        Assert.False(once.IsPlaying);
        Assert.Equal(0.5f, left, 2);
        // Setting the pitch through a handle whose sound has ended must neither throw nor revive
        // it; the loop remains the one voice playing.
        once.SetPitch(2);
        Assert.Equal(1, s.PlayingCount);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_ears_apart_and_ends_after_its_frames()
    {
        // Interleaved left 0.4, right 0.1: half a second of frames.
        var samples = new float[Rate];
        for (var i = 0; i < samples.Length; i += 2)
            (samples[i], samples[i + 1]) = (0.4f, 0.1f);
        var s = System(new SoundClip("pair", samples, 2, Rate, new SoundSettings()));
        var h = s.Play2D("pair");
        var (left, right) = Listen(s, 0.4f);
        Assert.Equal(0.4f, left, 2);
        Assert.Equal(0.1f, right, 2);
        Assert.True(h.IsPlaying);
        s.Mix(new float[(int)(0.15f * Rate) * 2]);
        Assert.False(h.IsPlaying);
    }

    /// <summary>
    /// The second number is the clip's 0.5 s divided by the pitch: at pitch 2 it lasts 0.5 / 2 =
    /// 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void Pitch_changes_how_long_a_sound_plays(float pitch, float seconds)
    {
        var s = System(Clip("a", 0.5f), Clip("b", 0.5f));
        var a = s.Play2D("a");
        var b = s.Play2D("b");
        s.SetPitch("a", pitch);
        s.SetPitch("b", pitch);
        // The two mixes stop 50 ms before the expected end and 50 ms after it. At pitch 2 that is
        // 200 frames, then 300, around an end at 250.
        s.Mix(new float[(int)((seconds - 0.05f) * Rate) * 2]);
        Assert.True(a.IsPlaying && b.IsPlaying);
        s.Mix(new float[(int)(0.1f * Rate) * 2]);
        Assert.False(a.IsPlaying || b.IsPlaying);
    }

    [Fact]
    public void Category_and_global_volumes_scale_and_mute()
    {
        var s = System(
            Clip("shot", 10, new SoundSettings("SFX", Loop: true)),
            Clip("song", 10, new SoundSettings("BGM", Loop: true))
        );
        s.Play2D("shot").SetVolume(0.6f);
        s.PlayMusic("song");
        // The shot gives 0.5 * 0.6 = 0.3 and the song 0.5, together 0.8. Muting SFX below leaves
        // the song's 0.5.
        Assert.Equal(0.8f, Listen(s, 1f).Left, 2);

        s.SetCategoryVolume("SFX", 0);
        Assert.Equal(0.5f, Listen(s, 0.5f).Left, 2);
        Assert.Contains("BGM", s.Categories);

        s.GlobalVolume = 0;
        Assert.Equal(0f, Listen(s, 0.5f).Left, 3);
    }

    [Fact]
    public void Music_replaces_music_with_a_cross_fade_and_stop_by_id_stops_all_copies()
    {
        var s = System(
            Clip("one", 10, new SoundSettings("BGM", Loop: true)),
            Clip("two", 10, new SoundSettings("BGM", Loop: true)),
            Clip("fx", 10)
        );
        var one = s.PlayMusic("one");
        Listen(s, 0.5f);
        var two = s.PlayMusic("two");
        // The replaced track's handle reports that it has stopped at once, though its sound may
        // still be fading out.
        Assert.False(one.IsPlaying);
        Assert.Equal(two, s.Music);
        Assert.Equal("two", s.Music.Id);
        // Listening 0.2 s longer than the fade leaves the new track alone at 0.5; a leftover of
        // the old one would raise the level.
        Assert.Equal(0.5f, Listen(s, SoundSystem.MusicFadeSeconds + 0.2f).Left, 2);
        Assert.Equal(1, s.PlayingCount);

        s.Play2D("fx");
        // This makes a separate string object with the same text, so Stop has to match ids by
        // value and not by reference.
        s.Play(new string("fx"), Vector3.Zero);
        s.Stop("fx");
        Assert.Equal(1, s.PlayingCount);
        Assert.True(s.StopMusic());
        Assert.False(s.StopMusic());
        // The stopped music gets a second to fade, after which the output must be exactly zero.
        Listen(s, 1f);
        Assert.Equal(0f, Listen(s, 0.1f).Left);
    }

    [Fact]
    public void Voices_beyond_the_cap_take_the_quietest_then_the_oldest_but_never_the_music()
    {
        var s = System(
            Clip("x", 10, new SoundSettings(Loop: true)),
            Clip("m", 10, new SoundSettings("BGM", Loop: true))
        );
        // The music and the three copies of x fill the four voices. The fifth sound takes the
        // place of the one at volume 0.1. The sixth finds the remaining copies equally loud, so
        // age decides and the oldest goes.
        var music = s.PlayMusic("m");
        var quiet = s.Play2D("x");
        quiet.SetVolume(0.1f);
        var oldest = s.Play2D("x");
        var newer = s.Play2D("x");
        Listen(s, 0.1f);

        var first = s.Play2D("x");
        Assert.True(first.IsPlaying);
        Assert.False(quiet.IsPlaying);
        Listen(s, 0.1f);
        s.Play2D("x");
        Assert.False(oldest.IsPlaying);
        Assert.True(newer.IsPlaying && music.IsPlaying);
        Assert.Equal(4, s.PlayingCount);
    }

    [Fact]
    public void Unknown_ids_and_stale_handles_are_harmless()
    {
        var s = System(Clip("a", 0.1f));
        var none = s.Play2D("missing");
        Assert.False(none.IsPlaying);
        none.Stop();
        var a = s.Play2D("a");
        // 0.3 s is well past the 0.1 s clip, so the first handle is stale when the sound is played
        // again. Stopping the stale handle must not reach the new voice, even though the id is the
        // same.
        Listen(s, 0.3f);
        var again = s.Play2D("a");
        a.Stop();
        Assert.True(again.IsPlaying);
    }

    /// <summary>A sine of <paramref name="hz"/> at the level sounds are rendered to, 1 dB below full scale.</summary>
    private static SoundClip Tone(string id, float hz, float seconds) =>
        new(
            id,
            Enumerable
                .Range(0, (int)(seconds * Rate))
                .Select(i => 0.89f * MathF.Sin(2 * MathF.PI * hz * i / Rate))
                .ToArray(),
            1,
            Rate,
            new SoundSettings()
        );

    [Fact]
    public void A_loud_crowd_stays_under_full_scale_and_keeps_a_few_copies_of_each_sound()
    {
        var bank = new SoundBank();
        foreach (var (id, hz) in new[] { ("claw", 53f), ("groan", 71f), ("shot", 113f) })
            bank.Add(Tone(id, hz, 2f));
        bank.Add(Clip("lone", 10, new SoundSettings(Loop: true)));
        // 36 plays of three ids at six copies each leave 18 voices, so the cap per id decides and
        // the 32 overall are not reached. The clips last 2 s and the waves take 12 * 50 ms = 0.6
        // s, so no voice ends by itself.
        var s = new SoundSystem(bank, new NullSpeaker(Rate), maxVoices: 32, maxVoicesPerId: 6);
        var buffer = new float[Rate / 20 * 2];
        for (var wave = 0; wave < 12; wave++)
        {
            foreach (var id in new[] { "claw", "groan", "shot" })
                s.Play2D(id);
            s.Mix(buffer);
        }
        Assert.Equal(18, s.PlayingCount);
        var crowd = new float[Rate / 2 * 2];
        s.Mix(crowd);
        var peak = crowd.Max(MathF.Abs);
        // The lower bound matters as well: a limiter that pressed the crowd far down would pass
        // the ceiling but fail 0.8.
        Assert.InRange(peak, 0.8f, SoundSystem.LimitLevel);

        // Once the crowd has passed, a quiet sound plays at its own level again.
        s.StopAll();
        s.Play2D("lone");
        // The 1.5 s give the limiter's gain time to come back, so that the lone clip is measured
        // at its plain 0.5.
        Assert.Equal(0.5f, Listen(s, 1.5f).Left, 2);
    }

    [Fact]
    public void A_seventh_copy_of_a_sound_takes_the_place_of_its_quietest_copy_unless_it_is_quieter_still()
    {
        var bank = new SoundBank();
        bank.Add(Clip("claw", 10, new SoundSettings(Loop: true, MinDistance: 2, MaxDistance: 40)));
        bank.Add(Clip("song", 10, new SoundSettings("BGM", Loop: true)));
        // Six copies and the song make seven voices, below the cap of 16, so it is the cap of six
        // per id that chooses who goes.
        var s = new SoundSystem(bank, new NullSpeaker(Rate), maxVoices: 16, maxVoicesPerId: 6);
        s.PlayMusic("song");
        var copies = Enumerable.Range(0, 6).Select(_ => s.Play2D("claw")).ToList();
        // At 0.5 * 0.2 = 0.1 this copy is clearly the quietest of the six, and so the one to be
        // replaced.
        copies[2].SetVolume(0.2f);
        Listen(s, 0.1f);
        var seventh = s.Play2D("claw");
        Assert.True(seventh.IsPlaying);
        Assert.False(copies[2].IsPlaying);
        Assert.Equal(5, copies.Count(c => c.IsPlaying));
        Assert.Equal(7, s.PlayingCount);
        Assert.True(s.Music.IsPlaying);

        // One farther off than all six is not worth a near one's place.
        var far = s.Play("claw", new Vector3(30, 0, 0));
        Assert.False(far.IsPlaying);
        Assert.True(copies.Where((_, i) => i != 2).Append(seventh).All(c => c.IsPlaying));
        Assert.Equal(7, s.PlayingCount);
    }

    /// <summary>Keeps what a tap is shown: the sum of the voices' frames, and the bus before and after the limiter.</summary>
    private sealed class Recorder : ISoundTap
    {
        public readonly List<float> Voices = [];
        public readonly List<float> Summed = [];
        public readonly List<float> Limited = [];
        public readonly HashSet<string> Ids = [];
        /// <summary>
        /// Index in Voices where the current block begins. It moves on in Limited, so the recorder
        /// relies on each block arriving as its voices, then the sum, then the limited bus.
        /// </summary>
        private int at;

        void ISoundTap.Voice(string id, ReadOnlySpan<float> stereo)
        {
            Ids.Add(id);
            // The first voice of a block extends the list with zeros, and later voices of that
            // block add onto the same places.
            while (Voices.Count < at + stereo.Length)
                Voices.Add(0f);
            for (var i = 0; i < stereo.Length; i++)
                Voices[at + i] += stereo[i];
        }

        void ISoundTap.Summed(ReadOnlySpan<float> stereo) => Summed.AddRange(stereo.ToArray());

        void ISoundTap.Limited(ReadOnlySpan<float> stereo)
        {
            Limited.AddRange(stereo.ToArray());
            at = Limited.Count;
        }
    }

    [Fact]
    public void A_tap_hears_each_voice_and_the_bus_either_side_of_the_limiter_without_changing_the_mix()
    {
        // Called twice to get two systems with the same nine voices, so that the tap is the one
        // difference between the mixes.
        SoundSystem Crowd()
        {
            var bank = new SoundBank();
            foreach (var (id, hz) in new[] { ("claw", 53f), ("groan", 71f), ("shot", 113f) })
                bank.Add(Tone(id, hz, 2f));
            var s = new SoundSystem(bank, new NullSpeaker(Rate), maxVoices: 32);
            for (var i = 0; i < 3; i++)
            {
                s.Play2D("claw");
                s.Play2D("groan");
                s.Play("shot", new Vector3(2, 0, 0));
            }
            return s;
        }
        var plain = Crowd();
        var tapped = Crowd();
        var heard = new Recorder();
        tapped.Tap = heard;
        var a = new float[3 * SoundSystem.BlockFrames * 2];
        var b = new float[a.Length];
        // Both systems are asked for exactly one block at a time, three blocks in all, so their
        // buffers line up float by float.
        for (var at = 0; at < a.Length; at += SoundSystem.BlockFrames * 2)
        {
            plain.Mix(a.AsSpan(at, SoundSystem.BlockFrames * 2));
            tapped.Mix(b.AsSpan(at, SoundSystem.BlockFrames * 2));
        }

        Assert.Equal(a, b);
        Assert.Equal(b, heard.Limited);
        Assert.Equal(["claw", "groan", "shot"], heard.Ids.Order());
        Assert.Equal(heard.Voices.Count, heard.Summed.Count);
        for (var i = 0; i < heard.Summed.Count; i++)
            Assert.Equal(heard.Voices[i], heard.Summed[i], 5);
        // The crowd has to pass the limit before the limiter, or the check of the ceiling below
        // would prove nothing.
        Assert.True(heard.Summed.Max(MathF.Abs) > SoundSystem.LimitLevel);
        // no frame passes the ceiling, even one just under the limiter's falling follower (rounding aside)
        Assert.InRange(heard.Limited.Max(MathF.Abs), 0.5f, SoundSystem.LimitLevel + 1e-6f);
    }
}
