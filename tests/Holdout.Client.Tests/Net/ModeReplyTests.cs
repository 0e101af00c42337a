/*
 * Drives requests through the client and checks what their replies set off. Cases holds one row
 * for each request and result code; the main test finds a row by name, has
 * ReplyHandlerTests.Answer send and answer it, and compares four recordings: messages, interface
 * calls, battle calls and error lines. Run records the battle calls and Waves supplies the level
 * order; both sit in static slots and must be installed before the request goes out. Line and Text
 * turn arguments into the short strings the rows are written in. The other tests look at the
 * requests themselves, the settlement of a run and the season notice.
 */
using System.Globalization;
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game;
using Holdout.Game.Ads;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Client.Tests.Net;

/// <summary>
/// What the mini-game, roguelike, quest and battle-pass replies announce, open and hand the battle side for each
/// result code, against a scripted peer.
/// </summary>
public sealed class ModeReplyTests
{
    /// <summary>
    /// The messages the table test listens to. A type missing here goes unnoticed in all rows, so a
    /// message named in a new row must be listed too.
    /// </summary>
    private static readonly MsgType[] Announced =
    [
        MsgType.QueryRollGameInfo,
        MsgType.RollDiceAck,
        MsgType.SausageSettle,
        MsgType.SausageExplore,
        MsgType.NeonLuckyDrawSuccess,
        MsgType.UpdateSeasonQuests,
        MsgType.GetSeasonQuestReward,
        MsgType.UpdatePVERanking,
        MsgType.QueryRogueInfo,
        MsgType.UpdateRogueInfo,
        MsgType.ResetRogueRole,
        MsgType.UpdateQuests,
        MsgType.GetQuestReward,
        MsgType.BuyLevelExp,
        MsgType.GetBattlePassLevelReward,
        MsgType.GetBattlePassQuest,
        MsgType.FinishBattlePassQuest,
        MsgType.UpdateBattlePassQuest,
    ];

    /// <summary>
    /// The plain refusal. Rows with it mostly expect silence or an error line, and so show that the
    /// success path is not taken.
    /// </summary>
    private const int Internal = (int)RetCode.RetErrInternal;
    /// <summary>
    /// Used by the sausage start and the sweep, which both answer it with reminder 50.
    /// </summary>
    private const int Closed = (int)RetCode.RetErrAvatarTargetNotExist;
    /// <summary>
    /// The sweep answers this code with reminder 69, the dice with nothing.
    /// </summary>
    private const int Short = (int)RetCode.RetErrAvatarMaterialNotEnough;

    /// <summary>
    /// Text writes a commodity as type, "x" and count, so this one reads 0x50 in the rows. The
    /// object is shared by many rows and must not be changed.
    /// </summary>
    private static readonly CommodityInfo Gold = new() { Type = 0, Count = 50 };
    /// <summary>
    /// Reads 4x2 in the rows; the Id is not printed.
    /// </summary>
    private static readonly CommodityInfo Prop = new()
    {
        Type = 4,
        Id = 12,
        Count = 2,
    };
    /// <summary>
    /// Reads 3x1. On its own it gets the big reward window, together with anything else the
    /// ordinary one.
    /// </summary>
    private static readonly CommodityInfo Gun = new()
    {
        Type = 3,
        Id = 2001,
        Count = 1,
    };

    /// <summary>One request, its reply's code, and what must follow: messages, interface calls, battle calls, error lines.</summary>
    public sealed record Case(
        string Name,
        Action<NetworkManager> Send,
        CMD_CS_ID Reply,
        Func<IReply> Ack,
        int Code,
        string[] Messages,
        string[] Calls,
        string[]? Battle = null,
        string[]? Errors = null
    );

    /// <summary>
    /// Only the names travel as theory data, because a Case holds delegates, which the test runner
    /// cannot serialise. The test looks the row up again by name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases().Select(c => c.Name)];

