namespace Holdout.Game.Profile;

public sealed partial class PlayerData
{
    private static ConfigManager Config => ConfigManager.Instance;

    /// <summary>Owned weapons whose weapon row ranks at least <paramref name="rank"/>.</summary>
    public int GetWeaponNumGreaterRank(uint rank) =>
        WeaponInfoList.Count(w =>
            Config.WeaponConfigModel.GetConfig(w.Id) is { } row && row.Rank >= rank
        );

    /// <summary>Owned main weapons (any type but 1) or pistols (type 1); weapons without a row are skipped.</summary>
    public int GetWeaponNum(bool isMain) =>
        WeaponInfoList.Count(w =>
            Config.WeaponConfigModel.GetConfig(w.Id) is { } row && (row.WeaponType != 1) == isMain
        );

    /// <summary>
    /// The extra attribute of a weapon's skill slot at the weapon's top level: positive when active, negative
    /// while the weapon's level is below the slot's unlock or the weapon belongs to another hero; 0 when none.
    /// </summary>
    public int GetWeaponExtraAttribute(uint weaponId, uint index)
    {
        if (
            GetWeaponInfo(weaponId) is not { } owned
            || Config.WeaponConfigModel.GetConfig(weaponId) is not { } row
        )
            return 0;
        if (row.Rank == 1)
            return 0;
        var top = Config.WeaponLevelConfigModel.GetConfig(
            weaponId,
            Config.WeaponConfigModel.GetMaxLevel(weaponId)
        );
        if (top?.WeaponSkills is not { } skills || index >= skills.Count)
            return 0;
        var value = (int)skills[(int)index];
        uint unlockRow =
            index != 0 ? 6u
            : row.Rank == 2 ? 4u
            : 5u;
        if (
            Config.WeaponDummyConfigModel.GetConfig(unlockRow) is { } unlock
            && owned.Level < unlock.Value
        )
            return -value;
        return row.RoleID == 0 || row.RoleID == BaseInfo?.CurRoleId ? value : -value;
    }

    /// <summary>The next weapon level is affordable: its upgrade item and its gold (material lists, gold first).</summary>
    public bool IsNewForWeapon(uint id)
    {
        if (GetWeaponInfo(id) is not { } weapon)
            return false;
        if (Config.WeaponLevelConfigModel.GetConfig(id, weapon.Level + 1) is not { } next)
            return false;
        return next is { MaterialIDs.Count: > 1, MaterialNums.Count: > 1 }
            && HasProp(next.MaterialIDs[1], next.MaterialNums[1])
            && (MoneyInfo?.Gold ?? 0) >= next.MaterialNums[0];
    }

    /// <summary>Some owned weapon of the type can be upgraded or is still marked new on this device.</summary>
    public bool IsNewForWeaponType(uint type) =>
        WeaponInfoList.Any(w =>
            Config.WeaponConfigModel.GetConfig(w.Id) is { } row
            && row.WeaponType == type
            && (
                IsNewForWeapon(w.Id)
                || LocalSaveManager.LoadWeaponNew(
                    w.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    0
                ) > 0
            )
        );

    /// <summary>Types 0 to 4 only: the other types never light the weapon button.</summary>
    public bool IsNewForAllWeapon()
    {
        for (uint type = 0; type <= 4; type++)
            if (IsNewForWeaponType(type))
                return true;
        return false;
    }
}
