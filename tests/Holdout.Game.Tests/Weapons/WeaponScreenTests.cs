/*
 * Drives the weapon screen over the tables of WeaponScreenTest and checks what it draws and sends:
 * tile order, marks, equipping, upgrades, tab switches, the bonus line and the way from the lobby
 * and back. No server answers here, so a test taps a button, reads the request sent, and then
 * plays the reply itself by sending ChangeWeapon or UpdateWeapon. For an upgrade the player data
 * has to change before the message goes out, because the screen redraws from that data. Tiles are
 * looked up again by gun id after a tab is redrawn.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Weapons;

public sealed class WeaponScreenTests : WeaponScreenTest
{
    [Fact]
    public void Tiles_go_equipped_first_then_by_rank_then_level_and_the_first_visit_opens_on_pistols()
    {
        Owns(Rifle, Pistol, 5000, 50, (Carbine, 4), (Golden, 1), (Rifle, 2), (Pistol, 1));
        var screen = Screen();
        Assert.Equal(WeaponType.AssaultRifle, screen.curType);
        // The carried Rifle of rank 2 leads Golden of rank 3, and Carbine comes last in spite of
        // its level 4, because its rank 1 is weighed before its level.
        Assert.Equal([Rifle, Golden, Carbine], ListedIds(screen));
        Assert.Equal("true", TileOf(screen, Rifle).m_Select.SelectedPage);
        Assert.Equal("false", TileOf(screen, Golden).m_Select.SelectedPage);
        Assert.Equal("main", TabOf(screen, 2).m_Ctrl.SelectedPage);
        Assert.Equal("secondary", TabOf(screen, 1).m_Ctrl.SelectedPage);
        Assert.Equal("none", TabOf(screen, 3).m_Ctrl.SelectedPage);
        // Hidden first, so that the next call shows the screen afresh and it picks its opening tab
        // again; with the lesson still to do that is the pistol tab, not the carried rifle's.
        Ui.HideUI("WeaponUI");
        Frames(1);

        Assert.Equal(WeaponType.Pistol, Screen(lessonDone: false).curType);
    }

    [Fact]
    public void A_new_gun_shows_its_new_mark_instead_of_the_upgrade_mark_on_its_first_drawing_only()
    {
        Owns(Rifle, Pistol, 5000, 50, (Rifle, 1), (Golden, 1), (Pistol, 1));
        // Owns saves 0 as the new flag of each gun it hands out, so the flag has to be set after
        // it.
        LocalSaveManager.SaveWeaponNew(Golden.ToString(), 1);
        var screen = Screen();
        var golden = TileOf(screen, Golden);
        Assert.True(golden.m_NewMark.Visible);
        Assert.Equal(0, golden.m_IsNew.SelectedIndex);
        Assert.Equal(1, TileOf(screen, Rifle).m_IsNew.SelectedIndex); // level 2 costs 200 gold and 2 caps

        // Leaving the tab and coming back draws the tiles a second time. The first drawing has
        // used up the flag, so Golden now shows the upgrade mark that 5000 gold and 50 caps allow.
        Tap(TabOf(screen, 1));
        Frames(2);
        Tap(TabOf(screen, 2));
        Frames(2);
        golden = TileOf(screen, Golden);
        Assert.False(golden.m_NewMark.Visible);
        Assert.Equal(1, golden.m_IsNew.SelectedIndex);
    }

    [Theory]
    [InlineData(Pistol2, true)]
    [InlineData(Golden, false)]
    [InlineData(Marksman, false)]
    [InlineData(Sniper, false)]
    [InlineData(Crossbow, true)]
    public void Equipping_sends_the_gun_and_its_reply_puts_it_in_its_slot(uint gun, bool secondary)
    {
        Owns(Rifle, Pistol, 5000, 50, (Rifle, 1), (Pistol, 1), (gun, 1));
        var screen = Screen();
        var detail = Open(screen, gun);
        Assert.True(detail.Visible);
        Assert.True(detail.m_detail.m_equipBtn.Touchable);
        Tap(detail.m_detail.m_equipBtn);
        Frames(1);
        // The request keeps the gun id as its one parameter; Single also fails if the tap sent the
        // request twice.
        Assert.Equal([gun], Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_WEAPON_REQ).Single());

        // The reply, not the tap, moves the gun into its slot. The checks follow with no frame
        // between, so the slots, the tile, the tab and the closing of the panel must all be done
        // before the send returns. In a running lesson the panel would stay open.
        MsgDispatcher.SendLogicMsg(null, MsgType.ChangeWeapon, [gun]);
        Assert.Equal(gun, secondary ? screen.curSecondaryWeaponID : screen.curMainWeaponID);
        // The other slot must keep its gun: equipping Crossbow leaves Rifle as the main gun,
        // equipping Sniper leaves Pistol as the secondary one.
        Assert.Equal(
            secondary ? Rifle : Pistol,
            secondary ? screen.curMainWeaponID : screen.curSecondaryWeaponID
        );
        Assert.False(detail.Visible);
        var tile = TileOf(screen, gun);
        Assert.Equal("true", tile.m_Select.SelectedPage);
        Assert.Equal(secondary ? "false" : "true", tile.m_IsMainWeapon.SelectedPage);
        var type = ConfigManager.Instance.WeaponConfigModel.GetConfig(gun)!.WeaponType;
        Assert.Equal(secondary ? "secondary" : "main", TabOf(screen, type).m_Ctrl.SelectedPage);
        Assert.Contains(Sounds, s => s.StartsWith("sfx_In_"));

        // The carried gun opened again cannot be equipped a second time.
        Tap(tile);
        Seconds(1);
        Assert.False(detail.m_detail.m_equipBtn.Touchable);
        Assert.Equal("no", detail.m_detail.m_equipBtn.m_Enable.SelectedPage);
    }

    [Theory]
    [InlineData(5000u, 50u, true)]
    [InlineData(100u, 50u, false)] // gold short: level 2 costs 200
    [InlineData(5000u, 1u, false)] // caps short: level 2 costs 2
    public void The_upgrade_button_takes_a_touch_only_when_both_costs_are_held(
        uint gold,
        uint caps,
        bool affordable
    )
    {
        Owns(Rifle, Pistol, gold, caps, (Rifle, 1), (Pistol, 1));
        var screen = Screen();
        var detail = Open(screen, Rifle).m_detail;
        Assert.Equal(affordable, detail.m_reformBtn.Touchable);
        Assert.Equal(affordable, detail.m_reformBtn.m_arrow.Visible);
        // Each cost is judged by itself: with 100 gold and 50 caps the coins read NO and the caps
        // YES, while the button as a whole is off.
        Assert.Equal(
            gold >= 200 ? "YES" : "NO",
            detail.m_Upgrade.m_coinCost.m_IsEnough.SelectedPage
        );
        Assert.Equal(
            caps >= 2 ? "YES" : "NO",
            detail.m_Upgrade.m_goodsCost.m_IsEnough.SelectedPage
        );
        // The tap is made in every case; on a button that takes no touch it must send nothing,
        // hence the expected count of 0.
        Tap(detail.m_reformBtn);
        Frames(1);
        Assert.Equal(
            affordable ? 1 : 0,
            Requests(CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_REQ).Count
        );
    }

    [Fact]
    public void An_upgrade_reply_redraws_the_level_the_marks_and_the_bonus()
    {
        Owns(Rifle, Pistol, 300, 50, (Rifle, 1), (Golden, 1), (Pistol, 1));
        var screen = Screen();
        var detail = Open(screen, Rifle);
        // The server's pushes come first: the level, and the gold it took.
        Data.ParseData(
            new MoneyInfo { Gold = 100, Props = [new PropInfo { Id = Caps, Count = 48 }] }
        );
        Data.ParseData([
            new WeaponInfo { Id = Rifle, Level = 2 },
            new WeaponInfo { Id = Golden, Level = 1 },
            new WeaponInfo { Id = Pistol, Level = 1 },
        ]);
        MsgDispatcher.SendLogicMsg(null, MsgType.UpdateWeapon, [Rifle]);

        var tile = TileOf(screen, Rifle);
        Assert.Equal(("Lv2", "Lv2"), (tile.m_level0.Text, tile.m_level1.Text));
        Assert.Equal(0, tile.m_IsNew.SelectedIndex); // 100 gold left, level 3 costs 300
        // Golden's level 2 costs 200 gold, also more than the 100 left, so no gun on this tab
        // gives it a reason for the mark.
        Assert.Equal(0, TabOf(screen, 2).m_IsNew.SelectedIndex);
        Assert.Contains("Level 2/10", detail.m_detail.m_weaponLevel.DisplayText);
        Assert.False(detail.m_detail.m_reformBtn.Touchable);
        Assert.Contains("+4‰", screen.pCom.m_allReward.m_rewardDes.DisplayText); // 0.002 + 0.001 + 0.001
        Assert.Contains("sfx_ui_levelup_weapon", Sounds);
    }

    /// <summary>
    /// A level-up to 9 of 10 pulses the damage and the accuracy rows with their arrows; one to the top pulses
    /// the damage row without its arrow and leaves the accuracy row still; the shot delay never changes.
    /// </summary>
    [Theory]
    [InlineData(9u, true)]
    [InlineData(10u, false)]
    public void A_level_up_pulses_the_rows_that_changed_and_points_up_only_below_the_top(
        uint reached,
        bool belowTop
    )
    {
        Owns(Rifle, Pistol, 99999, 999, (Rifle, reached - 1), (Pistol, 1));
        var screen = Screen();
        var rows = Open(screen, Rifle).m_detail.m_MainAttribute;
        // The panel was opened at the old level, so the new one written before the message gives
        // the redraw a difference to find. Damage is 10 + level: reaching 9 takes it from 18 to
        // 19, reaching 10 from 19 to 20. The shot gap is 0.3 at every level, so its row has
        // nothing to pulse for.
        Data.GetWeaponInfo(Rifle)!.Level = reached;
        MsgDispatcher.SendLogicMsg(null, MsgType.UpdateWeapon, [Rifle]);

        // No frame runs between the message and these checks, so the pulses are caught while they
        // still play.
        Assert.True(rows.m_attackDetail.m_t0.IsPlaying);
        Assert.Equal(belowTop, rows.m_attackDetail.m_up.Visible);
        Assert.Equal(belowTop, rows.m_accuracyDetail.m_t0.IsPlaying);
        Assert.Equal(belowTop, rows.m_accuracyDetail.m_up.Visible);
        Assert.False(rows.m_firingRateDetail.m_t0.IsPlaying);
        Assert.False(rows.m_firingRateDetail.m_up.Visible);
    }

    [Fact]
    public void Switching_tabs_redraws_the_list_and_moves_the_live_tile_and_the_selected_tab_does_nothing()
    {
        Owns(Rifle, Pistol, 5000, 50, (Rifle, 1), (Carbine, 1), (Marksman, 1), (Pistol, 1));
        var screen = Screen();
        // Counts over the whole test at each call, so 0 after the first tap and 1 after the second
        // show that only the real switch made the sound.
        int Switches() => Sounds.Count(s => s == "ui_btn_switch");
        Assert.Same(TileOf(screen, Rifle), screen.preWeaponItem);

        Tap(TabOf(screen, 2));
        Frames(2);
        Assert.Equal(0, Switches());
        Assert.Same(TileOf(screen, Rifle), screen.preWeaponItem);

        Tap(TabOf(screen, 3)); // a main type other than the carried gun's: no live tile
        Frames(2);
        Assert.Equal(1, Switches());
        Assert.Equal([Marksman], ListedIds(screen));
        Assert.Null(screen.preWeaponItem);
        Assert.Equal("true", TabOf(screen, 3).m_Select.SelectedPage);
        Assert.Equal("false", TabOf(screen, 2).m_Select.SelectedPage);

        Tap(TabOf(screen, 1));
        Frames(2);
        // On this tab the live tile belongs to the secondary slot's gun, so it is selected but not
        // marked as the main weapon.
        var pistol = TileOf(screen, Pistol);
        Assert.Same(pistol, screen.preWeaponItem);
        Assert.Equal(
            ("true", "false"),
            (pistol.m_Select.SelectedPage, pistol.m_IsMainWeapon.SelectedPage)
        );
    }

    /// <summary>
    /// The case that tells rounding from cutting is 0.251f: the nearest float lies just below
    /// 0.251, so a thousand times it is about 250.99999, which a cast would cut to 250.
    /// </summary>
    [Theory]
    [InlineData(0.251f, 251)]
    [InlineData(0.999f, 999)]
    [InlineData(0.007f, 7)]
    [InlineData(0f, 0)]
    public void The_bonus_is_rounded_to_thousandths_not_cut(float sum, int shown) =>
        Assert.Equal(shown, UI_WeaponUI_Ctrl.BonusThousandths(sum));

    [Fact]
    public void A_top_level_gun_shows_plain_values_and_no_cost()
    {
        // Gold and caps are plentiful, so the button can be off only because of the level.
        Owns(Rifle, Pistol, 99999, 999, (Rifle, 10), (Pistol, 1));
        var detail = Open(Screen(), Rifle).m_detail;
        Assert.Equal("max", detail.m_reformBtn.m_type.SelectedPage);
        Assert.False(detail.m_reformBtn.Touchable);
        Assert.False(detail.m_reformBtn.m_arrow.Visible);
        Assert.False(detail.m_Upgrade.Visible);
        Assert.False(detail.m_upReward.Visible);
        // Damage is 10 + 10, with no bracket behind it since there is no next level to gain from.
        Assert.Equal("20", detail.m_MainAttribute.m_attackDetail.m_entryNum.Text);
    }

    [Fact]
    public void A_gun_short_of_its_top_shows_each_gain_in_green()
    {
        Owns(Rifle, Pistol, 99999, 999, (Rifle, 3), (Pistol, 1));
        var detail = Open(Screen(), Rifle).m_detail;
        // Level 3 gives 13 damage and level 4 gives 14, so the gain in the bracket is 1.
        Assert.Equal(
            "13([color=#90FF00]+1[/color])",
            detail.m_MainAttribute.m_attackDetail.m_entryNum.Text
        );
        // The shot gap is the same at the next level, and a value without a gain gets no bracket.
        Assert.Equal("0.3", detail.m_MainAttribute.m_firingRateDetail.m_entryNum.Text);
        // The bonus grows by 0.001 a level, which reads as one thousandth.
        Assert.Contains("+1‰", detail.m_upReward.m_rewardDes.DisplayText);
    }

    [Fact]
    public void The_lobby_weapon_button_leaves_for_the_weapon_screen_and_closing_it_comes_back()
    {
        Owns(Rifle, Pistol, 5000, 50, (Rifle, 1), (Pistol, 1));
        // The Screen helper is not used here, so the lesson flag it would save has to be set by
        // hand before the lobby opens the screen.
        LocalSaveManager.Save(SaveType.TutorialWeapon, 1);
        // The way from the lobby goes through a scene load; this source has to be in place before
        // the tap so that the load can finish.
        Holdout.Engine.SceneLoader.Source = new EmptyScenes();
        var lobby = Lobby();
        Tap(lobby.pCom.m_weaponBtn);
        Seconds(1);
        Assert.True(IsOpen("WeaponUI"));
        // The lobby gives up its place on the stack while the weapon screen is open, and closing
        // that screen must put exactly one lobby back.
        Assert.Empty(Ui.UICtrlStack);
        var screen = Ui.GetUIControl<UI_WeaponUI_Ctrl>()!;
        Assert.Equal([Rifle], ListedIds(screen)); // filled once the scene is in

        Tap(screen.pCom.m_close);
        Seconds(1);
        Assert.False(IsOpen("WeaponUI"));
        Assert.IsType<UI_MainUI_Ctrl>(Assert.Single(Ui.UICtrlStack));
    }

    /// <summary>Scenes that load at once and hold nothing.</summary>
    private sealed class EmptyScenes : Holdout.Engine.ISceneSource
    {
        public bool Exists(string name) => true;

        public IEnumerable<float> Build(string name)
        {
            // One step of 1 and then the end, with no object built on the way.
            yield return 1f;
        }
    }
}
