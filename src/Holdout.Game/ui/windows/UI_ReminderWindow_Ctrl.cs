namespace Holdout.Game;

/// <summary>
/// The toast. A second text while it shows replaces the first and schedules one more close; no close is
/// cancelled, so it goes at the earliest scheduled time.
/// </summary>
public sealed class UI_ReminderWindow_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    public Common.UI_ReminderWindow pCom = null!;

    protected override void OnCreate()
    {
        pCom = Create(Common.UI_ReminderWindow.CreateInstance)!;
        PlaySound("sfx_ui_alert");
    }

    /// <summary>Shows <paramref name="text"/> and closes the toast after <paramref name="duration"/> seconds.</summary>
    public void SetContent(string text, float duration)
    {
        pCom.m_content.Text = text;
        Delay(duration, Hide);
    }

    /// <summary>Closes the toast through the UI manager; not the stack's hiding.</summary>
    public new void Hide() => UIManager.Instance?.HideUI("ReminderWindow");
}
