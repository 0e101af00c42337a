using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>Account and profile requests: flags, name, head and frame, skip tickets, codes, binding.</summary>
internal static partial class AccountRules
{
    /// <summary>A new name may be chosen this long after the last change (the first is free).</summary>
    public const long RenameSeconds = 604_800;

    /// <summary>Longest nickname kept, in characters.</summary>
    public const int MaxNameLength = 16;

    /// <summary>The platform binding marks the account so.</summary>
    private const uint Bound = 2;

    public static void Register(Dispatcher dispatcher)
    {
        dispatcher.On<MarkAvatarDataReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_DATA_REQ, MarkData);
        dispatcher.On<SetNicknameReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_NICKNAME_REQ, Rename);
        dispatcher.On<ChangeHeadIconReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_ICON_REQ,
            ChangeHead
        );
        dispatcher.On<ChangeHeadFrameReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_HEAD_FRAME_REQ,
            ChangeFrame
        );
        dispatcher.On<MarkNewHeadInfoReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_HEAD_INFO_REQ, MarkHead);
        dispatcher.On<UsePropReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_USE_PROP_REQ, UseProp);
        dispatcher.On<TokenExchangeReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_TOKEN_REQ,
            (_, _) => new RetCodeOnly(RetCode.RetErrAvatarTokenInvalid)
        );
        dispatcher.On<BindPlatformAccountReq>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BIND_PLATFORM_ACCOUNT_REQ,
            Bind
        );
    }

    /// <summary>Keeps a client flag; every full profile push returns the stored flags.</summary>
    private static IReply MarkData(RequestContext context, MarkAvatarDataReq request)
    {
        var flags = context.Player.Profile.DataInfoes;
        var flag = flags.Find(f => f.Id == request.Id);
        if (flag is null)
            flags.Add(new DataInfo { Id = request.Id, Data = request.Data });
        else
            flag.Data = request.Data;
        return new MarkAvatarDataAck();
    }

    /// <summary>
    /// The text arrives unchecked: blank or over-long names are refused (104), as is a change
    /// within a week of the last (126). The sent avatar id is ignored.
    /// </summary>
    private static IReply Rename(RequestContext context, SetNicknameReq request)
    {
        var info = context.Player.Profile.BaseInfo!;
        var name = request.Name.Trim();
        Refused.Unless(
            name.Length > 0 && name.Length <= MaxNameLength && !name.Any(char.IsControl),
            RetCode.RetErrAvatarSensitiveWords
        );
        var since = context.NowSeconds - info.LastSetNicknameTimestamp;
        Refused.Unless(
            info.LastSetNicknameTimestamp == 0 || since >= RenameSeconds,
            RetCode.RetErrAvatarRepeatedNickname
        );
        info.NickName = name;
        info.LastSetNicknameTimestamp = context.NowSeconds;
        context.BaseInfo();
        return new SetNicknameAck();
    }

    /// <summary>Skip tickets (item 16) stand in for an ad; spending them is all the server does.</summary>
    private static IReply UseProp(RequestContext context, UsePropReq request)
    {
        Refused.Unless(
            request.Id == Items.SkipTickets && request.Count > 0,
            RetCode.RetErrAvatarTargetNotExist
        );
        Wallet.Pay(context.Player.Profile.MoneyInfo!, Cost.Prop(request.Id, request.Count));
        context.Money();
        return new UsePropAck();
    }

    /// <summary>132 when already bound, 103 when the platform identity has an account of its own.</summary>
    private static IReply Bind(RequestContext context, BindPlatformAccountReq request)
    {
        var info = context.Player.Profile.BaseInfo!;
        Refused.Unless(info.IsGuest != Bound, RetCode.RetErrAvatarAccountHasBind);
        var id = request.UniqueId;
        Refused.Unless(
            id.Length is > 0 and <= Login.MaxUniqueIdLength,
            RetCode.RetErrAvatarTargetNotExist
        );
        Refused.Unless(
            context.Store.FindByUniqueId(id) is null,
            RetCode.RetErrAvatarAccountHasExist
        );
        info.IsGuest = Bound;
        info.OpenId = id;
        context.BaseInfo();
        return new BindPlatformAccountAck();
    }
}
