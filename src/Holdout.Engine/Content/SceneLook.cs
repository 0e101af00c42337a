using System.Numerics;

namespace Holdout.Engine;

/// <summary>A scene's ambient light and fog; applied to <see cref="RenderSettings"/> when the scene's objects are created.</summary>
public sealed class SceneLook : Behaviour
{
    public bool Fog = true;

    /// <summary>Linear RGB.</summary>
    public Vector3 FogColor = new(0.22f, 0.24f, 0.34f);

    /// <summary>Distances from the camera in units: fog begins, fog is full.</summary>
    public float FogStart = 40f;
    public float FogEnd = 160f;

    /// <summary>Light in the shade, linear RGB.</summary>
    public Vector3 Ambient = new(0.32f, 0.36f, 0.5f);

    protected internal override void OnCreate()
    {
        RenderSettings.FogEnabled = Fog;
        RenderSettings.FogColor = FogColor;
        RenderSettings.FogStart = FogStart;
        RenderSettings.FogEnd = FogEnd;
        RenderSettings.Ambient = Ambient;
    }
}
