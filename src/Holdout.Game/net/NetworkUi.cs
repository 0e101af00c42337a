/*
 * Holds the replaceable interface that NetworkManager looks up afresh at each use, so an
 * implementation assigned to Current serves from the next call on, and until then requests and
 * replies run without a screen.
 */
namespace Holdout.Game.Net;

/// <summary>The interface the server client talks to; does nothing until the UI manager is joined.</summary>
public static class NetworkUi
{
    public static INetworkUi Current { get; set; } = new Silent();

    private sealed class Silent : INetworkUi
    {
        public void ShowLoading() { }

        public void HideLoading() { }

        public void ShowReminder(int textId) { }

        public void ShowReminderText(string text) { }

        public void ShowNetworkError(int retCode) { }

        public void ShowPopWindow(
            int titleTextId,
            int contentTextId,
            Action confirm,
            bool hideCloseButton
        ) { }

        public void ShowUpdateWindow(bool forced) { }

        public void OpenWindow(string name, params object?[] args) { }

        public void UpdateWindow(string name, params object?[] args) { }

        /// <summary>
        /// With false, a run-start reply skips the tutorial save and goes straight to the battle.
        /// </summary>
        public bool IsOpen(string name) => false;

        public void CloseWindow(string name) { }

        public void PopUI() { }

        public void UpdateLanguage(int language) { }
    }
}
