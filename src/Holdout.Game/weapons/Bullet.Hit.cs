/*
 * Lands the pending hit and then retires the bullet. OnUpdate calls BulletHit when the countdown
 * ends; it strikes the enemy or wall and sends BulletEnd, the same message the lifespan timer
 * sends for a bullet that hit nothing. The BulletEnd handler settles the wall refund, stops the
 * timer and recycles the object. Messages carry the bullet itself as first parameter, so each
 * bullet acts only on its own.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// What happens when the countdown lands, and the bullet's way back into its gun's pool.
public partial class Bullet
{
    private const string MetalSound = "sfx_car_impact";

    public virtual void BulletHit(List<object> paramList)
    {
        // If the target has gone since the cast, the hit is dropped without an end message, and
        // the lifespan timer retires the bullet.
        if (!IsOwn(paramList) || !targetGo.Alive())
            return;
        var go = targetGo!;
        switch (go.Tag)
        {
            case Constant.EnemyTag:
                HitEnemy(go);
                ShowEnemyHitEffect(go);
                break;
            case Constant.WallTag or Constant.DoorTag or Constant.WoodTag:
                TriggerWall();
                break;
            case Constant.MetalTag:
                TriggerWall();
                AudioManager.Instance?.PlayAmbienceSound(MetalSound, go, true, 1f, 0f, 0f, 1f);
                break;
        }
        Owner.SetActive(false);
        MsgDispatcher.SendLogicMsg(this, MsgType.BulletEnd, selfParams);
    }

    protected bool IsOwn(List<object> paramList) =>
        paramList.Count > 0 && ReferenceEquals(paramList[0], this);

    /// <summary>
    /// An effect number of 0 means none. The effect sits one unit above the anchor and half a unit
    /// back toward the shooter.
    /// </summary>
    protected void ShowEnemyHitEffect(SceneObject go)
    {
        var effect = Weapon?.WeaponConfig.BulletExplodeEffect ?? 0;
        if (effect == 0 || go.GetComponent<Enemy>() is not { } enemy)
            return;
        try
        {
            var anchor = enemy.BuffPos?.Position ?? enemy.Transform.Position;
            var at =
                anchor
                + Vector3.UnitY
                - Transform.Forward * 0.5f
                + (attackInfo?.HitNormal ?? Vector3.Zero) * (attackInfo?.BulletEffectOffset ?? 0f);
            BattleFront.Current.ShowEffect((int)effect, at, Quaternion.Identity, true, true);
        }
        catch (Exception e)
        {
            // A missing effect must not keep the bullet from ending.
            Log.Warning($"bullet hit effect {effect}: {e.Message}");
        }
    }

    public virtual void TriggerWall()
    {
        // Read by BulletEnd, which may refund the round. The timer is stopped here so that it
        // sends no second end.
        hitWall = true;
        StopTimer();
        var effect = Weapon?.WeaponConfig.BulletExplodeEffect ?? 0;
        if (effect != 0)
            BattleFront.Current.ShowEffect(
                (int)effect,
                Transform.Position - Transform.Forward * 0.5f,
                Quaternion.Identity,
                true,
                true
            );
    }

    public void BulletEnd(List<object> paramList)
    {
        // DestroySelf clears moving, so a repeated end message is ignored and the bullet is not
        // recycled twice.
        if (!moving || !IsOwn(paramList))
            return;
        if (hitWall)
            ReturnBulletOnWall();
        StopTimer();
        DestroySelf();
    }

    // A roguelike card may give a round back to the reserve for a shot that struck a wall.
    private void ReturnBulletOnWall()
    {
        hitWall = false;
        if (Weapon is not { } gun || host is null)
            return;
        var p = host.ReturnBulletCoefficient[(int)gun.Type - 1];
        // The roll lies in 0 up to but not including 1: a coefficient of 0.25 refunds on rolls
        // below 0.25, and 1 refunds every time.
        if (p <= 0f || p <= Utils.SharedRandom.NextSingle())
            return;
        MsgDispatcher.SendLogicMsg(this, MsgType.ReturnBulletNum, MsgDispatcher.EmptyParams);
        gun.RogueAddBulletMax(1);
    }

    public virtual void DestroySelf()
    {
        // A target left here would be skipped as the previous one by the next shot's cast.
        // Clearing moving ends the Flight routine, and a zero hitDuration keeps OnUpdate from
        // landing an old hit.
        targetGo = null;
        moving = false;
        hitDuration = 0f;
        if (Weapon is not null)
            Weapon.RecycleBullet(Owner);
        else
            Pools.Despawn(Owner);
        Transform.Position = Vector3.Zero;
    }
}
