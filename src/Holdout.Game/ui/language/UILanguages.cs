namespace Holdout.Game;

/// <summary>The saved language (a system-language number) and what the UI takes from it.</summary>
public static class UILanguages
{
    public const string DefaultFont = "Source Han Sans CN";

    /// <summary>The bold Korean face; the default font carries no Hangul weight of its own.</summary>
    public const string KoreanFont = "Noto Sans CJK KR";

    /// <summary>The bold Traditional Chinese face: Taiwanese glyph forms, and punctuation centred in its cell.</summary>
    public const string TraditionalFont = "Noto Sans CJK TC";

    /// <summary>"CNT", "EN", "JPN" or "KR": the suffix of language-bound items and string tables.</summary>
    public static string SuffixOf(int language) =>
        language switch
        {
            6 or 40 or 41 => "CNT",
            22 => "JPN",
            23 => "KR",
            _ => "EN",
        };

    public static string StringTableOf(int language) => "Language_" + SuffixOf(language);

    public static string FontOf(int language) =>
        SuffixOf(language) switch
        {
            "KR" => KoreanFont,
            "CNT" => TraditionalFont,
            _ => DefaultFont,
        };
}
