/*
 * Checks what the hero screen shows and which requests it sends. Each test sets the player up with
 * Heroes, opens the screen, taps its controls and reads labels, controller pages and request
 * counts. No server answers, so a test plays the reply itself: it pushes the changed profile data
 * first and then sends the logic message, since the screen reads the new state from the profile
 * when the message arrives. Some tests also change config rows or purchase states, and do so
 * before Open.
 */
using Holdout.Contracts;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Heroes;

public sealed class HeroScreenTests : HeroScreenTest
{
    [Fact]
    public void The_list_shows_the_fighter_the_owned_the_unlockable_and_then_the_rest()
    {
        // Hero 102 fights, so it leads; 105 is the other owned one. Item 1101 (31) and item 1106
        // (exactly 30) reach the 30 needed, so 101 and 106 come next, and the others follow by
        // Order. 1001 and 109 are owned yet not listed.
        Heroes(102, 0, [(105, 1), (102, 1), (1001, 1), (109, 1)], [(1106, 30), (1101, 31)]);
        var screen = Open();
        Assert.Equal([102u, 105, 101, 106, 103, 104, 107, 108], screen.roles.Select(r => r.Id));
        Assert.Equal(8, screen.pCom.m_heroList.NumChildren);
    }

    [Fact]
    public void Tiles_show_owned_levels_unlock_progress_and_the_battle_mark()
    {
        // Covers the edges: 33 is above the normal cap of 30 and reads 30(+3), while 30 itself has
        // no suffix; 12 fragments of 30 are too few and 45 are more than enough.
        Heroes(101, 0, [(101, 7), (102, 33), (103, 30)], [(1104, 12), (1105, 45)]);
        var screen = Open();
        // An empty name means the label is not checked. Status 0 is owned, 1 locked and 2 ready to
        // unlock.
        var cases = new (uint Hero, string Name, string Page, int Status)[]
        {
            (101, "Lv.7", "Unlock", 0),
            (102, "Lv.30(+3)", "Unlock", 0),
            (103, "Lv.30", "Unlock", 0),
            (104, "", "Locking", 1),
            (105, "", "CanUnlock", 2),
        };
        foreach (var (hero, name, page, status) in cases)
        {
            var tile = Tile(screen, hero);
            if (name.Length > 0)
                Assert.Equal(name, tile.m_heroName.Text);
            Assert.Equal(page, tile.m_Status.SelectedPage);
            Assert.Equal(status, (int)tile.GetStatus());
            Assert.Equal(hero == 101, tile.m_Battle.Visible);
        }
        Assert.Equal(12, Tile(screen, 104).m_UnlockProgress.Value);
        Assert.Equal(30, Tile(screen, 104).m_UnlockProgress.Max);
        Assert.Equal("Done", Tile(screen, 105).m_UnlockProgress.m_Status.SelectedPage);
        // Hero 101 fights and so is selected on opening.
        Assert.Equal(0, Tile(screen, 101).m_IsNew.SelectedIndex); // the selected tile never shows it
        Assert.Equal(1, Tile(screen, 105).m_IsNew.SelectedIndex);
        // The mark is drawn, not only chosen: on the unlockable tile alone.
        Assert.Equal(
            [105u],
            screen.roles.Select(r => r.Id).Where(h => RedMarkShown(Tile(screen, h)))
        );
    }

    /// <summary>
    /// Looks for the red point among the tile's direct children and reads whether it is drawn,
    /// which the m_IsNew page alone would not prove.
    /// </summary>
    private static bool RedMarkShown(OutGameCommon.UI_HeroItem tile) =>
        Enumerable
            .Range(0, tile.NumChildren)
            .Select(tile.GetChildAt)
            .OfType<OutGameCommon.UI_RedPoint>()
            .Any(mark => mark.IsShown);

    /// <summary>
    /// The taps build on each other: the request counts add up, and each tap starts from the
    /// selection the one before it left.
    /// </summary>
    [Fact]
    public void A_tap_chooses_an_owned_hero_previews_a_locked_one_and_unlocks_one_with_its_fragments()
    {
        Heroes(101, 0, [(101, 1), (102, 1)], [(1104, 30)]);
        var screen = Open();
        Tap(Tile(screen, 101)); // the current hero: nothing
        Assert.Equal(0, Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_REQ));

