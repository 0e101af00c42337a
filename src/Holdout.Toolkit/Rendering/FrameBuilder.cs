/*
 * Build walks down from the root: DrawChildren narrows the clip, DrawEach goes through the
 * children, and DrawObject combines matrix, alpha and greyness before handing over to the drawing
 * method for the type. Containers lead back to DrawChildren, while atlas pictures end in Emit and
 * Quad. Clips travel as left, top, right, bottom in window pixels until ClipRect converts them for
 * the quad. UiAtlas.BeforeFrame has to run before anything is drawn, because quads refer to places
 * on its pages. DrawAhead takes the same path for a single window, outside the normal frame.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Toolkit;

/// <summary>Walks the UI tree and writes the frame's quads, in drawing order, in window pixels.</summary>
public static partial class FrameBuilder
{
    /// <summary>Window pixels per design unit: the root's content scale, at which windows come to rest.</summary>
    private static float _designScale = 1f;

    /// <summary>
    /// Empties and refills the reused frame, so a caller must be done with its old contents. Only
    /// the root's children are drawn; of the root's own placement, just the content scale counts.
    /// </summary>
    public static UiFrame Build(GRoot root, UiFrame? reuse = null)
    {
        UiAtlas.BeforeFrame();
        _designScale = root.ContentScale;
        var frame = reuse ?? new UiFrame();
        frame.Quads.Clear();
        frame.Natives.Clear();
        frame.WindowWidth = (int)root.WindowSize.X;
        frame.WindowHeight = (int)root.WindowSize.Y;
        var toWindow = Matrix3x2.CreateScale(root.ContentScale);
        var clip = new Vector4(0, 0, root.WindowSize.X, root.WindowSize.Y);
        DrawChildren(frame, root, toWindow, 1f, false, clip);
        // Copied after the walk, since drawing can put new rasters in the atlas and the frame
        // needs the pages as they stand then.
        frame.Pages.Clear();
        frame.Pages.AddRange(UiAtlas.Pages);
        UiAtlas.AfterFrame();
        return frame;
    }

    private static void DrawChildren(
        UiFrame frame,
        GComponent com,
        Matrix3x2 m,
        float alpha,
        bool gray,
        Vector4 clip
    )
    {
        var childSpace = Matrix3x2.CreateTranslation(com.ChildOffset) * m;
        // Measured with m, not childSpace, so that the clip stays in place while ChildOffset moves
        // the content under it.
        if (com.Clip)
            clip = Intersect(clip, Bounds(m, com.Size));
        // The mask is itself a child and moves with the content. Only its bounding box cuts,
        // whatever its shape or rotation.
        if (com.Mask is { } mask && !com.ReversedMask)
            clip = Intersect(clip, Bounds(mask.LocalMatrix * childSpace, mask.Size));
        if (com.Mask is { } hole && com.ReversedMask)
        {
            // The area around the hole is split into strips above, below, left and right. For a
            // clip of 0,0,100,100 and a hole of 40,30,60,50 they are 0,0,100,30, then
            // 0,50,100,100, then 0,30,40,50 and 60,30,100,50. They do not overlap, so translucent
            // children are not blended twice, but the children are walked once for each strip that
            // is not empty. Intersecting with the clip again handles a hole that reaches outside
            // it.
            var h = Bounds(hole.LocalMatrix * childSpace, hole.Size);
            foreach (
                var part in new[]
                {
                    new Vector4(clip.X, clip.Y, clip.Z, h.Y),
                    new Vector4(clip.X, h.W, clip.Z, clip.W),
                    new Vector4(clip.X, h.Y, h.X, h.W),
                    new Vector4(h.Z, h.Y, clip.Z, h.W),
                }
            )
                DrawEach(frame, com, childSpace, alpha, gray, Intersect(clip, part));
            return;
        }
        DrawEach(frame, com, childSpace, alpha, gray, clip);
    }

    private static void DrawEach(
        UiFrame frame,
        GComponent com,
        Matrix3x2 childSpace,
        float alpha,
        bool gray,
        Vector4 clip
    )
    {
        // Clips only shrink on the way down, so nothing below an empty one could show and the
        // whole branch is dropped.
        if (clip.Z <= clip.X || clip.W <= clip.Y)
            return;
        // A pressed button's face sinks; its first child, the panel, draws the sunken face itself.
        var panelSpace = com is GButton { IsPressed: true } b
            ? Matrix3x2.CreateTranslation(0, -b.SinkOffset) * childSpace
            : childSpace;
        // The mask only shapes the clip and is not drawn. Index 0 is the first child in the list
        // even when that is the mask.
        for (var i = 0; i < com.Children.Count; i++)
            if (com.Children[i] != com.Mask)
                DrawObject(
                    frame,
                    com.Children[i],
                    i == 0 ? panelSpace : childSpace,
                    alpha,
                    gray,
                    clip
                );
    }

    /// <summary>The quads of <paramref name="window"/> as if it were the root's top child; see <see cref="UiWarmup"/>.</summary>
    internal static void DrawAhead(UiFrame frame, GRoot root, GComponent window)
    {
        // Runs first for the same reason as in Build. Unlike Build, this method neither clears the
        // frame at the start nor fills its Pages.
        UiAtlas.BeforeFrame();
        _designScale = root.ContentScale;
        var clip = new Vector4(0, 0, root.WindowSize.X, root.WindowSize.Y);
        var space = Matrix3x2.CreateScale(root.ContentScale);
        DrawObject(frame, window, space, 1f, false, clip);
        // Drawing it called for a start over, which the next frame would make before the window opens: make
        // it now and draw the window again, so that what was drawn ahead is still there when it opens.
        if (!UiAtlas.StartOverWanted)
            return;
        // The quads of the first pass point at places the start over gives up. Clearing also
        // removes whatever the caller had in the frame, so it should be one kept for this purpose.
        frame.Quads.Clear();
        frame.Natives.Clear();
        UiAtlas.BeforeFrame();
        DrawObject(frame, window, space, 1f, false, clip);
    }

    private static void DrawObject(
        UiFrame frame,
        GObject child,
        Matrix3x2 space,
        float alpha,
        bool gray,
        Vector4 clip
    )
    {
        // Hides everything below as well, since children are reached only through their parent.
        if (!child.IsShown || child.Alpha <= 0)
            return;
        // The local matrix applies first, then the parent's. Alpha multiplies down the tree, so
        // 0.5 inside 0.5 gives 0.25, and a grey or disabled parent greys all its descendants.
        var m = child.LocalMatrix * space;
        var a = alpha * child.Alpha;
        var g = gray || child.Grayed || !child.Enabled;
        // The first matching type wins, so a GTextInput is drawn as a GTextField and a button as a
        // GComponent. A type with no case here draws nothing.
        switch (child)
        {
            case GImage image:
                DrawImage(frame, image, m, a, g, clip);
                break;
            case GTextField text:
                DrawText(frame, text, m, a, g, clip);
                break;
            case GLoader loader:
                DrawLoader(frame, loader, m, a, g, clip);
                break;
            case GGraph graph:
                DrawGraph(frame, graph, m, a, g, clip);
                break;
            case GComponent inner:
                DrawChildren(frame, inner, m, a, g, clip);
                break;
        }
    }

    private static void Emit(
        UiFrame frame,
        AtlasEntry? entry,
        Matrix3x2 m,
        Vector2 at,
        Vector2 size,
        UiColor tint,
        float alpha,
        bool gray,
        Vector4 clip,
        Vector4? source = null
    )
    {
        if (entry is not { } e)
            return;
        // Capped entries are measured by Span instead of Width. The tint is worked out here
        // because PanelCuts.Emit takes it finished, whereas Quad takes the raw colour and alpha.
        if (e.Cap > 0)
        {
            var whole = source ?? new Vector4(e.X, e.Y, e.Span, e.Height);
            PanelCuts.Emit(frame, e, m, at, size, whole, Tint(tint, alpha, gray), gray, clip);
            return;
        }
        Quad(
            frame,
            e.Page,
            null,
            source ?? new Vector4(e.X, e.Y, e.Width, e.Height),
            m,
            at,
            size,
            tint,
            alpha,
            gray,
            clip
        );
    }

    /// <summary>
    /// Place and size are in local units and the source is in picture pixels. The four corners are
    /// transformed one by one, so rotation and skew survive. The clip is only recorded: a quad
    /// outside it is still added.
    /// </summary>
    internal static void Quad(
        UiFrame frame,
        int page,
        RenderTexture? picture,
        Vector4 source,
        Matrix3x2 m,
        Vector2 at,
        Vector2 size,
        UiColor tint,
        float alpha,
        bool gray,
        Vector4 clip
    ) =>
        frame.Quads.Add(
            new UiQuad
            {
                Page = page,
                Picture = picture,
                SourceX = source.X,
                SourceY = source.Y,
                SourceWidth = source.Z,
                SourceHeight = source.W,
                TopLeft = Vector2.Transform(at, m),
                TopRight = Vector2.Transform(at + new Vector2(size.X, 0), m),
                BottomRight = Vector2.Transform(at + size, m),
                BottomLeft = Vector2.Transform(at + new Vector2(0, size.Y), m),
                Tint = Tint(tint, alpha, gray),
                Gray = gray,
                Clip = ClipRect(clip),
            }
        );

    /// <summary>A clip given by its corners (left, top, right, bottom) as the quads carry it: corner and size.</summary>
    internal static Vector4 ClipRect(Vector4 clip) =>
        new(clip.X, clip.Y, MathF.Max(0, clip.Z - clip.X), MathF.Max(0, clip.W - clip.Y));

    /// <summary>Straight RGBA 0..1; greyed objects are drawn without colour, a little darker and colder.</summary>
    internal static Vector4 Tint(UiColor tint, float alpha, bool gray)
    {
        if (gray)
        {
            // The weights add up to 1000, so white stays 255 and the cast cannot overflow; pure
            // red becomes 76.
            var luma = (byte)((tint.R * 299 + tint.G * 587 + tint.B * 114) / 1000);
            tint = new UiColor(luma, luma, luma, tint.A).Multiply(new UiColor(190, 190, 200));
        }
        // Alpha fades only the fourth channel, as the colour is not premultiplied.
        return new Vector4(tint.R, tint.G, tint.B, tint.A * alpha) / 255f;
    }

    /// <summary>Window pixels per local unit along x, for rasterising at the right size.</summary>
    private static float PixelScale(Matrix3x2 m) =>
        MathF.Max(0.01f, MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12));

    /// <summary>
    /// Takes all four corners because rotation can make any of them the outermost: a square of 10
    /// turned by 45 degrees spans about -7.07 to 7.07 across and 0 to 14.14 down.
    /// </summary>
    private static Vector4 Bounds(Matrix3x2 m, Vector2 size)
    {
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(size, m);
        var c = Vector2.Transform(new Vector2(size.X, 0), m);
        var d = Vector2.Transform(new Vector2(0, size.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Rectangles that do not meet give a right edge left of the left one: 0 to 10 with 20 to 30
    /// gives 20 to 10. DrawEach tests for this and ClipRect turns it into size 0.
    /// </summary>
    private static Vector4 Intersect(Vector4 a, Vector4 b) =>
        new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));
}
