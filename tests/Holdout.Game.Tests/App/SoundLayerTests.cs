using Holdout.Engine;
using Holdout.Engine.Audio;
using Holdout.Game;

namespace Holdout.Game.Tests.App;

/// <summary>The sound front on the engine's own mixer, with a speaker that hears nothing.</summary>
public class SoundLayerTests : GameTest
{
    private static SoundClip Clip(string id, string category) =>
        new(id, new float[4410], 1, 44100, new SoundSettings(category, Loop: true));

    public override void Dispose()
    {
        AudioManager.Service = null;
        base.Dispose();
    }

    [Fact]
    public void Music_effects_volume_and_pause_reach_the_mixer()
    {
        var bank = new SoundBank();
        bank.Add(Clip("bgm_lobby", SoundSettings.MusicCategory));
        bank.Add(Clip("sfx_shot", SoundSettings.EffectsCategory));
        using var mixer = new SoundSystem(bank, new NullSpeaker());
        AudioManager.Service = new SoundSystemService(mixer);
        var audio = new SceneObject("Audio").AddComponent<AudioManager>();

        Assert.NotNull(audio.PlayMusic("bgm_lobby", null, 1f, 0f, 0f));
        Assert.True(mixer.Music.IsPlaying);
        audio.SetSoundVolume(0f);
        Assert.Equal((1f, 0f), (mixer.GetCategoryVolume("BGM"), mixer.GetCategoryVolume("SFX")));
        Assert.NotNull(audio.PlayAmbienceSound("sfx_shot", audio.Owner, true, 1f, 0f, 0f, 1f));

        MsgDispatcher.SendLogicMsg(null, MsgType.GamePause, null);
        Assert.Equal(SoundHandle.None, mixer.Music);
        MsgDispatcher.SendLogicMsg(null, MsgType.GameResume, null);
        Assert.True(mixer.Music.IsPlaying);
    }
}
