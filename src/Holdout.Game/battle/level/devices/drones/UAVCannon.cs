using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The missile drone: a slow missile every 2 s whose blast hits every enemy within <see cref="Range"/>.</summary>
public sealed class UAVCannon : Drone
{
    /// <summary>Blast radius of a missile.</summary>
    public float Range;

    [NotAuthored]
    public UAVCannonSuperItem? superItem;

    public UAVCannon()
    {
        bullet = "UAVCannonBullet";
        shootTimer = FirstShootTimer;
    }

    // The first shot comes in the first fighting frame with a target.
    protected override float FirstShootTimer => 2f;

    protected override float ShotInterval => 2f;
    protected override float TakeoffSeconds => 2.3f;
    protected override float LandSeconds => 2.3f;
    protected override float LeaveSeconds => 1.6f;
    protected override string ShotSound => "sfx_UAV_bee_missile";
    protected override string TakeoffSound => "sfx_UAV_bee_take_off";
    protected override string FlyingSound => "sfx_UAV_bee_flying";

    public void Init(
        Player host,
        uint damage,
        float bulletSpeed,
        float duration,
        float range,
        UAVCannonSuperItem superItem
    )
    {
        Range = range;
        this.superItem = superItem;
        Launch(host, damage, bulletSpeed, duration);
        active = false;
    }

    protected override void LoseTarget()
    {
        targetEnemy?.BeTarget(false);
        targetEnemy = null;
    }

    public void HitEnemy(Enemy enemy) => Strike(enemy, AttackType.Boom);

    public override void SuperItemDestroy() => Despawn();
}
