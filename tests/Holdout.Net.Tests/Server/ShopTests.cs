/*
 * Checks the server's shop end to end: purchases, price options, limits, cool-downs, box
 * guarantees, the black market and gift packs go over a loopback connection to a server started
 * for the test. A test logs in, or takes a funded client from Rich, sends purchases through Buy,
 * and reads the reply, its pushes or a fresh profile from a second, silent login. Time moves when
 * a test advances the fixture's clock, so day, week and expiry cases need no waiting. Editing a
 * stored profile restarts the server, so a client opened before an edit has to be replaced by a
 * new one.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

/// <summary>
/// Goods are named by their ids in the baked tables, so a change to those tables can fail a test
/// with the server unchanged. In a good's state PurchaseTimes is what is left of its limit, while
/// TotalPurchaseTimes counts up: after two of five energy purchases PurchaseTimes reads 3.
/// </summary>
public class ShopTests
{
    /// <summary>
    /// The index picks the price option, 0 being the first, and times asks for several purchases in
    /// one request. A refusal does not throw: it comes back in Code, which is 0 on success, so a
    /// caller that ignores the result would not notice it.
    /// </summary>
    private static Answer<PurchaseGoodAck> Buy(
        WireClient client,
        uint good,
        uint index = 0,
        uint times = 1
    ) =>
        client.Call<PurchaseGoodAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ,
            new PurchaseGoodReq
            {
                Id = good,
                PriceIndex = index,
                Times = times,
            }
        );

    /// <summary>
    /// Edit restarts the server, so calling this cuts off the clients connected before it. The
    /// props are appended to those the profile already has, not merged with them. The caller owns
    /// the returned client and must dispose it.
    /// </summary>
    private static WireClient Rich(
        ServerFixture server,
        string name,
        params (uint Id, uint Count)[] props
    )
    {
        // Edit expects to find the account by its name, so a guest login has to create it first.
        // The block closes this client before the restart.
        using (var first = server.Connect())
            ServerFixture.LogIn(first, name);
        server.Edit(
            name,
            p =>
            {
                // These sums cover what the tests buy, so a refusal of a rich client points to a
                // limit or a condition and not to missing diamonds or gold.
                p.MoneyInfo!.Diamond = 10_000;
                p.MoneyInfo.Gold = 100_000;
                p.MoneyInfo.Props.AddRange(
                    props.Select(x => new PropInfo { Id = x.Id, Count = x.Count })
                );
            }
        );
        // The restarted server takes a free port anew, so the client must be made after Edit, when
        // Port holds the new number.
        var client = server.Connect();
        ServerFixture.LogIn(client, name);
        return client;
    }

    /// <summary>
    /// Starts from a fresh account, since a rich one would not run out of diamonds before it
    /// reached the limit of five.
    /// </summary>
    [Fact]
    public void Short_funds_take_nothing()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "broke");

        // 100 diamonds buy energy twice (50 each); the third purchase is refused whole.
        Assert.Equal(0, Buy(client, 5).Code);
        Assert.Equal(0, Buy(client, 5).Code);
        var third = Buy(client, 5);

        Assert.Equal((int)RetCode.RetErrAvatarMaterialNotEnough, third.Code);
        Assert.Empty(third.Pushes);
        // A silent login on the same connection brings the full profile again, so the checks below
        // read the server's own state after the refusal. The limit must have gone from 5 to 3 and
        // not to 2: the refused purchase does not count.
        var profile = ServerFixture.LogIn(client, "broke", silent: true);
        Assert.Equal(0u, profile.MoneyInfo!.Diamond);
        Assert.Equal(3u, profile.ShopInfoes.Single(s => s.Id == 5).PurchaseTimes);
        Assert.Equal(90u, profile.MoneyInfo.Energy);
    }

    /// <summary>
    /// Five purchases at 50 diamonds cost 250 of the 10,000 held, so the sixth is refused for the
    /// limit and not for funds.
    /// </summary>
    [Fact]
    public void A_daily_limit_holds_until_the_clock_turns_the_day()
    {
        using var server = new ServerFixture();
        using var client = Rich(server, "daily");

        for (var i = 0; i < 5; i++)
            Assert.Equal(0, Buy(client, 5).Code);
        Assert.Equal((int)RetCode.RetErrAvatarShopReachPurchaseLimit, Buy(client, 5).Code);

        // The query comes before the next purchase, so the refill has to show without anything
        // being bought on the new day.
        server.Clock.Advance(TimeSpan.FromDays(1));
        var query = client.Call<QueryShopInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ,
            new QueryShopInfoReq { Ids = [5] }
        );
        Assert.Equal(
            5u,
            query
                .Push<ShopInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF)
                .Infoes.Single()
                .PurchaseTimes
        );
        Assert.Equal(0, Buy(client, 5).Code);
    }

    [Fact]
    public void A_query_for_one_good_after_the_day_turns_sends_every_good_it_refilled()
    {
        using var server = new ServerFixture();
        using var client = Rich(server, "midnight");
        for (var i = 0; i < 3; i++)
            Assert.Equal(0, Buy(client, 9).Code);

        // the energy window asks for the diamond energy alone; its video energy was refilled too
        server.Clock.Advance(TimeSpan.FromDays(1));
        var query = client.Call<QueryShopInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ,
            new QueryShopInfoReq { Ids = [5] }
        );
        // The answer may carry several shop pushes, and a good may be in more than one. Joining
        // them in order of arrival and taking the last state of a good gives what a client would
        // end up with.
        var states = query
            .Pushes.Where(p => p.Head.Cmd == (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF)
            .SelectMany(p => ProtoWire.Deserialize<ShopInfoNtf>(p.Payload).Infoes)
            .ToList();
        // Good 9 was bought down from 3 to 0 and must read 3 again although the query did not name
        // it. Good 5 was not bought and reads its full 5.
        Assert.Equal(3u, states.Last(s => s.Id == 9).PurchaseTimes);
        Assert.Equal(5u, states.Last(s => s.Id == 5).PurchaseTimes);
    }

    [Fact]
    public void An_older_profile_gets_the_states_of_goods_added_since_and_a_new_week_sells()
    {
        using var server = new ServerFixture();
        // Opened and closed at once: the funded account is wanted here, and the next Edit would
        // cut the client off anyway.
        using (Rich(server, "older")) { }
        // As if saved before the weeks of the featured gun were in the table.
        server.Edit("older", p => p.ShopInfoes.RemoveAll(s => s.Id is > 31600 and < 31700));
        using var client = server.Connect();
        ServerFixture.LogIn(client, "older");

        // Good 31602 was among the states removed (31601 to 31699) and the query names id 0
        // instead, so its state is there only if the server fills in what the profile lacks.
        var query = client.Call<QueryShopInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ,
            new QueryShopInfoReq { Ids = [0] }
        );
        var states = query.Push<ShopInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF).Infoes;
        Assert.Equal(1u, states.Single(s => s.Id == 31602).PurchaseTimes);

        // The first week's gun is on sale now and the second week's is not; a week on, the other way round.
        Assert.Equal(0, Buy(client, 3151).Code);
        Assert.Equal(
            (int)RetCode.RetErrAvatarShopNotWithinTheValidaityPeriod,
            Buy(client, 31601).Code
        );
        // Eight days lead past the end of the first week and still into the second, so the two
        // guns must have changed places.
        server.Clock.Advance(TimeSpan.FromDays(8));
        Assert.Equal(
            (int)RetCode.RetErrAvatarShopNotWithinTheValidaityPeriod,
            Buy(client, 3151).Code
        );
        Assert.Equal(0, Buy(client, 31601).Code);
    }

    [Fact]
    public void A_free_option_cools_down_and_counts_toward_the_extra_reward()
    {
        using var server = new ServerFixture();
        using var client = Rich(server, "opener");

        // Option 0 of good 200 is the free one. Its cool-down holds back that option alone, as the
        // purchases through option 3 below go through while it runs.
        var free = Buy(client, 200);
        Assert.Equal(0, free.Code);
        Assert.NotEmpty(free.Reply.Infoes);
        Assert.Equal((int)RetCode.RetErrAvatarShopCdTime, Buy(client, 200).Code);
        // The extra reward needs five openings of its parent.
        Assert.Equal((int)RetCode.RetErrAvatarTargetNotExist, Buy(client, 6000).Code);
        // One free opening and four paid ones make the five that good 6000 asks for.
        for (var i = 0; i < 4; i++)
            Assert.Equal(0, Buy(client, 200, index: 3).Code);
        var extra = Buy(client, 6000);
        Assert.Equal(0, extra.Code);
        // The claim uses up the count: the parent's total goes from 5 back to 0.
        var states = extra.Push<ShopInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF).Infoes;
        Assert.Equal(0, states.Single(s => s.Id == 200).TotalPurchaseTimes);

        // One full day after the free opening, as the clock has not moved before. The cool-down
        // must be over by then; whether it ends sooner is not tested.
        server.Clock.Advance(TimeSpan.FromSeconds(86_400));
        Assert.Equal(0, Buy(client, 200).Code);
    }

    // The energy and explore-ticket windows show no cool-down and offer their video while any is left today,
    // so a cool-down would take the video (or an ad-skip ticket) and give nothing.
    [Theory]
    [InlineData(8u, 3)] // explore ticket
    [InlineData(9u, 3)] // energy
    public void A_video_good_of_a_window_without_a_cool_down_sells_back_to_back(
        uint good,
        int daily
    )
    {
        using var server = new ServerFixture();
        using var client = Rich(server, "viewer");

        // The clock stands still through the loop, so a cool-down of even one second would refuse
        // the second purchase. The refusal after the loop must name the daily limit, not a
        // cool-down.
        for (var i = 0; i < daily; i++)
            Assert.Equal(0, Buy(client, good).Code);
        Assert.Equal((int)RetCode.RetErrAvatarShopReachPurchaseLimit, Buy(client, good).Code);
    }

    [Fact]
    public void The_super_box_keeps_its_guarantees_and_ten_draws_pay_ten_keys()
    {
        using var server = new ServerFixture();
        using var client = Rich(server, "lucky", (21, 30));
        var guaranteed = new uint[] { 2003, 3002, 3003, 5001 };

        // The single opening comes first because the account's first draw has its own pool and
        // would otherwise take a place in the batch of ten.
        var first = Buy(client, 202, index: 1);
        Assert.Equal(3001u, first.Reply.Infoes.Single().Id); // the first opening's own pool
        // These are openings 2 to 11, so index 8 holds the 10th (2 + 8). The guarantee therefore
        // has to count across purchases and strike inside a batch, not just at its end.
        var nine = Buy(client, 202, index: 1, times: 10);
        Assert.Equal(10, nine.Reply.Infoes.Count);
        Assert.Contains(nine.Reply.Infoes[8].Id, guaranteed); // the tenth opening overall
        var props = nine.Push<CommodityInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF
        ).MoneyInfo!.Props;
        // 30 keys less 1 and less 10 leave 19, so a batch of ten gets no discount.
        var keys = props.Single(p => p.Id == 21);
        Assert.Equal(19u, keys.Count);
    }

    /// <summary>
    /// Prizes accepted at the 10th opening of a round. No id here is also in BestPrizes, so one
    /// prize cannot satisfy both guarantees.
    /// </summary>
    private static readonly uint[] SurePrizes = [2003, 3002, 3003, 5001];
    /// <summary>
    /// Prizes accepted at the 50th opening of a round. The collector test also demands that they do
    /// not drop at other openings, so an id added here loosens one check and tightens another.
    /// </summary>
    private static readonly uint[] BestPrizes =
    [
        1004,
        1013,
        1014,
        2033,
        2010,
        2019,
        2028,
        3005,
        3006,
        4007,
        4014,
        5004,
        5005,
        4018,
    ];

    /// <summary>Opens the super box with keys; the ids received and the opened count its pushed state shows.</summary>
    private static (List<uint> Ids, int Shown) Open(WireClient client, uint times)
    {
        // The account must hold one key for each opening, and times must be 1 or 10, or the check
        // of the code fails. The ids keep the order of the draws, which the callers rely on to
        // number the openings.
        var answer = Buy(client, 202, index: 1, times: times);
        Assert.Equal(0, answer.Code);
        var state = answer
            .Push<ShopInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF)
            .Infoes.Single(s => s.Id == 202);
        return (answer.Reply.Infoes.Select(i => i.Id).ToList(), state.TotalPurchaseTimes);
    }

    // The box guarantees a prize at its 10th and 50th opening and again in every later round of 50; the shop
    // counts the prizes to come from the opened count it is sent, so that count starts again at each round.
    [Fact]
    public void The_super_box_shows_its_count_within_the_round_and_gives_its_first_prize_once()
    {
        using var server = new ServerFixture();
        // 100 keys pay for two rounds: 40 openings in tens and 10 single ones, then the same in
        // reverse after a restart. The variable is disposed by hand because a new client takes its
        // place halfway.
        var client = Rich(server, "collector", (21, 100));
        var ids = new List<uint>();
        var shown = new List<int>();
        // Ids are appended in order, so ids[n - 1] is the nth opening of the account. Counts are
        // added once per purchase, which makes 28 of them for the 100 openings.
        void Opened(uint times)
        {
            var (got, count) = Open(client, times);
            ids.AddRange(got);
            shown.Add(count);
        }

        for (var i = 0; i < 4; i++)
            Opened(10);
        // Single openings from 41 to 50 make each count visible up to the turn of the round.
        for (var i = 0; i < 10; i++)
            Opened(1);
        client.Dispose();
        server.Restart(); // the openings so far are kept with the account
        client = server.Connect();
        // The 50th opening has closed the round, so the login reads 0 and not 50. That it holds
        // after a restart shows that the profile push, too, counts within the round.
        Assert.Equal(
            0,
            ServerFixture
                .LogIn(client, "collector")
                .ShopInfoes.Single(s => s.Id == 202)
                .TotalPurchaseTimes
        );
        for (var i = 0; i < 10; i++)
            Opened(1);
        for (var i = 0; i < 4; i++)
            Opened(10);
        client.Dispose();

        // The count shown is the number of openings modulo 50. Four batches give 10 to 40, nine
        // single openings lead to 49, and the 50th gives 0.
        Assert.Equal([10, 20, 30, 40, 41, 42, 43, 44, 45, 46, 47, 48, 49, 0], shown[..14]);
        // The second round starts again at 1 and ends with 90 - 50 = 40 and then 100 - 100 = 0.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 20, 30, 40, 0], shown[14..]);
        Assert.Equal(100, ids.Count);
        Assert.Equal(3001u, ids[0]); // the first opening's own pool, in the account's life alone
        Assert.DoesNotContain(3001u, ids.Skip(1));
        // The 60th opening is the 10th of the second round, so this guarantee must come back with
        // the new round.
        foreach (var opening in new[] { 10, 60 })
            Assert.Contains(ids[opening - 1], SurePrizes);
        foreach (var opening in new[] { 50, 100 })
            Assert.Contains(ids[opening - 1], BestPrizes);
        // The index i starts at 0, so i + 1 is the number of the opening. Leaving out 50 and 100
        // checks that the best prizes come at the guarantee and not by chance before it.
        Assert.DoesNotContain(ids.Where((_, i) => i + 1 is not (50 or 100)), BestPrizes.Contains);
    }

    // Profiles kept from before counted every opening in the state the shop reads; they log in to the count
    // within the round, and the rounds go on from the whole count.
    [Fact]
    public void A_profile_that_counted_the_super_box_without_end_goes_on_within_the_round()
    {
        using var server = new ServerFixture();
        using (var first = server.Connect())
            ServerFixture.LogIn(first, "veteran");
        // EditAccount is needed here because the box openings are kept beside the profile. With
        // them cleared, the total in the profile is the one record of past openings, as in an old
        // save.
        server.EditAccount(
            "veteran",
            account =>
            {
                account.State.BoxOpenings.Clear();
                var p = account.Profile;
                p.ShopInfoes.Single(s => s.Id == 202).TotalPurchaseTimes = 109;
                p.MoneyInfo!.Props.Add(new PropInfo { Id = 21, Count = 1 });
            }
        );
        using var client = server.Connect();

        var profile = ServerFixture.LogIn(client, "veteran");
        // 109 openings are two full rounds and 9 more. The whole count must survive behind the 9
        // shown, so that the next opening is not taken for the account's first, with its own pool.
        Assert.Equal(9, profile.ShopInfoes.Single(s => s.Id == 202).TotalPurchaseTimes);
        var (ids, shown) = Open(client, 1);
        Assert.Contains(ids.Single(), SurePrizes); // the 110th opening, the 10th of its round
        Assert.Equal(10, shown);
    }

    /// <summary>
    /// The account is a fresh one without added funds, which is why the last two rows fail for lack
    /// of material. A row with code 0 buys twice: the second try must hit the limit, so the reward
    /// comes once.
    /// </summary>
    [Theory]
    [InlineData(7001u, 101u, (int)RetCode.RetErrAvatarTargetNotExist)] // chapter 1 not cleared
    [InlineData(7001u, 201u, 0)]
    [InlineData(10102u, 101u, (int)RetCode.RetErrAvatarTargetNotExist)] // hero 102 not owned
    [InlineData(10101u, 101u, 0)]
    [InlineData(4242u, 101u, (int)RetCode.RetErrAvatarTargetNotExist)] // no such good
    [InlineData(440001u, 101u, (int)RetCode.RetErrAvatarTargetNotExist)] // no roguelike run that far
    [InlineData(440101u, 101u, (int)RetCode.RetErrAvatarTargetNotExist)] // no coins gained today
    [InlineData(440002u, 101u, (int)RetCode.RetErrAvatarMaterialNotEnough)] // costs e-caps
    [InlineData(430001u, 101u, (int)RetCode.RetErrAvatarMaterialNotEnough)] // costs 20 exchange tokens
    public void Earned_goods_wait_for_their_condition_and_come_once(
        uint good,
        uint newest,
        int code
    )
    {
        using var server = new ServerFixture();
        using (var first = server.Connect())
            ServerFixture.LogIn(first, "claimer");
        // The newest level stands for progress: at 201 the first chapter counts as cleared, at 101
        // it does not.
        server.Edit("claimer", p => p.BaseInfo!.CurLevelId = newest);
        using var client = server.Connect();
        ServerFixture.LogIn(client, "claimer");

        Assert.Equal(code, Buy(client, good).Code);
        if (code == 0)
            Assert.Equal((int)RetCode.RetErrAvatarShopReachPurchaseLimit, Buy(client, good).Code);
    }

    /// <summary>
    /// The test asks for a refusal but leaves its code open, so the order of the server's checks
    /// may change. In the last row the price times the count would overflow 32 bits.
    /// </summary>
    [Theory]
    [InlineData(200u, 0u, 10u)] // ten free openings at once
    [InlineData(5u, 3u, 1u)] // no such option
    [InlineData(5u, 0u, 7u)] // neither one nor ten
    [InlineData(5u, uint.MaxValue, uint.MaxValue)]
    public void Malformed_purchases_are_refused_and_change_nothing(
        uint good,
        uint index,
        uint times
    )
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var before = ServerFixture.LogIn(client, "odd");
        Assert.NotEqual(0, Buy(client, good, index, times).Code);
        var after = ServerFixture.LogIn(client, "odd", silent: true);
        Assert.Equal(before.MoneyInfo!.Diamond, after.MoneyInfo!.Diamond);
    }

    [Fact]
    public void The_black_market_keeps_its_offer_and_refreshes_once()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "trader");

        // The offer arrives as a push beside the reply, so a query that sends no such push fails
        // here.
        SecretMarketInfo Query() =>
            client
                .Call<QuerySecretMarketInfoAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SECRET_MARKET_INFO_REQ,
                    new QuerySecretMarketInfoReq()
                )
                .Push<SecretMarketInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_SECRET_MARKET_INFO_NTF)
                .Info!;
        var offer = Query();
        Assert.Equal(6, offer.GoodIds!.Distinct().Count());
        Assert.All(offer.GoodIds!, id => Assert.InRange(id, 4000u, 4999u));
        Assert.True(offer.EndTimestamp > server.Clock.NowSeconds);
        // A second query must return the same goods in the same order: asking does not draw a new
        // offer.
        Assert.Equal(offer.GoodIds, Query().GoodIds);

        Assert.Equal(
            0,
            client
                .Call<RefreshSecretMarketAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_SECRET_MARKET_REQ,
                    new RefreshSecretMarketReq()
                )
                .Code
        );
        Assert.Equal(
            (int)RetCode.RetErrAvatarShopReachPurchaseLimit,
            client
                .Call<RefreshSecretMarketAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_SECRET_MARKET_REQ,
                    new RefreshSecretMarketReq()
                )
                .Code
        );
        // A refresh changes the goods but not the end time, so it cannot prolong an offer.
        var fresh = Query();
        Assert.Equal(offer.EndTimestamp, fresh.EndTimestamp);

        // Only offered goods sell (ad goods of the offer cost nothing; diamond ones cost the few held).
        var unoffered = Enumerable
            .Range(4001, 8)
            .Select(i => (uint)i)
            .First(id => !fresh.GoodIds!.Contains(id));
        // Eight candidates, 4001 to 4008, stand against six offered ids, so at least two are left
        // and First finds one.
        Assert.Equal(
            (int)RetCode.RetErrAvatarShopNotWithinTheValidaityPeriod,
            Buy(client, unoffered).Code
        );
        // Select is lazy, so the purchases are made while the assertion walks the ids. One success
        // is enough, as this account has few diamonds.
        Assert.Contains(fresh.GoodIds!.Select(id => Buy(client, id).Code), c => c == 0);
    }

    [Fact]
    public void A_gift_pack_sells_only_while_offered()
    {
        using var server = new ServerFixture();
        // This account is created before the clock moves, so its offer starts now and has run out
        // when it is tried eight days later.
        using (var late = server.Connect())
            ServerFixture.LogIn(late, "late");
        using var client = Rich(server, "gifted");

        var bought = Buy(client, 600001);
        Assert.Equal(0, bought.Code);
        // Buying the pack removes its offer, so the second try is refused as not on sale and not
        // as over a limit.
        Assert.Empty(bought.Push<GiftInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_GIFT_INFO_NTF).Infoes);
        Assert.Equal(
            (int)RetCode.RetErrAvatarShopNotWithinTheValidaityPeriod,
            Buy(client, 600001).Code
        );

        server.Clock.Advance(TimeSpan.FromDays(8));
        // Rich restarts the server, so the first client is of no use from here on. The new server
        // gets the same clock and keeps the eight days. The funds rule out a refusal for lack of
        // money.
        using var other = Rich(server, "late");
        Assert.Equal(
            (int)RetCode.RetErrAvatarShopNotWithinTheValidaityPeriod,
            Buy(other, 600001).Code
        );
    }

    [Fact]
    public void The_first_hero_level_up_offers_the_hero_packs_once()
    {
        using var server = new ServerFixture();
        using var client = Rich(server, "trainer", (18, 100));
        // Read before the upgrade. The clock stands still in between, so the expiry can be
        // compared to the second.
        var now = server.Clock.NowSeconds;
        var first = client.Call<UpgradeRoleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_ROLE_REQ,
            new UpgradeRoleReq { RoleId = 101 }
        );

        Assert.Equal(0, first.Code);
        // The purchase states go out before the offers, so the offers are live when they arrive.
        var shop = first.Pushes.FindIndex(p =>
            p.Head.Cmd == (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF
        );
        var gifts = first.Pushes.FindIndex(p =>
            p.Head.Cmd == (int)CMD_CS_ID.DEF_CMD_CS_AVATAR_GIFT_INFO_NTF
        );
        // FindIndex gives -1 for a push that did not come, and both absences fail here: a missing
        // shop push lies below 0, and a missing gift push makes the upper end -2.
        Assert.InRange(shop, 0, gifts - 1);
        // 48 * 3600 is 172,800 seconds, or two days. An expiry of 0 goes with the pack that does
        // not run out, as its sale after three days shows below.
        Assert.Equal(
            [(401004u, now + 48 * 3600), (401003u, 0L)],
            first
                .Push<GiftInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_GIFT_INFO_NTF)
                .Infoes.Where(g => g.Id is 401004 or 401003)
                .Select(g => (g.Id, g.ExpiredTimestamp))
        );
        Assert.All(
            first.Push<ShopInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF).Infoes,
            s => Assert.Equal(1u, s.PurchaseTimes)
        );
        var second = client.Call<UpgradeRoleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_ROLE_REQ,
            new UpgradeRoleReq { RoleId = 101 }
        );
        // The second upgrade must succeed as well, or the missing gift push would prove nothing.
        Assert.Equal(0, second.Code);
        Assert.False(second.Pushed(CMD_CS_ID.DEF_CMD_CS_AVATAR_GIFT_INFO_NTF));

        // The two-day pack is over after three days; the other sells, once.
        server.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(
            (int)RetCode.RetErrAvatarShopNotWithinTheValidaityPeriod,
            Buy(client, 401004).Code
        );
        var elite = Buy(client, 401003);
        Assert.Equal(0, elite.Code);
        Assert.Contains(elite.Reply.Infoes, r => r.Id == 17 && r.Count == 20);
        Assert.DoesNotContain(
            elite.Push<GiftInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_GIFT_INFO_NTF).Infoes,
            g => g.Id == 401003
        );
        Assert.Equal(
            (int)RetCode.RetErrAvatarShopNotWithinTheValidaityPeriod,
            Buy(client, 401003).Code
        );
    }

    [Fact]
    public void A_handbook_hint_is_free_once_its_surprise_is_found()
    {
        using var server = new ServerFixture();
        using (var first = server.Connect())
        {
            ServerFixture.LogIn(first, "finder");
            Assert.Equal((int)RetCode.RetErrAvatarTargetNotExist, Buy(first, 300001).Code);
        }
        // Edit restarts the server, which is why the early refusal is tried on a client of its
        // own, closed before this.
        server.Edit("finder", p => p.UnlockedSurpriseIds = [101, 102]);
        using var client = server.Connect();
        ServerFixture.LogIn(client, "finder");
        // A fresh account holds 100 diamonds, so 130 means that the hint cost nothing and paid 30.
        var hint = Buy(client, 300001);
        Assert.Equal(
            (0, 130u),
            (
                hint.Code,
                hint.Push<CommodityInfoNtf>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF
                ).MoneyInfo!.Diamond
            )
        );
    }

    // The test clock starts on Sunday 2025-06-15 at 15:06 UTC; days turn at UTC midnight here.
    [Theory]
    [InlineData(420001u, 8, false)] // daily: still Sunday
    [InlineData(420001u, 9, true)]
    [InlineData(420002u, 8, false)] // weekly: turns on Monday
    [InlineData(420002u, 9, true)]
    [InlineData(420002u, 9 + 24, false)] // bought again on Monday, Tuesday is the same week
    [InlineData(420003u, 24 * 15, false)] // monthly: turns on the 1st
    [InlineData(420003u, 24 * 16, true)]
    public void Free_boxes_come_back_when_their_period_turns(uint good, int hours, bool again)
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "regular");
        Assert.Equal(0, Buy(client, good).Code);
        // Rows of up to nine hours wait once. Longer ones stop at nine hours, Monday 00:06, just
        // after the day and the week have turned, and try a purchase there.
        var step = Math.Min(hours, 9);
        server.Clock.Advance(TimeSpan.FromHours(step));
        if (hours > step)
        {
            // The result is not checked because it differs by row: the weekly box sells again on
            // Monday, while the monthly one is still refused in June.
            Buy(client, good);
            // The total wait from the first purchase stays as the row gives it: 15 days end on 30
            // June, in the same month, and 16 days on 1 July.
            server.Clock.Advance(TimeSpan.FromHours(hours - step));
        }

        var code = Buy(client, good).Code;

        Assert.Equal(again ? 0 : (int)RetCode.RetErrAvatarShopReachPurchaseLimit, code);
    }

    /// <summary>What each kind of price is paid with: gold, diamonds, or the item held (0 for the wallet's two).</summary>
    private static ulong Held(AvatarInfoNtf profile, uint item) =>
        item switch
        {
            0 => profile.MoneyInfo!.Gold,
            1 => profile.MoneyInfo!.Diamond,
            _ => profile.MoneyInfo!.Props.Find(p => p.Id == item)?.Count ?? 0,
        };

    /// <summary>
    /// The third value is the item as Held reads it: 0 for gold, 1 for diamonds, otherwise the id
    /// of a prop. Each row is bought once with ample funds and once with none.
    /// </summary>
    [Theory]
    [InlineData(2u, 0u, 0u, 2000u)] // gold
    [InlineData(2u, 1u, 1u, 60u)] // diamonds
    [InlineData(3201u, 0u, 5u, 20u)] // weapon coins
    [InlineData(200u, 2u, 19u, 1u)] // the supply box's own key
    [InlineData(201u, 1u, 20u, 1u)] // the box's own key
    [InlineData(3301u, 0u, 13u, 30u)] // weapon tickets
    public void Every_kind_of_price_takes_its_own_amount_or_nothing(
        uint good,
        uint index,
        uint item,
        uint price
    )
    {
        using var server = new ServerFixture();
        using (var rich = Rich(server, "rich", (5, 100), (19, 2), (20, 3), (13, 100)))
        {
            // Both balances come from the server's profile push, so their difference is what the
            // purchase really took.
            var before = Held(ServerFixture.LogIn(rich, "rich", silent: true), item);
            Assert.Equal(0, Buy(rich, good, index).Code);
            var after = Held(ServerFixture.LogIn(rich, "rich", silent: true), item);
            Assert.Equal(before - price, after);
        }

        // This client serves to create the account. Edit stops the server it is connected to, so
        // the purchase needs the second client below.
        using var poor = server.Connect();
        ServerFixture.LogIn(poor, "poor");
        server.Edit(
            "poor",
            p =>
            {
                p.MoneyInfo!.Gold = 0;
                p.MoneyInfo.Diamond = 0;
                p.MoneyInfo.Props.Clear();
            }
        );
        using var again = server.Connect();
        var start = ServerFixture.LogIn(again, "poor");
        var refused = Buy(again, good, index);
        // With nothing held, the refusal must name the missing material. The checks after it make
        // sure that no weapon was given, no purchase counted and no prop entry added or removed.
        Assert.Equal((int)RetCode.RetErrAvatarMaterialNotEnough, refused.Code);
        var end = ServerFixture.LogIn(again, "poor", silent: true);
        Assert.Equal(start.WeaponInfoes.Count, end.WeaponInfoes.Count);
        Assert.Equal(
            start.ShopInfoes.Single(s => s.Id == good).PurchaseTimes,
            end.ShopInfoes.Single(s => s.Id == good).PurchaseTimes
        );
        Assert.Equal(start.MoneyInfo!.Props.Count, end.MoneyInfo!.Props.Count);
    }
}
