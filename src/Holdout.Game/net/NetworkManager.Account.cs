/*
 * Sends the account and profile requests (granted rewards, props, tutorial flags, redeem codes,
 * nickname, account binding, head icons and frames) and handles their replies. A request method
 * hands Request the command, the body, a callback that calls the same method again with the same
 * arguments and, in many cases, extra values. Those extra values stay on the client, and the reply
 * handler reads them back by position. RegisterAccountHandlers ties each reply command to its
 * handler. Results go out as NetBus messages, toasts or windows; the head handlers write the
 * shared Profile first.
 */
using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    private const int TextNicknameChanged = 79;
    /// <summary>
    /// Text ids for ShowReminder. This one and the next two each answer one outcome of the binding
    /// reply: bound now, already bound, or the account exists.
    /// </summary>
    private const int TextAccountBound = 82;
    private const int TextAccountAlreadyBound = 83;
    private const int TextAccountExists = 84;

    /// <summary>Grants one reward again after a doubling ad.</summary>
    public void AddCommodity(int type, uint id, uint level, uint count) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_COMMODITY_REQ,
            new AddCommodityReq
            {
                Info = new CommodityInfo
                {
                    Type = (uint)type,
                    Id = id,
                    Level = level,
                    Count = count,
                },
            },
            () => AddCommodity(type, id, level, count)
        );

    /// <summary>
    /// Id and count are both sent and kept as pending values 0 and 1, which become the arguments of
    /// the UseProp message. Swapping them here would swap them for its listeners.
    /// </summary>
    public void UseProp(uint id, uint count) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_USE_PROP_REQ,
            new UsePropReq { Id = id, Count = count },
            () => UseProp(id, count),
            id,
            count
        );

    /// <summary>Mirrors a tutorial flag into the server's profile.</summary>
    public void MarkPlayerData(uint id, uint data) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_DATA_REQ,
            new MarkAvatarDataReq { Id = id, Data = data },
            () => MarkPlayerData(id, data),
            id
        );

    public void RedeemToken(string code) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_TOKEN_REQ,
            new TokenExchangeReq { Code = code },
            () => RedeemToken(code)
        );

    public void UpdateNickName(ulong avatarid, string name) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_NICKNAME_REQ,
            new SetNicknameReq { AvatarId = avatarid, Name = name },
            () => UpdateNickName(avatarid, name),
            avatarid,
            name
        );

    public void BindPlatformAccount(string userId) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BIND_PLATFORM_ACCOUNT_REQ,
            new BindPlatformAccountReq { UniqueId = userId },
            () => BindPlatformAccount(userId)
        );

    /// <summary>
    /// The id is kept because the success handler takes the new icon from it: ChangeHeadIcon(7)
    /// sends 7, and a success sets CurHeadIconId to 7.
    /// </summary>
    public void ChangeHeadIcon(uint id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_ICON_REQ,
            new ChangeHeadIconReq { Id = id },
            () => ChangeHeadIcon(id),
            id
        );

    public void ChangeHeadFrame(uint id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_FRAME_REQ,
            new ChangeHeadFrameReq { Id = id },
            () => ChangeHeadFrame(id),
            id
        );

    /// <summary>The head icons (true) or frames (false) have been seen.</summary>
    public void MarkHeadInfo(bool isHeadIcon) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_HEAD_INFO_REQ,
            new MarkNewHeadInfoReq { Type = isHeadIcon ? 0u : 1u },
            () => MarkHeadInfo(isHeadIcon),
            isHeadIcon
        );

    /// <summary>
    /// Each request above has its reply command here. OnReply serves the replies whose refusal
    /// needs an answer for the player; the success-only forms serve those with work to do only
    /// after a success.
    /// </summary>
    private void RegisterAccountHandlers()
    {
        OnSuccess<AddCommodityAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ADD_COMMODITY_ACK,
            (_, _) => NetBus.Send(MsgType.AddCommoditySuccess)
        );
        OnSuccessWithParam<UsePropAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_USE_PROP_ACK,
            (_, p) => NetBus.Send(MsgType.UseProp, p[0]!, p[1]!)
        );
        OnSuccess<MarkAvatarDataAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_DATA_ACK,
            (_, _) => Log.Info("Mark data OK")
        );
        OnReply<TokenExchangeAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_TOKEN_ACK,
            (ack, _) =>
            {
                // A refused code shows the text of its result code; an accepted one opens the
                // reward window on the list from the reply.
                if (ack.RetCode != 0)
                    Ui.ShowNetworkError(ack.RetCode);
                else
                    Ui.OpenWindow("Congratulation", ack.Rewards);
            }
        );
        OnReply<SetNicknameAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_NICKNAME_ACK,
            (ack, _) =>
            {
                // Returning here keeps the change message and the toast from following a refused
                // name.
                if (ack.RetCode != 0)
                {
                    Ui.ShowNetworkError(ack.RetCode);
                    return;
                }
                NetBus.Send(MsgType.ChangeNickname);
                Ui.ShowReminder(TextNicknameChanged);
            }
        );
        OnReply<BindPlatformAccountAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BIND_PLATFORM_ACCOUNT_ACK,
            HandleMsg_BindPlatformAccountAck
        );
        OnSuccessWithParam<ChangeHeadIconAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_ICON_ACK,
            (_, p) =>
            {
                // The cast must name the exact type that was boxed: the request stored a uint, so
                // unboxing it as int would throw. The profile is written before the message, so
                // that listeners who read it find the new icon.
                Profile.BaseInfo!.CurHeadIconId = (uint)p[0]!;
                NetBus.Send(MsgType.UpdateHeadInfo);
            }
        );
        OnSuccessWithParam<ChangeHeadFrameAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_FRAME_ACK,
            (_, p) =>
            {
                // Profile first, then the same UpdateHeadInfo message as for icons. It doesn't
                // tell which of the two changed, so a listener has to look at both.
                Profile.BaseInfo!.CurHeadFrameId = (uint)p[0]!;
                NetBus.Send(MsgType.UpdateHeadInfo);
            }
        );
        OnSuccessWithParam<MarkNewHeadInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_HEAD_INFO_ACK,
            (_, p) =>
            {
                // The pending bool picks the flag to clear: MarkHeadInfo(true) sends Type 0 and
                // clears HasNewHeadIcon, MarkHeadInfo(false) sends Type 1 and clears
                // HasNewHeadFrame.
                if ((bool)p[0]!)
                    Profile.BaseInfo!.HasNewHeadIcon = false;
                else
                    Profile.BaseInfo!.HasNewHeadFrame = false;
                NetBus.Send(MsgType.UpdateHeadRedPoint);
            }
        );
    }

    private static void HandleMsg_BindPlatformAccountAck(BindPlatformAccountAck ack, ulong id)
    {
        // BindAccount is sent for code 0 only, so its listeners can take it as a success. The two
        // account codes get a toast and no message.
        switch (ack.RetCode)
        {
            case 0:
                NetBus.Send(MsgType.BindAccount);
                Ui.ShowReminder(TextAccountBound);
                break;
            case (int)RetCode.RetErrAvatarAccountHasBind:
                Ui.ShowReminder(TextAccountAlreadyBound);
                break;
            case (int)RetCode.RetErrAvatarAccountHasExist:
                Ui.ShowReminder(TextAccountExists);
                break;
        }
    }
}
