using Holdout.Toolkit;
using SkiaSharp;

namespace Holdout.Toolkit.Tests;

/// <summary>How many rasters the atlas draws and where it puts them.</summary>
public sealed class AtlasTests : ToolkitFixture
{
    public AtlasTests() => GRoot.Instance.SetWindowSize(1080, 1920);

    private static UiFrame Build() => FrameBuilder.Build(GRoot.Instance);

    /// <summary>Frames at 60 a second, long enough for a held size to settle.</summary>
    private static void Settle()
    {
        for (var i = 0; i < RasterSlot.SettleFrames; i++)
        {
            UiTicker.Advance(1 / 60f, 1 / 60f);
            Build();
        }
    }

    [Fact]
    public void A_scale_tween_draws_a_few_rasters_and_the_settled_size_its_exact_one()
    {
        var image = Panel("panel", 300, 200);
        Build();
        var before = UiAtlas.Count;
        for (var i = 0; i <= 30; i++)
        {
            var s = 0.6f + 0.4f * i / 30;
            image.SetScale(s, s);
            Build();
        }
        Assert.InRange(UiAtlas.Count - before, 0, 2); // one a frame before: thirty

        Settle();
        var settled = UiAtlas.Count;
        // A new image of the same look and size finds the raster the settled one drew: it is exact.
        Panel("panel", 300, 200);
        Build();
        Assert.Equal(settled, UiAtlas.Count);
    }

    [Fact]
    public void A_slow_zoom_drawn_without_a_frame_cap_draws_a_few_rasters_and_then_its_settled_size()
    {
        var image = Panel("panel", 300, 200);
        Build();
        var before = UiAtlas.Count;
        // Each step of the zoom held for twelve frames, a thousand frames a second.
        for (var i = 0; i <= 20; i++)
        {
            var s = 1.04f - 0.04f * i / 20;
            image.SetScale(s, s);
            for (var f = 0; f < 12; f++)
            {
                UiTicker.Advance(1 / 1000f, 1 / 1000f);
                Build();
            }
        }
        Assert.InRange(UiAtlas.Count - before, 0, 2); // one a step before: twenty

        Settle();
        Panel("panel", 300, 200);
        Build();
        Assert.InRange(UiAtlas.Count - before, 0, 2);
    }

    [Fact]
    public void A_flat_panel_is_one_small_raster_at_any_size_and_fills_to_its_edges()
    {
        var before = UiAtlas.Count;
        Panel("black", 1080, 1920);
        Panel("black", 200, 100).SetXY(100, 100);
        var frame = Build();
        Assert.Equal(before + 1, UiAtlas.Count);
        using var picture = FrameRasteriser.Rasterise(frame, SKColors.White);
        foreach (var (x, y) in new[] { (0, 0), (1079, 1919), (540, 960), (0, 1919) })
            Assert.Equal(SKColors.Black, picture.GetPixel(x, y));
    }

    [Fact]
    public void A_raster_too_tall_for_a_page_leaves_the_room_on_it_to_the_next_small_ones()
    {
        var first = UiAtlas.Get("small", 100, 100, _ => { })!.Value.Page;
        for (var i = 0; i < 120; i++)
            UiAtlas.Get($"row{i}", 100, 100, _ => { }); // six rows of the page
        var tall = UiAtlas.Get("tall", 1000, 1900, _ => { })!.Value;
        Assert.NotEqual(first, tall.Page);
        for (var i = 0; i < 200; i++)
            Assert.Equal(first, UiAtlas.Get($"small{i}", 100, 100, _ => { })!.Value.Page);
    }

    [Fact]
    public void Pages_mostly_of_released_rasters_start_over_before_the_next_frame()
    {
        var tiny = UIPackage.GetByName("Tiny")!;
        var first = UiAtlas.Get("held0", 500, 500, _ => { }, tiny)!.Value.Page;
        for (var i = 1; i < 16; i++)
            UiAtlas.Get($"held{i}", 500, 500, _ => { }, tiny);
        UiAtlas.Release(tiny);
        Assert.False(UiAtlas.StartOverWanted);
        var drawn = 0;
        var next = UiAtlas.Get("new", 500, 500, _ => drawn++)!.Value;
        Assert.NotEqual(first, next.Page); // this frame's quads keep their pixels
        Assert.True(UiAtlas.StartOverWanted);

        Build();
        Assert.False(UiAtlas.StartOverWanted);
        Assert.Equal(first, UiAtlas.Get("new", 500, 500, _ => drawn++)!.Value.Page);
        Assert.Equal(2, drawn); // drawn again on demand after the start
    }

