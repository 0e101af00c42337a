using System.Numerics;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>How the screens outside a battle open the lesson overlay "GuideUI" on a control of theirs.</summary>
public static class GuideOverlay
{
    private const string Name = "GuideUI";

    /// <summary>
    /// Opens the overlay (or takes the open one) on step <paramref name="id"/>, pointing at the origin of
    /// <paramref name="target"/> in UI root units; null without a UI manager.
    /// </summary>
    public static UI_GuideUI_Ctrl? Show(uint id, GObject target) =>
        Show(id, new Vector3(target.LocalToRoot(Vector2.Zero), 0f));

    /// <summary>Opens the overlay (or takes the open one) on step <paramref name="id"/> at a root position.</summary>
    public static UI_GuideUI_Ctrl? Show(uint id, Vector3 pos)
    {
        if (UIManager.Instance is not { } ui)
            return null;
        var overlay = ui.ShowUI<UI_GuideUI_Ctrl>(UIPackageType.GuideUI, Name);
        overlay.SetGuide(id, pos);
        return overlay;
    }
}
