/*
 * Plays one looping tone through a real mixer with a silent speaker and measures how loud each ear
 * gets it. The constructor builds the mixer, the service and a camera; a test then plays the tone
 * on an object and calls Loudness, which places the ears, updates the mixer and averages a block.
 * Where the ears end up depends on whether a hero exists at that moment.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Audio;

namespace Holdout.Game.Tests.Heroes;

/// <summary>Where the game's sounds are heard from: the hero far out in a level, under a camera high above.</summary>
public sealed class HeroEarsTests : HeroTest
{
    private static readonly Vector3 Far = new(10f, 0f, 150f);

    private readonly SoundSystem mixer;
    private readonly SoundSystemService service;

    public HeroEarsTests()
    {
        var bank = new SoundBank();
        // One second of constant 0.5, looped, so the average of a block is the gain times 0.5 with
        // no waveform to allow for.
        bank.Add(
            new SoundClip(
                "tone",
                Enumerable.Repeat(0.5f, 44100).ToArray(),
                1,
                44100,
                new SoundSettings(Loop: true, MinDistance: 3f, MaxDistance: 45f)
            )
        );
        mixer = new SoundSystem(bank, new NullSpeaker());
        service = new SoundSystemService(mixer);
        // The battle camera: high above and behind the hero, looking down at it.
        var eye = new SceneObject("Main Camera").AddComponent<Camera>();
        eye.Transform.Position = Far + new Vector3(0f, 58f, -30f);
        eye.Transform.LookAt(Far);
    }

    public override void Dispose()
    {
        mixer.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Mixes two blocks and measures only what the second leaves behind. The 512 floats are 256
    /// left and right pairs, hence the division by 256: a centred tone at full level gives about
    /// 0.5 in each ear.
    /// </summary>
    private (float Left, float Right) Loudness()
    {
        service.PlaceEars();
        mixer.Update(0f);
        var block = new float[512];
        mixer.Mix(block);
        mixer.Mix(block);
        float left = 0f,
            right = 0f;
        for (var i = 0; i < block.Length; i += 2)
        {
            left += MathF.Abs(block[i]);
            right += MathF.Abs(block[i + 1]);
        }
        return (left / 256, right / 256);
    }

    [Fact]
    public void The_hero_hears_its_own_sounds_and_hears_the_screen_s_right_on_the_right()
    {
        var hero = MakeHero(at: Far);
        var beside = new SceneObject("Beside");
        // Eight units lies between the tone's minimum distance of 3 and maximum of 45, so it is
        // still heard.
        beside.Transform.Position = Far + new Vector3(8f, 0f, 0f);

        service.Play("tone", hero.Owner);
        var (left, right) = Loudness();
        Assert.InRange(left, 0.4f, 0.6f);
        Assert.InRange(right, 0.4f, 0.6f);

        mixer.Stop("tone");
        mixer.Update(0.1f);
        service.Play("tone", beside);
        (left, right) = Loudness();
        Assert.True(right > left * 2, $"left {left}, right {right}");
    }

    [Fact]
    public void A_sound_left_by_a_destroyed_object_stays_where_it_was_and_without_a_hero_the_camera_hears()
    {
        var blast = new SceneObject("Blast");
        blast.Transform.Position = Far;
        service.Play("tone", blast);
        // No hero: the ears are at the camera, 65 units off, out of the sound's reach.
        Assert.Equal((0f, 0f), Loudness());

        MakeHero(at: Far);
        Assert.True(Loudness().Left > 0.4f);
        EngineObject.DestroyNow(blast);
        Assert.True(Loudness().Left > 0.4f);
    }
}
