using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>The gallery's shots: a smoke shot, then every model, every template, every gun and every level of the content, every zombie kind and boss at its attack, then every shared window and every screen in each language.</summary>
public static class GalleryShots
{
    public static List<GalleryShot> All(ContentLibrary lib)
    {
        var shots = new List<GalleryShot>
        {
            new("smoke", () => Level(lib, "Level_101")),
            new("street", () => StreetShot.Setup(lib)),
            LimbShots.Shot(lib),
        };
        foreach (var m in lib.Models.Names.Order(StringComparer.Ordinal))
            shots.Add(new($"model/{m}", () => Model(lib, m)));
        foreach (var t in lib.Templates.Names.Order(StringComparer.Ordinal))
            shots.Add(new($"template/{t}", () => Template(lib, t)));
        shots.AddRange(DeviceShots.All(lib));
        shots.AddRange(SceneShots.All(lib));
        shots.AddRange(EffectShots.All(lib));
        shots.AddRange(GunShots.All(lib));
        foreach (var s in lib.Scenes.Names.Order(StringComparer.Ordinal))
            shots.Add(new($"level/{s}", () => Level(lib, s)));
        shots.AddRange(EnemyShots.All(lib));
        shots.AddRange(EnemyShots.BossShots(lib));
        shots.AddRange(WindowShots.All(lib));
        shots.AddRange(WindowShots.Heroes(lib));
        shots.AddRange(ScreenShots.All());
        return shots;
    }

    private static Camera Model(ContentLibrary lib, string name)
    {
        Stage.Dusk();
        var o = new SceneObject(name);
        lib.Models.Attach(name, o);
        return Stage.Frame(o);
    }

    private static Camera Template(ContentLibrary lib, string name)
    {
        // Some objects read their rows and assets when created, as they do in the game.
        Assets.Use(lib);
        WindowShots.LoadTables();
        Stage.Dusk();
        var template =
            lib.Templates.Get(name)
            ?? throw new InvalidOperationException($"template '{name}' does not build");
        return Stage.Frame(SceneObject.Instantiate(template, Vector3.Zero));
    }

    /// <summary>Loads the level as the game does and looks through its own camera.</summary>
    internal static Camera Level(ContentLibrary lib, string name)
    {
        Assets.Use(lib);
        // the level's own objects read their rows (surprise missions, barrels, effects) as they are made
        WindowShots.LoadTables();
        ShotFrames.Load(name);
        return Camera.Main ?? throw new InvalidOperationException($"level '{name}' has no camera");
    }
}
