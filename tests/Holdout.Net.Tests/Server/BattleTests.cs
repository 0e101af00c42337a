/*
 * Plays story levels through the server over a wire client and checks what starting and settling a
 * battle do to energy, gold, props and level progress. A test opens its own server and account,
 * calls Start and then Settle, and judges the reply and the pushes ahead of it. Effects on the
 * account are read back by logging in again under the same name. Start spends energy and opens a
 * battle, and the settlement that follows pays for it, so the order and number of these calls
 * decide what a test sees.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

public sealed class BattleTests
{
    /// <summary>
    /// Keeps the reply alone, so pushes sent ahead of it are dropped. The return code is left to
    /// the caller, because some tests expect a refusal.
    /// </summary>
    private static PveStartGameAck Start(WireClient client, int level) =>
        client
            .Call<PveStartGameAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
                new PveStartGameReq { LevelId = level }
            )
            .Reply;

    /// <summary>
    /// Returns the whole Answer, which callers deconstruct into reply and pushes, since several
    /// tests judge a settlement by what was pushed with it.
    /// </summary>
    private static Answer<PveSettleAck> Settle(WireClient client, int level, bool win) =>
        client.Call<PveSettleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_REQ,
            new PveSettleReq { LevelId = level, IsWin = win }
        );

    /// <summary>
    /// A new account holds 30 energy and level 101 costs 5, so six starts bring it to exactly 0 and
    /// the seventh must be refused.
    /// </summary>
    [Fact]
    public void Too_little_energy_is_code_111_and_charges_nothing()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "tired");

        for (var i = 0; i < 6; i++)
            Assert.Equal(0, Start(client, 101).RetCode);
        // Sent by hand because Start goes through Call, which collects pushes silently. Here the
        // answer is matched against the ACK command and the id of this very request.
        var refused = client.Send(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
            new PveStartGameReq { LevelId = 101 }
        );

        var reply = client.Expect<PveStartGameAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_ACK,
            refused
        );
        Assert.Equal((int)RetCode.RetErrAvatarMaterialNotEnough, reply.RetCode);
        Assert.Equal(0u, ServerFixture.LogIn(client, "tired", silent: true).MoneyInfo!.Energy);
    }

    /// <summary>
    /// One start leaves 25 of 30 energy. After 601 seconds two whole units of 300 have passed,
    /// which gives 27.
    /// </summary>
    [Fact]
    public void Energy_comes_back_one_unit_per_five_minutes()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "rested");
        Start(client, 101);
        var spentAt = server.Clock.NowSeconds;

        server.Clock.Advance(TimeSpan.FromSeconds(601));
        var profile = ServerFixture.LogIn(client, "rested", silent: true);

        Assert.Equal(27u, profile.MoneyInfo!.Energy);
        // The timestamp moves by the 600 seconds that were turned into energy, not to the current
        // time, so the odd second still counts towards the next unit.
        Assert.Equal(spentAt + 600, profile.BaseInfo!.EnergyAddTimestamp);
    }

    [Fact]
    public void A_level_beyond_the_newest_cannot_start()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "eager");

        // A new account stands at 101, so 102 is one step too far. 10101 is refused although a new
        // profile already names it as its current elite level, and 99 lies below the first level.
        // The exact error code is left open.
        Assert.NotEqual(0, Start(client, 102).RetCode);
        Assert.NotEqual(0, Start(client, 10101).RetCode);
        Assert.NotEqual(0, Start(client, 99).RetCode);
    }

    [Fact]
    public void A_repeated_settlement_pays_once_and_answers_the_same()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var gold = ServerFixture.LogIn(client, "twice").MoneyInfo!.Gold;
        Start(client, 101);

        // One start is followed by two settlements, so the second has no battle of its own and
        // must be answered from the first.
        var (first, _) = Settle(client, 101, win: true);
        var (second, pushes) = Settle(client, 101, win: true);

        Assert.Equal(first.Gold(), second.Gold());
        // The repeat still pushes the base info, exactly once, although it pays nothing.
        Assert.Single(pushes, p => p.Command == CMD_CS_ID.DEF_CMD_CS_AVATAR_BASE_INFO_NTF);
        var profile = ServerFixture.LogIn(client, "twice", silent: true);
        // The first reply's gold is added a single time to the balance from before the battle. A
        // second payment would show up here, even with two identical replies.
        Assert.Equal(gold + first.Gold(), profile.MoneyInfo!.Gold);
        Assert.Equal(102u, profile.BaseInfo!.CurLevelId);
    }

    [Fact]
    public void A_win_pays_its_gold_in_one_entry_which_the_result_screen_shows_whole()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "one line");
        Start(client, 101);

        var (win, _) = Settle(client, 101, win: true);

        // The level's gold (60), the win pool's (40) and the first clear's (120): the screen shows only the last
        // gold entry it is given.
        var gold = Assert.Single(win.RewardInfoes, r => r.Type == (uint)CommodityType.Gold);
        Assert.Equal(220u, gold.Count);
    }

    /// <summary>
    /// Compares the props held before and after the win with the stacks in the reply, so a prop
    /// paid from two pools must appear as one entry with the summed count.
    /// </summary>
    [Fact]
    public void A_first_clear_shows_each_prop_once_with_all_that_was_paid_of_it()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var before = ServerFixture.LogIn(client, "stacks").MoneyInfo!.Props;
        Start(client, 101);

        // 1-1's win pool pays caps or training kits, and its first clear both.
        var (win, _) = Settle(client, 101, win: true);

        var props = win.RewardInfoes.Where(r => r.Type == (uint)CommodityType.Prop).ToList();
        // Equal counts with and without Distinct mean that no prop id occurs twice.
        Assert.Equal(props.Count, props.Select(r => r.Id).Distinct().Count());
        var after = ServerFixture.LogIn(client, "stacks", silent: true).MoneyInfo!.Props;
        // A prop missing from the list counts as 0, so one first earned in this battle compares
        // correctly: 0 held plus 3 paid must give 3.
        uint Held(List<PropInfo> list, uint id) => list.Find(p => p.Id == id)?.Count ?? 0;
        Assert.All(props, r => Assert.Equal(Held(before, r.Id) + r.Count, Held(after, r.Id)));
        // The doubled reward asks for each shown stack whole.
        var stack = props[0];
        // Indexing the first stack also requires that the win paid at least one prop, which the
        // check over all props would not notice on an empty list.
        var again = client.Call<AddCommodityAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_COMMODITY_REQ,
            new AddCommodityReq
            {
                Info = new CommodityInfo
                {
                    Type = stack.Type,
                    Id = stack.Id,
                    Count = stack.Count,
                    Level = 1,
                },
            }
        );
        Assert.Equal(0, again.Code);
    }

    [Fact]
    public void A_loss_and_a_replay_pay_gold_without_advancing()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "unlucky");

        // Every settlement here gets its own start. Without one it would count as a repeat or as a
        // battle never begun, and would pay nothing new.
        Start(client, 101);
        var (loss, lossPushes) = Settle(client, 101, win: false);
        Start(client, 101);
        var (win, _) = Settle(client, 101, win: true);
        Start(client, 101);
        var (replay, replayPushes) = Settle(client, 101, win: true);

        Assert.Single(lossPushes, p => p.Command == CMD_CS_ID.DEF_CMD_CS_AVATAR_BASE_INFO_NTF);
        Assert.Single(replayPushes, p => p.Command == CMD_CS_ID.DEF_CMD_CS_AVATAR_BASE_INFO_NTF);
        Assert.True(loss.Gold() < win.Gold());
        // A replay pays the level again, without the first clear's pool.
        Assert.True(replay.RewardInfoes.Count < win.RewardInfoes.Count);
        // Three settlements move the account one level: the loss leaves it at 101, the first win
        // takes it to 102 and the replay leaves it there.
        Assert.Equal(
            102u,
            ServerFixture.LogIn(client, "unlucky", silent: true).BaseInfo!.CurLevelId
        );
    }

    [Fact]
    public void A_settlement_without_a_start_is_still_answered_with_success()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "lost");

        // No Start comes before this, so there is nothing to pay: the code is 0, the reward list
        // is empty, and the base info is pushed all the same.
        var (reply, pushes) = Settle(client, 101, win: true);

        Assert.Equal(0, reply.RetCode);
        Assert.Empty(reply.RewardInfoes);
        Assert.Single(pushes, p => p.Command == CMD_CS_ID.DEF_CMD_CS_AVATAR_BASE_INFO_NTF);
    }

    [Fact]
    public void Clearing_a_chapter_opens_the_next_one_with_a_single_chapter_record()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "runner");

        // Overwritten on each pass, so after the loop it holds the pushes of level 110 alone, the
        // last of the chapter.
        List<Frame> pushes = [];
        for (var level = 101; level <= 110; level++)
        {
            // An hour restores up to twelve units of energy. Without it the starting 30 would run
            // out before the tenth level, as six starts at a cost of 5 already use it up.
            server.Clock.Advance(TimeSpan.FromHours(1));
            Assert.Equal(0, Start(client, level).RetCode);
            (_, pushes) = Settle(client, level, win: true);
        }

        var chapter = pushes.Single(p => p.Command == CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_INFO_NTF);
        // The message carries the newly opened chapter 2 and no record for the chapter just
        // cleared.
        var record = Assert.Single(ProtoWire.Deserialize<ChapterInfoNtf>(chapter.Payload).Infoes);
        Assert.Equal((2u, (uint)ChapterStatus.ChapterStatusUnlock), (record.Id, record.Status));
        Assert.Equal(
            201u,
            ServerFixture.LogIn(client, "runner", silent: true).BaseInfo!.CurLevelId
        );
    }
}
