using System.Numerics;
using System.Runtime.InteropServices;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// What the scene shader reads per drawn copy of a mesh (vertex attributes 3 to 9). The model matrix is
/// relative to the camera, so figures thousands of units from the origin keep their precision.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public Matrix4x4 Model;

    /// <summary>Material colour, linear RGBA.</summary>
    public Vector4 Tint;

    /// <summary>Emission in linear RGB; w is the shading: 0 lit, 1 unlit, 2 lit then grey.</summary>
    public Vector4 Emission;

    /// <summary>x: 1 when the sun lights it; y: bit mask of the point lights that do; z: glow strength for bloom; w: 1 when textured.</summary>
    public Vector4 Lighting;

    public const int Floats = 28;
    public const int Bytes = Floats * sizeof(float);
}

internal static class Shading
{
    public const float Lit = 0,
        Unlit = 1,
        Gray = 2;
}
