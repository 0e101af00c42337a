using System.Numerics;
using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>What a view pass needs besides the scene: camera-relative view-projection for GL, fog, alpha use.</summary>
internal readonly record struct ViewState(Matrix4x4 ViewProjection, FogValues Fog, bool GlowInAlpha)
{
    public static ViewState For(Camera camera, bool glowInAlpha)
    {
        var t = camera.Transform;
        var view = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, t.Forward, t.Up);
        return new ViewState(
            view * camera.Projection * Gl.DepthToGl,
            FogValues.Current,
            glowInAlpha
        );
    }
}
