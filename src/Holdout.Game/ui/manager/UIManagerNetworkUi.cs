/*
 * Carries the server client's requests to the screens by forwarding them to the current UIManager.
 * The manager is looked up at each call, so without one the calls do nothing and IsOpen answers
 * false. ShowUpdateWindow goes through OpenWindow, which may create a controller, while
 * UpdateWindow only passes arguments to one that exists.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Net;

namespace Holdout.Game;

/// <summary>The server client's way to the screens: the overlay, toasts, dialogs and the windows its replies open.</summary>
public sealed partial class UIManagerNetworkUi : INetworkUi
{
    private const float ToastSeconds = 1.5f;

    private static UIManager? Ui => UIManager.Instance;

    public void ShowLoading() => Ui?.ShowUI(UIPackageType.Common, "NetworkLoading");

    public void HideLoading() => Ui?.HideUI("NetworkLoading");

    public void ShowReminder(int textId) =>
        Ui?.ShowReminderWindow(TextUtils.GetTextByID((uint)textId), ToastSeconds);

    public void ShowReminderText(string text) => Ui?.ShowReminderWindow(text, ToastSeconds);

    public void ShowNetworkError(int retCode) => Ui?.ShowNetworkError(retCode);

    public void ShowPopWindow(
        int titleTextId,
        int contentTextId,
        Action confirm,
        bool hideCloseButton
    )
    {
        var dialog = Ui?.ShowPopWindow(
            TextUtils.GetTextByID((uint)titleTextId),
            TextUtils.GetTextByID((uint)contentTextId),
            confirm,
            null
        );
        if (hideCloseButton)
            dialog?.HideCloseBtn();
    }

    public void ShowUpdateWindow(bool forced) => OpenWindow("UpdateWindow", forced);

    /// <summary>
    /// IsUIShow covers the top screen and the named windows; a controller found by GetUIControl
    /// counts as open as well.
    /// </summary>
    public bool IsOpen(string name) =>
        Ui is { } ui && (ui.IsUIShow(name) || ui.GetUIControl(name) is not null);

    public void CloseWindow(string name) => Ui?.HideUI(name);

    public void PopUI() => Ui?.PopUI();

    public void UpdateLanguage(int language) => Ui?.UpdateLanguage(language);

    public void UpdateWindow(string name, params object?[] args)
    {
        // The type test also fails on null, so an update for an absent controller is dropped.
        if (Ui?.GetUIControl(name) is IWindowArgs open)
            open.SetArgs(args);
    }
}
