/*
 * Draws images, graphs and loaders into a UiFrame as quads cut from atlas rasters. Each draw
 * method turns the object's size and matrix into a pixel size, asks the object's slot for a raster
 * that will do, stores a new one on a miss, and emits it with the tint, alpha, grey flag and clip.
 * Raster chooses how a picture or theme panel is made: flat, cut in three, whole, or from an SVG.
 * Rasters come from UiAtlas under string keys, so objects asking for the same key share one.
 */
using System.Numerics;

namespace Holdout.Toolkit;

public static partial class FrameBuilder
{
    private static void DrawImage(
        UiFrame frame,
        GImage image,
        Matrix3x2 m,
        float alpha,
        bool gray,
        Vector4 clip
    )
    {
        // Sizes are held to at least one pixel, so a tiny or collapsed image still asks for a
        // valid raster.
        var scale = PixelScale(m);
        var w = Math.Max(1, (int)MathF.Round(image.Width * scale));
        var h = Math.Max(1, (int)MathF.Round(image.Height * scale));
        // Only the first child of a pressed button takes the pressed look; its other images are
        // drawn as usual.
        var pressed =
            image.Parent is GButton { IsPressed: true } && image.Parent.GetChildIndex(image) == 0;
        // The style goes before the item here just as it does in Raster, so the slot is keyed by
        // what is really drawn.
        var look = (object?)image.Style ?? image.Image;
        // A radial fill sweeps quarters of one whole raster.
        var cut = image.FillMethod != FillMethod.Radial360;
        // On the first draw near the design size, the design-size raster is stored so that the
        // lookup below can stretch it. The pattern fails when Design returns null, and the exact
        // size is then rasterized as usual.
        if (image.Slot.IsEmpty && Design(image.Size, w, h) is var (dw, dh))
            image.Slot.Store(
                look,
                dw,
                dh,
                pressed,
                Raster(image.Image, image.Style, dw, dh, _designScale, pressed, cut)
            );
        // The second test covers an image switched to a radial fill while its slot still holds a
        // panel cut in three: the sweep needs a whole raster, so a new one replaces it.
        if (
            !image.Slot.TryGetMoving(look, w, h, pressed, out var entry)
            || (!cut && entry is { Cap: > 0 })
        )
            entry = image.Slot.Store(
                look,
                w,
                h,
                pressed,
                Raster(image.Image, image.Style, w, h, scale, pressed, cut)
            );
        // There is nothing to draw when neither a known style nor an SVG is behind the image.
        if (entry is not { } e)
            return;
        var at = Vector2.Zero;
        var size = image.Size;
        // A cut panel's source is a rectangle of the whole panel it shows: Emit maps it onto the three quads.
        var width = e.FullWidth;
        var src = new Vector4(e.X, e.Y, width, e.Height);
        var f = image.FillAmount;
        if (image.FillMethod == FillMethod.Radial360)
        {
            RadialFill.Emit(frame, e, m, size, image.Color, alpha, gray, clip, f);
            return;
        }
        switch (image.FillMethod)
        {
            // Position, source and size are cut by the same share, so the picture is revealed and
            // not squeezed. At 0.25 with a size of 200 and a source width of 100, the quad starts
            // at 150, is 50 wide and shows the last 25 texels. The offset must be taken before the
            // size shrinks.
            case FillMethod.Horizontal when image.FillReversed:
                at.X = size.X * (1 - f);
                src = new Vector4(e.X + width * (1 - f), e.Y, width * f, e.Height);
                size.X *= f;
                break;
            case FillMethod.Horizontal:
                src.Z = width * f;
                size.X *= f;
                break;
            // The unreversed vertical fill rises from the bottom: at 0.25 with a height of 80 the
            // quad starts at 60 and is 20 high. The reversed one hangs from the top and needs no
            // offset.
            case FillMethod.Vertical when !image.FillReversed:
                at.Y = size.Y * (1 - f);
                src = new Vector4(e.X, e.Y + e.Height * (1 - f), width, e.Height * f);
                size.Y *= f;
                break;
            case FillMethod.Vertical:
                src.W = e.Height * f;
                size.Y *= f;
                break;
        }
        // An empty fill ends up here with no area left.
        if (size.X <= 0 || size.Y <= 0)
            return;
        Emit(frame, e, m, at, size, image.Color, alpha, gray, clip, src);
    }

