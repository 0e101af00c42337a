/*
 * Checks the profile side of the settings screen: renaming, picture and frame choice, gift codes
 * and the link buttons. A test prepares the player's data with Named, adjusts it if needed, opens
 * the screen, presses its controls and then reads the widgets or the requests that were recorded.
 * No server answers here, so a test that needs a reply writes the new data itself and sends the
 * matching message. The clock is the server time held by a singleton, set through Now.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Settings;

public sealed class ProfileSettingTests : SettingTest
{
    /// <summary>
    /// The cool-down in seconds: 7 days of 86,400.
    /// </summary>
    private const long Week = 604_800;

    /// <summary>
    /// Static switch that keeps the link buttons from launching a browser during the tests. Dispose
    /// sets it back, since it outlives this class.
    /// </summary>
    public ProfileSettingTests() => AppInfo.OpenUrlsForReal = false;

    public override void Dispose()
    {
        AppInfo.OpenUrlsForReal = true;
        base.Dispose();
    }

    /// <summary>
    /// Takes seconds and stores milliseconds. The manager is created first, because its instance
    /// has to exist before its time can be set.
    /// </summary>
    private static long Now
    {
        set
        {
            PersistentSingleton<SystemManager>.CreateInstance();
            SystemManager.Instance!.CurServerTime = value * 1000;
        }
    }

    [Theory]
    [InlineData(0L, true, 0)] // never renamed: the first change at once
    [InlineData(Week, true, 1)] // exactly a week ago
    [InlineData(Week - 1, false, 1)]
    public void A_rename_is_allowed_a_week_after_the_last(long ago, bool allowed, int page)
    {
        const long now = 1_800_000_000;
        Now = now;
        // 0 stands for a player who has never renamed, not for a rename this very moment. It
        // selects page 0 of the confirm button, and a real date selects page 1, whether the week
        // is over or not.
        Named(lastRename: ago == 0 ? 0 : now - ago);
        var setting = Open();
        Press(setting.pCom.m_Panel.m_NameButton);
        Assert.True(setting.pCom.m_NamePanel.Visible);
        Assert.Equal(allowed, setting.CanChangeName);
        Assert.Equal(allowed, setting.pCom.m_NamePanel.m_ConfirmButton.Enabled);
        Assert.Equal(page, setting.pCom.m_NamePanel.m_ConfirmButton.m_Type.SelectedIndex);

        setting.pCom.m_NamePanel.m_Name.Text = "Moss";
        setting.CanChangeName = true; // the handler refuses by itself as well
        setting.CanChangeName = allowed;
        Press(setting.pCom.m_NamePanel.m_ConfirmButton);
        var renames = Requests().Where(r => r.Command == CMD_CS_ID.DEF_CMD_CS_AVATAR_NICKNAME_REQ);
        Assert.Equal(allowed ? 1 : 0, renames.Count());
        if (allowed)
            Assert.Equal(4711ul, renames.Single().First);
    }

    [Fact]
    public void The_hint_counts_the_cool_down_with_days_above_one_day_and_an_empty_name_is_not_sent()
    {
        const long now = 1_800_000_000;
        Now = now;
        // One hour of the 168 has passed, which leaves 167: six days and 23 hours.
        Named(lastRename: now - 3600); // six days, 23 hours left
        var setting = Open();
        // The hint is rewritten as frames run, so a frame has to pass after the clock is set
        // before the text is read.
        Frames(1);
        Assert.Equal(
            "A name can be changed once a week.<br>Next change: 6d 23:00:00",
            setting.pCom.m_NamePanel.m_Hint.DisplayText
        );
        // The cool-down ends at now + Week - 3600, so 75 seconds remain. Below one day the text
        // drops its day part.
        Now = now + Week - 3600 - 75; // one minute and 15 seconds left
        Frames(1);
        Assert.EndsWith("Next change: 00:01:15", setting.pCom.m_NamePanel.m_Hint.DisplayText);

        // This is an hour past the end of the cool-down, so the empty text is the only thing left
        // that can hold the request back.
        Now = now + Week;
        Press(setting.pCom.m_Panel.m_NameButton);
        Assert.True(setting.CanChangeName);
        Press(setting.pCom.m_NamePanel.m_ConfirmButton); // nothing typed
        Assert.DoesNotContain(
            Requests(),
            r => r.Command == CMD_CS_ID.DEF_CMD_CS_AVATAR_NICKNAME_REQ
        );
    }

    [Theory]
    [InlineData("[color=#ff0000]Boss[/color]")]
    [InlineData("a<br>b")]
    [InlineData("{time}")]
    public void A_name_is_shown_as_typed_never_as_markup(string name)
    {
        Named();
        Data.BaseInfo!.NickName = name;
        var field = Open().pCom.m_Panel.m_Name;
        // Reduces the shown text to what a player would read. A name whose tags or braces had
        // taken effect would come out changed.
        Assert.Equal(name, TextMarkup.Plain(field.DisplayText, field.Markup));
    }

    [Fact]
    public void Owned_heads_come_first_each_group_in_order_and_an_unlisted_row_is_left_out()
    {
        Named();
        // Swaps ownership of two frames: prop 31001 belongs to frame 1001 and 31003 to frame 1003.
        Data.MoneyInfo!.Props.RemoveAll(p => p.Id == 31001);
        Data.MoneyInfo.Props.Add(new() { Id = 31003, Count = 1 });
        var setting = Open();
        Assert.Equal([1u, 2, 3, 4], setting.headConfigLs.Select(h => h.Id));
        // Frame 1003 is owned and stands before the locked 1001 of a lower order.
        Assert.Equal([1000u, 1003, 1001, 1002], setting.headFrameConfigLs.Select(f => f.Id));
    }

    /// <summary>
    /// The index counts from 0 in the list as now shown. Both tabs share that list, so the same
    /// index means a head or a frame depending on the open tab.
    /// </summary>
    private static Common.UI_HeadButton Entry(UI_Setting_Ctrl setting, int index) =>
        (Common.UI_HeadButton)setting.pCom.m_HeadPanel.m_Panel.m_HeadList.GetChildAt(index);

    [Fact]
    public void Opening_the_head_panel_marks_the_icons_seen_and_the_frame_tab_marks_the_frames_each_time()
    {
        Named();
        var setting = Open();
        var panel = setting.pCom.m_HeadPanel.m_Panel;
        Press(setting.pCom.m_Panel.m_Head);
        Press(panel.m_TagList.GetChildAt(1));
        Press(panel.m_CloseBtn);
        Press(setting.pCom.m_Panel.m_Head);
        // True marks the icons and false the frames. Reopening starts on the icon tab again and
        // sends its mark a second time.
        Assert.Equal(
            [true, false, true],
            Requests()
                .Where(r => r.Command == CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_HEAD_INFO_REQ)
                .Select(r => (bool)r.First!)
        );
    }

    [Fact]
    public void A_locked_head_is_previewed_but_not_sent_not_even_from_the_frame_tab()
    {
        Named();
        var setting = Open();
        var panel = setting.pCom.m_HeadPanel.m_Panel;
        Press(setting.pCom.m_Panel.m_Head);
        Assert.True(Entry(setting, 0).Selected); // the worn head
        Press(Entry(setting, 3)); // head 4, locked
        Assert.Equal("no", Entry(setting, 3).m_Unlock.SelectedPage);
        Assert.False(panel.m_ConfirmButton.Enabled);
        // The preview follows the pressed entry even though it is locked. Head 4 shows picture
        // 30004.
        Assert.Equal("ui://Common/head_30004", panel.m_Head.m_Icon.Url);

        Press(panel.m_TagList.GetChildAt(1));
        Press(Entry(setting, 1)); // frame 1001, owned
        Assert.True(panel.m_ConfirmButton.Enabled);
        Press(panel.m_ConfirmButton);
        // The locked head is still the last one picked on the other tab, so the single request
        // proves that confirming sends the open tab's choice alone.
        Assert.Equal(
            [(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_FRAME_REQ, (object?)1001u)],
            Requests().Where(r => r.Command != CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_HEAD_INFO_REQ)
        );
        // Sending does not close the panel. That waits for the message reporting success.
        Assert.True(setting.pCom.m_HeadPanel.Visible);
    }

    [Fact]
    public void Confirming_the_worn_head_sends_nothing_and_a_success_redraws_and_closes()
    {
        Named();
        var setting = Open();
        var panel = setting.pCom.m_HeadPanel.m_Panel;
        Press(setting.pCom.m_Panel.m_Head);
        Press(panel.m_ConfirmButton);
        // Opening the panel has already sent a mark, so the list is not empty, but it must hold no
        // change of head.
        Assert.All(
            Requests(),
            r => Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_HEAD_INFO_REQ, r.Command)
        );

        Press(Entry(setting, 2)); // head 3, owned
        Press(panel.m_ConfirmButton);
        Assert.Contains(
            (CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_ICON_REQ, (object?)3u),
            Requests()
        );
        Data.BaseInfo!.CurHeadIconId = 3; // as the reply stores it
        // The message carries no data. The screen reads the new head from the stored profile,
        // which therefore has to be updated first.
        MsgDispatcher.SendLogicMsg(null, MsgType.UpdateHeadInfo, MsgDispatcher.EmptyParams);
        Assert.False(setting.pCom.m_HeadPanel.Visible);
        Assert.Equal("ui://Common/head_30003", setting.pCom.m_Panel.m_Head.m_Icon.Url);
    }

    [Fact]
    public void A_gift_code_goes_in_upper_case_and_an_empty_one_not_at_all()
    {
        Named();
        var setting = Open();
        Press(setting.pCom.m_Panel.m_CDKeyBtn);
        Assert.True(setting.pCom.m_CDKeyPanel.Visible);
        Press(setting.pCom.m_CDKeyPanel.m_ConfirmButton);
        // Neither opening the panel nor confirming without text has sent anything, so the single
        // message expected below is the typed code.
        Assert.Empty(Requests());
        setting.pCom.m_CDKeyPanel.m_InputText.Text = "dusk-42b";
        Press(setting.pCom.m_CDKeyPanel.m_ConfirmButton);
        var sent = Assert.Single(Sent());
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_TOKEN_REQ, sent.cmdId);
        Assert.Equal("DUSK-42B", LastBody<TokenExchangeReq>().Code);
        Assert.True(setting.pCom.m_CDKeyPanel.Visible);
    }

    [Fact]
    public void The_bind_button_stays_hidden_without_a_platform_sign_in_and_the_pages_open_in_the_browser()
    {
        Named();
        var setting = Open();
        var panel = setting.pCom.m_Panel;
        Assert.False(panel.m_BindBtn.Visible);
        // The three link buttons left stand centred on the panel, in order, without touching.
        GObject[] row = [panel.m_CDKeyBtn, panel.m_QQGroupBtn, panel.m_VideoGroupBtn];
        // The gap right of the last button has to equal the gap left of the first, within one
        // unit.
        Assert.Equal(panel.Width - row[2].X - row[2].Width, row[0].X, 1f);
        // Pairs each button with its right-hand neighbour and requires a gap between them, which
        // also fixes their order.
        Assert.All(row.Zip(row.Skip(1)), p => Assert.True(p.First.X + p.First.Width < p.Second.X));
        Press(setting.pCom.m_Panel.m_QQGroupBtn);
        // The address is recorded even though the browser is switched off, which makes the press
        // checkable.
        Assert.Equal(UI_Setting_Ctrl.SocialPageUrl, AppInfo.LastOpenedUrl);
        Press(setting.pCom.m_Panel.m_VideoGroupBtn);
        Assert.Equal(UI_Setting_Ctrl.VideoChannelUrl, AppInfo.LastOpenedUrl);
    }
}
