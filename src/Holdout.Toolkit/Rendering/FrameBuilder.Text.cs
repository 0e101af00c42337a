/*
 * Turns one text field into glyph quads, with a caret bar for a field that takes keys. DrawText
 * picks a raster size, builds the matrix from layout units to the window and runs Glyphs once for
 * each pass: shadow, outline, fill. Layout lengths are at the full font size; DrawScale shrinks
 * them through the matrix, and Glyphs divides raster pixels back into layout units. DrawText and
 * DrawCaret share the buffer behind LineOffsets, so its result must be used before the next call.
 */
using System.Numerics;

namespace Holdout.Toolkit;

public static partial class FrameBuilder
{
    private static void DrawText(
        UiFrame frame,
        GTextField field,
        Matrix3x2 m,
        float alpha,
        bool gray,
        Vector4 clip
    )
    {
        var text = field.DisplayText;
        // An empty input shows its prompt through a temporary plain field, so the nested call
        // cannot take this branch again. The caret follows the prompt and lies over it.
        if (text.Length == 0 && field is GTextInput input && input.PromptText.Length > 0)
        {
            var prompt = new GTextField { Markup = false };
            prompt.SetFormat(
                field.Format with
                {
                    Color = UITheme.Current.Color("quiet"),
                    Outline = 0,
                }
            );
            prompt.SetSize(field.Width, field.Height);
            prompt.Text = input.PromptText;
            DrawText(frame, prompt, m, alpha, gray, clip);
            DrawCaret(frame, input, m, alpha, gray, clip);
            return;
        }
        var layout = field.Layout;
        // Ahead of the glyphs, so they lie over the bar, and ahead of the return below, so an
        // empty field still shows its caret.
        if (field is GTextInput typed)
            DrawCaret(frame, typed, m, alpha, gray, clip);
        if (layout.Glyphs.Count == 0)
            return;
        var format = field.Format;
        var shrink = field.DrawScale;
        // A moving size draws the glyphs of a nearby one, stretched: scale then stands for the raster's.
        var asked = PixelScale(m);
        var px = field.Glyphs.Pick(
            format.FontSize * asked * shrink,
            format.FontSize * _designScale * shrink
        );
        // With size 20, shrink 0.5 and asked 2, a 20 px raster is wanted. If Pick gives 24, scale
        // is 2.4 and Glyphs divides by 1.2, so the quad keeps the wanted size and only the raster
        // is stretched.
        var scale = px > 0 ? px / (format.FontSize * shrink) : asked;
        var top = format.VerticalAlign switch
        {
            VerticalAlign.Middle => (field.Height - layout.Height * shrink) / 2,
            VerticalAlign.Bottom => field.Height - layout.Height * shrink,
            _ => 0,
        };
        var local = Matrix3x2.CreateScale(shrink) * Matrix3x2.CreateTranslation(0, top) * m;
        // Offsets are in layout units, before the shrink: a field 100 wide at shrink 0.5 offers
        // 200, so a centred line of 160 starts at 20 and lands at 10.
        var lineOffsets = LineOffsets(layout, format, field.Width / shrink);
        // Later quads cover earlier ones, so shadow, outline and fill must keep this order. The
        // shadow is stroked as wide as the outline to match its silhouette.
        if (format.Shadow > 0)
            Pass(
                format.Outline * scale * shrink,
                UiColor.Black.WithAlpha(0.5f),
                new Vector2(0, format.Shadow)
            );
        if (format.Outline > 0)
            Pass(format.Outline * scale * shrink, format.OutlineColor, Vector2.Zero);
        // Null lets each glyph keep its own colour.
        Pass(0, null, Vector2.Zero);

        void Pass(float strokePx, UiColor? color, Vector2 shift) =>
            Glyphs(
                frame,
                layout,
                lineOffsets,
                local,
                px,
                scale * shrink,
                strokePx,
                color,
                alpha,
                gray,
                clip,
                shift
            );
    }

