using Run.Res;

namespace Holdout.Game.Tests.Lobby;

/// <summary>The player's gun strength and hero hit points are both 0 here: no strength rows, no owned hero.</summary>
public sealed class LevelDetailTests : LobbyTest
{
    public static TheoryData<float[], string> Advice =>
        new()
        {
            { [0, 5, -1], "[color=#ff5400]gun weak[/color]" },
            { [-1, 0, -1], "[color=#ff9239]gun fair[/color]" },
            { [-1, -1, 0], "[color=#ff9239]hero weak[/color]" },
            { [0, 0, 0], "[color=#ff5400]gun weak, hero weak[/color]" },
            { [-1, -1, -1], "[color=#ff9239][/color]" },
        };

    [Theory]
    [MemberData(nameof(Advice))]
    public void Advice_at_the_recommended_bounds(float[] reco, string text)
    {
        Player(105);
        Assert.Equal(text, UI_LevelSelect_Ctrl.Advice(new LevelConfig { RecoValues = [.. reco] }));
    }

    [Theory]
    [InlineData(false, 10510u)]
    [InlineData(true, 10705u)]
    public void The_advanced_levels_offered_stop_at_the_chapter_before_the_newest_normal_one(
        bool allPassed,
        uint offered
    )
    {
        Player(612, elite: 10705, allPassed: allPassed);
        var screen = LevelSelect();
        Assert.Equal(offered, screen.curSuperLevelId);
        Assert.Equal(10705u, screen.passedSuperLevelId);
    }

    [Theory]
    [InlineData(108u, "Unsupported")]
    [InlineData(109u, "AD")]
    public void The_roll_is_offered_from_level_109(uint level, string page)
    {
        Player(level);
        Data.BaseInfo!.LastFreePreBattleGachaTimestamp = long.MaxValue / 2000;
        var screen = LevelSelect();
        Assert.Equal(page, screen.pCom.m_LevelDetail.m_GachaBtn.m_Type.SelectedPage);
    }

    [Fact]
    public void The_mode_tile_opens_the_advanced_levels_above_500_and_remembers_the_mode()
    {
        Player(601, elite: 10203);
        var screen = LevelSelect();
        Frames(60);
        Tap(screen.pCom.m_LevelList.Children.OfType<LevelSelect.UI_LevelItem>().Last());
        Assert.True(screen.IsAdvanced);
        Assert.Equal(2, screen.curChapterId);
        Assert.Equal(10203u, screen.curSelectLevelId);
        Assert.Equal(
            1,
            Holdout.Game.Profile.LocalSaveManager.Load(Holdout.Game.Profile.SaveType.IsSuperlevel)
        );
        Assert.False(screen.pCom.m_ChapterInfoBtn.Visible);
    }
}
