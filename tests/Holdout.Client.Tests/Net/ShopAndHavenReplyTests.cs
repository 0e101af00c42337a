/*
 * Checks the client's reaction to a reply by recording two things: the messages it raises,
 * gathered in a list by listeners, and the UI calls kept by the fixture. Apart from the sorting
 * test, each test connects to a FakeServer, registers its listeners and then calls Answer, which
 * sends one request, replies under its id and pumps until nothing is pending. Listeners must
 * therefore be registered before Answer, and the assertions can follow it directly.
 * GameTables.Current is static, so a test that depends on shop rows or reward order sets it first.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Client.Tests.Net;

/// <summary>
/// What the purchase and haven replies show and announce, against a scripted peer, and the order purchased
/// rewards are shown in.
/// </summary>
public sealed class ShopAndHavenReplyTests
{
    // Goods: 2 a chapter reward, 3 a box with an opening, 4 a box without one, 8 of type 8, 10 a dice good.
    private sealed class Tables : IGameTables
    {
        /// <summary>
        /// Rank is the last digit of the id, so weapon 2003 has rank 3; items work the same way,
        /// with 1005 at order 5. The short names such as w3 and p5 rely on this.
        /// </summary>
        public int? WeaponRank(uint weaponId) => (int)(weaponId % 10);

        public int? PropOrder(uint propId) => (int)(propId % 10);

        /// <summary>
        /// Ids without a case get a row with type 0 and no good, which makes good 1 the ordinary
        /// purchase in the tests. Goods 3 and 4 differ only in the box they point to, 31 or 41.
        /// </summary>
        public ShopRow? Shop(uint shopId) =>
            shopId switch
            {
                2 => Row(shopId, type: 2),
                3 => Row(shopId, goodType: 5, goodId: 31),
                4 => Row(shopId, goodType: 5, goodId: 41),
                8 => Row(shopId, type: 8),
                10 => Row(shopId, type: 10),
                _ => Row(shopId),
            };

        /// <summary>
        /// Only box 31 has an opening, so good 3 takes the box window and good 4 falls through to
        /// the congratulation windows.
        /// </summary>
        public bool BoxHasAnimation(uint boxId) => boxId == 31;

        private static ShopRow Row(uint id, int type = 0, int goodType = 0, uint goodId = 0) =>
            new(id, type, goodType, goodId, 0, 0, 0, 0, 0);
    }

    private static CommodityInfo Gold(uint count) => new() { Type = 0, Count = count };

    private static CommodityInfo Diamond(uint count) => new() { Type = 1, Count = count };

    private static CommodityInfo Weapon(uint id) => new() { Type = 3, Id = id };

    private static CommodityInfo Prop(uint id) => new() { Type = 4, Id = id };

    /// <summary>
    /// Turns a reward into the short text the expected strings use: currencies show their count,
    /// weapons and items the last digit of their id. An unexpected type becomes t and its number,
    /// so it shows up in a failed comparison.
    /// </summary>
    private static string Name(CommodityInfo c) =>
        c.Type switch
        {
            0 => $"gold{c.Count}",
            1 => $"diamond{c.Count}",
            3 => $"w{c.Id % 10}",
            4 => $"p{c.Id % 10}",
            _ => $"t{c.Type}",
        };

    /// <summary>
    /// Weapons go to the front, highest rank first, and items are ordered lowest first. Currencies
    /// have no order of their own: in the third row w1 moves to the front, p2 moves ahead of p5,
    /// and gold and diamond stay on either side of the items.
    /// </summary>
    [Theory]
    [InlineData("p5 w1 p2 w3", "w3 w1 p2 p5")]
    [InlineData("p5 gold1 p2", "p2 p5 gold1")]
    [InlineData("gold1 p5 diamond1 p2 w1", "w1 gold1 p2 p5 diamond1")]
    [InlineData("gold1 diamond1", "gold1 diamond1")]
    public void Rewards_show_weapons_by_rank_then_items_by_order_whatever_stands_between(
        string received,
        string shown
    )
    {
        // Must be set before sorting, which gets ranks and orders from the current tables.
        GameTables.Current = new Tables();
        var rewards = received
            .Split(' ')
            .Select(n =>
                n[0] switch
                {
                    'w' => Weapon(2000u + (uint)(n[1] - '0')),
                    'p' => Prop(1000u + (uint)(n[1] - '0')),
                    'g' => Gold(1),
                    _ => Diamond(1),
                }
            )
            .ToList();

        // The list itself is reordered, so the same variable is compared afterwards.
        RewardSort.SortInPlace(rewards);

        Assert.Equal(shown, string.Join(" ", rewards.Select(Name)));
    }

    /// <summary>
    /// The columns are a label, the good, the reply's code, the rewards granted, the expected calls
    /// and the announced rewards. An empty last column means an announcement with an empty list,
    /// while a dash means no announcement. The entry "dice" stands for the GetDice message and not
    /// for a UI call. The rows also fix which rule wins: a dice good that grants only gold opens
    /// GetCurrency and raises no dice message.
    /// </summary>
    public static TheoryData<string, uint, int, CommodityInfo[], string[], string> Purchases =>
        new()
        {
            {
                "chapter good, first reward only",
                2,
                0,
                [Prop(1005), Weapon(2003)],
                ["open SmallCongratulation"],
                "w3 p5"
            },
            { "box with an opening", 3, 0, [Prop(1001), Prop(1002)], ["open OpenBox"], "p1 p2" },
            {
                "box without one, one weapon",
                4,
                0,
                [Weapon(2001)],
                ["open BigCongratulation"],
                "w1"
            },
            { "one gold", 1, 0, [Gold(500)], ["open GetCurrency"], "gold500" },
            { "one diamond", 1, 0, [Diamond(30)], ["open GetCurrency"], "diamond30" },
            {
                "gold and an item",
                1,
                0,
                [Gold(500), Prop(1001)],
                ["open Congratulation"],
                "gold500 p1"
            },
            { "dice good, one item", 10, 0, [Prop(1001)], ["dice"], "p1" },
            { "dice good, one gold", 10, 0, [Gold(5)], ["open GetCurrency"], "gold5" },
            { "one item", 1, 0, [Prop(1001)], ["open Congratulation"], "p1" },
            { "nothing granted", 1, 0, [], [], "" },
            { "hero piece", 1, 122, [], ["reminder 8"], "-" },
            { "short, type 8", 8, 111, [], ["reminder 30"], "-" },
            { "short", 1, 111, [], ["reminder 5"], "-" },
            { "limit reached", 1, (int)RetCode.RetErrAvatarShopReachPurchaseLimit, [], [], "-" },
        };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_shows_its_rewards_by_the_first_rule_that_fits_and_announces_them_sorted(
        string name,
        uint good,
        int code,
        CommodityInfo[] granted,
        string[] calls,
        string announced
    )
    {
        // The label only tells the rows apart in the test results.
        _ = name;
        var (f, peer) = WireAndSettleTests.Connected();
        using var _f = f;
        using var _p = peer;
        GameTables.Current = new Tables();
        // Both listeners write to one list, so the order is checked too: the dice message must
        // come before the purchase announcement.
        var seen = new List<string>();
        ClientFixture.Listen(MsgType.GetDice, _ => seen.Add("dice"));
        ClientFixture.Listen(
            MsgType.PurchaseGoodSuccess,
            p => seen.Add(string.Join(" ", ((List<CommodityInfo>)p.Single()).Select(Name)))
        );

        Answer(
            peer,
            n => n.PurchaseGood(good, 0, 1),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_ACK,
            new PurchaseGoodAck { RetCode = code, Infoes = [.. granted] }
        );

        // Splits the expected calls by where they are recorded. For the dice good with one item,
        // the messages must be "dice" then "p1", and the UI calls checked below must be empty.
        string[] expected = announced == "-" ? [] : [.. calls.Where(c => c == "dice"), announced];
        Assert.Equal(expected, seen);
        Assert.Equal(calls.Where(c => c != "dice"), f.Ui.Calls);
    }

    /// <summary>
    /// Names match by exact case, so "shop" opens nothing and announces nothing. A null or empty
    /// name means no window was asked for, and the queried ids are announced instead. An empty
    /// outcome stands for neither a window nor a message.
    /// </summary>
    [Theory]
    [InlineData("Shop", "Gold", 0, "open ShopUI Gold")]
    [InlineData("Shop", null, 0, "open ShopUI -")]
    [InlineData("shop", null, 0, "")]
    [InlineData("", null, 0, "QueryShopInfoSuccess 7 9")]
    [InlineData(null, null, 0, "QueryShopInfoSuccess 7 9")]
    [InlineData("DiscountShop", null, 0, "open DiscountShop")]
    [InlineData("Energy", null, 0, "open Energy")]
    [InlineData("ExploreTicket", null, 0, "open ExploreTicket")]
    [InlineData("NeonShop", null, 0, "open NeonShop")]
    [InlineData("Mystery", null, 0, "")]
    [InlineData("Energy", null, (int)RetCode.RetErrInternal, "")]
    [InlineData(null, null, (int)RetCode.RetErrInternal, "")]
    public void A_shop_query_opens_the_named_window_by_its_exact_name_only_once_it_succeeded(
        string? nextUI,
        string? shopFunc,
        int code,
        string outcome
    )
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _f = f;
        using var _p = peer;
        var seen = new List<string>();
        // The reply holds only a code, so the ids 7 and 9 must come from what the client kept of
        // its request.
        ClientFixture.Listen(
            MsgType.QueryShopInfoSuccess,
            p => seen.Add($"QueryShopInfoSuccess {string.Join(" ", (uint[])p.Single())}")
        );

        Answer(
            peer,
            n => n.QueryShopInfo([7, 9], nextUI, shopFunc),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_ACK,
            new QueryShopInfoAck { RetCode = code }
        );

        // Windows are added to the same list as the messages, so a reply that both opened a window
        // and raised the message would give two entries and fail. A null argument is written as a
        // dash.
        seen.AddRange(
            f.Ui.Opened.Select(o =>
                string.Join(" ", ["open", o.Name, .. o.Args.Select(a => a?.ToString() ?? "-")])
            )
        );
        Assert.Equal(outcome == "" ? [] : [outcome], seen);
    }

    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 0, 1)]
    [InlineData(true, (int)RetCode.RetErrInternal, 0)]
    [InlineData(false, (int)RetCode.RetErrInternal, 0)]
    public void The_black_market_is_told_to_refresh_only_when_its_query_or_reroll_succeeded(
        bool reroll,
        int code,
        int refreshes
    )
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _f = f;
        using var _p = peer;
        var seen = 0;
        ClientFixture.Listen(MsgType.RefreshSecretMarket, _ => seen++);

        // The two requests have different replies but must lead to the same message, so they share
        // one set of expectations.
        if (reroll)
            Answer(
                peer,
                n => n.RefreshSecretMarket(),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_SECRET_MARKET_ACK,
                new RefreshSecretMarketAck { RetCode = code }
            );
        else
            Answer(
                peer,
                n => n.QuerySecretMarketInfo(),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SECRET_MARKET_INFO_ACK,
                new QuerySecretMarketInfoAck { RetCode = code }
            );

        Assert.Equal(refreshes, seen);
        // Holds for the failing rows too: an error code here shows the player nothing.
        Assert.Empty(f.Ui.Calls);
    }

    /// <summary>
    /// The message is raised even on failure, but then without arguments, so a listener must not
    /// assume an index is present. Only the shortage of material also shows a reminder.
    /// </summary>
    [Theory]
    [InlineData(0, "UnlockHaven 1", new string[0])]
    [InlineData((int)RetCode.RetErrAvatarMaterialNotEnough, "UnlockHaven", new[] { "reminder 7" })]
    [InlineData((int)RetCode.RetErrAvatarHavenHasNotBeenUnlocked, "UnlockHaven", new string[0])]
    public void Opening_a_lock_is_always_announced_with_its_index_only_on_success(
        int code,
        string message,
        string[] calls
    )
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _f = f;
        using var _p = peer;
        var seen = new List<string>();
        ClientFixture.Listen(
            MsgType.UnlockHaven,
            p => seen.Add(string.Join(" ", ["UnlockHaven", .. p.Select(x => x.ToString())]))
        );

        // The index announced on success is the second argument, 1; the reply carries no index, so
        // the client has to remember it.
        Answer(
            peer,
            n => n.UnlockHaven(3, 1),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_HAVEN_ACK,
            new UnlockHavenAck { RetCode = code }
        );

        Assert.Equal([message], seen);
        Assert.Equal(calls, f.Ui.Calls);
    }

    [Theory]
    [InlineData("gold1200", "open GetCurrency")]
    [InlineData("diamond30", "open GetCurrency")]
    [InlineData("gold1200 p1", "open Congratulation")]
    [InlineData("p1", "open Congratulation")]
    [InlineData("", "")]
    public void Idle_rewards_show_one_currency_in_its_window_and_anything_else_as_the_list(
        string granted,
        string call
    )
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _f = f;
        using var _p = peer;
        // Empty entries are removed so that an empty string gives no rewards; otherwise n[0] would
        // throw on the empty piece. The amount follows the word, so "gold1200" is cut after 4
        // characters to 1200 and "diamond30" after 7 to 30.
        var rewards = granted
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(n =>
                n[0] switch
                {
                    'g' => Gold(
                        uint.Parse(n[4..], System.Globalization.CultureInfo.InvariantCulture)
                    ),
                    'd' => Diamond(
                        uint.Parse(n[7..], System.Globalization.CultureInfo.InvariantCulture)
                    ),
                    _ => Prop(1001),
                }
            )
            .ToList();
        var announced = new List<int>();
        ClientFixture.Listen(
            MsgType.ClaimHavenNpcHangupRewardSuccess,
            p => announced.Add(((List<CommodityInfo>)p.Single()).Count)
        );

        Answer(
            peer,
            n => n.ClaimHavenHangupReward(0, 0),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_HAVEN_HANGUP_REWARD_ACK,
            new ClaimHavenHangupRewardAck { Infoes = rewards }
        );

        // The announcement is made even with nothing granted, where the count is 0 and no window
        // opens.
        Assert.Equal([rewards.Count], announced);
        Assert.Equal(call == "" ? [] : [call], f.Ui.Calls);
    }

    /// <summary>Sends a request, answers it with <paramref name="ack"/> and waits until it is handled.</summary>
    private static void Answer<T>(
        FakeServer peer,
        Action<NetworkManager> send,
        CMD_CS_ID reply,
        T ack
    )
        where T : IReply
    {
        // The action must send exactly one request with nothing else pending: Read takes the next
        // frame as that request, and the wait ends only when the pending count is back at 0.
        send(ClientFixture.Client);
        var request = peer.Read();
        peer.Push(reply, ack, request.Head.Id);
        Assert.True(ClientFixture.Pump(() => ClientFixture.Client.PendingCount == 0));
    }
}
