using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The one way to player-visible text: a text-table id resolved in the saved language.</summary>
public static partial class TextUtils
{
    /// <summary>
    /// Reads the saved language, a system-language number, at each lookup so that a change applies to the next
    /// one. The preference store installs its reader; until then every lookup is English (10).
    /// </summary>
    public static Func<int> SavedLanguage { get; set; } = static () => 10;

    public static string GetTextByID(uint ID)
    {
        var row = ConfigManager.Instance.TextConfigModel.GetConfig(ID);
        if (row is null)
        {
            Log.Warning("Missing Text Config: " + ID);
            return "";
        }
        return SavedLanguage() switch
        {
            6 or 40 or 41 => row.textCnt,
            22 => row.textJpn,
            23 => row.textKr,
            _ => row.textEn,
        };
    }

    /// <summary>
    /// What joins the items of a list in running text in the saved language: the ideographic comma in Chinese
    /// and Japanese, a comma and a space in English and Korean.
    /// </summary>
    public static string ListSeparator =>
        SavedLanguage() switch
        {
            6 or 40 or 41 or 22 => "、",
            _ => ", ",
        };

    /// <summary>
    /// What joins two clauses of one line of advice in the saved language: the full-width comma in Chinese,
    /// the ideographic one in Japanese, a comma and a space in English and Korean.
    /// </summary>
    public static string ClauseSeparator =>
        SavedLanguage() switch
        {
            6 or 40 or 41 => "，",
            22 => "、",
            _ => ", ",
        };

    /// <summary>The text with its first letter in upper case, for a clause that opens a line.</summary>
    public static string Capitalised(string text) =>
        text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>The index-th part (from 0) of a ';'-separated text.</summary>
    public static string GetStringByIndex(string str, int index) => str.Split(';')[index];
}
