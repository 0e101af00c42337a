namespace Holdout.Engine;

/// <summary>Extra pictures a camera makes for its image effects besides its colour.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,

    /// <summary>"_CameraDepthTexture": the depth buffer, 0 at the near plane to 1 at the far one.</summary>
    Depth = 1,

    /// <summary>"_CameraDepthNormalsTexture": view-space normal in red and green, linear depth in blue and alpha.</summary>
    DepthNormals = 2,
}
