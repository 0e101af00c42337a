namespace Holdout.Game.Net;

/// <summary>
/// What the server client asks of the user interface: the modal "NetworkLoading" overlay, toasts, dialogs and
/// named windows. The window names are the UI manager's; arguments follow each window's own set-up call.
/// </summary>
public interface INetworkUi
{
    void ShowLoading();

    void HideLoading();

    /// <summary>A toast of the text with this id, for 1.5 s.</summary>
    void ShowReminder(int textId);

    /// <summary>A toast of literal text, for 1.5 s.</summary>
    void ShowReminderText(string text);

    /// <summary>A toast of the player-facing text of a result code.</summary>
    void ShowNetworkError(int retCode);

    /// <summary>A confirmation dialog with texts by id whose only way on is <paramref name="confirm"/>.</summary>
    void ShowPopWindow(int titleTextId, int contentTextId, Action confirm, bool hideCloseButton);

    void ShowUpdateWindow(bool forced);

    /// <summary>Opens (pushes or shows) a named window and hands it <paramref name="args"/>.</summary>
    void OpenWindow(string name, params object?[] args);

    /// <summary>Hands <paramref name="args"/> to a window that is open; nothing when it is not.</summary>
    void UpdateWindow(string name, params object?[] args);

    bool IsOpen(string name);

    void CloseWindow(string name);

    /// <summary>Pops the top screen of the stack.</summary>
    void PopUI();

    /// <summary>Start-up: the saved UI language.</summary>
    void UpdateLanguage(int language);
}
