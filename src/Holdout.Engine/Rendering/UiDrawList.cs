using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// An RGBA8 picture the UI draws from (a glyph or art atlas). Pixels are row-major, top row first and
/// premultiplied by alpha. The renderer uploads a page when it first sees it and again when
/// <see cref="Version"/> changes; bump it after writing <see cref="Pixels"/>.
/// </summary>
public sealed class UiPage
{
    public UiPage(int id, int width, int height)
    {
        if (width is < 1 or > 8192 || height is < 1 or > 8192)
            throw new ArgumentOutOfRangeException(
                nameof(width),
                $"{width} x {height} is not a usable page"
            );
        Id = id;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public int Version { get; set; }
}

/// <summary>
/// One textured, tinted, clipped quad in window pixels (origin top left, y down).
/// The corners may form any parallelogram, so quads can rotate and skew.
/// </summary>
public struct UiQuad
{
    /// <summary>Page the source rectangle is read from; ignored when <see cref="Picture"/> is set.</summary>
    public int Page;

    /// <summary>A camera's render texture to show instead of a page (a model preview). A released one draws nothing.</summary>
    public RenderTexture? Picture;

    /// <summary>Source rectangle in the page's (or picture's) pixels, origin top left.</summary>
    public float SourceX,
        SourceY,
        SourceWidth,
        SourceHeight;

    /// <summary>Destination corners in window pixels.</summary>
    public Vector2 TopLeft,
        TopRight,
        BottomRight,
        BottomLeft;

    /// <summary>Straight (not premultiplied) RGBA multiplying the source; alpha fades the whole quad.</summary>
    public Vector4 Tint;

    /// <summary>Drawn without colour (a greyed or disabled control): the source's brightness only, then tinted.</summary>
    public bool Gray;

    /// <summary>Axis-aligned clip rectangle in window pixels: x, y, width, height. Nothing outside it is drawn.</summary>
    public Vector4 Clip;
}

/// <summary>
/// What the UI asks the window to draw over the 3D scene this frame, in order, later quads on top.
/// The toolkit clears and refills the quads every frame and keeps its pages registered while they are in use;
/// sources and tints are blended as premultiplied alpha.
/// </summary>
public static class UiDrawList
{
    private static UiQuad[] _quads = new UiQuad[4096];
    private static readonly Dictionary<int, UiPage> PageTable = new();

    public static int Count { get; private set; }

    public static ReadOnlySpan<UiQuad> Quads => _quads.AsSpan(0, Count);

    public static IReadOnlyDictionary<int, UiPage> Pages => PageTable;

    public static void Add(in UiQuad quad)
    {
        if (Count == _quads.Length)
            Array.Resize(ref _quads, _quads.Length * 2);
        _quads[Count++] = quad;
    }

    public static void Clear() => Count = 0;

    public static void SetPage(UiPage page) => PageTable[page.Id] = page;

    /// <summary>Forgets a page; quads still naming it draw nothing.</summary>
    public static void RemovePage(int id) => PageTable.Remove(id);

    public static UiPage? GetPage(int id) => PageTable.GetValueOrDefault(id);

    public static void Reset()
    {
        Count = 0;
        PageTable.Clear();
    }
}
