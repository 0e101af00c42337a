using Holdout.Engine;

namespace Holdout.Game;

// The one retry dialog of the start-up road: title text 1, content text 2, a single confirm button.
public sealed partial class UI_Splash_Ctrl
{
    private const uint RetryTitleText = 1;
    private const uint RetryContentText = 2;

    /// <summary>Seconds the text table may take before the screen offers to read it again.</summary>
    private const float TextTableGrace = 3f;

    // Used when the text table itself is what failed.
    private const string FallbackTitle = "Connection lost";
    private const string FallbackContent = "Could not load the game data. Try again?";

    private float _waited;

    /// <summary>The retry dialog is open and has not been answered yet.</summary>
    public bool IsRetryOffered { get; private set; }

    /// <summary>
    /// Opens the retry dialog; its confirm runs <paramref name="retry"/> once the dialog has closed, so that a
    /// retry failing at once can open the dialog again.
    /// </summary>
    private void OfferRetry(Action retry)
    {
        IsRetryOffered = true;
        var dialog = UIManager.Instance!.ShowPopWindow(
            TextOr(RetryTitleText, FallbackTitle),
            TextOr(RetryContentText, FallbackContent),
            () =>
                Delay(
                    0f,
                    () =>
                    {
                        IsRetryOffered = false;
                        retry();
                    }
                ),
            null
        );
        // Confirm is the only way on: closing the dialog would leave the road waiting in silence.
        dialog.HideCloseBtn();
    }

    /// <summary>
    /// Before the start-up road begins: the launch load of the text table takes a few frames, after which the
    /// comic opens over this screen or the road begins. When neither has happened after a grace time, the
    /// load failed, so offer to read the table again.
    /// </summary>
    private void WatchTextTable()
    {
        if (IsRetryOffered || UIManager.Instance!.IsUIShow("Comic"))
            return;
        _waited += GameTime.UnscaledDeltaTime;
        if (_waited < TextTableGrace)
            return;
        _waited = 0;
        OfferRetry(ReadTextTableAgain);
    }

    private void ReadTextTableAgain()
    {
        // a slow launch load may have come in while the dialog was up: the road (or the comic) has begun, and
        // reading the table again would start it a second time
        if (_phase != Phase.Wait || UIManager.Instance!.IsUIShow("Comic"))
            return;
        if (World.Find<Entry>() is { } entry)
            entry.FinishInitialize();
        else
            Log.Error("Start-up: no Entry to read the text table again");
    }

    private static bool HasTexts() =>
        ConfigManager.Instance.TextConfigModel.GetConfig(RetryTitleText) is not null;

    private static string TextOr(uint id, string fallback) =>
        HasTexts() ? TextUtils.GetTextByID(id) : fallback;
}
