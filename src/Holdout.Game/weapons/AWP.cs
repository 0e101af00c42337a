namespace Holdout.Game;

/// <summary>The sniper rifle: the base spread. Its piercing bullets read the strike count from the level row.</summary>
public sealed class AWP(WeaponName weaponType, uint level, int initMagazineNum, Player player)
    : Weapon(weaponType, level, initMagazineNum, player)
{
    protected override void OnBulletSpawned(Bullet bullet)
    {
        if (bullet is AWPBullet piercing)
            piercing.InitStrikeNum((int)WeaponLevelConfig.ParamA);
    }
}
