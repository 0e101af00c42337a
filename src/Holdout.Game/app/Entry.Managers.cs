/*
 * Lets start-up carry on with a logged warning when a screen's name has no controller.
 */
using Holdout.Engine;

namespace Holdout.Game;

public sealed partial class Entry
{
    /// <summary>Pushes a screen when its controller exists.</summary>
    private static void OpenScreen(UIPackageType package, string name)
    {
        // Instance is used without a null check, so StartUI must run first.
        if (UIManager.HasController(name))
            UIManager.Instance!.PushUI(package, name);
        else
            Log.Warning($"Start-up: no screen \"{name}\"");
    }
}
