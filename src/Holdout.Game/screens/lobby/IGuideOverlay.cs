using System.Numerics;

namespace Holdout.Game;

/// <summary>What the lobby and level select ask of the tutorial overlay "GuideUI", which implements it.</summary>
public interface IGuideOverlay
{
    /// <summary>Shows step <paramref name="id"/> of the guide table pointing at <paramref name="at"/>, in UI root units.</summary>
    void SetGuide(int id, Vector2 at);

    /// <summary>False shows the dark layer that blocks everything but the step.</summary>
    void SetTouchable(bool touchable);
}

public static class GuideOverlay
{
    private const string Name = "GuideUI";

    /// <summary>Opens the overlay (or takes the open one) on step <paramref name="id"/>; null while the game has none.</summary>
    public static IGuideOverlay? Show(int id, Holdout.Toolkit.GObject target)
    {
        if (UIManager.Instance is not { } ui || !UIManager.HasController(Name))
            return null;
        var overlay = ui.ShowUI(UIPackageType.GuideUI, Name) as IGuideOverlay;
        overlay?.SetGuide(id, target.LocalToGlobal(Vector2.Zero));
        return overlay;
    }
}
