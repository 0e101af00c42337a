namespace Holdout.Engine;

/// <summary>What a host that draws offers image effects: shader checks and full-screen copies.</summary>
public interface IImageDevice
{
    /// <summary>Whether <paramref name="shader"/> compiles and runs here.</summary>
    bool Supports(Shader shader);

    /// <summary>Draws <paramref name="source"/> over all of <paramref name="destination"/>, through the material when given.</summary>
    void Blit(RenderTexture source, RenderTexture destination, Material? material);
}

/// <summary>Full-screen drawing for image effects. Without a device (a headless run) nothing is drawn.</summary>
public static class Graphics
{
    /// <summary>Set by the window's renderer while it lives.</summary>
    public static IImageDevice? Device { get; set; }

    /// <summary>
    /// Copies <paramref name="source"/> into <paramref name="destination"/>, scaled to its size; with a
    /// material its shader draws, reading the source as "_MainTex".
    /// </summary>
    public static void Blit(
        RenderTexture source,
        RenderTexture destination,
        Material? material = null
    )
    {
        if (Device is not { } device)
            return;
        device.Blit(source, destination, material);
        destination.Version++;
    }
}
