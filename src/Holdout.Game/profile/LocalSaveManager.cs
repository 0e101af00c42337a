using Holdout.Engine.Storage;
using Holdout.Game.Net;

namespace Holdout.Game.Profile;

/// <summary>
/// The client's own settings and one-time flags: the <see cref="SaveType"/> values in the device preferences,
/// mirrored in a cache that starts at each value's default. Saving writes storage and cache, loading fills the
/// cache from storage, reading reads the cache only. Per-player values are stored under the player's id.
/// Main thread only.
/// </summary>
public static partial class LocalSaveManager
{
    private static Preferences? storage;
    private static readonly Dictionary<int, int> Cache = NewCache();

    /// <summary>Sends a tutorial flag to the server, which keeps it in the profile; replaced in tests.</summary>
    internal static Action<uint, uint> Mirror { get; set; } = DefaultMirror;

    /// <summary>The device preferences the values live in, written at the end of each frame that changed them.</summary>
    public static Preferences Storage => storage ??= Opened(Preferences.Open());

    /// <summary>Uses other preferences (tests, tools) and starts over with a fresh cache.</summary>
    public static void Use(Preferences preferences)
    {
        storage = Opened(preferences);
        ResetCache();
    }

    public static int Load(SaveType type) => Load((int)type);

    /// <summary>The cached value; a number never saved reads 0.</summary>
    public static int Load(int type) => Cache.TryGetValue(type, out var v) ? v : 0;

    public static void Save(SaveType type, int value) => Save((int)type, value);

    /// <summary>Stores a value, numbers outside <see cref="SaveType"/> included (flags the server keeps).</summary>
    public static void Save(int type, int value)
    {
        SaveInt(type, value);
        Cache[type] = value;
    }

    public static void SaveInt(SaveType type, int value) => SaveInt((int)type, value);

    private static void SaveInt(int type, int value)
    {
        // Only the first positive save while the cache holds 0 is sent: Save updates the cache after this.
        if (IsMirrored(type) && value >= 1 && Load(type) == 0)
            Mirror((uint)type, (uint)value);
        if (KeyOf(type) is { } key)
            Storage.SetInt(key, value);
    }

    /// <summary>The stored value, or <paramref name="defaultValue"/> when absent or before the profile exists.</summary>
    public static int LoadInt(SaveType type, int defaultValue) =>
        KeyOf((int)type) is { } key ? Storage.GetInt(key, defaultValue) : defaultValue;

    /// <summary>Removes the stored key; the cache keeps its value until the next start.</summary>
    public static void Delete(SaveType type)
    {
        if (KeyOf((int)type) is { } key)
            Storage.Delete(key);
    }

    /// <summary>
    /// Removes the stored values at the first login on this device. The intro-comic flag and the new-weapon
    /// counter survive: the comic was seen before any login, and the counter already counts the marks the
    /// first profile push just set, which stay stored beside it.
    /// </summary>
    public static void DeleteAll()
    {
        foreach (var type in SaveTypes.All())
            if (type is not (SaveType.Comic or SaveType.NewWeapon))
                Delete(type);
    }

    /// <summary>Hero tutorial still due: the newest level is at least 111 and the flag is unset.</summary>
    public static bool CheckTutorialForRole() =>
        ProfileManager.Exists
        && ProfileManager.Instance.MyPlayerData.BaseInfo is { CurLevelId: >= 111 }
        && LoadInt(SaveType.TutorialRole, 0) == 0;

    public static bool IsAccountRelated(SaveType type) => SaveTypes.IsAccountRelated(type);

    private static bool IsMirrored(int type) =>
        type is >= 0 and < (int)SaveType.Count && SaveTypes.IsMirrored((SaveType)type);

    private static void DefaultMirror(uint id, uint data) =>
        NetworkManager.Instance.MarkPlayerData(id, data);
}
