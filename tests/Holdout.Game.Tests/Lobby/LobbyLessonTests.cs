using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game.Tests.Lobby;

/// <summary>The lobby's lessons: one at a time, in order, and none while the lobby is about to leave.</summary>
public sealed class LobbyLessonTests : LobbyTest
{
    public LobbyLessonTests()
    {
        GuideSteps(
            Pointing(Tutorial.MainUI_Shop),
            Pointing(Tutorial.MainUI_Weapon),
            Pointing(Tutorial.MainUI_Team),
            Pointing(Tutorial.Role_Enter)
        );
    }

    public static TheoryData<uint, int, int, int, bool, uint> Lessons =>
        new()
        {
            // newest level, shop, weapon and hero flags, a team to claim, step shown (0: none)
            { 104, 0, 0, 0, false, (uint)Tutorial.MainUI_Shop },
            { 105, 1, 0, 0, false, (uint)Tutorial.MainUI_Weapon },
            { 104, 0, 0, 0, true, (uint)Tutorial.MainUI_Shop }, // the shop lesson stops the chain
            { 105, 1, 1, 0, false, 0 },
            { 106, 0, 0, 0, false, 0 }, // the first two lessons belong to levels 104 and 105
            { 106, 0, 0, 0, true, (uint)Tutorial.MainUI_Team },
            { 111, 1, 1, 0, false, (uint)Tutorial.Role_Enter },
            { 111, 1, 1, 0, true, (uint)Tutorial.Role_Enter }, // replaces the team step
            { 111, 1, 1, 1, false, 0 },
        };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_lobby_offers_the_next_lesson(
        uint level,
        int shop,
        int weapon,
        int hero,
        bool team,
        uint step
    )
    {
        Player(level);
        LocalSaveManager.Save(SaveType.TutorialShop, shop);
        LocalSaveManager.Save(SaveType.TutorialWeapon, weapon);
        LocalSaveManager.Save(SaveType.TutorialRole, hero);
        if (team)
            Data.ParseData([new TeamInfo { Id = 1, UnlockStatus = 1 }]);
        Lobby();
        Frames(120); // the opening transition ends and the pointer settles
        var overlay = Ui.GetUIControl<UI_GuideUI_Ctrl>();
        Assert.Equal(step, overlay?.guideID ?? 0);
    }

    [Fact]
    public void A_lobby_sent_on_to_level_select_offers_no_lesson_while_it_lives()
    {
        Player(103);
        Data.ParseData([new TeamInfo { Id = 1, UnlockStatus = 1 }]);
        Lobby();
        Frames(120);
        Assert.IsType<UI_LevelSelect_Ctrl>(Ui.Top);
        Ui.PopUI(); // back in the lobby: it is displayed again
        Frames(30);
        Assert.NotEqual((uint)Tutorial.MainUI_Team, Ui.GetUIControl<UI_GuideUI_Ctrl>()?.guideID);
    }

    [Fact]
    public void Once_the_shop_lesson_is_done_the_next_display_offers_the_weapon_lesson_behind_the_dark_layer()
    {
        Player(104);
        Lobby();
        Frames(120);
        var overlay = Ui.GetUIControl<UI_GuideUI_Ctrl>()!;
        Assert.Equal((uint)Tutorial.MainUI_Shop, overlay.guideID);
        LocalSaveManager.Save(SaveType.TutorialShop, 1);
        Ui.PushUI(UIPackageType.LevelSelect, "LevelSelect");
        Frames(2);
        Ui.HideUI("NetworkLoading");
        Ui.PopUI();
        Frames(30);
        overlay = Ui.GetUIControl<UI_GuideUI_Ctrl>()!;
        Assert.Equal((uint)Tutorial.MainUI_Weapon, overlay.guideID);
        Assert.True(overlay.pCom.m_Black.Visible);
    }
}
