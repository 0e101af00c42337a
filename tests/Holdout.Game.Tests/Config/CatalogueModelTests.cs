/*
 * Fills the config tables with small hand-made rows through AddConfig and checks what the lookups
 * return for them, including misses, ties and range ends. The models hang off the ConfigManager
 * singleton, so rows must be added before the lookup that needs them. The two time-dependent tests
 * also create the SystemManager singleton and set its CurServerTime, which stands in for the
 * present moment. Row values are chosen so that a plausible wrong rule gives a different answer;
 * changing an id, order or rank can quietly empty an assertion of its meaning.
 */
using Holdout.Game;
using Run.Res;

namespace Holdout.Game.Tests.Config;

/// <summary>The weapon, hero, team, chooser, asset, card and event lookups.</summary>
public class CatalogueModelTests : GameTest
{
    /// <summary>
    /// Reads the singleton at each use and keeps no reference, so a test works with whatever
    /// instance is current at that moment.
    /// </summary>
    private static ConfigManager Configs => ConfigManager.Instance;

    [Fact]
    public void Weapons_take_their_maximum_level_by_rank_and_order_their_type_tabs()
    {
        // These rows supply the level caps: Id is matched with a weapon's Rank and Value is the
        // cap. Ids stop at 3, which leaves rank 5 below without a row of its own.
        Configs.WeaponDummyConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new() { Id = 1, Value = 10 },
                    new() { Id = 2, Value = 20 },
                    new() { Id = 3, Value = 30 },
                },
            }
        );
        Configs.WeaponConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        // Rank 5 lies beyond the cap rows on purpose. GunPosition holds vectors
                        // separated by semicolons, with their components separated by commas, so
                        // index 1 here is 3,4,5.
                        Id = 1,
                        Rank = 5,
                        WeaponType = 2,
                        IsMain = 100,
                        GunPosition = "0,1,2;3,4,5;1,1,1",
                    },
                    new()
                    {
                        Id = 2,
                        Rank = 2,
                        WeaponType = 2,
                        IsMain = 100,
                        GunPosition = "0,0,0",
                    },
                    new()
                    {
                        Id = 3,
                        Rank = 1,
                        WeaponType = 1,
                        IsMain = 200,
                        GunPosition = "0,0,0",
                        PutIn = 1,
                    },
                    new()
                    {
                        Id = 4,
                        WeaponType = 9,
                        GunPosition = "0,0,0",
                        PutIn = 1,
                    },
                },
            }
        );
        var weapons = Configs.WeaponConfigModel;

        // Weapon 1 (rank 5) gets 30, the cap of the highest row, and not zero. Ranks 2 and 1 match
        // their rows, giving 20 and 10. The unknown weapon 77 gets 10, the lowest cap, so a caller
        // can't use this result to tell whether a weapon exists.
        Assert.Equal(
            (30u, 20u, 10u, 10u),
            (
                weapons.GetMaxLevel(1),
                weapons.GetMaxLevel(2),
                weapons.GetMaxLevel(3),
                weapons.GetMaxLevel(77)
            )
        );
        // Type 2 occurs twice and comes first in the table, yet the tabs hold it once and after
        // type 1. Type 9 gets no tab.
        Assert.Equal([1u, 2u], weapons.GetWeaponTypeOrder());
        // Weapon 1 passes both the secondary and the main check, so the two are not opposites.
        // Only the IsMain value 200 of weapon 3 fails the main check.
        Assert.True(weapons.IsSecondaryWeapon(1));
        Assert.False(weapons.IsMainWeapon(3));
        Assert.True(weapons.IsMainWeapon(1));
        Assert.Equal(new System.Numerics.Vector3(3, 4, 5), weapons.GetGunPos(1)[1]);
        // An unknown weapon still yields an array of three positions, so callers may index it
        // without a null check.
        Assert.Equal(3, weapons.GetGunPos(77).Length);
        // Weapons 3 and 4 both have PutIn = 1, but only 3 is listed: PutIn alone does not qualify
        // a weapon.
        Assert.Equal([3u], weapons.GetAllPutInWeapon().Select(w => w.Id));

        Configs.WeaponLevelConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        // Level 30 equals the cap worked out for weapon 1 above. The skill 7 is
                        // entered twice so that the test shows which of the two positions is
                        // reported.
                        Id = 1,
                        Level = 30,
                        WeaponSkills = { 7, 7, 0 },
                    },
                },
            }
        );
        // Counted from zero, 1 is the second 7; a search that stopped at the first match would
        // give 0.
        Assert.Equal(1, Configs.WeaponLevelConfigModel.GetWeaponSkillIndex(1, 7));
        // Weapon 2 has no level row at all, and the answer is -1, not an exception.
        Assert.Equal(-1, Configs.WeaponLevelConfigModel.GetWeaponSkillIndex(2, 7));
        // GetValue parses the row it is handed, so no row has to be added to the model first.
        Assert.Equal(
            [0.2f, 3f],
            Configs.WeaponSkillLevelConfigModel.GetValue(new() { Value = "0.2;3" })
        );
        // A row whose Value was never set gives an empty result, not null; Assert.Empty would fail
        // on null.
        Assert.Empty(Configs.WeaponSkillLevelConfigModel.GetValue(new()));
    }

    [Fact]
    public void Rows_keyed_by_id_and_level_are_found_by_that_pair_only()
    {
        Configs.PlayerLevelConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        // Id and Level differ in this row and the ones below, because with equal
                        // numbers a lookup that swapped its arguments would still pass.
                        Id = 105,
                        Level = 12,
                        MaxHP = 900,
                    },
                },
            }
        );
        Configs.WeaponSkillLevelConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        Id = 3,
                        Level = 2,
                        Value = "0.5",
                    },
                },
            }
        );
        Configs.WeaponDPSConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        // This table is keyed by Rank and Level, not by a weapon id.
                        Rank = 2,
                        Level = 15,
                        Dps = 340,
                    },
                },
            }
        );
        Configs.MonsterSkillConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        Id = 7,
                        Level = 4,
                        Cd = 2.5f,
                    },
                },
            }
        );
        Configs.PlayerSkillConfigModel.AddConfig(new() { Items = { new() { Id = 11 } } });

        Assert.Equal(900f, Configs.PlayerLevelConfigModel.GetConfig(105, 12)?.MaxHP);
        Assert.Equal("0.5", Configs.WeaponSkillLevelConfigModel.GetConfig(3, 2)?.Value);
        Assert.Equal(340u, Configs.WeaponDPSConfigModel.GetDps(2, 15));
        Assert.Equal(2.5f, Configs.MonsterSkillConfigModel.GetConfig(7, 4)?.Cd);
        // The pair turned round, or a level that is not there, finds nothing.
        Assert.Null(Configs.PlayerLevelConfigModel.GetConfig(12, 105));
        Assert.Null(Configs.PlayerLevelConfigModel.GetConfig(105, 13));
        Assert.Null(Configs.WeaponSkillLevelConfigModel.GetConfig(2, 3));
        // GetDps turns a missing row into 0, while GetConfig on the same model returns null. Use
        // GetConfig where a missing row must be told apart from a row of 0.
        Assert.Equal(0u, Configs.WeaponDPSConfigModel.GetDps(15, 2));
        Assert.Null(Configs.WeaponDPSConfigModel.GetConfig(2, 16));
        Assert.Null(Configs.MonsterSkillConfigModel.GetConfig(7, 5));
        Assert.Null(Configs.PlayerSkillConfigModel.GetConfig(12));
    }

    [Fact]
    public void Heroes_teams_and_choosers_list_in_their_orders()
    {
        Configs.PlayerBasicAttributeModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        // The rows stand out of Order so that table order can't pass for sorted
                        // order. Hero 102 has no CanUse, and 1001 has CanUse with the lowest
                        // Order.
                        Id = 101,
                        Order = 3,
                        CanUse = 1,
                    },
                    new() { Id = 102, Order = 1 },
                    new()
                    {
                        Id = 103,
                        Order = 2,
                        CanUse = 1,
                    },
                    new()
                    {
                        Id = 1001,
                        Order = 0,
                        CanUse = 1,
                    },
                },
            }
        );
        // Sorting by Order puts 103 (2) before 101 (3). Hero 102 drops out for lack of CanUse.
        // Hero 1001 is left out too, although CanUse and Order alone would put it first.
        Assert.Equal(
            [103u, 101u],
            Configs.PlayerBasicAttributeModel.GetAllHeros().Select(h => h.Id)
        );

        Configs.TeamConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new() { Id = 10001, MemberIDs = { 1, 2, 3 } },
                    new() { Id = 10002, MemberIDs = { 4 } },
                },
            }
        );
        var teams = Configs.TeamConfigModel;
        // A team id comes back only when at least two roles are given and all of them belong to
        // one team. One role gives 0; 1 and 2 are enough for 10001 without 3; adding 4, from the
        // other team, or 9, from none, brings the answer back to 0.
        Assert.Equal(
            (0u, 10001u, 10001u, 0u, 0u),
            (
                teams.RoleInSameTeam([1]),
                teams.RoleInSameTeam([1, 2]),
                teams.RoleInSameTeam([1, 2, 3]),
                teams.RoleInSameTeam([1, 2, 4]),
                teams.RoleInSameTeam([1, 2, 9])
            )
        );

        Configs.HeadIconConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        // Icons 1 and 3 share Order 3 to pin down how ties are settled. Icon 5 has
                        // the lowest Order but PutIn = 0, so it would lead the list if the filter
                        // were lost.
                        Id = 1,
                        Order = 3,
                        PutIn = 1,
                    },
                    new()
                    {
                        Id = 2,
                        Order = 1,
                        PutIn = 1,
                    },
                    new()
                    {
                        Id = 3,
                        Order = 3,
                        PutIn = 1,
                    },
                    new()
                    {
                        Id = 4,
                        Order = 2,
                        PutIn = 1,
                    },
                    new()
                    {
                        Id = 5,
                        Order = 0,
                        PutIn = 0,
                    },
                },
            }
        );
        // The tied icons stay in table order, 1 before 3. List.Sort does not promise that for
        // equal keys, whereas LINQ's OrderBy does.
        Assert.Equal(
            [2u, 4u, 1u, 3u],
            Configs.HeadIconConfigModel.GetAllConfig().Select(h => h.Id)
        );
    }

    [Fact]
    public void Asset_groups_draw_a_member_and_loading_pictures_fall_back_to_the_ordinary_mode()
    {
        // The Path of 1000001 is a list of other asset ids, and the lookup answers with the row of
        // one of them. Its last entry, x, is not a number and must never be the one drawn.
        Configs.AssetConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new() { AssetID = 1000000, Path = "a" },
                    new() { AssetID = 1000001, Path = "1000000;7;x" },
                    new() { AssetID = 7, Path = "b" },
                },
            }
        );
        Assert.Equal("a", Configs.AssetConfigModel.GetConfig(1000000)?.Path);
        // The draw is random, so one call proves little. If x were drawn one time in three, twenty
        // calls would all miss it with a chance of about 0.0003.
        for (var i = 0; i < 20; i++)
            Assert.Contains(Configs.AssetConfigModel.GetConfig(1000001)?.Path, new[] { "a", "b" });

        Configs.LoadingConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new() { Id = 4, Modes = { 0 } },
                    new() { Id = 5, Modes = { 1, 0 } },
                },
            }
        );
        // Only row 5 lists mode 1, so the result is fixed and one call is enough.
        Assert.Equal(5u, Configs.LoadingConfigModel.GetRandomConfig(1)?.Id);
        // No row lists mode 9, so the draw falls back to mode 0, which both rows list.
        for (var i = 0; i < 20; i++)
            Assert.Contains(Configs.LoadingConfigModel.GetRandomConfig(9)!.Id, new[] { 4u, 5u });
    }

    [Fact]
    public void Node_card_steps_follow_the_family_count()
    {
        Configs.NodeCardConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        Id = 1,
                        Type = 2,
                        UnlockNum = 2,
                    },
                    new()
                    {
                        Id = 2,
                        Type = 2,
                        UnlockNum = 4,
                    },
                    new()
                    {
                        Id = 3,
                        Type = 2,
                        UnlockNum = 6,
                    },
                },
            }
        );
        var cards = Configs.NodeCardConfigModel;
        // With three arguments, the lookup finds the card whose UnlockNum is passed when the count
        // goes from 3 to 5: card 2, at 4.
        Assert.Equal(2u, cards.GetConfig(2, 3, 5)?.Id);
        // Starting at 4 finds nothing, as the lower bound is exclusive; a card already reached is
        // not reported again.
        Assert.Null(cards.GetConfig(2, 4, 5));
        // With two arguments, the second number acts as a position from zero within the type, not
        // as a count: 2 is the third card, and 3 is past the end.
        Assert.Equal(3u, cards.GetConfig(2, 2)?.Id);
        Assert.Null(cards.GetConfig(2, 3));
        // The maximum is the largest UnlockNum, 6, and the step figure equals the three cards of
        // the type. A type without cards gives zeros.
        Assert.Equal(
            (6u, 3, 0u, 0),
            (cards.GetTypeMax(2), cards.GetTypeStep(2), cards.GetTypeMax(9), cards.GetTypeStep(9))
        );
    }

    [Fact]
    public void Sausage_windows_include_both_ends_and_the_day_decides_whether_a_mode_is_open()
    {
        // The instance must be created before Instance is read on the next line, since the null
        // check there is only suppressed.
        PersistentSingleton<SystemManager>.CreateInstance();
        var clock = PersistentSingleton<SystemManager>.Instance!;
        Configs.SausageGameConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        // All seven day values are listed, so the weekday on which either end of
                        // the window falls can't affect the result. Mode 2 has the same window and
                        // no days.
                        Id = 1,
                        OpenTime = 20260101080000,
                        EndTime = 20260201080000,
                        OpenDays = { 0, 1, 2, 3, 4, 5, 6 },
                    },
                    new()
                    {
                        Id = 2,
                        OpenTime = 20260101080000,
                        EndTime = 20260201080000,
                    },
                },
            }
        );
        var modes = Configs.SausageGameConfigModel;
        // The row's time numbers are converted first, because CurServerTime is a timestamp and
        // can't be compared with them directly.
        var open = TimeUtils.GetTimeStamp(20260101080000);
        var end = TimeUtils.GetTimeStamp(20260201080000);

        clock.CurServerTime = open;
        Assert.True(modes.CheckEnable(1));
        Assert.False(modes.CheckEnable(2)); // in its window, but on no day
        // GetConfigs looks at the window only, so mode 2 is listed even though CheckEnable refuses
        // it. Being listed does not mean being open.
        Assert.Equal([1u, 2u], modes.GetConfigs().Select(m => m.Id));
        clock.CurServerTime = end;
        Assert.True(modes.CheckEnable(1));
        // One millisecond past the end is enough to close the mode and empty the list.
        clock.CurServerTime = end + 1;
        Assert.False(modes.CheckEnable(1));
        Assert.Empty(modes.GetConfigs());
    }

    [Fact]
    public void Shop_placements_offer_their_first_good_in_its_window_and_ranges_fall_back_to_their_last_id()
    {
        PersistentSingleton<SystemManager>.CreateInstance();
        // The clock is fixed at a local noon months away from either end of good 11's window, so
        // the machine's time zone can't change the outcome.
        PersistentSingleton<SystemManager>.Instance!.CurServerTime = new DateTimeOffset(
            new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)
        ).ToUnixTimeMilliseconds();
        Configs.ShopConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new()
                    {
                        Id = 10,
                        ItemLocation = 12,
                        IsOpen = 1,
                    },
                    new()
                    {
                        Id = 11,
                        ItemLocation = 12,
                        IsOpen = 1,
                        OpenTime = 20260101000000,
                        EndTime = 20261231000000,
                    },
                    new()
                    {
                        Id = 3101,
                        IsOpen = 1,
                        OpenTime = 5,
                    },
                    new() { Id = 3150, IsOpen = 1 },
                    new() { Id = 3198, IsOpen = 0 },
                    new() { Id = 3200, IsOpen = 1 },
                    new() { Id = 3298, IsOpen = 0 },
                },
            }
        );
        var shop = Configs.ShopConfigModel;
        // Good 10 comes first and is open, but has no times; at a placement that rules it out, and
        // 11 is offered.
        Assert.Equal(11u, shop.GetCurrentLocationConfig(12)?.Id);
        Assert.Null(shop.GetCurrentLocationConfig(13));
        // Here it is the other way round: 3150 has no times and is chosen, while 3101 is open but
        // passed over with its OpenTime of 5. The closed 3198 is not chosen either.
        Assert.Equal(3150u, shop.GetWeaponBoxConfig()?.Id);
        Assert.Equal(3200u, shop.GetWeaponExchangeConfig(0)?.Id);
        // Fewer qualifying goods: none, not the withdrawn good at the end of the range.
        Assert.Null(shop.GetWeaponExchangeConfig(1));
        Assert.Null(shop.GetExchangeConfig(0));
    }

    [Fact]
    public void Pass_seasons_split_their_backgrounds_and_quests_of_other_kinds_are_listed_nowhere()
    {
        Configs.BattlePassSeasonConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new() { Id = 1, BgIcon = "a;b;c" },
                },
            }
        );
        // The background index counts from zero over the parts between semicolons. Index 3, just
        // past the end, and an unknown season both give null.
        Assert.Equal("c", Configs.BattlePassSeasonConfigModel.GetBgIcon(1, 2));
        Assert.Null(Configs.BattlePassSeasonConfigModel.GetBgIcon(1, 3));
        Assert.Null(Configs.BattlePassSeasonConfigModel.GetBgIcon(2, 0));

        Configs.BattlePassQuestConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new() { Id = 1, QuestType = 1 },
                    new() { Id = 2, QuestType = 2 },
                    new() { Id = 3, QuestType = 3 },
                },
            }
        );
        var quests = Configs.BattlePassQuestConfigModel;
        // A quest of type 3 is in neither list, yet GetConfig still finds it by id, so the two
        // lists together need not cover the table.
        Assert.Equal([1u], quests.QuestConfigs.Select(q => q.Id));
        Assert.Equal([2u], quests.ChallengeConfigs.Select(q => q.Id));
        Assert.NotNull(quests.GetConfig(3));
    }

    [Fact]
    public void Open_haven_floors_count_wherever_they_stand_and_a_board_s_best_milestone_is_its_last()
    {
        // Floor 2 is shut between two open ones: counting up to the first shut floor would say 1.
        Configs.HavenFloorConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new() { Id = 1, IsOpen = 1 },
                    new() { Id = 2, IsOpen = 0 },
                    new() { Id = 3, IsOpen = 1 },
                    new() { Id = 4, IsOpen = 0 },
                },
            }
        );
        // The result is a count and not a floor id: the highest open floor is 3, but only two are
        // open.
        Assert.Equal(2u, Configs.HavenFloorConfigModel.GetConfigNum());

        // Id is a board shared by several rows here, so later rows must join the earlier ones and
        // not replace them. Board 2 sits in between to show that grouping does not need adjacent
        // rows.
        Configs.RoundConfigModel.AddConfig(
            new()
            {
                Items =
                {
                    new() { Id = 1, Reward = 1 },
                    new() { Id = 2, Reward = 4 },
                    new() { Id = 1, Reward = 3 },
                    new() { Id = 1, Reward = 6 },
                },
            }
        );
        Assert.Equal([1u, 3u, 6u], Configs.RoundConfigModel.GetConfigs(1)!.Select(r => r.Reward));
        // The best milestone is the last row of the board, so the table has to list milestones in
        // rising order, as 1, 3, 6 do here.
        Assert.Equal(6u, Configs.RoundConfigModel.GetBestConfig(1)?.Reward);
        Assert.Equal(4u, Configs.RoundConfigModel.GetBestConfig(2)?.Reward);
        // An unknown board gives null and not an empty list, so callers must check before they
        // enumerate.
        Assert.Null(Configs.RoundConfigModel.GetConfigs(3));
        Assert.Null(Configs.RoundConfigModel.GetBestConfig(3));
    }
}
