namespace Holdout.Game;

/// <summary>The assault rifle: a tight fan on a burst's first shot, then a small random wobble.</summary>
public sealed class AssaultRifle(
    WeaponName weaponType,
    uint level,
    int initMagazineNum,
    Player player
) : Weapon(weaponType, level, initMagazineNum, player)
{
    // shootCount already counts the shot being spawned.
    protected override (float Yaw, float Pitch) Spread(int i, int half) =>
        shootCount < 2 ? ((i - half) * 2f, 0f) : (Utils.SharedRandom.NextSingle() - 0.5f, 0f);
}
