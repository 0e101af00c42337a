/*
 * Checks how the server answers for features that cannot be played, with one theory for queries
 * and one for actions. A query must succeed and push its record ahead of the reply, while an
 * action must return its listed code, push nothing and leave the account's money record as it was.
 * Both read the reply as CodeOnly, so a single test body serves many message types.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

/// <summary>Parts whose actions are not open: their queries answer with records, their actions refuse.</summary>
public class ClosedPartsTests
{
    /// <summary>
    /// Each row holds the query, an empty request of its type and the push that must come ahead of
    /// the reply. A new query needs just another row here.
    /// </summary>
    public static TheoryData<CMD_CS_ID, object, CMD_CS_ID> Queries =>
        new()
        {
            {
                CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_HAVEN_INFO_REQ,
                new GetHavenInfoReq(),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_HAVEN_INFO_NTF
            },
            {
                CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROGUE_INFO_REQ,
                new QueryRogueInfoReq(),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_INFO_NTF
            },
            {
                CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_RANKING_GET_REQ,
                new GetPveRankingReq(),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_RANKING_NTF
            },
            {
                CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_BATTLE_PASS_INFO_REQ,
                new QueryBattlePassInfoReq(),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_BATTLE_PASS_ITEM_INFO_NTF
            },
            {
                CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_MAIL_INFO_REQ,
                new QueryMailInfoReq(),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_MAIL_INFO_NTF
            },
            {
                CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_CHAPTER_EXPLORE_INFO_REQ,
                new QueryChapterExploreInfoReq(),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_INFO_NTF
            },
            {
                CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROLL_GAME_INFO_REQ,
                new QueryRollGameInfoReq(),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLL_GAME_INFO_NTF
            },
            {
                CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SAUSAGE_GAME_INFO_REQ,
                new QuerySausageGameInfoReq(),
                CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_INFO_NTF
            },
        };

    [Theory]
    [MemberData(nameof(Queries))]
    public void A_query_pushes_its_records_and_answers(
        CMD_CS_ID query,
        object request,
        CMD_CS_ID push
    )
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "curious");
        // Call also checks that the reply's command is the query's plus one, so the rows need not
        // name it.
        var answer = client.Call<CodeOnly>(query, request);
        Assert.Equal(0, answer.Code);
        // The push name is the failure message, because a bare false would not tell which record
        // was missing.
        Assert.True(answer.Pushed(push), push.ToString());
    }

    /// <summary>
    /// Each row pairs an action with the exact code expected for a new account that sends no
    /// arguments. The two settlements expect RetOk, yet they too must push nothing and pay nothing.
    /// </summary>
    [Theory]
    [InlineData(
        CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_HAVEN_REQ,
        RetCode.RetErrAvatarHavenHasNotBeenUnlocked
    )]
    [InlineData(CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_START_REQ, RetCode.RetErrConfigNotExist)]
    [InlineData(
        CMD_CS_ID.DEF_CMD_CS_AVATAR_DAILY_SIGN_IN_REQ,
        RetCode.RetErrAvatarCompleteTodaySignIn
    )]
    [InlineData(
        CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_BATTLE_PASS_LEVEL_REWARD_REQ,
        RetCode.RetErrConfigNotExist
    )]
    [InlineData(CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_MAIL_REQ, RetCode.RetErrAvatarTargetNotExist)]
    [InlineData(
        CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_EXPLORE_REQ,
        RetCode.RetErrAvatarChapterStatusInvalid
    )]
    [InlineData(CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLL_DICE_REQ, RetCode.RetErrAvatarMaterialNotEnough)]
    [InlineData(
        CMD_CS_ID.DEF_CMD_CS_AVATAR_NIHON_DRAW_REQ,
        RetCode.RetErrAvatarNotEnoughNihonCoupon
    )]
    [InlineData(CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_SETTLE_REQ, RetCode.RetOk)] // settlements are never refused
    [InlineData(CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_SETTLE_REQ, RetCode.RetOk)]
    public void An_action_is_answered_with_its_code_and_changes_nothing(
        CMD_CS_ID action,
        RetCode code
    )
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var before = ServerFixture.LogIn(client, "eager");
        // The same empty message serves every action, so the server sees default values in all
        // request fields.
        var answer = client.Call<CodeOnly>(action, new CodeOnly());
        Assert.Equal((int)code, answer.Code);
        Assert.Empty(answer.Pushes);
        var after = ServerFixture.LogIn(client, "eager", silent: true);
        // The records are compared as serialized bytes, which covers gold, diamonds, energy and
        // props at once without relying on an Equals method. The clock is not advanced between the
        // logins, so no energy can come back and disturb the comparison.
        Assert.Equal(ProtoWire.Serialize(before.MoneyInfo), ProtoWire.Serialize(after.MoneyInfo));
    }

    /// <summary>Any reply read for its code alone; also an empty request.</summary>
    [ProtoBuf.ProtoContract]
    public sealed class CodeOnly : IReply
    {
        /// <summary>
        /// Field 1 is where the replies read through this class carry their code. Protobuf skips
        /// fields a type does not declare, so the rest of a reply is ignored.
        /// </summary>
        [ProtoBuf.ProtoMember(1)]
        public int RetCode { get; set; }
    }
}
