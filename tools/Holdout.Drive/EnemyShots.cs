using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// One shot a zombie kind, <c>enemy/NAME</c>: the kind from its own template on the first level's street,
/// caught in the middle of its own attack in front of the hero, with the warning it shows the hero
/// (landing circle, blast ring, gas) where it has one. The camera looks down from behind the hero, as in
/// a battle but nearer, so the kind is judged by the outline and colours a player sees coming.
/// </summary>
public static partial class EnemyShots
{
    private const string Landing = "Particle/Common_10021";
    private const string BlastRing = "Particle/Common_10022";
    private const string Alarm = "Particle/Common_10006";
    private const string GasBurst = "Particle/Effect_10030";
    private const string GasCloud = "Particle/Effect_10031";
    private const string GasTrail = "Particle/Effect_10043";
    private const string Heal = "Particle/Common_10010";

    /// <summary>How far in front of the hero the kind stands.</summary>
    private const float Gap = 8.5f;

    public static IEnumerable<GalleryShot> All(ContentLibrary lib) =>
        Kinds(lib)
            .Select(t => new GalleryShot(
                $"enemy/{t["Prefab/Enemy/".Length..]}",
                () => Shoot(lib, t)
            ));

    /// <summary>Every enemy template whose zombie is a kind of its own, not the plain one.</summary>
    private static IEnumerable<string> Kinds(ContentLibrary lib) =>
        lib
            .Templates.Names.Order(StringComparer.Ordinal)
            .Where(n =>
                n.StartsWith("Prefab/Enemy/", StringComparison.Ordinal)
                && lib.Templates.Get(n)?.GetComponent<Zombie>() is { } z
                && z.GetType() != typeof(Zombie)
                && !IsBoss(z)
            );

    private static Camera Shoot(ContentLibrary lib, string template)
    {
        var hero = StreetShot.Street(lib);
        foreach (var placed in SceneObject.FindAllWithTag("Enemy"))
            placed.SetActive(false);
        var at = hero + new Vector3(0f, 0f, Gap);
        var copy = SceneObject.Instantiate(Assets.Load<SceneObject>(template)!, at);
        copy.Transform.Forward = -Vector3.UnitZ;
        copy.SetActive(true);
        var zombie = copy.GetComponent<Zombie>()!;
        var pose = PoseOf(zombie, hero, at);
        foreach (var (effect, where, scale) in pose.Warnings)
            Show(effect, where, scale);
        ShotFrames.Step(100); // the warnings' particles fill in
        Hold(zombie);
        if (copy.GetComponentInChildren<Animator>() is { } animator)
        {
            pose.Set?.Invoke(animator);
            animator.Play(pose.State, 0, pose.At);
            if (pose.Arms is { } arms)
                animator.Play(arms, 1, pose.ArmsAt);
        }
        return Camera(hero, at);
    }

    /// <summary>What a kind is doing in its picture: the base state and the moment in it (clip lengths), an arm swing, the warnings.</summary>
    private sealed record Pose(
        string State,
        float At,
        string? Arms = null,
        float ArmsAt = 0f,
        Action<Animator>? Set = null,
        (string Effect, Vector3 At, float Scale)[]? Shown = null
    )
    {
        public (string Effect, Vector3 At, float Scale)[] Warnings => Shown ?? [];
    }

