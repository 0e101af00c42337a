using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// <c>street-limbs</c>: plain zombies on the first level's street as the hero's shots leave them. One has lost
/// its left arm and claws with the right, one has lost both, and a fresh kill's head and arm lie on the road
/// between them, a second after they came off.
/// </summary>
public static class LimbShots
{
    public static GalleryShot Shot(ContentLibrary lib) => new("street-limbs", () => Setup(lib));

    private static Camera Setup(ContentLibrary lib)
    {
        var hero = StreetShot.Street(lib);
        foreach (var placed in SceneObject.FindAllWithTag("Enemy"))
            placed.SetActive(false);
        PersistentSingleton<LevelManager>.CreateInstance(); // it keeps the limb pools
        var oneArm = Zombie(hero + new Vector3(-2.5f, 0f, 8f), hero);
        var noArms = Zombie(hero + new Vector3(2.5f, 0f, 9f), hero);
        var killed = Zombie(hero + new Vector3(0f, 0f, 11f), hero);
        ShotFrames.Step(20); // mid-stride, as the shots find them
        var force = EnemySetting.EnmeyCutBoneForce;
        oneArm.CutLeftArm(Vector3.UnitZ, force);
        noArms.CutLeftArm(Vector3.UnitZ, force);
        noArms.CutRightArm(Vector3.UnitZ, force);
        killed.CutRightArm(Vector3.UnitZ, force);
        killed.Owner.GetComponent<NewCutBoneTest>()!.CutHead(Vector3.UnitZ, force);
        killed.Owner.SetActive(false); // the body's own fall is the ragdoll's picture, not this one
        ShotFrames.Step(60); // the limbs land
        return EnemyShots.Camera(hero, hero + new Vector3(0f, 0f, 9f), back: 0.6f);
    }

    private static Zombie Zombie(Vector3 at, Vector3 hero)
    {
        var copy = SceneObject.Instantiate(Assets.Load<SceneObject>("Prefab/Enemy/Zombie")!, at);
        copy.Transform.Forward = (hero - at).Flat();
        copy.SetActive(true);
        copy.GetComponentInChildren<Animator>()?.Play("Chase", 0);
        return copy.GetComponent<Zombie>()!;
    }
}
