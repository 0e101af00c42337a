using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game.Ads;

/// <summary>
/// The identity a guest logs in with: a random identifier made once per installation and kept in the
/// preferences. "none" only when it cannot be kept; it is never logged.
/// </summary>
public static class GetDeviceID
{
    public const string None = "none";

    /// <summary>The preference key the identifier is kept under.</summary>
    public const string Key = "DeviceId";

    public static string GetID() => GetAdvertisingID();

    public static string GetAdvertisingID()
    {
        try
        {
            var store = LocalSaveManager.Storage;
            var stored = store.GetString(Key);
            if (stored.Length > 0)
                return stored;
            var made = Guid.NewGuid().ToString("N");
            store.SetString(Key, made);
            return store.Save() ? made : None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("AD Exception: " + e.Message);
            return None;
        }
    }
}
