using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Takes the first renderer on its object or below out of the scene's drawing and has the main camera draw
/// it late, over the frame's image effects, for as long as the component is enabled.
/// </summary>
public sealed class RenderAfterPostEffect : Behaviour
{
    public CommandList? commandBuffer;

    public MeshRenderer? targetRenderer;

    /// <summary>The camera the list went to, so it comes off that one even if another became main since.</summary>
    private Camera? _camera;

    protected override void OnEnabled()
    {
        targetRenderer = GetComponentInChildren<MeshRenderer>();
        // Without a camera to draw it the renderer keeps drawing itself rather than vanish.
        if (targetRenderer is null || Camera.Main is not { } camera)
            return;
        commandBuffer ??= new CommandList { Name = nameof(RenderAfterPostEffect) };
        commandBuffer.Clear();
        commandBuffer.DrawRenderer(targetRenderer, targetRenderer.SharedMaterial);
        camera.AddCommandList(CameraEvent.AfterReflections, commandBuffer);
        _camera = camera;
        targetRenderer.Enabled = false;
    }

    protected override void OnDisabled()
    {
        if (targetRenderer is null || _camera is null || commandBuffer is null)
            return;
        _camera.RemoveCommandList(CameraEvent.AfterReflections, commandBuffer);
        _camera = null;
        commandBuffer.Clear();
        targetRenderer.Enabled = true;
    }
}
