/*
 * Paints single rasters onto a canvas handed in by the caller, with sizes in pixels. Panel and
 * RoundRect draw shapes, Svg draws a picture that Picture loads and remembers, and Glyph draws one
 * text element. GlyphBounds goes before Glyph: it gives the size of the raster, and Glyph uses the
 * same bounds to place the ink inside it. RoundRect and Glyph paint in white so that a tint can
 * colour them later.
 */
using SkiaSharp;
using Svg.Skia;

namespace Holdout.Toolkit;

/// <summary>Draws the rasters the atlas keeps: panels from theme styles, SVG pictures, glyphs and their outlines.</summary>
internal static class Painters
{
    /// <summary>
    /// Holds null for a picture that failed to load, so a bad path is tried and logged only once.
    /// Entries are not removed, so a file changed on disk is not read again.
    /// </summary>
    private static readonly Dictionary<string, SKPicture?> Svgs = new();

    /// <summary>A panel at its pixel size: lip, gradient face, gloss, outline. Pressed, the face sits down on the lip.</summary>
    public static void Panel(
        SKCanvas canvas,
        PanelStyle style,
        int w,
        int h,
        float scale,
        bool pressed
    )
    {
        // Capped at half the shorter side: a radius of 16 on a panel 40 by 20 becomes 10.
        var r = Math.Min(style.Radius * scale, Math.Min(w, h) / 2f);
        var lip = style.Lip * scale;
        var o = style.Outline * scale;
        using var paint = new SKPaint { IsAntialias = true };
        // Pressed, the whole face sits down on where the lip was.
        var outer = new SKRect(0, pressed ? lip : 0, w, h);
        // A full shape in the outline's colour; the fills that follow cover all but its rim.
        if (o > 0)
        {
            paint.Color = Sk(style.OutlineColor);
            canvas.DrawRoundRect(outer, r, r, paint);
        }
        var inner = new SKRect(o, outer.Top + o, w - o, h - o);
        // Less by the outline's width, so that the inner and outer curves stay parallel.
        var ri = Math.Max(0, r - o);
        if (lip > 0 && !pressed)
        {
            paint.Color = Sk(style.LipColor);
            canvas.DrawRoundRect(inner, ri, ri, paint);
        }
        // With height 50, lip 4 and outline 2, the raised face runs from 2 to 44 and leaves the
        // lip showing down to 48. Pressed, it runs from 6 to 48: the same height of 42, moved down
        // by the lip.
        var face =
            pressed || lip <= 0
                ? inner
                : new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom - lip);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, face.Top),
            new SKPoint(0, face.Bottom),
            new[] { Sk(style.Top), Sk(style.Bottom) },
            SKShaderTileMode.Clamp
        );
        canvas.DrawRoundRect(face, ri, ri, paint);
        // A shader takes the place of the paint's colour, so the gloss would come out in the
        // gradient if it stayed.
        paint.Shader = null;
        if (style.Gloss > 0)
        {
            var gloss = new SKRect(
                face.Left + ri * 0.5f,
                face.Top + 2 * scale,
                face.Right - ri * 0.5f,
                face.Top + face.Height * 0.42f
            );
            paint.Color = new SKColor(255, 255, 255, (byte)(style.Gloss * 255));
            canvas.DrawRoundRect(gloss, ri * 0.7f, ri * 0.7f, paint);
        }
    }

    public static void RoundRect(SKCanvas canvas, int w, int h, float radius)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(new SKRect(0, 0, w, h), radius, radius, paint);
    }

    /// <summary>An SVG fitted to the pixel size; with a grid, its corners keep their size (nine-slice).</summary>
    public static void Svg(SKCanvas canvas, string path, int w, int h, float[]? grid, float scale)
    {
        var picture = Picture(path);
        // Leaves the canvas as it was when the picture could not be loaded.
        if (picture == null)
            return;
        var bounds = picture.CullRect;
        if (grid == null)
        {
            // Points go through the last call first: the picture's corner moves to the origin,
            // then each axis is stretched on its own, so proportions may change.
            canvas.Scale(w / bounds.Width, h / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            return;
        }
        // The nine-slice needs a bitmap, so the picture is first drawn at its own size times the
        // scale.
        var nw = (int)Math.Ceiling(bounds.Width * scale);
        var nh = (int)Math.Ceiling(bounds.Height * scale);
        using var natural = new SKBitmap(
            new SKImageInfo(
                Math.Max(1, nw),
                Math.Max(1, nh),
                SKColorType.Rgba8888,
                SKAlphaType.Premul
            )
        );
        using (var c = new SKCanvas(natural))
        {
            c.Clear(SKColors.Transparent);
            c.Scale(scale);
            c.Translate(-bounds.Left, -bounds.Top);
            c.DrawPicture(picture);
        }
        // The grid holds insets from left, top, right and bottom in the picture's units. A picture
        // 40 wide at scale 2 with insets of 10 is 80 pixels wide and stretches between 20 and 60;
        // the corners stay 20 wide whatever w is.
        var center = new SKRectI(
            (int)(grid[0] * scale),
            (int)(grid[1] * scale),
            nw - (int)(grid[2] * scale),
            nh - (int)(grid[3] * scale)
        );
        using var image = SKImage.FromBitmap(natural);
        canvas.DrawImageNinePatch(image, center, new SKRect(0, 0, w, h), SKFilterMode.Linear);
    }

    public static void Glyph(
        SKCanvas canvas,
        string text,
        SKTypeface face,
        float px,
        float strokePx,
        SKRect bounds
    )
    {
        using var font = new SKFont(face, px) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (strokePx > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            // A stroke is centred on the contour and half of it falls inside, so twice the width
            // leaves strokePx outside.
            paint.StrokeWidth = strokePx * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }
        // Moves the ink to the raster's corner: a Left of -3 and a Top of -20 put the origin at 3,
        // 20. The bounds must come from GlyphBounds with the same size and stroke, or the glyph is
        // cut off.
        canvas.DrawText(text, -bounds.Left, -bounds.Top, SKTextAlign.Left, font, paint);
    }

    /// <summary>Ink bounds of a glyph relative to its origin on the baseline, padded for the stroke.</summary>
    public static SKRect GlyphBounds(string text, SKTypeface face, float px, float strokePx)
    {
        using var font = new SKFont(face, px);
        font.MeasureText(text, out var b);
        // Rounding outwards gives whole numbers, so callers can cast the size to int without loss.
        // With a stroke of 1.5 the pad is 3.5, and ink from 0.6 to 10.2 becomes -3 to 14. Text
        // without ink still gets a small box from the pad.
        var pad = strokePx + 2;
        return new SKRect(
            MathF.Floor(b.Left - pad),
            MathF.Floor(b.Top - pad),
            MathF.Ceiling(b.Right + pad),
            MathF.Ceiling(b.Bottom + pad)
        );
    }

    private static SKPicture? Picture(string path)
    {
        if (Svgs.TryGetValue(path, out var picture))
            return picture;
        try
        {
            var svg = new SKSvg();
            picture = svg.Load(path);
        }
        catch (Exception e)
        {
            // A broken picture is logged and left out, so it does not stop the drawing.
            Holdout.Engine.Log.Error($"{path}: {e.Message}");
            picture = null;
        }
        Svgs[path] = picture;
        return picture;
    }

    public static SKColor Sk(UiColor c) => new(c.R, c.G, c.B, c.A);
}
