using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;

namespace Holdout.Drive;

public static partial class LintAssets
{
    /// <summary>
    /// Table columns that name a picture, with the package and item their screens look it up as: a cell is
    /// the item's name unless the reader splits it. Reward cells, the bag, the hero and gun pages show items,
    /// heroes and skills from OutGameCommon (falling back to one generic picture, so a missing name shows a
    /// wrong picture rather than none); a hero tile's quality frame and badge are named by the hero's rank; the
    /// shop and the reward cells draw a box by the first of its ';'-separated names.
    /// </summary>
    private static readonly (
        string Table,
        string Column,
        Func<string, (string Package, string Item)> Picture
    )[] IconColumns =
    [
        ("PropConfig", "Icon", v => ("OutGameCommon", v)),
        ("PlayerBasicAttribute", "Icon", v => ("OutGameCommon", v)),
        ("PlayerBasicAttribute", "Rank", v => ("OutGameCommon", "bg_quality" + v)),
        ("PlayerBasicAttribute", "Rank", v => ("OutGameCommon", "icon_quality" + v)),
        ("PlayerSkillConfig", "Icon", v => ("OutGameCommon", v)),
        ("BoxConfig", "BoxIcon", v => ("Shop", v.Split(';')[0])),
        ("BoxConfig", "BoxIcon", v => ("OutGameCommon", v.Split(';')[0])),
        ("SurpriseMissionConfig", "Icon", v => ("Common", v)),
        ("GachaConfig", "Icon", v => ("LevelSelect", v)),
        ("GuideConfig", "Icon", v => ("GuideUI", v)),
        ("SuperItemConfig", "Image", v => ("VirtualController", v)),
        ("SuperItemConfig", "AgainImage", v => ("VirtualController", v)),
        ("SuperItemConfig", "NoTargetImage", v => ("VirtualController", v)),
        ("LoadingConfig", "Icon", v => (v, "Loading_pic")),
    ];

    private static void CheckIconColumns(
        IReadOnlyDictionary<string, TableData> tables,
        Dictionary<string, HashSet<string>> packages,
        ContentReport report
    )
    {
        foreach (var (tableName, column, picture) in IconColumns)
        {
            if (!tables.TryGetValue(tableName, out var table))
                continue;
            foreach (var row in table.Rows)
                if (
                    row.Get(column).Trim() is { Length: > 0 } value
                    && picture(value) is var (package, item)
                    && !packages.Has(package, item)
                )
                    report.Add(
                        new Where(row.File, row.LineOf(column)),
                        $"{tableName} {row.Get(table.Def.Columns[0].Name).Trim()} {column} '{package}/{item}'",
                        NoPicture
                    );
        }
    }
}
