/*
 * Handles the quest list, the battle pass and the battle pass's own quests: fetching lists,
 * claiming rewards, buying experience and swapping a quest. List replies are parsed into the
 * shared Profile first and announced on NetBus afterwards, so screens redraw from the profile and
 * not from the message. Quest replies go through Failed, which logs a refusal and ends the
 * handler. Values the server doesn't return, such as the quest id or whether to open a window,
 * come from the request's pending values.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    private const int TextNotEnoughDiamonds = 5;

    /// <summary>
    /// showUI isn't sent. It waits for the reply and decides whether the quest window opens once
    /// the list is stored; with false the data is refreshed and announced without a window.
    /// </summary>
    public void GetQuest(bool showUI) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_LIST_REQ,
            new GetQuestListReq(),
            () => GetQuest(showUI),
            showUI
        );

    public void GetQuestReward(uint id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_REWARD_REQ,
            new GetQuestRewardReq { QuestId = id },
            () => GetQuestReward(id),
            id
        );

    public void QueryBattlePassInfo() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_BATTLE_PASS_INFO_REQ,
            new QueryBattlePassInfoReq(),
            QueryBattlePassInfo
        );

    public void PurchaseBattlePassExp() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_BATTLE_PASS_EXP_REQ,
            new PurchaseBattlePassExpReq(),
            PurchaseBattlePassExp
        );

    /// <summary>Index 0 claims the free track's reward, 1 the token track's.</summary>
    public void ClaimBattlePassLevelReward(uint level, uint index) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_BATTLE_PASS_LEVEL_REWARD_REQ,
            new ClaimBattlePassLevelRewardReq { Level = level, Index = index },
            () => ClaimBattlePassLevelReward(level, index),
            level,
            index
        );

    /// <summary>
    /// Unlike in GetQuest, showUI opens nothing by itself here: the reply handler passes it on in
    /// the GetBattlePassQuest message and leaves the choice to the listeners.
    /// </summary>
    public void GetBPQuest(bool showUI) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_BP_QUEST_REQ,
            new GetBpQuestListReq(),
            () => GetBPQuest(showUI),
            showUI
        );

    /// <summary>The experience is not sent; the gain window shows it from the pending parameters.</summary>
    public void GetBPQuestReward(uint id, uint exp) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_BP_QUEST_REWARD_REQ,
            new GetBpQuestRewardReq { QuestId = id },
            () => GetBPQuestReward(id, exp),
            id,
            exp
        );

    /// <summary>
    /// The id is kept as well as sent, because the reply brings only the replacement, and the
    /// profile must know which quest it replaces.
    /// </summary>
    public void RefreshBPQuest(uint id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_BP_QUEST_REQ,
            new RefreshBpQuestReq { QuestId = id },
            () => RefreshBPQuest(id),
            id
        );

    private void RegisterBattlePassHandlers()
    {
        OnReply<GetQuestListAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_LIST_ACK,
            (ack, id) =>
            {
                if (Failed(ack, "Get Quest List Error: "))
                    return;
                // Stored before the message and the window, since both lead to code that may read
                // the quests from the profile.
                Profile.ParseData(ack.QuestInfoes, false);
                NetBus.Send(MsgType.UpdateQuests);
                // Matches only a pending first value of true; false, an empty array or no array at
                // all opens nothing.
                if (ParamOf(id) is [true, ..])
                    Ui.OpenWindow("Quest");
            }
        );
        OnReply<GetQuestRewardAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_QUEST_REWARD_ACK,
            (ack, _) =>
            {
                if (Failed(ack, "Get Quest Reward Error: "))
                    return;
                // A claim returns the quest list again, parsed with true where the plain list
                // reply passes false. The rewards themselves travel only in the message.
                Profile.ParseData(ack.QuestInfoes, true);
                NetBus.Send(MsgType.GetQuestReward, ack.Infoes);
            }
        );
        // Nothing is read from the reply here; OpenBattlePass works from the season the profile
        // holds.
        OnSuccess<QueryBattlePassInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_BATTLR_PASS_INFO_ACK,
            (_, _) => OpenBattlePass()
        );
        OnReply<PurchaseBattlePassExpAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_BATTLE_PASS_EXP_ACK,
            (ack, _) =>
            {
                if (ack.RetCode == 0)
                    NetBus.Send(MsgType.BuyLevelExp);
                else
                    Ui.ShowReminder(TextNotEnoughDiamonds);
            }
        );
        OnSuccessWithParam<ClaimBattlePassLevelRewardAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_BATTLE_PASS_LEVEL_REWARD_ACK,
            (ack, p) =>
            {
                // Level and track come from the pending values: ClaimBattlePassLevelReward(4, 1)
                // is announced with 4 and 1. The message goes out before the rewards are shown.
                NetBus.Send(MsgType.GetBattlePassLevelReward, p[0]!, p[1]!);
                ShowRewards(ack.Rewards);
            }
        );
        OnReply<GetBpQuestListAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_BP_QUEST_ACK,
            HandleMsg_GetBPQuestAck
        );
        OnReply<GetBpQuestRewardAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_BP_QUEST_REWARD_ACK,
            HandleMsg_GetBPQuestRewardAck
        );
        OnReply<RefreshBpQuestAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_REFRESH_BP_QUEST_ACK,
            (ack, id) =>
            {
                // Failed stands first, so a refusal is logged with its code before the pending id
                // is looked at; a missing id ends the handler without a log line.
                if (
                    Failed(ack, "Refresh BP Quest Error: ") || ParamOf(id) is not [uint questId, ..]
                )
                    return;
                // A successful reply may come without a quest. The profile's list is then left
                // alone, yet the update is still announced.
                if (ack.QuestInfo is { } replacement)
                    Profile.UpdateBattlepassQuest(replacement, questId);
                NetBus.Send(MsgType.UpdateBattlePassQuest);
            }
        );
    }

    /// <summary>The battle-pass screen, or first the new-season notice when this season was not seen yet.</summary>
    private static void OpenBattlePass()
    {
        var seen = (uint)LocalSaveManager.Load(SaveType.BpPreId);
        var current = Profile.BattlePassInfo.Id;
        // With season 3 saved and season 4 in the profile, the notice opens with 3 and 4. This
        // method only reads the saved id, so the notice keeps coming first until the current id is
        // saved elsewhere.
        if (seen == current)
            Ui.OpenWindow("BattlePass");
        else
            Ui.OpenWindow("BattlePassChange", seen, current);
    }

    private void HandleMsg_GetBPQuestAck(GetBpQuestListAck ack, ulong id)
    {
        if (Failed(ack, "Get BP Quest List Error: "))
            return;
        Profile.ParseData(ack.QuestInfoes);
        // Only the value 1 switches doubling on; any other number switches it off. It is set
        // before the message, together with the quests, so that listeners find both up to date.
        Profile.IsDouble = ack.IsDouble == 1;
        // Sent after every successful list reply, with true or false as its one argument; missing
        // pending values count as false.
        NetBus.Send(MsgType.GetBattlePassQuest, ParamOf(id) is [true, ..]);
    }

    private void HandleMsg_GetBPQuestRewardAck(GetBpQuestRewardAck ack, ulong id)
    {
        // The types must match what GetBPQuestReward stored, two uints with the quest id first.
        if (
            Failed(ack, "Get BP Quest Reward Error: ")
            || ParamOf(id) is not [uint questId, uint exp, ..]
        )
            return;
        // The quest is finished in the profile before the message tells the screens to redraw. The
        // window then shows the experience given to the request: GetBPQuestReward(12, 50) shows
        // 50, whatever the reply holds.
        Profile.FinishBattlepassQuest(questId);
        NetBus.Send(MsgType.FinishBattlePassQuest);
        Ui.OpenWindow("GetCurrency", "bpExp", exp);
    }

    /// <summary>A refused quest reply logs one error line with the code.</summary>
    private static bool Failed(IReply ack, string line)
    {
        // Returns true when the caller must stop, and logs only in that case, so it can stand
        // first in a condition. The result code is appended straight to the line, which therefore
        // ends in a space.
        if (ack.RetCode == 0)
            return false;
        Log.Error(line + ack.RetCode);
        return true;
    }
}
