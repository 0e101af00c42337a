using System.Collections.Concurrent;
using SkiaSharp;

namespace Holdout.Toolkit;

/// <summary>
/// Font names as designs use them. A name is an alias registered by code, a face of the theme, or a system
/// family; unknown names fall back to the default font. Glyphs a face lacks (Chinese, Japanese, Korean)
/// come from whatever system font the font manager matches for the character.
/// </summary>
/// <remarks>The caches are shared by every thread that lays out or measures text, so they are concurrent.</remarks>
public static class Fonts
{
    private static readonly ConcurrentDictionary<string, string> Aliases = new();
    private static readonly ConcurrentDictionary<(string, bool), SKTypeface> Faces = new();

    /// <summary>The face that draws a character for a given first choice, found once.</summary>
    private static readonly ConcurrentDictionary<(SKTypeface, int, bool), SKTypeface> Fallbacks =
        new();

    /// <summary>The font of fields that name none; switchable, for the Korean face.</summary>
    public static string DefaultFont { get; set; } = "Source Han Sans CN";

    /// <summary>Lets designs say <paramref name="alias"/> for <paramref name="font"/>.</summary>
    public static void RegisterFont(string font, string alias) => Aliases[alias] = font;

    public static SKTypeface Face(string? name, bool bold)
    {
        name = string.IsNullOrEmpty(name) ? DefaultFont : name;
        if (Faces.TryGetValue((name, bold), out var face))
            return face;
        var resolved = Aliases.GetValueOrDefault(name, name);
        var theme = UITheme.Current.Font(resolved) ?? UITheme.Current.Font(DefaultFont);
        var family = theme?.Family ?? resolved;
        var weight = bold ? Math.Max(700, theme?.Weight ?? 700) : theme?.Weight ?? 400;
        var style = new SKFontStyle(
            weight,
            (int)SKFontStyleWidth.Normal,
            theme?.Italic == true ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright
        );
        face =
            SKFontManager.Default.MatchFamily(family, style)
            ?? SKFontManager.Default.MatchFamily("Noto Sans", style)
            ?? SKTypeface.Default;
        Faces[(name, bold)] = face;
        return face;
    }

    /// <summary>A face that has <paramref name="codepoint"/>, starting with <paramref name="face"/>.</summary>
    public static SKTypeface ForChar(SKTypeface face, int codepoint, bool bold)
    {
        if (codepoint < 0x80)
            return face;
        if (Fallbacks.TryGetValue((face, codepoint, bold), out var found))
            return found;
        if (Has(face, codepoint))
            return Fallbacks[(face, codepoint, bold)] = face;
        // The stand-in keeps the weight of the face it stands in for, so a heavy field stays heavy in every script.
        var style = new SKFontStyle(
            bold ? Math.Max(700, face.FontWeight) : face.FontWeight,
            (int)SKFontStyleWidth.Normal,
            face.FontSlant
        );
        found =
            SKFontManager.Default.MatchCharacter("Noto Sans CJK SC", style, null, codepoint)
            ?? SKFontManager.Default.MatchCharacter(codepoint)
            ?? face;
        Fallbacks[(face, codepoint, bold)] = found;
        return found;
    }

    /// <summary>
    /// Whether a field in the font <paramref name="name"/> draws <paramref name="codepoint"/> as a glyph rather
    /// than a blank box, through the same look-up and fallbacks as the layout.
    /// </summary>
    public static bool Draws(string? name, bool bold, int codepoint) =>
        Has(ForChar(Face(name, bold), codepoint, bold), codepoint);

    private static bool Has(SKTypeface face, int codepoint)
    {
        using var font = new SKFont(face);
        return font.GetGlyph(codepoint) != 0;
    }

    internal static void Reset()
    {
        Aliases.Clear();
        Faces.Clear();
        Fallbacks.Clear();
        DefaultFont = "Source Han Sans CN";
    }
}
