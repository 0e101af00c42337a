using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Holdout.Server.Tables;

namespace Holdout.Server.Rules;

/// <summary>Campaign battles: start (energy), settlement (progress and rewards) and their extras.</summary>
internal static partial class Battle
{
    public static void Register(Dispatcher dispatcher)
    {
        dispatcher.On<PveStartGameReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ, Start);
        dispatcher.On<PveSettleReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_REQ, Settle);
        dispatcher.On<LuckySelectReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_LUCKY_REWARD_SELECT_REQ,
            PickLucky
        );
        dispatcher.On<AddCommodityReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_COMMODITY_REQ, PayAgain);
        dispatcher.On<ReviveReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_REVIVE_REQ, Revive);
        dispatcher.On<GetPreBattleGachaReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PRE_BATTLE_GACHA_REQ,
            PreBattleRoll
        );
        dispatcher.On<SaveSurpriseInfoReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAVE_SURPRISE_INFO_REQ,
            SaveSurprises
        );
        dispatcher.On<EliteLevelExploreReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ELITE_LEVEL_EXPLORE_REQ,
            Sweep
        );
    }

    /// <summary>
    /// Charges the level's energy (111 when short) and opens the battle. Quitting sends no
    /// settlement, so a new start simply replaces an open battle. No base push here: the client
    /// fights with the roll it held before and takes the new one from the reply.
    /// </summary>
    private static IReply Start(RequestContext context, PveStartGameReq request)
    {
        var player = context.Player;
        var info = player.Profile.BaseInfo!;
        var levelId = request.LevelId;
        if (!context.Tables.Levels.TryGetValue(levelId, out var level) || !CanStart(info, levelId))
            return new PveStartGameAck { RetCode = (int)RetCode.RetErrAvatarTargetNotExist };
        var recovered = Energy.Recover(context);
        if (!Energy.TrySpend(context, level.EnergyCost))
        {
            if (recovered)
                Energy.Push(context);
            return new PveStartGameAck { RetCode = (int)RetCode.RetErrAvatarMaterialNotEnough };
        }
        // The roll is used by this battle, except on levels that ignore it.
        if (level.LevelType != 2)
            info.CurPreBattleGachaId = 0;
        player.State.OpenBattleLevel = levelId;
        player.State.Revived = false;
        // Boxes the last win left unopened go with it: its box scene is behind the player.
        player.State.LuckyOffer = [];
        Energy.Push(context);
        context.Money();
        return new PveStartGameAck { GachaId = info.CurPreBattleGachaId };
    }

    /// <summary>
    /// A level can be played up to the newest of its mode. Advanced levels open behind the
    /// campaign: past chapter 5, and only for chapters already left (or all, once all are passed).
    /// </summary>
    private static bool CanStart(AvatarBaseInfo info, int levelId)
    {
        if (levelId < GameTables.AdvancedOffset)
            return levelId <= info.CurLevelId;
        var campaignChapter = GameTables.ChapterOf((int)info.CurLevelId);
        return levelId <= info.CurEliteLevelId
            && info.CurLevelId > 500
            && (GameTables.ChapterOf(levelId) < campaignChapter || info.IsAllLevelPassed);
    }
}
