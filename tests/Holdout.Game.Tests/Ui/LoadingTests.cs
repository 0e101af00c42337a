/*
 * Checks which picture the loading screen picks, how its bar follows progress and when it mutes
 * the game. The constructor loads two picture rows, 5 for mode 0 and 7 for mode 1, and two levels
 * that name a row of their own. The battle's mode and level come either from the CurrentBattle
 * hook or from LevelManager. EndLoading messages are gathered in _ends, so a test can count how
 * often a close is announced.
 */
using Run.Res;

namespace Holdout.Game.Tests.Ui;

public sealed class LoadingTests : UiTest
{
    private readonly List<string> _ends = new();

    public LoadingTests()
    {
        var rows = new LoadingConfigARRAY();
        rows.Items.Add(
            new LoadingConfig
            {
                Id = 5,
                Type = 1,
                Icon = "Loading_05",
                DescID = 1,
                Modes = [0],
            }
        );
        rows.Items.Add(
            new LoadingConfig
            {
                Id = 7,
                Type = 2,
                Icon = "Loading_07",
                TitieID = 2,
                DescID = 1,
                Modes = [1],
            }
        );
        ConfigManager.Instance.LoadingConfigModel.AddConfig(rows);
        // Level 104 names row 7, which exists. Level 105 names row 99, which is not loaded, so its
        // picture has to come from the mode's list.
        var levels = new LevelConfigARRAY();
        levels.Items.Add(new LevelConfig { Id = 104, LoadingID = 7 });
        levels.Items.Add(new LevelConfig { Id = 105, LoadingID = 99 });
        ConfigManager.Instance.LevelConfigModel.AddConfig(levels);
        Texts.Load(1, 2);
        MsgDispatcher.RegisterLogicMsg(new Listener(), MsgType.EndLoading, _ => _ends.Add("end"));
    }

    private static readonly Func<(int, int)?> ReadsDirector = UI_Loading_Ctrl.CurrentBattle;

    public override void Dispose()
    {
        UI_Loading_Ctrl.CurrentBattle = ReadsDirector;
        base.Dispose();
    }

    /// <summary>
    /// Level 104 gets row 7 although mode 0 lists row 5, because the level's own row goes first.
    /// Level 105 falls back to row 5, and mode 1 without a level gets row 7.
    /// </summary>
    [Theory]
    [InlineData(0, 104, 7, 1)]
    [InlineData(0, 105, 5, 0)]
    [InlineData(1, 0, 7, 1)]
    public void The_picture_follows_the_level_s_own_row_else_the_mode_s_list(
        int mode,
        int level,
        uint row,
        int page
    )
    {
        UI_Loading_Ctrl.CurrentBattle = () => (mode, level);
        var loading = Ui.ShowUI<UI_Loading_Ctrl>(UIPackageType.Loading, "Loading");
        // The package number is the row id plus 2, so row 5 uses package 7 and row 7 uses package
        // 9.
        Assert.Equal((UIPackageType)(row + 2), loading.packageType);
        Assert.Equal(page, loading.pCom.m_type.SelectedIndex);
        // Each page has its own picture field, so the one to check depends on the page: row 5 has
        // Type 1 and page 0, row 7 has Type 2 and page 1.
        var picture = page == 0 ? loading.pCom.m_Loading1.m_Icon : loading.pCom.m_Loading2.m_Icon;
        Assert.Equal("Loading_pic", picture.Item?.Name);
    }

    /// <summary>
    /// Level 1 has no row of its own, so the mode decides: Rogue gives row 7 and PVE gives row 5.
    /// Level 104 keeps its own row under PVE.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Rogue, 1, 7)]
    [InlineData(GameMode.PVE, 104, 7)]
    [InlineData(GameMode.PVE, 1, 5)]
    public void Without_a_hook_the_picture_follows_the_battle_director(
        GameMode mode,
        int level,
        uint row
    )
    {
        LevelManager.CreateInstance();
        LevelManager.Instance!.CurGameMode = mode;
        LevelManager.Instance.CurLevelID = level;
        var loading = Ui.ShowUI<UI_Loading_Ctrl>(UIPackageType.Loading, "Loading");
        Assert.Equal((UIPackageType)(row + 2), loading.packageType);
    }

    [Fact]
    public void Progress_fills_the_bar_the_game_is_muted_after_half_a_second_and_closing_restores_it_once()
    {
        var loading = Ui.ShowUI<UI_Loading_Ctrl>(UIPackageType.Loading, "Loading");
        // Progress from 0 to 1 becomes a bar from 0 to 100; three decimals of precision absorb the
        // rounding of 0.42 as a float.
        foreach (var (progress, bar) in new[] { (0f, 0.0), (0.42f, 42.0), (1f, 100.0) })
        {
            MsgDispatcher.SendLogicMsg(
                null,
                MsgType.UpdateSceneLoadProgress,
                new List<object> { progress }
            );
            Assert.Equal(bar, loading.pCom.m_LoadingBar.Value, 3);
        }
        Seconds(0.6f);
        Assert.Equal(0f, AudioManager.Service!.GlobalVolume);

        Ui.HideUI("Loading");
        Frames(1);
        Assert.Equal(1f, AudioManager.Service!.GlobalVolume);
        Assert.Single(_ends);
    }

    [Fact]
    public void A_load_shorter_than_half_a_second_never_mutes()
    {
        Ui.ShowUI(UIPackageType.Loading, "Loading");
        Seconds(0.2f);
        Ui.HideUI("Loading");
        // This second runs after the close, so a mute still waiting from the opening would have
        // struck by now.
        Seconds(1);
        Assert.Equal(1f, AudioManager.Service!.GlobalVolume);
    }
}
