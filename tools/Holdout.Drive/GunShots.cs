using System.Numerics;
using Holdout.ContentBuild.Tables;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// One shot a gun, <c>gun/NAME</c> for every <see cref="WeaponName"/>: the gun's own model from its
/// template over a weapon plinth on the road, side-on with the muzzle to the right, caught as it fires:
/// its muzzle flash lit and what its table row says it fires in flight ahead of it. Class shows in the
/// outline, rank in the colour of the furniture and the parts it adds.
/// </summary>
public static class GunShots
{
    private const string Folder = "Prefab/Weapon/Weapon";
    private const string BulletFolder = "Prefab/Bullet/";
    private const float Height = 1.7f;

    /// <summary>The pavement's top, where the plinth stands.</summary>
    private const float Kerb = 0.34f;

    public static IEnumerable<GalleryShot> All(ContentLibrary lib)
    {
        var bullets = new Lazy<Dictionary<long, string>>(() => BulletNames(lib.Root));
        return Enum.GetValues<WeaponName>()
            .Select(gun => new GalleryShot(
                $"gun/{gun}",
                () => Setup(lib, (uint)gun, bullets.Value.GetValueOrDefault((long)gun, ""))
            ));
    }

    /// <summary>Each gun's <c>BulletName</c>, read from the weapon table as the game bakes it.</summary>
    private static Dictionary<long, string> BulletNames(string contentDir)
    {
        var (_, tables, _) = TableBaker.Load(contentDir);
        return tables["WeaponConfig"]
            .Rows.GroupBy(r => long.Parse(r.Get("Id")))
            .ToDictionary(g => g.Key, g => g.First().Get("BulletName"));
    }

    private static Camera Setup(ContentLibrary lib, uint id, string bullet)
    {
        Assets.Use(lib);
        Stage.Dusk();
        for (var x = -1; x <= 1; x++)
            Stage.Place(lib, "Props/sidewalk", new Vector3(x * 6f, 0, 0));
        var plinth = new SceneObject("Plinth");
        lib.Models.Attach("weapon_plinth", plinth);
        plinth.Transform.Position = new Vector3(0, Kerb, 0);

        var gun = Stage.Place(lib, Folder + id, Vector3.Zero);
        gun.Transform.Rotation = Mathx.Euler(0, -90, 0); // the muzzle to the camera's right
        var centre = Bounds(gun).Center;
        gun.Transform.Position = new Vector3(-centre.X, Height - centre.Y, -centre.Z);

        var view = gun.GetComponent<WeaponView>();
        var muzzle = view?.MuzzlePosition ?? gun.Transform.Position;
        var shown = new List<SceneObject> { gun };
        if (bullet.Length > 0)
        {
            var shot = Stage.Place(lib, BulletFolder + bullet, muzzle - Vector3.UnitX * 2.2f);
            shot.Transform.Forward = -Vector3.UnitX;
            shown.Add(shot);
        }
        ShotFrames.Step(20);
        foreach (var flash in view?.FireEffects ?? [])
            flash.Play();
        World.Step(1f / 60f);
        GameTime.TimeScale = 0f; // a flash lasts a few frames: hold it for the picture (the next shot resets the clocks)
        return Camera(shown.Select(Bounds).Aggregate((a, b) => a.Encapsulate(b)));
    }

    private static Bounds Bounds(SceneObject o) =>
        o.GetComponentsInChildren<MeshRenderer>()
            .Select(r => r.WorldBounds)
            .DefaultIfEmpty(
                new Bounds(
                    o.Transform.Position - new Vector3(0.1f),
                    o.Transform.Position + new Vector3(0.1f)
                )
            )
            .Aggregate((a, b) => a.Encapsulate(b));

    /// <summary>From the lit side and above, near enough that the gun and its shot fill the window's width.</summary>
    private static Camera Camera(Bounds shown)
    {
        var o = new SceneObject("Gun Camera");
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 30f;
        var half = MathF.Max(shown.Size.X * 0.5f, 1.6f);
        var halfWidth = MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad) * camera.Aspect;
        var distance = half / halfWidth * 1.12f;
        var direction = Vector3.Normalize(new Vector3(0f, 0.5f, 1f));
        o.Transform.Position = shown.Center + direction * distance;
        o.Transform.LookAt(shown.Center);
        return camera;
    }
}
