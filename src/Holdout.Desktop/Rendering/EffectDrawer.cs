/*
 * Builds the effects' triangles in one float array and draws them in two passes, blended and then
 * additive. Each pass resets the fill count, adds billboards through Quad and ribbons through
 * AddRibbons, sets the blend mode and calls Flush. Positions are relative to the camera, so the
 * view-projection matrix passed in must expect that. The array and the sort list are kept between
 * frames to avoid allocations.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Draws the frame's billboards and ribbons: blended ones far to near, then additive ones, tested against
/// depth but not writing it. Quads are built on the CPU facing the camera.
/// </summary>
internal sealed partial class EffectDrawer : IDisposable
{
    private const float RibbonShape = 3f;

    private readonly GpuProgram _program = new("effect.vert.glsl", "effect.frag.glsl");
    /// <summary>
    /// Position, texture coordinates, colour and shape, 10 floats in all. Vertex writes them in
    /// this order, so the two must change together.
    /// </summary>
    private readonly DynamicBuffer _buffer = new(3, 2, 4, 1);
    /// <summary>
    /// Room for 1024 quads of six vertices at first; Vertex enlarges it when needed.
    /// </summary>
    private float[] _floats = new float[60 * 1024];
    private int _used;
    private readonly List<(float Distance, int Index)> _blended = new();

    public void Draw(Camera camera, Matrix4x4 viewProjection, bool glowInAlpha, in FogValues fog)
    {
        var billboards = EffectBatch.Billboards;
        if (billboards.IsEmpty && EffectBatch.RibbonCount == 0)
            return;
        var eye = camera.Transform.Position;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var mask = camera.CullingMask;

        _blended.Clear();
        for (var i = 0; i < billboards.Length; i++)
            if (!billboards[i].Additive && InMask(mask, billboards[i].Layer))
                _blended.Add((Vector3.DistanceSquared(billboards[i].Position, eye), i));
        // Far to near, as blending depends on order. Indices are sorted because the billboards
        // themselves are only read. Blended ribbons follow after all of these, unsorted.
        _blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        _used = 0;
        foreach (var (_, i) in _blended)
            Quad(billboards[i], eye, right, up);
        AddRibbons(additive: false, eye, mask);
        // Colour is premultiplied; in the window the alpha channel holds glow, which smoke leaves alone.
        Gl.Blend(Gl.One, Gl.OneMinusSrcAlpha, glowInAlpha ? Gl.Zero : Gl.One, Gl.OneMinusSrcAlpha);
        Flush(additive: false, viewProjection, fog);

        _used = 0;
        foreach (ref readonly var b in billboards)
            if (b.Additive && InMask(mask, b.Layer))
                Quad(b, eye, right, up);
        AddRibbons(additive: true, eye, mask);
        // Plain addition gives the same sum in whatever order, so this pass needs no sorting.
        Gl.Blend(Gl.One, Gl.One, Gl.One, Gl.One);
        Flush(additive: true, viewProjection, fog);
    }

    /// <summary>
    /// The layer wraps at 32, so layer 33 tests bit 1.
    /// </summary>
    private static bool InMask(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;

    /// <summary>
    /// Uses the blend mode set just before the call. It does not reset the fill count; Draw does
    /// that before each pass.
    /// </summary>
    private void Flush(bool additive, Matrix4x4 viewProjection, in FogValues fog)
    {
        if (_used == 0)
            return;
        _program.Use();
        _program.Set("uViewProj", viewProjection);
        _program.Set("uFogColor", fog.Color);
        _program.Set("uFog", fog.Packed);
        _program.Set("uAdditive", additive ? 1f : 0f);
        _buffer.Draw(_floats.AsSpan(0, _used));
    }

    private void Quad(in Billboard b, Vector3 eye, Vector3 right, Vector3 up)
    {
        var c = b.Position - eye;
        var (s, co) = MathF.SinCos(b.Rotation * Mathx.Deg2Rad);
        var h = b.Size * 0.5f;
        // Turns the camera's axes by the billboard's rotation: at 90 degrees, rx points along up
        // and uy against right. Both are half the size, so the corners lie around the centre.
        var rx = (right * co + up * s) * h;
        var uy = (up * co - right * s) * h;
        Vector3 p0 = c - rx - uy,
            p1 = c + rx - uy,
            p2 = c + rx + uy,
            p3 = c - rx + uy;
        Vertex(p0, -1, -1, b.Color, b.Shape);
        Vertex(p1, 1, -1, b.Color, b.Shape);
        Vertex(p2, 1, 1, b.Color, b.Shape);
        Vertex(p0, -1, -1, b.Color, b.Shape);
        Vertex(p2, 1, 1, b.Color, b.Shape);
        Vertex(p3, -1, 1, b.Color, b.Shape);
    }

    private void Vertex(Vector3 p, float u, float v, Vector4 c, float shape)
    {
        // One doubling is enough for 10 more floats, and the larger array is kept for later
        // frames.
        if (_used + 10 > _floats.Length)
            Array.Resize(ref _floats, _floats.Length * 2);
        var f = _floats.AsSpan(_used, 10);
        (f[0], f[1], f[2], f[3], f[4]) = (p.X, p.Y, p.Z, u, v);
        (f[5], f[6], f[7], f[8], f[9]) = (c.X, c.Y, c.Z, c.W, shape);
        _used += 10;
    }

    public void Dispose()
    {
        _program.Dispose();
        _buffer.Dispose();
    }
}
