using Holdout.Contracts;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Ui;

namespace Holdout.Game.Tests.Lobby;

/// <summary>The season notice: shown by the lobby once, at level 201 after the hero lesson, and its two buttons.</summary>
public sealed class SeasonNoticeTests : LobbyTest
{
    [Theory]
    [InlineData(201u, 1, true, true)]
    [InlineData(201u, 0, true, false)] // the hero lesson comes first
    [InlineData(200u, 1, true, false)]
    [InlineData(202u, 1, true, false)]
    [InlineData(201u, 1, false, false)] // no hall yet: no notice of a mode that would refuse
    public void The_lobby_opens_the_notice_at_level_201_once_the_hero_lesson_is_done(
        uint level,
        int heroLesson,
        bool hall,
        bool opens
    )
    {
        if (hall)
            WithScreen<UI_RogueHall_Ctrl>();
        Player(level);
        LocalSaveManager.Save(SaveType.TutorialRole, heroLesson);
        Lobby();
        Frames(90);
        Assert.Equal(opens, IsOpen("RogueTips"));
        Assert.Equal(opens ? 1 : 0, LocalSaveManager.Load(SaveType.ShowRogueTips));
    }

    [Fact]
    public void A_notice_shown_once_never_comes_back()
    {
        WithScreen<UI_RogueHall_Ctrl>();
        Player(201);
        LocalSaveManager.Save(SaveType.TutorialRole, 1);
        Lobby();
        Frames(90);
        Ui.HideUI("RogueTips");
        Ui.PopAllUI();
        Lobby();
        Frames(90);
        Assert.False(IsOpen("RogueTips"));
    }

    [Theory]
    [InlineData(110u)] // not open yet: the reminder that says so
    [InlineData(201u)] // open, but the hall is not built: the "coming soon" toast
    public void Confirm_never_asks_for_a_hall_that_cannot_open(uint level)
    {
        Player(level);
        var notice = Ui.ShowUI<UI_RogueTips_Ctrl>(UIPackageType.RogueTips, "RogueTips");
        Frames(2);
        Tap(notice.pCom.m_confirmBtn);
        Frames(2);
        Assert.DoesNotContain(CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROGUE_INFO_REQ, Commands());
        Assert.True(IsOpen("ReminderWindow"));
        Assert.True(IsOpen("RogueTips")); // stays until the hall is there
        MsgDispatcher.SendLogicMsg(null, MsgType.QueryRogueInfo, []);
        Assert.False(IsOpen("RogueTips"));
    }

    [Fact]
    public void The_notice_names_the_season_and_its_close_button_closes_it()
    {
        Player(201);
        // not the design's season 1, which the raw text holds as its default
        Data.ParseData(new Contracts.AvatarInfo.RogueInfo { SeasonId = 3 });
        var notice = Ui.ShowUI<UI_RogueTips_Ctrl>(UIPackageType.RogueTips, "RogueTips");
        // the frame it opens in is drawn before it starts: it shows nothing there
        Assert.False(notice.IsShown);
        Frames(1);
        Assert.True(notice.IsShown);
        Assert.Equal("Season 3", notice.pCom.m_content.m_seasonTimes.DisplayText);
        Tap(notice.pCom.m_CloseBtn);
        Assert.False(IsOpen("RogueTips"));
    }
}
