namespace Holdout.Toolkit;

/// <summary>Process-wide switches of the toolkit.</summary>
public static class UISettings
{
    /// <summary>The toolkit's own interface sounds (button clicks); the game switches them off and plays its own.</summary>
    public static bool ButtonSounds { get; set; } = true;

    public static Action? ClickSound { get; set; }

    /// <summary>Sharper outlines; kept as a switch for callers, outlines are always drawn at full quality.</summary>
    public static bool EnhancedTextOutline { get; set; }

    internal static void Reset()
    {
        ButtonSounds = true;
        ClickSound = null;
    }
}
