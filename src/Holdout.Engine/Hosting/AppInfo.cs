using System.Diagnostics;
using System.Globalization;

namespace Holdout.Engine;

/// <summary>What the game asks of the application and the device. The host sets what only it knows.</summary>
public static class AppInfo
{
    /// <summary>The version shown to players and sent at login.</summary>
    public static string Version { get; set; } =
        typeof(AppInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Local time zone; tests replace it.</summary>
    public static TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Local;

    /// <summary>Culture the language is taken from; tests and <c>--lang</c> replace it.</summary>
    public static CultureInfo Culture { get; set; } = CultureInfo.CurrentUICulture;

    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Raised by <see cref="Quit"/>; the host closes the window.</summary>
    public static event Action? QuitRequested;

    public static bool QuitWasRequested { get; private set; }

    /// <summary>
    /// The system language as the platform numbers it: 1 Arabic, 9 Dutch, 10 English, 14 French, 15 German,
    /// 21 Italian, 22 Japanese, 23 Korean, 28 Portuguese, 30 Russian, 34 Spanish, 40 simplified and 41 traditional
    /// Chinese, 42 anything else.
    /// </summary>
    public static int SystemLanguage =>
        Culture.TwoLetterISOLanguageName switch
        {
            "zh" => IsTraditional(Culture) ? 41 : 40,
            "ar" => 1,
            "nl" => 9,
            "en" => 10,
            "fr" => 14,
            "de" => 15,
            "it" => 21,
            "ja" => 22,
            "ko" => 23,
            "pt" => 28,
            "ru" => 30,
            "es" => 34,
            _ => 42,
        };

    private static bool IsTraditional(CultureInfo c) =>
        c.Name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
        || c.Name is "zh-TW" or "zh-HK" or "zh-MO";

    /// <summary>Runs the quit hooks and asks the host to close; later calls do nothing.</summary>
    public static void Quit()
    {
        if (QuitWasRequested)
            return;
        QuitWasRequested = true;
        World.Quit();
        QuitRequested?.Invoke();
    }

    /// <summary>A short haptic pulse; a desktop has none.</summary>
    public static void Vibrate() { }

    /// <summary>Set by hosts that must not start programs (tests, the drive tool): URLs are only recorded.</summary>
    public static bool OpenUrlsForReal { get; set; } = true;

    public static string? LastOpenedUrl { get; private set; }

    /// <summary>
    /// Opens an absolute http or https address in the browser, never through a shell. Anything else is refused
    /// with a warning and false.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        )
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        LastOpenedUrl = uri.AbsoluteUri;
        if (!OpenUrlsForReal)
            return true;
        try
        {
            var opener =
                OperatingSystem.IsWindows() ? "explorer.exe"
                : OperatingSystem.IsMacOS() ? "open"
                : "xdg-open";
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(start);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    internal static void Reset()
    {
        QuitWasRequested = false;
        LastOpenedUrl = null;
    }
}
