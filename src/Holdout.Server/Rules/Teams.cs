using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>
/// Teams of three heroes. <c>UnlockStatus</c>: 0 incomplete, 1 claimable (all members owned),
/// 2 claimed. <c>GrowthStatus</c> 1 once every member reaches the team's growth level.
/// </summary>
internal static class Teams
{
    public const uint Claimable = 1;
    public const uint Claimed = 2;

    public static void Register(Dispatcher dispatcher)
    {
        dispatcher.On<GetTeamsReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_TEAMS_REQ, Get);
        dispatcher.On<UnlockTeamReq>(CMD_CS_ID.DEF_CMD_CS_AVATAR_UNLOCK_TEAM_REQ, Claim);
    }

    /// <summary>Every team, never an empty list.</summary>
    private static IReply Get(RequestContext context, GetTeamsReq request)
    {
        Update(context);
        return new GetTeamsAck { TeamInfoes = context.Player.Profile.TeamInfoes };
    }

    /// <summary>Pays a claimable team's reward once and marks it claimed; the reply lists no rewards.</summary>
    private static IReply Claim(RequestContext context, UnlockTeamReq request)
    {
        Update(context);
        var record = context.Player.Profile.TeamInfoes.Find(t => t.Id == request.TeamId);
        Refused.Unless(record is { UnlockStatus: Claimable }, RetCode.RetErrAvatarTargetNotExist);
        var team = context.Tables.Teams.First(t => t.Id == record!.Id);
        Grants.Give(context, Grants.Roll(context, team.UnlockReward));
        record!.UnlockStatus = Claimed;
        context.Commodity();
        context.Teams();
        return new UnlockTeamAck();
    }

    /// <summary>Brings every team's statuses up to the heroes owned; a record is made for a new team.</summary>
    public static void Update(RequestContext context)
    {
        var profile = context.Player.Profile;
        foreach (var team in context.Tables.Teams)
        {
            var record = profile.TeamInfoes.Find(t => t.Id == team.Id);
            if (record is null)
                profile.TeamInfoes.Add(record = new TeamInfo { Id = team.Id });
            var members = team
                .MemberIDs.Select(id => profile.RoleInfoes.Find(r => r.Id == id))
                .ToList();
            if (members.All(m => m is not null))
            {
                if (record.UnlockStatus == 0)
                    record.UnlockStatus = Claimable;
                if (members.All(m => m!.Level >= team.GrowthTarget))
                    record.GrowthStatus = 1;
            }
        }
    }
}
