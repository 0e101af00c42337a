/*
 * Answers client queries about parts of the player's profile, changing little or nothing itself.
 * Register binds each request to a handler. The named handlers push a notification with the
 * profile's records and then return an acknowledgement, so the data travels in the push and not in
 * the reply; the two quest lists go the other way, inside the reply. Rogue and Sausage run
 * Resets.Apply before reading their records, and Board may move its stamp first, so what is pushed
 * already includes those changes.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>
/// Queries of the parts whose actions are not open yet (haven, roguelike, pass, mail,
/// expeditions, mini-games): each pushes the records the new profile holds, then answers.
/// </summary>
internal static class Views
{
    /// <summary>The weekly dice board turns over this long after its stamp.</summary>
    public const long BoardSeconds = 604_800;

    /// <summary>Rank of a player who is in no ranking (0 would put the player on row one).</summary>
    public const int Unranked = 1000;

    /// <summary>
    /// The type argument fixes the request a handler receives and the command id beside it selects
    /// that handler, so the two must be changed as a pair.
    /// </summary>
    public static void Register(Dispatcher d)
    {
        d.On<GetHavenInfoReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_HAVEN_INFO_REQ, Haven);
        d.On<QueryRogueInfoReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROGUE_INFO_REQ, Rogue);
        // Answered inline with no push: the reply itself carries the profile's list, as it also
        // does for the battle pass quests below.
        d.On<GetSeasonQuestListReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SEASON_QUEST_LIST_REQ,
            (c, _) => new GetSeasonQuestListAck { QuestInfoes = c.Player.Profile.SeasonQuestInfoes }
        );
        d.On<GetPveRankingReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_RANKING_GET_REQ, Ranking);
        d.On<QueryBattlePassInfoReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_BATTLE_PASS_INFO_REQ, Pass);
        d.On<GetBpQuestListReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_BP_QUEST_REQ,
            (c, _) => new GetBpQuestListAck { QuestInfoes = c.Player.Profile.BpQuestInfoes }
        );
        d.On<QueryMailInfoReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_MAIL_INFO_REQ, Mail);
        d.On<QueryChapterExploreInfoReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_CHAPTER_EXPLORE_INFO_REQ,
            Chapters
        );
        d.On<QueryRollGameInfoReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROLL_GAME_INFO_REQ, Board);
        d.On<QuerySausageGameInfoReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SAUSAGE_GAME_INFO_REQ,
            Sausage
        );
        // Reads neither the context nor the request, so logging out changes nothing in the profile
        // here.
        d.On<LogoutReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGOUT_REQ, (_, _) => new LogoutAck());
    }

    private static IReply Haven(RequestContext context, GetHavenInfoReq request)
    {
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_HAVEN_INFO_NTF,
            new HavenInfoNtf { Infoes = context.Player.Profile.HavenInfoes }
        );
        return new GetHavenInfoAck();
    }

    private static IReply Rogue(RequestContext context, QueryRogueInfoReq request)
    {
        // Must come before the push, which reads RogueInfo only afterwards and so sends the record
        // as the resets left it.
        Resets.Apply(context);
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_INFO_NTF,
            new RogueInfoNtf { Info = context.Player.Profile.RogueInfo }
        );
        return new QueryRogueInfoAck();
    }

    private static IReply Ranking(RequestContext context, GetPveRankingReq request)
    {
        // The notification goes out with no fields set, and the rank in the reply is the constant
        // Unranked, so nothing here depends on the player or the request.
        context.Push(CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_RANKING_NTF, new PveRankingNtf());
        return new GetPveRankingAck { MyRank = Unranked };
    }

    private static IReply Pass(RequestContext context, QueryBattlePassInfoReq request)
    {
        // Two pushes precede the one reply: first the pass record, then its items, both taken from
        // the same profile.
        var profile = context.Player.Profile;
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BATTLE_PASS_INFO_NTF,
            new BattlePassInfoNtf { Info = profile.BpInfo }
        );
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BATTLE_PASS_ITEM_INFO_NTF,
            new BattlePassItemInfoNtf { Infoes = profile.BpItemInfoes }
        );
        return new QueryBattlePassInfoAck();
    }

    private static IReply Mail(RequestContext context, QueryMailInfoReq request)
    {
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MAIL_INFO_NTF,
            new MailInfoNtf { Infoes = context.Player.Profile.MailInfoes }
        );
        return new QueryMailInfoAck();
    }

    private static IReply Chapters(RequestContext context, QueryChapterExploreInfoReq request)
    {
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_INFO_NTF,
            new ChapterInfoNtf { Infoes = context.Player.Profile.ChapterInfoes }
        );
        return new QueryChapterExploreInfoAck();
    }

    /// <summary>After a week the board's stamp moves on, or the client would ask without end.</summary>
    private static IReply Board(RequestContext context, QueryRollGameInfoReq request)
    {
        // The profile must already hold a board, since the stamp is read without a null check. The
        // comparison includes the boundary: with a stamp of 1,000, a query at 605,799 leaves it
        // alone and one at 605,800 sets it to 605,800. The stamp jumps to the current time and not
        // by whole weeks, so a player away for three weeks gets one move, and the next week counts
        // from this query.
        var board = context.Player.Profile.RollGameInfo!;
        if (context.NowSeconds - board.LastRefreshTimestamp >= BoardSeconds)
            board.LastRefreshTimestamp = context.NowSeconds;
        // Sends the same object that was just updated, so the client sees the new stamp in this
        // answer.
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLL_GAME_INFO_NTF,
            new RollGameInfoNtf { Info = board }
        );
        return new QueryRollGameInfoAck();
    }

    private static IReply Sausage(RequestContext context, QuerySausageGameInfoReq request)
    {
        // As in Rogue, the resets run first so that the pushed SausageInfoes are the ones left
        // after them.
        Resets.Apply(context);
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_INFO_NTF,
            new SausageGameInfoNtf { SausageInfoes = context.Player.Profile.SausageInfoes }
        );
        return new QuerySausageGameInfoAck();
    }
}
