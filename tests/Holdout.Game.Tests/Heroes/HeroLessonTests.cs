using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Heroes;

/// <summary>
/// The hero lesson started again from each place where a player may have quit it: every time its pointer is
/// on a control that can take the lesson on, or the lesson is over, never stuck on one that does nothing.
/// </summary>
public sealed class HeroLessonTests : HeroScreenTest
{
    [Fact]
    public void A_new_lesson_points_at_the_lessons_hero_then_the_level_up_button_then_the_upgrade()
    {
        Heroes(101, 5000, [(101, 1)], [(1108, 30), (Kit, 10)], lesson: true);
        var screen = Open();
        Frames(30);
        Assert.Equal((uint)Tutorial.Role_Get, LessonStep);
        Tap(Tile(screen, 108));
        Assert.Equal(1, Requests(Contracts.CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_ROLE_REQ));
        // The unlock reply, after the push that made the hero owned.
        Data.ParseData(
            new List<RoleInfo>
            {
                new() { Id = 101, Level = 1 },
                new() { Id = 108, Level = 1 },
            }
        );
        MsgDispatcher.SendLogicMsg(null, MsgType.UnlockRole, [108u]);
        Ui.HideUI("NetworkLoading"); // the change of hero it sent is answered
        Frames(90); // the old pointer fades out, the new one in, and only then its hole takes touches
        Assert.Equal((uint)Tutorial.Role_EnterLevelUp, LessonStep);
        Tap(screen.pCom.m_heroDetail.m_LevelUpButton);
        Assert.True(screen.pCom.m_LevelUpPanel.Visible);
        Frames(90);
        Assert.Equal((uint)Tutorial.Role_LevelUp, LessonStep);
        MsgDispatcher.SendLogicMsg(null, MsgType.UpgradeRole, [108u]);
        Assert.Equal(1, LocalSaveManager.Load(SaveType.TutorialRole));
        Assert.False(IsOpen("GuideUI"));
    }

    [Fact]
    public void An_unlock_reply_moves_the_pointer_on_only_over_a_lesson_still_on_screen()
    {
        Heroes(101, 5000, [(101, 1)], [(1108, 30), (Kit, 10)], lesson: true);
        var screen = Open();
        Frames(30);
        Tap(Tile(screen, 108));
        Ui.HideUI("GuideUI");
        Frames(1);
        Assert.False(IsOpen("GuideUI"));
        Data.ParseData(
            new List<RoleInfo>
            {
                new() { Id = 101, Level = 1 },
                new() { Id = 108, Level = 1 },
            }
        );
        MsgDispatcher.SendLogicMsg(null, MsgType.UnlockRole, [108u]);
        Frames(30);
        Assert.False(IsOpen("GuideUI"));
        Assert.Equal(0, LocalSaveManager.Load(SaveType.TutorialRole));
    }

    [Theory]
    [InlineData(true, 10u, Tutorial.Role_EnterLevelUp)] // quit after the unlock: on to the level-up button
    [InlineData(false, 10u, Tutorial.Role_EnterLevelUp)] // the fragments are gone: the same
    public void A_lesson_whose_unlock_is_done_or_impossible_goes_on_to_the_level_up(
        bool ownsLessonHero,
        uint kits,
        Tutorial expected
    )
    {
        Heroes(
            ownsLessonHero ? 108u : 101u,
            5000,
            ownsLessonHero ? [(101, 1), (108, 1)] : [(101, 1)],
            [(Kit, kits)],
            lesson: true
        );
        Open();
        Frames(30);
        Assert.Equal((uint)expected, LessonStep);
        Assert.Equal(0, LocalSaveManager.Load(SaveType.TutorialRole));
    }

    [Fact]
    public void A_level_up_that_cannot_be_paid_ends_the_lesson_instead_of_pointing_at_a_dead_button()
    {
        Heroes(108, 0, [(108, 1)], [], lesson: true);
        var screen = Open();
        Frames(90);
        Assert.Equal((uint)Tutorial.Role_EnterLevelUp, LessonStep);
        Tap(screen.pCom.m_heroDetail.m_LevelUpButton);
        Assert.True(screen.pCom.m_LevelUpPanel.Visible);
        Frames(30);
        Assert.Equal(1, LocalSaveManager.Load(SaveType.TutorialRole));
        Assert.False(IsOpen("GuideUI"));
    }

    [Fact]
    public void A_fighter_at_the_top_level_ends_the_lesson_at_once()
    {
        Heroes(101, 0, [(101, 35)], [], lesson: true);
        Open();
        Frames(30);
        Assert.Equal(1, LocalSaveManager.Load(SaveType.TutorialRole));
        Assert.False(IsOpen("GuideUI"));
    }
}
