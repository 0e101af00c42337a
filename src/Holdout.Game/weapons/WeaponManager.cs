namespace Holdout.Game;

/// <summary>Makes the hero's guns: the class by the gun row's type, then the gun's skills.</summary>
public sealed class WeaponManager(Player player)
{
    public Player Player { get; } = player;

    /// <summary>The gun, or null for a gun without a row or of an unknown type.</summary>
    public Weapon? CreateWeapon(WeaponName weaponName, uint level, int initMagazineNum)
    {
        var row = ConfigManager.Instance.WeaponConfigModel.GetConfig((uint)weaponName);
        Weapon? gun = (WeaponType?)row?.WeaponType switch
        {
            WeaponType.Pistol => new Pistol(weaponName, level, initMagazineNum, Player),
            WeaponType.AssaultRifle => new AssaultRifle(weaponName, level, initMagazineNum, Player),
            WeaponType.Rifle => new Rifle(weaponName, level, initMagazineNum, Player),
            WeaponType.AWP => new AWP(weaponName, level, initMagazineNum, Player),
            WeaponType.Other => new Crossbow(weaponName, level, initMagazineNum, Player),
            WeaponType.Super => new Weapon(weaponName, level, initMagazineNum, Player),
            _ => null,
        };
        gun?.InitSkill();
        return gun;
    }
}
