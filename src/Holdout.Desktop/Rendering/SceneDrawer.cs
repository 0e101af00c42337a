using System.Numerics;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>Draws a view's meshes with the scene shader, and the sun's shadow casters into the shadow map.</summary>
internal sealed partial class SceneDrawer : IDisposable
{
    private readonly GpuProgram _scene = new("scene.vert.glsl", "scene.frag.glsl");
    private readonly GpuProgram _shadow = new("shadow.vert.glsl", "shadow.frag.glsl");
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly DrawBatches _batches = new();
    private readonly DrawBatches _casters = new();
    private readonly List<MeshRenderer> _inShadowBox = new();
    private readonly Vector4[] _pointPositions = new Vector4[FrameLights.MaxPoints];
    private readonly Vector4[] _pointColors = new Vector4[FrameLights.MaxPoints];

    public SceneDrawer(MeshCache meshes, TextureCache textures) =>
        (_meshes, _textures) = (meshes, textures);

    /// <summary>Opaque meshes first, then transparent ones far to near.</summary>
    public void Draw(CameraView view, in ViewState state, FrameLights lights, ShadowMap? shadows)
    {
        var eye = view.Camera.Transform.Position;
        _batches.Build(view.Renderers, eye, lights);
        DrawBuilt(state, lights, eye, shadows);
    }

    /// <summary>The renderers of the camera's command lists, over what the frame holds.</summary>
    public void DrawCommandLists(
        Camera camera,
        in ViewState state,
        FrameLights lights,
        ShadowMap? shadows
    )
    {
        var eye = camera.Transform.Position;
        _batches.Build(camera.CommandEntries, eye, lights);
        DrawBuilt(state, lights, eye, shadows);
    }

    private void DrawBuilt(in ViewState state, FrameLights lights, Vector3 eye, ShadowMap? shadows)
    {
        // Every mesh is a closed solid wound outward, so a face turned from the camera is always hidden
        // behind one turned to it: dropping it before it is rasterised changes nothing that is seen.
        Gl.CullHiddenFaces();
        DrawSolidAndClear(state, lights, eye, shadows);
        Gl.NoFaceCulling();
    }

    private void DrawSolidAndClear(
        in ViewState state,
        FrameLights lights,
        Vector3 eye,
        ShadowMap? shadows
    )
    {
        _scene.Use();
        SetUniforms(state, lights, eye, shadows);
        Gl.NoBlend();
        Rlgl.EnableDepthMask();
        foreach (var batch in _batches.Opaque)
        {
            BindTexture(batch.Texture);
            DrawBatch(batch);
        }
        if (_batches.Transparent.Count == 0)
            return;
        // Straight alpha in colour; the window's alpha (glow) is left alone, a texture's gathers coverage.
        Gl.Blend(
            Gl.SrcAlpha,
            Gl.OneMinusSrcAlpha,
            state.GlowInAlpha ? Gl.Zero : Gl.One,
            Gl.OneMinusSrcAlpha
        );
        _scene.Use();
        _scene.Set("uGlowInAlpha", 0f); // the shader's alpha is coverage while blending
        Span<InstanceData> one = stackalloc InstanceData[1];
        foreach (var (_, mesh, texture, data) in _batches.Transparent)
        {
            BindTexture(texture);
            one[0] = data;
            var gpu = _meshes.Get(mesh);
            gpu.SetInstances(one);
            // Depth first, then colour where the depth is equal: each object shows only its nearest
            // surface, so a glass block does not show its inside faces, whatever their order.
            Rlgl.ColorMask(false, false, false, false);
            gpu.Draw(1);
            Rlgl.ColorMask(true, true, true, true);
            gpu.Draw(1);
        }
    }

    private void BindTexture(Texture? texture)
    {
        if (texture is not null)
            _scene.Texture("uMainTex", 1, _textures.Get(texture));
    }

    private void DrawBatch(MeshBatch batch)
    {
        var gpu = _meshes.Get(batch.Mesh);
        gpu.SetInstances(batch.Copies.AsSpan(0, batch.Count));
        gpu.Draw(batch.Count);
    }

    private void SetUniforms(
        in ViewState state,
        FrameLights lights,
        Vector3 eye,
        ShadowMap? shadows
    )
    {
        var p = _scene;
        p.Set("uViewProj", state.ViewProjection);
        p.Set("uSunDirection", -lights.SunTravel);
        p.Set("uSunColor", lights.SunColor);
        var ambient = RenderSettings.Ambient;
        p.Set("uSkyAmbient", ambient);
        // The ground half of the sky is darker and a little warmer: light bounced off the street.
        p.Set("uGroundAmbient", ambient * new Vector3(0.62f, 0.56f, 0.5f));
        for (var i = 0; i < lights.PointCount; i++)
        {
            var l = lights.Points[i]!;
            _pointPositions[i] = new Vector4(l.Transform.Position - eye, l.Range);
            _pointColors[i] = new Vector4(l.Color * l.Intensity, 0f);
        }
        p.Set("uPointPosition", _pointPositions);
        p.Set("uPointColor", _pointColors);
        p.Set("uPointCount", lights.PointCount);
        p.Set("uFogColor", state.Fog.Color);
        p.Set("uFog", state.Fog.Packed);
        p.Set("uGlowInAlpha", state.GlowInAlpha ? 1f : 0f);
        p.Set("uShadowOn", shadows is null ? 0 : 1);
        if (shadows is null)
            return;
        p.Set("uShadowViewProj", shadows.ViewProjection);
        p.Set("uShadowTexel", shadows.TexelWorld);
        p.Texture("uShadowMap", 0, shadows.DepthTexture);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _shadow.Dispose();
    }
}
