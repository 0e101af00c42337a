using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// Level 101 as a battle shows it: the hero at its start with a rifle, the street's zombies closing in at a run,
/// and the camera behind and above the hero. The game's own follow camera takes this place in a battle.
/// </summary>
public static class StreetShot
{
    public static Camera Setup(ContentLibrary lib)
    {
        var start = Street(lib);
        GatherCrowd(start);
        ShotFrames.Step(50); // let every clip reach mid-stride
        return FollowCamera(start);
    }

    /// <summary>Loads the street with its zombies and puts the armed hero at its start; returns where that is.</summary>
    public static Vector3 Street(ContentLibrary lib)
    {
        Assets.Use(lib);
        ShotFrames.Load("Level_101");
        var start =
            SceneObject.Find("Level/PlayerStart")?.Transform.Position ?? new Vector3(0, 0, 24);
        var hero = SceneObject.Instantiate(
            Assets.Load<SceneObject>("Prefab/Player/Player_101")!,
            start
        );
        ArmHero(lib, hero);
        return start;
    }

    private static void ArmHero(ContentLibrary lib, SceneObject hero)
    {
        var socket = hero.Transform.FindDeep("GunSocket");
        if (socket is not null)
        {
            var gun = new SceneObject("Gun");
            gun.Transform.SetParent(socket, keepWorld: false);
            lib.Models.Attach("rifle", gun);
        }
        var animator = hero.GetComponentInChildren<Animator>();
        if (animator is null)
            return;
        animator.SetLayerWeight(0, 0f);
        animator.SetLayerWeight(5, 1f);
        animator.SetLayerWeight(6, 1f);
        animator.SetFloat("InputMagnitude", 0.6f);
    }

    /// <summary>Brings the placed zombies down the road toward the hero, each facing it at a run.</summary>
    private static void GatherCrowd(Vector3 hero)
    {
        var rng = new Random(101);
        foreach (var zombie in SceneObject.FindAllWithTag("Enemy"))
        {
            var t = zombie.Transform;
            var p = t.Position;
            t.Position = new Vector3(
                p.X * 0.8f,
                p.Y,
                hero.Z + 12f + (p.Z - 58f) * 0.45f + (float)rng.NextDouble() * 2f
            );
            t.Forward = (hero - t.Position).Flat();
            var animator = zombie.GetComponentInChildren<Animator>();
            animator?.SetInteger("Run", rng.Next(0, 2));
            animator?.Play("Chase", 0);
        }
    }

    private static Camera FollowCamera(Vector3 hero)
    {
        var o = new SceneObject("Battle Camera");
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        o.Transform.Position = hero + new Vector3(0f, 34f, -16f);
        o.Transform.LookAt(hero + new Vector3(0f, 0f, 9f));
        foreach (var other in World.FindAll<Camera>())
            if (other != camera)
                other.Enabled = false;
        return camera;
    }
}
