using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

internal static partial class Battle
{
    /// <summary>Handbook entries met and surprise missions found in a settled battle.</summary>
    private static void Record(RequestContext context, PveSettleReq request)
    {
        var profile = context.Player.Profile;
        if (
            Union(
                profile.AchievementInfo!.MonsterIds,
                request.KilledMonsterIds,
                context.Tables.HandbookIds,
                out var met
            )
        )
        {
            profile.AchievementInfo.MonsterIds = met;
            context.Push(
                CMD_CS_ID.DEF_CMD_CS_AVATAR_ACHIEVEMENT_INFO_NTF,
                new AchievementInfoNtf { Info = profile.AchievementInfo }
            );
        }
        AddSurprises(context, request.SurpriseIds);
    }

    /// <summary>Sent on leaving, also after a loss or quit: repeats the settle's ids and adds late ones.</summary>
    private static IReply SaveSurprises(RequestContext context, SaveSurpriseInfoReq request)
    {
        AddSurprises(context, request.Ids);
        return new SaveSurpriseInfoAck();
    }

    private static void AddSurprises(RequestContext context, uint[]? ids)
    {
        var profile = context.Player.Profile;
        if (
            !Union(
                profile.UnlockedSurpriseIds,
                ids,
                context.Tables.SurpriseMissionIds,
                out var found
            )
        )
            return;
        profile.UnlockedSurpriseIds = found;
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SURPRISE_INFO_NTF,
            new SurpriseInfoNtf { UnlockedSurpriseIds = found }
        );
    }

    /// <summary>The ids held plus the known ones added (once each); true when any was new.</summary>
    private static bool Union(
        uint[]? held,
        uint[]? added,
        IReadOnlySet<uint> known,
        out uint[] union
    )
    {
        var set = new List<uint>(held ?? []);
        var grew = false;
        foreach (var id in added ?? [])
        {
            if (!known.Contains(id) || set.Contains(id))
                continue;
            set.Add(id);
            grew = true;
        }
        union = [.. set];
        return grew;
    }
}
