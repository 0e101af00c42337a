using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// The aim target: the nearest enemy in reach that no wall hides, kept while a shot cycle runs.
public partial class Player
{
    /// <summary>Height of the line-of-sight ray above the ground.</summary>
    public const float SightHeight = 1f;

    public readonly List<Enemy> enemiesLS = new();

    // The same enemies as a set: the reach sphere asks about each enemy in it every physics step, and a
    // search of the list would make a crowd cost the square of its size. Changed only with the list.
    private readonly HashSet<Enemy> _inReach = new();
    public Enemy? targetEnemy;

    /// <summary>Hits on the current target since it was chosen.</summary>
    public int InMyEye;

    public readonly List<float> wallDisLs = new();
    private readonly List<RaycastHit> sightHits = new();

    private static IEnemyReach Enemies => EnemyReach.Current;

    public void AddEnemy(Enemy enemy)
    {
        if (!enemy.IsDeath && _inReach.Add(enemy))
            enemiesLS.Add(enemy);
    }

    public void RemoveEnemy(Enemy enemy)
    {
        if (!_inReach.Remove(enemy))
            return;
        enemiesLS.Remove(enemy);
        if (targetEnemy == enemy)
        {
            Enemies.BeTarget(enemy, false);
            targetEnemy = null;
        }
        if (enemiesLS.Count > 0)
            return;
        targetEnemy = null;
        if ((SuperWeapon ?? CurWeapon) is { } held)
            MsgDispatcher.SendLogicMsg(this, MsgType.StopFire, [held]);
    }

    public void PickEnemy()
    {
        if (throwBomb)
            return;
        if (SuperWeapon is null && CurWeapon is { Shoot: true } busy)
        {
            busy.CheckShootEnd();
            return;
        }
        var candidate = NearestVisible();
        if (candidate is not null && candidate != targetEnemy)
            Retarget(candidate);
        if (targetEnemy is { } target && CurWeapon is { } gun)
        {
            var near =
                Vector3.Distance(target.Transform.Position, Transform.Position)
                <= gun.CriticalRange;
            Enemies.ShowTargetedHalo(target, !near);
            Enemies.ShowCriticalHalo(target, near);
        }
    }

    // Later entries win ties; the first candidate is taken before its spawn has finished. Sight is looked
    // for only where it can change the answer: the first one in sight, then those at least as near as the
    // best so far; the held target is always looked at, so that a hidden one is dropped.
    private Enemy? NearestVisible()
    {
        var held = targetEnemy;
        var heldHidden = false;
        if (
            held is not null
            && held.Alive()
            && !held.IsDeath
            && enemiesLS.IndexOf(held) is >= 0 and var at
        )
            heldHidden = RayCastWall(at);
        Enemy? best = null;
        var bestDistance = 0f;
        for (var i = 0; i < enemiesLS.Count; i++)
        {
            var e = enemiesLS[i];
            if (!e.Alive() || e.IsDeath)
                continue;
            var d = Vector3.DistanceSquared(e.Transform.Position, Transform.Position);
            if (best is not null && !(d <= bestDistance && Enemies.IsInitEnd(e)))
                continue;
            if (e == held ? heldHidden : RayCastWall(i))
                continue;
            (best, bestDistance) = (e, d);
        }
        return best;
    }

    private void Retarget(Enemy candidate)
    {
        if (targetEnemy is { } old)
            Enemies.BeTarget(old, false);
        else
        {
            SendUpdateGrenade(true, false);
            SendUpdateUISuperItemMsg(true);
        }
        targetEnemy = candidate;
        InMyEye = 0;
        Enemies.BeTarget(candidate, true);
    }

    /// <summary>
    /// True when a "Wall", "Door", "Metal" or "Wood" lies nearer than the enemy on a flat ray at sight height;
    /// another enemy on the ray shortens the limit, so it never hides the target. A hidden target is dropped.
    /// </summary>
    public bool RayCastWall(int index)
    {
        wallDisLs.Clear();
        var enemy = enemiesLS[index];
        var from = new Vector3(Transform.Position.X, SightHeight, Transform.Position.Z);
        var to = new Vector3(enemy.Transform.Position.X, SightHeight, enemy.Transform.Position.Z);
        var limit = Vector3.Distance(from, to);
        if (limit <= 0f)
            return false;
        // Nothing past the enemy can hide it or shorten the limit: the ray stops there.
        Physics.RaycastAll(from, (to - from) / limit, sightHits, limit);
        foreach (var hit in sightHits)
        {
            var go = hit.Collider.Owner;
            if (go.CompareTag(Constant.EnemyTag))
                limit = Math.Min(limit, hit.Distance);
            else if (Bullet.IsWallLike(go))
                wallDisLs.Add(hit.Distance);
        }
        var blocked = false;
        foreach (var d in wallDisLs)
            blocked |= d < limit;
        if (blocked && targetEnemy == enemy)
        {
            Enemies.BeTarget(enemy, false);
            targetEnemy = null;
        }
        return blocked;
    }

    /// <summary>Pulls the trigger of the held gun; the gun decides whether a shot leaves it.</summary>
    public bool Shoot()
    {
        if (PickUpItem || throwBomb)
            return false;
        if (SuperWeapon is { } super)
            return !super.IsSpecialSuperItem() && super.Fire();
        return CurWeapon?.Fire() ?? false;
    }

    /// <summary>While the gun in hand is dry, shakes the change button when the other gun has rounds.</summary>
    public void CheckWeaponBullet()
    {
        if (CurWeapon is not { } gun || gun.BulletNum > 0 || gun.BulletNumMax > 0)
            return;
        var other = gun == FirstWeapon ? SecondWeapon : FirstWeapon;
        var hasRounds = other is not null && (other.BulletNum > 0 || other.BulletNumMax >= 1);
        MsgDispatcher.SendLogicMsg(this, MsgType.ChangeWeaponBtnShake, [hasRounds]);
    }

    public void SendUpdateUISuperItemMsg(bool hasTarget)
    {
        if (Mode != GameMode.Rogue && SuperItemConfig is not { NeedTarget: 1 })
            return;
        MsgDispatcher.SendLogicMsg(this, MsgType.UpdateSuperItem, [hasTarget]);
    }

    private void SendUpdateGrenade(bool hasTarget, bool coolDown) =>
        MsgDispatcher.SendLogicMsg(this, MsgType.UpdateGrenade, [GrenadeNum, hasTarget, coolDown]);
}
