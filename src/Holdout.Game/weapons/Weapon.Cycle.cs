using System.Numerics;
using Holdout.Engine;
using Holdout.Game.WeaponSkill;

namespace Holdout.Game;

// The shot cycle: the fire gate opens it, each Kill timer is one shot of the burst, ShootEnd closes it.
// One cycle lasts beforeShootGap + 0.15 s per further shot of the burst + shootGap.
public partial class Weapon
{
    public bool Shoot
    {
        get => shoot;
        set
        {
            if (shoot == value)
                return;
            shoot = value;
            if (!value)
                return;
            shootCount = 0;
            targetPos = Vector3.Zero;
        }
    }

    /// <summary>Drawn and past the equip delay.</summary>
    public bool CheckAll
    {
        get => _CheckAll;
        set => _CheckAll = value;
    }

    public bool Equiped => equiped;

    /// <summary>The hero's order to fire; true when a cycle started.</summary>
    public virtual bool Fire()
    {
        if (!_CheckAll || reloading)
            return false;
        if (shoot || bulletNum < 1 || !canShoot)
        {
            CheckShootEnd();
            return false;
        }
        Shoot = true;
        canShoot = false;
        StopTimer(ref killTimeID);
        killTimeID = StartOwnTimer(beforeShootGap, MsgType.Kill);
        return true;
    }

    public virtual void Kill(List<object> paramList)
    {
        if (!IsOwn(paramList) || !KillCheck() || !DoKill())
            return;
        shootCount++;
        if (shootCount < repeatingShoot)
            killTimeID = StartOwnTimer(BurstGap, MsgType.Kill);
        else
        {
            ShootGapTimeID = StartOwnTimer(shootGap, MsgType.ShootEnd);
            killTimeID = 0;
            Shoot = false;
        }
        Bullet();
        if (Host!.ConsumeBullet)
            BulletNum = bulletNum - 1;
        Host.SetTriggerAni("Fire");
        View?.Fire();
        PlaySFX();
        CallCrateWhenLow();
        AfterShot();
    }

    /// <summary>The burst goes on while there is a round, a cycle, and an enemy in reach or shots left.</summary>
    public virtual bool KillCheck()
    {
        StopTimer(ref ShootGapTimeID);
        var goesOn =
            bulletNum > 0 && shoot && (Host!.enemiesLS.Count > 0 || shootCount < repeatingShoot);
        if (!goesOn)
            ShootGapTimeID = StartOwnTimer(0f, MsgType.ShootEnd);
        return goesOn;
    }

    /// <summary>Takes the aim point of this shot; without one the shot is refused.</summary>
    public virtual bool DoKill()
    {
        var host = Host!;
        if (host.InActiveState)
        {
            if (host.targetEnemy.Alive() && !host.targetEnemy!.IsDeath)
            {
                targetPos = host.targetEnemy.Transform.Position;
                return true;
            }
            if (targetPos != Vector3.Zero)
                return true;
        }
        SendOwn(MsgType.StopFire);
        return false;
    }

    private void CallCrateWhenLow()
    {
        var extra = GetWeaponSkill<BulletRefresh>() is { } refresh ? (int)refresh.Values[0] : 0;
        if (Host!.HavePlayerSkill(out var prepared, PlayerSkillType.Prepared))
            extra += (int)prepared.GetValue();
        if (RefreshBulletNum + extra >= bulletNum + bulletNumMax)
            LevelManager.Instance?.GenerateCaissonBox();
    }

    private void AfterShot()
    {
        if (IsDry)
            PlayerManager.Instance?.GetCurPlayer()?.ChangeWeapon(true);
        if (Type == WeaponType.Super && IsDry)
            MsgDispatcher.SendLogicMsg(this, MsgType.UnequipSuperWeapon, MsgDispatcher.EmptyParams);
        MsgDispatcher.SendLogicMsg(
            this,
            MsgType.CameraShake,
            [WeaponConfig.CameraShakeDuration, WeaponConfig.CameraShakeMagnitude]
        );
    }

    public void StopFire(List<object> paramList)
    {
        if (!IsOwn(paramList) || shootCount < repeatingShoot)
            return;
        shoot = false;
        StopTimer(ref killTimeID);
        CheckShootEnd();
    }

    /// <summary>Closes a cycle after its gaps unless a close is already pending.</summary>
    public void CheckShootEnd()
    {
        if (ShootGapTimeID == 0)
            ShootGapTimeID = StartOwnTimer(shootGap + beforeShootGap, MsgType.ShootEnd);
    }

    public void ShootEnd(List<object> paramList)
    {
        if (!IsOwn(paramList))
            return;
        ResetWeapon();
        ShootGapTimeID = 0;
    }

    public void ResetWeapon()
    {
        shoot = false;
        canShoot = true;
    }
}
