using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Game.Tests.Battle;

public class LevelMusicTests : BattleTest
{
    /// <summary>Writes down each music start and stop, and each volume change of the music playing.</summary>
    private sealed class Speakers(List<string> calls) : ISoundService, ISoundHandle
    {
        public void SetVolume(float volume) => calls.Add($"volume {volume}");

        public void SetPitch(float pitch) { }

        public void SetSpatial(bool spatial) { }

        public ISoundHandle? Play(string audioId, SceneObject parent) => null;

        public ISoundHandle? Play(string audioId, Vector3 position) => null;

        public ISoundHandle? PlayMusic(
            string audioId,
            SceneObject parent,
            float volume,
            float delay,
            float startTime
        )
        {
            calls.Add($"music {audioId} {volume}");
            return this;
        }

        public void StopMusic() => calls.Add("stop music");

        public void Stop(string audioId) { }

        public void SetPitch(string audioId, float pitch) { }

        public IEnumerable<string> Categories => [];

        public void SetCategoryVolume(string category, float volume) { }

        public float GlobalVolume { get; set; } = 1f;

        public bool DebugOutput { get; set; }
    }

    private readonly List<string> music = new();

    private static LevelManager Director => LevelManager.Instance!;

    public LevelMusicTests()
    {
        AudioManager.Service = new Speakers(music);
        new SceneObject("Audio").AddComponent<AudioManager>();
        LevelManager.CreateInstance();
        Director.Init();
        Director.CurBgMusicStr = "bgm_street";
    }

    public override void Dispose()
    {
        AudioManager.Service = null;
        base.Dispose();
    }

    private static void LoadingClosed() =>
        MsgDispatcher.SendLogicMsg(null, MsgType.EndLoading, null);

    [Fact]
    public void The_level_music_starts_once_a_battle_and_never_outside_one()
    {
        Director.PlayBgMusic(1f);
        Assert.Empty(music);

        Director.InGame = true;
        Director.PlayBgMusic(1f);
        Director.PlayBgMusic(0.5f);
        Assert.Equal(["music bgm_street 1"], music);

        Director.StopBgMusic();
        Director.PlayBgMusic(1f);
        Assert.Equal(["music bgm_street 1", "stop music", "music bgm_street 1"], music);
    }

    [Theory]
    [InlineData(GameMode.PVE, false)]
    [InlineData(GameMode.Rogue, false)]
    [InlineData(GameMode.Sausage, true)]
    public void Only_the_sausage_music_starts_when_the_loading_window_closes(
        GameMode mode,
        bool starts
    )
    {
        Director.CurGameMode = mode;
        Director.InGame = true;
        LoadingClosed();
        Assert.Equal(starts, Director.BgMusicPlaying);
        Assert.Equal(starts ? ["music bgm_street 1"] : [], music);
    }

    [Fact]
    public void A_volume_change_replays_the_started_music_and_leaves_it_free_to_start_again()
    {
        Director.InGame = true;
        Director.ChangeBgMusicVolume(0.3f);
        Assert.Empty(music); // nothing started yet

        Director.PlayBgMusic(1f);
        Director.ChangeBgMusicVolume(0.3f);
        Assert.False(Director.BgMusicPlaying);
        Director.PlayBgMusic(1f);
        Assert.Equal(["music bgm_street 1", "volume 0.3", "volume 1"], music);
    }
}
