using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The game's one entry to sound: sounds and one background music by sound id. It remembers the music last
/// asked for, so that it comes back after a pause or when music is switched on again. Placed in the first
/// scene with the sound layer; it survives scene loads until a logout destroys it.
/// </summary>
public sealed partial class AudioManager : Behaviour, IMsgReceiver
{
    private const string MusicCategory = "BGM";

    private static AudioManager? _instance;

    /// <summary>The sound layer; set by the host. Without one every call is silent.</summary>
    public static ISoundService? Service { get; set; }

    /// <summary>The music switch of the preferences (music on when it answers true); the preference store installs it.</summary>
    public static Func<bool> MusicEnabled { get; set; } = static () => true;

    /// <summary>The front in the loaded scenes, found at the first call.</summary>
    public static AudioManager? Instance =>
        _instance.Alive() ? _instance : _instance = World.Find<AudioManager>();

    public string curMusicAudioID = "";
    public ISoundHandle? curMusicAudioObject;
    public string perMusicAudioID = "";

    protected override void OnCreate()
    {
        Owner.KeepAcrossLoads();
        if (Service is not null)
            Service.DebugOutput = false;
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GamePause, OnGamePause);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GameResume, OnGameResume);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.Logout, OnLogout);
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.GamePause);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.GameResume);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.Logout);
    }

    private void OnGamePause(List<object> paramList) => StopMusic();

    private void OnGameResume(List<object> paramList)
    {
        if (MusicEnabled())
            ReplayMusic();
    }

    private void OnLogout(List<object> paramList) => DestroyNow(Owner);

    /// <summary>Reads the sound of <paramref name="audioID"/> ahead of its first play; none for an empty id.</summary>
    public static void Preload(string? audioID)
    {
        if (!string.IsNullOrEmpty(audioID))
            Service?.Preload(audioID);
    }

    // ---- sounds: volume, delay and start time are accepted and have no effect ----

    public ISoundHandle? PlayAmbienceSound(
        string audioID,
        SceneObject parentObj,
        bool _3D,
        float volume,
        float delay,
        float startTime,
        float pitch
    ) => Started(audioID, Service?.Play(audioID, parentObj), _3D, pitch);

    public ISoundHandle? PlayAmbienceSound(
        string audioID,
        Vector3 pos,
        bool _3D,
        float volume,
        float delay,
        float startTime,
        float pitch
    ) => Started(audioID, Service?.Play(audioID, pos), _3D, pitch);

    /// <summary>Sounds of the interface, on the front's own object and heard without distance.</summary>
    public ISoundHandle? PlayAmbienceSound(
        string audioID,
        float volume,
        float delay,
        float startTime,
        float pitch
    ) => PlayAmbienceSound(audioID, Owner, false, volume, delay, startTime, pitch);

    private ISoundHandle? Started(string audioID, ISoundHandle? handle, bool spatial, float pitch)
    {
        if (handle is not null && !spatial)
            handle.SetSpatial(false);
        ChangeAmbienceSoundPitch(audioID, pitch);
        return handle;
    }

    public void ChangeAmbienceSoundPitch(string audioID, float pitch) =>
        Service?.SetPitch(audioID, pitch);

    public void Stop(string audioID) => Service?.Stop(audioID);

    /// <summary>Effects on or off: every category except the music's.</summary>
    public void SetSoundVolume(float volume)
    {
        if (Service is null)
            return;
        foreach (var category in Service.Categories)
            if (category != MusicCategory)
                Service.SetCategoryVolume(category, volume);
    }

    public void SetGlobalVolume(float volume)
    {
        if (Service is not null)
            Service.GlobalVolume = volume;
    }
}
