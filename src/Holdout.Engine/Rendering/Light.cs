using System.Numerics;

namespace Holdout.Engine;

public enum LightKind
{
    Directional,
    Point,
}

/// <summary>A sun (directional, along the transform's forward, casting shadows) or a point light.</summary>
public sealed class Light : Behaviour
{
    public LightKind Kind = LightKind.Directional;

    /// <summary>Linear RGB.</summary>
    public Vector3 Color = new(1f, 0.85f, 0.7f);

    public float Intensity = 1f;

    /// <summary>Point lights only: reach in units.</summary>
    public float Range = 10f;

    public bool CastShadows = true;

    /// <summary>Layers this light lights.</summary>
    public int CullingMask = ~0;
}

/// <summary>Scene-wide look: ambient light and distance fog.</summary>
public static class RenderSettings
{
    public static bool FogEnabled { get; set; } = true;

    /// <summary>Linear RGB.</summary>
    public static Vector3 FogColor { get; set; } = new(0.22f, 0.24f, 0.34f);

    /// <summary>Fog starts at this distance from the camera and is full at <see cref="FogEnd"/>.</summary>
    public static float FogStart { get; set; } = 40f;

    public static float FogEnd { get; set; } = 160f;

    /// <summary>Light in the shade; cool at dusk.</summary>
    public static Vector3 Ambient { get; set; } = new(0.32f, 0.36f, 0.5f);

    /// <summary>Full-screen pass applied after the scene, by name ("", "Gray", "Vignette"); empty draws none.</summary>
    public static string ScreenEffect { get; set; } = "";

    public static void Reset()
    {
        FogEnabled = true;
        FogColor = new(0.22f, 0.24f, 0.34f);
        FogStart = 40f;
        FogEnd = 160f;
        Ambient = new(0.32f, 0.36f, 0.5f);
        ScreenEffect = "";
    }
}
