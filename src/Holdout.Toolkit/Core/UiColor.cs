/*
 * Holds a colour as four bytes and converts it to and from hex text, with the channel arithmetic
 * for tinting, fading and blending; every operation returns a new value.
 */
using System.Globalization;

namespace Holdout.Toolkit;

/// <summary>An 8-bit RGBA colour, straight (not premultiplied) alpha.</summary>
public readonly record struct UiColor(byte R, byte G, byte B, byte A = 255)
{
    public static readonly UiColor White = new(255, 255, 255);
    public static readonly UiColor Black = new(0, 0, 0);
    public static readonly UiColor Clear = new(0, 0, 0, 0);

    /// <summary>"#rgb", "#rrggbb" or "#rrggbbaa", either letter case.</summary>
    public static bool TryParse(string text, out UiColor color)
    {
        // Also the result when parsing fails, so a caller that ignores the return value gets
        // white.
        color = White;
        var hex = text.StartsWith('#') ? text[1..] : text;
        // Each short digit is doubled: "#f80" becomes "ff8800".
        if (hex.Length == 3)
            hex = string.Concat(hex.Select(c => $"{c}{c}"));
        if (
            hex.Length is not (6 or 8)
            || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)
        )
            return false;
        // Six digits carry no alpha, so the constructor's default of 255 applies.
        color =
            hex.Length == 6
                ? new UiColor((byte)(v >> 16), (byte)(v >> 8), (byte)v)
                : new UiColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static UiColor Parse(string text) =>
        TryParse(text, out var c) ? c : throw new FormatException($"'{text}' is not a colour");

    /// <summary>
    /// Scales the present alpha instead of replacing it: 200 with 0.5 gives 100.
    /// </summary>
    public UiColor WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(A * alpha, 0, 255) };

    /// <summary>
    /// White leaves the other colour unchanged; integer division rounds down, so 128 times 128
    /// gives 64.
    /// </summary>
    public UiColor Multiply(UiColor o) =>
        new(
            (byte)(R * o.R / 255),
            (byte)(G * o.G / 255),
            (byte)(B * o.B / 255),
            (byte)(A * o.A / 255)
        );

    public static UiColor Lerp(UiColor a, UiColor b, float t) =>
        new(
            (byte)(a.R + (b.R - a.R) * t),
            (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t),
            (byte)(a.A + (b.A - a.A) * t)
        );

    /// <summary>
    /// Opaque colours omit the alpha digits, and TryParse restores them as 255.
    /// </summary>
    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{(A == 255 ? "" : A.ToString("x2"))}";
}
