/*
 * Runs the base hit first and leaves a bomb only if that hit recorded damage above zero, the
 * hero's target is still alive and the gun is a Crossbow.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The crossbow's bolt: the normal hit, then a bomb stuck on the hero's target.</summary>
public sealed class CrossbowBullet : Bullet
{
    public override void HitEnemy(SceneObject other)
    {
        // Cleared so that a value left from an earlier hit cannot pass the damage test below.
        attackInfo = null;
        base.HitEnemy(other);
        if (
            attackInfo is not { Damage: > 0f } info
            || host?.targetEnemy is not { } target
            || !target.Alive()
            || Weapon is not Crossbow crossbow
        )
            return;
        var anchor = target.BuffPos ?? target.Transform;
        var go = Pools.Spawn(crossbow.BombName, anchor.Position, Transform.Rotation);
        if (go?.GetComponent<CrossbowBomb>() is not { } bomb)
            return;
        bomb.Init(target, crossbow, info.Damage);
        // Parent first, then zero the local position, so the bomb sits exactly on the anchor.
        go.Transform.SetParent(anchor);
        go.Transform.LocalPosition = Vector3.Zero;
        bomb.Trigger(crossbow.ExplosionDuration);
    }
}
