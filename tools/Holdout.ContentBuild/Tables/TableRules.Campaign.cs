namespace Holdout.ContentBuild.Tables;

public static partial class TableRules
{
    /// <summary>Levels of chapter 1 and up to 206 are named by the game itself (tutorials, unlocks).</summary>
    private static readonly int[] RequiredLevels =
    [
        .. Enumerable.Range(101, 10),
        .. Enumerable.Range(201, 6),
    ];

    /// <summary>
    /// Campaign levels are chapter x 100 + 1, 2, ... without gaps, chapters from 1 without gaps;
    /// an advanced level is its campaign level + 10000, marked advanced; every chapter has a row.
    /// </summary>
    private static void Campaign(Checker check)
    {
        var levels = check.Rows("LevelConfig");
        var ids = levels.Select(r => Number(r, "Id")).ToHashSet();
        foreach (var row in levels)
        {
            var id = Number(row, "Id");
            var campaign = id > 10000 ? id - 10000 : id;
            var (chapter, index) = (campaign / 100, campaign % 100);
            var name = $"LevelConfig {id}";
            if (chapter < 1 || index < 1 || (index > 1 && !ids.Contains(id - 1)))
                check.Fail(row, "Id", name, "levels run chapter x 100 + 1, 2, ... without gaps");
            if (chapter > 1 && index == 1 && !ids.Contains(id - 100))
                check.Fail(row, "Id", name, "the chapter before it has no first level");
            if (id > 10000 && (!ids.Contains(campaign) || Number(row, "IsAdvanced") != 1))
                check.Fail(
                    row,
                    "IsAdvanced",
                    name,
                    "an advanced level needs its campaign level and IsAdvanced 1"
                );
            if (Number(row, "FrameRate") == 0)
                check.Fail(row, "FrameRate", name, "needs a frame rate");
            if (row.Cells.TryGetValue("RecoValues", out var reco) && reco.Values.Count != 3)
                check.Fail(row, "RecoValues", name, "holds three values");
        }
        AdvancedAdvice(check, levels);
        foreach (var id in RequiredLevels.Where(id => !ids.Contains(id)))
            check.Missing(
                "LevelConfig",
                $"LevelConfig {id}",
                "is reached by the game and must exist"
            );
        var chapters = check.Rows("ChapterConfig").Select(r => Number(r, "Id")).ToHashSet();
        foreach (var chapter in ids.Where(id => id < 10000).Select(id => id / 100).Distinct())
            if (!chapters.Contains(chapter))
                check.Missing(
                    "ChapterConfig",
                    $"ChapterConfig {chapter}",
                    "every chapter of the levels needs a row"
                );
    }

    /// <summary>
    /// An advanced level is its campaign map with tougher waves: its advice on a weak gun or hero (the two gun
    /// strengths and the hero's hit points of RecoValues) asks at least what its campaign level's does.
    /// </summary>
    private static void AdvancedAdvice(Checker check, IReadOnlyList<TableRow> levels)
    {
        var advice = levels
            .Where(r => r.Cells.ContainsKey("RecoValues"))
            .GroupBy(r => Number(r, "Id"))
            .ToDictionary(g => g.Key, g => Floats(g.First().Cells["RecoValues"].Values));
        foreach (var row in levels)
        {
            var id = Number(row, "Id");
            if (
                id > 10000
                && advice.TryGetValue(id, out var own)
                && advice.TryGetValue(id - 10000, out var campaign)
                && own.Zip(campaign).Any(p => p.First < p.Second)
            )
                check.Fail(
                    row,
                    "RecoValues",
                    $"LevelConfig {id}.RecoValues",
                    "an advanced level advises less than its campaign level"
                );
        }
    }

    private static float[] Floats(IReadOnlyList<string> values) =>
        [
            .. values.Select(v =>
                float.TryParse(
                    v.Trim(),
                    System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out var f
                )
                    ? f
                    : 0f
            ),
        ];
}
