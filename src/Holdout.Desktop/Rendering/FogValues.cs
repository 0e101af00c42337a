using System.Numerics;
using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>This frame's fog as the shaders take it: colour, and start, end and on packed in one vector.</summary>
internal readonly record struct FogValues(Vector3 Color, Vector3 Packed)
{
    public static FogValues Current =>
        new(
            RenderSettings.FogColor,
            new Vector3(
                RenderSettings.FogStart,
                RenderSettings.FogEnd,
                RenderSettings.FogEnabled ? 1f : 0f
            )
        );
}
