using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// Where world-anchored HUD widgets go: the main camera's screen point with y flipped to count from the top,
/// in UI root units. The HUD fills the root, so these are also positions among its children.
/// </summary>
public static class HudPlace
{
    /// <summary>False, and nothing placed, when there is no main camera.</summary>
    public static bool TryGet(Vector3 world, out Vector2 ui)
    {
        ui = default;
        if (Camera.Main is not { } camera)
            return false;
        ui = ToUi(Flipped(camera.WorldToScreenPoint(world)));
        return true;
    }

    /// <summary>A screen point (pixels from the bottom left) as pixels from the top left.</summary>
    public static Vector2 Flipped(Vector3 screen) => new(screen.X, Screen.Height - screen.Y);

    public static Vector2 ToUi(Vector2 flippedPixels) => GRoot.Instance.ScreenToRoot(flippedPixels);
}
