using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The frame preparation both blur effects share: the small copy their shader blurs and the depth value.</summary>
internal static class BlurCopy
{
    public const string BlurTexture = "_BlurTex";
    public const string TestDepth = "_testDepth";

    /// <summary>
    /// Takes a copy of <paramref name="source"/> shifted down by <paramref name="downSample"/> bits and a
    /// full-size picture, both temporary, and hands the copy and <paramref name="testDepth"/> to the material.
    /// </summary>
    public static (RenderTexture Small, RenderTexture Full) Prepare(
        Material material,
        RenderTexture source,
        int downSample,
        float testDepth
    )
    {
        var (w, h) = ImageEffect.Downsampled(source.Width, source.Height, downSample);
        var small = RenderTexture.GetTemporary(w, h);
        var full = RenderTexture.GetTemporary(source.Width, source.Height);
        Graphics.Blit(source, small);
        material.SetTexture(BlurTexture, small);
        material.SetFloat(TestDepth, testDepth);
        return (small, full);
    }

    public static void Release((RenderTexture Small, RenderTexture Full) images)
    {
        RenderTexture.ReleaseTemporary(images.Small);
        RenderTexture.ReleaseTemporary(images.Full);
    }
}
