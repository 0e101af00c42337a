using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>What the reward windows ask of the profile, which the reply has already updated.</summary>
internal static class Owned
{
    /// <summary>The player owned the weapon before the last weapon update.</summary>
    public static bool WeaponBefore(uint weaponId) =>
        ProfileManager.Exists
        && ProfileManager.Instance.MyPlayerData.GetPrevWeaponInfo(weaponId) is not null;

    public static int WeaponsOfRankAtLeast(uint rank) =>
        ProfileManager.Exists
            ? ProfileManager.Instance.MyPlayerData.GetWeaponNumGreaterRank(rank)
            : 0;
}
