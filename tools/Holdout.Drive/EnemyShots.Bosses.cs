using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// One shot a boss, <c>boss/NAME</c>: farther off than a kind and with the camera pulled back to fit its
/// size, caught in its own attack with what warns the hero of it: the rocket tank mid-volley with a rocket
/// in the air and its strike rings round the hero, the butcher mid-throw behind its shield with the axe
/// spinning in, the caster mid-cast with its ring laid under the hero and the orb on its way.
/// </summary>
public static partial class EnemyShots
{
    private const float BossGap = 13f;

    /// <summary>The rocket's blast radius in the tank's skill row.</summary>
    private const float RocketBlast = 4f;

    private static readonly string[] Bosses =
    [
        "Prefab/Enemy/Zo_Boss_Rocket",
        "Prefab/Enemy/Zo_Boss_Butcher",
        "Prefab/Enemy/ZombieBoss",
    ];

    private static bool IsBoss(Zombie z) => z is Zo_Boss_Rocket or Zo_Boss_Butcher or ZombieBoss;

    public static IEnumerable<GalleryShot> BossShots(ContentLibrary lib) =>
        Bosses.Select(t => new GalleryShot(
            $"boss/{t["Prefab/Enemy/".Length..]}",
            () => ShootBoss(lib, t)
        ));

    private static Camera ShootBoss(ContentLibrary lib, string template)
    {
        var hero = StreetShot.Street(lib);
        foreach (var placed in SceneObject.FindAllWithTag("Enemy"))
            placed.SetActive(false);
        var at = hero + new Vector3(0f, 0f, BossGap);
        var copy = SceneObject.Instantiate(Assets.Load<SceneObject>(template)!, at);
        copy.Transform.Forward = -Vector3.UnitZ;
        copy.SetActive(true);
        var boss = copy.GetComponent<Zombie>()!;
        var (state, moment, arms, armsAt) = boss switch
        {
            Zo_Boss_Rocket => ("Rocket", 0.55f, null, 0f),
            Zo_Boss_Butcher => ("Chase", 0.3f, "Throw", 0.45f),
            _ => ("Attack", 0.45f, (string?)null, 0f),
        };
        var shown = new List<SceneObject>();
        switch (boss)
        {
            case Zo_Boss_Rocket:
                // Two rockets of a volley aimed where the hero stood, each ring its blast's reach, one rocket coming down.
                foreach (var offset in (Vector3[])[new(0f, 0, 0.5f), new(-2.5f, 0, -1.5f)])
                    shown.Add(Ring("boss_target_ring", hero + offset, RocketBlast));
                shown.Add(
                    Missile(
                        "Prefab/EnemyMissile/BossRocket",
                        Vector3.Lerp(hero, at, 0.45f) + new Vector3(0.5f, 5.5f, 0f),
                        Vector3.Normalize(new Vector3(0f, -0.5f, -1f))
                    )
                );
                break;
            case Zo_Boss_Butcher:
                shown.Add(
                    Missile(
                        "Prefab/EnemyMissile/ButcherAxe",
                        Vector3.Lerp(hero, at, 0.55f) + new Vector3(0.6f, 3.2f, 0f),
                        -Vector3.UnitZ
                    )
                );
                break;
            case ZombieBoss caster:
                caster.skillMark?.Transform.SetParent(null, keepWorld: true);
                if (caster.skillMark is { } mark)
                {
                    mark.Transform.Position = hero + new Vector3(0f, 0.05f, 0f);
                    mark.Transform.Rotation = Quaternion.Identity;
                    mark.SetActive(true);
                }
                caster.skillPs?.Play();
                shown.Add(
                    Missile(
                        "Prefab/EnemyMissile/HexOrb",
                        Vector3.Lerp(hero, at, 0.5f) + new Vector3(0f, 3.5f, 0f),
                        -Vector3.UnitZ
                    )
                );
                break;
        }
        ShotFrames.Step(60); // the effects fill in
        if (copy.GetComponentInChildren<Animator>() is { } animator)
        {
            if (boss is Zo_Boss_Rocket)
                animator.SetBool(Zo_Boss_Rocket.RocketStr, true); // or the volley's state falls back to the chase
            animator.Play(state, 0, moment);
            if (arms is not null)
                animator.Play(arms, 1, armsAt);
            // Held at that moment: the window's first frame after the set-up is a long one, and would carry
            // a clip that plays once well past it (the caster's raised arms into the thrust that follows).
            animator.Speed = 0f;
        }
        return Camera(hero, at, 1.6f);
    }

    private static SceneObject Ring(string model, Vector3 at, float radius)
    {
        var ring = new SceneObject("Ring");
        Assets.Library!.Models.Attach(model, ring);
        ring.Transform.Position = at with { Y = 0.05f };
        ring.Transform.LocalScale = new Vector3(radius, 1f, radius);
        return ring;
    }

    /// <summary>A copy of what the boss fires, held in flight: its body kinematic so the picture keeps it there.</summary>
    private static SceneObject Missile(string template, Vector3 at, Vector3 heading)
    {
        var copy = SceneObject.Instantiate(Assets.Load<SceneObject>(template)!, at);
        copy.Transform.Forward = heading;
        if (copy.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        foreach (var part in copy.GetComponents<Behaviour>())
            part.Enabled = part is SelfRotate;
        copy.SetActive(true);
        return copy;
    }
}
