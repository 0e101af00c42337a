using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

internal static partial class AccountRules
{
    /// <summary>Mark type of the icons (the client sends 0 when it has shown them); any other type clears the frame flag.</summary>
    private const uint HeadMark = 0;

    private static IReply ChangeHead(RequestContext context, ChangeHeadIconReq request)
    {
        RefuseUnowned(context, context.Tables.HeadIcons.GetValueOrDefault(request.Id)?.PropID);
        context.Player.Profile.BaseInfo!.CurHeadIconId = request.Id;
        return new ChangeHeadIconAck();
    }

    private static IReply ChangeFrame(RequestContext context, ChangeHeadFrameReq request)
    {
        RefuseUnowned(context, context.Tables.HeadFrames.GetValueOrDefault(request.Id)?.PropID);
        context.Player.Profile.BaseInfo!.CurHeadFrameId = request.Id;
        return new ChangeHeadFrameAck();
    }

    /// <summary>A head or a frame is worn only when its table lists it and its unlocking item is owned.</summary>
    private static void RefuseUnowned(RequestContext context, uint? unlockItem) =>
        Refused.Unless(
            unlockItem is { } item && Owns(context, item),
            RetCode.RetErrAvatarTargetNotExist
        );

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
