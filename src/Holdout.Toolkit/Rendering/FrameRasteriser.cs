using SkiaSharp;

namespace Holdout.Toolkit;

/// <summary>Draws a frame's quads into a bitmap on the CPU: for tests and pictures of screens without a window.</summary>
public static class FrameRasteriser
{
    public static SKBitmap Rasterise(UiFrame frame, SKColor background)
    {
        var bitmap = new SKBitmap(
            new SKImageInfo(
                Math.Max(1, frame.WindowWidth),
                Math.Max(1, frame.WindowHeight),
                SKColorType.Rgba8888,
                SKAlphaType.Premul
            )
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        var images = new Dictionary<int, SKImage>();
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var q in frame.Quads)
        {
            if (q.Page < 0 || q.Page >= frame.Pages.Count)
                continue;
            if (!images.TryGetValue(q.Page, out var image))
            {
                var page = frame.Pages[q.Page];
                var info = new SKImageInfo(
                    page.Width,
                    page.Height,
                    SKColorType.Rgba8888,
                    SKAlphaType.Premul
                );
                image = images[q.Page] = SKImage.FromPixelCopy(info, page.Pixels);
            }
            canvas.Save();
            canvas.ClipRect(new SKRect(q.Clip.X, q.Clip.Y, q.Clip.Z, q.Clip.W));
            var sx = (q.TopRight - q.TopLeft) / q.Source.Z;
            var sy = (q.BottomLeft - q.TopLeft) / q.Source.W;
            var matrix = new SKMatrix(
                sx.X,
                sy.X,
                q.TopLeft.X - sx.X * q.Source.X - sy.X * q.Source.Y,
                sx.Y,
                sy.Y,
                q.TopLeft.Y - sx.Y * q.Source.X - sy.Y * q.Source.Y,
                0,
                0,
                1
            );
            canvas.SetMatrix(canvas.TotalMatrix.PreConcat(matrix));
            using var filter = SKColorFilter.CreateBlendMode(
                Painters.Sk(q.Tint with { A = 255 }),
                SKBlendMode.Modulate
            );
            paint.ColorFilter = filter;
            paint.Color = new SKColor(255, 255, 255, q.Tint.A);
            var src = new SKRect(
                q.Source.X,
                q.Source.Y,
                q.Source.X + q.Source.Z,
                q.Source.Y + q.Source.W
            );
            canvas.DrawImage(image, src, src, new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }
        foreach (var image in images.Values)
            image.Dispose();
        return bitmap;
    }
}
