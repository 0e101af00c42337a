using Holdout.Engine;
using Raylib_cs;
using EngineTexture = Holdout.Engine.RenderTexture;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Draws a frame into the window: every camera with a target into its texture, then the main camera with
/// shadows, effects and bloom, then the UI. Which renderers each camera draws comes from the engine's
/// culling, which also raises the visibility notices. Needs a current GL 3.3 context.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly SceneDrawer _scene;
    private readonly EffectDrawer _effects = new();
    private readonly ShadowMap _shadows = new();
    private readonly PostChain _post = new();
    private readonly TargetTextures _targets = new();
    private readonly UiDrawer _ui;
    private readonly FrameLights _lights = new();
    private readonly ViewCulling _culling;
    private readonly ImageStage _stage;

    public Renderer()
    {
        _scene = new SceneDrawer(_meshes, _textures);
        _ui = new UiDrawer(_targets);
        _stage = new ImageStage(_targets);
        Graphics.Device = _stage;
        _culling = World.GetSystem<ViewCulling>() ?? new ViewCulling();
        World.AddSystem(_culling);
        Camera.DrawNow = DrawIntoTarget;
    }

    /// <summary>Draws this frame's views and the UI into the window's framebuffer of the given size.</summary>
    public void Render(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var drewMain = false;
        foreach (var view in _culling.Views)
        {
            if (view.Camera.Target is { } target)
                DrawTarget(view, target);
            else
            {
                DrawMain(view, width, height);
                drewMain = true;
            }
        }
        if (!drewMain)
        {
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, width, height);
            Gl.Clear(new System.Numerics.Vector4(0, 0, 0, 1));
        }
        _ui.Draw(width, height);
        Restore(width, height);
        _meshes.EndFrame();
        _textures.EndFrame();
        RenderTexture.TrimTemporaries();
        _targets.Sweep();
        _ui.Sweep();
    }

    private void DrawMain(CameraView view, int width, int height)
    {
        var camera = view.Camera;
        _lights.Collect(camera);
        var shadowed = _scene.DrawShadows(_shadows, camera, _culling.AllRenderers, _lights);
        _post.Resize(width, height);
        BeginPass(_post.Scene.Framebuffer, width, height, camera.ClearColor with { W = 0f });
        var state = ViewState.For(camera, glowInAlpha: true);
        _scene.Draw(view, state, _lights, shadowed ? _shadows : null);
        _effects.Draw(camera, state.ViewProjection, glowInAlpha: true, state.Fog);
        _stage.Run(camera, _post.Scene);
        if (camera.CommandEntries.Count > 0)
        {
            // The point after reflections: over the finished effects, depth tested against the scene.
            Rlgl.EnableFramebuffer(_post.Scene.Framebuffer);
            Rlgl.Viewport(0, 0, width, height);
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            _scene.DrawCommandLists(camera, state, _lights, shadowed ? _shadows : null);
        }
        _post.Present(width, height);
    }

    private void DrawTarget(CameraView view, EngineTexture target)
    {
        var camera = view.Camera;
        var rt = _targets.Acquire(target);
        _lights.Collect(camera);
        BeginPass(rt.Framebuffer, target.Width, target.Height, camera.ClearColor);
        var state = ViewState.For(camera, glowInAlpha: false);
        _scene.Draw(view, state, _lights, shadows: null);
        _effects.Draw(camera, state.ViewProjection, glowInAlpha: false, state.Fog);
        Rlgl.DisableFramebuffer();
        target.Version++;
    }

    /// <summary>A render asked for inside a call: culls and draws the camera into its target at once.</summary>
    private void DrawIntoTarget(Camera camera)
    {
        if (camera.Target is not { Released: false } target)
            return;
        Rlgl.DrawRenderBatchActive();
        DrawTarget(_culling.CullNow(camera), target);
        Restore(Screen.Width, Screen.Height);
    }

    private static void BeginPass(
        uint framebuffer,
        int width,
        int height,
        System.Numerics.Vector4 clear
    )
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Gl.Clear(clear);
    }

    /// <summary>Puts back the state Raylib's own drawing expects.</summary>
    private static void Restore(int width, int height)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (Camera.DrawNow == DrawIntoTarget)
            Camera.DrawNow = null;
        if (Graphics.Device == _stage)
            Graphics.Device = null;
        _stage.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _scene.Dispose();
        _effects.Dispose();
        _shadows.Dispose();
        _post.Dispose();
        _targets.Dispose();
        _ui.Dispose();
    }
}
