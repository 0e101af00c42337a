/*
 * Feeds small hand-made tables straight into the config models through AddConfig and checks the
 * lookups built on them, with no loader or files involved. Each test fills one model of the shared
 * ConfigManager and then queries it. AddConfig replaces the model's earlier rows, so a test must
 * put all the rows it relies on into one call. The rows are chosen for their edges: gaps between
 * levels, duplicate keys, open ranges and ids that have no row.
 */
using Holdout.Game;
using Run.Res;

namespace Holdout.Game.Tests.Config;

/// <summary>Lookups whose edge cases are easy to get wrong.</summary>
public class ModelTests : GameTest
{
    private static ConfigManager Configs => ConfigManager.Instance;

    /// <summary>
    /// With guarantees at 10, 30 and 50, the first number is the distance to the next guarantee
    /// above the count and the second the distance to the last. At 10 opened the guarantee of 10 is
    /// already used up, so the next is 30 - 10 = 20 away and the last 50 - 10 = 40.
    /// </summary>
    [Theory]
    [InlineData(0u, 10u, 50u)]
    [InlineData(10u, 20u, 40u)]
    [InlineData(49u, 1u, 1u)]
    [InlineData(50u, 0u, 0u)]
    [InlineData(70u, 0u, 0u)] // past the last guarantee: the count stops at 0 rather than wrapping
    public void Guarantee_counts(uint opened, uint next, uint last)
    {
        Configs.BoxConfigModel.AddConfig(
            new BoxConfigARRAY
            {
                Items =
                {
                    new BoxConfig { Id = 5, GuaranteeTimes = { 10, 30, 50 } },
                },
            }
        );
        Assert.Equal(next, Configs.BoxConfigModel.GetNextGuranteeRewardTimes(5, opened));
        Assert.Equal(last, Configs.BoxConfigModel.GetLastGuranteeRewardTimes(5, opened));
        // Box 6 has no row, which answers 0 instead of failing.
        Assert.Equal(0u, Configs.BoxConfigModel.GetLastGuranteeRewardTimes(6, opened));
    }

    [Fact]
    public void Campaign_levels_walk_gap_free_runs_and_count_their_chapters()
    {
        var file = new LevelConfigARRAY();
        // Chapter 1 gets levels 101 to 110 and chapter 2 gets 201 to 205. Guide 7 sits on both 104
        // and 203, so its lookup has to choose between two rows.
        foreach (var id in Enumerable.Range(101, 10).Concat(Enumerable.Range(201, 5)))
            file.Items.Add(new LevelConfig { Id = id, Guide = id is 104 or 203 ? 7u : 0u });
        // Advanced levels live in their own range, 10101 to 10105. The last one carries
        // uint.MaxValue as its guide, which is what -1 becomes when cast to uint, so a lookup of
        // guide -1 that merely cast its argument would wrongly find 10105.
        foreach (var id in Enumerable.Range(10101, 5))
            file.Items.Add(
                new LevelConfig
                {
                    Id = id,
                    IsAdvanced = 1,
                    Guide = id == 10105 ? uint.MaxValue : 0,
                }
            );
        Configs.LevelConfigModel.AddConfig(file);
        var levels = Configs.LevelConfigModel;

        // After 110 the walk jumps to 201, the start of the next chapter, and after 205 it stays
        // at 205 because no chapter follows. Chapter 3 has no rows, so its last level is the bare
        // base 3 * 100 = 300.
        Assert.Equal(
            (10, 110, 201, 205, 300),
            (
                levels.GetLevelNum(1),
                levels.GetLastLevel(1),
                levels.GetNextLevel(110),
                levels.GetNextLevel(205),
                levels.GetLastLevel(3)
            )
        );
        // Given 10103 the lookup answers 10103 itself. Given 0 it answers 10100, the number just
        // below the chapter's first advanced level.
        Assert.Equal(
            (10105, 10103, 10100),
            (
                levels.GetLastSuperLevel(1),
                levels.GetPervSuperLevel(1, 10103),
                levels.GetPervSuperLevel(1, 0)
            )
        );
        // Ordinary and advanced chapters are counted apart: 1 and 2 on one side, the single
        // advanced run on the other.
        Assert.Equal((2, 1), (levels.ChapterNum, levels.SuperLevelChapterNum));
        Assert.Equal(1u, levels.GetSuperItemLevel(101, 10001));
        // The first level of the guide in table order; a negative guide id is no guide.
        Assert.Equal(
            (104, -1, -1),
            (levels.GetGuideLevel(7), levels.GetGuideLevel(8), levels.GetGuideLevel(-1))
        );
    }

