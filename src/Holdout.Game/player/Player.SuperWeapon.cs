using Holdout.Engine;

namespace Holdout.Game;

// A temporary super weapon from a pickup, fired instead of the gun in hand until its time or rounds run out.
public partial class Player
{
    public void EquipSuperWeapon(uint weaponId, int initMagazineNum, uint level, float lifeTime)
    {
        CurWeapon?.Unequip();
        // A second pickup replaces the first super weapon; the first one is cleaned up, not left registered.
        DropSuperWeapon();
        SuperWeapon = SetGun(weaponId, initMagazineNum, level);
        if (SuperWeapon is null)
            return;
        SuperWeapon.CheckAll = true;
        if (!SuperWeapon.IsSpecialSuperItem())
            MsgDispatcher.SendLogicMsg(this, MsgType.HUDGun, MsgDispatcher.EmptyParams);
        SetGunAni(weaponId);
        SuperWeapon.View?.Show(true);
        MsgDispatcher.SendLogicMsg(this, MsgType.EquipSuperWeapon, [weaponId, lifeTime]);
    }

    // Dropped first: the ammunition counter shows a held super weapon, and told while the spent one was
    // still held it kept reading 0/0 over a loaded gun until that gun's next shot.
    private void UnequipSuperWeapon(List<object> paramList)
    {
        DropSuperWeapon();
        if (CurWeapon is { } gun)
        {
            SetGunAni((uint)gun.weaponName);
            gun.Equip();
        }
        MsgDispatcher.SendLogicMsg(this, MsgType.HUDGun, MsgDispatcher.EmptyParams);
    }

    private void DropSuperWeapon()
    {
        SuperWeapon?.OnDestroy();
        SuperWeapon = null;
    }
}
