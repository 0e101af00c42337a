using System.Globalization;

namespace Holdout.Game.Profile;

public static partial class LocalSaveManager
{
    /// <summary>
    /// Device values under their name ("Language"); player values under the player's id in decimal followed by
    /// the name, or by the number for one outside <see cref="SaveType"/> ("5TutorialShop", "5123"). Null for a
    /// player value while there is no profile yet: nothing is read or written then.
    /// </summary>
    private static string? KeyOf(int type)
    {
        var name = type is >= 0 and < (int)SaveType.Count
            ? ((SaveType)type).ToString()
            : type.ToString(CultureInfo.InvariantCulture);
        if (type is >= 0 and < (int)SaveType.Count && !SaveTypes.IsAccountRelated((SaveType)type))
            return name;
        return PlayerPrefix() is { } prefix ? prefix + name : null;
    }

    /// <summary>The player's id in decimal, or null before the first full profile push.</summary>
    private static string? PlayerPrefix() =>
        ProfileManager.Exists && ProfileManager.Instance.MyPlayerData.BaseInfo is { } info
            ? info.AvatarId.ToString(CultureInfo.InvariantCulture)
            : null;
}
