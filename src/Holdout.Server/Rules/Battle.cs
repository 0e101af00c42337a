using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;
using Holdout.Server.Storage;

namespace Holdout.Server.Rules;

/// <summary>Campaign battles: start (energy) and settlement (progress and reward).</summary>
internal static class Battle
{
    public static void Register(Dispatcher dispatcher)
    {
        dispatcher.On<PveStartGameReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ, Start);
        dispatcher.On<PveSettleReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_REQ, Settle);
    }

    /// <summary>
    /// Charges the level's energy (111 when short) and opens the battle. Quitting sends no
    /// settlement, so a new start simply replaces an open battle. No base push here: the client
    /// fights with the roll it held before and takes the new one from the reply.
    /// </summary>
    private static IReply Start(RequestContext context, PveStartGameReq request)
    {
        var player = context.Player;
        var profile = player.Profile;
        var levelId = request.LevelId;
        if (!CanStart(profile.BaseInfo!, levelId))
            return new PveStartGameAck { RetCode = (int)RetCode.RetErrAvatarTargetNotExist };
        var recovered = Energy.Recover(profile, context.NowSeconds);
        if (!Energy.TrySpend(profile, Provisional.EnergyCost(levelId), context.NowSeconds))
        {
            if (recovered)
                Energy.Push(context);
            return new PveStartGameAck { RetCode = (int)RetCode.RetErrAvatarMaterialNotEnough };
        }
        // The roll is used by this battle, except on levels that ignore it.
        if (Provisional.LevelType(levelId) != 2)
            profile.BaseInfo!.CurPreBattleGachaId = 0;
        player.State.OpenBattleLevel = levelId;
        Energy.Push(context);
        context.Money();
        return new PveStartGameAck { GachaId = profile.BaseInfo!.CurPreBattleGachaId };
    }

    /// <summary>A level can be played up to the newest of its mode.</summary>
    private static bool CanStart(AvatarBaseInfo info, int levelId)
    {
        if (!Provisional.IsLevel(levelId))
            return false;
        if (levelId < Provisional.AdvancedOffset)
            return levelId <= info.CurLevelId;
        // Advanced levels open behind the campaign: past chapter 5, and only for chapters already left.
        var campaignChapter = Provisional.Chapter((int)info.CurLevelId);
        return levelId <= info.CurEliteLevelId
            && info.CurLevelId > 500
            && (Provisional.Chapter(levelId) < campaignChapter || info.IsAllLevelPassed);
    }

    /// <summary>
    /// Never refused: a non-zero code leaves the player without a result screen. A settlement
    /// repeated after a re-login repeats the first answer and pays nothing twice.
    /// </summary>
    private static IReply Settle(RequestContext context, PveSettleReq request)
    {
        var player = context.Player;
        var state = player.State;
        SettledBattle result;
        if (state.OpenBattleLevel == request.LevelId && request.LevelId != 0)
        {
            result = Pay(context, request);
            state.OpenBattleLevel = 0;
            state.LastSettle = result;
        }
        else
        {
            result =
                state.LastSettle is { } last && last.LevelId == request.LevelId
                    ? last
                    : new SettledBattle { LevelId = request.LevelId, IsWin = request.IsWin };
            // One unchanged base record, so that the client's last-level marker catches up.
            context.BaseInfo();
            context.Money();
        }
        return new PveSettleAck
        {
            RewardInfoes = result.Rewards,
            LuckyRewardInfoes = result.LuckyRewards,
        };
    }

    private static SettledBattle Pay(RequestContext context, PveSettleReq request)
    {
        var profile = context.Player.Profile;
        var info = profile.BaseInfo!;
        var levelId = request.LevelId;
        var firstClear = request.IsWin && Advance(info, levelId);
        var gold = request.IsWin
            ? Provisional.WinGold(levelId) + (firstClear ? Provisional.FirstClearGold(levelId) : 0)
            : Provisional.LossGold(levelId);
        var money = profile.MoneyInfo!;
        money.Gold = (uint)Math.Min(uint.MaxValue, (ulong)money.Gold + gold);
        var rewards =
            gold > 0
                ? new List<CommodityInfo>
                {
                    new() { Type = (uint)CommodityType.Gold, Count = gold },
                }
                : [];

        // Exactly one base record: a second would move the client's last-level marker again.
        context.BaseInfo();
        context.Money();
        var metNew = Union(
            profile.AchievementInfo!.MonsterIds,
            request.KilledMonsterIds,
            out var met
        );
        if (metNew)
        {
            profile.AchievementInfo.MonsterIds = met;
            context.Push(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_ACHIEVEMENT_INFO_NTF,
                new AchievementInfoNtf { Info = profile.AchievementInfo }
            );
        }
        if (Union(profile.UnlockedSurpriseIds, request.SurpriseIds, out var found))
        {
            profile.UnlockedSurpriseIds = found;
            context.Push(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_SURPRISE_INFO_NTF,
                new SurpriseInfoNtf { UnlockedSurpriseIds = found }
            );
        }
        if (
            firstClear
            && UnlockChapter(profile, Provisional.Chapter((int)info.CurLevelId)) is { } opened
        )
        {
            // A single record merges into the client's list.
            context.Push(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_INFO_NTF,
                new ChapterInfoNtf { Infoes = [opened] }
            );
        }
        return new SettledBattle
        {
            LevelId = levelId,
            IsWin = request.IsWin,
            Rewards = rewards,
        };
    }

    /// <summary>
    /// Moves the newest level of the level's mode on after a win of that newest level; after the
    /// last level sets the all-passed flag instead. False when the win was a replay.
    /// </summary>
    private static bool Advance(AvatarBaseInfo info, int levelId)
    {
        var advanced = levelId > Provisional.AdvancedOffset;
        var newest = advanced ? info.CurEliteLevelId : info.CurLevelId;
        if (levelId != newest || (advanced ? info.IsAllEliteLevelPassed : info.IsAllLevelPassed))
            return false;
        var next = Provisional.NextLevel(levelId);
        switch (advanced, next)
        {
            case (true, 0):
                info.IsAllEliteLevelPassed = true;
                break;
            case (false, 0):
                info.IsAllLevelPassed = true;
                break;
            case (true, _):
                info.CurEliteLevelId = next;
                break;
            default:
                info.CurLevelId = next;
                break;
        }
        return true;
    }

    /// <summary>The chapter's record when it was locked and is now open; null otherwise.</summary>
    private static ChapterInfo? UnlockChapter(AvatarInfoNtf profile, int chapter)
    {
        var record = profile.ChapterInfoes.Find(c => c.Id == chapter);
        if (record is null || record.Status != (uint)ChapterStatus.ChapterStatusLock)
            return null;
        record.Status = (uint)ChapterStatus.ChapterStatusUnlock;
        return record;
    }

    /// <summary>The ids held plus those added (non-zero, once each); true when any was new.</summary>
    private static bool Union(uint[]? held, uint[]? added, out uint[] union)
    {
        var set = new List<uint>(held ?? []);
        var grew = false;
        foreach (var id in added ?? [])
        {
            if (id == 0 || set.Contains(id))
                continue;
            set.Add(id);
            grew = true;
        }
        union = [.. set];
        return grew;
    }
}
