/*
 * Tells which message type belongs to a command id. Requests and Pushes are hand-kept tables that
 * callers can also read directly; when the class is initialized they are flattened into the
 * private ByCommand dictionary, from which ContractOf answers. A Requests row yields two entries,
 * the request and its reply at the next id, and a Pushes row yields one. New commands are added as
 * rows, and the lookup follows from them. Static initializers run in textual order, so both tables
 * must stay above ByCommand.
 */
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Contracts;

/// <summary>Which contract each command carries: requests, their replies (request + 1) and pushes.</summary>
public static class CommandContracts
{
    /// <summary>Request command, request contract, reply contract.</summary>
    public static readonly IReadOnlyList<(CMD_CS_ID Command, Type Request, Type Reply)> Requests =
    [
        (CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ, typeof(KeepLiveReq), typeof(KeepLiveAck)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, typeof(LoginReq), typeof(LoginAck)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGOUT_REQ, typeof(LogoutReq), typeof(LogoutAck)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_NICKNAME_REQ, typeof(SetNicknameReq), typeof(SetNicknameAck)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_DELETE_REQ, typeof(DeleteAvatarReq), typeof(DeleteAvatarAck)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_ROLE_REQ, typeof(ChangeRoleReq), typeof(ChangeRoleAck)),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_WEAPON_REQ,
            typeof(ChangeWeaponReq),
            typeof(ChangeWeaponAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_COMMODITY_REQ,
            typeof(AddCommodityReq),
            typeof(AddCommodityAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
            typeof(PveStartGameReq),
            typeof(PveStartGameAck)
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_REQ, typeof(PveSettleReq), typeof(PveSettleAck)),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_HAVEN_REQ,
            typeof(UnlockHavenReq),
            typeof(UnlockHavenAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ACTIVE_HAVEN_ITEM_REQ,
            typeof(ActiveHavenItemReq),
            typeof(ActiveHavenItemAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ACTIVE_HAVEN_NPC_REQ,
            typeof(ActiveHavenNpcReq),
            typeof(ActiveHavenNpcAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_HAVEN_REWARD_REQ,
            typeof(ClaimHavenRewardReq),
            typeof(ClaimHavenRewardAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ,
            typeof(PurchaseGoodReq),
            typeof(PurchaseGoodAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_HAVEN_HANGUP_REWARD_REQ,
            typeof(ClaimHavenHangupRewardReq),
            typeof(ClaimHavenHangupRewardAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_REWARD_REQ,
            typeof(GetQuestRewardReq),
            typeof(GetQuestRewardAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_LIST_REQ,
            typeof(GetQuestListReq),
            typeof(GetQuestListAck)
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_REVIVE_REQ, typeof(ReviveReq), typeof(ReviveAck)),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_REQ,
            typeof(UpgradeWeaponReq),
            typeof(UpgradeWeaponAck)
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_TEAMS_REQ, typeof(GetTeamsReq), typeof(GetTeamsAck)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_TEAM_REQ, typeof(UnlockTeamReq), typeof(UnlockTeamAck)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_GROW_TEAM_REQ, typeof(TeamGrowReq), typeof(TeamGrowAck)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_ROLE_REQ, typeof(UnlockRoleReq), typeof(UnlockRoleAck)),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_ROLE_REQ,
            typeof(UpgradeRoleReq),
            typeof(UpgradeRoleAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SHOP_INFO_REQ,
            typeof(QueryShopInfoReq),
            typeof(QueryShopInfoAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SECRET_MARKET_INFO_REQ,
            typeof(QuerySecretMarketInfoReq),
            typeof(QuerySecretMarketInfoAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_DAILY_SIGN_IN_REQ,
            typeof(DailySignInReq),
            typeof(DailySignInAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_LUCKY_REWARD_SELECT_REQ,
            typeof(LuckySelectReq),
            typeof(LuckySelectAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_EXPLORE_REQ,
            typeof(ChapterExploreReq),
            typeof(ChapterExploreAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_COMPLETE_CHAPTER_EXPLORE_REQ,
            typeof(CompleteChapterExploreReq),
            typeof(CompleteChapterExploreAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_CHAPTER_EXPLORE_REWARD_REQ,
            typeof(ClaimChapterExploreRewardReq),
            typeof(ClaimChapterExploreRewardAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_CHAPTER_EXPLORE_INFO_REQ,
            typeof(QueryChapterExploreInfoReq),
            typeof(QueryChapterExploreInfoAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PRE_BATTLE_GACHA_REQ,
            typeof(GetPreBattleGachaReq),
            typeof(GetPreBattleGachaAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_DATA_REQ,
            typeof(MarkAvatarDataReq),
            typeof(MarkAvatarDataAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_HAVEN_INFO_REQ,
            typeof(GetHavenInfoReq),
            typeof(GetHavenInfoAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_RANKING_GET_REQ,
            typeof(GetPveRankingReq),
            typeof(GetPveRankingAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_SECRET_MARKET_REQ,
            typeof(RefreshSecretMarketReq),
            typeof(RefreshSecretMarketAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SEASON_QUEST_REWARD_REQ,
            typeof(GetSeasonQuestRewardReq),
            typeof(GetSeasonQuestRewardAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SEASON_QUEST_LIST_REQ,
            typeof(GetSeasonQuestListReq),
            typeof(GetSeasonQuestListAck)
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_START_REQ, typeof(StartRogueReq), typeof(StartRogueAck)),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_RESET_USED_ROLE_REQ,
            typeof(ResetRogueUsedRoleReq),
            typeof(ResetRogueUsedRoleAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROGUE_INFO_REQ,
            typeof(QueryRogueInfoReq),
            typeof(QueryRogueInfoAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SURPRISE_INFO_REQ,
            typeof(QuerySurpriseInfoReq),
            typeof(QuerySurpriseInfoAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAVE_SURPRISE_INFO_REQ,
            typeof(SaveSurpriseInfoReq),
            typeof(SaveSurpriseInfoAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_ROGUE_PLAY_TIMES_REQ,
            typeof(AddRoguePlayTimesReq),
            typeof(AddRoguePlayTimesAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_SETTLE_REQ,
            typeof(RogueSettleReq),
            typeof(RogueSettleAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_SETTLE_EXTRA_REWARD_REQ,
            typeof(RogueSettleExtraRewardReq),
            typeof(RogueSettleExtraRewardAck)
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_TOKEN_REQ, typeof(TokenExchangeReq), typeof(TokenExchangeAck)),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BIND_ACCOUNT_REQ,
            typeof(BindAccountReq),
            typeof(BindAccountAck)
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_MAIL_REWARD_REQ, typeof(MailRewardReq), typeof(MailRewardAck)),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROLL_GAME_INFO_REQ,
            typeof(QueryRollGameInfoReq),
            typeof(QueryRollGameInfoAck)
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLL_DICE_REQ, typeof(RollDiceReq), typeof(RollDiceAck)),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SAUSAGE_GAME_INFO_REQ,
            typeof(QuerySausageGameInfoReq),
            typeof(QuerySausageGameInfoAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_START_SAUSAGE_GAME_REQ,
            typeof(StartSausageGameReq),
            typeof(StartSausageGameAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_SETTLE_REQ,
            typeof(SausageGameSettleReq),
            typeof(SausageGameSettleAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_EXPLORE_REQ,
            typeof(SausageGameExploreReq),
            typeof(SausageGameExploreAck)
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_CHECK_NEWS_REQ, typeof(CheckNewsReq), typeof(CheckNewsAck)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_NEWS_REQ, typeof(ReadNewsReq), typeof(ReadNewsAck)),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ELITE_LEVEL_EXPLORE_REQ,
            typeof(EliteLevelExploreReq),
            typeof(EliteLevelExploreAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPGRADE_WEAPON_SKILL_REQ,
            typeof(UpgradeWeaponSkillReq),
            typeof(UpgradeWeaponSkillAck)
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_USE_PROP_REQ, typeof(UsePropReq), typeof(UsePropAck)),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BIND_PLATFORM_ACCOUNT_REQ,
            typeof(BindPlatformAccountReq),
            typeof(BindPlatformAccountAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_ICON_REQ,
            typeof(ChangeHeadIconReq),
            typeof(ChangeHeadIconAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_FRAME_REQ,
            typeof(ChangeHeadFrameReq),
            typeof(ChangeHeadFrameAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_HEAD_INFO_REQ,
            typeof(MarkNewHeadInfoReq),
            typeof(MarkNewHeadInfoAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_BATTLE_PASS_INFO_REQ,
            typeof(QueryBattlePassInfoReq),
            typeof(QueryBattlePassInfoAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_BATTLE_PASS_EXP_REQ,
            typeof(PurchaseBattlePassExpReq),
            typeof(PurchaseBattlePassExpAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_BATTLE_PASS_LEVEL_REWARD_REQ,
            typeof(ClaimBattlePassLevelRewardReq),
            typeof(ClaimBattlePassLevelRewardAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_BP_QUEST_REQ,
            typeof(GetBpQuestListReq),
            typeof(GetBpQuestListAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_BP_QUEST_REWARD_REQ,
            typeof(GetBpQuestRewardReq),
            typeof(GetBpQuestRewardAck)
        ),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_BP_QUEST_REQ,
            typeof(RefreshBpQuestReq),
            typeof(RefreshBpQuestAck)
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_MAIL_REQ, typeof(ReadMailReq), typeof(ReadMailAck)),
        (
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_MAIL_INFO_REQ,
            typeof(QueryMailInfoReq),
            typeof(QueryMailInfoAck)
        ),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_NIHON_DRAW_REQ, typeof(NihonDrawReq), typeof(NihonDrawAck)),
    ];

    /// <summary>Push command and its contract; 4097, 4136 and 4143 have contracts but no handler on the client.</summary>
    public static readonly IReadOnlyList<(CMD_CS_ID Command, Type Contract)> Pushes =
    [
        (CMD_CS_ID.DEF_CMD_CS_SERVER_KICK_NTF, typeof(ServerKickNtf)),
        (CMD_CS_ID.DEF_CMD_CS_SERVER_COMMON_INFO_NTF, typeof(ServerCommonInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF, typeof(AvatarInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_BASE_INFO_NTF, typeof(AvatarBaseInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_MONEY_INFO_NTF, typeof(MoneyInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_WEAPON_INFO_NTF, typeof(WeaponInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLE_INFO_NTF, typeof(RoleInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_HAVEN_INFO_NTF, typeof(HavenInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF, typeof(CommodityInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF, typeof(ShopInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_QUEST_INFO_NTF, typeof(QuestInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_TEAM_INFO_NTF, typeof(TeamInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ENERGY_INFO_NTF, typeof(EnergyInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_INFO_NTF, typeof(ChapterInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ACHIEVEMENT_INFO_NTF, typeof(AchievementInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_RANKING_NTF, typeof(PveRankingNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_SECRET_MARKET_INFO_NTF, typeof(SecretMarketInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_SEASON_QUEST_INFO_NTF, typeof(SeasonQuestInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_INFO_NTF, typeof(RogueInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_SURPRISE_INFO_NTF, typeof(SurpriseInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLL_GAME_INFO_NTF, typeof(RollGameInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_INFO_NTF, typeof(SausageGameInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_BATTLE_PASS_INFO_NTF, typeof(BattlePassInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_BATTLE_PASS_ITEM_INFO_NTF, typeof(BattlePassItemInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_BATTLE_PASS_QUEST_INFO_NTF, typeof(BattlePassQuestInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_GIFT_INFO_NTF, typeof(GiftInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_MAIL_INFO_NTF, typeof(MailInfoNtf)),
        (CMD_CS_ID.DEF_CMD_CS_AVATAR_NIHON_INFO_NTF, typeof(NihonInfoNtf)),
    ];

    /// <summary>
    /// Adding 1 to the enum value gives the reply id: DEF_CMD_CS_KEEPLIVE_REQ maps to KeepLiveReq
    /// and the id after it to KeepLiveAck, so a reply needs no row of its own. ToDictionary throws
    /// on a repeated key, so a command listed twice, or a push whose id equals some request + 1,
    /// makes the class initializer fail, and using the class then raises
    /// TypeInitializationException. Moved above either table, this field would read a null list and
    /// fail likewise. Pairs are read by position, Item1 as id and Item2 as type, because the joined
    /// tuples name their elements differently.
    /// </summary>
    private static readonly Dictionary<CMD_CS_ID, Type> ByCommand = Requests
        .SelectMany(r => new[] { (r.Command, r.Request), (r.Command + 1, r.Reply) })
        .Concat(Pushes.Select(p => (p.Command, p.Contract)))
        .ToDictionary(p => p.Item1, p => p.Item2);

    /// <summary>The contract that frames of <paramref name="command"/> carry; null for ids without one.</summary>
    public static Type? ContractOf(CMD_CS_ID command) => ByCommand.GetValueOrDefault(command);
}