    [Fact]
    public void Starting_over_keeps_the_pages_filled_since_the_last_start_and_the_renderer_is_told_of_the_rest()
    {
        var tiny = UIPackage.GetByName("Tiny")!;
        for (var i = 0; i < 48; i++) // three full pages
            UiAtlas.Get($"held{i}", 500, 500, _ => { }, tiny);
        Build().Present();
        var dropped = UiAtlas.Pages[1];
        Assert.Same(dropped, Holdout.Engine.UiDrawList.GetPage(1));
        UiAtlas.Release(tiny);
        UiAtlas.Get("new", 500, 500, _ => { }); // on a fourth page, for this frame's quads
        Assert.Equal(4, UiAtlas.Pages.Count);
        var version = dropped.Version;

        Build().Present();
        Assert.Equal(3, UiAtlas.Pages.Count);
        Assert.True(dropped.Version > version, "a kept page was not cleared");
        Assert.Null(Holdout.Engine.UiDrawList.GetPage(3));

        // Runs that fill one page before they call for another keep the three while the run that needed them
        // is among the last few, and then that one only.
        for (var run = 1; run <= UiAtlas.RecentRuns; run++)
        {
            for (var i = 0; i < 16; i++)
                UiAtlas.Get($"again{i}", 500, 500, _ => { }, tiny);
            UiAtlas.Release(tiny);
            UiAtlas.Get("new", 500, 500, _ => { });
            Build().Present();
            Assert.Equal(run < UiAtlas.RecentRuns ? 3 : 1, UiAtlas.Pages.Count);
        }
        Assert.Null(Holdout.Engine.UiDrawList.GetPage(1));
        Assert.Null(Holdout.Engine.UiDrawList.GetPage(2));

        // A page made again under a dropped id reads as changed to a renderer that still knows the id.
        for (var i = 0; i < 20; i++)
            UiAtlas.Get($"more{i}", 500, 500, _ => { });
        Build().Present();
        var remade = Holdout.Engine.UiDrawList.GetPage(1)!;
        Assert.NotSame(dropped, remade);
        Assert.True(remade.Version > dropped.Version);
    }

    /// <summary>
    /// Fills <paramref name="pages"/> full pages with red rasters of a package that is then released, and
    /// starts the atlas over with one new raster: the pages are kept, their old pixels still on them.
    /// </summary>
    private static void KeepRedPagesThroughAStart(int pages)
    {
        var tiny = UIPackage.GetByName("Tiny")!;
        for (var i = 0; i < pages * 16; i++)
            UiAtlas.Get($"held{i}", 500, 500, c => c.Clear(SKColors.Red), tiny);
        Build().Present();
        UiAtlas.Release(tiny);
        UiAtlas.Get("new", 500, 500, _ => { });
        Build().Present();
        Assert.Equal(pages, UiAtlas.Pages.Count);
    }

    [Fact]
    public void Rasters_drawn_on_a_page_kept_through_a_start_have_clear_gutters()
    {
        KeepRedPagesThroughAStart(3);

        // Clear rasters over the first kept page and onto the second: nothing red is left in the rows their
        // shelves took, gutters included.
        for (var i = 0; i < 60; i++)
            UiAtlas.Get($"clear{i}", 300, 300, _ => { });
        Assert.Equal(3, UiAtlas.Pages.Count);
        var page = UiAtlas.Pages[1].Pixels;
        var rows = 301 * UiAtlas.PageSize * 4;
        Assert.True(
            page.AsSpan(0, rows).IndexOfAnyExcept((byte)0) < 0,
            "old pixels show between the new rasters"
        );
    }

    [Fact]
    public void A_raster_on_a_page_kept_through_a_start_has_clear_texels_on_every_side()
    {
        KeepRedPagesThroughAStart(2);

        // Filtering reads half a texel past each edge: the ring round a raster, on the last shelf of its
        // page too, must hold nothing of the old ones.
        var glyph = UiAtlas.Get("glyph", 30, 40, c => c.Clear(SKColors.White))!.Value;
        var pixels = UiAtlas.Pages[glyph.Page].Pixels;
        bool Clear(int x, int y) =>
            BitConverter.ToUInt32(pixels, (y * UiAtlas.PageSize + x) * 4) == 0;
        for (var x = glyph.X - 1; x <= glyph.X + glyph.Width; x++)
        {
            Assert.True(Clear(x, glyph.Y - 1), $"old pixels above the raster at x {x}");
            Assert.True(Clear(x, glyph.Y + glyph.Height), $"old pixels under the raster at x {x}");
        }
        for (var y = glyph.Y; y < glyph.Y + glyph.Height; y++)
        {
            Assert.True(Clear(glyph.X - 1, y), $"old pixels left of the raster at y {y}");
            Assert.True(
                Clear(glyph.X + glyph.Width, y),
                $"old pixels right of the raster at y {y}"
            );
        }
    }

