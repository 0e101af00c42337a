/*
 * Checks what surrounds a battle: lucky boxes, the doubled reward, the paid revive, the roll
 * before the battle, the advanced sweep and energy that recovers with time. A test logs in, wins
 * or starts a level through the server, then repeats a request to find where it stops being
 * granted. Balances are read by logging in again, so they are the server's own figures. The energy
 * tests take the notification pushed at a start as their baseline, move a clock and compare the
 * next push with it.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

public class BattleExtrasTests
{
    [Fact]
    public void Each_lucky_box_is_granted_once_and_a_fourth_is_refused()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "picker");
        var offer = ServerFixture.Win(client, 101).Reply.LuckyRewardInfoes;
        Assert.Equal(3, offer.Count);

        Answer<LuckySelectAck> Pick() =>
            client.Call<LuckySelectAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_LUCKY_REWARD_SELECT_REQ,
                new LuckySelectReq()
            );

        // A copy of the offer from which each granted reward is struck. Removing one match at a
        // time lets two equal offers both be granted, but a third grant of that kind finds nothing
        // and gives index -1.
        var left = offer.ToList();
        for (var i = 0; i < 3; i++)
        {
            var pick = Pick();
            Assert.Equal(0, pick.Code);
            Assert.True(pick.Pushed(CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF));
            var given = left.FindIndex(o =>
                o.Type == pick.Reply.Info!.Type && o.Count == pick.Reply.Info.Count
            );
            Assert.True(given >= 0, "a reward that was not offered, or one given twice");
            left.RemoveAt(given);
        }
        Assert.NotEqual(0, Pick().Code);
    }

    [Fact]
    public void Unopened_lucky_boxes_outlive_a_re_login_and_end_with_the_next_start()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "leaver");
        Assert.Equal(3, ServerFixture.Win(client, 101).Reply.LuckyRewardInfoes.Count);
        int Pick() =>
            client
                .Call<LuckySelectAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_LUCKY_REWARD_SELECT_REQ,
                    new LuckySelectReq()
                )
                .Code;

        // The new login runs on the same connection, and the boxes of the won battle must still be
        // open after it.
        ServerFixture.LogIn(client, "leaver", silent: true);
        Assert.Equal(0, Pick());
        Assert.Equal(
            0,
            client
                .Call<PveStartGameAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
                    new PveStartGameReq { LevelId = 101 }
                )
                .Code
        );
        // One box of three was opened, so two were left: it is the new start that ended them, not
        // the picks.
        Assert.Equal((int)RetCode.RetErrAvatarTargetNotExist, Pick());
    }

    [Fact]
    public void The_doubled_reward_pays_what_the_battle_paid_once_and_no_more()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "doubler");
        var shown = ServerFixture.Win(client, 101).Reply.RewardInfoes;
        // The rewards asked for below are taken from the battle's own reply, so type and count
        // match what was paid.
        var gold = shown.First(r => r.Type == (uint)CommodityType.Gold);
        // 1-1's first clear pays diamonds: the screen doubles them with the rest
        var firstClear = shown.First(r => r.Type == (uint)CommodityType.Diamond);

        Answer<AddCommodityAck> Ask(uint type, uint count) =>
            client.Call<AddCommodityAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_COMMODITY_REQ,
                new AddCommodityReq
                {
                    Info = new CommodityInfo
                    {
                        Type = type,
                        Count = count,
                        Level = 1,
                    },
                }
            );
        // Logs in again on the same connection to read the purse as the server holds it.
        MoneyInfo Money() => ServerFixture.LogIn(client, "doubler", silent: true).MoneyInfo!;

        // paid once, then refused, and the purse grows by the one payment
        void PaidOnce(CommodityInfo reward, Func<MoneyInfo, uint> held)
        {
            // The purse is read before both requests and again after them. Growth by exactly one
            // reward shows that the refused second request paid nothing.
            var before = held(Money());
            Assert.Equal(0, Ask(reward.Type, reward.Count).Code);
            Assert.NotEqual(0, Ask(reward.Type, reward.Count).Code);
            Assert.Equal(before + reward.Count, held(Money()));
        }

        // An amount the battle never paid is refused, and that does not use up the diamonds'
        // doubling, which is still paid below.
        Assert.NotEqual(0, Ask((uint)CommodityType.Diamond, 99_999).Code);
        // Each reward has a payment of its own: doubling the gold first does not block the
        // diamonds.
        PaidOnce(gold, m => m.Gold);
        PaidOnce(firstClear, m => m.Diamond);
    }

    [Theory]
    [InlineData(0u, 100u, 80u)] // no bag: 20 diamonds
    [InlineData(1u, 100u, 80u)] // the campaign's button is priced in diamonds: a bag is kept
    [InlineData(1u, 19u, 19u)] // short of 20 diamonds: refused, the bag kept
    public void A_paid_campaign_revive_takes_20_diamonds_once_a_battle(
        uint bags,
        uint diamonds,
        uint diamondsLeft
    )
    {
        // Traced: 100 diamonds less 20 leave 80, with or without a bag. With 19 the price cannot
        // be met, so both the 19 and the bag stay.
        using var server = new ServerFixture();
        using (var first = server.Connect())
            ServerFixture.LogIn(first, "reviver");
        server.Edit(
            "reviver",
            p =>
            {
                p.MoneyInfo!.Diamond = diamonds;
                // With no bags this still adds an entry, whose count is 0. The last check reads a
                // missing entry as 0 too, so either form passes.
                p.MoneyInfo.Props.Add(new PropInfo { Id = 4, Count = bags });
            }
        );
        using var client = server.Connect();
        ServerFixture.LogIn(client, "reviver");
        // The request says IsFree, yet the revive is paid for: the flag does not lift the price.
        Answer<ReviveAck> Revive() =>
            client.Call<ReviveAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_REVIVE_REQ,
                new ReviveReq { IsFree = true }
            );
        // No battle has started yet, so there is nothing to revive in. The final balance also
        // shows that this try cost nothing.
        Assert.NotEqual(0, Revive().Code);
        client.Call<PveStartGameAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
            new PveStartGameReq { LevelId = 101 }
        );

        var revive = Revive();
        // Works out the expected result from the balance: 100 is enough and 19 is not.
        var paid = diamonds >= ReviveDiamonds;
        Assert.Equal(paid ? 0 : (int)RetCode.RetErrAvatarMaterialNotEnough, revive.Code);
        if (paid)
        {
            Assert.True(revive.Pushed(CMD_CS_ID.DEF_CMD_CS_AVATAR_MONEY_INFO_NTF));
            // The 80 diamonds left would pay for another revive, so this refusal comes from the
            // limit of one a battle.
            Assert.NotEqual(0, Revive().Code);
        }
        // Read after the second try, which a silent login just before would have made a repeat of the first.
        var money = ServerFixture.LogIn(client, "reviver", silent: true).MoneyInfo!;
        Assert.Equal(
            (diamondsLeft, bags),
            (money.Diamond, money.Props.Find(p => p.Id == 4)?.Count ?? 0)
        );
    }

    /// <summary>
    /// The price the test expects. The amounts in the theory's rows are worked out from the same
    /// 20, so both have to change together.
    /// </summary>
    private const uint ReviveDiamonds = 20;

    [Fact]
    public void The_pre_battle_roll_is_always_granted_and_free_every_half_hour()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "roller");
        GetPreBattleGachaAck Roll() =>
            client
                .Call<GetPreBattleGachaAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_PRE_BATTLE_GACHA_REQ,
                    new GetPreBattleGachaReq { LevelId = 104 }
                )
                .Reply;

        var free = Roll();
        Assert.InRange(free.GachaId, 1u, 8u);
        // The stamp is the time of the last free roll. It starts at now, stays put for the roll
        // ten minutes later, and moves to now again at thirty minutes.
        Assert.Equal(server.Clock.NowSeconds, free.FreeGachaTimestamp);
        server.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(free.FreeGachaTimestamp, Roll().FreeGachaTimestamp);
        // 10 and 20 minutes make exactly 30, so the half hour counts as over at its very end.
        server.Clock.Advance(TimeSpan.FromMinutes(20));
        Assert.Equal(server.Clock.NowSeconds, Roll().FreeGachaTimestamp);
        // Level 101 ignores the roll (type 2), so the battle keeps it; level 104 uses it up.
        var held = ServerFixture
            .LogIn(client, "roller", silent: true)
            .BaseInfo!.CurPreBattleGachaId;
        // The reply to the start names the roll the battle runs with, which must be the one the
        // profile held just before.
        Assert.Equal(
            held,
            client
                .Call<PveStartGameAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
                    new PveStartGameReq { LevelId = 101 }
                )
                .Reply.GachaId
        );
    }

    [Fact]
    public void An_advanced_sweep_needs_a_passed_boss_level_and_a_ticket()
    {
        using var server = new ServerFixture();
        using (var first = server.Connect())
            ServerFixture.LogIn(first, "sweeper");
        // Takes the connection as an argument because the test sweeps on two of them, one before
        // the ticket is given and one after.
        Answer<EliteLevelExploreAck> Sweep(WireClient c, uint id) =>
            c.Call<EliteLevelExploreAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_ELITE_LEVEL_EXPLORE_REQ,
                new EliteLevelExploreReq { Id = id }
            );
        // Puts the player's progress between the two boss levels used here: 10110 lies before
        // 10201 and counts as passed, 10210 lies after it and does not.
        server.Edit("sweeper", p => p.BaseInfo!.CurEliteLevelId = 10201);
        using (var noTicket = server.Connect())
        {
            ServerFixture.LogIn(noTicket, "sweeper");
            Assert.Equal((int)RetCode.RetErrAvatarMaterialNotEnough, Sweep(noTicket, 10110).Code);
        }
        // The connection without a ticket is closed before this edit, and the login after it
        // brings in the ticket.
        server.Edit("sweeper", p => p.MoneyInfo!.Props.Add(new PropInfo { Id = 15, Count = 1 }));
        using var client = server.Connect();
        ServerFixture.LogIn(client, "sweeper");

        Assert.Equal((int)RetCode.RetErrAvatarTargetNotExist, Sweep(client, 10105).Code); // not a boss level
        Assert.Equal((int)RetCode.RetErrAvatarTargetNotExist, Sweep(client, 10210).Code); // not passed
        // The two refusals above did not spend the only ticket, or this sweep could not be paid
        // for.
        var swept = Sweep(client, 10110);
        Assert.Equal(0, swept.Code);
        Assert.NotEmpty(swept.Reply.Rewards);
        // A new player has 30 energy, so 22 means that this sweep cost 8 and the refused ones
        // nothing.
        Assert.Equal(
            22u,
            swept.Push<EnergyInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_ENERGY_INFO_NTF).Energy
        );
    }

    /// <summary>Logs in and starts level 101: the energy pushed with the start, what the battle left.</summary>
    private static EnergyInfoNtf StartSpendingEnergy(WireClient client, string uniqueId)
    {
        // The start comes after the login because it is what spends energy. Its push gives both
        // the energy left and the stamp that later pushes are measured from.
        ServerFixture.LogIn(client, uniqueId);
        return client
            .Call<PveStartGameAck>(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
                new PveStartGameReq { LevelId = 101 }
            )
            .Push<EnergyInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_ENERGY_INFO_NTF);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a refused request changes nothing, the coming unit among it
    public void Energy_earned_while_idle_is_pushed_unasked(bool refusedMeanwhile)
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var spent = StartSpendingEnergy(client, "idle");
        if (refusedMeanwhile)
            Assert.Equal(
                (int)RetCode.RetErrAvatarTargetNotExist,
                client
                    .Call<ChangeRoleAck>(
                        CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_REQ,
                        new ChangeRoleReq { Id = 999 }
                    )
                    .Code
            );

        // One unit of energy takes 300 seconds, so this makes exactly one due.
        server.Clock.Advance(TimeSpan.FromSeconds(300));
        // The wait is in real time, although the energy was earned on the test's clock: the server
        // has to notice the change by itself.
        var frame = client.Next(TimeSpan.FromSeconds(5));

        // Id 0 marks a push that answers no request.
        Assert.Equal(
            ((int)CMD_CS_ID.DEF_CMD_CS_AVATAR_ENERGY_INFO_NTF, 0UL),
            (frame.Head.Cmd, frame.Head.Id)
        );
        var pushed = ProtoWire.Deserialize<EnergyInfoNtf>(frame.Payload);
        // The stamp moves on by the 300 seconds that the unit took, so the wait for the next unit
        // is counted from there.
        Assert.Equal(
            (spent.Energy + 1, spent.EnergyAddTimestamp + 300),
            (pushed.Energy, pushed.EnergyAddTimestamp)
        );
    }

    [Fact]
    public void Without_its_poll_earned_energy_is_pushed_once_when_the_host_asks()
    {
        // With its own polling off, the server sends recovered energy only when PushRecoveries is
        // called.
        using var server = new ServerFixture(pollsRecoveries: false);
        using var client = server.Connect();
        var spent = StartSpendingEnergy(client, "stepped");

        Assert.Equal(0, server.Server.PushRecoveries()); // nothing earned yet
        server.Clock.Advance(TimeSpan.FromSeconds(300));
        // A unit is due by now, but it must not be sent before the host asks for it.
        Assert.Null(client.TryNext(TimeSpan.FromMilliseconds(600)));

        // The call returns 1 when it has something to push, and 0 before and after, so the same
        // unit is not sent twice.
        Assert.Equal(1, server.Server.PushRecoveries());
        var frame = client.Next(TimeSpan.FromSeconds(5));
        var pushed = ProtoWire.Deserialize<EnergyInfoNtf>(frame.Payload);
        Assert.Equal(
            (
                (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_ENERGY_INFO_NTF,
                spent.Energy + 1,
                spent.EnergyAddTimestamp + 300
            ),
            (frame.Head.Cmd, pushed.Energy, pushed.EnergyAddTimestamp)
        );
        Assert.Equal(0, server.Server.PushRecoveries()); // the next unit is not due yet
    }

    [Fact]
    public void The_servers_clock_moved_on_brings_the_energy_of_that_wait()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var spent = StartSpendingEnergy(client, "waiting");

        // Time can only be moved forward. The refused step leaves no trace, because the clock ends
        // exactly 600 seconds ahead below.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            server.Server.Clock.MoveOn(TimeSpan.FromMinutes(-5))
        );
        // 600 seconds are two units of 300. They arrive in one push, with the energy up by 2 and
        // the stamp by 600.
        server.Server.Clock.MoveOn(TimeSpan.FromSeconds(600));
        var frame = client.Next(TimeSpan.FromSeconds(5));

        var pushed = ProtoWire.Deserialize<EnergyInfoNtf>(frame.Payload);
        Assert.Equal(
            (spent.Energy + 2, spent.EnergyAddTimestamp + 600),
            (pushed.Energy, pushed.EnergyAddTimestamp)
        );
        // MoveOn shifts only the server's clock: it reads 600,000 milliseconds ahead of the
        // fixture's, which stayed where it was.
        Assert.Equal(server.Clock.NowMilliseconds + 600_000, server.Server.Clock.NowMilliseconds);
    }
}
