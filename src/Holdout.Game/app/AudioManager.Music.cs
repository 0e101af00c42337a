using Holdout.Engine;

namespace Holdout.Game;

// The one background music and the music to come back to.
public sealed partial class AudioManager
{
    /// <summary>With music off, only remembers the id. The music playing is not restarted, only its volume set.</summary>
    public ISoundHandle? PlayMusic(
        string audioID,
        SceneObject? parentObj,
        float volume,
        float delay,
        float startTime
    )
    {
        if (!MusicEnabled())
        {
            perMusicAudioID = audioID;
            return null;
        }
        if (audioID == curMusicAudioID)
        {
            if (curMusicAudioObject is not null)
                curMusicAudioObject.SetVolume(volume);
        }
        else
        {
            curMusicAudioObject = Service?.PlayMusic(
                audioID,
                parentObj ?? Owner,
                volume,
                delay,
                startTime
            );
            curMusicAudioID = audioID;
            if (curMusicAudioObject is not null)
                curMusicAudioObject.SetSpatial(false);
        }
        perMusicAudioID = curMusicAudioID;
        return curMusicAudioObject;
    }

    /// <summary>Stops the music; the id to come back to stays.</summary>
    public bool StopMusic()
    {
        curMusicAudioID = "";
        curMusicAudioObject = null;
        Service?.StopMusic();
        return true;
    }

    public void ReplayMusic()
    {
        if (perMusicAudioID.Length > 0)
            PlayMusic(perMusicAudioID, null, 1f, 0f, 0f);
    }

    public void ClearPerMusicAudioID() => perMusicAudioID = "";

    public bool ChangeMusicPitch(string audioID, float pitch)
    {
        if (audioID.Length == 0 || audioID != curMusicAudioID)
            return false;
        curMusicAudioObject?.SetPitch(pitch);
        return true;
    }
}
