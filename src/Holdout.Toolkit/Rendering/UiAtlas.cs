using Holdout.Engine;
using SkiaSharp;

namespace Holdout.Toolkit;

/// <summary>
/// A rectangle of an atlas page in pixels. A panel cut in three (see <see cref="PanelCuts"/>) keeps
/// <see cref="Cap"/> columns at each end and stretches the ones between: it stands for a raster
/// <see cref="Span"/> wide.
/// </summary>
internal readonly record struct AtlasEntry(
    int Page,
    int X,
    int Y,
    int Width,
    int Height,
    int Cap = 0,
    int Span = 0
)
{
    /// <summary>The width of the raster this entry shows: its own, or a cut panel's whole one.</summary>
    public int FullWidth => Cap > 0 ? Span : Width;
}

/// <summary>
/// Rasters of glyphs, icons and panels at the window's scale, packed into 2048-pixel pages on shelves. Each is
/// drawn once; a full atlas starts over and redraws on demand. Starting over because the pages hold mostly
/// released rasters keeps, cleared, as many pages as the last few runs between starts filled before they
/// called for one more (the windows that come and go in turn need them again), so a steady run of windows
/// keeps a steady number of pages; any other start keeps the first page only. Ids of dropped pages are
/// reused and versions only grow.
/// </summary>
internal static class UiAtlas
{
    public const int PageSize = 2048;
    private const int MaxPages = 6;
    private static readonly List<UiPage> PageList = new();
    private static readonly Dictionary<string, AtlasEntry> Entries = new();
    private static readonly Dictionary<UIPackage, HashSet<string>> ByPackage = new();

    /// <summary>
    /// Rasters released since the last frame was built: their pixels stay until that frame is built, so that a
    /// window whose package goes in the same frame as the window itself draws its last frame without drawing
    /// them again. They are served as they are and not held any longer.
    /// </summary>
    private static readonly Dictionary<string, AtlasEntry> Fading = new();

    public static IReadOnlyList<UiPage> Pages => PageList;

    /// <summary>Rasters held.</summary>
    public static int Count => Entries.Count;

    /// <summary>Rasters drawn since the process began, held or not since.</summary>
    public static long Drawn { get; private set; }

    /// <summary>Grows each time the atlas starts over, so caches of entries know to drop theirs.</summary>
    public static int Generation { get; private set; }

    /// <summary>Grows only when the atlas starts over: until then every entry ever handed out keeps its pixels.</summary>
    public static int Epoch { get; private set; }

    /// <summary>The entry for <paramref name="key"/>, drawing it with <paramref name="draw"/> the first time.</summary>
    public static AtlasEntry? Get(
        string key,
        int width,
        int height,
        Action<SKCanvas> draw,
        UIPackage? owner = null
    )
    {
        if (Entries.TryGetValue(key, out var found) || Fading.TryGetValue(key, out found))
            return found;
        if (width <= 0 || height <= 0 || width > PageSize - 2 || height > PageSize - 2)
            return null;
        if (!Reserve(width, height, out var entry))
        {
            Clear();
            if (!Reserve(width, height, out entry))
                return null;
        }
        Paint(entry, draw);
        Drawn++;
        Entries[key] = entry;
        if (owner != null)
            (ByPackage.TryGetValue(owner, out var keys) ? keys : ByPackage[owner] = new()).Add(key);
        return entry;
    }

    /// <summary>Set when the pages hold more dead rasters than live ones; the next frame starts over first.</summary>
    public static bool StartOverWanted { get; private set; }

    /// <summary>Called before a frame is built: starts over if that was wanted, so no quad of the frame goes blank.</summary>
    public static void BeforeFrame()
    {
        if (!StartOverWanted)
            return;
        if (RecentFills.Count == RecentRuns)
            RecentFills.Dequeue();
        RecentFills.Enqueue(_pagesFilled);
        StartOver(RecentFills.Max());
    }

    /// <summary>Pages filled when the start over was called for, before the new one that called for it.</summary>
    private static int _pagesFilled = 1;

    /// <summary>Runs between starts whose pages are kept: one run that needed fewer drops none.</summary>
    internal const int RecentRuns = 4;

    private static readonly Queue<int> RecentFills = new();

    /// <summary>Called once a frame is built: what was released before it is gone now.</summary>
    public static void AfterFrame() => Fading.Clear();

    /// <summary>Pixels of the pages taken by rasters that packages released since the last start.</summary>
    private static long _releasedArea;

    private static long Area(AtlasEntry e) => (long)(e.Width + 1) * (e.Height + 1);

    private static long LiveArea()
    {
        var area = 0L;
        foreach (var e in Entries.Values)
            area += Area(e);
        return area;
    }

