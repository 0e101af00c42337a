namespace Holdout.Game;

/// <summary>The weapon screens' popup of what duplicate weapons were converted into ("WeaponResolve").</summary>
public interface IWeaponResolveWindow
{
    void SetReward(List<uint> weaponIdList);
}

/// <summary>Opens the duplicate-weapon popup when the weapon screens provide it.</summary>
public static class WeaponResolve
{
    public const string Name = "WeaponResolve";

    public static void Open(List<uint> weaponIds)
    {
        if (
            weaponIds.Count == 0
            || UIManager.Instance is not { } ui
            || !UIManager.HasController(Name)
        )
            return;
        if (ui.PushUI(UIPackageType.OutGameCommon, Name) is IWeaponResolveWindow window)
            window.SetReward(new List<uint>(weaponIds));
    }
}
