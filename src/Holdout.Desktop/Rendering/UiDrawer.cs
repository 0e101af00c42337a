/*
 * Turns the UI's quad list into textured triangles. For each quad, Draw has Source find the
 * texture and UVs, then Add appends its vertices to a shared float array. Flush sends what has
 * gathered whenever the texture changes and once more at the end, so the order of the list is
 * kept.
 */
using System.Numerics;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Draws the UI's quads over the scene in order with premultiplied-alpha blending. Consecutive quads from
/// one texture go in one draw; pages are uploaded when new or when their version changed.
/// </summary>
internal sealed unsafe partial class UiDrawer : IDisposable
{
    private readonly GpuProgram _program = new("ui.vert.glsl", "ui.frag.glsl");
    /// <summary>
    /// The sizes add up to VertexFloats and follow the order in which Vertex writes; change all
    /// three together.
    /// </summary>
    private readonly DynamicBuffer _buffer = new(2, 2, 4, 4, 1);
    private readonly TargetTextures _targets;
    private float[] _floats = new float[QuadFloats * 1024];
    private int _used;

    /// <summary>Floats a vertex takes: position, UV, tint, clip and the grey flag.</summary>
    private const int VertexFloats = 13;

    /// <summary>
    /// Two triangles with no shared vertices: 6 * 13 = 78 floats.
    /// </summary>
    private const int QuadFloats = 6 * VertexFloats;

    public UiDrawer(TargetTextures targets) => _targets = targets;

    public void Draw(int width, int height)
    {
        var quads = UiDrawList.Quads;
        if (quads.IsEmpty)
            return;
        Rlgl.DisableDepthTest();
        Gl.Blend(Gl.One, Gl.OneMinusSrcAlpha, Gl.One, Gl.OneMinusSrcAlpha);
        _program.Use();
        _program.Set("uScreen", new Vector2(width, height));
        uint current = 0;
        _used = 0;
        foreach (ref readonly var q in quads)
        {
            // A skipped quad leaves current alone, so quads of one texture on either side of it
            // still share a draw.
            if (!Source(q, out var texture, out var uv0, out var uv1))
                continue;
            // The waiting vertices belong to the old texture, so they must go out before current
            // changes. For the first quad nothing is waiting and no draw is made.
            if (texture != current && _used > 0)
                Flush(current);
            current = texture;
            Add(q, uv0, uv1);
        }
        if (_used > 0)
            Flush(current);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The GL texture and UV corners (top left, bottom right) of a quad's source; false to skip it.</summary>
    private bool Source(in UiQuad q, out uint texture, out Vector2 uv0, out Vector2 uv1)
    {
        uv0 = uv1 = default;
        float w,
            h;
        bool flipped;
        if (q.Picture is { } picture)
        {
            texture = _targets.TextureOf(picture);
            (w, h, flipped) = (picture.Width, picture.Height, true);
        }
        else
        {
            var page = UiDrawList.GetPage(q.Page);
            texture = page is null ? 0 : Upload(page);
            (w, h, flipped) = (page?.Width ?? 1, page?.Height ?? 1, false);
        }
        if (texture == 0)
            return false;
        uv0 = new Vector2(q.SourceX / w, q.SourceY / h);
        uv1 = new Vector2((q.SourceX + q.SourceWidth) / w, (q.SourceY + q.SourceHeight) / h);
        // With a height of 100, source rows 0 to 25 give V 0 and 0.25, which become 1 and 0.75.
        if (flipped) // a camera's picture lies bottom row first
            (uv0.Y, uv1.Y) = (1f - uv0.Y, 1f - uv1.Y);
        return true;
    }

    private void Add(in UiQuad q, Vector2 uv0, Vector2 uv1)
    {
        // One doubling is always enough, as the array starts with room for 1024 quads and never
        // shrinks. Resizing keeps the floats already written.
        if (_used + QuadFloats > _floats.Length)
            Array.Resize(ref _floats, _floats.Length * 2);
        Vector2 tl = uv0,
            br = uv1,
            tr = new(uv1.X, uv0.Y),
            bl = new(uv0.X, uv1.Y);
        Vertex(q.TopLeft, tl, q);
        Vertex(q.TopRight, tr, q);
        Vertex(q.BottomRight, br, q);
        Vertex(q.TopLeft, tl, q);
        Vertex(q.BottomRight, br, q);
        Vertex(q.BottomLeft, bl, q);
    }

    /// <summary>
    /// Tint, clip and grey flag are repeated in each vertex, so quads that differ in them can still
    /// share a draw.
    /// </summary>
    private void Vertex(Vector2 p, Vector2 uv, in UiQuad q)
    {
        var f = _floats.AsSpan(_used, VertexFloats);
        (f[0], f[1], f[2], f[3]) = (p.X, p.Y, uv.X, uv.Y);
        (f[4], f[5], f[6], f[7]) = (q.Tint.X, q.Tint.Y, q.Tint.Z, q.Tint.W);
        (f[8], f[9], f[10], f[11]) = (q.Clip.X, q.Clip.Y, q.Clip.Z, q.Clip.W);
        f[12] = q.Gray ? 1f : 0f;
        _used += VertexFloats;
    }

    private void Flush(uint texture)
    {
        _program.Texture("uTexture", 0, texture);
        _buffer.Draw(_floats.AsSpan(0, _used));
        // Rewinds the count only; the array is kept and overwritten by the next batch.
        _used = 0;
    }

    /// <summary>
    /// Frees the page textures made by Upload; the render textures' pictures stay with the
    /// TargetTextures passed in.
    /// </summary>
    public void Dispose()
    {
        foreach (var p in _pages.Values)
            Rlgl.UnloadTexture(p.Id);
        _pages.Clear();
        _program.Dispose();
        _buffer.Dispose();
    }
}
