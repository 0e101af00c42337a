namespace Holdout.Engine;

/// <summary>
/// A full-screen effect on the camera of its object: each frame the camera's picture goes through
/// <see cref="OnRenderImage"/> on its way to the window. Effects on one camera run in component order;
/// one that writes nothing into its destination passes its source on unchanged.
/// </summary>
public abstract class ImageEffect : Behaviour
{
    /// <summary>The camera this effect sits on; null when its object has none.</summary>
    protected Camera? Camera => Owner.GetComponent<Camera>();

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/>; both are the frame's size.</summary>
    public abstract void OnRenderImage(RenderTexture source, RenderTexture destination);

    /// <summary>
    /// The material to draw <paramref name="shader"/> with: <paramref name="made"/> when it was made from
    /// that shader, a new one when the shader runs here, and null when it is missing or does not run.
    /// </summary>
    protected static Material? CheckShaderAndCreateMaterial(Shader? shader, Material? made)
    {
        if (shader is null)
            return null;
        if (made?.Program == shader)
            return made;
        return shader.IsSupported ? new Material(shader) { Name = shader.Name } : null;
    }

    /// <summary>
    /// A frame size shifted right by <paramref name="shift"/> bits, at least one pixel each way, so that a
    /// large or negative shift still gives a picture that can be made.
    /// </summary>
    public static (int Width, int Height) Downsampled(int width, int height, int shift) =>
        (Math.Max(1, width >> shift), Math.Max(1, height >> shift));
}
