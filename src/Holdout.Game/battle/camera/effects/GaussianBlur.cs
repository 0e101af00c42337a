using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A scene camera's blur through the scene's own shader, which reads a downsampled copy ("_BlurTex") and
/// "_testDepth"; the frame goes through a full-size picture on its way to the window.
/// </summary>
public sealed class GaussianBlur : ImageEffect
{
    /// <summary>Kept with the scene; the drawing does not read it.</summary>
    public float BlurRadius = 1f;

    /// <summary>The blur copy is the frame size shifted right by this many bits.</summary>
    public int downSample = 2;

    /// <summary>Kept with the scene; the drawing does not read it.</summary>
    public int iteration = 1;

    public float _testDepth;

    public Shader? fogShader;

    private Material? _fogMaterial;

    /// <summary>Made from <see cref="fogShader"/> on first use; null while the shader is missing or does not run here.</summary>
    public Material? fogMaterial =>
        _fogMaterial = CheckShaderAndCreateMaterial(fogShader, _fogMaterial);

    protected override void OnStart()
    {
        if (Camera is { } camera)
            camera.DepthTextureMode |= DepthTextureMode.Depth | DepthTextureMode.DepthNormals;
    }

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (fogMaterial is not { } material)
            return;
        var images = BlurCopy.Prepare(material, source, downSample, _testDepth);
        Graphics.Blit(source, images.Full, material);
        Graphics.Blit(images.Full, destination);
        BlurCopy.Release(images);
    }
}
