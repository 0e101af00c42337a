/*
 * Fills in the gun drone's timings, sounds, muzzle effect and light for Drone, whose update loop
 * picks targets and shoots. Damage is dealt only when a UAVBullet lands and calls HitEnemy. A
 * super item starts its flight through Init, while UAVTrap calls Trigger directly.
 */
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The gun drone: a fast bullet every 0.2 s at its target, a status light green when ready and red when landed.</summary>
public sealed class UAV : Drone
{
    public ParticleSystem? Fire;
    public Light? Light;

    [NotAuthored]
    public UAVSuperItem? superItem;

    public static readonly System.Numerics.Vector3 Green = new(0.3f, 1f, 0.35f);
    public static readonly System.Numerics.Vector3 Red = new(1f, 0.2f, 0.15f);

    /// <summary>
    /// Set before OnCreate, which loads the template and takes the shared bin by this name.
    /// </summary>
    public UAV() => bullet = "UAVBullet";

    /// <summary>
    /// The timer resets only on a shot, so with no target the enemies are checked again every
    /// frame.
    /// </summary>
    protected override float ShotInterval => 0.2f;
    protected override float TakeoffSeconds => 1.83f;
    protected override float LandSeconds => 2.6f;
    protected override float LeaveSeconds => 1.3f;
    protected override string ShotSound => "assault_rifle_M16";
    protected override string TakeoffSound => "sfx_UAV_take_off";
    protected override string FlyingSound => "sfx_UAV_flying";

    protected override void OnCreate()
    {
        base.OnCreate();
        SetLight(Green);
        if (Animation is not null)
        {
            Animation.Play("Takeoff");
            if (Animation["Takeoff"] is { } takeoff)
                takeoff.Speed = 2f;
        }
    }

    public void Init(
        Player host,
        uint damage,
        float bulletSpeed,
        float duration,
        UAVSuperItem superItem
    )
    {
        this.superItem = superItem;
        Launch(host, damage, bulletSpeed, duration);
    }

    protected override void OnShot() => Fire?.Play(true);

    /// <summary>
    /// Runs 2.6 s after Break, so the light stays green through the landing; UAVTrap.CdEnd turns it
    /// green again.
    /// </summary>
    public override void BreakSelf()
    {
        base.BreakSelf();
        SetLight(Red);
    }

    public void SetLight(System.Numerics.Vector3 color)
    {
        if (Light is not null)
            Light.Color = color;
    }

    /// <summary>Hits the target of this moment, whichever enemy the bullet was aimed at.</summary>
    public void HitEnemy()
    {
        // The target may have died or left the sphere during the bullet's flight; the hit is then
        // dropped.
        if (targetEnemy.Alive())
            Strike(targetEnemy!, AttackType.Gun);
    }

    public override void SuperItemDestroy() => Despawn();
}
