using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A scene camera's soft blur: the frame is drawn through the scene's blur shader, which mixes in a
/// downsampled copy ("_BlurTex") by depth against "_testDepth".
/// </summary>
public sealed class DepthSimpleBlur : ImageEffect
{
    public float _testDepth;

    /// <summary>The blur copy is the frame size shifted right by this many bits.</summary>
    public int downSample;

    public Shader? blurShader;

    private Material? _fogMaterial;

    /// <summary>Made from <see cref="blurShader"/> on first use; null while the shader is missing or does not run here.</summary>
    public Material? fogMaterial =>
        _fogMaterial = CheckShaderAndCreateMaterial(blurShader, _fogMaterial);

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
        Graphics.Blit(source, destination, material);
        BlurCopy.Release(images);
    }
}
