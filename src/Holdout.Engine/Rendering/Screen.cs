namespace Holdout.Engine;

/// <summary>The drawing surface the host reports: size in pixels and density.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1080;

    public static int Height { get; set; } = 1920;

    /// <summary>Pixels per logical point (2 on a dense display).</summary>
    public static float Scale { get; set; } = 1f;
}

/// <summary>An offscreen picture with depth that a camera draws into and the UI shows (up to 1000 x 1000).</summary>
public sealed partial class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        if (width is < 1 or > 4096 || height is < 1 or > 4096)
            throw new ArgumentOutOfRangeException(
                nameof(width),
                $"{width} x {height} is not a usable size"
            );
        Width = width;
        Height = height;
        HeldCount++;
        HeldBytes += Bytes;
    }

    /// <summary>
    /// Render textures made and not yet released: each holds a picture on the GPU once drawn, for as long
    /// as it is not released.
    /// </summary>
    public static int HeldCount { get; private set; }

    /// <summary>The pixels of <see cref="HeldCount"/>'s textures: RGBA8 colour and a 32-bit depth each.</summary>
    public static long HeldBytes { get; private set; }

    private long Bytes => (long)Width * Height * 8;

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bumped by the renderer each time a camera drew into it.</summary>
    public int Version { get; set; }

    public bool Released { get; private set; }

    public void Release()
    {
        if (Released)
            return;
        Released = true;
        HeldCount--;
        HeldBytes -= Bytes;
    }
}
