/*
 * Keys each copy by the texture object's identity hash and its version, so UiAtlas.Get draws again
 * only when the version changes or the atlas has let the entry go; no owner is passed, so
 * releasing a package leaves it held.
 */
using Holdout.Engine;
using SkiaSharp;

namespace Holdout.Toolkit;

/// <summary>An outside texture copied into the atlas, premultiplied, once per version of its pixels.</summary>
internal static class TextureRaster
{
    public static AtlasEntry? Copy(Texture texture) =>
        UiAtlas.Get(
            $"t:{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(texture)}:{texture.Version}",
            texture.Width,
            texture.Height,
            canvas => Draw(canvas, texture)
        );

    private static void Draw(SKCanvas canvas, Texture texture)
    {
        // Unpremul describes the source bytes; drawing them onto the atlas's Premul canvas does
        // the multiplying.
        var info = new SKImageInfo(
            texture.Width,
            texture.Height,
            SKColorType.Rgba8888,
            SKAlphaType.Unpremul
        );
        using var image = SKImage.FromPixelCopy(info, texture.Pixels);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
    }
}
