/*
 * Drives the text fields of the settings window and the splash with taps and typed characters,
 * then checks the field, the request and what the profile keeps. The settings tests go from Boot
 * through OpenSettings, and the name tests on through TypeName; Confirm then presses a button and
 * waits for the server's answer. Characters go to whichever field has the focus, so a tap on the
 * field must come before typing. Assertions that nothing was sent read PendingCount straight after
 * the tap instead of using Confirm.
 */
using Holdout.Engine;
using Holdout.Game.Net;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Startup;

/// <summary>
/// Names, gift codes and the developer's account typed as the window types them: a tap on the field, then the
/// characters through the touch input, over a real game and its built-in server.
/// </summary>
public sealed class TypingTests : StartupTest
{
    private static NetworkManager Net => NetworkManager.Instance;

    /// <summary>
    /// Empty unless the reminder window is showing now, so text left in a hidden window does not
    /// pass for a new message.
    /// </summary>
    private static string Toast =>
        Ui.GetUIControl<UI_ReminderWindow_Ctrl>() is { } toast && Ui.IsUIShow("ReminderWindow")
            ? toast.pCom.m_content.Text
            : "";

    private static void Type(string chars) => TouchInput.SendText(chars);

    /// <summary>The settings window over a new player's level select, its lesson put away.</summary>
    private UI_Setting_Ctrl OpenSettings()
    {
        Assert.True(
            Game.RunUntil(() => UIManager.Instance?.Top is UI_LevelSelect_Ctrl),
            "no level select"
        );
        var setting = Ui.ShowUI<UI_Setting_Ctrl>(UIPackageType.Setting, "Setting");
        setting.SetType(0);
        // The guide is hidden after these frames, not before them: one that opened meanwhile would
        // lie over the settings and could take the taps meant for them.
        Game.Run(30);
        Ui.HideUI("GuideUI");
        Game.Run(1);
        return setting;
    }

    /// <summary>Opens the name panel, taps its field and types <paramref name="chars"/> into it.</summary>
    private void TypeName(UI_Setting_Ctrl setting, string chars)
    {
        // Tap works out the target's screen position when it is called, so the panel gets a frame
        // to open before its field is tapped.
        Tap(setting.pCom.m_Panel.m_NameButton);
        Game.Run(1);
        var field = setting.pCom.m_NamePanel.m_Name;
        Tap(field);
        // Without this check, lost focus would only show up later as a wrong text, far from its
        // cause.
        Assert.True(field.Focused, "a tap on the name field did not give it the focus");
        Type(chars);
        Game.Run(1);
    }

    /// <summary>
    /// The wait ends at once when the tap sent nothing, so callers must prove by the result that a
    /// request went out.
    /// </summary>
    private void Confirm(GObject button)
    {
        Tap(button);
        Assert.True(Game.RunUntil(() => Net.PendingCount == 0), "no reply");
        Game.Run(2);
    }

    /// <summary>
    /// The columns are the keys typed, the text left in the field and the name kept after the
    /// reply; the last two differ only in the row with edge blanks. In "Mosz\bs" the backspace
    /// removes the z before the final s arrives. In the Wren row the first backspace removes the
    /// emoji, two UTF-16 units, and the second the n. The alphabet stops at p, its sixteenth
    /// letter.
    /// </summary>
    [Theory]
    [InlineData("Moss", "Moss", "Moss")]
    [InlineData("守夜人", "守夜人", "守夜人")]
    [InlineData("ゆうれい", "ゆうれい", "ゆうれい")]
    [InlineData("생존자", "생존자", "생존자")]
    [InlineData("Wren🧟", "Wren🧟", "Wren🧟")]
    [InlineData("Mosz\bs", "Moss", "Moss")] // backspace takes the last character
    [InlineData("Wren🧟\b\b", "Wre", "Wre")] // and an emoji whole
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnop", "abcdefghijklmnop")] // the field keeps 16
    [InlineData("  Moss  ", "  Moss  ", "Moss")] // the server drops the edge blanks
    public void A_typed_name_is_sent_stored_and_shown(string typed, string inField, string kept)
    {
        Boot();
        var setting = OpenSettings();
        TypeName(setting, typed);
        Assert.Equal(inField, setting.pCom.m_NamePanel.m_Name.Text);
        Confirm(setting.pCom.m_NamePanel.m_ConfirmButton);

        Assert.False(setting.pCom.m_NamePanel.Visible);
        Assert.Equal("Name changed", Toast);
        Assert.Equal(kept, ProfileManager.Instance.MyPlayerData.BaseInfo!.NickName);
        Assert.Equal(kept, setting.pCom.m_Panel.m_Name.Text);
    }

    [Fact]
    public void A_name_outside_ascii_survives_a_restart_and_the_week_refuses_the_same_name_again()
    {
        // Chinese, Japanese and Korean characters and an emoji in one name, short enough for the
        // field's limit of 16.
        const string name = "守夜人ゆ생🧟";
        Boot();
        var setting = OpenSettings();
        TypeName(setting, name);
        Confirm(setting.pCom.m_NamePanel.m_ConfirmButton);
        Assert.Equal(name, setting.pCom.m_Panel.m_Name.Text);

        // The same name once more within the week: the button is off and nothing goes.
        TypeName(setting, name);
        Assert.False(setting.pCom.m_NamePanel.m_ConfirmButton.Enabled);
        Tap(setting.pCom.m_NamePanel.m_ConfirmButton);
        // Read before any frame runs, because a reply would bring the count back to zero and hide
        // a request that did go out.
        Assert.Equal(0, Net.PendingCount);
        Assert.True(setting.pCom.m_NamePanel.Visible);

        // Reboot resets the profile manager, so the name checked below has to come back with a new
        // login over the same data folder.
        Reboot();
        var shown = OpenSettings();
        Assert.Equal(name, ProfileManager.Instance.MyPlayerData.BaseInfo!.NickName);
        Assert.Equal(name, shown.pCom.m_Panel.m_Name.Text);
    }

