/*
 * Checks how PlayerData takes in records from the server: when a push merges into a stored list,
 * when it replaces it, and what is derived on the way, such as hit points, expedition states, live
 * offers and new-weapon marks. Most tests call the ParseData overloads directly and read the lists
 * back; two go through a connected client and its profile. Rules that depend on game data read the
 * static GameTables.Current, so those tests install the small Tables class before they parse.
 * Object identity is compared in places, because code holding a list or record sees an update only
 * if it is made in place.
 */
using System.Globalization;
using Holdout.Client.Tests.Net;
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Client.Tests.Profile;

using ChapterInfo = Holdout.Contracts.AvatarInfo.ChapterInfo;

public sealed class PlayerDataTests
{
    /// <summary>
    /// A table set small enough to work out by hand: the ids alone decide the kind of a good or
    /// quest and whether a row exists, so a test picks its case through the id.
    /// </summary>
    private sealed class Tables : IGameTables
    {
        public float? HeroStaticMaxHP(uint heroId, uint level) => heroId == 1 ? 0.1f : 0.2f;

        // Goods 700 to 799 are limited; 900 and up are gift packs.
        public ShopRow? Shop(uint shopId) =>
            new(
                shopId,
                0,
                0,
                0,
                shopId >= 900 ? 1 : 0,
                shopId is >= 700 and < 800 ? 1 : 0,
                0,
                0,
                0
            );

        // Every expedition takes a second, except that chapter 9 has no row.
        public long? ChapterTimeCost(uint chapterId) => chapterId == 9 ? null : 1000;

        // Battle-pass quests 1xx are daily, 2xx weekly, 3xx of a third kind; below 100 there is no row.
        public int? BattlePassQuestType(uint questId) =>
            questId < 100 ? null : (int)(questId / 100);
    }

    [Fact]
    public void The_last_level_trails_the_base_record_by_one_update()
    {
        var data = new PlayerData();
        var seen = new List<uint>();
        // The first record has no predecessor, so LastLevelID takes its own level, 108. The change
        // to 109 still reports 108, and the repeated 109 finally reports 109.
        foreach (var level in new uint[] { 108, 109, 109 })
        {
            data.ParseData(new AvatarBaseInfo { CurLevelId = level });
            seen.Add(data.LastLevelID);
        }
        Assert.Equal([108u, 108u, 109u], seen);
    }

    /// <summary>
    /// Starting from chapters 1 to 3 with status 0, a lone chapter 2 is updated where it stands and
    /// a lone chapter 4 is appended. Two chapters replace the whole list, and an empty push clears
    /// it.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 2 }, new uint[] { 1, 2, 3 }, 9u)]
    [InlineData(new uint[] { 4 }, new uint[] { 1, 2, 3, 4 }, 0u)]
    [InlineData(new uint[] { 1, 2 }, new uint[] { 1, 2 }, 9u)]
    [InlineData(new uint[] { }, new uint[] { }, 0u)]
    public void One_chapter_merges_any_other_count_replaces(
        uint[] pushed,
        uint[] expectedIds,
        uint statusOfTwo
    )
    {
        var data = new PlayerData();
        data.ParseData([Chapter(1, 0), Chapter(2, 0), Chapter(3, 0)]);
        var storedTwo = data.ChapterInfoList[1];

        data.ParseData(pushed.Select(id => Chapter(id, 9)).ToList());

        Assert.Equal(expectedIds, data.ChapterInfoList.Select(c => c.Id));
        // The merge writes into the stored record, so a reference taken before the push shows the
        // new status.
        if (pushed is [2])
            Assert.Same(storedTwo, data.ChapterInfoList[1]);
        // A missing chapter and a status of 0 both read as 0 here; the id comparison above tells
        // them apart.
        Assert.Equal(statusOfTwo, data.GetChapterInfo(2)?.Status ?? 0);
    }

    [Fact]
    public void A_shop_merge_touching_gift_packs_announces_once_and_a_replacement_never()
    {
        using var f = new ClientFixture(withServer: false);
        GameTables.Current = new Tables();
        var announced = 0;
        ClientFixture.Listen(MsgType.GiftInfoUpdate, _ => announced++);
        var data = new PlayerData();

        // The flag is false for a merge and true for a replacement. Good 5 is no gift pack, so
        // this merge stays silent.
        data.ParseData(false, [new ShopInfo { Id = 5 }]);
        Assert.Equal(0, announced);
        // Two gift packs in one push raise one message, not one for each pack.
        data.ParseData(false, [new ShopInfo { Id = 901 }, new ShopInfo { Id = 902 }]);
        Assert.Equal(1, announced);
        data.ParseData(true, [new ShopInfo { Id = 903 }]);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void Hero_hit_points_add_up_to_three_decimals_after_every_addition()
    {
        using var f = new ClientFixture(withServer: false);
        GameTables.Current = new Tables();
        var data = new PlayerData();

        data.ParseData([new RoleInfo { Id = 1, Level = 1 }, new RoleInfo { Id = 2, Level = 1 }]);

        // Hero 1 brings 0.1 and hero 2 brings 0.2. The comparison is exact, with no tolerance, so
        // a change in how the sum is rounded can show here.
        Assert.Equal(0.3f, data.StaticMaxHP);
    }

    [Fact]
    public void A_full_push_without_single_records_gives_empty_ones_and_a_push_before_it_is_dropped()
    {
        using var f = new ClientFixture(withServer: false);
        using var peer = new FakeServer();
        // Connects by hand instead of through WireAndSettleTests.Connected, which would log in
        // before the money push could be sent.
        ClientFixture.Client.gameServerPort = peer.Port;
        Assert.True(ClientFixture.Client.ConnectGameServer());

        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MONEY_INFO_NTF,
            new MoneyInfoNtf { Info = new MoneyInfo { Gold = 5 } }
        );
        peer.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF, new AvatarInfoNtf());
        Assert.True(ClientFixture.Pump(() => ClientFixture.Client.HasLogin));

