using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// An offscreen RGBA8 colour picture with a depth texture. Made here rather than with Raylib's render
/// texture, whose depth renderbuffer lets the driver pick the precision: some pick so few bits that
/// surfaces a unit apart fight in stripes.
/// </summary>
internal readonly struct FrameTarget
{
    public uint Framebuffer { get; init; }

    public uint Color { get; init; }

    /// <summary>The depth texture: 0 at the near plane to 1 at the far one.</summary>
    public uint Depth { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public static unsafe FrameTarget Load(int width, int height)
    {
        var fbo = Rlgl.LoadFramebuffer();
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var depth = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.FramebufferAttach(
            fbo,
            color,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            fbo,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        if (!Rlgl.FramebufferComplete(fbo))
            Holdout.Engine.Log.Warning($"a {width} x {height} drawing target is incomplete");
        Rlgl.DisableFramebuffer();
        const int minFilter = 0x2801,
            magFilter = 0x2800,
            linear = 0x2601,
            wrapS = 0x2802,
            wrapT = 0x2803,
            clamp = 0x812F;
        Rlgl.TextureParameters(color, minFilter, linear);
        Rlgl.TextureParameters(color, magFilter, linear);
        Rlgl.TextureParameters(color, wrapS, clamp);
        Rlgl.TextureParameters(color, wrapT, clamp);
        Rlgl.TextureParameters(depth, wrapS, clamp); // read by image effects at the edges
        Rlgl.TextureParameters(depth, wrapT, clamp);
        return new FrameTarget
        {
            Framebuffer = fbo,
            Color = color,
            Depth = depth,
            Width = width,
            Height = height,
        };
    }

    public void Unload()
    {
        if (Framebuffer == 0)
            return;
        Rlgl.UnloadFramebuffer(Framebuffer); // frees the depth texture too
        Rlgl.UnloadTexture(Color);
    }
}
