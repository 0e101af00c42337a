using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

internal static partial class AccountRules
{
    /// <summary>Mark type of the icons (the client sends 0 when it has shown them); any other type clears the frame flag.</summary>
    private const uint HeadMark = 0;

    /// <summary>A head is worn only when its unlocking item is owned.</summary>
    private static IReply ChangeHead(RequestContext context, ChangeHeadIconReq request)
    {
        Refused.Unless(
            context.Tables.HeadIcons.TryGetValue(request.Id, out var head)
                && Owns(context, head!.PropID),
            RetCode.RetErrAvatarTargetNotExist
        );
        context.Player.Profile.BaseInfo!.CurHeadIconId = request.Id;
        return new ChangeHeadIconAck();
    }

    private static IReply ChangeFrame(RequestContext context, ChangeHeadFrameReq request)
    {
        Refused.Unless(
            context.Tables.HeadFrames.TryGetValue(request.Id, out var frame)
                && Owns(context, frame!.PropID),
            RetCode.RetErrAvatarTargetNotExist
        );
        context.Player.Profile.BaseInfo!.CurHeadFrameId = request.Id;
        return new ChangeHeadFrameAck();
    }

    /// <summary>Clears a "new" flag; succeeds when it is clear already.</summary>
    private static IReply MarkHead(RequestContext context, MarkNewHeadInfoReq request)
    {
        var info = context.Player.Profile.BaseInfo!;
        if (request.Type == HeadMark)
            info.HasNewHeadIcon = false;
        else
            info.HasNewHeadFrame = false;
        return new MarkNewHeadInfoAck();
    }

    private static bool Owns(RequestContext context, uint propId) =>
        context.Player.Profile.MoneyInfo!.Props.Exists(p => p.Id == propId && p.Count > 0);
}
