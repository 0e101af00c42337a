/*
 * Checks that the source lint names heroes and guns that a player has no way to get. One set of
 * tables gives each offered hero and gun exactly one source, and the first test expects it to
 * pass. The second test changes one piece of that text per case and expects exactly one problem,
 * so the cases show both that the broken link counts and that the rest do not depend on it. A new
 * reward in the tables can give an item a second source and make its case fail.
 */
using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LintSourcesTests
{
    /// <summary>
    /// Hero 101 is a new player's; 102's fragments come from a level's first clear, 103 from a box inside the
    /// gold box. Gun 2001 is a new player's, 2002 sold weekly, 2003 a team's unlock, 3001 the super box's
    /// guarantee, 4001 a chapter's expedition. 9001 (a battle pickup) and hero 104 (not offered) are set aside.
    /// </summary>
    private const string Tables = """
        PlayerBasicAttribute:
          rows:
            - { Id: 101, CanUse: 1, UnlockItemID: 1101 }
            - { Id: 102, CanUse: 1, UnlockItemID: 1102 }
            - { Id: 103, CanUse: 1, UnlockItemID: 1103 }
            - { Id: 104, CanUse: 0, UnlockItemID: 1104 }
        WeaponConfig:
          rows:
            - { Id: 2001, WeaponType: 2, IsMain: 100 }
            - { Id: 2002, WeaponType: 2, IsMain: 100 }
            - { Id: 2003, WeaponType: 2, IsMain: 100 }
            - { Id: 3001, WeaponType: 3, IsMain: 100 }
            - { Id: 4001, WeaponType: 4, IsMain: 100 }
            - { Id: 9001, WeaponType: 6, IsMain: 0 }
        TeamConfig:
          rows:
            - { Id: 10001, MemberIDs: [101, 102, 103], UnlockReward: 8001 }
        LevelConfig:
          rows:
            - { Id: 101, FirstRewardID: 1201 }
        ChapterConfig:
          rows:
            - { Id: 1, RewardID: 1401 }
        ShopConfig:
          rows:
            - { Id: 201, GoodType: 5, GoodID: 201 }
            - { Id: 202, GoodType: 5, GoodID: 202 }
            - { Id: 33001, GoodType: 3, GoodID: 2002 }
        BoxConfig:
          rows:
            - { Id: 201, RewardID: 201 }
            - { Id: 202, RewardID: 202, GuaranteeTimes: [10], GuaranteeRewardIDs: [20201] }
            - { Id: 500, RewardID: 500 }
        RewardPoolConfig:
          rows:
            - { Id: 201, groups: [{ draws: 1, entries: [[gold, 0, 100, 1], [box, 500, 1, 1]] }] }
            - { Id: 202, groups: [{ draws: 1, entries: [[prop, 13, 1, 1]] }] }
            - { Id: 500, groups: [{ draws: 1, entries: [[prop, 1103, 5, 1]] }] }
            - { Id: 1201, groups: [{ draws: 1, entries: [[prop, 1102, 30, 1]] }] }
            - { Id: 1401, groups: [{ draws: 1, entries: [[weapon, 4001, 1, 1]] }] }
            - { Id: 8001, groups: [{ draws: 1, entries: [[weapon, 2003, 1, 1]] }] }
            - { Id: 20201, groups: [{ draws: 1, entries: [[weapon, 3001, 1, 1]] }] }
            - { Id: 9999, groups: [{ draws: 1, entries: [[weapon, 4001, 1, 1], [prop, 1102, 30, 1]] }] }
        """;

    /// <summary>
    /// The two sets are what a new player starts with, hero 101 and gun 2001. Neither appears in a
    /// shop row or reward pool here, so these sets are their source.
    /// </summary>
    private static List<string> Check(string tables)
    {
        using var content = new LintFixture(("content/tables/all.yaml", tables));
        var report = new ContentReport();
        LintSources.Check(
            content.Tables(),
            new HashSet<uint> { 101 },
            new HashSet<uint> { 2001 },
            report
        );
        return LintFixture.Lines(report);
    }

    /// <summary>
    /// The longest chain is hero 103: shop row 201 sells box 201, whose pool 201 can give box 500,
    /// whose pool holds prop 1103, the hero's UnlockItemID. The lint therefore has to follow boxes
    /// inside boxes. Heroes are matched by that fragment item, guns by their own id in a weapon
    /// entry or shop row.
    /// </summary>
    [Fact]
    public void Heroes_and_guns_with_a_source_or_set_aside_pass()
    {
        Assert.Empty(Check(Tables));
    }

    /// <summary>Each source taken away leaves its hero or gun without one; pool 9999, named by nothing, never counts.</summary>
    [Theory]
    [InlineData(
        "FirstRewardID: 1201",
        "FirstRewardID: 0",
        "PlayerBasicAttribute 102",
        LintSources.NoHeroSource
    )]
    [InlineData(
        "[box, 500, 1, 1]",
        "[gold, 0, 5, 1]",
        "PlayerBasicAttribute 103",
        LintSources.NoHeroSource
    )]
    [InlineData(
        "GoodType: 3, GoodID: 2002",
        "GoodType: 4, GoodID: 13",
        "WeaponConfig 2002",
        LintSources.NoGunSource
    )]
    [InlineData(
        "UnlockReward: 8001",
        "UnlockReward: 0",
        "WeaponConfig 2003",
        LintSources.NoGunSource
    )]
    [InlineData(
        "GuaranteeRewardIDs: [20201]",
        "GuaranteeRewardIDs: []",
        "WeaponConfig 3001",
        LintSources.NoGunSource
    )]
    [InlineData("RewardID: 1401", "RewardID: 0", "WeaponConfig 4001", LintSources.NoGunSource)]
    [InlineData(
        "Id: 104, CanUse: 0",
        "Id: 104, CanUse: 1",
        "PlayerBasicAttribute 104",
        LintSources.NoHeroSource
    )]
    [InlineData(
        "WeaponType: 6, IsMain: 0",
        "WeaponType: 6, IsMain: 100",
        "WeaponConfig 9001",
        LintSources.NoGunSource
    )]
    public void A_hero_or_gun_whose_source_is_taken_away_is_named(
        string from,
        string to,
        string name,
        string problem
    )
    {
        // Replace changes each match, so the text to take away should occur once in the tables. If
        // it no longer occurs, the tables stay whole, the report is empty and Single fails, so an
        // outdated case cannot pass unnoticed. The last two cases remove no source; they offer
        // hero 104 and gun 9001, which never had one.
        var line = Assert.Single(Check(Tables.Replace(from, to)));
        // Compares the end of the line, which leaves the row's line number unchecked, so rows may
        // be added to the tables without touching the cases.
        Assert.EndsWith($"{name}: {problem}", line);
        Assert.StartsWith("all.yaml:", line);
    }
}
