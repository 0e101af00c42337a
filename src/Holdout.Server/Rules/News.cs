using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>
/// News: every entry whose window holds now, with the player's read marks. The screen opens by
/// itself (<c>Show</c> 1) while an entry of non-zero priority is unread.
/// </summary>
internal static class News
{
    private const uint Read = 1;

    public static void Register(Dispatcher dispatcher)
    {
        dispatcher.On<CheckNewsReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHECK_NEWS_REQ, Check);
        dispatcher.On<ReadNewsReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_NEWS_REQ, MarkRead);
    }

    private static IReply Check(RequestContext context, CheckNewsReq request)
    {
        var marks = context.Player.Profile.NewsInfoes;
        var current = context
            .Tables.News.Where(n =>
                context.Days.InWindow(context.NowMilliseconds, n.OpenTime, n.EndTime)
            )
            .ToList();
        var infoes = current
            .Select(n => new NewsInfo
            {
                Id = n.Id,
                Status = marks.Exists(m => m.Id == n.Id && m.Status == Read) ? Read : 0,
            })
            .ToList();
        var unread = current.Exists(n =>
            n.Priority > 0 && infoes.Exists(i => i.Id == n.Id && i.Status != Read)
        );
        return new CheckNewsAck { Infoes = infoes, Show = unread ? 1 : 0 };
    }

    /// <summary>Marks an entry of the table read; unknown ids change nothing.</summary>
    private static IReply MarkRead(RequestContext context, ReadNewsReq request)
    {
        Refused.Unless(
            context.Tables.News.Any(n => n.Id == request.Id),
            RetCode.RetErrAvatarTargetNotExist
        );
        var marks = context.Player.Profile.NewsInfoes;
        if (!marks.Exists(m => m.Id == request.Id))
            marks.Add(new NewsInfo { Id = request.Id, Status = Read });
        return new ReadNewsAck();
    }
}
