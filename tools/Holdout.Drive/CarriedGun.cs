using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Rules;
using Holdout.Server.Tables;

namespace Holdout.Drive;

/// <summary>
/// <c>./drive battle --gun ID</c>: the battle account carries that gun in place of the one in its slot (a
/// rifle, marksman rifle or sniper for the main gun, a pistol or crossbow for the secondary) and starts the
/// fight with it in hand, so a gun the campaign never gives can be heard and seen in a battle. It starts at
/// level 1, and the account's spending then levels it as it would the gun it replaced.
/// </summary>
public static class CarriedGun
{
    /// <summary>Super guns are picked up in a battle, never carried into one.</summary>
    private const uint SuperType = 6;

    /// <summary>Why <paramref name="gun"/> cannot be carried, or null when it can.</summary>
    public static string? Refusal(GameTables tables, uint gun) =>
        !tables.Weapons.TryGetValue(gun, out var row) ? $"no gun {gun} in the weapon table"
        : row.WeaponType is 0 or >= SuperType
            ? $"gun {gun} is not carried into battle (weapon type {row.WeaponType})"
        : null;

    /// <summary>Whether the gun goes into the main slot, which is also the one taken in hand.</summary>
    public static bool IsMain(GameTables tables, uint gun) => tables.IsMainWeapon(gun);

    /// <summary>Gives the stored profile the gun, at level 1, in its slot, dropping the gun that held it.</summary>
    public static void Give(GameTables tables, AvatarInfoNtf profile, uint gun)
    {
        var info = profile.BaseInfo!;
        var main = IsMain(tables, gun);
        var replaced = main ? info.CurMainWeaponId : info.CurSecondaryWeaponId;
        profile.WeaponInfoes.RemoveAll(w => w.Id == replaced || w.Id == gun);
        profile.WeaponInfoes.Add(NewProfile.Weapon(gun));
        if (main)
            info.CurMainWeaponId = gun;
        else
            info.CurSecondaryWeaponId = gun;
    }
}
