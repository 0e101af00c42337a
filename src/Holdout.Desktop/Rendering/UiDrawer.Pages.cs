using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>GPU copies of the UI's pages, made when first drawn and refreshed when their version moves on.</summary>
internal sealed unsafe partial class UiDrawer
{
    private readonly Dictionary<int, (uint Id, int Version, int Width, int Height)> _pages = new();

    private uint Upload(UiPage page)
    {
        if (
            _pages.TryGetValue(page.Id, out var known)
            && known.Width == page.Width
            && known.Height == page.Height
        )
        {
            if (known.Version != page.Version)
            {
                fixed (byte* p = page.Pixels)
                    Rlgl.UpdateTexture(
                        known.Id,
                        0,
                        0,
                        page.Width,
                        page.Height,
                        PixelFormat.UncompressedR8G8B8A8,
                        p
                    );
                _pages[page.Id] = known with { Version = page.Version };
            }
            return known.Id;
        }
        if (known.Id != 0)
            Rlgl.UnloadTexture(known.Id);
        var id = Gl.LoadRgbaLinear(page.Pixels, page.Width, page.Height);
        _pages[page.Id] = (id, page.Version, page.Width, page.Height);
        return id;
    }

    /// <summary>Frees the textures of pages the UI no longer holds; called once a frame.</summary>
    public void Sweep()
    {
        foreach (var id in _pages.Keys)
            if (UiDrawList.GetPage(id) is null)
            {
                Rlgl.UnloadTexture(_pages[id].Id);
                _pages.Remove(id);
            }
    }
}
