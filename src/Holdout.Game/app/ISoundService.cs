using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>What the sound front asks of the sound layer, and nothing more.</summary>
public interface ISoundService
{
    /// <summary>Starts a sound id attached to an object (it follows the object).</summary>
    ISoundHandle? Play(string audioId, SceneObject parent);

    /// <summary>Starts a sound id at a world position.</summary>
    ISoundHandle? Play(string audioId, Vector3 position);

    /// <summary>Starts a music id attached to an object; it replaces the music playing.</summary>
    ISoundHandle? PlayMusic(
        string audioId,
        SceneObject parent,
        float volume,
        float delay,
        float startTime
    );

    void StopMusic();

    /// <summary>Reads a sound's samples now, so that its first play does not; silent layers read nothing.</summary>
    void Preload(string audioId) { }

    /// <summary>Stops every playing instance of the id.</summary>
    void Stop(string audioId);

    /// <summary>Sets the pitch of every playing instance of the id.</summary>
    void SetPitch(string audioId, float pitch);

    IEnumerable<string> Categories { get; }

    void SetCategoryVolume(string category, float volume);

    float GlobalVolume { get; set; }

    bool DebugOutput { get; set; }
}

/// <summary>One playing sound.</summary>
public interface ISoundHandle
{
    void SetVolume(float volume);

    void SetPitch(float pitch);

    /// <summary>False: heard without distance attenuation.</summary>
    void SetSpatial(bool spatial);

    /// <summary>Stops this sound alone, not the others of its id.</summary>
    void Stop();
}
