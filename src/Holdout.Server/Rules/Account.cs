using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>Account and profile requests.</summary>
internal static class AccountRules
{
    public static void Register(Dispatcher dispatcher)
    {
        dispatcher.On<MarkAvatarDataReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_MARK_DATA_REQ, MarkData);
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
}
