namespace Holdout.Game;

/// <summary>The pistol: the base fan of 5 degrees between bullets.</summary>
public sealed class Pistol(WeaponName weaponType, uint level, int initMagazineNum, Player player)
    : Weapon(weaponType, level, initMagazineNum, player);