    [Fact]
    public void Handbook_monsters_are_one_row_per_entry_and_a_missing_level_has_no_row()
    {
        MonsterConfig Row(uint id, uint level, uint entry) =>
            new()
            {
                Id = id,
                Level = level,
                HandbookID = entry,
            };
        // Handbook entry 0 keeps monster 4 out of the list. Entry 5 is claimed by four rows and
        // goes to the first in the table, monster 3 at level 2, which also shuts out monster 6.
        // Entry 5 stays ahead of entry 2, so the list is not sorted by entry.
        Configs.MonsterConfigModel.AddConfig(
            new MonsterConfigARRAY
            {
                Items =
                {
                    Row(4, 0, 0),
                    Row(3, 2, 5),
                    Row(3, 1, 5),
                    Row(3, 3, 5),
                    Row(6, 1, 5),
                    Row(7, 1, 2),
                },
            }
        );
        var monsters = Configs.MonsterConfigModel;
        Assert.Equal(
            [(3u, 2u), (7u, 1u)], // levels in table order, not by number
            monsters.GetHandBookMonster().Select(m => (m.Id, m.Level))
        );
        // Unlike buffs, monsters do not fall back to a lower level: level 4 of a known monster is
        // as absent as an unknown monster.
        Assert.Null(monsters.GetConfig(3, 4));
        Assert.Null(monsters.GetConfig(5, 1));
    }

    [Fact]
    public void A_buff_falls_back_to_the_highest_level_that_exists()
    {
        Configs.BuffConfigModel.AddConfig(
            new BuffAttributeConfigARRAY
            {
                Items =
                {
                    new BuffAttributeConfig
                    {
                        Id = 3001,
                        Level = 1,
                        Gap = 1,
                    },
                    new BuffAttributeConfig
                    {
                        Id = 3001,
                        Level = 3,
                        Gap = 3,
                    },
                },
            }
        );
        // Level 2 is a gap, so the answer is the closest existing level below it, 1, and not 3.
        // Gap repeats the level number in these rows to show which one was picked.
        Assert.Equal(1f, Configs.BuffConfigModel.GetConfig(3001, 2)?.Gap);
        Assert.Equal(3f, Configs.BuffConfigModel.GetConfig(3001, 5)?.Gap);
        // The fallback goes downwards, and nothing lies at or below level 0.
        Assert.Null(Configs.BuffConfigModel.GetConfig(3001, 0));
    }

    [Theory]
    [InlineData(1, 1u)]
    [InlineData(10, 2u)]
    [InlineData(5000, 3u)]
    [InlineData(0, 0u)]
    [InlineData(-1, 0u)]
    public void Rank_bands(int rank, uint band)
    {
        // One number is a band of a single rank, two numbers are a band with both ends included,
        // and an upper end of 0 leaves the band open, so rank 5000 falls into 11 and up. The row
        // without ranges must match no rank and must not break the search.
        Configs.RankRewardConfigModel.AddConfig(
            new RankRewardConfigARRAY
            {
                Items =
                {
                    new RankRewardConfig { Id = 1, Ranges = { 1 } },
                    new RankRewardConfig { Id = 2, Ranges = { 2, 10 } },
                    new RankRewardConfig { Id = 3, Ranges = { 11, 0 } },
                    new RankRewardConfig { Id = 4 },
                },
            }
        );
        // A rank outside the bands gives null, which becomes 0 here so that it can stand in the
        // same column as the ids.
        Assert.Equal(band, Configs.RankRewardConfigModel.GetMyRankReward(rank)?.Id ?? 0);
    }

    [Fact]
    public void A_later_row_with_the_same_key_wins_and_a_reload_replaces_everything()
    {
        var props = Configs.PropConfigModel;
        // The two lookups settle ties in opposite ways. By id the last row wins, so id 1 ends with
        // Order 9; by key value 200, shared by ids 1 and 3, the first one in the table wins.
        props.AddConfig(
            new PropConfigARRAY
            {
                Items =
                {
                    new PropConfig
                    {
                        Id = 1,
                        Type = 4,
                        EffectValues = { 200 },
                        Order = 1,
                    },
                    new PropConfig
                    {
                        Id = 2,
                        Type = 3,
                        EffectValues = { 201 },
                    },
                    new PropConfig
                    {
                        Id = 3,
                        Type = 4,
                        EffectValues = { 200 },
                    },
                    new PropConfig
                    {
                        Id = 1,
                        Type = 4,
                        EffectValues = { 200 },
                        Order = 9,
                    },
                },
            }
        );
        Assert.Equal(9u, props.GetConfig(1)?.Order);
        Assert.Equal(1u, props.GetKeyConfig(200)?.Id); // the earlier key item in the table wins
        Assert.Null(props.GetKeyConfig(201)); // not a key item
        // A file without rows still replaces the model's content, so the old rows must go.
        props.AddConfig(new PropConfigARRAY());
        Assert.Null(props.GetConfig(1));
    }

