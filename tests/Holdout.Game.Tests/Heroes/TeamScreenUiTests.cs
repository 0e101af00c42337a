using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game.Tests.Heroes;

/// <summary>Three teams over a player who owns heroes 101 to 106: the first claimed, the second claimable.</summary>
public sealed class TeamScreenUiTests : HeroScreenTest
{
    private UI_Team_Ctrl OpenTeams()
    {
        var screen = ShowTeams();
        Frames(90);
        return screen;
    }

    /// <summary>The teams' window as the hero screen opens it, with the teams' reply in, before any frame.</summary>
    private UI_Team_Ctrl ShowTeams()
    {
        var teams = new TeamConfigARRAY();
        teams.Items.Add(
            new TeamConfig
            {
                Id = 10001,
                MemberIDs = [101, 102, 103],
                GrowthTarget = 20,
            }
        );
        teams.Items.Add(
            new TeamConfig
            {
                Id = 10002,
                MemberIDs = [104, 105, 106],
                GrowthTarget = 20,
            }
        );
        teams.Items.Add(
            new TeamConfig
            {
                Id = 10003,
                MemberIDs = [107, 108],
                GrowthTarget = 20,
            }
        );
        ConfigManager.Instance.TeamConfigModel.AddConfig(teams);
        GuideSteps(Pointing(Tutorial.TeamUI_Team, x: 230, y: 210));
        Heroes(101, 0, [(101, 1), (102, 1), (103, 1), (104, 1), (105, 1), (106, 1)], [(1107, 30)]);
        var screen = (UI_Team_Ctrl)Ui.ShowUI(UIPackageType.Team, "Team");
        screen.Init();
        Assert.Equal(1, Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_TEAMS_REQ));
        Ui.HideUI("NetworkLoading");
        // The reply replaces the team list, which announces it.
        Data.ParseData(
            new List<TeamInfo>
            {
                new() { Id = 10001, UnlockStatus = 2 },
                new() { Id = 10002, UnlockStatus = 1 },
                new() { Id = 10003, UnlockStatus = 0 },
            }
        );
        return screen;
    }

    /// <summary>
    /// The frame the window opens in is drawn before it starts, and its title and list fade in from its start:
    /// that frame shows none of it, rather than all of it at full strength before the fade begins.
    /// </summary>
    [Fact]
    public void The_teams_come_in_from_their_first_frame_on_show()
    {
        var screen = ShowTeams();
        Assert.False(screen.IsShown);
        Frames(1);
        Assert.True(screen.IsShown);
        Assert.InRange(screen.pCom.m_TitleView.Alpha, 0.01f, 0.3f);
        Assert.InRange(screen.pCom.m_HeroList.Alpha, 0.01f, 0.3f);
        Seconds(1);
        Assert.Equal(1f, screen.pCom.m_TitleView.Alpha);
        Assert.Equal(1f, screen.pCom.m_HeroList.Alpha);
    }

    [Fact]
    public void The_screen_opens_on_the_first_claimable_team_and_claims_it_once_confirmed()
    {
        var screen = OpenTeams();
        Assert.Equal(1, screen.currentIndex);
        Assert.Equal(1, screen.pCom.m_RewardView.m_Status.SelectedIndex);
        Assert.Equal((uint)Tutorial.TeamUI_Team, LessonStep);
        Tap(screen.pCom.m_RewardView.m_RewardButton);
        Assert.Equal(1, Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_TEAM_REQ));

        MsgDispatcher.SendLogicMsg(null, MsgType.UnlockTeam, [10001u]); // another team's: ignored
        Assert.Equal(0, LocalSaveManager.Load(SaveType.TutorialTeam));
        MsgDispatcher.SendLogicMsg(null, MsgType.UnlockTeam, [10002u]);
        Assert.Equal(1, LocalSaveManager.Load(SaveType.TutorialTeam));
        Assert.False(IsOpen("GuideUI"));
    }

    [Fact]
    public void A_claim_is_confirmed_even_when_the_list_pushed_ahead_of_the_reply_turned_to_another_team()
    {
        var screen = OpenTeams();
        Tap(screen.pCom.m_RewardView.m_RewardButton);
        // the server's new list comes first: the claimed team is done, the third is claimable now
        Data.ParseData(
            new List<TeamInfo>
            {
                new() { Id = 10001, UnlockStatus = 2 },
                new() { Id = 10002, UnlockStatus = 2 },
                new() { Id = 10003, UnlockStatus = 1 },
            }
        );
        Assert.Equal(2, screen.currentIndex);
        MsgDispatcher.SendLogicMsg(null, MsgType.UnlockTeam, [10002u]);
        Assert.Equal(1, LocalSaveManager.Load(SaveType.TutorialTeam));
        Assert.False(IsOpen("GuideUI"));
    }

    [Fact]
    public void Member_portraits_come_back_after_a_reward_window_freed_every_preview()
    {
        var portrait = Templates.NewTemplate("Portrait");
        ModelPreviews.LoadTemplate = path =>
            path.StartsWith("Prefab/Player/UI/Portrait", StringComparison.Ordinal)
                ? portrait
                : null;
        try
        {
            var screen = OpenTeams();
            var tile = (OutGameCommon.UI_HeroItem)screen.pCom.m_HeroList.GetChildAt(0);
            var first = tile.m_heroIcon.RenderTexture;
            Assert.NotNull(first);
            // the claimed team's reward window closes after the team list came: nothing redraws the screen
            ModelPreviews.ReturnRT();
            Frames(2);
            tile = (OutGameCommon.UI_HeroItem)screen.pCom.m_HeroList.GetChildAt(0);
            Assert.True(first!.Released);
            Assert.False(tile.m_heroIcon.RenderTexture?.Released ?? true);
        }
        finally
        {
            ModelPreviews.LoadTemplate = static _ => null;
        }
    }

    [Fact]
    public void Paging_shows_claimed_and_incomplete_teams_whose_button_claims_nothing()
    {
        var screen = OpenTeams();
        Ui.HideUI("GuideUI");
        Frames(1); // the overlay goes at the end of the frame
        Tap(screen.pCom.m_LeftButton);
        Assert.Equal(0, screen.currentIndex);
        Assert.Equal(2, screen.pCom.m_RewardView.m_Status.SelectedIndex);
        Tap(screen.pCom.m_RewardView.m_RewardButton);
        Tap(screen.pCom.m_LeftButton);
        Assert.Equal(2, screen.currentIndex);
        Assert.Equal(0, screen.pCom.m_RewardView.m_Status.SelectedIndex);
        Tap(screen.pCom.m_RewardView.m_RewardButton);
        Assert.Equal(0, Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_TEAM_REQ));
        Assert.Equal(2, screen.pCom.m_HeroList.NumChildren);
        // Hero 107's fragments are all held, yet member tiles show no red mark here.
        var tile = (OutGameCommon.UI_HeroItem)screen.pCom.m_HeroList.GetChildAt(0);
        Assert.Equal("CanUnlock", tile.m_Status.SelectedPage);
        Assert.Equal(0, tile.m_IsNew.SelectedIndex);
        Assert.Equal(2, Sounds.Count(s => s == "sfx_ui_team_turn_page"));
    }

    [Fact]
    public void A_member_tile_is_selected_once_and_every_redraw_clears_the_selection()
    {
        var screen = OpenTeams();
        Ui.HideUI("GuideUI");
        Frames(1);
        OutGameCommon.UI_HeroItem Tile(int i) =>
            (OutGameCommon.UI_HeroItem)screen.pCom.m_HeroList.GetChildAt(i);
        int Selects() => Sounds.Count(s => s == "sfx_ui_select_role");

        Tap(Tile(1));
        Assert.Equal((105u, 1), (screen.currentHeroId, Selects()));
        Assert.Equal("true", Tile(1).m_Select.SelectedPage);
        Tap(Tile(1)); // the selected tile again: nothing
        Assert.Equal(1, Selects());
        Tap(Tile(2));
        Assert.Equal((106u, 2), (screen.currentHeroId, Selects()));
        Assert.Equal(
            ("false", "true"),
            (Tile(1).m_Select.SelectedPage, Tile(2).m_Select.SelectedPage)
        );

        Tap(screen.pCom.m_RightButton);
        Assert.Equal((0u, null), (screen.currentHeroId, screen.currentHeroItem));
        Assert.All(
            Enumerable.Range(0, screen.pCom.m_HeroList.NumChildren),
            i => Assert.Equal("false", Tile(i).m_Select.SelectedPage)
        );
    }
}
