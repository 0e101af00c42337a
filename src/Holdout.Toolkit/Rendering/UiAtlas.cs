using Holdout.Engine;
using SkiaSharp;

namespace Holdout.Toolkit;

/// <summary>A rectangle of an atlas page in pixels.</summary>
internal readonly record struct AtlasEntry(int Page, int X, int Y, int Width, int Height);

/// <summary>
/// Rasters of glyphs, icons and panels at the window's scale, packed into 2048-pixel pages on shelves. Each is
/// drawn once; a full atlas starts over (pages keep their ids, versions grow) and redraws on demand.
/// </summary>
internal static class UiAtlas
{
    public const int PageSize = 2048;
    private const int MaxPages = 6;
    private static readonly List<UiPage> PageList = new();
    private static readonly Dictionary<string, AtlasEntry> Entries = new();
    private static readonly Dictionary<UIPackage, HashSet<string>> ByPackage = new();
    private static int _shelfX,
        _shelfY,
        _shelfHeight,
        _page;

    public static IReadOnlyList<UiPage> Pages => PageList;

    /// <summary>Grows each time the atlas starts over, so caches of entries know to drop theirs.</summary>
    public static int Generation { get; private set; }

    /// <summary>The entry for <paramref name="key"/>, drawing it with <paramref name="draw"/> the first time.</summary>
    public static AtlasEntry? Get(
        string key,
        int width,
        int height,
        Action<SKCanvas> draw,
        UIPackage? owner = null
    )
    {
        if (Entries.TryGetValue(key, out var found))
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
        Entries[key] = entry;
        if (owner != null)
            (ByPackage.TryGetValue(owner, out var keys) ? keys : ByPackage[owner] = new()).Add(key);
        return entry;
    }

    public static void Release(UIPackage package)
    {
        if (!ByPackage.Remove(package, out var keys))
            return;
        foreach (var key in keys)
            Entries.Remove(key);
        Generation++;
    }

    public static void Clear()
    {
        Entries.Clear();
        ByPackage.Clear();
        foreach (var page in PageList)
        {
            Array.Clear(page.Pixels);
            page.Version++;
        }
        _shelfX = _shelfY = _shelfHeight = _page = 0;
        Generation++;
    }

    private static bool Reserve(int width, int height, out AtlasEntry entry)
    {
        entry = default;
        if (_shelfX + width + 1 > PageSize)
        {
            _shelfX = 0;
            _shelfY += _shelfHeight + 1;
            _shelfHeight = 0;
        }
        if (_shelfY + height + 1 > PageSize)
        {
            if (_page + 1 >= MaxPages)
                return false;
            _page++;
            _shelfX = _shelfY = _shelfHeight = 0;
        }
        while (PageList.Count <= _page)
            PageList.Add(new UiPage(PageList.Count, PageSize, PageSize));
        entry = new AtlasEntry(_page, _shelfX + 1, _shelfY + 1, width, height);
        _shelfX += width + 1;
        _shelfHeight = Math.Max(_shelfHeight, height + 1);
        return true;
    }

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
        var src = bitmap.Bytes;
        for (var row = 0; row < entry.Height; row++)
            Buffer.BlockCopy(
                src,
                row * bitmap.RowBytes,
                page.Pixels,
                ((entry.Y + row) * PageSize + entry.X) * 4,
                entry.Width * 4
            );
        page.Version++;
    }
}