    [Fact]
    public void Weapon_attribute_texts_show_the_change_to_the_next_level()
    {
        Configs.WeaponLevelConfigModel.AddConfig(
            new WeaponLevelConfigARRAY
            {
                Items =
                {
                    new WeaponLevelConfig
                    {
                        Id = 1001,
                        Level = 1,
                        ReloadTime = 1.5f,
                        Damage = 10,
                        BulletNum = 30,
                    },
                    new WeaponLevelConfig
                    {
                        Id = 1001,
                        Level = 2,
                        ReloadTime = 1.25f,
                        Damage = 12.5f,
                        BulletNum = 30,
                    },
                },
            }
        );
        var model = Configs.WeaponLevelConfigModel;
        // The text holds the current value and, in brackets, the difference to the next level:
        // 1.25 - 1.5 = -0.25. A shorter reload gets the same colour as a rise in damage.
        Assert.Equal(
            "1.5([color=#90FF00]-0.25[/color])",
            model.GetAttributeDesc(1001, 1, WeaponAttribute.ReloadTime, out var changed)
        );
        Assert.True(changed);
        Assert.Equal(
            "10([color=#90FF00]+2.5[/color])",
            model.GetAttributeDesc(1001, 1, WeaponAttribute.Damage, out _)
        );
        // Both levels have 30 bullets, so the brackets are dropped and the out flag is false.
        Assert.Equal("30", model.GetAttributeDesc(1001, 1, WeaponAttribute.BulletNum, out changed));
        Assert.False(changed);
        // Level 2 is the last row of this weapon. With no next level to compare against, the plain
        // value is shown.
        Assert.Equal("12.5", model.GetAttributeDesc(1001, 2, WeaponAttribute.Damage, out changed));
        Assert.False(changed);
    }

    [Fact]
    public void Previous_roguelike_waves_cross_into_the_level_before()
    {
        // Level 301 has two waves, the second without a card. Level 302 declares three waves but
        // has rows for two, so the tests below can ask about a wave that has no row of its own.
        Configs.RogueLevelConfigModel.AddConfig(
            new RogueLevelConfigARRAY
            {
                Items =
                {
                    new RogueLevelConfig
                    {
                        Id = 301,
                        WaveNum = 1,
                        MaxWaveNum = 2,
                        HaveRogueCard = 1,
                        RogueCardPoolID = 11,
                    },
                    new RogueLevelConfig
                    {
                        Id = 301,
                        WaveNum = 2,
                        MaxWaveNum = 2,
                        KeyEnemyNum = 1,
                    },
                    new RogueLevelConfig
                    {
                        Id = 302,
                        WaveNum = 1,
                        MaxWaveNum = 3,
                        HaveRogueCard = 1,
                        RogueCardPoolID = 12,
                    },
                    new RogueLevelConfig
                    {
                        Id = 302,
                        WaveNum = 2,
                        MaxWaveNum = 3,
                        KeyEnemyNum = 2,
                        HaveRogueCard = 1,
                        RogueCardPoolID = 13,
                    },
                },
            }
        );
        var model = Configs.RogueLevelConfigModel;
        // Wave 1 of the first level has nothing before it.
        Assert.Null(model.GetPrevLevelConfig(301, 1));
        // From wave 1 the step back lands on the last wave of the level before, here wave 2 of
        // 301.
        Assert.Same(model.GetConfig(301, 2), model.GetPrevLevelConfig(302, 1));
        // Wave 3 has no row, yet the wave before it is still found.
        Assert.Same(model.GetConfig(302, 2), model.GetPrevLevelConfig(302, 3));
        // Pools 11 and 12 are gathered in level order. Wave 2 of 301 adds nothing because it has
        // no card, and pool 13 of wave 2 of 302 stays out.
        Assert.Equal([11u, 12u], model.GetPreAllCardPool(302, 301, 1));
        Assert.Empty(model.GetPreAllCardPool(302, 900, 1));
        // The KeyEnemyNum values add up to 1 + 2 = 3. Asking for 3 gives level 302; asking for 4,
        // more than that sum, gives 401, a level with no row here.
        Assert.Equal(302, model.GetUnlockFastLevel(3));
        Assert.Equal(401, model.GetUnlockFastLevel(4));
    }
}
