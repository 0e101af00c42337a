using Holdout.Engine;

namespace Holdout.Toolkit;

/// <summary>Foreign content (3D models, effects) placed in the UI, drawn after the quads before <see cref="QuadIndex"/>.</summary>
public readonly record struct UiNative(IUiNativeObject Content, int QuadIndex);

/// <summary>
/// Everything that draws the UI of one frame: the engine's quads in order over its atlas pages.
/// <see cref="Present"/> hands it to the renderer's draw list; tests rasterise it themselves.
/// </summary>
public sealed class UiFrame
{
    public List<UiPage> Pages { get; } = new();

    public List<UiQuad> Quads { get; } = new();

    public List<UiNative> Natives { get; } = new();

    public int WindowWidth { get; internal set; }

    public int WindowHeight { get; internal set; }

    /// <summary>Replaces the renderer's draw list with this frame.</summary>
    public void Present()
    {
        UiDrawList.Clear();
        foreach (var page in Pages)
            if (UiDrawList.GetPage(page.Id) != page)
                UiDrawList.SetPage(page);
        if (UiDrawList.Pages.Count > Pages.Count)
            ForgetDroppedPages();
        foreach (var quad in Quads)
            UiDrawList.Add(quad);
    }

    // Pages the atlas dropped when it started over: the renderer frees their textures once they are forgotten.
    private void ForgetDroppedPages()
    {
        foreach (var id in UiDrawList.Pages.Keys.ToArray())
            if (!Pages.Exists(p => p.Id == id))
                UiDrawList.RemovePage(id);
    }
}
