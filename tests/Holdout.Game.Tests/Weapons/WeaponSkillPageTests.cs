/*
 * Drives the skill tab of the weapon screen by taps and frames, then checks the texts, control
 * pages and requests that come out. SkillPage seeds the owned guns, sets a skill level and opens
 * the tab; tests about the stats page or a gun without skills seed and open the screen themselves.
 * Ownership, levels and config values are set before the screen is built, so that the first
 * drawing already uses them. The reply test is the exception: it changes the data afterwards and
 * sends the message that announces it.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;

namespace Holdout.Game.Tests.Weapons;

public sealed class WeaponSkillPageTests : WeaponScreenTest
{
    /// <summary>
    /// Owns has to run first, because the next line writes into the weapon entry it creates. The
    /// skill level is set before Screen() so that the page opens on it. Child 1 of the type list is
    /// the skill tab.
    /// </summary>
    private WeaponUI.UI_WeaponDetail SkillPage(uint gun, uint level, uint skillLevel = 1)
    {
        Owns(Rifle, Pistol, 5000, 50, (Rifle, 1), (Pistol, 1), (gun, level));
        Data.GetWeaponInfo(gun)!.Skill1Level = skillLevel;
        var screen = Screen();
        var detail = Open(screen, gun);
        Tap(detail.m_DetailTypeList.GetChildAt(1));
        Frames(2);
        return detail;
    }

    [Fact]
    public void An_open_skill_shows_this_level_and_the_next_and_upgrades_with_its_slot()
    {
        var detail = SkillPage(Golden, 5);
        Assert.Equal("Skill", detail.m_Ctrl.SelectedPage);
        var page = detail.m_SkillDetail;
        Assert.Equal("Unlock", page.m_Ctrl.SelectedPage);
        Assert.Equal(2, page.m_SkillDesc.m_DescList.NumChildren);
        var rows = Enumerable
            .Range(0, 2)
            .Select(i =>
                ((WeaponUI.UI_SkillDescText)page.m_SkillDesc.m_DescList.GetChildAt(i)).m_text.Text
            )
            .ToArray();
        Assert.Equal(["Damage +5% for 3 s", "Next: Damage +6% for 3 s"], rows);
        Assert.True(page.m_SkillUpButton.Touchable);
        Tap(page.m_SkillUpButton);
        Frames(1);
        // Single fails on two requests as well as on none, so one tap must send exactly one
        // upgrade.
        Assert.Equal(
            [1u, 0u],
            Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_SKILL_REQ).Single()
        );

        // Slot 1 opens at level 8: its button shows the lock and its upgrade only says why.
        var second = (WeaponUI.UI_SkillButton)page.m_SkillBtnList.GetChildAt(1);
        Assert.Equal("Lock", second.m_Ctrl.SelectedPage);
        Tap(second);
        Frames(1);
        Assert.Equal("Lock", page.m_Ctrl.SelectedPage);
        Assert.Equal("false", page.m_SkillUpButton.m_Enabled.SelectedPage);
        // Both rows tell the slot's own unlock, as its extra-attribute line does, not one note per row.
        Assert.All(
            Enumerable.Range(0, 2),
            i =>
                Assert.EndsWith(
                    " (locked top)",
                    ((WeaponUI.UI_SkillDescText)page.m_SkillDesc.m_DescList.GetChildAt(i))
                        .m_text
                        .Text
                )
        );
        Tap(page.m_SkillUpButton);
        Frames(1);
        // The one request is still the first slot's: tapping the button on a locked slot sent
        // nothing and opened the reminder instead.
        Assert.Single(Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_SKILL_REQ));
        Assert.True(IsOpen("ReminderWindow"));
    }

    /// <summary>
    /// Level 9 is past the 8 that opens the second slot. The test never taps that slot, so its
    /// selection has to come from handling the message.
    /// </summary>
    [Fact]
    public void A_skill_reply_redraws_the_slot_it_upgraded()
    {
        var detail = SkillPage(Golden, 9);
        Data.GetWeaponInfo(Golden)!.Skill2Level = 2;
        MsgDispatcher.SendLogicMsg(null, MsgType.UpdateWeaponSkill, [2, 1]);
        var second = (WeaponUI.UI_SkillButton)detail.m_SkillDetail.m_SkillBtnList.GetChildAt(1);
        Assert.True(second.Selected);
        Assert.Contains("Lv2/3", second.m_Level.DisplayText);
        Assert.Contains("sfx_ui_levelup_weapon", Sounds);
    }

    [Fact]
    public void A_skill_at_its_top_shows_one_row_and_a_dead_button()
    {
        // Skill level 3 is the top of three, so there is no next level to describe: one row is
        // left of the usual two, and the button takes no touch.
        var page = SkillPage(Golden, 5, skillLevel: 3).m_SkillDetail;
        Assert.Equal("Max", page.m_Ctrl.SelectedPage);
        Assert.Equal("Max", page.m_SkillUpButton.m_Ctrl.SelectedPage);
        Assert.Equal(1, page.m_SkillDesc.m_DescList.NumChildren);
        Assert.False(page.m_SkillUpButton.Touchable);
    }

    /// <summary>
    /// The numbers are split at semicolons and fill the placeholders by position. With "1;2;3;4;5"
    /// the text uses only {0} and {1}, so it reads 1 and 2 and passes over the other three.
    /// </summary>
    [Theory]
    [InlineData("", "Damage +{0}% for {1} s")]
    [InlineData("5;3", "Damage +5% for 3 s")]
    [InlineData("2.5;0.75", "Damage +2.5% for 0.75 s")]
    [InlineData("1;2;3;4;5", "Damage +1% for 2 s")]
    // a number reads with at most 7 significant digits, as every float in a text does
    [InlineData("0.333333343;3", "Damage +0.3333333% for 3 s")]
    // more numbers than a skill text takes: the line keeps what it showed
    [InlineData("1;2;3;4;5;6", "")]
    public void A_skill_line_takes_up_to_five_numbers_of_its_level(string value, string shown)
    {
        // Edited before the screen opens, since the line is formatted from this value when it is
        // drawn.
        ConfigManager.Instance.WeaponSkillLevelConfigModel.GetConfig(1, 1)!.Value = value;
        Owns(Rifle, Pistol, 5000, 50, (Rifle, 1), (Pistol, 1), (Golden, 5));
        var detail = Open(Screen(), Golden);
        Assert.Equal(shown, detail.m_detail.m_ExtraAttribute.m_attr0.m_text.Text);
    }

    [Fact]
    public void A_rank_one_gun_has_no_skills_and_its_skill_tab_stays_on_the_stats()
    {
        Owns(Rifle, Pistol, 5000, 50, (Rifle, 1), (Pistol, 1), (Carbine, 1));
        var detail = Open(Screen(), Carbine);
        Assert.Equal("YES", detail.m_detail.m_ExtraAttribute.m_Empty.SelectedPage);
        Assert.Equal("None", detail.m_SkillDetail.m_SkillDesc.m_Ctrl.SelectedPage);
        Assert.Equal(
            "false",
            ((WeaponUI.UI_DetailTypeButton)detail.m_DetailTypeList.GetChildAt(1))
                .m_Enabled
                .SelectedPage
        );
        // The tab still takes the tap although it is shown as disabled: the page stays on "Detail"
        // and a reminder opens.
        Tap(detail.m_DetailTypeList.GetChildAt(1));
        Frames(1);
        Assert.Equal("Detail", detail.m_Ctrl.SelectedPage);
        Assert.True(IsOpen("ReminderWindow"));
    }
}
