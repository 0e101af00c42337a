/*
 * Builds the table schema by reflection over the protobuf row classes, so columns follow the
 * classes instead of a second list. Read takes each entry of Names through Describe, which finds
 * the row and file classes and turns each protobuf member into a Column with ToColumn. Links
 * between tables come from References.Targets. The resulting list is what TableReader is
 * constructed with.
 */
using System.Reflection;
using ProtoBuf;
using Run.Res;

namespace Holdout.ContentBuild.Tables;

/// <summary>
/// The type of a single value; whether a column holds several is kept apart in IsList, so a
/// List&lt;uint&gt; property is Uint with IsList true.
/// </summary>
public enum ColumnKind
{
    Uint,
    Int,
    Long,
    Float,
    String,
}

/// <param name="Ref">Table whose first column must hold every non-zero value; null when free.</param>
public sealed record Column(
    int Number,
    string Name,
    ColumnKind Kind,
    bool IsList,
    string? Ref,
    PropertyInfo Property
);

/// <summary>A table: its asset name, row and file classes, and its columns in field order.</summary>
public sealed record TableDef(
    string Name,
    Type RowType,
    Type FileType,
    IReadOnlyList<Column> Columns
)
{
    /// <summary>
    /// Matches case exactly and gives null for an unknown name.
    /// </summary>
    public Column? Find(string name) => Columns.FirstOrDefault(c => c.Name == name);
}

/// <summary>The 52 tables the game loads, described by their row classes.</summary>
public static class TableSchema
{
    /// <summary>Asset names, each also the name of its row class.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "WeaponConfig",
        "WeaponLevelConfig",
        "WeaponSkillConfig",
        "WeaponDummyConfig",
        "HavenFloorConfig",
        "TextConfig",
        "PlayerBasicAttribute",
        "PlayerSkillConfig",
        "PropConfig",
        "ShopConfig",
        "BoxConfig",
        "MonsterConfig",
        "MonsterSkillConfig",
        "LevelConfig",
        "RogueLevelConfig",
        "TeamConfig",
        "RewardPoolConfig",
        "PlayerLevelConfig",
        "VFXConfig",
        "BuffAttributeConfig",
        "MonthlySignInConfig",
        "SuperItemConfig",
        "QuestConfig",
        "GuideConfig",
        "LoadingConfig",
        "ChapterConfig",
        "GachaConfig",
        "BasicCardConfig",
        "NodeCardConfig",
        "CardPoolConfig",
        "SurpriseConfig",
        "SurpriseMissionConfig",
        "IngameItemConfig",
        "AssetConfig",
        "RankRewardConfig",
        "SeasonQuestConfig",
        "RogueIngameItemConfig",
        "RogueSeasonConfig",
        "SystemConfig",
        "RoundConfig",
        "GridConfig",
        "SausageGameConfig",
        "SausageLevelConfig",
        "SausageGameFakeItemConfig",
        "WeaponDPSConfig",
        "BattlePassQuestConfig",
        "BattlePassSeasonConfig",
        "BattlePassLevelRewardConfig",
        "NewsConfig",
        "WeaponSkillLevelConfig",
        "HeadIconConfig",
        "HeadFrameConfig",
    ];

    /// <summary>
    /// ToList describes all tables at once, so a missing class or unsupported property type throws
    /// here and not at a later use.
    /// </summary>
    public static IReadOnlyList<TableDef> Read() => Names.Select(Describe).ToList();

    private static TableDef Describe(string name)
    {
        // ShopConfig serves only to locate the assembly that holds the row classes.
        var assembly = typeof(ShopConfig).Assembly;
        var row = assembly.GetType($"Run.Res.{name}", throwOnError: true)!;
        // A name needs two classes: "WeaponConfig" resolves to Run.Res.WeaponConfig and
        // Run.Res.WeaponConfigARRAY.
        var file = assembly.GetType($"Run.Res.{name}ARRAY", throwOnError: true)!;
        // Reflection promises no property order, so the protobuf tag sets it. The lowest tag
        // becomes the first column, the one a Ref to this table is checked against. Properties
        // without the attribute are left out.
        var columns = row.GetProperties()
            .Select(p => (Property: p, Member: p.GetCustomAttribute<ProtoMemberAttribute>()))
            .Where(x => x.Member is not null)
            .OrderBy(x => x.Member!.Tag)
            .Select(x => ToColumn(name, x.Property, x.Member!.Tag))
            .ToList();
        return new TableDef(name, row, file, columns);
    }

    private static Column ToColumn(string table, PropertyInfo property, int number)
    {
        var type = property.PropertyType;
        // Only List<> itself counts as a list; an array would fall through to the exception below.
        var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        var element = isList ? type.GetGenericArguments()[0] : type;
        // Types are not constants, hence the when guards. An enum, bool or nested message property
        // throws, so a new kind of column needs an entry here and in ColumnKind.
        var kind = element switch
        {
            _ when element == typeof(uint) => ColumnKind.Uint,
            _ when element == typeof(int) => ColumnKind.Int,
            _ when element == typeof(long) => ColumnKind.Long,
            _ when element == typeof(float) => ColumnKind.Float,
            _ when element == typeof(string) => ColumnKind.String,
            _ => throw new NotSupportedException($"{table}.{property.Name}: {type}"),
        };
        // With no entry for this table and property, target stays null, which marks the column as
        // free of references.
        References.Targets.TryGetValue((table, property.Name), out var target);
        return new Column(number, property.Name, kind, isList, target, property);
    }
}
