namespace Holdout.Engine.Audio;

public sealed partial class SoundSystem
{
    /// <summary>Seconds over which a new music fades in while the one it replaces fades out.</summary>
    public const float MusicFadeSeconds = 0.4f;

    /// <summary>The music playing now, <see cref="SoundHandle.None"/> when none.</summary>
    public SoundHandle Music { get; private set; }

    /// <summary>
    /// Plays a sound as the one music, flat, replacing the previous music with a short cross-fade.
    /// Any sound id may be music; it loops when its clip is set to loop.
    /// </summary>
    public SoundHandle PlayMusic(string id, float volume = 1f)
    {
        var old = Resolve(Music);
        // Keep the old music from being taken for the new one while it fades out.
        var handle = Play2D(id);
        if (Resolve(handle) is not { } v)
            return Music = SoundHandle.None;
        v.IsMusic = true;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        if (old is not null && old != v)
        {
            FadeOut(old);
            v.Fade = 0f;
            v.FadeRate = 1f / MusicFadeSeconds;
            (v.GainLeft, v.GainRight) = (0f, 0f);
        }
        return Music = handle;
    }

    /// <summary>Stops the music with a short fade; true when some was playing.</summary>
    public bool StopMusic()
    {
        var v = Resolve(Music);
        Music = SoundHandle.None;
        if (v is not { IsPlaying: true })
            return false;
        FadeOut(v);
        return true;
    }

    private static void FadeOut(Voice v)
    {
        v.Stopping = true;
        v.FadeTarget = 0f;
        v.FadeRate = 1f / MusicFadeSeconds;
    }
}
