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
        UIManager.Instance!.ShowPopWindow(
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
    }

    /// <summary>
    /// Before the start-up road begins: when the launch load of the text table has not come in after a grace
    /// time, it failed (the comic, which shows first on a first launch, needs the texts in), so offer to read
    /// it again.
    /// </summary>
    private void WatchTextTable()
    {
        if (IsRetryOffered || HasTexts())
            return;
        _waited += GameTime.UnscaledDeltaTime;
        if (_waited < TextTableGrace)
            return;
        _waited = 0;
        OfferRetry(ReadTextTableAgain);
    }

    private static void ReadTextTableAgain()
    {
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
