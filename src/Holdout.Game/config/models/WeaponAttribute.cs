namespace Holdout.Game;

/// <summary>The gun values that the upgrade screen compares between levels.</summary>
public enum WeaponAttribute
{
    Damage = 0,
    ShootRange = 1,
    BulletNum = 2,
    ReloadTime = 3,
    ShootGap = 4,
    Accuracy = 5,
}