    /// <summary>
    /// A picture item or theme style drawn at a pixel size, from the atlas. A panel wide enough comes
    /// <paramref name="cut"/> in three (see <see cref="PanelCuts"/>), one raster for every width.
    /// </summary>
    internal static AtlasEntry? Raster(
        PackageItem? item,
        string? style,
        int w,
        int h,
        float scale,
        bool pressed,
        bool cut = true
    )
    {
        // A style passed in overrides the item's own. A name the theme does not know is no error:
        // it falls through to the item's SVG.
        var styleName = style ?? item?.Style;
        if (styleName != null && UITheme.Current.Style(styleName) is { } panel)
        {
            // The cheapest form is tried first. A flat panel needs one small raster for any size,
            // a cut one is shared between widths, and what remains gets a raster for its exact
            // size and pressed state.
            if (IsFlat(panel))
                return Flat(styleName, panel, item?.Owner);
            if (cut && PanelCuts.Cap(panel, w, h, scale) is > 0 and var cap)
                return Cut(styleName, panel, w, h, scale, pressed, cap, item?.Owner);
            return UiAtlas.Get(
                $"p:{styleName}:{w}x{h}:{pressed}",
                w,
                h,
                c => Painters.Panel(c, panel, w, h, scale, pressed),
                item?.Owner
            );
        }
        if (item?.Svg == null)
            return null;
        var path = item.SvgPath;
        return UiAtlas.Get(
            $"s:{path}:{w}x{h}",
            w,
            h,
            c => Painters.Svg(c, path, w, h, item.Grid, scale),
            item.Owner
        );
    }

    private static void DrawGraph(
        UiFrame frame,
        GGraph graph,
        Matrix3x2 m,
        float alpha,
        bool gray,
        Vector4 clip
    )
    {
        if (graph.NativeObject is { } native)
        {
            // The quad count at this moment marks the native object's place in the draw order, so
            // it has to be recorded before its pictures add quads of their own.
            frame.Natives.Add(new UiNative(native, frame.Quads.Count));
            native.Place(m, alpha, true);
            var (pw, ph) = PixelSize(m, graph.Size);
            for (var i = 0; i < native.PictureCount; i++)
                if (native.GetPicture(i, pw, ph) is { } picture)
                    Quad(
                        frame,
                        0,
                        picture,
                        new Vector4(0, 0, picture.Width, picture.Height),
                        m,
                        Vector2.Zero,
                        graph.Size,
                        UiColor.White,
                        alpha,
                        gray,
                        clip
                    );
        }
        // A graph with a transparent colour can still show its native object, which is why this
        // test comes after it.
        if (graph.Color.A == 0)
            return;
        var scale = PixelScale(m);
        var r = Math.Max(0, graph.CornerRadius * scale);
        // Rounded corners would distort when stretched, so they get a raster at the real pixel
        // size. A square-cornered graph uses one 4 by 4 raster for any size, of which the inner 2
        // by 2 texels are drawn to keep the edge texels out.
        var w = graph.CornerRadius > 0 ? Math.Max(1, (int)(graph.Width * scale)) : 4;
        var h = graph.CornerRadius > 0 ? Math.Max(1, (int)(graph.Height * scale)) : 4;
        // The colour is no part of the raster; it is applied in Emit, so recolouring a graph needs
        // no new one.
        if (!graph.Slot.TryGetMoving(null, w, h, false, out var entry))
            entry = graph.Slot.Store(null, w, h, false, Rect(w, h, r));
        if (entry is { } e)
            Emit(
                frame,
                e,
                m,
                Vector2.Zero,
                graph.Size,
                graph.Color,
                alpha,
                gray,
                clip,
                graph.CornerRadius > 0 ? null : new Vector4(e.X + 1, e.Y + 1, 2, 2)
            );
    }

