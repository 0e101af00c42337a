namespace Holdout.Game;

/// <summary>The shotgun: each pellet off the middle one at a random angle, sideways and up or down.</summary>
public sealed class Rifle(WeaponName weaponType, uint level, int initMagazineNum, Player player)
    : Weapon(weaponType, level, initMagazineNum, player)
{
    protected override (float Yaw, float Pitch) Spread(int i, int half)
    {
        var k = Utils.SharedRandom.Next(-5, 5);
        var u = Utils.SharedRandom.NextSingle() * 6f - 3f;
        return (k * (i - half), u * (i - half));
    }
}
