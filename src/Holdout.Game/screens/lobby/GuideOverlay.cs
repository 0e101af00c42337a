using System.Numerics;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>How the screens outside a battle open the lesson overlay "GuideUI" on a control of theirs.</summary>
public static class GuideOverlay
{
    private const string Name = "GuideUI";

    /// <summary>
    /// Opens the overlay (or takes the open one) on step <paramref name="id"/>, pointing at the origin of
    /// <paramref name="target"/> in UI root units, with a hole of the control's size; null without a UI manager.
    /// </summary>
    public static UI_GuideUI_Ctrl? Show(uint id, GObject target)
    {
        var origin = target.LocalToRoot(Vector2.Zero);
        return Show(id, new Vector3(origin, 0f), target.LocalToRoot(target.Size) - origin);
    }

    /// <summary>Opens the overlay (or takes the open one) on step <paramref name="id"/> at a root position.</summary>
    public static UI_GuideUI_Ctrl? Show(uint id, Vector3 pos) => Show(id, pos, null);

    /// <summary>
    /// Opens the overlay (or takes the open one) on step <paramref name="id"/> at a root position, with the hole
    /// cut to <paramref name="hole"/> (root units; null: the design's hole).
    /// </summary>
    public static UI_GuideUI_Ctrl? Show(uint id, Vector3 pos, Vector2? hole)
    {
        if (UIManager.Instance is not { } ui)
            return null;
        var overlay = ui.ShowUI<UI_GuideUI_Ctrl>(UIPackageType.GuideUI, Name);
        overlay.SetGuide(id, pos, hole);
        return overlay;
    }
}
