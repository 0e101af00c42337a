using Run.Res;

namespace Holdout.Game;

/// <summary>Hero teams by id and by member; a hero listed in two teams belongs to the later one.</summary>
public sealed class TeamConfigModel()
    : IdConfigModel<TeamConfigARRAY, TeamConfig, uint>(static r => r.Id)
{
    private readonly Dictionary<uint, TeamConfig> _byMember = new();

    protected override void Clear() => _byMember.Clear();

    protected override void OnRow(TeamConfig row)
    {
        foreach (var hero in row.MemberIDs)
            _byMember[hero] = row;
    }

    public TeamConfig? GetTeamConfigForRole(uint heroId) => _byMember.GetValueOrDefault(heroId);

    /// <summary>The team every hero of the list belongs to; 0 for fewer than two heroes or any mismatch.</summary>
    public uint RoleInSameTeam(uint[] heroIds)
    {
        if (heroIds.Length < 2)
            return 0;
        uint team = 0;
        foreach (var hero in heroIds)
        {
            var row = GetTeamConfigForRole(hero);
            if (row is null || (team != 0 && row.Id != team))
                return 0;
            team = row.Id;
        }
        return team;
    }

    public int GetTeamConfigNum() => configDic.Count;
}
