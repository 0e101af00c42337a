/*
 * Checks that a theme panel can be drawn once in a narrow width and shown at any greater width as
 * a left end, a stretched middle and a right end. The first test compares narrow and whole rasters
 * pixel by pixel, the second checks the geometry and sources of the three quads, and the third
 * follows panels through the atlas and the rasteriser to the final picture. Paint supplies the
 * whole raster they are measured against, and Difference compares single pixels. The left end and
 * the middle must match exactly, while the right end has a small tolerance.
 */
using System.Numerics;
using Holdout.Toolkit;
using SkiaSharp;

namespace Holdout.Toolkit.Tests;

/// <summary>Theme panels drawn once for their height and shown as two ends and a stretched middle.</summary>
public sealed class PanelCutTests : ToolkitFixture
{
    /// <summary>
    /// At this size one UI unit is one pixel, so the tests can use panel positions as pixel
    /// positions and paint at scale 1. The base constructor has already set up the root and loaded
    /// the theme.
    /// </summary>
    public PanelCutTests() => GRoot.Instance.SetWindowSize(1080, 1920);

    /// <summary>
    /// Draws the panel straight through the painter, with no cutting and no atlas. The caller owns
    /// the bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Paint(PanelStyle style, int w, int h, float scale, bool pressed)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Painters.Panel(canvas, style, w, h, scale, pressed);
        return bitmap;
    }

    /// <summary>Largest difference of a premultiplied channel, RGBA bytes of equal width.</summary>
    private static int Difference(byte[] a, int ai, byte[] b, int bi)
    {
        // The offsets count bytes, not pixels, so callers multiply a pixel's index by 4.
        var d = 0;
        for (var k = 0; k < 4; k++)
            d = Math.Max(d, Math.Abs(a[ai + k] - b[bi + k]));
        return d;
    }

    // Skia rounds a curve's smoothed edge by a few levels differently where it lies further from the origin,
    // so the right end's corner may differ from the whole raster's at a few edge pixels; the left end and the
    // middle may not differ at all.
    private const int CornerPixels = 8,
        CornerLevels = 12;

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(0.37f)]
    public void Every_style_cut_in_three_puts_back_the_whole_rasters_pixels(float scale)
    {
        // Includes sizes that are large, flat or square, so that both panels wide enough to cut
        // and panels too narrow for it can occur.
        var sizes = new[] { (700, 300), (233, 41), (1001, 17), (96, 96), (180, 9) };
        var cuts = 0;
        foreach (var name in UITheme.Current.StyleNames)
        foreach (var (w, h) in sizes)
        foreach (var pressed in new[] { false, true })
        {
            var style = UITheme.Current.Style(name)!;
            var cap = PanelCuts.Cap(style, w, h, scale);
            // A cap of 0 means the panel is not cut, so there is nothing to compare.
            if (cap == 0)
                continue;
            cuts++;
            var nw = PanelCuts.Width(cap);
            using var wholeMap = Paint(style, w, h, scale, pressed);
            using var narrowMap = Paint(style, nw, h, scale, pressed);
            var (whole, narrow) = (wholeMap.Bytes, narrowMap.Bytes);
            // Counts differing pixels over one whole panel, not per row, and starts anew for the
            // next panel.
            var corner = 0;
            for (var y = 0; y < h; y++)
            {
                // The columns either side of the cuts are middle ones too: bilinear sampling reads them.
                for (var x = cap - 1; x <= nw - cap; x++)
                    Assert.Equal(
                        0,
                        Difference(narrow, (y * nw + cap) * 4, narrow, (y * nw + x) * 4)
                    );
                for (var x = 0; x < w; x++)
                {
                    // Maps a column of the whole panel to the narrow one: the left end as it is,
                    // the right end by its distance from the right edge, and all between to column
                    // cap. With w 700, a cap of 20 and a narrow width of 44, column 690 maps to
                    // 34, ten from the edge in both.
                    var n =
                        x < cap ? x
                        : x >= w - cap ? x - w + nw
                        : cap;
                    var d = Difference(whole, (y * w + x) * 4, narrow, (y * nw + n) * 4);
                    if (d == 0)
                        continue;
                    var at = $"{name} {w}x{h} at {scale}, pressed {pressed}: ({x}, {y}) by {d}";
                    Assert.True(x >= w - cap && d <= CornerLevels, at);
                    Assert.True(++corner <= CornerPixels, at);
                }
            }
        }
        // Without this the test would pass even if Cap returned 0 for every panel and nothing was
        // compared.
        Assert.True(cuts > 40, $"only {cuts} panels were cut");
    }

    [Fact]
    public void A_cut_panels_three_quads_cover_its_rectangle_from_the_ends_and_the_middle()
    {
        // The panel spans x 100 to 700 and y 200 to 320, which gives the corner values expected
        // below.
        Panel("btn_main", 600, 120).SetXY(100, 200);
        var quads = FrameBuilder.Build(GRoot.Instance).Quads;

        Assert.Equal(3, quads.Count);
        var (left, middle, right) = (quads[0], quads[1], quads[2]);
        var cap = left.SourceWidth;
        Assert.True(cap is > 8 and < 60, $"cap {cap}");
        Assert.Equal(new Vector2(100, 200), left.TopLeft);
        Assert.Equal(new Vector2(100 + cap, 200), left.TopRight);
        // Neighbouring quads must share their corners exactly, or a gap or an overlap would show
        // at the cut.
        Assert.Equal(left.TopRight, middle.TopLeft);
        Assert.Equal(left.BottomRight, middle.BottomLeft);
        Assert.Equal(middle.TopRight, right.TopLeft);
        Assert.Equal(middle.BottomRight, right.BottomLeft);
        Assert.Equal(new Vector2(700 - cap, 200), right.TopLeft);
        Assert.Equal(new Vector2(700, 320), right.BottomRight);
        // Sources: the narrow raster's left end, its middle columns, its right end, side by side.
        var width = PanelCuts.Width((int)cap);
        Assert.Equal(left.SourceX + cap, middle.SourceX);
        Assert.Equal(width - 2 * cap, middle.SourceWidth);
        Assert.Equal(left.SourceX + width - cap, right.SourceX);
        Assert.Equal(cap, right.SourceWidth);
        // The cut is only across the width: all three quads read the same rows at the full height
        // of 120.
        foreach (var q in quads)
            Assert.Equal((left.SourceY, 120f), (q.SourceY, q.SourceHeight));
    }

    [Fact]
    public void A_panel_at_many_widths_takes_one_raster_and_each_shows_the_whole_panels_pixels()
    {
        var style = UITheme.Current.Style("btn_confirm")!;
        // The atlas is static, so the test counts what is added and not the total. It needs this
        // style at height 90 to be absent from the atlas beforehand.
        var before = UiAtlas.Count;
        var widths = new[] { 140, 333, 517, 800, 1079 };
        // Rows are 100 apart and panels 90 high, so no panel touches another in the picture.
        for (var i = 0; i < widths.Length; i++)
            Panel("btn_confirm", widths[i], 90).SetXY(0, 100 * i);
        // Horizontal fills, either way, cut the whole panel where a whole raster's fill would.
        var fill = Panel("btn_confirm", 600, 90);
        // A fill of 0.97 of 600 ends at column 582, within the right end, so the cut must shorten
        // that quad.
        fill.SetXY(0, 600);
        (fill.FillMethod, fill.FillAmount) = (FillMethod.Horizontal, 0.97f);
        var back = Panel("btn_confirm", 600, 90);
        // A reversed fill of 0.6 keeps the right 360 columns, from 240 to 600, and so drops the
        // left end and part of the middle.
        back.SetXY(0, 700);
        (back.FillMethod, back.FillAmount, back.FillReversed) = (FillMethod.Horizontal, 0.6f, true);
        var frame = FrameBuilder.Build(GRoot.Instance);
        Assert.Equal(before + 1, UiAtlas.Count);

        using var pictureMap = FrameRasteriser.Rasterise(frame, SKColors.White);
        var picture = pictureMap.Bytes;
        // Paints a whole panel of width w on white at the given top and compares columns from
        // (included) to to (excluded) with the picture. Columns outside that range are not looked
        // at.
        void Same(int w, int top, int from, int to)
        {
            using var whole = Paint(style, w, 90, 1f, false);
            using var expectedMap = new SKBitmap(pictureMap.Info);
            using (var c = new SKCanvas(expectedMap))
            {
                c.Clear(SKColors.White);
                using var image = SKImage.FromBitmap(whole);
                // Drawn unscaled at a whole-pixel position, so the expected pixels are those of
                // the raster blended onto white.
                c.DrawImage(image, 0, top, new SKSamplingOptions(SKFilterMode.Nearest));
            }
            var expected = expectedMap.Bytes;
            var corner = 0;
            for (var y = top; y < top + 90; y++)
            for (var x = from; x < to; x++)
            {
                var i = (y * pictureMap.Width + x) * 4;
                var d = Difference(expected, i, picture, i);
                if (d == 0)
                    continue;
                var at = $"{w} wide at ({x}, {y - top}) by {d}";
                // The cap is not read here, so the last 60 columns stand in for the right end.
                Assert.True(x >= w - 60 && d <= CornerLevels, at);
                Assert.True(++corner <= CornerPixels, at);
            }
        }
        for (var i = 0; i < widths.Length; i++)
            Same(widths[i], 100 * i, 0, widths[i]);
        Same(600, 600, 0, 582);
        Same(600, 700, 240, 600);
    }
}
