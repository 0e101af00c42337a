using System.Globalization;

namespace Holdout.Game;

public static partial class TextUtils
{
    /// <summary>
    /// Fills a table text's "{0}" places; a text whose format is broken (a stray brace, a place past the values)
    /// shows as it stands rather than throwing at the screen that asked for it.
    /// </summary>
    public static string FormatTableText(string format, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
