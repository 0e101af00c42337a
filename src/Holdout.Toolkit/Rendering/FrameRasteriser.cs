/*
 * Paints a finished frame with Skia, quad by quad in list order, so later quads cover earlier
 * ones. Rasterise copies each atlas page into an image the first time a quad needs it, and Draw
 * maps a piece of that image onto the quad. The frame's Pages must be filled, as
 * FrameBuilder.Build does at its end, because quads name their page by id.
 */
using Holdout.Engine;
using SkiaSharp;

namespace Holdout.Toolkit;

/// <summary>
/// Draws a frame's quads into a bitmap on the CPU, for tests and pictures of screens without a window.
/// Camera pictures live on the graphics card and are left out.
/// </summary>
public static class FrameRasteriser
{
    public static SKBitmap Rasterise(UiFrame frame, SKColor background)
    {
        // At least one pixel each way, so that a window of size zero still gives a bitmap.
        var info = new SKImageInfo(
            Math.Max(1, frame.WindowWidth),
            Math.Max(1, frame.WindowHeight),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        // Handed to the caller, who has to dispose of it.
        var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        var images = new Dictionary<int, SKImage>();
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var q in frame.Quads)
        {
            // A quad whose page is not in the frame is skipped without an error.
            if (q.Picture != null || frame.Pages.Find(p => p.Id == q.Page) is not { } page)
                continue;
            if (!images.TryGetValue(q.Page, out var image))
            {
                var pageInfo = new SKImageInfo(
                    page.Width,
                    page.Height,
                    SKColorType.Rgba8888,
                    SKAlphaType.Premul
                );
                image = images[q.Page] = SKImage.FromPixelCopy(pageInfo, page.Pixels);
            }
            Draw(canvas, paint, image, q);
        }
        // Only after the last quad, since many quads share one page image.
        foreach (var image in images.Values)
            image.Dispose();
        return bitmap;
    }

    /// <summary>Brightness only, for greyed quads.</summary>
    private static readonly SKColorFilter Colourless = SKColorFilter.CreateColorMatrix([
        0.299f,
        0.587f,
        0.114f,
        0,
        0,
        0.299f,
        0.587f,
        0.114f,
        0,
        0,
        0.299f,
        0.587f,
        0.114f,
        0,
        0,
        0,
        0,
        0,
        1,
        0,
    ]);

    /// <summary>Maps the source rectangle onto the quad's parallelogram (top-left, top-right, bottom-left corners).</summary>
    private static void Draw(SKCanvas canvas, SKPaint paint, SKImage image, in UiQuad q)
    {
        // Save and Restore keep this quad's clip and matrix from reaching the next. The clip is
        // set before the matrix because it is in window pixels.
        canvas.Save();
        canvas.ClipRect(SKRect.Create(q.Clip.X, q.Clip.Y, q.Clip.Z, q.Clip.W));
        // Window pixels per source pixel along each side, so the source size must not be zero. A
        // source 10 wide at x 100, drawn from 20 to 40, gives a step of 2 and a shift of 20 - 2 *
        // 100 = -180, which sends 100 to 20 and 110 to 40.
        var sx = (q.TopRight - q.TopLeft) / q.SourceWidth;
        var sy = (q.BottomLeft - q.TopLeft) / q.SourceHeight;
        var matrix = new SKMatrix(
            sx.X,
            sy.X,
            q.TopLeft.X - sx.X * q.SourceX - sy.X * q.SourceY,
            sx.Y,
            sy.Y,
            q.TopLeft.Y - sx.Y * q.SourceX - sy.Y * q.SourceY,
            0,
            0,
            1
        );
        canvas.SetMatrix(canvas.TotalMatrix.PreConcat(matrix));
        var tint = new SKColor(
            (byte)(q.Tint.X * 255),
            (byte)(q.Tint.Y * 255),
            (byte)(q.Tint.Z * 255)
        );
        using var modulate = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        // The inner filter runs first: the picture loses its colour, then takes the tint.
        using var filter = q.Gray ? SKColorFilter.CreateCompose(modulate, Colourless) : null;
        paint.ColorFilter = filter ?? modulate;
        // Opacity goes through the paint, as the tint colour above is opaque.
        paint.Color = new SKColor(255, 255, 255, (byte)(q.Tint.W * 255));
        var src = SKRect.Create(q.SourceX, q.SourceY, q.SourceWidth, q.SourceHeight);
        // The source rectangle is also the target, because the matrix already carries it onto the
        // quad.
        canvas.DrawImage(image, src, src, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }
}