    private static Pose PoseOf(Zombie zombie, Vector3 hero, Vector3 at)
    {
        var attack = (Action<Animator>)(a => a.SetBool("Attack", true));
        var feet = at + new Vector3(0f, 0.2f, 0f);
        var chest = at + new Vector3(0f, 3f, 0f);
        var claw = new Pose("Chase", 0.3f, "ClawRight", 0.45f, a => a.SetInteger("Run", 1));
        return zombie switch
        {
            // The heavy throwers: the load held high, its landing circle already under the hero.
            BruterZombie => new Pose("Attack", 0.55f, Set: attack, Shown: [(Landing, hero, 1f)]),
            // The walking bombs: running on, shaking, the blast ring round their feet and the alarm on them.
            ZombieHelmetExploder => new Pose(
                "Chase",
                0.4f,
                Set: a => a.SetInteger("Run", 0),
                Shown: [(BlastRing, feet, 1f), (Alarm, chest, 1f)]
            ),
            ZombieBionic => new Pose(
                "Attack",
                0.5f,
                Set: attack,
                Shown: [(BlastRing, feet, 1f), (Alarm, chest, 1f)]
            ),
            // The lobbers and spitters, their shot in the air and its circle where it comes down.
            ZombiePeaShooter => new Pose(
                "Attack",
                0.7f,
                Set: attack,
                Shown: [(Landing, hero, 0.6f)]
            ),
            ThrowingZombie => new Pose(
                "Attack",
                0.43f,
                Set: attack,
                Shown: [(Landing, hero, 0.7f)]
            ),
            BlobberZombie => new Pose(
                "Attack",
                0.7f,
                Set: attack,
                Shown:
                [
                    (Landing, hero + new Vector3(-3f, 0f, 1f), 0.5f),
                    (Landing, hero + new Vector3(3f, 0f, -1f), 0.5f),
                ]
            ),
            // The gas kinds: doubled over in their cloud, or high in the air over the trail they leave.
            ZombieMaladon => new Pose(
                "Attack",
                0.5f,
                Set: attack,
                Shown: [(GasCloud, at, 1f), (GasBurst, at, 1f)]
            ),
            FartWomanZombie => new Pose(
                "Attack",
                0.4f,
                Set: attack,
                Shown: [(GasTrail, at + new Vector3(0f, 0f, 4f), 1f)]
            ),
            ZombieHunter => new Pose("Attack", 0.55f, Set: attack),
            ZombieCook => new Pose("Chase", 0.3f, "Throw", 0.35f, a => a.SetInteger("Run", 0)),
            ZombieBigMan => claw with { ArmsAt = 0.5f },
            SlobberZombie => new Pose("Attack", 0.3f, Set: attack, Shown: [(Heal, at, 3f)]),
            ZombieWitch => new Pose("Alert", 0.35f, Set: a => a.SetBool("Alert", true)),
            ZombieHoldShield or ZombieNurse or Zo_Ghost => new Pose(
                "Chase",
                0.3f,
                "Hold",
                0.5f,
                a =>
                {
                    a.SetBool("Hold", true);
                    a.SetInteger("Run", 0);
                }
            ),
            ZombieAthlete or ZombieHunter1 => claw with { Set = a => a.SetInteger("Run", 2) },
            _ => claw,
        };
    }

    /// <summary>A heavy thrower's load sits in its hand as its throw places it.</summary>
    private static void Hold(Zombie zombie)
    {
        if (zombie is not BruterZombie { hand: { } hand, car: { } car } brute)
            return;
        var load = SceneObject.Instantiate(car.Owner, hand.Position);
        if (load.GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
        load.Transform.SetParent(hand, keepWorld: false);
        var (position, turn, scale) = brute switch
        {
            ZombieNewAthlete => (new Vector3(0f, -0.05f, 0.5f), Vector3.Zero, new Vector3(1.33f)),
            FireTankZombie => (brute.missilePos, brute.missileRotate, new Vector3(0.9f)),
            _ => (brute.missilePos, brute.missileRotate, brute.missileScale),
        };
        load.Transform.LocalPosition = position;
        load.Transform.LocalRotation = Mathx.Euler(turn.X, turn.Y, turn.Z);
        load.Transform.LocalScale = scale;
        load.SetActive(true);
    }

    private static void Show(string effect, Vector3 at, float scale)
    {
        var copy = SceneObject.Instantiate(Assets.Load<SceneObject>(effect)!, at);
        copy.Transform.LocalScale = new Vector3(scale);
        copy.SetActive(true);
        copy.GetComponent<GameEffect>()?.Play(true, true);
    }

    /// <summary>From behind and above the hero, nearer than a battle's, the kind in the upper middle.</summary>
    internal static Camera Camera(Vector3 hero, Vector3 kind, float back = 1f)
    {
        var o = new SceneObject("Enemy Camera");
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        o.Transform.Position = hero + new Vector3(0f, 19f, -9f) * back;
        o.Transform.LookAt(Vector3.Lerp(hero, kind, 0.75f) + new Vector3(0f, 2f, 0f));
        foreach (var other in World.FindAll<Camera>())
            if (other != camera)
                other.Enabled = false;
        return camera;
    }
}
