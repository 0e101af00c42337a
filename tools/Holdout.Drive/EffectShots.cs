using Holdout.Engine;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// The screen image effects of the menu scenes, each beside the same scene with its camera's effects off,
/// so the two pictures can be laid side by side.
/// </summary>
public static class EffectShots
{
    private static readonly (string Name, string Scene)[] Scenes =
    [
        ("lobby", "EntryScene"),
        ("hero", "Role"),
    ];

    public static IEnumerable<GalleryShot> All(ContentLibrary lib)
    {
        foreach (var (name, scene) in Scenes)
        {
            yield return new GalleryShot($"effect/{name}", () => GalleryShots.Level(lib, scene));
            yield return new GalleryShot($"effect/{name}-plain", () => Plain(lib, scene));
        }
    }

    private static Camera Plain(ContentLibrary lib, string scene)
    {
        var camera = GalleryShots.Level(lib, scene);
        var effects = camera.Owner.GetComponents<ImageEffect>();
        if (effects.Count == 0)
            throw new InvalidOperationException($"the camera of '{scene}' carries no image effect");
        foreach (var e in effects)
            e.Enabled = false;
        return camera;
    }
}
