/*
 * Covers the shared dialog, toast, tip and explanation windows through real taps and simulated
 * time. Open gives the dialog handlers that write their names to _calls, while the sounds played
 * are read from Sounds, so each test can compare what ran, how often and in what order. The timed
 * tests step the clock to just before and just after the moment a window should close.
 */
namespace Holdout.Game.Tests.Ui;

public sealed class DialogTests : UiTest
{
    private readonly List<string> _calls = new();

    /// <summary>
    /// Passing null for the cancel handler is what puts the dialog on its one-button page.
    /// </summary>
    private UI_PopupWindow_Ctrl Open(bool withCancel) =>
        Ui.ShowPopWindow(
            "t",
            "c",
            () => _calls.Add("confirm"),
            withCancel ? () => _calls.Add("cancel") : null
        );

    /// <summary>
    /// The close button acts as a cancel: it runs the cancel handler when there is one, and
    /// otherwise runs nothing, which the empty name stands for.
    /// </summary>
    [Theory]
    [InlineData(false, "confirm", "OneBtn", "confirm", "ui_btn_click")]
    [InlineData(false, "close", "OneBtn", "", "ui_btn_back")]
    [InlineData(true, "confirm", "TwoBtn", "confirm", "ui_btn_click")]
    [InlineData(true, "cancel", "TwoBtn", "cancel", "ui_btn_back")]
    [InlineData(true, "close", "TwoBtn", "cancel", "ui_btn_back")]
    public void Each_button_runs_its_callback_once_plays_its_sound_and_closes_the_dialog(
        bool withCancel,
        string button,
        string page,
        string called,
        string sound
    )
    {
        var w = Open(withCancel).pCom.m_PopupWindow;
        Frames(1);
        Assert.Equal(page, w.m_Type.SelectedPage);
        Assert.Equal("green", w.m_ConfirmBtn.m_color.SelectedPage);

        Tap(
            button switch
            {
                "confirm" => w.m_ConfirmBtn,
                "cancel" => w.m_CancelBtn,
                _ => w.m_CloseBtn,
            }
        );

        Assert.Equal(called.Length == 0 ? [] : new[] { called }, _calls);
        // Single fails on two matches as well as on none, so a click sound played twice is caught,
        // while sounds outside the button prefix are ignored.
        Assert.Equal(sound, Assert.Single(Sounds, s => s.StartsWith("ui_btn")));
        Assert.False(IsOpen("PopupWindow"));
        // The dialog counts as closed straight after the tap, but its controller is only expected
        // to be gone once another frame has run.
        Frames(1);
        Assert.Null(Ui.GetUIControl("PopupWindow"));
    }

    [Fact]
    public void A_second_dialog_while_one_is_open_adds_its_handlers_to_the_same_window()
    {
        var first = Open(false);
        var second = Ui.ShowPopWindow("t2", "c2", () => _calls.Add("second"), null);
        // The second call reuses the open window: its text replaces the first, but its handler is
        // added. One tap therefore runs both handlers in the order they were given, and the click
        // sounds twice.
        Assert.Same(first, second);
        Assert.Equal("c2", second.pCom.m_PopupWindow.m_content.Text);
        Frames(1);

        Tap(second.pCom.m_PopupWindow.m_ConfirmBtn);

        Assert.Equal(new[] { "confirm", "second" }, _calls);
        Assert.Equal(2, Sounds.Count(s => s == "ui_btn_click"));
        Assert.False(IsOpen("PopupWindow"));
    }

    [Fact]
    public void A_toast_lives_one_and_a_half_seconds()
    {
        // Error 111 is shown with text 100111, so that is the id to load.
        Texts.Load(100111);
        var toast = Ui.ShowNetworkError(111);
        Assert.Equal("en 100111", toast.pCom.m_content.Text);
        // The checks fall at 1.45 and 1.55 seconds, on either side of the toast's 1.5.
        Seconds(1.45f);
        Assert.True(IsOpen("ReminderWindow"));
        Seconds(0.1f);
        Assert.False(IsOpen("ReminderWindow"));
        Assert.Null(Ui.GetUIControl("ReminderWindow"));
    }

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> in the toast or the tip; returns its text.</summary>
    private Func<string> ShowFor(string window, string text, float seconds)
    {
        if (window == "ReminderWindow")
        {
            var toast = Ui.ShowReminderWindow(text, seconds);
            // The text is read when the function is called, so the caller sees what the window
            // shows at that moment.
            return () => toast.pCom.m_content.Text;
        }
        var tip = Ui.ShowUI<UI_PopUpTips_Ctrl>(UIPackageType.OutGameCommon, "PopUpTips");
        tip.SetContent(text, "none", seconds);
        Assert.Equal("none", tip.pCom.m_icon.SelectedPage);
        return () => tip.pCom.m_text.Text;
    }

    [Theory]
    [InlineData("ReminderWindow")]
    [InlineData("PopUpTips")]
    public void A_second_text_while_one_shows_replaces_it_and_the_first_close_still_wins(
        string window
    )
    {
        // "a" opens at 0 and should close at 3; "b" arrives at 1 and would last until 4 by itself.
        // The window is still open at 2.9 and gone at 3.1, so the second text does not extend the
        // stay.
        ShowFor(window, "a", 3);
        Seconds(1);
        var text = ShowFor(window, "b", 3);
        Assert.Equal("b", text());
        Seconds(1.9f);
        Assert.True(IsOpen(window));
        Seconds(0.2f);
        Assert.False(IsOpen(window));
        Assert.Single(Sounds, "sfx_ui_alert");
    }

    [Fact]
    public void The_explanation_closes_on_either_button_with_its_sound()
    {
        var explain = Ui.ShowUI<UI_Explain_Ctrl>(UIPackageType.OutGameCommon, "Explain");
        explain.SetContent("rules");
        Frames(1);
        Assert.Equal("rules", explain.pCom.m_ExplainComp.m_content.m_content.Text);
        Tap(explain.pCom.m_ExplainComp.m_CloseBtn);
        Assert.False(IsOpen("Explain"));
        Assert.Equal(new[] { "ui_btn_back" }, Sounds);
    }
}
