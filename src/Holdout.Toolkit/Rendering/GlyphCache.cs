using SkiaSharp;

namespace Holdout.Toolkit;

/// <summary>
/// Glyph rasters by face, text element, pixel size and stroke, with their ink bounds, so a frame of
/// unchanged text costs look-ups only. Emptied with the atlas.
/// </summary>
internal static class GlyphCache
{
    private readonly record struct Key(SKTypeface Face, string Text, float Px, float Stroke);

    private static readonly Dictionary<Key, (AtlasEntry? entry, SKRect bounds)> Entries = new();
    private static int _atlasGeneration = -1;

    public static (AtlasEntry? entry, SKRect bounds) Get(
        SKTypeface face,
        string text,
        float px,
        float stroke
    )
    {
        if (_atlasGeneration != UiAtlas.Generation)
        {
            Entries.Clear();
            _atlasGeneration = UiAtlas.Generation;
        }
        var key = new Key(face, text, MathF.Round(px * 4) / 4, MathF.Round(stroke * 4) / 4);
        if (Entries.TryGetValue(key, out var found))
            return found;
        found = Draw(face, text, key.Px, key.Stroke);
        if (_atlasGeneration == UiAtlas.Generation)
            Entries[key] = found;
        return found;
    }

    // Apart from the look-up, so that a hit allocates no closure.
    private static (AtlasEntry? entry, SKRect bounds) Draw(
        SKTypeface face,
        string text,
        float px,
        float stroke
    )
    {
        var bounds = Painters.GlyphBounds(text, face, px, stroke);
        var entry = UiAtlas.Get(
            $"g:{face.FamilyName}:{face.FontWeight}:{text}:{px}:{stroke}",
            (int)bounds.Width,
            (int)bounds.Height,
            c => Painters.Glyph(c, text, face, px, stroke, bounds)
        );
        return (entry, bounds);
    }
}
