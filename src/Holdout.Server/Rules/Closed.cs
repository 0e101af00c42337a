/*
 * Answers requests with fixed replies that depend on neither the player nor the request's
 * contents. Register hands the dispatcher two kinds of answer: a return code for each command
 * listed in the Refusals table, and an empty acknowledgement for two settlement commands. The
 * table is only read, and the two handlers ignore their context, so they change no progress, push
 * nothing and give the same answer to a repeated request.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>
/// Actions of the parts not open yet. Each is refused with a code the client expects for it,
/// except the settlements of modes that cannot be started: those are never refused (a refusal
/// leaves the player without a result screen) and pay nothing.
/// </summary>
internal static class Closed
{
    /// <summary>
    /// One row per command; the code is what the player's client gets back, so it is chosen per
    /// action and not shared by all. For example, a dice roll is answered as short of material,
    /// while claiming the haven's hangup reward has its own code, apart from the other four haven
    /// rows. A command that gets a working handler must leave this table, or it would be registered
    /// twice.
    /// </summary>
    private static readonly (CMD_CS_ID Command, RetCode Code)[] Refusals =
    [
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_HAVEN_REQ, RetCode.RetErrAvatarHavenHasNotBeenUnlocked),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ACTIVE_HAVEN_ITEM_REQ,
            RetCode.RetErrAvatarHavenHasNotBeenUnlocked
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ACTIVE_HAVEN_NPC_REQ,
            RetCode.RetErrAvatarHavenHasNotBeenUnlocked
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_HAVEN_REWARD_REQ,
            RetCode.RetErrAvatarHavenHasNotBeenUnlocked
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_HAVEN_HANGUP_REWARD_REQ,
            RetCode.RetErrAvatarHavenHangupRewardCannotClaim
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_START_REQ, RetCode.RetErrConfigNotExist),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_RESET_USED_ROLE_REQ, RetCode.RetErrConfigNotExist),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_ROGUE_PLAY_TIMES_REQ, RetCode.RetErrConfigNotExist),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_SETTLE_EXTRA_REWARD_REQ, RetCode.RetErrConfigNotExist),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SEASON_QUEST_REWARD_REQ, RetCode.RetErrConfigNotExist),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_REWARD_REQ, RetCode.RetErrConfigNotExist),
        // The lobby sends it unasked, and success opens the calendar: "signed today" is the quiet answer.
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_DAILY_SIGN_IN_REQ, RetCode.RetErrAvatarCompleteTodaySignIn),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_BATTLE_PASS_EXP_REQ, RetCode.RetErrConfigNotExist),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_BATTLE_PASS_LEVEL_REWARD_REQ,
            RetCode.RetErrConfigNotExist
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_BP_QUEST_REWARD_REQ, RetCode.RetErrConfigNotExist),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_BP_QUEST_REQ, RetCode.RetErrConfigNotExist),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_MAIL_REQ, RetCode.RetErrAvatarTargetNotExist),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_MAIL_REWARD_REQ, RetCode.RetErrAvatarTargetNotExist),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_EXPLORE_REQ, RetCode.RetErrAvatarChapterStatusInvalid),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_COMPLETE_CHAPTER_EXPLORE_REQ,
            RetCode.RetErrAvatarChapterStatusInvalid
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_CHAPTER_EXPLORE_REWARD_REQ,
            RetCode.RetErrAvatarChapterStatusInvalid
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLL_DICE_REQ, RetCode.RetErrAvatarMaterialNotEnough),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_START_SAUSAGE_GAME_REQ, RetCode.RetErrAvatarTargetNotExist),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_EXPLORE_REQ, RetCode.RetErrAvatarTargetNotExist),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_NIHON_DRAW_REQ, RetCode.RetErrAvatarNotEnoughNihonCoupon),
    ];

    public static void Register(Dispatcher dispatcher)
    {
        // The settlement commands must stay out of the table. The rogue extra reward request
        // listed there is a separate command from the rogue settlement below.
        foreach (var (command, code) in Refusals)
            dispatcher.Refuse(command, code);
        // The start of this mode is refused in the table, so there is no open battle to check or
        // close here. The reply is returned with no field set, leaving its rewards empty.
        dispatcher.On<RogueSettleReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_SETTLE_REQ,
            (_, _) => new RogueSettleAck()
        );
        // Same pattern: the start is refused above, and a late or repeated settlement still gets a
        // plain acknowledgement.
        dispatcher.On<SausageGameSettleReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_SETTLE_REQ,
            (_, _) => new SausageGameSettleAck()
        );
    }
}
