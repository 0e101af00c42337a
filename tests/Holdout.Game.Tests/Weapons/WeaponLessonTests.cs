using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Weapons;

public sealed class WeaponLessonTests : WeaponScreenTest
{
    private uint Step => Ui.GetUIControl<UI_GuideUI_Ctrl>()?.guideID ?? 0;

    private bool LessonOver => LocalSaveManager.Load(SaveType.TutorialWeapon) == 1;

    [Fact]
    public void The_lesson_leads_from_the_second_pistol_through_equip_upgrade_and_both_closes()
    {
        Owns(Rifle, Pistol, 5000, 50, (Rifle, 1), (Pistol, 1), (Pistol2, 1));
        var screen = Screen(lessonDone: false);
        Assert.Equal((uint)Tutorial.WeaponUI_Weapon, Step);
        Assert.Equal(Pistol, ListedIds(screen)[0]);

        Tap(TileOf(screen, ListedIds(screen)[1]));
        Seconds(1);
        Assert.Equal((uint)Tutorial.WeaponUI_Equip, Step);
        MsgDispatcher.SendLogicMsg(null, MsgType.ChangeWeapon, [Pistol2]);
        Seconds(1);
        Assert.True(screen.pCom.m_detail.Visible); // the panel stays for the next step
        Assert.Equal((uint)Tutorial.Weapon_Upgrade, Step);
        Data.GetWeaponInfo(Pistol2)!.Level = 2;
        MsgDispatcher.SendLogicMsg(null, MsgType.UpdateWeapon, [Pistol2]);
        Seconds(1);
        Assert.Equal((uint)Tutorial.Weapon_Back, Step);
        Tap(screen.pCom.m_detail.m_closeBtn);
        Seconds(1);
        Assert.Equal((uint)Tutorial.Weapon_BackToHall, Step);
        Assert.False(LessonOver);
    }

    /// <summary>
    /// Each case is how a lesson restarted after quitting, or short of gold, finds the screen: the step that
    /// shows after the first tile is opened, or none when the lesson has ended.
    /// </summary>
    [Theory]
    [InlineData(Pistol, 5000u, (uint)Tutorial.Weapon_Upgrade)] // the pistol is carried already
    [InlineData(Pistol, 0u, (uint)Tutorial.Weapon_Back)] // carried, and no gold for its upgrade
    [InlineData(Pistol2, 0u, (uint)Tutorial.WeaponUI_Equip)] // equipping is still to do
    public void A_step_already_done_or_that_cannot_be_done_passes_to_the_next(
        uint opened,
        uint gold,
        uint expected
    )
    {
        (uint, uint)[] guns =
            opened == Pistol ? [(Rifle, 1), (Pistol, 1)] : [(Rifle, 1), (Pistol, 1), (opened, 1)];
        Owns(Rifle, Pistol, gold, 50, guns);
        var screen = Screen(lessonDone: false);
        Assert.Equal((uint)Tutorial.WeaponUI_Weapon, Step);
        Tap(TileOf(screen, opened));
        Seconds(1);
        Assert.Equal(expected, Step);
        if (expected != (uint)Tutorial.WeaponUI_Equip)
            return;
        MsgDispatcher.SendLogicMsg(null, MsgType.ChangeWeapon, [opened]);
        Seconds(1);
        Assert.Equal((uint)Tutorial.Weapon_Back, Step); // no gold: the upgrade is passed over
    }

    [Fact]
    public void A_panel_closed_while_it_opens_points_at_no_hidden_button_but_at_the_tile_again()
    {
        Owns(Rifle, Pistol, 5000, 50, (Rifle, 1), (Pistol, 1), (Pistol2, 1));
        var screen = Screen(lessonDone: false);
        Tap(TileOf(screen, Pistol2));
        Frames(2);
        Tap(screen.pCom.m_detail.m_closeBtn);
        Seconds(1);
        Assert.False(screen.pCom.m_detail.Visible);
        Assert.True(IsOpen("GuideUI"));
        Assert.Equal((uint)Tutorial.WeaponUI_Weapon, Step);
        Assert.False(LessonOver);

        // Opened again and left to open, the lesson goes on as before.
        Tap(TileOf(screen, Pistol2));
        Seconds(1);
        Assert.Equal((uint)Tutorial.WeaponUI_Equip, Step);
    }

    [Fact]
    public void Without_a_pistol_to_open_the_lesson_ends_at_once()
    {
        Owns(Rifle, 0, 5000, 50, (Rifle, 1));
        var screen = Screen(lessonDone: false);
        Assert.Equal(WeaponType.Pistol, screen.curType);
        Assert.Empty(ListedIds(screen));
        Assert.True(LessonOver);
        Assert.False(IsOpen("GuideUI"));
    }
}
