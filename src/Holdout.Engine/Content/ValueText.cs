using System.Globalization;
using System.Numerics;

namespace Holdout.Engine.Content;

/// <summary>Number and colour texts as content writes them: invariant culture, colours as "#rrggbb" or "#rrggbbaa".</summary>
public static class ValueText
{
    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);

    public static bool TryDouble(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && double.IsFinite(value);

    /// <summary>
    /// A hex colour as RGBA from 0 to 1. Channels are taken as written: the renderer shows colour values as
    /// they are, so "#3b3f4f" on screen is the "#3b3f4f" of the palette.
    /// </summary>
    public static bool TryColor(string text, out Vector4 color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#')
            return false;
        if (
            !uint.TryParse(
                text.AsSpan(1),
                NumberStyles.HexNumber,
                CultureInfo.InvariantCulture,
                out var v
            )
        )
            return false;
        if (text.Length == 7)
            v = (v << 8) | 0xFF;
        color = new Vector4((v >> 24) & 0xFF, (v >> 16) & 0xFF, (v >> 8) & 0xFF, v & 0xFF) / 255f;
        return true;
    }
}