    /// <summary>
    /// Builds all rows anew on each call, and Ack builds its reply only when asked, so setting a
    /// result code on one reply cannot touch another row. An expected message is its type name
    /// followed by its arguments, and an opened window is "open", its name and its arguments.
    /// Battle or Errors left out means that none may occur.
    /// </summary>
    private static IEnumerable<Case> Cases()
    {
        // The board query is announced for a refusal as well, unlike the requests below.
        var roll = CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROLL_GAME_INFO_ACK;
        // The message hands on two arguments kept from the request, then the two reward lists of
        // the reply: RollDice(4, 17, 2) gives "4:Int32 17 [0x50] [4x2]". The third argument, 2, is
        // not handed on.
        var dice = CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLL_DICE_ACK;
        // The lobby opens on success only, and none of the listed messages goes with it.
        var sausage = CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SAUSAGE_GAME_INFO_ACK;
        // Success closes the current window and starts the battle with the id and the items kept
        // from the request; a null item list arrives as null, not as an empty array. When the game
        // is closed, reminder 50 shows and the window stays.
        var start = CMD_CS_ID.DEF_CMD_CS_AVATAR_START_SAUSAGE_GAME_ACK;
        // The message repeats the request's id, its 900 and its flag around the rewards of the
        // reply. The settlement window opens only when that flag is false; an extra settle just
        // announces.
        var settle = CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_SETTLE_ACK;
        // Each code has its own result: success shows the rewards, closed shows reminder 50 and
        // then closes the window, short of material shows reminder 69 and keeps the window, and
        // the plain refusal does nothing.
        var sweep = CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_EXPLORE_ACK;
        // All rewards go out as one list argument, which is why both stand inside one pair of
        // brackets; the 5 of the request is not passed on.
        var draw = CMD_CS_ID.DEF_CMD_CS_AVATAR_NIHON_DRAW_ACK;
        // The message follows each success, the window only when the request asked for it with
        // true. A refusal logs an error and opens nothing, even though the window was asked for.
        var seasonQuests = CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SEASON_QUEST_LIST_ACK;
        // A refusal goes to the interface as "error" with the code, not to the error log as for
        // the ordinary quest reward.
        var seasonReward = CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SEASON_QUEST_REWARD_ACK;
        // The flag chooses one of two ways: true opens the ranking window without a message, false
        // sends the message without a window. In the window row a MyRank of 0 is handed over as 1;
        // in the message row 4 stays 4.
        var ranking = CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_RANKING_GET_ACK;
        // Success does both, the message and the window.
        var hall = CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROGUE_INFO_ACK;
        // The flags come from the request, the level from the reply. StartRogue takes continue
        // before fast, while the battle side gets fast first, so (false, true, false) with Level 3
        // must read "fast=True continue=False 3". A reply without a level gives 0.
        var rogue = CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_START_ACK;
        // Only announced; no window opens or changes.
        var plays = CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_ROGUE_PLAY_TIMES_ACK;
        // The settlement window is already there, so the reply updates it instead of opening
        // another one.
        var extra = CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_SETTLE_EXTRA_REWARD_ACK;
        // Success sends a message without arguments; a refusal leaves no trace.
        var reset = CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_RESET_USED_ROLE_ACK;
        // Behaves like the season quests: announced and opened on success, an error line on
        // refusal.
        var quests = CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_LIST_ACK;
        // The rewards travel with the message, and no window is opened for them here; a refusal
        // only logs its code.
        var questReward = CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_REWARD_ACK;
        // The current season and the last one seen are equal here, so the pass itself opens. The
        // season test further down covers the case where they differ.
        var pass = CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_BATTLR_PASS_INFO_ACK;
        // A refusal is the only case here that the player sees, as reminder 5.
        var buy = CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_BATTLE_PASS_EXP_ACK;
        // The two arguments of the request come back in the message, and the rewards choose the
        // window. A gun alone opens BigCongratulation with the item itself, "3x1" without
        // brackets; a prop, or a gun with gold, opens Congratulation with the list. An empty reply
        // opens nothing but is still announced.
        var level = CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_BATTLE_PASS_LEVEL_REWARD_ACK;
        // The flag of the request is passed on in the message; the handler opens no window itself,
        // even for true.
        var bpQuests = CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_BP_QUEST_ACK;
        // The reply is empty, so the 130 shown in the currency window can only come from the
        // arguments kept with the request.
        var bpReward = CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_BP_QUEST_REWARD_ACK;
        // The message has no arguments, and a refusal logs its code.
        var refresh = CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_BP_QUEST_ACK;
        return
        [
            // Mini-games
            new(
                "board query",
                n => n.QueryRollGameInfo(),
                roll,
                () => new QueryRollGameInfoAck(),
                0,
                ["QueryRollGameInfo"],
                []
            ),
            new(
                "board query refused",
                n => n.QueryRollGameInfo(),
                roll,
                () => new QueryRollGameInfoAck(),
                Internal,
                ["QueryRollGameInfo"],
                []
            ),
            new(
                "dice",
                n => n.RollDice(4, 17, 2),
                dice,
                () => new RollDiceAck { Rewards = [Gold], RoundRewards = [Prop] },
                0,
                ["RollDiceAck 4:Int32 17 [0x50] [4x2]"],
                []
            ),
            new(
                "dice refused",
                n => n.RollDice(4, 17, 2),
                dice,
                () => new RollDiceAck(),
                Short,
                [],
                []
            ),
            new(
                "sausage lobby",
                n => n.QuerySausageGameInfo(),
                sausage,
                () => new QuerySausageGameInfoAck(),
                0,
                [],
                ["open SausageGameMainUI"]
            ),
            new(
                "sausage lobby refused",
                n => n.QuerySausageGameInfo(),
                sausage,
                () => new QuerySausageGameInfoAck(),
                Internal,
                [],
                []
            ),
            new(
                "sausage start",
                n => n.StartSausageGame(7, [31, 2, 1]),
                start,
                () => new StartSausageGameAck(),
                0,
                [],
                ["pop"],
                ["sausage 7 {31 2 1}"]
            ),
            new(
                "sausage start without item",
                n => n.StartSausageGame(7, null),
                start,
                () => new StartSausageGameAck(),
                0,
                [],
                ["pop"],
                ["sausage 7 null"]
            ),
            new(
                "sausage start closed",
                n => n.StartSausageGame(7, null),
                start,
                () => new StartSausageGameAck(),
                Closed,
                [],
                ["reminder 50"]
            ),
            new(
                "sausage start refused",
                n => n.StartSausageGame(7, null),
                start,
                () => new StartSausageGameAck(),
                Internal,
                [],
                []
            ),
            new(
                "sausage settle",
                n => n.SausageGameSettle(7, 900, false),
                settle,
                () => new SausageGameSettleAck { Rewards = [Gold] },
                0,
                ["SausageSettle 7 900 [0x50] False"],
                ["open SausageGameSettlement"]
            ),
            new(
                "sausage extra settle",
                n => n.SausageGameSettle(7, 900, true),
                settle,
                () => new SausageGameSettleAck { Rewards = [Gold] },
                0,
                ["SausageSettle 7 900 [0x50] True"],
                []
            ),
            new(
                "sausage extra settle refused",
                n => n.SausageGameSettle(7, 900, true),
                settle,
                () => new SausageGameSettleAck(),
                Internal,
                [],
                []
            ),
            new(
                "sweep",
                n => n.SausageGameExplore(7),
                sweep,
                () => new SausageGameExploreAck { Infoes = [Gold, Prop] },
                0,
                ["SausageExplore"],
                ["open Congratulation [0x50 4x2]"]
            ),
            new(
                "sweep closed",
                n => n.SausageGameExplore(7),
                sweep,
                () => new SausageGameExploreAck(),
                Closed,
                [],
                ["reminder 50", "pop"]
            ),
            new(
                "sweep short",
                n => n.SausageGameExplore(7),
                sweep,
                () => new SausageGameExploreAck(),
                Short,
                [],
                ["reminder 69"]
            ),
            new(
                "sweep refused",
                n => n.SausageGameExplore(7),
                sweep,
                () => new SausageGameExploreAck(),
                Internal,
                [],
                []
            ),
            new(
                "turntable",
                n => n.NihonLuckyDraw(5),
                draw,
                () => new NihonDrawAck { Rewards = [Gold, Prop] },
                0,
                ["NeonLuckyDrawSuccess [0x50 4x2]"],
                []
            ),
            new(
                "turntable refused",
                n => n.NihonLuckyDraw(5),
                draw,
                () => new NihonDrawAck(),
                Internal,
                [],
                []
            ),
            // Roguelike
            new(
                "season quests",
                n => n.GetSeasonQuest(true),
                seasonQuests,
                () => new GetSeasonQuestListAck(),
                0,
                ["UpdateSeasonQuests"],
                ["open SeasonQuest"]
            ),
            new(
                "season quests quietly",
                n => n.GetSeasonQuest(false),
                seasonQuests,
                () => new GetSeasonQuestListAck(),
                0,
                ["UpdateSeasonQuests"],
                []
            ),
            new(
                "season quests refused",
                n => n.GetSeasonQuest(true),
                seasonQuests,
                () => new GetSeasonQuestListAck(),
                Internal,
                [],
                [],
                Errors: [$"Get Season Quest List Error: {Internal}"]
            ),
            new(
                "season reward",
                n => n.GetSeasonQuestReward(3),
                seasonReward,
                () => new GetSeasonQuestRewardAck { Infoes = [Prop] },
                0,
                ["GetSeasonQuestReward [4x2]"],
                []
            ),
            new(
                "season reward refused",
                n => n.GetSeasonQuestReward(3),
                seasonReward,
                () => new GetSeasonQuestRewardAck(),
                Internal,
                [],
                [$"error {Internal}"]
            ),
            new(
                "ranking screen",
                n => n.GetPveRanking(true),
                ranking,
                () => new GetPveRankingAck { MyRank = 0 },
                0,
                [],
                ["open Ranking 1:Int32"]
            ),
            new(
                "ranking quietly",
                n => n.GetPveRanking(false),
                ranking,
                () => new GetPveRankingAck { MyRank = 4 },
                0,
                ["UpdatePVERanking 4:Int32"],
                []
            ),
            new(
                "ranking refused",
                n => n.GetPveRanking(false),
                ranking,
                () => new GetPveRankingAck(),
                Internal,
                [],
                []
            ),
            new(
                "hall",
                n => n.QueryRogueInfo(),
                hall,
                () => new QueryRogueInfoAck(),
                0,
                ["QueryRogueInfo"],
                ["open RogueHall"]
            ),
            new(
                "hall refused",
                n => n.QueryRogueInfo(),
                hall,
                () => new QueryRogueInfoAck(),
                Internal,
                [],
                []
            ),
            new(
                "quick run",
                n => n.StartRogue(false, true, false),
                rogue,
                () => new StartRogueAck { Level = 3 },
                0,
                [],
                [],
                ["rogue fast=True continue=False 3"]
            ),
            new(
                "continued run",
                n => n.StartRogue(true, false, false),
                rogue,
                () => new StartRogueAck(),
                0,
                [],
                [],
                ["rogue fast=False continue=True 0"]
            ),
            new(
                "run refused",
                n => n.StartRogue(false, false, false),
                rogue,
                () => new StartRogueAck(),
                Internal,
                [],
                []
            ),
            new(
                "extra plays",
                n => n.AddRoguePlayTimes(1),
                plays,
                () => new AddRoguePlayTimesAck(),
                0,
                ["UpdateRogueInfo"],
                []
            ),
            new(
                "extra plays refused",
                n => n.AddRoguePlayTimes(1),
                plays,
                () => new AddRoguePlayTimesAck(),
                Internal,
                [],
                []
            ),
            new(
                "extra reward",
                n => n.RogueSettleExtraReward(true, 1203, 2, [Gold]),
                extra,
                () => new RogueSettleExtraRewardAck { Infoes = [Gold] },
                0,
                [],
                ["update RogueSettlement"]
            ),
            new(
                "extra reward refused",
                n => n.RogueSettleExtraReward(true, 1203, 2, [Gold]),
                extra,
                () => new RogueSettleExtraRewardAck(),
                Internal,
                [],
                []
            ),
            new(
                "used heroes reset",
                n => n.ResetRogueUsedRole(),
                reset,
                () => new ResetRogueUsedRoleAck(),
                0,
                ["ResetRogueRole"],
                []
            ),
            new(
                "used heroes reset refused",
                n => n.ResetRogueUsedRole(),
                reset,
                () => new ResetRogueUsedRoleAck(),
                Internal,
                [],
                []
            ),
            // Quests and the battle pass
            new(
                "quests",
                n => n.GetQuest(true),
                quests,
                () => new GetQuestListAck(),
                0,
                ["UpdateQuests"],
                ["open Quest"]
            ),
            new(
                "quests refused",
                n => n.GetQuest(true),
                quests,
                () => new GetQuestListAck(),
                Internal,
                [],
                [],
                Errors: [$"Get Quest List Error: {Internal}"]
            ),
            new(
                "quest reward",
                n => n.GetQuestReward(6),
                questReward,
                () => new GetQuestRewardAck { Infoes = [Gold] },
                0,
                ["GetQuestReward [0x50]"],
                []
            ),
            new(
                "quest reward refused",
                n => n.GetQuestReward(6),
                questReward,
                () => new GetQuestRewardAck(),
                Internal,
                [],
                [],
                Errors: [$"Get Quest Reward Error: {Internal}"]
            ),
            new(
                "pass of a seen season",
                n => n.QueryBattlePassInfo(),
                pass,
                () => new QueryBattlePassInfoAck(),
                0,
                [],
                ["open BattlePass"]
            ),
            new(
                "pass refused",
                n => n.QueryBattlePassInfo(),
                pass,
                () => new QueryBattlePassInfoAck(),
                Internal,
                [],
                []
            ),
            new(
                "pass level bought",
                n => n.PurchaseBattlePassExp(),
                buy,
                () => new PurchaseBattlePassExpAck(),
                0,
                ["BuyLevelExp"],
                []
            ),
            new(
                "pass level refused",
                n => n.PurchaseBattlePassExp(),
                buy,
                () => new PurchaseBattlePassExpAck(),
                Internal,
                [],
                ["reminder 5"]
            ),
            new(
                "level reward, a gun",
                n => n.ClaimBattlePassLevelReward(4, 1),
                level,
                () => new ClaimBattlePassLevelRewardAck { Rewards = [Gun] },
                0,
                ["GetBattlePassLevelReward 4 1"],
                ["open BigCongratulation 3x1"]
            ),
            new(
                "level reward, a prop",
                n => n.ClaimBattlePassLevelReward(4, 0),
                level,
                () => new ClaimBattlePassLevelRewardAck { Rewards = [Prop] },
                0,
                ["GetBattlePassLevelReward 4 0"],
                ["open Congratulation [4x2]"]
            ),
            new(
                "level reward, a gun and gold",
                n => n.ClaimBattlePassLevelReward(4, 0),
                level,
                () => new ClaimBattlePassLevelRewardAck { Rewards = [Gun, Gold] },
                0,
                ["GetBattlePassLevelReward 4 0"],
                ["open Congratulation [3x1 0x50]"]
            ),
            new(
                "level reward, nothing",
                n => n.ClaimBattlePassLevelReward(4, 0),
                level,
                () => new ClaimBattlePassLevelRewardAck(),
                0,
                ["GetBattlePassLevelReward 4 0"],
                []
            ),
            new(
                "level reward refused",
                n => n.ClaimBattlePassLevelReward(4, 0),
                level,
                () => new ClaimBattlePassLevelRewardAck(),
                Internal,
                [],
                []
            ),
            new(
                "pass quests",
                n => n.GetBPQuest(true),
                bpQuests,
                () => new GetBpQuestListAck(),
                0,
                ["GetBattlePassQuest True"],
                []
            ),
            new(
                "pass quests refused",
                n => n.GetBPQuest(false),
                bpQuests,
                () => new GetBpQuestListAck(),
                Internal,
                [],
                [],
                Errors: [$"Get BP Quest List Error: {Internal}"]
            ),
            new(
                "pass quest reward",
                n => n.GetBPQuestReward(9, 130),
                bpReward,
                () => new GetBpQuestRewardAck(),
                0,
                ["FinishBattlePassQuest"],
                ["open GetCurrency bpExp 130"]
            ),
            new(
                "pass quest reward refused",
                n => n.GetBPQuestReward(9, 130),
                bpReward,
                () => new GetBpQuestRewardAck(),
                Internal,
                [],
                [],
                Errors: [$"Get BP Quest Reward Error: {Internal}"]
            ),
            new(
                "pass quest re-roll",
                n => n.RefreshBPQuest(9),
                refresh,
                () => new RefreshBpQuestAck(),
                0,
                ["UpdateBattlePassQuest"],
                []
            ),
            new(
                "pass quest re-roll refused",
                n => n.RefreshBPQuest(9),
                refresh,
                () => new RefreshBpQuestAck(),
                Internal,
                [],
                [],
                Errors: [$"Refresh BP Quest Error: {Internal}"]
            ),
        ];
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_reply_acts_on_its_code_with_the_arguments_kept_for_it(string name)
    {
        // Single throws if two rows share a name, so each name must be unique.
        var c = Cases().Single(x => x.Name == name);
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        var run = new Run();
        // Installed before the request is sent, because the reply handler calls whatever director
        // is current. A new Run for each row keeps the recordings apart.
        BattleDirector.Current = run;
        var messages = new List<string>();
        // Each pass of the loop has its own type variable, so each listener writes the name of the
        // message it was registered for.
        foreach (var type in Announced)
            ClientFixture.Listen(type, p => messages.Add(Line(type.ToString(), p)));
        var ack = c.Ack();
        // Set through the IReply interface, as the rows build replies of many types and leave the
        // code to this line.
        ack.RetCode = c.Code;

        // Not settled: a sausage start also tells the server of its tutorial flag.
        ReplyHandlerTests.Answer(peer, c.Send, c.Reply, ack, settled: false);

        // The lists are compared whole and in order, so an extra, missing or swapped effect fails
        // as well.
        Assert.Equal(c.Messages, messages);
        // Calls puts the window arguments back onto the "open" lines, which the interface records
        // separately.
        Assert.Equal(c.Calls, Calls(f.Ui));
        Assert.Equal(c.Battle ?? [], run.Calls);
        Assert.Equal(c.Errors ?? [], f.TakeErrors());
        // The overlay stays only for what is still on the wire: a sausage start's flag for the server.
        Assert.Equal(ClientFixture.Client.PendingCount, f.Ui.Loading);
        // Only a row that reached EnterSausageGame may have set the tutorial flag. For all others,
        // refused sausage starts included, it must still be 0.
        var entered = run.Calls.Exists(l => l.StartsWith("sausage", StringComparison.Ordinal));
        Assert.Equal(entered ? 1 : 0, LocalSaveManager.Load(SaveType.TutorialSausage));
    }

    /// <summary>
    /// The rows are a new run, a continued run and the tutorial. The tutorial sends match 0 and no
    /// heroes at all: the expected list is null, not empty. The other two send the same three ids
    /// that Run holds.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, 0u, new uint[] { 5, 6, 7 })]
    [InlineData(true, false, false, 41u, new uint[] { 5, 6, 7 })]
    [InlineData(false, false, true, 0u, null)]
    public void A_run_starts_with_the_next_match_the_stored_one_or_for_the_tutorial_neither(
        bool isContinue,
        bool isFast,
        bool isFirst,
        uint match,
        uint[]? heroes
    )
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        BattleDirector.Current = new Run();
        // With match 41 stored, a continued run must send 41 and a new run 41 + 1 = 42.
        ClientFixture.Profile.RogueInfo.MatchId = 41;
        // Replaces the 0 of the first row; the tutorial row keeps its 0 and the continued row its
        // 41.
        if (!isContinue && !isFirst)
            match = 42;

        // Answer returns the request frame the peer read, and that frame is what this test is
        // about; the reply is left empty.
        var sent = ReplyHandlerTests.Answer(
            peer,
            n => n.StartRogue(isContinue, isFast, isFirst),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_START_ACK,
            new StartRogueAck()
        );

        var request = ProtoWire.Deserialize<StartRogueReq>(sent.Payload);
        Assert.Equal((match, isFast), (request.MatchId, request.IsQuickMode));
        Assert.Equal(heroes, request.RoleIds);
    }

