namespace Holdout.Game.Net;

/// <summary>The language code sent at login, from the platform's system-language number.</summary>
public static class Languages
{
    public static string CodeOf(int systemLanguage) =>
        systemLanguage switch
        {
            1 => "ar",
            6 or 40 or 41 => "cn",
            15 => "ge",
            9 => "du",
            14 => "fr",
            28 => "po",
            21 => "it",
            22 => "jp",
            23 => "kr",
            30 => "ru",
            34 => "sp",
            _ => "en",
        };
}
