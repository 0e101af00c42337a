using System.Numerics;
using Holdout.Engine;

namespace Holdout.Toolkit;

/// <summary>
/// A theme panel changes from column to column only near its two ends: between them the gradient, outline, lip
/// and gloss band run straight across. So a panel is drawn once for its height, at a narrow width of both ends
/// and a few middle columns, and shown as three quads: the ends at their size and the middle stretched. Every
/// pixel is the one a raster at the whole width would have, and a panel at any width takes one raster.
/// </summary>
internal static class PanelCuts
{
    /// <summary>Middle columns drawn between the two ends, at the least.</summary>
    public const int Middle = 2;

    /// <summary>
    /// The narrowest raster drawn. Skia smooths a small path's edges another way than a large one's (by
    /// supersampling, when it has many points for its size), so a narrow raster at the height of a low panel
    /// would round its corners a shade differently from the whole; from this width on it does not.
    /// </summary>
    private const int LeastWidth = 64;

    /// <summary>The width of the narrow raster of a panel with <paramref name="cap"/> columns at each end.</summary>
    public static int Width(int cap) => Math.Max(2 * cap + Middle, LeastWidth);

    /// <summary>
    /// Columns kept at each end of a panel <paramref name="w"/> by <paramref name="h"/> pixels, or 0 when it is too
    /// narrow to be worth cutting. The narrow raster (<see cref="Width"/>) is wider than twice every corner, so
    /// it rounds them as the whole one does.
    /// </summary>
    public static int Cap(PanelStyle style, int w, int h, float scale)
    {
        var r = Math.Min(style.Radius * scale, Math.Min(w, h) / 2f);
        var o = style.Outline * scale;
        var ri = Math.Max(0, r - o);
        // How far in from a side its corners reach: the outline's, the face's, and the gloss band's, which is
        // inset by half the face's radius and rounded at 0.7 of it.
        var reach = MathF.Max(MathF.Max(r, o + ri), style.Gloss > 0 ? o + 1.2f * ri : 0);
        // Two columns more: a smoothed edge spills into the column past it, and the quads' bilinear sampling
        // reads one column across each cut, which must already be a middle one.
        var cap = (int)MathF.Ceiling(reach) + 2;
        return w > Width(cap) ? cap : 0;
    }

    /// <summary>
    /// The quads of <paramref name="source"/>, a rectangle of the whole panel in page pixels as a whole raster
    /// at the entry's place would have them, shown at <paramref name="at"/> by <paramref name="size"/> (local
    /// units under <paramref name="m"/>). Quads meet on the same corner points, so no seam opens between them.
    /// </summary>
    public static void Emit(
        UiFrame frame,
        AtlasEntry e,
        Matrix3x2 m,
        Vector2 at,
        Vector2 size,
        Vector4 source,
        Vector4 tint,
        bool gray,
        Vector4 clip
    )
    {
        var from = source.X - e.X;
        var to = from + source.Z;
        for (var part = 0; part < 3; part++)
        {
            var a = MathF.Max(Cut(e, part), from);
            var b = MathF.Min(Cut(e, part + 1), to);
            if (b <= a)
                continue;
            var x0 = at.X + (a - from) / source.Z * size.X;
            var x1 = at.X + (b - from) / source.Z * size.X;
            var s0 = Narrow(e, part, a);
            frame.Quads.Add(
                new UiQuad
                {
                    Page = e.Page,
                    SourceX = e.X + s0,
                    SourceY = source.Y,
                    SourceWidth = Narrow(e, part, b) - s0,
                    SourceHeight = source.W,
                    TopLeft = Vector2.Transform(new Vector2(x0, at.Y), m),
                    TopRight = Vector2.Transform(new Vector2(x1, at.Y), m),
                    BottomRight = Vector2.Transform(new Vector2(x1, at.Y + size.Y), m),
                    BottomLeft = Vector2.Transform(new Vector2(x0, at.Y + size.Y), m),
                    Tint = tint,
                    Gray = gray,
                    Clip = FrameBuilder.ClipRect(clip),
                }
            );
        }
    }

    /// <summary>Where the whole panel is cut: 0, the left end's inner edge, the right end's, its width.</summary>
    private static float Cut(AtlasEntry e, int i) =>
        i switch
        {
            0 => 0,
            1 => e.Cap,
            2 => e.Span - e.Cap,
            _ => e.Span,
        };

    /// <summary>Column <paramref name="u"/> of the whole panel, in <paramref name="part"/>, on the narrow raster.</summary>
    private static float Narrow(AtlasEntry e, int part, float u) =>
        part switch
        {
            0 => u,
            1 => e.Cap + (u - e.Cap) * (e.Width - 2 * e.Cap) / (e.Span - 2 * e.Cap),
            _ => u - e.Span + e.Width,
        };
}
