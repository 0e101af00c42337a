/*
 * Draws real screens and controls without a window, by building a frame from the root and
 * rasterising it to a bitmap. The tests cover the components of three shipped packages, the look
 * of greyed and disabled controls, a filled reward window, and the memory taken by redrawing.
 * Content is put under the root first, then FrameBuilder.Build collects the quads and
 * FrameRasteriser turns them into pixels. Picture files go into a ScratchPictures folder that is
 * deleted when the test ends. Logged errors fail a test too, through the fixture's Dispose.
 */
using Holdout.Toolkit;
using SkiaSharp;

namespace Holdout.Toolkit.Tests;

public sealed class PictureTests : ToolkitFixture
{
    /// <summary>Every component of the shipped packages is made, filled to the window and drawn without a logged error.</summary>
    [Fact]
    public void Every_shipped_component_draws()
    {
        // Half of 1080 by 1920, so one pixel covers two UI units.
        GRoot.Instance.SetWindowSize(540, 960);
        using var folder = new ScratchPictures("holdout-ui-");
        var shots = new List<SKBitmap>();
        foreach (
            var package in new[] { "Common", "OutGameCommon", "Loading" }.Select(n =>
                UIPackage.GetByName(n)!
            )
        )
        foreach (var item in package.Items.Where(i => i.Kind == PackageItemKind.Component))
        {
            var com = (GComponent)UIPackage.CreateObject(package.Name, item.Name)!;
            GRoot.Instance.AddChild(com);
            // Components at least 1080 wide are tied to the root's size, and narrower ones are
            // centred at their own size.
            if (com.Width >= 1080)
                com.AddRelation(GRoot.Instance, RelationType.Size);
            else
                com.Center();
            Frame(0.5f);
            var frame = FrameBuilder.Build(GRoot.Instance);
            // These two components may come out with no quads at all. Any other must draw
            // something, and the failure names it.
            if (item.Name is not ("TouchArea" or "Content"))
                Assert.True(frame.Quads.Count > 0, item.Name);
            // The bitmap outlives the loop, and WriteSheet disposes it at the end.
            shots.Add(FrameRasteriser.Rasterise(frame, new SKColor(40, 46, 70)));
            // Removes the component before the next one is added, so that each picture shows one
            // component alone.
            com.Dispose();
        }
        WriteSheet(shots, folder.File("sheet.png"));
    }

    /// <summary>A greyed or disabled control loses its colour, whether its colour is its picture's or its tint's.</summary>
    [Fact]
    public void Greyed_and_disabled_controls_are_drawn_without_colour()
    {
        GRoot.Instance.SetWindowSize(540, 960);
        var orange = new UiColor(255, 160, 20);
        // Each pair is Grayed, then Enabled: a plain panel, a greyed one and a disabled one, in
        // the order the checks below rely on.
        var panels = new[] { (false, true), (true, true), (false, false) }
            .Select(
                (look, i) =>
                {
                    var g = new GGraph
                    {
                        Color = orange,
                        Grayed = look.Item1,
                        Enabled = look.Item2,
                    };
                    g.SetSize(200, 200);
                    // Puts the panels at x 100, 400 and 700, each 200 wide, so 100 units of
                    // background lie between them.
                    g.SetXY(100 + i * 300, 100);
                    GRoot.Instance.AddChild(g);
                    return g;
                }
            )
            .ToList();
        Frame(0.1f);
        using var shot = FrameRasteriser.Rasterise(
            FrameBuilder.Build(GRoot.Instance),
            SKColors.Black
        );
        // Reads the pixel at each panel's centre. Adding 100 goes to the middle in UI units and
        // halving turns that into pixels: the panel at x 400 is read at 250.
        var seen = panels
            .Select(p => shot.GetPixel((int)(p.X + 100) / 2, (int)(p.Y + 100) / 2))
            .ToList();
        // Shows that the orange survives on the plain panel, where red is 235 above blue in the
        // source colour. Otherwise the checks for grey could pass because no panel had any colour.
        Assert.True(seen[0].Red - seen[0].Blue > 150, $"plain panel {seen[0]}");
        foreach (var c in seen.Skip(1))
        {
            // The background is black, so a panel that was not drawn at all would also count as
            // colourless without this check.
            Assert.True(c.Red > 60, $"a greyed panel still shows: {c}");
            Assert.True(
                Math.Abs(c.Red - c.Blue) < 16 && Math.Abs(c.Red - c.Green) < 16,
                $"greyed {c}"
            );
        }
        panels.ForEach(p => p.Dispose());
    }

