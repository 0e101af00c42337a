using Holdout.Engine;

namespace Holdout.Game.Profile;

/// <summary>What each <see cref="SaveType"/> is: its scope, its default and whether the server keeps a copy.</summary>
public static class SaveTypes
{
    public static bool IsAccountRelated(SaveType type) =>
        (int)type >= 4
        && type is not (SaveType.Comic or SaveType.FirstLaunch or SaveType.RequireIDFA);

    /// <summary>The value an unset key reads as.</summary>
    public static int DefaultOf(SaveType type) =>
        type switch
        {
            SaveType.Language => AppInfo.SystemLanguage,
            SaveType.Sound or SaveType.BGSound or SaveType.Shake or SaveType.DeviceSetting => 1,
            _ => 0,
        };

    /// <summary>Tutorial-type flags whose first positive value is sent to the server, which returns them at login.</summary>
    public static bool IsMirrored(SaveType type) =>
        type
            is (>= SaveType.TutorialTeam and <= SaveType.TutorialRole)
                or SaveType.HighOpinion
                or SaveType.TutorialRogue
                or SaveType.TutorialSausage
                or SaveType.ShowRogueTips;

    public static IEnumerable<SaveType> All()
    {
        for (var i = 0; i < (int)SaveType.Count; i++)
            yield return (SaveType)i;
    }
}
