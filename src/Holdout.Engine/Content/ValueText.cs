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

    /// <summary>A hex colour written in sRGB, returned as linear RGBA (meshes and materials hold linear colour).</summary>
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
        color = new Vector4(
            ToLinear((v >> 24) & 0xFF),
            ToLinear((v >> 16) & 0xFF),
            ToLinear((v >> 8) & 0xFF),
            (v & 0xFF) / 255f
        );
        return true;
    }

    private static float ToLinear(uint channel)
    {
        var c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
