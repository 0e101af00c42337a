/*
 * Carries a campaign battle from start to settlement over the network, along with revival, lucky
 * boxes, the pre-battle roll, elite exploration and surprise records. PveStartGame asks the server
 * for a level, and its reply handler enters the battle through the battle director; PveSettleReq
 * later reports the result with the director's kill counters, and its handler passes the rewards
 * back to the director. Level, result and start flags wait as pending values between request and
 * reply. Profile.BaseInfo holds the current level and the current roll, which these handlers read
 * and the roll replies replace.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Ads;
using Holdout.Game.Profile;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>The one good of the energy window.</summary>
    private static readonly uint[] EnergyGood = [5];

    /// <summary>
    /// Label for the battle tracking, passed at the start and at the settlement alike, so that both
    /// records of a battle carry the same one.
    /// </summary>
    private const string CampaignBattle = "闯关";

    /// <summary>
    /// Only the level id is sent. The two flags wait as pending values, and the start handler
    /// matches all three by position and type (int, bool, bool). A change of order or type made
    /// only here would stop the match, and the battle wouldn't start.
    /// </summary>
    public void PveStartGame(int levelId, bool experienceWeapon, bool isSuperLevel) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_REQ,
            new PveStartGameReq { LevelId = levelId },
            () => PveStartGame(levelId, experienceWeapon, isSuperLevel),
            levelId,
            experienceWeapon,
            isSuperLevel
        );

    /// <summary>Settles a campaign battle; a repeat after a time-out reads the kill counters again.</summary>
    public void PveSettleReq(
        int levelId,
        bool success,
        uint[]? KilledMonsterIds,
        uint[]? SurpriseIds
    )
    {
        // Copies, because the caller may go on changing its arrays while the request waits; the
        // body and a repeat after a time-out must report the ids as they were now. Null stays
        // null.
        var killed = KilledMonsterIds?.ToArray();
        var found = SurpriseIds?.ToArray();
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_REQ,
            new PveSettleReq
            {
                LevelId = levelId,
                IsWin = success,
                Datas =
                [
                    new QuestData { QuestType = 1, Data = Battle.KillMonsterNum },
                    new QuestData { QuestType = 2, Data = Battle.KillBossNum },
                ],
                KilledMonsterIds = killed,
                SurpriseIds = found,
            },
            () => PveSettleReq(levelId, success, killed, found),
            success,
            levelId
        );
    }

    public void Revive(bool isFree) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_REVIVE_REQ,
            new ReviveReq { IsFree = isFree },
            () => Revive(isFree)
        );

    /// <summary>The box index stays on the client and comes back in the message.</summary>
    public void LuckySelect(int index) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_LUCKY_REWARD_SELECT_REQ,
            new LuckySelectReq(),
            () => LuckySelect(index),
            index
        );

    public void GetPreBattleGacha(uint level_id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PRE_BATTLE_GACHA_REQ,
            new GetPreBattleGachaReq { LevelId = level_id },
            () => GetPreBattleGacha(level_id)
        );

    public void EliteLevelExplore(uint id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ELITE_LEVEL_EXPLORE_REQ,
            new EliteLevelExploreReq { Id = id },
            () => EliteLevelExplore(id)
        );

    public void QuerySurpriseInfo() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SURPRISE_INFO_REQ,
            new QuerySurpriseInfoReq(),
            QuerySurpriseInfo
        );

    public void SaveSurpriseInfo(uint[]? surpriseIds)
    {
        // Copied for the same reason as in PveSettleReq: a repeat must send the ids given at the
        // first call, whatever the caller does with its array since. Null is passed on as null.
        var kept = surpriseIds?.ToArray();
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAVE_SURPRISE_INFO_REQ,
            new SaveSurpriseInfoReq { Ids = kept },
            () => SaveSurpriseInfo(kept)
        );
    }

    private void RegisterBattleHandlers()
    {
        OnReply<PveStartGameAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_START_GAME_ACK,
            HandleMsg_PveStartGameAck
        );
        OnReply<PveSettleAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_SETTLE_ACK, HandleMsg_PveSettleAck);
        OnSuccess<ReviveAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_REVIVE_ACK,
            (_, _) => NetBus.Send(MsgType.Revive)
        );
        // The reply names the reward but not the box, so the index comes from the pending values.
        // A reply without a reward sends an empty CommodityInfo, which gives listeners an object
        // in second place in either case.
        OnSuccessWithParam<LuckySelectAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_LUCKY_REWARD_SELECT_ACK,
            (ack, p) =>
                NetBus.Send(MsgType.OpenStoneSettlementBox, p[0]!, ack.Info ?? new CommodityInfo())
        );
        OnSuccess<GetPreBattleGachaAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PRE_BATTLE_GACHA_ACK,
            (ack, _) =>
            {
                var info = Profile.BaseInfo!;
                // Kept in the profile because the next start reply hands this roll to the battle.
                info.CurPreBattleGachaId = ack.GachaId;
                // Seconds, like the profile field it lands in; the next free roll comes 1800 s later.
                info.LastFreePreBattleGachaTimestamp = ack.FreeGachaTimestamp;
                PlaySound("sfx_ui_DiceReward_buff");
                NetBus.Send(MsgType.UpdateGachaInfo);
            }
        );
        OnSuccess<EliteLevelExploreAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ELITE_LEVEL_EXPLORE_ACK,
            (ack, _) => Ui.OpenWindow("Congratulation", ack.Rewards)
        );
        OnReply<QuerySurpriseInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SURPRISE_INFO_ACK,
            (_, _) => { }
        );
        OnReply<SaveSurpriseInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAVE_SURPRISE_INFO_ACK,
            (_, _) => { }
        );
    }

    private void HandleMsg_PveStartGameAck(PveStartGameAck ack, ulong id)
    {
        // Checked ahead of the general refusal below, which would end in silence: too little
        // energy leads the player to the energy offer instead.
        if (ack.RetCode == (int)RetCode.RetErrAvatarMaterialNotEnough)
        {
            QueryShopInfo(EnergyGood, "Energy", null);
            return;
        }
        // The pattern both checks and unpacks the pending values in the order PveStartGame stored
        // them. Missing values or another type end the handler, just as a refusal does.
        if (
            ack.RetCode != 0
            || ParamOf(id) is not [int levelId, bool trialWeapon, bool superLevel, ..]
        )
            return;
        Ui.CloseWindow("GuideUI");
        var info = Profile.BaseInfo!;
        // The battle takes the roll held before this reply; the reply's roll is the one left afterwards.
        Battle.EnterPVEGame(levelId, info.CurPreBattleGachaId, trialWeapon, superLevel);
        // With roll 7 held and roll 9 in the reply, the battle above got 7 and the profile now
        // keeps 9 for the next one. Moving this line up would give the battle the wrong roll.
        info.CurPreBattleGachaId = ack.GachaId;
        // A start is tracked with zeros where the settlement puts its result, replay mark and
        // duration.
        DotManager.Instance.BattleMap(levelId, 0, 0, 0, CampaignBattle);
    }

    private void HandleMsg_PveSettleAck(PveSettleAck ack, ulong id)
    {
        // Read before the result code is checked, because a refusal needs the success value too.
        // The order here is result, then level, the reverse of the start request, which puts the
        // level first.
        if (ParamOf(id) is not [bool success, int levelId, ..])
            return;
        if (ack.RetCode != 0)
        {
            SettlementRefused(ack.RetCode, success);
            return;
        }
        var info = Profile.BaseInfo!;
        // Applies to a settlement of level 102 while the profile stands at level 103. The weapon
        // is set in memory and in the local save together, so that both agree after a restart.
        if (levelId == 102 && info.CurLevelId == 103)
        {
            Profile.CurWeapon = 1;
            LocalSaveManager.Save(SaveType.MainWeapon, 1);
        }
        // A level below the profile's current one counts as a replay: level 5 with the current
        // level at 8 gives 1, level 8 gives 0.
        var replay = levelId < info.CurLevelId ? 1 : 0;
        // The result is tracked as 3 for a win and 4 for a loss. The duration is cut to whole
        // seconds, so 92.7 is sent as 92.
        DotManager.Instance.BattleMap(
            levelId,
            success ? 3 : 4,
            replay,
            (int)Battle.Duration,
            CampaignBattle
        );
        // Comes last, so the duration above is read before the director is told to settle.
        Battle.PVESettle(success, ack.RewardInfoes, ack.LuckyRewardInfoes);
    }

    /// <summary>
    /// A refused settlement would leave the player in a finished battle with no result screen and no controls:
    /// the code's text is shown and the end of the battle is announced, so the battle side can offer the way out.
    /// </summary>
    private static void SettlementRefused(int retCode, bool success)
    {
        Ui.ShowNetworkError(retCode);
        // Carries the result the client reported, not one from the server, which refused to
        // settle.
        NetBus.Send(MsgType.GameEnd, success);
    }
}
