using Holdout.Engine;

namespace Holdout.Game.Tests.Startup;

/// <summary>What a new player hears from the press of a level's start to the level's own music.</summary>
public sealed class BattleMusicTests : StartupTest
{
    private const string LobbyMusic = "bgm_ui_lobby";

    private static LevelManager Director => LevelManager.Instance!;

    private static string Music => AudioManager.Instance?.curMusicAudioID ?? "";

    /// <summary>The music playing at the end of each of the next frames.</summary>
    private List<string> Listen(int frames)
    {
        var heard = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            Game.Run(1);
            heard.Add(Music);
        }
        return heard;
    }

    [Theory]
    [InlineData(0f)] // pressed as soon as level select is up, before the lobby's own music has begun
    [InlineData(1.5f)] // pressed under the lobby's music
    public void The_lobby_music_ends_with_the_start_and_the_battle_is_quiet_until_a_zombie_stirs(
        float pressAfter
    )
    {
        Boot();
        // Below level 104 the lobby sends a new player on to level select as it opens.
        Assert.True(
            Game.RunUntil(() => UIManager.Instance?.Top is UI_LevelSelect_Ctrl, 60 * 60),
            "no level select"
        );
        var beforeStart = Listen((int)(pressAfter * 60));
        ((UI_LevelSelect_Ctrl)Ui.Top!).StartGame(false);

        var loading = new List<string>();
        for (var i = 0; i < 60 * 60 && Ui.GetUIControl<UI_HUD_Ctrl>() is null; i++)
            loading.AddRange(Listen(1));
        Assert.NotNull(Ui.GetUIControl<UI_HUD_Ctrl>());
        // The hero stands, so no zombie stirs of itself in these seconds.
        var opening = Listen(3 * 60);
        Assert.False(Director.BgMusicPlaying);
        Director.PlayBgMusic(1f); // as the first zombie to leave its rest does
        var fight = Listen(30);

        if (pressAfter > 0)
            Assert.Contains(LobbyMusic, beforeStart);
        Assert.Equal([""], loading.Distinct());
        Assert.Equal([""], opening.Distinct());
        Assert.False(string.IsNullOrEmpty(Director.CurBgMusicStr));
        Assert.Equal([Director.CurBgMusicStr], fight.Distinct());
    }
}
