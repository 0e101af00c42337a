using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// Each gun beside what it fires, and each throwable, super item and level device at work: on a patch of
/// road at dusk, its clips, lights and effects run for a moment first.
/// </summary>
public static class DeviceShots
{
    private static readonly (
        string Name,
        string[] Templates,
        Action<SceneObject>? Pose
    )[] Devices =
    [
        ("sniper", ["Prefab/Weapon/Weapon4001", "Prefab/Bullet/Bullet_Pierce"], null),
        ("crossbow", ["Prefab/Weapon/Weapon5001", "Prefab/Bullet/Bolt_Bomb"], null),
        ("crossbow-bomb-fire", ["Prefab/Bullet/CrossbowBomb/CrossbowBomb_Fire"], null),
        ("crossbow-bomb-poison", ["Prefab/Bullet/CrossbowBomb/CrossbowBomb_Poison"], null),
        ("grenade", ["Prefab/Weapon/Grenade"], null),
        ("fire-bottle", ["Prefab/SuperItem/FireBottle"], null),
        ("c4", ["Prefab/SuperItem/C4"], null),
        (
            "rocket-signal",
            ["Prefab/SuperItem/Rocket", "Prefab/SuperItem/StrikeRocket"],
            o => Falling(o)
        ),
        ("drone", ["Prefab/SuperItem/Drone"], o => Fly(o)),
        ("drone-cannon", ["Prefab/SuperItem/DroneCannon"], o => Fly(o)),
        ("mine-field", ["Prefab/Trap/MineBomb"], null),
        ("ice-bomb", ["Prefab/Trap/IceBomb"], null),
        ("sandbag", ["Prefab/Trap/SandBag"], o => Raise(o)),
        ("electric-fence", ["Prefab/Trap/ElectricFence"], o => Live(o, "Live")),
        (
            "flame-organ",
            ["Prefab/Trap/FlameTrap"],
            o => o.GetComponent<Game.FlameTrap>()?.FlameTrapFire?.SetOn(true)
        ),
        ("drone-trap", ["Prefab/Trap/UAVTrap"], null),
        ("missile-drone-trap", ["Prefab/Trap/UAVCannonTrap"], null),
        ("car-bomb", ["Prefab/Trap/CarBomb"], o => Live(o, "Fire", "Car/Lights")),
        ("crash-car", ["Prefab/Trap/CrashCar"], null),
        ("turret", ["Prefab/Device/SentryGun"], null),
        ("contact-mine", ["Prefab/Device/Mine"], null),
        ("minigun-pickup", ["Prefab/Item/MiniGun"], null),
        ("flamethrower-pickup", ["Prefab/Item/FlameThrower"], null),
        ("crate-and-medkit", ["Prefab/Item/Crate", "Prefab/Item/Medkit"], null),
        // The first crate holds the main gun's magazines, the second the pistol's.
        (
            "crate-contents",
            ["Prefab/Item/Crate", "Prefab/Item/Crate"],
            o => o.GetComponent<Game.CaissonBox>()!.IsMainWeaponClip = o.Transform.Position.X < 1f
        ),
        ("nuclear-pickup", ["Prefab/Item/Nuclear"], null),
        ("armour-pickup", ["Prefab/Item/Armour"], null),
        ("ice-bomb-pickup", ["Prefab/Item/IceBomb"], null),
        // Beside the pickup, as the hero's ice bomb shows it: two units up, ten times its size.
        ("ice-burst", ["Prefab/Item/IceBomb", "Particle/Effect_10035"], o => Burst(o, 10f)),
    ];

    public static IEnumerable<GalleryShot> All(ContentLibrary lib) =>
        Devices
            .Select(d => new GalleryShot($"device/{d.Name}", () => Setup(lib, d.Templates, d.Pose)))
            .Append(new("device/sign-fuel", () => Sign(lib, Game.UI_IngameTips_Ctrl.Type.Gas)))
            .Append(new("device/sign-venom", () => Sign(lib, Game.UI_IngameTips_Ctrl.Type.Venom)));

    /// <summary>
    /// A level's sign, over a fuel can or alone as over venom, seen as the battle camera sees it: the sign is
    /// drawn on the screen over its point, in the UI the game has set up, so only a camera looking at it
    /// places it right.
    /// </summary>
    private static Camera Sign(ContentLibrary lib, Game.UI_IngameTips_Ctrl.Type icon)
    {
        WindowShots.OpenManager(10);
        var gas = icon == Game.UI_IngameTips_Ctrl.Type.Gas;
        var camera = Setup(
            lib,
            [gas ? "Level/FuelCan" : "Level/IngameTips"],
            shown =>
            {
                var sign = gas
                    ? Stage.Place(lib, "Level/IngameTips", shown.Transform.Position)
                    : shown;
                if (sign.GetComponent<Game.UI_IngameTips_Ctrl>() is { } tips)
                    tips.IconType = icon;
            }
        );
        // The battle camera's angle and field of view, from closer than over the hero.
        camera.FieldOfView = 47.8f;
        camera.Transform.Position = new Vector3(0f, 15f, -8f);
        camera.Transform.LookAt(new Vector3(0f, 2f, 0f));
        return camera;
    }

    private static void Burst(SceneObject effect, float scale)
    {
        if (
            effect.GetComponent<ParticleSystem>() is null
            || effect.GetComponent<Game.Item>() is not null
        )
            return;
        effect.Transform.Position += new Vector3(0f, 2f, 0f);
        effect.Transform.LocalScale = new Vector3(scale);
        effect.GetComponent<ParticleSystem>()?.Play();
    }

    internal static Camera Setup(ContentLibrary lib, string[] templates, Action<SceneObject>? pose)
    {
        Assets.Use(lib);
        Stage.Dusk();
        for (var z = -1; z <= 1; z++)
            Stage.Place(lib, "Props/road", new Vector3(0, 0, z * 20f));
        var shown = new SceneObject("Shown");
        var x = 0f;
        foreach (var name in templates)
        {
            var copy = Stage.Place(lib, name, new Vector3(x, 0, 0));
            copy.Transform.SetParent(shown.Transform);
            pose?.Invoke(copy);
            x += 3f;
        }
        ShotFrames.Step(40);
        return Stage.Frame(shown);
    }

    private static void Fly(SceneObject drone)
    {
        var clips = drone.GetComponentInChildren<ClipPlayer>();
        clips?.Play("FlyIdle");
        drone.Transform.FindDeep("Halo")?.Owner.SetActive(true);
    }

    /// <summary>A strike's rocket as its launcher sends it: pitched down, here a few units over the road.</summary>
    private static void Falling(SceneObject shown)
    {
        if (shown.GetComponent<Game.Rocket>() is null)
            return;
        shown.Transform.Rotation = Mathx.Euler(90, 0, 0);
        shown.Transform.Position += new Vector3(0, 3, 0);
    }

    private static void Raise(SceneObject bags)
    {
        bags.Transform.FindDeep("Low")?.Owner.SetActive(false);
        bags.Transform.FindDeep("High")?.Owner.SetActive(true);
    }

    private static void Live(SceneObject device, params string[] parts)
    {
        foreach (var part in parts)
            device.Transform.Find(part)?.Owner.SetActive(true);
    }
}
