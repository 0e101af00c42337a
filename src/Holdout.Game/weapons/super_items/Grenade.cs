/*
 * Carries one throw from Init to Bomb and back to the pool. Init computes the launch velocity,
 * OnFixedUpdate moves the grenade until it drops below the aim height, and Trigger then delays
 * Bomb, which deals the damage. The flags flying and isTrigger separate flight, fuse and rest, and
 * Bomb resets them for the next throw.
 */
using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The thrown grenade: it flies toward its enemy, and once below the enemy's height it stops, shows its
/// warning and explodes half a second later. One that loses its enemy flies on to the last point aimed at.
/// </summary>
public sealed class Grenade : Behaviour, IGrenade, IMsgSender
{
    private const float Fuse = 0.5f;

    public float ExplosionRange = 10f;

    [NotAuthored]
    public Player? host;

    [NotAuthored]
    public Transform? target;

    [NotAuthored]
    public bool isTrigger;

    [NotAuthored]
    public SceneObject? alert;

    [NotAuthored]
    public SuperItemConfig? superItemConfig;

    private Ballistic flight;
    private Vector3 aim;
    private bool flying;

    public void Init(SuperItemConfig? config, Player hero, Transform target, Vector3 from)
    {
        superItemConfig = config;
        host = hero;
        this.target = target;
        Transform.Position = from;
        Owner.SetActive(true);
        isTrigger = false;
        aim = target.Position;
        // The velocity is fixed here. For an aim point 20 units away at the same height, the
        // flight takes about 2 s and starts upward at 10 units/s.
        flight.Launch(from, aim);
        flying = true;
    }

    protected override void OnFixedUpdate()
    {
        if (!flying || isTrigger)
            return;
        // Following the enemy changes only the height at which the grenade stops, not its course.
        // Once the enemy is gone or inactive, aim keeps its last value.
        if (target.Alive() && target!.Owner.ActiveInHierarchy)
            aim = target.Position;
        if (Transform.Position.Y < aim.Y)
        {
            alert = ItemEffects.Show(VFX.Grenade_Alert, Transform.Position + Vector3.UnitY);
            // Set before the fuse starts, so later fixed steps return early: the grenade hangs
            // still and Bomb is scheduled once.
            isTrigger = true;
            Trigger(Fuse);
            return;
        }
        flight.Step(Transform, GameTime.FixedDeltaTime);
    }

    public void Trigger(float gap) => Delay(gap, Bomb);

    public void Bomb()
    {
        var at = Transform.Position;
        ItemEffects.Blast(this, at, 2f);
        var damage = superItemConfig?.Damage ?? 0u;
        MsgDispatcher.SendLogicMsg(
            this,
            MsgType.GrenadeExplosion,
            [Transform, host!, ExplosionRange, damage]
        );
        LevelManager.Instance?.EnemyLessDistanceToDo(at, ExplosionRange, HitEnemy);
        host = null;
        target = null;
        isTrigger = false;
        flying = false;
        if (alert.Alive())
            alert!.SetActive(false);
        alert = null;
        Pools.Despawn(Owner);
    }

    /// <summary>
    /// The hero's coefficient scales the damage here, while the GrenadeExplosion message carries
    /// the row's plain value: 100 with a coefficient of 1.5 hits for 150.
    /// </summary>
    public void HitEnemy(Enemy enemy) =>
        host?.ItemAttack(
            host.grenadeDamageCoefficient * (superItemConfig?.Damage ?? 0u),
            enemy,
            AttackType.Boom
        );
}