    [Fact]
    public void Windows_opening_and_closing_in_turn_keep_a_steady_number_of_pages()
    {
        var pages = new List<int>();
        var (shop, lobby) = (UIPackage.GetByName("Tiny")!, UIPackage.GetByName("Loading")!);
        // Each frame asks for all the rasters on show, as the frame builder does, so a start draws them again:
        // a window's, and those of the theme and text that no package owns.
        void Show(UIPackage window, string name, int count, int size)
        {
            for (var frame = 0; frame < 3; frame++)
            {
                for (var i = 0; i < 8; i++)
                    UiAtlas.Get($"theme{i}", 500, 500, _ => { });
                for (var i = 0; i < count; i++)
                    UiAtlas.Get($"{name}{i}", size, size, _ => { }, window);
                Build();
                pages.Add(UiAtlas.Pages.Count);
            }
            UiAtlas.Release(window);
        }
        for (var round = 0; round < 12; round++)
        {
            Show(shop, "shop", 14, 500);
            Show(lobby, "lobby", 30, 300);
        }
        // From the second round on, frame after frame; dropping to the first page at each start swung 1 to 3.
        Assert.True(pages.Skip(6).Distinct().Count() == 1, string.Join(", ", pages));
        Assert.InRange(pages.Max(), 2, 3);
    }

    [Fact]
    public void A_window_drawn_ahead_opens_without_a_new_raster_and_is_never_on_stage()
    {
        GRoot.Instance.SetWindowSize(540, 960);
        Build();
        var before = UiAtlas.Count;
        var ahead = Loading.UI_Loading.CreateInstance()!;

        UiWarmup.Draw(ahead);

        Assert.True(ahead.IsDisposed);
        Assert.Empty(GRoot.Instance.Children);
        Assert.Empty(Build().Quads);
        var drawn = UiAtlas.Count;
        Assert.True(drawn > before, "drawing ahead drew nothing");
        var window = Loading.UI_Loading.CreateInstance()!;
        window.SetSize(GRoot.Instance.Width, GRoot.Instance.Height);
        GRoot.Instance.AddChild(window);
        Assert.NotEmpty(Build().Quads);
        Assert.Equal(drawn, UiAtlas.Count);
        Assert.Throws<ArgumentException>(() => UiWarmup.Draw(window));
    }

    [Fact]
    public void A_window_drawn_ahead_onto_pages_of_released_rasters_still_opens_without_a_new_raster()
    {
        GRoot.Instance.SetWindowSize(540, 960);
        var tiny = UIPackage.GetByName("Tiny")!;
        for (var i = 0; i < 2; i++) // two pages, full to the edges, of a window gone since
            UiAtlas.Get($"gone{i}", UiAtlas.PageSize - 2, UiAtlas.PageSize - 2, _ => { }, tiny);
        Build();
        UiAtlas.Release(tiny);

        UiWarmup.Draw(Loading.UI_Loading.CreateInstance()!); // calls for a third page, so for a start over
        Assert.False(UiAtlas.StartOverWanted);
        var drawn = UiAtlas.Count;
        var window = Loading.UI_Loading.CreateInstance()!;
        window.SetSize(GRoot.Instance.Width, GRoot.Instance.Height);
        GRoot.Instance.AddChild(window);
        Assert.NotEmpty(Build().Quads);
        Assert.Equal(drawn, UiAtlas.Count);
    }

    [Fact]
    public void A_window_popping_in_on_a_scale_tween_draws_at_its_resting_size_from_the_first_frame()
    {
        var rest = Common.UI_PopupWindow.CreateInstance()!;
        UiWarmup.Draw(rest);
        var drawn = UiAtlas.Count;

        var popup = Common.UI_PopupWindow.CreateInstance()!;
        GRoot.Instance.AddChild(popup);
        for (var i = 0; i <= 20; i++)
        {
            var s = 0.6f + 0.4f * i / 20;
            popup.SetScale(s, s);
            Build();
        }
        Settle();
        Assert.Equal(drawn, UiAtlas.Count);
    }

    [Fact]
    public void A_window_whose_package_goes_in_its_last_frame_draws_that_frame_from_the_released_rasters()
    {
        foreach (var name in (string[])["icon_star", "icon_box", "icon_gun"])
            Picture(name);
        var quads = Build().Quads.Count;
        var held = UiAtlas.Count;

        UIPackage.GetByName("OutGameCommon")!.UnloadAssets();
        var released = UiAtlas.Count;
        Assert.True(released < held, "the package owned none of the window's rasters");
        Assert.Equal(quads, Build().Quads.Count);
        Assert.Equal(released, UiAtlas.Count); // served as they were, not drawn again

        // A frame later they are gone: a new picture of one of them draws it anew.
        Build();
        Picture("icon_star");
        Build();
        Assert.Equal(released + 1, UiAtlas.Count);
    }

    private static void Picture(string name)
    {
        var picture = new GLoader { Url = UIPackage.GetItemURL("OutGameCommon", name) };
        picture.SetSize(100, 100);
        GRoot.Instance.AddChild(picture);
    }
}
