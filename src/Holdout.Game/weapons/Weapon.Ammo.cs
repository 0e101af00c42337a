using Holdout.Game.WeaponSkill;

namespace Holdout.Game;

// Magazine, reserve and reloads. Setting either count tells the HUD and the hero skills, and an empty
// magazine with rounds in reserve starts a reload.
public partial class Weapon
{
    public int BulletNum
    {
        get => bulletNum;
        set
        {
            bulletNum = Math.Max(0, value);
            if (value <= 0 && bulletNumMax >= 1)
                ReloadBullet();
            AnnounceAmmo();
        }
    }

    public int BulletNumMax
    {
        get => bulletNumMax;
        set
        {
            bulletNumMax = Math.Max(0, value);
            if (value >= 1 && bulletNum == 0)
                ReloadBullet();
            AnnounceAmmo();
        }
    }

    public bool CanShoot => bulletNum >= 1 && canShoot;

    public bool Reloading => reloading;

    /// <summary>Neither magazine nor reserve holds a round.</summary>
    public bool IsDry => bulletNum <= 0 && bulletNumMax <= 0;

    /// <summary>Effective reload seconds: the gun's own plus the hero's, times the hero's factor.</summary>
    public float ReloadTime
    {
        get => (reloadTime + (Host?.ReloadTime ?? 0f)) * (Host?.ReloadTimeCoefficient ?? 1f);
        set
        {
            reloadTime = value;
            if (IsCurrent)
                Host!.View?.SetReload(value);
        }
    }

    private void AnnounceAmmo()
    {
        MsgDispatcher.SendLogicMsg(this, MsgType.HUDGun, MsgDispatcher.EmptyParams);
        SendOwn(MsgType.WeaponBulletNumChange);
    }

    /// <summary>Moves up to <paramref name="num"/> rounds from the reserve into the magazine.</summary>
    public virtual void AddBullet(int num)
    {
        if (bulletNumMax >= num)
        {
            bulletNumMax -= num;
            BulletNum = bulletNum + num;
            return;
        }
        // The reserve is emptied before the magazine is set, so the HUD is told the true reserve.
        var rest = bulletNumMax;
        bulletNumMax = 0;
        BulletNum = bulletNum + rest;
    }

    /// <summary>Adds <paramref name="num"/> magazines to the reserve; returns the rounds added.</summary>
    public int AddBulletMax(float num, bool autoReload)
    {
        var added = (int)(OriginalBulletNum * num);
        if (GetWeaponSkill<PickUpBulletMaxEnhance>() is { } bonus)
            added += (int)bonus.Values[0];
        BulletNumMax = bulletNumMax + added;
        if (autoReload && bulletNum == 0)
            AddBullet(OriginalBulletNum);
        return added;
    }

    public void RogueAddBulletMax(int num) => BulletNumMax = bulletNumMax + num;

    /// <summary>A revived hero's gun: a full magazine, an empty reserve, a fresh cycle.</summary>
    public void Revive()
    {
        bulletNumMax = 0;
        BulletNum = OriginalBulletNum;
        ResetWeapon();
    }

    public void ReloadBullet()
    {
        if (reloading || !IsCurrent || Host!.SuperWeapon is not null)
            return;
        PlayReloadSFX();
        reloading = true;
        var seconds = ReloadTime;
        MsgDispatcher.SendLogicMsg(this, MsgType.ReloadBullet, [seconds]);
        reloadTimerID = StartOwnTimer(seconds, MsgType.ReloadBulletEnd);
    }

    public void ReloadBulletEnd(List<object> paramList)
    {
        if (!IsCurrent || !IsOwn(paramList))
            return;
        AddBullet(OriginalBulletNum);
        reloading = false;
        // A drawn gun's refill ends a reload begun before it, which would otherwise fill the magazine again.
        StopTimer(ref reloadTimerID);
    }
}
