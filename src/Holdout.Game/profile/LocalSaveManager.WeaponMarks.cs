namespace Holdout.Game.Profile;

public static partial class LocalSaveManager
{
    // A weapon's mark lives under the player's id followed by the weapon id ("512"): 1 new, 0 seen. The key's
    // presence alone says that this weapon was seen on this device.

    public static int LoadWeaponNew(string id, int defaultValue) =>
        PlayerPrefix() is { } prefix ? Storage.GetInt(prefix + id, defaultValue) : defaultValue;

    public static bool IsWeaponExisted(string id) =>
        PlayerPrefix() is { } prefix && Storage.Has(prefix + id);

    /// <summary>Sets a weapon's mark and keeps the <see cref="SaveType.NewWeapon"/> counter in step with the marks.</summary>
    public static void SaveWeaponNew(string id, int value)
    {
        if (PlayerPrefix() is not { } prefix)
            return;
        var mark = LoadWeaponNew(id, 0);
        var counter = LoadInt(SaveType.NewWeapon, 0);
        if (value >= 1 && mark == 0)
            counter++;
        else if (value == 0 && mark > 0)
            counter--;
        Save(SaveType.NewWeapon, counter);
        Storage.SetInt(prefix + id, value);
    }
}