    [Fact]
    public void An_empty_name_is_not_sent_and_a_refused_one_shows_its_reason_and_keeps_the_panel()
    {
        Boot();
        var setting = OpenSettings();
        var before = ProfileManager.Instance.MyPlayerData.BaseInfo!.NickName;
        // Typing and deleting one letter leaves the field empty after a real edit, not merely
        // untouched.
        TypeName(setting, "a\b");
        Assert.Equal("", setting.pCom.m_NamePanel.m_Name.Text);
        Tap(setting.pCom.m_NamePanel.m_ConfirmButton);
        Assert.Equal(0, Net.PendingCount);

        // No new tap is needed: the field keeps its focus through the press on the confirm button,
        // as the check of its text below shows. Three blanks are not an empty text, so this time
        // the request goes out and is refused.
        Type("   ");
        Confirm(setting.pCom.m_NamePanel.m_ConfirmButton);
        Assert.Equal("Please choose another name", Toast);
        Assert.True(setting.pCom.m_NamePanel.Visible);
        Assert.Equal("   ", setting.pCom.m_NamePanel.m_Name.Text);
        Assert.Equal(before, ProfileManager.Instance.MyPlayerData.BaseInfo!.NickName);
        Assert.Equal(before, setting.pCom.m_Panel.m_Name.Text);
        // An accepted name switches the button off for a week; a refusal must leave the player
        // free to try again at once.
        Assert.True(setting.CanChangeName, "a refused name started the week's wait");
    }

    [Fact]
    public void Keys_typed_after_the_name_panel_is_put_away_do_not_land_in_its_field()
    {
        Boot();
        var setting = OpenSettings();
        TypeName(setting, "Mo");
        Tap(setting.pCom.m_NamePanel.m_CancelButton);
        Game.Run(1);
        Assert.False(setting.pCom.m_NamePanel.Visible);
        Type("wasd"); // the keys a battle moves with
        Tap(setting.pCom.m_Panel.m_NameButton);
        Game.Run(1);
        // Reopening shows two things: the keys typed meanwhile went elsewhere, and cancelling
        // keeps the text typed before it.
        Assert.Equal("Mo", setting.pCom.m_NamePanel.m_Name.Text);

        // Closed with the whole window, the field takes nothing either.
        Tap(setting.pCom.m_NamePanel.m_Name);
        // The field was focused again just before, so this checks that closing takes the focus
        // away, not that it was never given.
        Tap(setting.pCom.m_NamePanel.m_CancelButton);
        Tap(setting.pCom.m_Panel.m_CloseBtn);
        Game.Run(2);
        Type("wasd");
        Assert.Equal("Mo", setting.pCom.m_NamePanel.m_Name.Text);
    }

    [Fact]
    public void A_typed_gift_code_that_the_server_does_not_know_shows_its_reason_and_no_rewards()
    {
        Boot();
        var setting = OpenSettings();
        Tap(setting.pCom.m_Panel.m_CDKeyBtn);
        Game.Run(1);
        var field = setting.pCom.m_CDKeyPanel.m_InputText;
        Tap(field);
        Assert.True(field.Focused);
        Type("dusk-42b");
        Confirm(setting.pCom.m_CDKeyPanel.m_ConfirmButton);
        Assert.Equal("Invalid code", Toast);
        Assert.False(Ui.IsUIShow("Congratulation"));
        Assert.True(setting.pCom.m_CDKeyPanel.Visible);
        // The refused code stays in the field with its panel open, so the player can correct it.
        Assert.Equal("dusk-42b", field.Text);
    }

    [Fact]
    public void A_typed_developer_account_logs_in_as_its_own_player()
    {
        Boot();
        // A null Splash alone would be true before the UI manager exists; requiring the profile as
        // well makes this wait for a finished login. Reboot clears the profile, so the same
        // condition works again below.
        Assert.True(Game.RunUntil(() => ProfileManager.Exists && Splash is null));
        var guest = ProfileManager.Instance.MyPlayerData.BaseInfo!.AvatarId;
        // Written between the two launches, so that the splash of the next one offers the account
        // field and login button used below.
        File.WriteAllText(Path.Combine(Data, "settings.txt"), "debugLogin = 1\n");
        Reboot();
        Assert.True(Game.RunUntil(() => Splash is not null, 10));
        var splash = Splash!;
        Game.Run(2);
        Tap(splash.pCom.m_AccountTxt);
        Assert.True(splash.pCom.m_AccountTxt.Focused);
        Type("tester테스터🧟\b");
        Game.Run(1);
        Assert.Equal("tester테스터", splash.pCom.m_AccountTxt.Text);
        Tap(splash.pCom.m_LoginBtn);
        Assert.True(Game.RunUntil(() => ProfileManager.Exists && Splash is null), "no way on");
        Assert.NotEqual(guest, ProfileManager.Instance.MyPlayerData.BaseInfo!.AvatarId);
    }
}