    /// <summary>The window pixels a local rectangle of <paramref name="size"/> covers, at least one each way.</summary>
    internal static (int Width, int Height) PixelSize(Matrix3x2 m, Vector2 size) =>
        (
            Math.Max(1, (int)MathF.Round(size.X * MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12))),
            Math.Max(1, (int)MathF.Round(size.Y * MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22)))
        );

    private static void DrawLoader(
        UiFrame frame,
        GLoader loader,
        Matrix3x2 m,
        float alpha,
        bool gray,
        Vector4 clip
    )
    {
        var natural =
            loader.ExternalTexture is { } t ? new Vector2(t.Width, t.Height)
            : loader.RenderTexture is { } rt ? new Vector2(rt.Width, rt.Height)
            : loader.Content?.Size ?? loader.Item?.Size ?? Vector2.Zero;
        // A loader with no content, or with content of no size, stops here, which also keeps the
        // divisions by the natural size below from dividing by zero.
        if (natural.X <= 0 || natural.Y <= 0)
            return;
        var size = Fit(loader, natural);
        // Centres the fitted picture. A loader of 100 by 100 with a natural size of 50 by 25 fits
        // at 100 by 50, placed at (0, 25). When the fit is larger than the loader the offset is
        // negative and it spills over evenly on both sides.
        var at = (loader.Size - size) / 2;
        if (loader.Content is { } content)
        {
            // The factors apply from left to right: content is scaled from its natural to its
            // fitted size, moved into place, then carried by the loader's own matrix. Moving
            // before scaling would scale the offset too.
            var inner = Matrix3x2.CreateScale(size / natural) * Matrix3x2.CreateTranslation(at) * m;
            DrawObject(frame, content, inner, alpha, gray, clip);
            return;
        }
        if (loader.RenderTexture is { } picture)
        {
            Quad(
                frame,
                -1,
                picture,
                new Vector4(0, 0, natural.X, natural.Y),
                m,
                at,
                size,
                loader.Color,
                alpha,
                gray,
                clip
            );
            return;
        }
        if (loader.ExternalTexture is { } texture)
        {
            // The copy is made at the texture's own size, not the size on screen. Its Version goes
            // into both the lookup and the store, tying the copy to the state of the texture it
            // was taken from.
            if (
                !loader.Slot.TryGet(
                    texture,
                    texture.Width,
                    texture.Height,
                    false,
                    out var copy,
                    texture.Version
                )
            )
                copy = loader.Slot.Store(
                    texture,
                    texture.Width,
                    texture.Height,
                    false,
                    TextureRaster.Copy(texture),
                    texture.Version
                );
            Emit(frame, copy, m, at, size, loader.Color, alpha, gray, clip);
            return;
        }
        var scale = PixelScale(m);
        var pw = Math.Max(1, (int)(size.X * scale));
        var ph = Math.Max(1, (int)(size.Y * scale));
        // Takes the same first-draw path as DrawImage, measured on the fitted size and not on the
        // loader's own.
        if (loader.Slot.IsEmpty && Design(size, pw, ph) is var (dw, dh))
            loader.Slot.Store(
                loader.Item,
                dw,
                dh,
                false,
                Raster(loader.Item, null, dw, dh, _designScale, false)
            );
        if (!loader.Slot.TryGetMoving(loader.Item, pw, ph, false, out var entry))
            entry = loader.Slot.Store(
                loader.Item,
                pw,
                ph,
                false,
                Raster(loader.Item, null, pw, ph, scale, false)
            );
        Emit(frame, entry, m, at, size, loader.Color, alpha, gray, clip);
    }

    /// <summary>
    /// The pixel size of <paramref name="size"/> at the design's scale when an object drawn for the first time
    /// is asked for another one near it (half to twice): it is popping in on a scale tween, and the raster it
    /// comes to rest at is stretched meanwhile (see <see cref="RasterSlot.TryGetMoving"/>). Null otherwise.
    /// </summary>
    private static (int W, int H)? Design(Vector2 size, int w, int h)
    {
        var dw = Math.Max(1, (int)MathF.Round(size.X * _designScale));
        var dh = Math.Max(1, (int)MathF.Round(size.Y * _designScale));
        if ((dw, dh) == (w, h) || w > 2 * dw || h > 2 * dh || 2 * w < dw || 2 * h < dh)
            return null;
        return (dw, dh);
    }

    /// <summary>
    /// The default case takes the smaller ratio, so the whole picture fits inside. Matching one
    /// side keeps the proportions but may overflow the other, and ScaleFree alone gives them up.
    /// The caller has already ruled out a natural size of zero.
    /// </summary>
    private static Vector2 Fit(GLoader loader, Vector2 natural)
    {
        var sx = loader.Width / natural.X;
        var sy = loader.Height / natural.Y;
        return loader.Fill switch
        {
            LoaderFill.None => natural,
            LoaderFill.ScaleFree => loader.Size,
            LoaderFill.ScaleMatchWidth => natural * sx,
            LoaderFill.ScaleMatchHeight => natural * sy,
            _ => natural * MathF.Min(sx, sy),
        };
    }

    /// <summary>One colour edge to edge, pressed or not: no corners, outline, lip, gloss or gradient.</summary>
    private static bool IsFlat(PanelStyle s) =>
        s.Radius <= 0 && s.Outline <= 0 && s.Lip <= 0 && s.Gloss <= 0 && s.Top == s.Bottom;

    /// <summary>A flat panel at any size: the inner texels of a small raster, stretched.</summary>
    private static AtlasEntry? Flat(string styleName, PanelStyle panel, UIPackage? owner) =>
        UiAtlas.Get(
            $"p:{styleName}:flat",
            4,
            4,
            c => Painters.Panel(c, panel, 4, 4, 1f, false),
            owner
        )
            is { } e
            ? e with
            {
                X = e.X + 1,
                Y = e.Y + 1,
                Width = 2,
                Height = 2,
            }
            : null;

    /// <summary>
    /// A panel <paramref name="w"/> wide as its narrow raster: the key holds the height and the scale the ends
    /// are drawn at, not the width.
    /// </summary>
    private static AtlasEntry? Cut(
        string styleName,
        PanelStyle panel,
        int w,
        int h,
        float scale,
        bool pressed,
        int cap,
        UIPackage? owner
    )
    {
        // The raster's width follows from the cap alone, so panels 300 and 500 wide with the same
        // cap, height, scale and pressed state share one. The width wanted travels in Span on the
        // returned entry, not in the atlas. Rounding the scale to four decimals keeps tiny float
        // differences from making new rasters.
        var nw = PanelCuts.Width(cap);
        var entry = UiAtlas.Get(
            $"p:{styleName}:{nw}x{h}:{pressed}:{MathF.Round(scale, 4)}",
            nw,
            h,
            c => Painters.Panel(c, panel, nw, h, scale, pressed),
            owner
        );
        return entry is { } e ? e with { Cap = cap, Span = w } : null;
    }

    // Apart from the drawing, so that a reused raster allocates no closure.
    private static AtlasEntry? Rect(int w, int h, float r) =>
        UiAtlas.Get($"r:{w}x{h}:{r}", w, h, c => Painters.RoundRect(c, w, h, r));
}
