/*
 * Checks how AudioManager drives a sound service: which music it starts, stops and brings back on
 * pause and resume, how the music switch holds it back, and where volume and pitch go. Speakers
 * stands in for the service and records calls as text, and its Handles keep the last values set on
 * them. The service and the switch are static on AudioManager, so the constructor sets them before
 * adding the component, and Dispose sets them back. Messages sent through Send reach the manager
 * at once.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Game;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.App;

public class AudioTests : GameTest
{
    private sealed class Handle : ISoundHandle
    {
        public float Volume = 1f;
        /// <summary>
        /// Starts as true, so a test that finds false knows the manager changed it.
        /// </summary>
        public bool Spatial = true;

        public void SetVolume(float volume) => Volume = volume;

        /// <summary>
        /// Records nothing: the pitch test looks for the service's own SetPitch, which takes the
        /// audio id.
        /// </summary>
        public void SetPitch(float pitch) { }

        public void SetSpatial(bool spatial) => Spatial = spatial;

        public void Stop() { }
    }

    private sealed class Speakers : ISoundService
    {
        public readonly List<string> Calls = new();
        public readonly Dictionary<string, float> Volumes = new()
        {
            ["BGM"] = 1f,
            ["SFX"] = 1f,
            ["UI"] = 1f,
        };

        public ISoundHandle? Play(string audioId, SceneObject parent) => Played("play " + audioId);

        public ISoundHandle? Play(string audioId, Vector3 position) => Played("play " + audioId);

        public ISoundHandle? PlayMusic(
            string audioId,
            SceneObject parent,
            float volume,
            float delay,
            float startTime
        ) => Played("music " + audioId);

        public void StopMusic() => Calls.Add("stop music");

        public void Stop(string audioId) => Calls.Add("stop " + audioId);

        public void SetPitch(string audioId, float pitch) => Calls.Add($"pitch {audioId} {pitch}");

        public IEnumerable<string> Categories => Volumes.Keys;

        public void SetCategoryVolume(string category, float volume) => Volumes[category] = volume;

        public float GlobalVolume { get; set; } = 1f;

        /// <summary>
        /// Starts as true so that the first test can tell the manager switched it off.
        /// </summary>
        public bool DebugOutput { get; set; } = true;

        private Handle Played(string what)
        {
            Calls.Add(what);
            return new Handle();
        }
    }

    private readonly Speakers _speakers = new();
    private bool _musicOn = true;
    private readonly AudioManager _audio;

    public AudioTests()
    {
        AudioManager.Service = _speakers;
        // The switch is a function that reads the field on each call, so a test can turn music on
        // or off midway.
        AudioManager.MusicEnabled = () => _musicOn;
        new SceneObject("Audio").AddComponent<AudioManager>();
        _audio = AudioManager.Instance!;
    }

    public override void Dispose()
    {
        // Statics outlive the test, and a service left here would be used by the next one.
        AudioManager.Service = null;
        AudioManager.MusicEnabled = static () => true;
        base.Dispose();
    }

    private static void Send(MsgType type) => MsgDispatcher.SendLogicMsg(null, type, null);

    [Fact]
    public void The_music_playing_is_not_restarted_and_comes_back_after_a_pause()
    {
        Assert.False(_speakers.DebugOutput);
        var first = (Handle)_audio.PlayMusic("bgm_lobby", null, 1f, 0f, 0f)!;
        Assert.False(first.Spatial);
        // Asking for the music already playing gives back the same handle and only changes its
        // volume, to 0.5. The call list below proves it, with one start before the pause and one
        // after.
        Assert.Same(first, _audio.PlayMusic("bgm_lobby", null, 0.5f, 0f, 0f));
        Assert.Equal(0.5f, first.Volume);

        Send(MsgType.GamePause);
        // The pause clears the current id, so the resume must get "bgm_lobby" from somewhere the
        // pause does not clear.
        Assert.Equal("", _audio.curMusicAudioID);
        Send(MsgType.GameResume);

        Assert.Equal(["music bgm_lobby", "stop music", "music bgm_lobby"], _speakers.Calls);
        Assert.True(_audio.ChangeMusicPitch("bgm_lobby", 1.2f));
        // Pitch changes only for the music now playing; another id is refused.
        Assert.False(_audio.ChangeMusicPitch("bgm_battle", 1.2f));
        _audio.StopMusic();
        Assert.False(_audio.ChangeMusicPitch("", 1.2f));
    }

    [Fact]
    public void With_music_off_the_id_is_remembered_and_plays_once_music_is_on_again()
    {
        _musicOn = false;
        // Nothing starts and no handle comes back, but the id is kept. It must outlast the pause
        // and resume below, since ReplayMusic is given no id.
        Assert.Null(_audio.PlayMusic("bgm_battle", null, 1f, 0f, 0f));
        Send(MsgType.GamePause);
        Send(MsgType.GameResume);
        Assert.DoesNotContain("music bgm_battle", _speakers.Calls);

        _musicOn = true;
        _audio.ReplayMusic();
        Assert.Contains("music bgm_battle", _speakers.Calls);
    }

    [Fact]
    public void The_stored_music_switch_decides_after_the_settings_load()
    {
        var data = Directory.CreateTempSubdirectory().FullName;
        try
        {
            LocalSaveManager.Use(new Preferences(Path.Combine(data, Preferences.FileName)));
            // Stored before LoadSetting, so the load finds music off. The field _musicOn is still
            // true here, so the null below can only come from the stored value.
            LocalSaveManager.Save(SaveType.BGSound, 0);
            LocalSaveManager.LoadSetting();

            Assert.Null(_audio.PlayMusic("bgm_lobby", null, 1f, 0f, 0f));
            Send(MsgType.GameResume);
            Assert.Empty(_speakers.Calls);

            // Takes effect at the next resume without loading the settings again, and starts the
            // music that was refused earlier.
            LocalSaveManager.Save(SaveType.BGSound, 1);
            Send(MsgType.GameResume);
            Assert.Equal(["music bgm_lobby"], _speakers.Calls);
        }
        finally
        {
            // The save manager holds static state that points into this folder, so it is reset
            // before the folder goes.
            LocalSaveManager.ResetCache();
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void Effects_volume_leaves_the_music_category_alone_and_sounds_set_their_pitch()
    {
        // Sound volume covers SFX and UI; BGM has to stay at 1.
        _audio.SetSoundVolume(0f);
        Assert.Equal(
            (1f, 0f, 0f),
            (_speakers.Volumes["BGM"], _speakers.Volumes["SFX"], _speakers.Volumes["UI"])
        );

        var shot = (Handle)
            _audio.PlayAmbienceSound("sfx_shot", Vector3.One, false, 0f, 0f, 0f, 1.1f)!;
        Assert.False(shot.Spatial);
        Assert.Contains("pitch sfx_shot 1.1", _speakers.Calls);
    }

    [Fact]
    public void A_logout_destroys_the_front_at_once()
    {
        Send(MsgType.Logout);
        // No frame is stepped between the message and this check, so a destroy put off to the end
        // of the frame would fail it.
        Assert.Null(AudioManager.Instance);
        Send(MsgType.GamePause); // its handlers went with it
        Assert.DoesNotContain("stop music", _speakers.Calls);
    }
}