    public static void Release(UIPackage package)
    {
        if (!ByPackage.Remove(package, out var keys))
            return;
        foreach (var key in keys)
            if (Entries.Remove(key, out var gone))
            {
                _releasedArea += Area(gone);
                Fading[key] = gone;
            }
        Generation++;
    }

    /// <summary>Drops every raster and all pages but the first.</summary>
    public static void Clear()
    {
        RecentFills.Clear();
        StartOver(1);
    }

    private static void StartOver(int keep)
    {
        Entries.Clear();
        Fading.Clear();
        ByPackage.Clear();
        // Pages past those kept go, with their pixels and (once no frame names them) their textures.
        for (var i = PageList.Count - 1; i >= Math.Max(1, keep); i--)
        {
            DroppedVersions[i] = PageList[i].Version;
            PageList.RemoveAt(i);
        }
        // The pages kept keep their old pixels until a shelf is opened over them (see OpenShelf): clearing
        // them all at once here would cost one frame a memset of every kept page.
        foreach (var page in PageList)
            page.Version++;
        Shelves.Clear();
        PageTops.Clear();
        StartOverWanted = false;
        _releasedArea = 0;
        Generation++;
        Epoch++;
    }

    /// <summary>A row of a page that rasters up to its height fill from the left.</summary>
    private sealed class Shelf
    {
        public int Page,
            Y,
            Height,
            X;
    }

    private static readonly List<Shelf> Shelves = new();

    /// <summary>Per page in use, the top of its free space below the shelves.</summary>
    private static readonly List<int> PageTops = new();

    // The lowest shelf with room that is at most twice the raster's height, else a new shelf on a page in use,
    // else any shelf with room, and only then a new page: gaps beside tall rasters fill before pages are added.
    private static bool Reserve(int width, int height, out AtlasEntry entry)
    {
        entry = default;
        var w = width + 1;
        var h = height + 1;
        Shelf? best = null;
        foreach (var shelf in Shelves)
            if (
                shelf.Height >= h
                && shelf.X + w <= PageSize
                && (best is null || shelf.Height < best.Height)
            )
                best = shelf;
        if (best is null || best.Height > h * 2)
            best = OpenShelf(h, PageTops.Count) ?? best ?? OpenShelf(h, MaxPages);
        if (best is null)
            return false;
        entry = new AtlasEntry(best.Page, best.X + 1, best.Y + 1, width, height);
        best.X += w;
        return true;
    }

    /// <summary>A new shelf on the first of the pages below <paramref name="pages"/> with room for it.</summary>
    private static Shelf? OpenShelf(int h, int pages)
    {
        for (var p = 0; p < pages; p++)
        {
            if (p == PageTops.Count)
            {
                // Mostly rasters of released packages: start over before the next frame rather than grow on.
                if (p > 0 && !StartOverWanted && _releasedArea > LiveArea())
                    (StartOverWanted, _pagesFilled) = (true, p);
                PageTops.Add(0);
                while (PageList.Count <= p)
                    PageList.Add(NewPage(PageList.Count));
            }
            if (PageTops[p] + h > PageSize)
                continue;
            var shelf = new Shelf
            {
                Page = p,
                Y = PageTops[p],
                Height = h,
            };
            PageTops[p] += h;
            Shelves.Add(shelf);
            // Rows of a page kept through a start may still hold old rasters: the gutters between the new
            // ones must read clear. A shelf's gutters lie above and left of its rasters, so the row under it
            // (the next shelf's gutter, not opened yet) is cleared too: a raster's bottom edge, filtered,
            // reads half a texel into it.
            var rows = Math.Min(h + 1, PageSize - shelf.Y);
            Array.Clear(PageList[p].Pixels, shelf.Y * PageSize * 4, rows * PageSize * 4);
            return shelf;
        }
        return null;
    }

    /// <summary>The last version of each page id that was dropped, so a page made again under it reads as changed.</summary>
    private static readonly Dictionary<int, int> DroppedVersions = new();

    private static UiPage NewPage(int id) =>
        new(id, PageSize, PageSize) { Version = DroppedVersions.GetValueOrDefault(id) + 1 };

    private static void Paint(AtlasEntry entry, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(
            entry.Width,
            entry.Height,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        var page = PageList[entry.Page];
        // Read in place: the bitmap's byte array would be a copy of every pixel, made only to be copied again.
        var src = bitmap.GetPixelSpan();
        var rowBytes = entry.Width * 4;
        for (var row = 0; row < entry.Height; row++)
            src.Slice(row * bitmap.RowBytes, rowBytes)
                .CopyTo(page.Pixels.AsSpan(((entry.Y + row) * PageSize + entry.X) * 4, rowBytes));
        page.Version++;
    }
}
