/*
 * Turns a fixed table of level templates into gallery shots, one picture per row. A row pairs a
 * shot name with a template and an optional pose, and both go to DeviceShots.Setup when the shot
 * is taken.
 */
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// The level scene's own objects: barrels, breakables, the hero's car, acid, and the surprise marker and the
/// things that go with hidden missions.
/// </summary>
public static class SceneShots
{
    /// <summary>
    /// A null pose leaves the object as its template sets it up, so one template can serve several
    /// rows. Poses reach their component through ?., so a template lacking it raises no error and
    /// is pictured unposed.
    /// </summary>
    private static readonly (string Name, string Template, Action<SceneObject>? Pose)[] Objects =
    [
        ("barrel", "Level/TNT", null),
        ("barrel-targeted", "Level/TNT", o => o.GetComponent<TNT>()?.Locked(true)),
        ("crate", "Level/BombableCrate", null),
        ("rubble-break", "Level/BreakRubble", o => o.GetComponent<BreakObj>()?.Break()),
        ("player-car", "Level/PlayerCar", null),
        (
            "player-car-driving",
            "Level/PlayerCar",
            o => o.GetComponent<PlayerCar>()?.ShowEffect(true)
        ),
        ("player-car-warning", "Level/PlayerCar", o => o.GetComponent<PlayerCar>()?.CarWarning([])),
        ("acid", "Level/Acid", null),
        ("surprise", "Level/Surprise", null),
        ("surprise-lock", "Level/SurpriseLock", null),
        ("surprise-seal", "Level/SurpriseSeal", null),
        ("surprise-event", "Level/SurpriseEvent", null),
        (
            "surprise-event-lit",
            "Level/SurpriseEvent",
            o => o.GetComponent<SurpriseSystemSpecialEvent>()?.TriggerSurpriseEvent?.Invoke()
        ),
        ("surprise-goal", "Level/SurpriseGoal", null),
        ("surprise-ball", "Level/SurpriseBall", null),
        ("surprise-target", "Level/SurpriseTarget", null),
    ];

    /// <summary>
    /// Building the list loads nothing: the lambda runs when ShotHost calls Setup, just after
    /// World.Reset. The row "acid" becomes "scene/acid".
    /// </summary>
    public static IEnumerable<GalleryShot> All(ContentLibrary lib) =>
        Objects.Select(d => new GalleryShot(
            $"scene/{d.Name}",
            () =>
            {
                // Called per shot, ahead of the object's setup, so no shot depends on another
                // having run first.
                WindowShots.LoadTables();
                return DeviceShots.Setup(lib, [d.Template], d.Pose);
            }
        ));
}
