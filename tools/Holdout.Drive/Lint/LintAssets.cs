using System.Globalization;
using System.Text.RegularExpressions;
using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// Effects, templates, pictures and table rows that the game's code or its tables name and content lacks:
/// each effect row's template and each effect id the code shows; each template path the code writes out
/// whole, and the templates every hero and gun needs; each picture that code names by package and item,
/// and the guide cards, chapter pictures, level icons and the pictures of items, heroes, skills, boxes and
/// the rest that the tables' icon columns name, each in the package its screen looks it up in; each table
/// row that code asks for by a literal or constant id.
/// </summary>
public static partial class LintAssets
{
    public const string NoTemplate = "no such template";
    public const string NoPicture = "no such picture";
    public const string NoRow = "no such row";

    /// <summary>The enum of effect ids, whose values are the keys of the effect table.</summary>
    public static Type EffectIds => typeof(Holdout.Game.VFX);

    [GeneratedRegex(@"\bVFX\.([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex EffectUse();

    // A whole template path: a plain literal not glued to more text with '+' on either side. The second group
    // is the name of the string constant it is the value of, if any.
    [GeneratedRegex(
        @"(?<![+$@]\s*)(?:const\s+string\s+([A-Za-z_][A-Za-z0-9_]*)\s*=\s*)?""((?:Prefab|Particle|Level|Props|SurpriseSystem)/[^""{}]*[^""{}/])""(?!\s*\+)"
    )]
    private static partial Regex TemplateLiteral();

    [GeneratedRegex(@"\bGetItemURL\(\s*""([^""]+)""\s*,\s*""([^""]+)""\s*\)")]
    private static partial Regex PictureLiteral();

    // A lettered item asked for in the saved language: package and base name, each a literal or a constant.
    [GeneratedRegex(
        @"\bGetURLByLanguage\(\s*(""[^""]+""|[A-Za-z_][A-Za-z0-9_]*)\s*,\s*(""[^""]+""|[A-Za-z_][A-Za-z0-9_]*)\s*\)"
    )]
    private static partial Regex LetteredPicture();

    /// <summary>Templates each row of a table needs, by the row's id: what the battle, the menus and the tiles load.</summary>
    private static readonly (string Table, Func<TableRow, bool> Needs, string[] Paths)[] PerRow =
    [
        (
            "PlayerBasicAttribute",
            IsPlayableHero,
            [
                "Prefab/Player/Player_{0}",
                "Prefab/Player/UI/UIhero{0}",
                "Prefab/Player/UI/Portrait{0}",
            ]
        ),
        (
            "WeaponConfig",
            r => r.Get("WeaponType").Trim() != "9",
            ["Prefab/Weapon/Weapon{0}", "Prefab/Weapon/UI/UIWeapon{0}"]
        ),
    ];

    public static void Check(
        CodeScan code,
        ContentLibrary lib,
        IReadOnlyDictionary<string, TableData> tables,
        Dictionary<string, HashSet<string>> packages,
        ContentReport report
    )
    {
        var templates = lib.Templates.Names.ToHashSet(StringComparer.Ordinal);
        CheckEffects(code, tables, templates, report);
        CheckTemplates(code, tables, templates, report);
        CheckPictures(code, tables, packages, report);
        CheckRows(code, tables, report);
    }

    private static void CheckEffects(
        CodeScan code,
        IReadOnlyDictionary<string, TableData> tables,
        HashSet<string> templates,
        ContentReport report
    )
    {
        if (!tables.TryGetValue("VFXConfig", out var effects))
            return;
        foreach (var row in effects.Rows)
            if (row.Get("Path") is { Length: > 0 } path && !templates.Contains(path))
                report.Add(
                    new Where(row.File, row.LineOf("Path")),
                    $"VFXConfig {row.Get("Id")} '{path}'",
                    NoTemplate
                );
        var rows = effects.Rows.Select(r => r.Get("Id").Trim()).ToHashSet(StringComparer.Ordinal);
        foreach (var (file, line, name) in code.Matches(EffectUse()).Distinct())
            if (
                Enum.TryParse(EffectIds, name, out var value)
                && !rows.Contains(
                    Convert
                        .ToInt64(value, CultureInfo.InvariantCulture)
                        .ToString(CultureInfo.InvariantCulture)
                )
            )
                report.Add(
                    new Where(file, line),
                    $"effect {Convert.ToInt64(value, CultureInfo.InvariantCulture)} (VFX.{name})",
                    "no row in VFXConfig"
                );
    }

    private static void CheckTemplates(
        CodeScan code,
        IReadOnlyDictionary<string, TableData> tables,
        HashSet<string> templates,
        ContentReport report
    )
    {
        foreach (var (file, line, constant, path) in code.Pairs(TemplateLiteral()))
            if (!templates.Contains(path) && (constant.Length == 0 || !code.IsPrefix(constant)))
                report.Add(new Where(file, line), path, NoTemplate);
        foreach (var (tableName, needs, paths) in PerRow)
        {
            if (!tables.TryGetValue(tableName, out var table))
                continue;
            foreach (var row in table.Rows.Where(needs))
            foreach (var format in paths)
            {
                var path = string.Format(
                    CultureInfo.InvariantCulture,
                    format,
                    row.Get("Id").Trim()
                );
                if (!templates.Contains(path))
                    report.Add(
                        new Where(row.File, row.Line),
                        $"{tableName} {row.Get("Id")} '{path}'",
                        NoTemplate
                    );
            }
        }
        if (tables.TryGetValue("WeaponConfig", out var guns))
            foreach (var row in guns.Rows)
                if (
                    row.Get("BulletName").Trim() is { Length: > 0 } bullet
                    && !templates.Contains($"Prefab/Bullet/{bullet}")
                )
                    report.Add(
                        new Where(row.File, row.LineOf("BulletName")),
                        $"WeaponConfig {row.Get("Id")} 'Prefab/Bullet/{bullet}'",
                        NoTemplate
                    );
    }

    private static void CheckPictures(
        CodeScan code,
        IReadOnlyDictionary<string, TableData> tables,
        Dictionary<string, HashSet<string>> packages,
        ContentReport report
    )
    {
        foreach (var (file, line, package, item) in code.Pairs(PictureLiteral()))
            if (!packages.Has(package, item))
                report.Add(new Where(file, line), $"{package}/{item}", NoPicture);
        // Each lettered item in every language the game shows.
        var suffixes = LintTexts
            .Languages.Select(l => Holdout.Game.UILanguages.SuffixOf(l.Number))
            .Distinct();
        foreach (var (file, line, package, item) in code.TextPairs(LetteredPicture()))
        foreach (var suffix in suffixes)
            if (!packages.Has(package, $"{item}_{suffix}"))
                report.Add(new Where(file, line), $"{package}/{item}_{suffix}", NoPicture);
        // The gun tiles, reward cells and detail panels ask for "UIWeapon" + id of every shown gun.
        if (tables.TryGetValue("WeaponConfig", out var guns))
            foreach (var row in guns.Rows.Where(r => r.Get("WeaponType").Trim() != "9"))
                if (!packages.Has("OutGameCommon", "UIWeapon" + row.Get("Id").Trim()))
                    report.Add(
                        new Where(row.File, row.Line),
                        $"WeaponConfig {row.Get("Id")} 'OutGameCommon/UIWeapon{row.Get("Id").Trim()}'",
                        NoPicture
                    );
        // The battle panel shows "UIHero_m_" + id of the hero in play, from the package a battle keeps.
        if (tables.TryGetValue("PlayerBasicAttribute", out var heroes))
            foreach (var row in heroes.Rows.Where(IsPlayableHero))
                if (!packages.Has("Common", "UIHero_m_" + row.Get("Id").Trim()))
                    report.Add(
                        new Where(row.File, row.Line),
                        $"PlayerBasicAttribute {row.Get("Id")} 'Common/UIHero_m_{row.Get("Id").Trim()}'",
                        NoPicture
                    );
        CheckIconColumns(tables, packages, report);
        if (!tables.TryGetValue("LevelConfig", out var levels))
            return;
        var chapters = new HashSet<long>();
        foreach (var row in levels.Rows)
        {
            var at = new Where(row.File, row.Line);
            var id = row.Get("Id");
            if (
                Number(row.Get("GuidePic")) is > 0 and var guide
                && !packages.Has($"LevelGuide_{guide}", "LevelGuide_Pic")
            )
                report.Add(
                    at,
                    $"LevelConfig {id} guide card 'LevelGuide_{guide}/LevelGuide_Pic'",
                    NoPicture
                );
            if (
                row.Get("Icon").Trim() is { Length: > 0 } icon
                && !packages.Has("LevelSelect", icon)
            )
                report.Add(at, $"LevelConfig {id} icon 'LevelSelect/{icon}'", NoPicture);
            // A normal level's chapter is its id / 100; each chapter's picture package is "ChapterInfo_0c".
            if (
                Number(row.Get("IsAdvanced")) == 0
                && Number(id) / 100 is > 0 and var chapter
                && chapters.Add(chapter)
            )
            {
                var package = $"ChapterInfo_{chapter:D2}";
                if (!packages.Has(package, "chapter_bg"))
                    report.Add(at, $"chapter {chapter} picture '{package}/chapter_bg'", NoPicture);
            }
        }
    }

    private static void CheckRows(
        CodeScan code,
        IReadOnlyDictionary<string, TableData> tables,
        ContentReport report
    )
    {
        foreach (var (name, table) in tables.OrderBy(t => t.Key, StringComparer.Ordinal))
        {
            var key = table.Def.Columns[0].Name;
            var ids = table.Rows.Select(r => r.Get(key).Trim()).ToHashSet(StringComparer.Ordinal);
            foreach (var f in code.Arguments(true, $"{name}Model.GetConfig"))
                if (!ids.Contains(f.Id.ToString(CultureInfo.InvariantCulture)))
                    report.Add(new Where(f.File, f.Line), $"{name} {f.Id} ({f.Written})", NoRow);
        }
    }

    /// <summary>A hero a player can take into battle: the table's own ids below 1000 that are switched on.</summary>
    private static bool IsPlayableHero(TableRow r) =>
        Number(r.Get("Id")) < 1000 && r.Get("CanUse").Trim() == "1";

    private static long Number(string text) =>
        long.TryParse(text.Trim(), CultureInfo.InvariantCulture, out var n) ? n : 0;
}