    /// <summary>
    /// The caret of a field that takes keys: a bar of the text's colour just after the text, or where the
    /// alignment would start it when the field is empty.
    /// </summary>
    private static void DrawCaret(
        UiFrame frame,
        GTextInput input,
        Matrix3x2 m,
        float alpha,
        bool gray,
        Vector4 clip
    )
    {
        if (!input.CaretShown)
            return;
        var format = input.Format;
        var layout = input.Layout;
        var shrink = input.DrawScale;
        // Size 20 would give 1.6, so the floor of 2 applies; size 50 gives 4.
        var width = MathF.Max(2f, format.FontSize * 0.08f);
        var height = (layout.Glyphs.Count > 0 ? layout.Height : format.FontSize * 1.2f) * shrink;
        float x;
        // With glyphs, the caret stands one unit past the end of the last line. Without any, the
        // alignment places it, and on the right its own width is taken off so that it stays inside
        // the field.
        if (layout.Glyphs.Count > 0)
        {
            var last = layout.LineWidths.Count - 1;
            var offsets = LineOffsets(layout, format, input.Width / shrink);
            x = (offsets[last] + layout.LineWidths[last]) * shrink + 1;
        }
        else
            x = format.Align switch
            {
                TextAlign.Center => (input.Width - width) / 2,
                TextAlign.Right => input.Width - format.Outline - width,
                _ => format.Outline,
            };
        var top = format.VerticalAlign switch
        {
            VerticalAlign.Middle => (input.Height - height) / 2,
            VerticalAlign.Bottom => input.Height - height,
            _ => 0,
        };
        var caret = input.Caret;
        caret.Color = format.Color;
        caret.SetSize(width, height);
        // Called directly, not through DrawObject, so the place comes from this matrix alone.
        DrawGraph(frame, caret, Matrix3x2.CreateTranslation(x, top) * m, alpha, gray, clip);
    }

    /// <summary>One pass over the glyphs: outlines (stroked, one colour) or the fill (each run's colour).</summary>
    private static void Glyphs(
        UiFrame frame,
        TextLayout layout,
        float[] lineOffsets,
        Matrix3x2 m,
        float px,
        float scale,
        float strokePx,
        UiColor? color,
        float alpha,
        bool gray,
        Vector4 clip,
        Vector2 shift
    )
    {
        foreach (var g in layout.Glyphs)
        {
            if (g.Text == " ")
                continue;
            var (entry, bounds) = GlyphCache.Get(g.Face, g.Text, px, strokePx);
            var w = (int)bounds.Width;
            var h = (int)bounds.Height;
            if (entry is not { } e)
                continue;
            // Bounds are in raster pixels around the glyph's origin: at scale 2, a Left of -3
            // moves the quad 1.5 units left of the pen position.
            var at =
                new Vector2(
                    lineOffsets[g.Line] + g.X + bounds.Left / scale,
                    g.Baseline + bounds.Top / scale
                ) + shift;
            Emit(
                frame,
                e,
                m,
                at,
                new Vector2(w / scale, h / scale),
                color ?? g.Color,
                alpha,
                gray,
                clip
            );
        }
    }

    /// <summary>
    /// Overwritten by each LineOffsets call; entries past the current line count are left over from
    /// earlier texts.
    /// </summary>
    private static float[] _offsets = new float[8];

    /// <summary>Left edge of each line for the alignment, in a buffer reused from frame to frame.</summary>
    private static float[] LineOffsets(TextLayout layout, TextFormat format, float width)
    {
        // Doubling leaves room to grow: 9 lines make a buffer of 18.
        if (_offsets.Length < layout.LineWidths.Count)
            _offsets = new float[layout.LineWidths.Count * 2];
        // In a width of 100 with an outline of 2, a line of 60 starts at 20 centred, 38 on the
        // right and 2 on the left. The outline is kept inside at either edge.
        for (var i = 0; i < layout.LineWidths.Count; i++)
            _offsets[i] = format.Align switch
            {
                TextAlign.Center => (width - layout.LineWidths[i]) / 2,
                TextAlign.Right => width - layout.LineWidths[i] - format.Outline,
                _ => format.Outline,
            };
        return _offsets;
    }
}
