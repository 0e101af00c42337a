/*
 * Checks the repository's own level and chapter tables, loaded once into a static field, for level
 * names and briefings that are shared or do not match.
 */
using Holdout.ContentBuild.Tables;

namespace Holdout.Game.Tests.Lint;

public sealed class LevelNamesTests
{
    /// <summary>
    /// Campaign levels have Ids below this, and an advanced level's Id is its twin's plus this, so
    /// 10009 belongs to 9.
    /// </summary>
    private const int AdvancedBase = 10000;

    private static readonly IReadOnlyDictionary<string, TableData> Tables = TableBaker
        .Load(Path.Combine(LintFixture.RepoRoot, "content"))
        .Tables;

    private static List<TableRow> Levels => Tables["LevelConfig"].Rows;

    private static HashSet<string> ChapterTitles =>
        Tables["ChapterConfig"].Rows.Select(r => r.Get("TitleID")).ToHashSet();

    [Fact]
    public void Every_campaign_level_has_a_name_and_story_of_its_own()
    {
        var normal = Levels.Where(r => int.Parse(r.Get("Id")) < AdvancedBase).ToList();

        Assert.Equal(60, normal.Count);
        Assert.Empty(
            normal.Where(r => ChapterTitles.Contains(r.Get("NameID"))).Select(r => r.Get("Id"))
        );
        Assert.Equal(normal.Count, normal.Select(r => r.Get("NameID")).Distinct().Count());
        Assert.Equal(normal.Count, normal.Select(r => r.Get("DescID")).Distinct().Count());
    }

    [Fact]
    public void An_advanced_level_bears_the_name_of_the_level_it_is_the_twin_of()
    {
        var names = Levels.ToDictionary(r => int.Parse(r.Get("Id")), r => r.Get("NameID"));

        // An advanced level whose twin has no row is wrong too, since GetValueOrDefault then gives
        // null.
        var wrong = names
            .Where(l =>
                l.Key > AdvancedBase && l.Value != names.GetValueOrDefault(l.Key - AdvancedBase)
            )
            .Select(l => l.Key);

        Assert.Empty(wrong);
    }
}