        Tap(Tile(screen, 103)); // locked, fragments short: a preview only
        Assert.Equal(103u, screen.CurrentHeroId);
        Assert.Equal("Lock", screen.pCom.m_heroDetail.m_Type.SelectedPage);
        Assert.True(Tile(screen, 101).m_Battle.Visible);
        Assert.Equal(0, Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_REQ));

        // An owned hero: the request goes out and the battle mark moves at once, with no reply
        // played.
        Tap(Tile(screen, 102));
        Assert.Equal(1, Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_REQ));
        Assert.True(Tile(screen, 102).m_Battle.Visible);
        Assert.False(Tile(screen, 101).m_Battle.Visible);

        // The 30 fragments of item 1104 are enough, so this tap asks for the unlock. It takes the
        // mark off the tiles, while the preview of 103 left it on 101.
        Tap(Tile(screen, 104));
        Assert.Equal(1, Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_ROLE_REQ));
        Assert.All(screen.roles, r => Assert.False(Tile(screen, r.Id).m_Battle.Visible));
    }

    [Fact]
    public void After_a_refused_change_the_battle_mark_is_back_on_the_hero_who_fights()
    {
        Heroes(101, 0, [(101, 1), (102, 1)], []);
        var screen = Open();
        Tap(Tile(screen, 102));
        // The mark moves ahead of the answer, which is why a refusal has to bring it back.
        Assert.True(Tile(screen, 102).m_Battle.Visible);
        // The refusal is announced with the profile's hero unchanged.
        MsgDispatcher.SendLogicMsg(null, MsgType.ChangeRole, []);
        Assert.True(Tile(screen, 101).m_Battle.Visible);
        Assert.False(Tile(screen, 102).m_Battle.Visible);
    }

    [Fact]
    public void An_unlocked_hero_is_sent_to_fight_and_its_tile_turns_owned_with_the_battle_mark()
    {
        Heroes(101, 0, [(101, 1)], [(1104, 30)]);
        var screen = Open();
        Tap(Tile(screen, 104));
        // The unlock reply, after the push that made the hero owned.
        Data.ParseData(
            new List<Contracts.AvatarInfo.RoleInfo>
            {
                new() { Id = 101, Level = 1 },
                new() { Id = 104, Level = 1 },
            }
        );
        // The reply makes the screen send the change of hero by itself; no tap comes between this
        // line and the request counted next.
        MsgDispatcher.SendLogicMsg(null, MsgType.UnlockRole, [104u]);
        Assert.Equal(1, Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_REQ));
        var tile = Tile(screen, 104);
        Assert.Equal(0, (int)tile.GetStatus());
        Assert.Equal("Lv.1", tile.m_heroName.Text);
        Assert.True(tile.m_Battle.Visible);
        Assert.False(Tile(screen, 101).m_Battle.Visible);
        Assert.Equal("Unlock", screen.pCom.m_heroDetail.m_Type.SelectedPage);
        // No server answers the change request, so the test closes the waiting window itself.
        Ui.HideUI("NetworkLoading");
        Tap(Tile(screen, 101)); // the mark leaves the unlocked hero for the one chosen next
        Assert.True(Tile(screen, 101).m_Battle.Visible);
        Assert.False(tile.m_Battle.Visible);
    }

    [Fact]
    public void A_level_up_reply_shows_the_new_level_on_the_detail_the_panel_and_the_tile()
    {
        Heroes(101, 5000, [(101, 5)], [(Kit, 10)]);
        var screen = Open();
        Data.ParseData(
            new List<Contracts.AvatarInfo.RoleInfo>
            {
                new() { Id = 101, Level = 6 },
            }
        );
        // The message carries only the hero's id; the level comes from the role pushed just
        // before, so the order matters.
        MsgDispatcher.SendLogicMsg(null, MsgType.UpgradeRole, [101u]);
        var panel = screen.pCom.m_LevelUpPanel.m_Panel;
        Assert.Equal("6/30", screen.pCom.m_heroDetail.m_Level.Text);
        Assert.Equal("6/30", panel.m_Level.Text);
        // Level 6 has 1000 + 50 * 5 = 1250 health, and the green part is the 50 that level 7 adds.
        Assert.Equal("1250  +[color=#90FF00]50[/color]", panel.m_HP.Text);
        Assert.Equal("Lv.6", Tile(screen, 101).m_heroName.Text);
    }

    [Theory]
    [InlineData(
        1200u,
        2u,
        "[color=#90FF00]1200[/color]/500",
        "[color=#FF6B8A]2[/color]/3",
        "Unable"
    )]
    [InlineData(
        1200u,
        3u,
        "[color=#90FF00]1200[/color]/500",
        "[color=#90FF00]3[/color]/3",
        "Upgrade"
    )]
    [InlineData(400u, 3u, "[color=#FF6B8A]400[/color]/500", "[color=#90FF00]3[/color]/3", "Unable")]
    public void The_panel_shows_each_cost_red_or_green_and_sends_only_what_can_be_paid(
        uint gold,
        uint kits,
        string coin,
        string material,
        string button
    )
    {
        // A level costs 500 gold and 3 kits. The first row is one kit short, the second can pay
        // both (3 of 3 is enough) and the third is 100 gold short; a single red cost is enough to
        // turn the button to Unable.
        Heroes(101, gold, [(101, 5)], [(Kit, kits)]);
        var screen = Open();
        var panel = screen.pCom.m_LevelUpPanel.m_Panel;
        Assert.Equal("5/30", panel.m_Level.Text);
        Assert.Equal("Normal", panel.m_Type.SelectedPage);
        Assert.Equal(coin, panel.m_Coin.Text);
        Assert.Equal(material, panel.m_Material.Text);
        Assert.Equal(button, panel.m_Upgrade.m_Type.SelectedPage);
        Assert.Equal("1200  +[color=#90FF00]50[/color]", panel.m_HP.Text);
        // The bonus goes from 0.024 at level 5 to 0.027 at level 6, a step of 0.003 shown as a
        // percentage.
        Assert.Equal("+0.3%", panel.m_StaticMaxHP.Text);
        Tap(screen.pCom.m_heroDetail.m_LevelUpButton);
        Tap(panel.m_Upgrade);
        Tap(panel.m_Upgrade); // within 0.6 s: ignored
        // Two taps give one request at most, and none while the button is Unable.
        Assert.Equal(
            button == "Upgrade" ? 1 : 0,
            Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_ROLE_REQ)
        );
    }

    [Theory]
    [InlineData(30u, "30", "Unlock", "MaxLevel", "Enable")]
    [InlineData(33u, "30(+3)", "Unlock", "MaxLevel", "Enable")]
    [InlineData(35u, "30(+5)", "MaxLevel", "MaxLevel", "Unable")]
    public void Enhanced_levels_take_the_enhancement_material_and_end_at_the_last_one(
        uint level,
        string shown,
        string detailPage,
        string panelType,
        string panelCtrl
    )
    {
        // Normal levels end at 30 and enhanced ones at 35, so 30 already takes the enhancement
        // material, and the part above 30 is shown in brackets. The detail turns to MaxLevel only
        // at 35, while the panel's type does so from 30 on.
        Heroes(101, 0, [(101, level)], [(Enhancer, 1)]);
        var screen = Open();
        var panel = screen.pCom.m_LevelUpPanel.m_Panel;
        Assert.Equal(shown, screen.pCom.m_heroDetail.m_Level.Text);
        Assert.Equal(shown, panel.m_Level.Text);
        Assert.Equal(detailPage, screen.pCom.m_heroDetail.m_Type.SelectedPage);
        Assert.Equal(panelType, panel.m_Type.SelectedPage);
        Assert.Equal(panelCtrl, panel.m_Ctrl.SelectedPage);
        // Below the last level the player holds 1 of the 2 materials needed, hence the red. At 35
        // no level follows, so the health is the bare 1000 + 50 * 34 = 2700 with no gain after it.
        if (level < 35)
            Assert.Equal("[color=#FF6B8A]1[/color]/2", panel.m_IntensifiedMaterialNum.Text);
        else
            Assert.Equal("2700", panel.m_HP.Text);
    }

    [Theory]
    [InlineData("icon_skill_4", "icon_skill_4")]
    [InlineData("icon_nothing", "icon_cards")] // no picture of that name: the generic one
    public void The_detail_shows_the_skill_s_icon_and_the_assist_skill_beside_the_designed_picture(
        string icon,
        string shown
    )
    {
        // The base fixture's skill 1 has no icon, so this row supplies one; skill 2 becomes the
        // assist skill of hero 101 below.
        var skills = new Run.Res.PlayerSkillConfigARRAY();
        skills.Items.Add(
            new()
            {
                Id = 1,
                Name = 1,
                Desc = 1,
                Icon = icon,
            }
        );
        skills.Items.Add(
            new()
            {
                Id = 2,
                Name = 2,
                Desc = 2,
                Icon = "icon_skill_7",
            }
        );
        ConfigManager.Instance.PlayerSkillConfigModel.AddConfig(skills);
        ConfigManager.Instance.PlayerBasicAttributeModel.GetConfig(101)!.AssistSkills = [2];
        Heroes(101, 0, [(101, 1)], []);
        var detail = Open().pCom.m_heroDetail;
        Assert.Equal(Toolkit.UIPackage.GetItemURL("OutGameCommon", shown), detail.m_Icon.Url);
        Assert.Equal(TextUtils.GetTextByID(2), detail.m_SupSkillName.Text);
        // Compared with a newly created detail: the assist picture stays the designed one,
        // although the row of skill 2 names icon_skill_7.
        Assert.Equal(
            CharacterUI.UI_HeroDetail.CreateInstance()!.m_SupIcon.Url,
            detail.m_SupIcon.Url
        );
    }

    [Theory]
    [InlineData(103u, 1u, false, "No", 0)] // not owned: no cell, no glow
    [InlineData(101u, 1u, true, "Yes", 1)] // owned, still to claim: a tap claims it
    [InlineData(101u, 0u, true, "No", 0)] // owned, claimed: a tap shows the item
    public void The_story_reward_is_claimed_once_by_an_owner(
        uint hero,
        uint left,
        bool cell,
        string glow,
        int claims
    )
    {
        Heroes(101, 0, [(101, 1)], []);
        // Has to follow Heroes, which creates a purchase state for each listed hero with one
        // purchase left; this sets the count the row asks for.
        Data.ShopInfoList.Find(s => s.Id == hero + UI_CharacterUI_Ctrl.StoryGoods)!.PurchaseTimes =
            left;
        var screen = Open();
        // The current hero is already shown and a tap on it does nothing, so only another hero
        // needs one.
        if (hero != screen.CurrentHeroId)
            Tap(Tile(screen, hero));
        Tap(screen.pCom.m_BGButton);
        var reward = screen.pCom.m_BGPanel.m_Reward;
        Assert.Equal(cell, reward.Visible);
        Assert.Equal(glow, screen.pCom.m_BGButton.m_IsNew.SelectedPage);
        // A hero that is not owned has no reward to tap, so the remaining checks do not apply.
        if (!cell)
            return;
        Assert.Equal(glow, reward.m_ShowLight.SelectedPage);
        // The cell counts as claimed once no purchase is left.
        Assert.Equal(left != 0 ? "false" : "true", reward.m_IsGot.SelectedPage);
        Tap(reward);
        Assert.Equal(claims, Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ));
        // A tap does one thing or the other: it sends the claim, or it opens the item's window
        // when there is nothing left to claim.
        Assert.Equal(claims == 0, IsOpen("GoodInfo"));
    }

    [Fact]
    public void A_tap_anywhere_on_the_bonus_shows_what_it_is()
    {
        Heroes(101, 0, [(101, 5)], []);
        var screen = Open();
        // The middle of the panel is its text, over the pill: the tap must still reach the panel.
        Tap(screen.pCom.m_StaticMaxHPPanel);
        Assert.True(IsOpen("Explain"));
        // The explanation has to be text 21, so an Explain window opened for something else would
        // fail here.
        Assert.Equal(
            TextUtils.GetTextByID(21),
            Ui.GetUIControl<UI_Explain_Ctrl>()!.pCom.m_ExplainComp.m_content.m_content.Text
        );
    }

    [Fact]
    public void The_swipe_turns_by_whole_units_and_flicks_back_on_release()
    {
        // A drag of 1.4 is too short to turn. From 2.5 to 3.5, one unit more, the turn grows by
        // 0.8, with the sign opposite to the drag.
        Assert.Equal(0f, HeroTurn.DragTurn(new(1.4f, 0)));
        Assert.Equal(-0.8f, HeroTurn.DragTurn(new(2.5f, 0)), 4);
        Assert.Equal(-1.6f, HeroTurn.DragTurn(new(3.5f, 0)), 4);
        // An even diagonal does not turn the hero, although 5 units sideways is longer than the
        // drags above.
        Assert.Equal(0f, HeroTurn.DragTurn(new(5f, 5f)));
        Assert.Equal(-8f, HeroTurn.ReleaseFlick(new(400, 0)), 4);
        // From 10 to 200 is 190 degrees, over half a circle, so the target becomes 200 - 360 =
        // -160, which is 170 away.
        Assert.Equal(-160f, HeroTurn.RestTarget(10, 200));
        // Here the target stays 20 and is not raised to 380.
        Assert.Equal(20f, HeroTurn.RestTarget(350, 20));
    }
}
