using Holdout.Game.Net;

namespace Holdout.Game.Profile;

public static partial class LocalSaveManager
{
    /// <summary>Start-up: loads the device-wide values and applies sound and language; texts and music follow the saved switches.</summary>
    public static void LoadSetting()
    {
        TextUtils.SavedLanguage = static () => Load(SaveType.Language);
        AudioManager.MusicEnabled = static () => Load(SaveType.BGSound) == 1;
        foreach (var type in SaveTypes.All())
            if (!SaveTypes.IsAccountRelated(type))
                Cache[(int)type] = LoadInt(type, Load(type));
        AudioManager.Instance?.SetSoundVolume(Load(SaveType.Sound) != 0 ? 1f : 0f);
        NetworkUi.Current.UpdateLanguage(Load(SaveType.Language));
    }

    /// <summary>
    /// Login: loads the player's values. An unset key takes the value's default, never what the cache still
    /// holds from an earlier player of this run.
    /// </summary>
    public static void LoadAllSaveData()
    {
        foreach (var type in SaveTypes.All())
            if (SaveTypes.IsAccountRelated(type))
                Cache[(int)type] = LoadInt(type, SaveTypes.DefaultOf(type));
    }

    /// <summary>Stores the cached black-market reminder under the player's key, before the player's values load.</summary>
    public static void InitSaveData() =>
        Save(SaveType.BlackMarketRemind, Load(SaveType.BlackMarketRemind));

    /// <summary>
    /// After a logout: the per-player cache goes back to the defaults, so the next player starts from them and
    /// is not compared against the last player's flags.
    /// </summary>
    public static void ForgetPlayer()
    {
        foreach (var type in SaveTypes.All())
            if (SaveTypes.IsAccountRelated(type))
                Cache[(int)type] = SaveTypes.DefaultOf(type);
        foreach (var number in Cache.Keys.Where(k => k >= (int)SaveType.Count).ToList())
            Cache.Remove(number);
    }

    /// <summary>Back to the defaults, as at the start of a run; the one reset point for tests.</summary>
    public static void ResetCache()
    {
        Cache.Clear();
        foreach (var (k, v) in NewCache())
            Cache[k] = v;
    }

    private static Dictionary<int, int> NewCache() =>
        SaveTypes.All().ToDictionary(t => (int)t, SaveTypes.DefaultOf);
}
