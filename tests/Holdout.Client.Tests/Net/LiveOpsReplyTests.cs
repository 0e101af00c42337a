/*
 * Checks what the client does with sign-in, news, mail and expedition replies. Each test takes a
 * connected client and a scripted peer from WireAndSettleTests.Connected, sets up the profile,
 * then sends a request and its reply, usually with ReplyHandlerTests.Answer. The effects are read
 * from the windows recorded in f.Ui.Opened, from listeners on the client's messages, from the
 * profile and from the frames the peer reads next. The client and the profile are reached through
 * static members of ClientFixture, so the setup of a test must come after Connected.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Ads;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Net;

/// <summary>
/// What the sign-in, news, mail and expedition replies open, send on and announce, against a scripted peer.
/// </summary>
public sealed class LiveOpsReplyTests
{
    /// <summary>
    /// Prefixes of the tab-separated fields kept from a MoneyFlow line; the output follows the
    /// order of the line, not the order here.
    /// </summary>
    private static readonly string[] Kept = ["moneytype=", "mchange=", "moneyleft="];

    /// <summary>
    /// Cast to int because the reply carries its result code as a plain number.
    /// </summary>
    private const int Refused = (int)RetCode.RetErrAvatarCompleteTodaySignIn;

    /// <summary>
    /// Sign-in code, whether the button asked for the calendar, newest level, whether news were checked before;
    /// then the calendar opened (none, or its reward flag and news-check flag) and whether a silent news check
    /// goes out at once.
    /// </summary>
    public static TheoryData<int, bool, uint, bool, string, bool> SignIns =>
        new()
        {
            { 0, false, 111, false, "True False True", false },
            { 0, true, 111, true, "True False False", false },
            { 0, false, 110, false, "True False False", false },
            { Refused, true, 111, false, "False False False", false },
            { Refused, false, 111, false, "", true },
            { Refused, false, 110, false, "", false },
            { Refused, false, 111, true, "", false },
        };

    /// <summary>
    /// The levels sit on both sides of the limit: 111 counts as past level 110, 110 does not. With
    /// code 0 and no button, 111 gives "True False True" and 110 gives "True False False", so only
    /// the last flag depends on the level.
    /// </summary>
    [Theory]
    [MemberData(nameof(SignIns))]
    public void A_sign_in_opens_the_calendar_or_checks_the_news_once_past_level_110(
        int code,
        bool showUI,
        uint level,
        bool newsChecked,
        string calendar,
        bool checksNews
    )
    {
        // The two using locals below tie the parts of the tuple to the test; they are disposed in
        // reverse order, the peer before the fixture.
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        var signedIn = 0;
        ClientFixture.Listen(MsgType.DailySignIn, _ => signedIn++);
        ClientFixture.Profile.BaseInfo!.CurLevelId = level;
        // An answered silent check is what marks the news as checked. Its reply leaves Show at 0,
        // so it opens no news window itself.
        if (newsChecked)
            ReplyHandlerTests.Answer(
                peer,
                n => n.CheckNews(false),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_CHECK_NEWS_ACK,
                new CheckNewsAck()
            );
        // Forgets what the setup opened, so that only the sign-in reply is judged.
        f.Ui.Opened.Clear();

        // Not settled, because the reply may make the client send a news check that nobody answers
        // here.
        ReplyHandlerTests.Answer(
            peer,
            n => n.DailySignIn(showUI, false),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_DAILY_SIGN_IN_ACK,
            new DailySignInAck { RetCode = code },
            settled: false
        );

        var opened = f.Ui.Opened.Where(o => o.Name == "MonthlySignIn").ToList();
        // Only the bool arguments of the calendar are compared, joined by spaces. No calendar
        // counts as the empty string, and Assert.Single fails if it was opened twice.
        Assert.Equal(
            calendar,
            opened.Count == 0
                ? ""
                : string.Join(" ", Assert.Single(opened).Args.Where(a => a is bool))
        );
        // The message goes out once in each row, for a refused sign-in too.
        Assert.Equal(1, signedIn);
        if (checksNews)
        {
            // Answer has already taken the sign-in request off the wire, so the next frame must be
            // the news check.
            var check = peer.Read();
            Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHECK_NEWS_REQ, check.Command);
            Assert.Equal(1, ProtoWire.Deserialize<CheckNewsReq>(check.Payload).Taptap);
        }
        else
        {
            // A frame that is not sent cannot be waited for: the client gets 20 ticks, as the
            // condition never holds, and the wire must still be empty.
            ClientFixture.Pump(() => false, maxTicks: 20);
            Assert.False(peer.Available);
        }
    }

    /// <summary>
    /// The last value is the first argument of the news window: "True" when the reply's Show opened
    /// it, "False" when the player had asked for it, and empty when neither did.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "")]
    [InlineData(false, 1, "True")]
    [InlineData(true, 1, "False")]
    public void A_news_reply_fills_the_profile_and_opens_the_news_when_asked_or_told(
        bool showUI,
        int show,
        string showTime
    )
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        var announced = 0;
        ClientFixture.Listen(MsgType.GetNewsData, _ => announced++);

        // One entry has Status 1 and the other leaves it at 0; the profile must keep both in order
        // and report something new.
        ReplyHandlerTests.Answer(
            peer,
            n => n.CheckNews(showUI),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHECK_NEWS_ACK,
            new CheckNewsAck
            {
                Show = show,
                Infoes = [new() { Id = 4, Status = 1 }, new() { Id = 5 }],
            }
        );

        Assert.Equal([4u, 5u], ClientFixture.Profile.NewsInfoes.Select(n => n.Id));
        Assert.True(ClientFixture.Profile.HasNewInfo);
        Assert.True(ClientFixture.Client.checkNews);
        Assert.Equal(1, announced);
        var news = f.Ui.Opened.Where(o => o.Name == "News").ToList();
        Assert.Equal(showTime, news.Count == 0 ? "" : $"{Assert.Single(news).Args[0]}");
    }

    [Fact]
    public void Sign_in_and_news_replies_without_a_request_of_their_own_are_ignored()
    {
        // At level 111 an accepted sign-in would open the calendar, and Show = 1 would open the
        // news, so an empty window list proves that the handlers did nothing.
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        var announced = 0;
        ClientFixture.Listen(MsgType.DailySignIn, _ => announced++);
        ClientFixture.Listen(MsgType.GetNewsData, _ => announced++);
        ClientFixture.Profile.BaseInfo!.CurLevelId = 111;

        // Both are pushed without a request id, so they match nothing the client is waiting for.
        peer.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_DAILY_SIGN_IN_ACK, new DailySignInAck());
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHECK_NEWS_ACK,
            new CheckNewsAck { Show = 1, Infoes = [new() { Id = 4 }] }
        );
        ClientFixture.Pump(() => false, maxTicks: 30);

        // One counter serves both listeners, so 0 rules out either message.
        Assert.Equal(0, announced);
        Assert.Empty(f.Ui.Opened);
        Assert.Empty(ClientFixture.Profile.NewsInfoes);
        Assert.False(ClientFixture.Client.checkNews);
    }

    /// <summary>
    /// The number runs against the attachments: 0 builds 1 - 0 = 1 of them and expects the window,
    /// 1 builds none and expects no window.
    /// </summary>
    [Theory]
    [InlineData(0, "Congratulation")]
    [InlineData(1, "")]
    public void A_read_mail_shows_its_attachments_only_when_it_has_some(int rewards, string window)
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;

        ReplyHandlerTests.Answer(
            peer,
            n => n.ReadMail(7),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_MAIL_ACK,
            new ReadMailAck
            {
                Rewards = [.. Enumerable.Repeat(new CommodityInfo { Count = 3 }, 1 - rewards)],
            }
        );

        Assert.Equal(window, string.Join(" ", f.Ui.Opened.Select(o => o.Name)));
    }

    [Fact]
    public void An_expedition_short_of_energy_asks_for_the_energy_good_with_the_energy_window_next()
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;

        // Not settled, because the refusal makes the client send a shop query that stays open.
        ReplyHandlerTests.Answer(
            peer,
            n => n.ChapterExplore(2),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_EXPLORE_ACK,
            new ChapterExploreAck { RetCode = (int)RetCode.RetErrAvatarMaterialNotEnough },
            settled: false
        );

        var query = peer.Read();
        Assert.Equal(CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ, query.Command);
        Assert.Equal([5u], ProtoWire.Deserialize<QueryShopInfoReq>(query.Payload).Ids ?? []);
        // Polled instead of looked up once, so the test does not rely on the query being listed as
        // pending by the time the peer reads it.
        Assert.True(
            ClientFixture.Pump(() =>
                ClientFixture.Client.GetCSMessageInfo(query.Head.Id) is not null
            )
        );
        // The arguments kept with the query are what its reply handler will get: the ids asked
        // for, then the window to open next.
        var kept = ClientFixture.Client.GetCSMessageInfo(query.Head.Id)!.Param!;
        Assert.Equal([5u], Assert.IsType<uint[]>(kept[0]));
        Assert.Equal("Energy", kept[1]);
    }

    [Fact]
    public void An_expedition_claim_shows_its_rewards_and_reports_each_diamond_reward()
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        // The settings must be on disk before DotManager.Reset, so that the claim below is logged
        // with analytics on.
        File.WriteAllText(Path.Combine(f.DataDir, AdSettings.FileName), "analytics = 1\n");
        DotManager.Reset();
        // The reply does not change this balance, which is why both flow lines end in
        // moneyleft=75.
        ClientFixture.Profile.ParseData(new MoneyInfo { Diamond = 75 });
        CommodityInfo[] rewards =
        [
            new() { Type = (uint)CommodityType.Diamond, Count = 20 },
            new() { Type = (uint)CommodityType.Gold, Count = 500 },
            new() { Type = (uint)CommodityType.Diamond, Count = 5 },
        ];

        ReplyHandlerTests.Answer(
            peer,
            n => n.ClaimChapterExploreReward(2),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_CHAPTER_EXPLORE_REWARD_ACK,
            new ClaimChapterExploreRewardAck { Infoes = [.. rewards] }
        );

        var shown = Assert.Single(f.Ui.Opened);
        Assert.Equal("Congratulation", shown.Name);
        Assert.Equal([20u, 500u, 5u], ((List<CommodityInfo>)shown.Args[0]!).Select(r => r.Count));
        // Each MoneyFlow line is cut at its tabs and reduced to the fields in Kept, giving for
        // example "moneytype=3 mchange=20 moneyleft=75".
        var flows = File.ReadAllLines(Path.Combine(f.DataDir, DotAttribution.FileName))
            .Where(l => l.StartsWith("MoneyFlow", StringComparison.Ordinal))
            .Select(l =>
                string.Join(
                    " ",
                    l.Split('\t')
                        .Where(p => Kept.Any(k => p.StartsWith(k, StringComparison.Ordinal)))
                )
            );
        // Two lines for three rewards: 20 and 5 diamonds are reported one by one, the 500 gold not
        // at all.
        Assert.Equal(
            ["moneytype=3 mchange=20 moneyleft=75", "moneytype=3 mchange=5 moneyleft=75"],
            flows
        );
    }
}