    /// <summary>
    /// Won or lost, level id and wave of the run; the level number and wave sent, kept for the result page and
    /// the analytics result. A loss reports the last wave cleared, before the first level's first wave level 1
    /// wave 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1207u, 4u, 7u, 4u)]
    [InlineData(false, 1205u, 3u, 5u, 2u)]
    [InlineData(false, 1205u, 1u, 4u, 6u)]
    [InlineData(false, 1201u, 1u, 1u, 0u)]
    public void A_settled_run_reports_the_level_and_wave_it_reached(
        bool success,
        uint levelId,
        uint wave,
        uint sentLevel,
        uint sentWave
    )
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        // Must be on disk before DotManager.Reset, so that the result of the run is logged.
        File.WriteAllText(Path.Combine(f.DataDir, AdSettings.FileName), "analytics = 1\n");
        DotManager.Reset();
        // A lost run needs the table to find the wave before the current one, so it must be in
        // place before the settlement is sent.
        GameTables.Current = new Waves();
        // The level and wave of the row replace the defaults of Run; the time, kills, heroes and
        // rewards stay as they are there.
        var run = new Run { CurRogueLevelId = levelId, CurRogueWave = wave };
        BattleDirector.Current = run;
        // The best result so far, level 3 wave 2. It is reported as 3 * 10 + 2 = 32, although the
        // reply announces a new record.
        var rogue = ClientFixture.Profile.RogueInfo;
        (rogue.BestLevel, rogue.BestWave) = (3, 2);

