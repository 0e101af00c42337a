using System.Numerics;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// The sun's depth picture around what the main camera sees. The box is fitted to the camera's view up to
/// <see cref="Distance"/> and snapped to whole texels in world space, so shadows do not crawl as the camera moves.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;

    /// <summary>How far from the camera shadows reach, in units.</summary>
    public const float Distance = 70f;

    private readonly uint _framebuffer;
    private readonly uint _colour;

    public uint DepthTexture { get; }

    /// <summary>Camera-relative world to GL clip space of the sun's view.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>World units per texel.</summary>
    public float TexelWorld { get; private set; }

    /// <summary>World-space frustum of the box, for culling casters.</summary>
    public Frustum Bounds { get; private set; }

    public unsafe ShadowMap()
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = Rlgl.LoadTextureDepth(Size, Size, false);
        // GL 3.3 wants a colour attachment for the draw buffer; it is never written.
        _colour = Rlgl.LoadTexture(null, Size, Size, PixelFormat.UncompressedGrayscale, 1);
        Rlgl.FramebufferAttach(
            _framebuffer,
            _colour,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            _framebuffer,
            DepthTexture,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        if (!Rlgl.FramebufferComplete(_framebuffer))
            Log.Warning("the shadow map's framebuffer is incomplete; shadows may be missing");
        // Outside the box nothing is in shadow.
        Rlgl.TextureParameters(DepthTexture, 0x2802, 0x812F); // wrap s: clamp to edge
        Rlgl.TextureParameters(DepthTexture, 0x2803, 0x812F); // wrap t
    }

    /// <summary>Fits the box to the camera for a sun travelling along <paramref name="travel"/>.</summary>
    public void Fit(Camera camera, Vector3 travel)
    {
        var eye = camera.Transform.Position;
        var (centre, radius) = ViewSphere(camera);
        radius = MathF.Ceiling(radius);
        var up = MathF.Abs(travel.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, travel, up);
        TexelWorld = 2f * radius / Size;
        var p = Vector3.Transform(centre, turn);
        p.X = MathF.Round(p.X / TexelWorld) * TexelWorld;
        p.Y = MathF.Round(p.Y / TexelWorld) * TexelWorld;
        Matrix4x4.Invert(turn, out var back);
        centre = Vector3.Transform(p, back);
        var depth = 2f * radius + 120f; // casters well behind the box (tall walls) still cast into it
        var ortho = Matrix4x4.CreateOrthographicLeftHanded(2f * radius, 2f * radius, 0f, depth);
        Matrix4x4 Look(Vector3 c) =>
            Matrix4x4.CreateLookAtLeftHanded(c - travel * (depth - radius), c, up);
        Bounds = Frustum.From(Look(centre) * ortho);
        ViewProjection = Look(centre - eye) * ortho * Gl.DepthToGl;
    }

    /// <summary>Centre and radius of the camera's view from its near plane out to the shadow distance.</summary>
    private static (Vector3 Centre, float Radius) ViewSphere(Camera camera)
    {
        var far = MathF.Min(camera.Far, Distance);
        var near = camera.Near;
        var t = MathF.Tan(camera.FieldOfView * Mathx.Deg2Rad * 0.5f);
        var a = camera.Aspect;
        var tr = camera.Transform;
        var (f, r, u) = (tr.Forward, tr.Right, tr.Up);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var d = (i & 4) == 0 ? near : far;
            var x = ((i & 1) == 0 ? -1 : 1) * d * t * a;
            var y = ((i & 2) == 0 ? -1 : 1) * d * t;
            corners[i] = tr.Position + f * d + r * x + u * y;
        }
        var centre = Vector3.Zero;
        foreach (var c in corners)
            centre += c / 8f;
        var radius = 0f;
        foreach (var c in corners)
            radius = MathF.Max(radius, Vector3.Distance(c, centre));
        return (centre, radius);
    }

    public void Begin()
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
    }

    public static void End()
    {
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_framebuffer); // frees the attached depth texture too
        Rlgl.UnloadTexture(_colour);
    }
}
