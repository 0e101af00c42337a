/*
 * Owns the picture the main camera draws into and turns it into the window's final image. Resize
 * comes first each frame, then the scene is drawn into Scene from outside, then Present runs.
 * Present extracts glow into _bloomA, blurs it sideways into _bloomB and vertically back into
 * _bloomA, and composites that with Scene. Two small pictures are needed because a pass cannot
 * sample the one it writes.
 */
using System.Numerics;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// The main camera draws into <see cref="Scene"/>, whose alpha carries glow. Bloom takes the glowing part at a
/// quarter of the size and blurs it; the composite adds it back, grades, applies the screen effect and
/// writes the window.
/// </summary>
internal sealed class PostChain : IDisposable
{
    private const float BloomStrength = 1.35f;

    private readonly Fullscreen _triangle = new();
    private readonly GpuProgram _extract = new("fullscreen.vert.glsl", "bloom_extract.frag.glsl");
    private readonly GpuProgram _blur = new("fullscreen.vert.glsl", "blur.frag.glsl");
    private readonly GpuProgram _composite = new("fullscreen.vert.glsl", "composite.frag.glsl");
    private RenderTexture2D _bloomA,
        _bloomB;

    public FrameTarget Scene { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Makes the targets match the window's framebuffer.</summary>
    public void Resize(int width, int height)
    {
        // Runs every frame, so an unchanged size must keep the existing targets.
        if (width == Width && height == Height)
            return;
        // Must come before the new size is stored: Free takes a Width of 0 to mean that nothing
        // has been made yet.
        Free();
        (Width, Height) = (width, height);
        Scene = FrameTarget.Load(width, height);
        // 1920 x 1080 gives 480 x 270. Integer division turns a side under 4 into 0, which the Max
        // lifts to 1.
        _bloomA = Raylib.LoadRenderTexture(Math.Max(1, width / 4), Math.Max(1, height / 4));
        _bloomB = Raylib.LoadRenderTexture(Math.Max(1, width / 4), Math.Max(1, height / 4));
        foreach (var t in new[] { _bloomA.Texture, _bloomB.Texture })
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
    }

    /// <summary>Runs bloom and writes the window; the window framebuffer is bound afterwards.</summary>
    public void Present(int windowWidth, int windowHeight)
    {
        Rlgl.DisableDepthTest();
        Gl.NoBlend();
        var small = new Vector2(_bloomA.Texture.Width, _bloomA.Texture.Height);
        Pass(
            _bloomA,
            _extract,
            "uScene",
            Scene.Color,
            ("uTexel", new Vector2(1f / Width, 1f / Height))
        );
        // The step is in texture coordinates: 1.5 texels of a 480 wide picture is 0.003125. A zero
        // y keeps this pass horizontal; the next one swaps the axes.
        Pass(
            _bloomB,
            _blur,
            "uSource",
            _bloomA.Texture.Id,
            ("uStep", new Vector2(1.5f / small.X, 0))
        );
        Pass(
            _bloomA,
            _blur,
            "uSource",
            _bloomB.Texture.Id,
            ("uStep", new Vector2(0, 1.5f / small.Y))
        );

        // Framebuffer 0 is the window, whose size may differ from the small targets', so the
        // viewport is set again.
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        _composite.Use();
        _composite.Texture("uScene", 0, Scene.Color);
        _composite.Texture("uBloom", 1, _bloomA.Texture.Id);
        _composite.Set("uBloomStrength", BloomStrength);
        _composite.Set("uTexel", new Vector2(1f / Width, 1f / Height));
        _composite.Set("uEffect", EffectIndex(RenderSettings.ScreenEffect));
        _triangle.Draw();
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>
    /// Matching is case-sensitive: "Gray" gives 1, while "gray", null or an unknown name gives 0.
    /// </summary>
    private static int EffectIndex(string name) =>
        name switch
        {
            "Gray" or "Grey" => 1,
            "Vignette" => 2,
            _ => 0,
        };

    /// <summary>
    /// Leaves its target bound; the caller binds whatever comes next.
    /// </summary>
    private void Pass(
        RenderTexture2D into,
        GpuProgram program,
        string sampler,
        uint source,
        (string Name, Vector2 Value) extra
    )
    {
        Rlgl.EnableFramebuffer(into.Id);
        Rlgl.Viewport(0, 0, into.Texture.Width, into.Texture.Height);
        program.Use();
        program.Texture(sampler, 0, source);
        program.Set(extra.Name, extra.Value);
        _triangle.Draw();
    }

    /// <summary>
    /// Width keeps its old value here, so a caller that goes on using the chain must make new
    /// targets, as Resize does.
    /// </summary>
    private void Free()
    {
        if (Width == 0)
            return;
        Scene.Unload();
        Raylib.UnloadRenderTexture(_bloomA);
        Raylib.UnloadRenderTexture(_bloomB);
    }

    public void Dispose()
    {
        Free();
        _triangle.Dispose();
        _extract.Dispose();
        _blur.Dispose();
        _composite.Dispose();
    }
}