        // The reply holds two props where the run holds one, so the checks below can tell which of
        // the two lists was used.
        var sent = ReplyHandlerTests.Answer(
            peer,
            n => n.RogueSettle(success, true),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_SETTLE_ACK,
            new RogueSettleAck { Infoes = [Gold, Prop], IsNewRecord = true }
        );

        var request = ProtoWire.Deserialize<RogueSettleReq>(sent.Payload);
        // The level sent is the number within the chapter, 1207 giving 7. A win sends the current
        // wave, a loss the one before it: level 1205 wave 3 gives 5 and 2.
        Assert.Equal(
            (sentLevel, sentWave, 95.5f, true),
            (request.Level, request.Wave, request.TotalTime, request.IsQuickMode)
        );
        // One prop, not two: the request carries what the run itself collected.
        Assert.Equal("0x50 4x1", string.Join(" ", request.Infoes.Select(Text)));
        // The kills go out as quest data, the 12 monsters under type 13 and the one boss under
        // type 14.
        Assert.Equal(
            "13:12 14:1",
            string.Join(" ", request.Datas.Select(d => $"{d.QuestType}:{d.Data}"))
        );
        // Field by field; a slot's unset levels are 1.
        Assert.Equal(
            ["5 1 0 1 0 1", "6 1 0 1 0 1", "7 1 3 1 0 1"],
            request.PlayInfoes.Select(p =>
                $"{p.RoleId} {p.RoleLevel} {p.MainWeaponId} {p.MainWeaponLevel} {p.SecondaryWeaponId} {p.SecondaryWeaponLevel}"
            )
        );
        // The result page gets the two props of the reply, and the same level and wave that were
        // sent to the server.
        Assert.Equal([$"settle {success} [0x50 4x2] {sentLevel} {sentWave} 95.5 True"], run.Calls);
        // Exactly one Roguelike line may be written for a run; it is split at its tabs into
        // name=value fields.
        var reported = Assert
            .Single(
                File.ReadAllLines(Path.Combine(f.DataDir, DotAttribution.FileName)),
                l => l.StartsWith("Roguelike", StringComparison.Ordinal)
            )
            .Split('\t');
        // Level and wave are packed into one number, the level times ten plus the wave: 7 and 4
        // give 74, 4 and 6 give 46, 1 and 0 give 10.
        Assert.Contains($"result={sentWave + sentLevel * 10}", reported);
        Assert.Contains("bestresult=32", reported);
        Assert.Contains("coins=2", reported);
    }

    [Fact]
    public void A_new_season_opens_its_notice_with_the_last_seen_and_the_current_season()
    {
        var (f, peer) = WireAndSettleTests.Connected();
        using var _ = f;
        using var __ = peer;
        // Sets the current season to 3, while the saved last season still reads 0.
        peer.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BATTLE_PASS_INFO_NTF,
            new BattlePassInfoNtf { Info = new BattlepassInfo { Id = 3 } }
        );
        // The push must have reached the profile before the query, or both seasons would still be
        // equal and no notice would open.
        Assert.True(ClientFixture.Pump(() => ClientFixture.Profile.BattlePassInfo.Id == 3));

        ReplyHandlerTests.Answer(
            peer,
            n => n.QueryBattlePassInfo(),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_BATTLR_PASS_INFO_ACK,
            new QueryBattlePassInfoAck()
        );
        // Marks season 3 as seen. The same query then finds no difference and opens the pass
        // itself.
        LocalSaveManager.Save(SaveType.BpPreId, 3);
        ReplyHandlerTests.Answer(
            peer,
            n => n.QueryBattlePassInfo(),
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_BATTLR_PASS_INFO_ACK,
            new QueryBattlePassInfoAck()
        );

        // The notice gets the season seen last first and the current one second, 0 and 3.
        Assert.Equal(["open BattlePassChange 0 3", "open BattlePass"], Calls(f.Ui));
    }

    /// <summary>The interface calls, each opened window with what it was handed.</summary>
    private static List<string> Calls(RecordingUi ui)
    {
        // Calls has the names in order and Opened the arguments, so the two are walked side by
        // side. MoveNext runs only for an "open" line, which keeps them in step past reminders and
        // pops. Clearing one list without the other beforehand would pair windows with the wrong
        // arguments.
        var opened = ui.Opened.GetEnumerator();
        return
        [
            .. ui.Calls.Select(call =>
                call.StartsWith("open ", StringComparison.Ordinal) && opened.MoveNext()
                    ? Line(call, opened.Current.Args)
                    : call
            ),
        ];
    }

    /// <summary>
    /// Without arguments only the head remains, as in "UpdateQuests".
    /// </summary>
    private static string Line(string head, IEnumerable<object?> args) =>
        string.Join(" ", [head, .. args.Select(Text)]);

    /// <summary>
    /// Writes an argument so that its type shows where a mix-up matters. An int is marked, so 4 as
    /// int reads "4:Int32" and as uint just "4"; a list stands in square brackets and a uint array
    /// in braces. A list calls this method again for each item. Numbers with a fraction use the
    /// invariant culture, so 95.5 reads the same on a machine that writes a decimal comma.
    /// Everything else, such as a bool, falls through to ToString.
    /// </summary>
    private static string Text(object? x) =>
        x switch
        {
            null => "null",
            uint u => u.ToString(CultureInfo.InvariantCulture),
            int i => $"{i}:Int32",
            float r => r.ToString(CultureInfo.InvariantCulture),
            CommodityInfo ci => $"{ci.Type}x{ci.Count}",
            List<CommodityInfo> list => $"[{string.Join(" ", list.Select(Text))}]",
            uint[] array => $"{{{string.Join(" ", array)}}}",
            _ => x.ToString()!,
        };

    /// <summary>A roguelike run of three heroes in its fourth wave, recording what the replies hand it.</summary>
    private sealed class Run : IBattleDirector
    {
        /// <summary>
        /// One line for each call in the order made; the tests compare the whole list, so a call
        /// too many fails too.
        /// </summary>
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Settable at creation for the settlement test; the other tests use the default.
        /// </summary>
        public uint CurRogueLevelId { get; init; } = 1203;

        public uint CurRogueWave { get; init; } = 4;

        /// <summary>
        /// A float holds 95.5 exactly, so it can be compared for equality after the trip over the
        /// wire.
        /// </summary>
        public float RogueTotalTime => 95.5f;

        /// <summary>
        /// Differs from the boss count, so that swapped counters would show.
        /// </summary>
        public int KillMonsterNum => 12;

        public int KillBossNum => 1;

        /// <summary>
        /// The same kinds as Gold and Prop but with one prop, so that these rewards and those of a
        /// reply cannot be confused.
        /// </summary>
        public IReadOnlyList<CommodityInfo> RogueRewards { get; } =
        [
            new() { Type = 0, Count = 50 },
            new()
            {
                Type = 4,
                Id = 12,
                Count = 1,
            },
        ];

        /// <summary>
        /// Only the third hero has a main weapon. The settlement must send 0 for the weapons left
        /// unset, and keep the order of the heroes.
        /// </summary>
        public IReadOnlyList<Game.RoguePlayerInfo> RoguePlayerInfos { get; } =
        [new() { RoleID = 5 }, new() { RoleID = 6 }, new() { RoleID = 7, MainWeaponID = 3 }];

        /// <summary>
        /// Goes through Text, so that a missing item list reads "null" and a given one "{31 2 1}".
        /// </summary>
        public void EnterSausageGame(uint id, uint[]? initSuperItem) =>
            Calls.Add($"sausage {id} {Text(initSuperItem)}");

        /// <summary>
        /// Names the two flags in the line, because their order here is the reverse of the one in
        /// StartRogue.
        /// </summary>
        public void EnterRogueGame(bool isFast, bool isContinue, uint level) =>
            Calls.Add($"rogue fast={isFast} continue={isContinue} {level}");

        /// <summary>
        /// Records the arguments in the order given; the time goes through Text to stay free of the
        /// machine's culture.
        /// </summary>
        public void RogueSettle(
            bool success,
            List<CommodityInfo> rewards,
            uint level,
            uint wave,
            float totalTime,
            bool isNewRecord
        ) =>
            Calls.Add(
                $"settle {success} {Text(rewards)} {level} {wave} {Text(totalTime)} {isNewRecord}"
            );
    }

    /// <summary>Roguelike levels of six waves; level number 1 has none before it.</summary>
    private sealed class Waves : IGameTables
    {
        /// <summary>
        /// Steps back one wave, or to wave 6 of the level before, or returns null at the very
        /// start. So (1205, 3) gives (1205, 2), (1205, 1) gives (1204, 6), and (1201, 1) gives
        /// null, since 1201 % 100 is 1; the settlement then reports level 1 wave 0.
        /// </summary>
        public (uint LevelId, uint Wave)? RoguePreviousWave(uint levelId, uint wave) =>
            wave > 1 ? (levelId, wave - 1)
            : levelId % 100 == 1 ? null
            : (levelId - 1, 6);
    }
}
