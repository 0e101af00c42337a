/*
 * Switches a gun between in hand and put away. Equip resets the shot cycle and starts the equip
 * timer, whose message reaches EquipWeapon and sets CheckAll, without which Fire refuses. Unequip
 * clears CheckAll again and stops the equip and reload timers. The equiped flag keeps the two
 * calls paired, so the speed bonus is applied once and removed once.
 */
using Holdout.Game.AttributeApply;

namespace Holdout.Game;

// Drawing and putting away. The second gun is lighter: the hero walks 5 % faster while it is in hand.
public partial class Weapon
{
    private const float SecondGunSpeed = 0.05f;

    private bool IsSecondGun => Host is { } h && h.SecondWeapon == this;

    public virtual void Equip()
    {
        // A repeated call would stack the speed bonus, which Unequip takes off only once.
        if (equiped)
            return;
        var host = Host!;
        if (IsSecondGun)
            host.AttributeEffectManager?.ApplyAttribute(
                AttributeEffectType.Speed,
                CalcType.Mul,
                ApplyType.Superposition,
                SecondGunSpeed,
                0f,
                []
            );
        equiped = true;
        ResetWeapon();
        View?.Show(true);
        WeaponSkillManager?.Equip();
        host.View?.SetReload(ReloadTime);
        host.SetPickRange(FireRange);
        MsgDispatcher.SendLogicMsg(this, MsgType.HUDGun, MsgDispatcher.EmptyParams);
        equipWeaponTimerID = StartOwnTimer(EquipDelay, MsgType.EquipWeapon);
        FoldPartialMagazine();
        PlayDrawSound();
        StopShotSound();
    }

    // A partly spent magazine goes back to the reserve and refills at the next step, without reload time.
    private void FoldPartialMagazine()
    {
        // Nothing to fold without a reserve, or when the magazine is already full.
        if (bulletNumMax == 0 || bulletNum >= OriginalBulletNum)
            return;
        // Works on the fields, since the BulletNum setter would start a timed reload at zero. With
        // 12 of 30 in the magazine and 50 in reserve, this leaves 0 and 62; ReloadBulletEnd then
        // makes it 30 and 32.
        bulletNumMax += bulletNum;
        bulletNum = 0;
        StartOwnTimer(0f, MsgType.ReloadBulletEnd);
    }

    public virtual void Unequip()
    {
        if (!equiped)
            return;
        if (IsSecondGun)
            Host!.AttributeEffectManager?.RemoveAttribution(
                AttributeEffectType.Speed,
                CalcType.Mul,
                SecondGunSpeed,
                []
            );
        View?.Show(false);
        WeaponSkillManager?.UnEquip();
        equiped = false;
        CheckAll = false;
        // Marks the gun as busy; ResetWeapon in Equip clears both marks at the next draw.
        Shoot = true;
        canShoot = false;
        StopTimer(ref equipWeaponTimerID);
        // A reload put away goes with its timer; otherwise a gun filled meanwhile would never fire again.
        StopTimer(ref reloadTimerID);
        reloading = false;
        StopShotSound();
    }

    public void EquipWeapon(List<object> paramList)
    {
        // Every gun hears this message, and this one may no longer be in hand when it arrives.
        if (!IsOwn(paramList) || !IsCurrent)
            return;
        equipWeaponTimerID = 0;
        CheckAll = true;
    }

    /// <summary>Opens the fire gate of the gun in hand at once.</summary>
    public void CheckStatus()
    {
        if (!IsCurrent)
            return;
        equipWeaponTimerID = 0;
        CheckAll = true;
    }

    /// <summary>
    /// Types without an entry here are drawn silently.
    /// </summary>
    private void PlayDrawSound()
    {
        var sound = Type switch
        {
            WeaponType.Pistol => "sfx_In_pistol",
            WeaponType.AssaultRifle => "sfx_In_Rifle",
            WeaponType.Rifle => "sfx_In_Shotguns",
            WeaponType.AWP => "sfx_In_Awm",
            _ => null,
        };
        if (sound is not null)
            AudioManager.Instance?.PlayAmbienceSound(sound, 1f, 0f, 0f, 1f);
    }

    private void StopShotSound()
    {
        if (WeaponConfig.AudioName.Length > 0)
            AudioManager.Instance?.Stop(WeaponConfig.AudioName);
    }

    public virtual void PlaySFX() => PlayOnHero(WeaponConfig.AudioName);

    public virtual void PlayReloadSFX() => PlayOnHero(WeaponConfig.ReloadAudioName);

    private void PlayOnHero(string sound)
    {
        if (sound.Length == 0 || Host?.View is not { } view)
            return;
        AudioManager.Instance?.PlayAmbienceSound(sound, view.Owner, true, 1f, 0f, 0f, 1f);
    }
}
