/*
 * Checks when the level director starts, stops and restarts background music. The constructor puts
 * a recording sound service behind AudioManager, so each request that reaches it becomes a line of
 * text in the music list. The tests drive the director, directly or through the EndLoading
 * message, and compare that list, where order and repeats both count.
 */
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Tests.Ui;

namespace Holdout.Game.Tests.Battle;

public class LevelMusicTests : BattleTest
{
    private readonly List<string> music = new();

    private static LevelManager Director => LevelManager.Instance!;

    public LevelMusicTests()
    {
        AudioManager.Service = new RecordingSounds([], music);
        new SceneObject("Audio").AddComponent<AudioManager>();
        LevelManager.CreateInstance();
        Director.Init();
        Director.CurBgMusicStr = "bgm_street";
    }

    /// <summary>
    /// The service is static and would outlive this test, so it is cleared before the base class
    /// tears down the rest.
    /// </summary>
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
        // The music is already playing, so this call is dropped whole: not even its 0.5 volume
        // reaches the list.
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
        // The volume change left BgMusicPlaying false, so this call goes through, and it is
        // recorded as a volume line rather than a second music line.
        Director.PlayBgMusic(1f);
        Assert.Equal(["music bgm_street 1", "volume 0.3", "volume 1"], music);
    }
}
