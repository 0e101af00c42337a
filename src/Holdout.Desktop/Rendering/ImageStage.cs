using System.Numerics;
using Holdout.Engine;
using Raylib_cs;
using EngineTexture = Holdout.Engine.RenderTexture;
using Material = Holdout.Engine.Material;
using Shader = Holdout.Engine.Shader;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// The main camera's image effects on the GPU: its frame picture stands in for an engine render texture,
/// temporaries come from the target pictures, and a content shader draws a blit with the frame's depth
/// (and depth-normals when the camera asks) bound beside its material's values.
/// </summary>
internal sealed class ImageStage : IImageDevice, IDisposable
{
    private const string Vertex = "fullscreen.vert.glsl";

    private readonly Fullscreen _triangle = new();
    private readonly GpuProgram _copy = new(Vertex, "copy.frag.glsl");
    private readonly GpuProgram _normals = new(Vertex, "depth_normals.frag.glsl");
    private readonly Dictionary<Shader, GpuProgram?> _programs = new();
    private readonly TargetTextures _targets;
    private EngineTexture? _frameName;
    private FrameTarget _frame;
    private FrameTarget _depthNormals;
    private Camera? _camera;

    public ImageStage(TargetTextures targets) => _targets = targets;

    /// <summary>Runs the camera's effects over <paramref name="frame"/>; false when it carries none.</summary>
    public bool Run(Camera camera, FrameTarget frame)
    {
        if (!ImageEffectStage.Wanted(camera))
            return false;
        (_camera, _frame) = (camera, frame);
        Rlgl.DisableDepthTest();
        // Needs the camera and frame stored just above, and must finish before the effects start,
        // since their blits sample the result.
        if ((camera.DepthTextureMode & DepthTextureMode.DepthNormals) != 0)
            DrawDepthNormals();
        var frameTexture = FrameName(frame);
        var ran = ImageEffectStage.Run(camera, frameTexture);
        _camera = null;
        return ran;
    }

    /// <summary>The engine's stand-in for the frame picture, remade when the window's size changes.</summary>
    private EngineTexture FrameName(FrameTarget frame)
    {
        // Resolve recognises the frame by this object, so it is kept from frame to frame while the
        // size holds.
        if (_frameName is not { } name || name.Width != frame.Width || name.Height != frame.Height)
            _frameName = new EngineTexture(frame.Width, frame.Height);
        return _frameName;
    }

    public bool Supports(Shader shader) => Program(shader) is not null;

    private GpuProgram? Program(Shader shader)
    {
        // A cached null is a hit as well: a shader that failed to compile is neither retried nor
        // warned about again.
        if (_programs.TryGetValue(shader, out var program))
            return program;
        try
        {
            program = GpuProgram.WithFragment(Vertex, shader.Source, shader.Name);
        }
        catch (InvalidOperationException e)
        {
            Log.Warning($"{e.Message}; its effects pass the picture through");
            program = null;
        }
        return _programs[shader] = program;
    }

    public void Blit(EngineTexture source, EngineTexture destination, Material? material)
    {
        var from = Resolve(source);
        var into = Resolve(destination);
        // Raylib's queued draws go out first; left waiting, they would land in the framebuffer
        // bound below.
        Rlgl.DrawRenderBatchActive();
        Gl.NoBlend();
        Rlgl.DisableDepthTest();
        Rlgl.EnableFramebuffer(into.Framebuffer);
        Rlgl.Viewport(0, 0, into.Width, into.Height);
        // The plain copy serves three cases: no material, a material without a program, and a
        // program that did not compile.
        var program = material?.Program is { } shader ? Program(shader) ?? _copy : _copy;
        program.Use();
        program.Texture("_MainTex", 0, from.Color);
        // An 800 x 600 source gives (0.00125, 0.00167, 800, 600).
        program.Set(
            "_MainTex_TexelSize",
            new Vector4(1f / from.Width, 1f / from.Height, from.Width, from.Height)
        );
        if (material is not null && program != _copy)
            SetMaterial(program, material);
        _triangle.Draw();
        Rlgl.ActiveTextureSlot(0);
    }

    private void SetMaterial(GpuProgram program, Material material)
    {
        // Unit 0 holds _MainTex, so the rest count up from 1. With two images and both depth modes
        // on, the images take 1 and 2, depth 3 and depth-normals 4; without the depth mode,
        // depth-normals take 3.
        var unit = 1;
        foreach (var (name, image) in material.Images)
            program.Texture(name, unit++, Resolve(image).Color);
        foreach (var (name, value) in material.Floats)
            program.Set(name, value);
        foreach (var (name, value) in material.Vectors)
            program.Set(name, value);
        if (_camera is not { } camera)
            return;
        program.Set("_CameraNearFar", NearFar(camera));
        if ((camera.DepthTextureMode & DepthTextureMode.Depth) != 0)
            program.Texture("_CameraDepthTexture", unit++, _frame.Depth);
        if ((camera.DepthTextureMode & DepthTextureMode.DepthNormals) != 0)
            program.Texture("_CameraDepthNormalsTexture", unit, _depthNormals.Color);
    }

    private Vector4 NearFar(Camera camera) =>
        new(camera.Near, camera.Far, 1f / _frame.Width, 1f / _frame.Height);

    private void DrawDepthNormals()
    {
        // The size starts at 0 x 0, so the first call allocates; Unload returns at once on that
        // empty target.
        if (_depthNormals.Width != _frame.Width || _depthNormals.Height != _frame.Height)
        {
            _depthNormals.Unload();
            _depthNormals = FrameTarget.Load(_frame.Width, _frame.Height);
        }
        var camera = _camera!;
        Gl.NoBlend();
        Rlgl.EnableFramebuffer(_depthNormals.Framebuffer);
        Rlgl.Viewport(0, 0, _depthNormals.Width, _depthNormals.Height);
        _normals.Use();
        _normals.Texture("_CameraDepthTexture", 0, _frame.Depth);
        _normals.Set("_CameraNearFar", NearFar(camera));
        // Half the view's height at distance 1, from an angle in degrees. 60 degrees at 1600 x 900
        // gives up = 0.577 and a half width of 1.026. Multiplying by the float first keeps the
        // width-to-height division from being an integer one.
        var up = MathF.Tan(camera.FieldOfView * Mathx.Deg2Rad * 0.5f);
        _normals.Set("_TanHalfFov", new Vector2(up * _frame.Width / _frame.Height, up));
        _triangle.Draw();
        Rlgl.ActiveTextureSlot(0);
    }

    private FrameTarget Resolve(EngineTexture texture) =>
        texture == _frameName ? _frame : _targets.Acquire(texture);

    /// <summary>
    /// The frame and the target pictures are left alone: PostChain and the Renderer free those.
    /// </summary>
    public void Dispose()
    {
        _triangle.Dispose();
        _copy.Dispose();
        _normals.Dispose();
        foreach (var p in _programs.Values)
            p?.Dispose();
        _depthNormals.Unload();
    }
}
