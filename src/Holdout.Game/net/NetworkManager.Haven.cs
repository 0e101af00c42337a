/*
 * Runs the haven: opening it, unlocking floors, activating furniture and characters, and claiming
 * floor and idle rewards. Request methods keep the ids that the reply handlers need as pending
 * values, and the handlers turn the outcome into NetBus messages, toasts and reward windows. Haven
 * state isn't written to the profile here; the profile is read only for the balances sent with
 * money tracking. Refusals for lack of material get a toast of their own, with one text for keys
 * and another for furniture and characters.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Ads;
using Holdout.Game.Profile;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    private const int TextNotEnoughForHaven = 6;
    private const int TextNotEnoughKeys = 7;

    public void GetHavenInfo() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_HAVEN_INFO_REQ,
            new GetHavenInfoReq(),
            GetHavenInfo
        );

    /// <summary>
    /// Of the two arguments only the index is kept, because the unlock message carries just that;
    /// the floor id goes to the server and into a repeat.
    /// </summary>
    public void UnlockHaven(uint id, uint index) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_HAVEN_REQ,
            new UnlockHavenReq { Id = id, Index = index },
            () => UnlockHaven(id, index),
            index
        );

    /// <summary>
    /// Both ids are kept, floor first: the handler needs the pair to look up the price, though its
    /// message carries only the item.
    /// </summary>
    public void ActiveHavenItem(uint id, uint itemId) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ACTIVE_HAVEN_ITEM_REQ,
            new ActiveHavenItemReq { HavenId = id, ItemId = itemId },
            () => ActiveHavenItem(id, itemId),
            id,
            itemId
        );

    /// <summary>
    /// Only the character is kept, as first pending value, so the handler reads it from place 0
    /// although it is the second argument here.
    /// </summary>
    public void ActiveHavenNpc(uint id, uint npcId) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ACTIVE_HAVEN_NPC_REQ,
            new ActiveHavenNpcReq { HavenId = id, NpcId = npcId },
            () => ActiveHavenNpc(id, npcId),
            npcId
        );

    public void ClaimHavenReward(uint id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_HAVEN_REWARD_REQ,
            new ClaimHavenRewardReq { HavenId = id },
            () => ClaimHavenReward(id),
            id
        );

    /// <summary>Floor 0 with character 0 claims every idle reward at once.</summary>
    public void ClaimHavenHangupReward(uint havenId, uint npcId) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_HAVEN_HANGUP_REWARD_REQ,
            new ClaimHavenHangupRewardReq { HavenId = havenId, NpcId = npcId },
            () => ClaimHavenHangupReward(havenId, npcId)
        );

    private void RegisterHavenHandlers()
    {
        // The haven opens whatever the code, on the floors the profile already holds.
        OnReply<GetHavenInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_HAVEN_INFO_ACK,
            (_, _) => NetBus.Send(MsgType.GoToHaven)
        );
        OnReply<UnlockHavenAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_HAVEN_ACK,
            HandleMsg_UnlockHavenAck
        );
        OnReply<ActiveHavenItemAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ACTIVE_HAVEN_ITEM_ACK,
            HandleMsg_ActiveHavenItemAck
        );
        OnReply<ActiveHavenNpcAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ACTIVE_HAVEN_NPC_ACK,
            (ack, id) =>
            {
                // Lack of material gets its toast; any other refusal passes without a toast or a
                // message.
                if (ack.RetCode == (int)RetCode.RetErrAvatarMaterialNotEnough)
                    Ui.ShowReminder(TextNotEnoughForHaven);
                else if (ack.RetCode == 0 && ParamOf(id) is [uint npc, ..])
                    NetBus.Send(MsgType.ActiveHavenNpc, npc);
            }
        );
        OnSuccess<ClaimHavenRewardAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_HAVEN_REWARD_ACK,
            (ack, _) =>
            {
                // The same list goes to the window and to the message, and the window is opened
                // first.
                Ui.OpenWindow("Congratulation", ack.Infoes);
                NetBus.Send(MsgType.ClaimHavenFloorRewardSuccess, ack.Infoes);
            }
        );
        OnSuccess<ClaimHavenHangupRewardAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_HAVEN_HANGUP_REWARD_ACK,
            (ack, _) => ClaimedHangupReward(ack.Infoes)
        );
    }

    /// <summary>Always announced: with the lock index on success, with no parameters on any refusal.</summary>
    private void HandleMsg_UnlockHavenAck(UnlockHavenAck ack, ulong id)
    {
        // The pattern needs a boxed uint in first place. A success without it falls through to the
        // message without parameters, which listeners take as a refusal.
        if (ack.RetCode == 0 && ParamOf(id) is [uint index, ..])
        {
            NetBus.Send(MsgType.UnlockHaven, index);
            return;
        }
        // Only a lack of keys is explained to the player; the message below follows in either
        // case, so a screen waiting for the outcome isn't left hanging.
        if (ack.RetCode == (int)RetCode.RetErrAvatarMaterialNotEnough)
            Ui.ShowReminder(TextNotEnoughKeys);
        NetBus.Send(MsgType.UnlockHaven);
    }

    private void HandleMsg_ActiveHavenItemAck(ActiveHavenItemAck ack, ulong id)
    {
        // Answered before the general check below, which ends the handler for other refusals
        // without a word.
        if (ack.RetCode == (int)RetCode.RetErrAvatarMaterialNotEnough)
        {
            Ui.ShowReminder(TextNotEnoughForHaven);
            return;
        }
        if (ack.RetCode != 0 || ParamOf(id) is not [uint floor, uint item, ..])
            return;
        // The price comes from the game tables, not from the reply. An item without one isn't
        // tracked, but its activation is still announced. The balance is the one the profile holds
        // now, or 0 when it has no money record.
        if (GameTables.Current.HavenItemPrice(floor, (int)item) is { } price)
            DotManager.Instance.MoneyFlow(
                4,
                0,
                (int)price,
                (int)(Profile.MoneyInfo?.Gold ?? 0),
                "避难所建造家具"
            );
        NetBus.Send(MsgType.ActiveHavenItem, item);
    }

    private static void ClaimedHangupReward(List<CommodityInfo> rewards)
    {
        // Picks the window by the shape of the list. Exactly one entry of gold or diamonds gets
        // the currency window and is tracked; one entry of another type, or several entries, get
        // the general reward window. Two gold entries therefore count as general. An empty list
        // opens nothing.
        switch (rewards)
        {
            // The window's names differ from the commodity types: gold is passed as "money", and
            // diamonds, in the next case, as "gold". Matching them by name would show the wrong
            // currency.
            case [{ Type: (uint)CommodityType.Gold } gold]:
                Ui.OpenWindow("GetCurrency", "money", gold.Count);
                // The first argument goes with the currency, 4 for gold and 3 for diamonds. The
                // second is 1 for these gains, where the furniture purchase passes 0.
                DotManager.Instance.MoneyFlow(
                    4,
                    1,
                    (int)gold.Count,
                    (int)(Profile.MoneyInfo?.Gold ?? 0),
                    "避难所挂机奖励"
                );
                break;
            case [{ Type: (uint)CommodityType.Diamond } diamond]:
                Ui.OpenWindow("GetCurrency", "gold", diamond.Count);
                DotManager.Instance.MoneyFlow(
                    3,
                    1,
                    (int)diamond.Count,
                    (int)(Profile.MoneyInfo?.Diamond ?? 0),
                    "避难所挂机奖励"
                );
                break;
            case [_, ..]:
                Ui.OpenWindow("Congratulation", rewards);
                break;
        }
        // Outside the switch, so the claim is announced for an empty list too.
        NetBus.Send(MsgType.ClaimHavenNpcHangupRewardSuccess, rewards);
    }
}
