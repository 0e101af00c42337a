/*
 * Sends the season quest, PvE ranking and roguelike run requests and handles their replies. Each
 * public method gives Request a message, a closure that repeats the call after a time-out, and the
 * values its reply will need; RegisterRogueHandlers binds the reply ids to handlers that read
 * those values back by position. Sender and handler must therefore agree on the order and exact
 * types of the kept values. A run passes through StartRogue, the battle director and RogueSettle,
 * whose reply is reported to the statistics and then handed back to the director.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Game.Profile;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>The roguelike coin item.</summary>
    private const uint EcapId = Constant.ECAP_ID;

    /// <summary>
    /// showUI is kept for the reply: true opens the quest window, false only refreshes the data.
    /// </summary>
    public void GetSeasonQuest(bool showUI) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SEASON_QUEST_LIST_REQ,
            new GetSeasonQuestListReq(),
            () => GetSeasonQuest(showUI),
            showUI
        );

    public void GetSeasonQuestReward(uint id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SEASON_QUEST_REWARD_REQ,
            new GetSeasonQuestRewardReq { QuestId = id },
            () => GetSeasonQuestReward(id),
            id
        );

    public void GetPveRanking(bool showUI) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_RANKING_GET_REQ,
            new GetPveRankingReq(),
            () => GetPveRanking(showUI),
            showUI
        );

    public void QueryRogueInfo() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROGUE_INFO_REQ,
            new QueryRogueInfoReq(),
            QueryRogueInfo
        );

    /// <summary>
    /// Starts a run: the stored match id to continue it, that id + 1 for a new one; the tutorial run
    /// (<paramref name="isFirst"/>) sends neither match id nor heroes.
    /// </summary>
    public void StartRogue(bool isContinue, bool isFast, bool isFirst)
    {
        var request = new StartRogueReq { IsQuickMode = isFast };
        // A tutorial run leaves both fields at their defaults, so isContinue then matters only to
        // the reply handler.
        if (!isFirst)
        {
            request.RoleIds = [.. Battle.RoguePlayerInfos.Select(slot => slot.RoleID)];
            var stored = Profile.RogueInfo.MatchId;
            // With 7 stored, continuing sends 7 and a new run sends 8. A resend reads the stored
            // id again.
            request.MatchId = isContinue ? stored : stored + 1;
        }
        // The kept order is isFast, then isContinue, the reverse of the method's parameters.
        // HandleMsg_StartRogueAck reads them by index, and since both are bool a swap would
        // compile unnoticed.
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_START_REQ,
            request,
            () => StartRogue(isContinue, isFast, isFirst),
            isFast,
            isContinue
        );
    }

    public void AddRoguePlayTimes(uint num) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_ROGUE_PLAY_TIMES_REQ,
            new AddRoguePlayTimesReq { Num = num },
            () => AddRoguePlayTimes(num)
        );

    /// <summary>Settles a run from the battle director's state; the result page shows what was sent.</summary>
    public void RogueSettle(bool success, bool isQuickMode)
    {
        var (level, wave) = ReachedLevelAndWave(success);
        // A resend runs the whole method again and rebuilds this from the battle director, so the
        // director's run state has to last until the reply is in.
        var request = new RogueSettleReq
        {
            Level = level,
            Wave = wave,
            Infoes = [.. Battle.RogueRewards],
            TotalTime = Battle.RogueTotalTime,
            Datas =
            [
                new QuestData { QuestType = 13, Data = Battle.KillMonsterNum },
                new QuestData { QuestType = 14, Data = Battle.KillBossNum },
            ],
            PlayInfoes = [.. Battle.RoguePlayerInfos.Select(CopyOf)],
            IsQuickMode = isQuickMode,
        };
        // HandleMsg_RogueSettleAck matches these as bool, uint, uint, float. A value boxed as
        // another type, such as an int level, fails the match and the reply is dropped without a
        // word.
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_SETTLE_REQ,
            request,
            () => RogueSettle(success, isQuickMode),
            success,
            request.Level,
            request.Wave,
            request.TotalTime
        );
    }

    /// <summary>Grants the run's rewards again after the doubling ad; level and wave come from the battle director.</summary>
    public void RogueSettleExtraReward(
        bool success,
        uint level,
        uint wave,
        List<CommodityInfo> commodityInfos
    )
    {
        // The resend may run seconds later, so it holds its own list and not one the caller could
        // change meanwhile.
        var kept = commodityInfos.ToList();
        var (reachedLevel, reachedWave) = ReachedLevelAndWave(success);
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_SETTLE_EXTRA_REWARD_REQ,
            new RogueSettleExtraRewardReq
            {
                Level = reachedLevel,
                Wave = reachedWave,
                Infoes = [.. kept],
            },
            () => RogueSettleExtraReward(success, level, wave, kept)
        );
    }

    public void ResetRogueUsedRole() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_RESET_USED_ROLE_REQ,
            new ResetRogueUsedRoleReq(),
            ResetRogueUsedRole
        );

    /// <summary>
    /// The level number and wave to report: the current ones after a win; after a loss the last wave cleared,
    /// or level 1 wave 0 when none was.
    /// </summary>
    private static (uint Level, uint Wave) ReachedLevelAndWave(bool success)
    {
        // The level number is the last two digits of the level id: an id of 1203 gives 3.
        if (success)
            return (Battle.CurRogueLevelId % 100, Battle.CurRogueWave);
        // After a loss the current wave does not count. The level comes from the previous wave's
        // own row, not from the current level id, so stepping back across a level boundary reports
        // the right pair.
        return
            GameTables.Current.RoguePreviousWave(Battle.CurRogueLevelId, Battle.CurRogueWave)
                is { } previous
            ? (previous.LevelId % 100, previous.Wave)
            : (1, 0);
    }

    /// <summary>A slot as the server keeps it, field by field.</summary>
    private static Contracts.AvatarInfo.RoguePlayerInfo CopyOf(RoguePlayerInfo slot) =>
        new()
        {
            RoleId = slot.RoleID,
            RoleLevel = slot.RoleLevel,
            MainWeaponId = slot.MainWeaponID,
            MainWeaponLevel = slot.MainWeaponLevel,
            SecondaryWeaponId = slot.SecondaryWeaponID,
            SecondaryWeaponLevel = slot.SecondaryWeaponLevel,
        };

    /// <summary>
    /// The choice of wrapper decides what a failure does: OnReply handlers see each result code
    /// themselves, while the OnSuccess ones drop a refused reply.
    /// </summary>
    private void RegisterRogueHandlers()
    {
        OnReply<GetSeasonQuestListAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SEASON_QUEST_LIST_ACK,
            (ack, id) =>
            {
                // A refused list is only logged; the refused reward claim below is shown to the
                // player.
                if (ack.RetCode != 0)
                {
                    Log.Error("Get Season Quest List Error: " + ack.RetCode);
                    return;
                }
                // The profile takes the quests first, so that listeners and the window find the
                // new state.
                Profile.ParseSeasonQuest(ack.QuestInfoes, false);
                NetBus.Send(MsgType.UpdateSeasonQuests);
                // The pattern also fails on null, so a reply without a pending record still
                // updates the quests but opens nothing.
                if (ParamOf(id) is [true, ..])
                    Ui.OpenWindow("SeasonQuest");
            }
        );
        OnReply<GetSeasonQuestRewardAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SEASON_QUEST_REWARD_ACK,
            (ack, _) =>
            {
                if (ack.RetCode != 0)
                {
                    Ui.ShowNetworkError(ack.RetCode);
                    return;
                }
                Profile.ParseSeasonQuest(ack.QuestInfoes, true);
                NetBus.Send(MsgType.GetSeasonQuestReward, ack.Infoes);
            }
        );
        OnSuccessWithParam<GetPveRankingAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_RANKING_GET_ACK,
            (ack, p) =>
            {
                // Listeners get the rank as received, the window gets it plus 1: for a rank of 4
                // the message carries 4 and the window 5.
                if (p is not [true, ..])
                {
                    NetBus.Send(MsgType.UpdatePVERanking, ack.MyRank);
                    return;
                }
                // The ranking screen counts rows from 1.
                Ui.OpenWindow("Ranking", ack.MyRank + 1);
                Log.Info("my rank: " + ack.MyRank);
            }
        );
        OnSuccess<QueryRogueInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROGUE_INFO_ACK,
            (_, _) =>
            {
                Ui.OpenWindow("RogueHall");
                NetBus.Send(MsgType.QueryRogueInfo);
            }
        );
        // The handler indexes p[0] and p[1], so it needs the variant that ignores a reply without
        // parameters; the empty array of OnSuccess would make it throw.
        OnSuccessWithParam<StartRogueAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_START_ACK,
            HandleMsg_StartRogueAck
        );
        OnSuccess<AddRoguePlayTimesAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_ROGUE_PLAY_TIMES_ACK,
            (_, _) => NetBus.Send(MsgType.UpdateRogueInfo)
        );
        // Refusals have a path of their own in the handler, which OnSuccess would cut off.
        OnReply<RogueSettleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_SETTLE_ACK,
            HandleMsg_RogueSettleAck
        );
        OnSuccess<RogueSettleExtraRewardAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_SETTLE_EXTRA_REWARD_ACK,
            (ack, _) => Ui.UpdateWindow("RogueSettlement", ack.Infoes)
        );
        OnSuccess<ResetRogueUsedRoleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_RESET_USED_ROLE_ACK,
            (_, _) => NetBus.Send(MsgType.ResetRogueRole)
        );
    }

    private static void HandleMsg_StartRogueAck(StartRogueAck ack, object?[] p)
    {
        // The isFirst flag is not among the kept values, so an open guide window is what tells the
        // tutorial here. Its completion is saved before the battle is entered.
        if (Ui.IsOpen("GuideUI"))
        {
            LocalSaveManager.Save(SaveType.TutorialRogue, 1);
            Ui.CloseWindow("GuideUI");
        }
        Battle.EnterRogueGame((bool)p[0]!, (bool)p[1]!, ack.Level);
    }

    private void HandleMsg_RogueSettleAck(RogueSettleAck ack, ulong id)
    {
        // Covers a missing record as well as wrong types, and comes before the result code:
        // without the kept values neither a success nor a refusal is processed.
        if (ParamOf(id) is not [bool success, uint level, uint wave, float totalTime, ..])
            return;
        if (ack.RetCode != 0)
        {
            SettlementRefused(ack.RetCode, success);
            return;
        }
        // ReportRun reads the slots and counters of the battle director, so it runs before the
        // director settles the run.
        ReportRun(ack, level, wave);
        Battle.RogueSettle(success, ack.Infoes, level, wave, totalTime, ack.IsNewRecord);
    }

    private static void ReportRun(RogueSettleAck ack, uint level, uint wave)
    {
        var slots = Battle.RoguePlayerInfos;
        // A run may have fewer than three slots; a blank record stands in, so the long positional
        // call below always has its values.
        RoguePlayerInfo Slot(int i) => i < slots.Count ? slots[i] : new RoguePlayerInfo();
        var rogue = Profile.RogueInfo;
        // Takes the count of the first coin entry only, without adding up several, and 0 when
        // there is none.
        var coins =
            ack.Infoes.Find(r => r.Type == (uint)CommodityType.Prop && r.Id == EcapId)?.Count ?? 0;
        // The arguments go by position, many of them of the same type, so their order needs care.
        // Level and wave are packed as wave + level * 10: level 3, wave 4 gives 34. The flag after
        // the daily play times is 1 for a run without a revive.
        DotManager.Instance.Roguelike(
            Slot(0).RoleID,
            Slot(0).RoleLevel,
            Slot(1).RoleID,
            Slot(1).RoleLevel,
            Slot(0).MainWeaponID,
            Slot(0).MainWeaponLevel,
            Slot(0).SecondaryWeaponID,
            Slot(0).SecondaryWeaponLevel,
            Slot(1).MainWeaponID,
            Slot(1).MainWeaponLevel,
            Slot(1).SecondaryWeaponID,
            Slot(1).SecondaryWeaponLevel,
            Slot(2).RoleID,
            wave + level * 10,
            rogue.BestWave + rogue.BestLevel * 10,
            coins,
            rogue.DailyPlayTimes,
            Battle.ReviveTimes == 0 ? 1u : 0u,
            (uint)Battle.RogueCardChangeTimes,
            (uint)Battle.RogueCardSplitTimes
        );
    }
}