        var data = ClientFixture.Profile;
        Assert.NotNull(data.BaseInfo);
        // Gold at 0 shows two things: the full push created an empty money record, and the 5 sent
        // before it was not kept for later.
        Assert.Equal(0u, data.MoneyInfo!.Gold);
        Assert.Contains(
            f.Lines,
            l => l.StartsWith("Dropped DEF_CMD_CS_AVATAR_MONEY_INFO_NTF", StringComparison.Ordinal)
        );
    }

    /// <summary>Chapter ids and states (2 with a start at 0 ms) before, the time asked, the answer, the states after.</summary>
    public static TheoryData<uint[], uint[], long, ChapterStatus, uint[]> Expeditions =>
        new()
        {
            { [1, 2, 3], [2, 3, 2], 1000, ChapterStatus.ChapterStatusExplored, [3, 3, 2] },
            { [1, 2], [2, 1], 999, ChapterStatus.ChapterStatusExploring, [2, 1] },
            { [9, 2], [2, 1], long.MaxValue / 2, ChapterStatus.ChapterStatusExploring, [2, 1] },
            { [1, 2], [1, 0], 5000, ChapterStatus.ChapterStatusUnlock, [1, 0] },
        };

    /// <summary>
    /// An expedition costs 1000 ms, so one started at 0 is due at exactly 1000 and not at 999. In
    /// the first row chapter 1 becomes 3 while chapter 3, just as due, stays 2 because the walk
    /// ends before it. Chapter 9 has no cost row and so is not finished however late it is. With no
    /// chapter in state 2, nothing changes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Expeditions))]
    public void The_expedition_state_finishes_due_expeditions_up_to_the_first_finished_one(
        uint[] ids,
        uint[] before,
        long now,
        ChapterStatus answer,
        uint[] after
    )
    {
        using var f = new ClientFixture(withServer: false);
        GameTables.Current = new Tables();
        var data = new PlayerData();
        data.ParseData(ids.Zip(before, Chapter).ToList());

        Assert.Equal(answer, data.GetChapterExploreStatus(now));
        // The query is not a plain read: it writes the finished state back into the stored
        // chapters.
        Assert.Equal(after, data.ChapterInfoList.Select(c => c.Status));
    }

    /// <summary>
    /// Id 0 is not live, and an expiry of 0 means no time limit. An expiry equal to the current
    /// second is already over. Good 705 is limited and follows its purchases left, while 706 is
    /// limited but has no shop record, so it is not live either.
    /// </summary>
    [Theory]
    [InlineData(5u, 0L, 0u, true)]
    [InlineData(0u, 0L, 0u, false)]
    [InlineData(5u, 2_000_000_000L, 0u, true)]
    [InlineData(5u, 1_750_000_000L, 0u, false)]
    [InlineData(705u, 0L, 1u, true)]
    [InlineData(705u, 0L, 0u, false)]
    [InlineData(706u, 0L, 0u, false)]
    public void A_gift_offer_is_live_until_its_second_and_while_a_limited_good_has_purchases_left(
        uint id,
        long expires,
        uint left,
        bool live
    )
    {
        using var f = new ClientFixture(withServer: false);
        GameTables.Current = new Tables();
        // The clock gives milliseconds and offers expire in seconds: 1_750_000_000_000 divided by
        // 1000 is exactly the expiry in the fourth case.
        ServerClock.Now = () => 1_750_000_000_000;
        var data = new PlayerData();
        data.ParseData(true, [new ShopInfo { Id = 705, PurchaseTimes = left }]);
        var offer = new GiftInfo { Id = id, ExpiredTimestamp = expires };
        data.ParseData([offer]);

        Assert.Equal(live, data.GiftEfficient(offer));
        // The lookup applies the same test, so an offer that is stored but no longer live comes
        // back as null.
        Assert.Equal(live ? offer : null, data.GetGiftInfo(id));
    }

    [Fact]
    public void Only_weapon_lists_that_replace_mark_weapons_new_to_the_list_and_to_the_device()
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        var data = ClientFixture.Profile;
        static WeaponInfo Gun(uint id) => new() { Id = id, Level = 1 };
        // Prints the saved marks of weapons 1 to 4 in order, with 0 where nothing was saved; "1 1
        // 0 0" means that weapons 1 and 2 are marked.
        static string Marks() =>
            string.Join(
                " ",
                new uint[] { 1, 2, 3, 4 }.Select(id =>
                    LocalSaveManager.LoadWeaponNew(id.ToString(CultureInfo.InvariantCulture), 0)
                )
            );

        data.ParseData([Gun(1), Gun(2)]);
        Assert.Equal(("1 1 0 0", 2), (Marks(), LocalSaveManager.LoadInt(SaveType.NewWeapon, 0)));

        // Adds weapon 3 to the list without a mark and without raising the counter. The previous
        // list becomes the one from before this call, weapons 1 and 2.
        data.ParseWeaponData([Gun(3)]);
        Assert.Equal(("1 1 0 0", 2), (Marks(), LocalSaveManager.LoadInt(SaveType.NewWeapon, 0)));
        Assert.Equal([1u, 2u], data.PrevWeaponInfoList.Select(w => w.Id));

        // Weapon 3 is already in the list by now, so only 4 is marked and the counter goes from 2
        // to 3. Weapon 3 keeps its 0 for good measure of the merge above.
        data.ParseData([Gun(1), Gun(2), Gun(3), Gun(4)]);
        Assert.Equal(("1 1 0 1", 3), (Marks(), LocalSaveManager.LoadInt(SaveType.NewWeapon, 0)));
        Assert.Equal([1u, 2u, 3u], data.PrevWeaponInfoList.Select(w => w.Id));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quest_merge_takes_progress_and_status_in_place_and_a_list_replaces(bool season)
    {
        var data = new PlayerData();
        Action<List<QuestInfo>, bool> parse = season
            ? (list, merge) => data.ParseSeasonQuest(list, merge)
            : (list, merge) => data.ParseData(list, merge);
        // Reads the property anew at each call, since a replacement puts another list object in
        // its place.
        List<QuestInfo> Quests() => season ? data.SeasonQuestList : data.QuestList;
        static QuestInfo Quest(uint id, uint progress, uint status) =>
            new()
            {
                QuestId = id,
                QuestProgress = progress,
                QuestStatus = status,
            };
        static string Text(List<QuestInfo> quests) =>
            string.Join(" ", quests.Select(q => $"{q.QuestId}:{q.QuestProgress}:{q.QuestStatus}"));

        parse([Quest(1, 0, 1), Quest(2, 0, 1)], false);
        var stored = Quests();
        var first = stored[0];
        var fresh = Quest(7, 2, 2);
        parse([Quest(1, 5, 3), fresh], true);

        // The merge keeps the list and the stored quest, leaves quest 2 alone as the push does not
        // name it, and adds the unknown quest 7 as a copy, so later changes to the pushed object
        // do not reach the store.
        Assert.Same(stored, Quests());
        Assert.Same(first, stored[0]);
        Assert.NotSame(fresh, stored[2]);
        Assert.Equal("1:5:3 2:0:1 7:2:2", Text(stored));

        parse([Quest(9, 1, 1)], false);
        // A replacement empties the old list as well as installing a new one, so a holder of the
        // old reference sees no quests rather than outdated ones.
        Assert.Empty(stored);
        Assert.Equal("9:1:1", Text(Quests()));
    }

    [Fact]
    public void Battle_pass_quests_split_by_their_row_into_daily_and_weekly_and_other_kinds_drop()
    {
        using var f = new ClientFixture(withServer: false);
        GameTables.Current = new Tables();
        var data = new PlayerData();
        // Both lists are fetched before the first push; the checks below read these references,
        // which works because the lists are refilled in place.
        var daily = data.BattlepassDailyQuestList;
        var weekly = data.BattlepassWeekQuestList;
        static BattlepassQuestInfo Quest(uint id) => new() { QuestId = id };

        // The row's kind is the id divided by 100: 201 is weekly, 101 and 102 are daily, 301 is of
        // kind 3 and is dropped. Quest 5 has no row and is dropped too.
        data.ParseData([Quest(201), Quest(101), Quest(301), Quest(5), Quest(102)]);
        Assert.Equal([101u, 102u], daily.Select(q => q.QuestId));
        Assert.Equal([201u], weekly.Select(q => q.QuestId));
        Assert.Same(weekly[0], data.GetBPQuestInfo(201));
        Assert.Null(data.GetBPQuestInfo(301));

        // Each push replaces both kinds together, so one with a single daily quest also empties
        // the weekly list.
        data.ParseData([Quest(103)]);
        Assert.Same(daily, data.BattlepassDailyQuestList);
        Assert.Equal([103u], daily.Select(q => q.QuestId));
        Assert.Empty(weekly);
    }

    /// <summary>
    /// Leaves the start time unset, so it stays at 0, which the expedition cases count from. The
    /// parameter order lets Zip pair ids with states through this method directly.
    /// </summary>
    private static ChapterInfo Chapter(uint id, uint status) => new() { Id = id, Status = status };
}