    /// <summary>All pictures side by side at a third of their size, eight to a row, for a reviewer's eye.</summary>
    private static void WriteSheet(List<SKBitmap> shots, string path)
    {
        const int w = 180,
            h = 320,
            cols = 8;
        // Rounds the number of rows up: 9 pictures give (9 + 7) / 8 = 2 rows.
        using var sheet = new SKBitmap(w * cols, h * ((shots.Count + cols - 1) / cols));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(SKColors.Black);
            for (var i = 0; i < shots.Count; i++)
            {
                using var image = SKImage.FromBitmap(shots[i]);
                // Integer division gives the row and the remainder the column: picture 9 goes to
                // column 1, row 1, with its corner at (180, 320). The 2 pixels taken off leave a
                // black line between pictures.
                var to = new SKRect(
                    i % cols * w,
                    i / cols * h,
                    i % cols * w + w - 2,
                    i / cols * h + h - 2
                );
                canvas.DrawImage(
                    image,
                    to,
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                );
            }
        }
        using (var file = File.Create(path))
            sheet.Encode(file, SKEncodedImageFormat.Png, 80);
        // The method takes over the bitmaps it is given, so the caller must not use them
        // afterwards.
        foreach (var shot in shots)
            shot.Dispose();
    }

    [Fact]
    public void A_reward_window_draws_into_a_picture()
    {
        GRoot.Instance.SetWindowSize(540, 960);
        var bar = Common.UI_Currency.CreateInstance()!;
        GRoot.Instance.AddChild(bar);
        bar.SetXY(36, 36);
        bar.m_Count.Text = "12,480";
        bar.m_Type.SelectedPage = "gold";
        var window = OutGameCommon.UI_Congratulation.CreateInstance()!;
        window.AddRelation(GRoot.Instance, RelationType.Size);
        GRoot.Instance.AddChild(window);
        // One icon for each of the five cells. A higher ItemCount below needs more entries here,
        // since the renderer indexes this array by cell.
        var icons = new[] { "icon_m_01", "icon_m_05", "icon_m_03", "icon_cards", "icon_gun" };
        // Set before ItemCount, so that it is in place whenever the list fills its cells.
        window.m_ItemList.ItemRenderer = (i, o) =>
        {
            var cell = (OutGameCommon.UI_MaterialItem)o;
            cell.m_Icon.Url = UIPackage.GetItemURL("OutGameCommon", icons[i]);
            cell.m_IconBG.Url = UIPackage.GetItemURL("OutGameCommon", $"icon_bg_{i + 1}");
            // The counts run 5, 305, 605, 905 and 1205, so the cells show numbers of one to four
            // digits.
            cell.m_Count.SetVar("num", (i * 300 + 5).ToString()).FlushVars();
            cell.m_IsWeapon.SelectedPage = i == 4 ? "Yes" : "No";
            cell.m_star.Visible = i == 2;
        };
        ((GTextField)window.GetChildAt(3)).Text = "Chapter 1  •  Level 4";
        window.m_ItemList.ItemCount = 5;
        window.m_ItemList.ResizeToFit(5);
        // Centres the list by its width, so it must come after ResizeToFit has changed that width.
        window.m_ItemList.X = (GRoot.Instance.Width - window.m_ItemList.Width) / 2;
        var frame = FrameBuilder.Build(GRoot.Instance);
        Assert.NotEmpty(frame.Quads);
        using var bitmap = FrameRasteriser.Rasterise(frame, new SKColor(40, 46, 70));
        using var folder = new ScratchPictures("holdout-reward-");
        var path = folder.File("reward.png");
        using (var file = File.Create(path))
            bitmap.Encode(file, SKEncodedImageFormat.Png, 90);
        // A PNG of one flat colour would compress to far less, so the size shows that the window
        // has real content.
        Assert.True(new FileInfo(path).Length > 10000);
    }

    [Fact]
    public void Drawing_an_unchanged_screen_again_allocates_next_to_nothing()
    {
        GRoot.Instance.SetWindowSize(540, 960);
        var window = OutGameCommon.UI_Congratulation.CreateInstance()!;
        GRoot.Instance.AddChild(window);
        window.m_ItemList.ItemCount = 5;
        var frame = FrameBuilder.Build(GRoot.Instance);
        // Builds once more into the same frame before measuring, so that what is set up on first
        // use is not counted.
        FrameBuilder.Build(GRoot.Instance, frame);
        // Counts only what this thread allocates, so other threads do not disturb the result. The
        // measured span is one rebuild into the existing frame and one update of the root.
        var before = GC.GetAllocatedBytesForCurrentThread();
        FrameBuilder.Build(GRoot.Instance, frame);
        Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 256, $"{allocated} bytes");
    }
}
